/*
 * Measures changing values in a loaded, running firm: one benchmark goes through the archive by
 * key, the other through an employee's property object. The setup plays a copied save on to
 * working time once and keeps the runner and one employee, so state carries over from call to
 * call. Both benchmarks enter the game's context first and derive their values from the rising
 * _round counter.
 */
using BenchmarkDotNet.Attributes;
using FirmFloor.Benchmarks.Floor;
using FirmFloor.Game.App;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Benchmarks.Storage;

/// <summary>
/// Changed numbers written to the advanced firm's archive and read back, and an employee's properties changed, read
/// and saved, as the working day does them (the Fund, the clock, moments in ticks, the first day's seconds, a flag, a
/// status); every call writes values the archive did not hold yet.
/// </summary>
[MemoryDiagnoser]
public class ArchiveValueBenchmarks
{
    /// <summary>
    /// Indexed by round modulo the length, so neighbouring rounds get different statuses: round 5
    /// takes index 1, SlackOff, and round 6 InMoving.
    /// </summary>
    private static readonly EmployeeStatus[] _statuses = [EmployeeStatus.Idle, EmployeeStatus.SlackOff, EmployeeStatus.InMoving, EmployeeStatus.Meeting];

    private HeadlessGameRunner? _runner;
    private string? _folder;
    private EmployeeData? _employee;
    private int _round;

    [GlobalSetup]
    public void StartAtWork()
    {
        _folder = AdvancedFirm.CopyToNewFolder();
        _runner = AdvancedFirm.StartAtWork(_folder);
        // The first listed employee serves every call; with no IDs stored, the empty fallback list
        // makes the [0] throw during setup.
        _employee = AdvancedFirm.InGame(_runner, () =>
            EmployeeModule.GetEmployeeData(ArchiveModule.Get(ArchiveCatalogueDefine.EmployeeIDCurrent, new List<int>())[0], EmployeeDataStateDefine.CurrentData));
    }

    [GlobalCleanup]
    public void Remove() => Directory.Delete(_folder!, recursive: true);

    [Benchmark]
    public double ArchiveNumbers()
    {
        using var scope = _runner!.App.Context!.Enter();
        var round = ++_round;
        ArchiveModule.Set("Bench.Minutes", round);
        ArchiveModule.Set("Bench.Counter", 100_000 + round);
        ArchiveModule.Set("Bench.Ticks", 639_000_000_000_000_000L + round);
        ArchiveModule.Set("Bench.Seconds", round * 0.25f);
        ArchiveModule.Set("Bench.Fund", 1_000_000.5 + round);
        ArchiveModule.Set("Bench.Held", round % 2 == 0);
        ArchiveModule.Set("Bench.Status", _statuses[round % _statuses.Length]);
        // Each default fixes the type read back, so it must match the type written above. The sum
        // only keeps the reads from being optimised away: adding the float makes the running total
        // a float, in which the ticks swamp the small numbers.
        return ArchiveModule.Get("Bench.Minutes", 0) + ArchiveModule.Get("Bench.Counter", 0) + ArchiveModule.Get("Bench.Ticks", 0L)
            + ArchiveModule.Get("Bench.Seconds", 0f) + ArchiveModule.Get("Bench.Fund", 0.0) + (ArchiveModule.Get("Bench.Held", false) ? 1 : 0)
            + (int)ArchiveModule.Get("Bench.Status", EmployeeStatus.Undefined);
    }

    [Benchmark]
    public int EmployeeProperties()
    {
        using var scope = _runner!.App.Context!.Enter();
        var round = ++_round;
        var employee = _employee!;
        employee.RefreshPropertyValue(EmployeePropertyDefine.Revenue, 5_000 + round);
        employee.RefreshPropertyValue(EmployeePropertyDefine.CurrentStatus, _statuses[round % _statuses.Length]);
        // Only refreshed: the two saves below cover Revenue and CurrentStatus, not this property.
        employee.RefreshPropertyValue(EmployeePropertyDefine.InPostTime, round * 0.5f);
        employee.SaveDataToMemory(EmployeeDataStateDefine.CurrentData, EmployeePropertyDefine.Revenue);
        employee.SaveDataToMemory(EmployeeDataStateDefine.CurrentData, EmployeePropertyDefine.CurrentStatus);
        return employee.GetPropertyValue<int>(EmployeePropertyDefine.Revenue)
            + (int)employee.GetPropertyValue<EmployeeStatus>(EmployeePropertyDefine.CurrentStatus)
            + (int)employee.GetPropertyValue<float>(EmployeePropertyDefine.InPostTime);
    }
}
