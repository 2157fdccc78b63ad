using BenchmarkDotNet.Attributes;
using FirmFloor.Benchmarks.Floor;
using FirmFloor.Game.App;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Benchmarks.Storage;

/// <summary>The advanced firm's archive written to disk, as the settlement and a pause write it (encode, encrypt, write, sync, rename).</summary>
[MemoryDiagnoser]
public class ArchiveWriteBenchmarks
{
    private HeadlessGameRunner? _runner;
    private string? _folder;

    [GlobalSetup]
    public void StartAtWork()
    {
        _folder = AdvancedFirm.CopyToNewFolder();
        _runner = AdvancedFirm.StartAtWork(_folder);
    }

    [GlobalCleanup]
    public void Remove() => Directory.Delete(_folder!, recursive: true);

    [Benchmark]
    public bool WriteToDisk() => AdvancedFirm.InGame(_runner!, ArchiveModule.WriteToDisk);
}
