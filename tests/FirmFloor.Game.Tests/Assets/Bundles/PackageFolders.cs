/*
 * Builds an isolated content and data folder pair on disk and runs the package library over it.
 * The constructor writes the settings, enters a game context and creates the asset layer. Packages
 * must then be added through Ship or Package before Launch, since Launch saves the manifest and
 * asks for the library instance. RunUntil supplies frames for asynchronous work, and Dispose
 * closes packages, leaves the context and deletes the folders.
 */
using System.Text.Json;
using FirmFloor.Engine.Assets.Packages;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Assets.Bundles;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Tests.Assets.Bundles;

/// <summary>
/// A content folder with its settings, a manifest and shipped packages, a data folder, and a bare game context over
/// them (no modules: the library launches at once), for the package library's tests.
/// </summary>
internal sealed class PackageFolders : IDisposable
{
    public const string Game = "testgame";

    private readonly GameContext.Scope _scope;
    /// <summary>
    /// True when the constructor made the data folder itself. A folder passed in by the caller is
    /// left for the caller to delete, whereas Content is deleted in both cases.
    /// </summary>
    private readonly bool _ownsData;

    public PackageFolders(Dictionary<string, object>? settings = null, string? dataDirectory = null, string? contentDirectory = null)
    {
        Content = contentDirectory ?? Directory.CreateTempSubdirectory("ff-content-").FullName;
        _ownsData = dataDirectory == null;
        Data = dataDirectory ?? Directory.CreateTempSubdirectory("ff-data-").FullName;
        var values = new Dictionary<string, object>
        {
            ["GameName"] = "TestGame",
            ["isLoadFromAssetBundle"] = true,
            ["ResLoadFrom"] = "LocalServer",
            ["IsDownloadEnabled"] = false,
        };
        // Caller values replace the defaults above, so passing IsDownloadEnabled as true turns
        // downloads on for that test.
        foreach (var (key, value) in settings ?? [])
        {
            values[key] = value;
        }

        Directory.CreateDirectory(Path.Combine(Content, "settings"));
        File.WriteAllText(Path.Combine(Content, "settings", "SettingAsset.json"), JsonSerializer.Serialize(values));
        Context = new GameContext(Clock, new SeededRandomSource(1), new GameOptions(Data, Content));
        _scope = Context.Enter();
        // The object is dropped on purpose; constructing it inside the entered context is what
        // matters.
        _ = new AssetLayer(Content, new HeadlessTextureFactory(), ComponentRegistry.CreateDefault());
    }

    public string Content { get; }

    public string Data { get; }

    public ManualClock Clock { get; } = new();

    public GameContext Context { get; }

    public ResourcesManifest Manifest { get; } = new() { assetBundleLocateBasePath = "assets/" };

    public string ShippedFolder => Path.Combine(Content, "AssetBundle", Game);

    /// <summary>
    /// Has the same relative path as ShippedFolder, so the two coincide when one directory serves
    /// as both content and data.
    /// </summary>
    public string LocalFolder => Path.Combine(Data, "AssetBundle", Game);

    /// <summary>Writes a shipped package and lists it in the manifest; answers its entry.</summary>
    public AssetBundleInfo Ship(string name, string fileName, IReadOnlyList<(string Path, byte[] Data)> entries, params string[] dependencies)
    {
        var info = Package(name, fileName, entries, dependencies);
        var path = Path.Combine(ShippedFolder, fileName);
        // File names may contain a subfolder, such as "sub/music.ffpk", which has to exist before
        // the write.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Bytes(entries));
        return info;
    }

    /// <summary>Lists a package in the manifest without shipping it (it must be downloaded).</summary>
    public AssetBundleInfo Package(string name, string fileName, IReadOnlyList<(string Path, byte[] Data)> entries, params string[] dependencies)
    {
        // The crc and size cover the whole written package, not the separate entries, so they can
        // be compared with the file on disk.
        var bytes = Bytes(entries);
        var info = new AssetBundleInfo
        {
            assetBundleName = name,
            fileName = fileName,
            assets = entries.Select(e => e.Path).ToList(),
            dependencies = [.. dependencies],
            crc = Crc32.Compute(bytes),
            size = bytes.Length,
        };
        Manifest.assetBundleInfos.Add(info);
        return info;
    }

    public static byte[] Bytes(IReadOnlyList<(string Path, byte[] Data)> entries) => ContentPackageWriter.Write(entries);

    /// <summary>Writes the manifest and launches the library.</summary>
    public AssetBundleManager Launch()
    {
        Assert.True(Manifest.SaveJson(Path.Combine(Content, ResourcesManifest.FileName)));
        return AssetBundleManager.Instance!;
    }

    /// <summary>Runs the library's frames until <paramref name="done"/> holds (downloads run on their own threads).</summary>
    public void RunUntil(Func<bool> done, int seconds = 20)
    {
        // The limit uses real time, because the manual clock moves 16 milliseconds per pass
        // however long the pass takes.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out");
            Clock.Advance(TimeSpan.FromMilliseconds(16));
            AssetBundleManager.Current?.Update();
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        // ToList takes a snapshot, so closing a package may change ByName during the loop.
        // Packages are closed before the folders go, as some platforms refuse to delete an open
        // file.
        foreach (var package in AssetBundleManager.Current?.Packages.ByName.Values.ToList() ?? [])
        {
            AssetBundleHelper.DisposeAssetBundle(package, true);
        }

        _scope.Dispose();
        Directory.Delete(Content, true);
        if (_ownsData)
        {
            Directory.Delete(Data, true);
        }
    }
}
