/*
 * Checks how the package library fills its local folder at launch and how long it keeps opened
 * packages alive. The tests ship small packages through PackageFolders, launch, and compare the
 * local files with the shipped ones. The lifetime tests load assets and follow the package's
 * reference count: an unload without its assets is put off until the last reference goes. The
 * remaining cases cover the version clear, a truncated package and a missing manifest.
 */
using System.Text;
using FirmFloor.Game.Assets.Bundles;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.Assets.Bundles;

public sealed class PackageLibraryTests
{
    /// <summary>
    /// Two assets in one package let a test hold two references to the same package.
    /// </summary>
    private static readonly (string, byte[])[] _clicks = [("assets/audio/click", Encoding.UTF8.GetBytes("click")), ("assets/audio/coin", Encoding.UTF8.GetBytes("coin"))];

    [Fact]
    public void The_first_launch_fills_the_package_folder_and_the_second_copies_nothing()
    {
        string data;
        DateTime written;
        // The block disposes the first folders before the second launch. That deletes their data,
        // so the copy has to be taken inside it.
        using (var first = new PackageFolders())
        {
            first.Ship("fx", "fx.ffpk", _clicks);
            first.Ship("music", "sub/music.ffpk", [("assets/audio/day", [1, 2, 3])]);
            var manager = first.Launch();

            Assert.True(manager.isReady);
            Assert.True(File.Exists(Path.Combine(first.LocalFolder, "fx.ffpk")));
            Assert.True(File.Exists(Path.Combine(first.LocalFolder, "sub", "music.ffpk")));
            data = Directory.CreateTempSubdirectory("ff-data-again-").FullName;
            CopyFolder(first.Data, data);
            // Read from the copy, because that is the file the second launch will find.
            written = File.GetLastWriteTimeUtc(Path.Combine(data, "AssetBundle", PackageFolders.Game, "fx.ffpk"));
        }

        // Gives a rewritten file a later time than the recorded one, so an unwanted copy would be
        // noticed.
        Thread.Sleep(20);
        using var second = new PackageFolders(dataDirectory: data);
        second.Ship("fx", "fx.ffpk", _clicks);
        second.Ship("music", "sub/music.ffpk", [("assets/audio/day", [1, 2, 3])]);
        Assert.True(second.Launch().isReady);

        Assert.Equal(written, File.GetLastWriteTimeUtc(Path.Combine(second.LocalFolder, "fx.ffpk")));
        // PackageFolders does not own a data folder that was passed in, so the test deletes it.
        Directory.Delete(data, true);
    }

    [Fact]
    public void A_stale_package_is_replaced_and_two_packages_of_one_folder_are_both_copied()
    {
        using var folders = new PackageFolders();
        // The subfolder exists before launch and holds a stale file. Package b must still be
        // copied into it, so an existing folder cannot count as proof that its packages are there.
        Directory.CreateDirectory(Path.Combine(folders.LocalFolder, "sub"));
        File.WriteAllText(Path.Combine(folders.LocalFolder, "sub", "a.ffpk"), "an older version");
        folders.Ship("a", "sub/a.ffpk", _clicks);
        folders.Ship("b", "sub/b.ffpk", [("assets/audio/b", [9])]);

        folders.Launch();

        Assert.Equal(File.ReadAllBytes(Path.Combine(folders.ShippedFolder, "sub", "a.ffpk")), File.ReadAllBytes(Path.Combine(folders.LocalFolder, "sub", "a.ffpk")));
        Assert.True(File.Exists(Path.Combine(folders.LocalFolder, "sub", "b.ffpk")));
    }

    [Fact]
    public void The_version_clear_empties_an_old_package_folder_once_and_the_shipped_packages_come_back()
    {
        using var folders = new PackageFolders(new Dictionary<string, object> { ["IsClearCache"] = true });
        Directory.CreateDirectory(folders.LocalFolder);
        File.WriteAllText(Path.Combine(folders.LocalFolder, "left-by-an-older-version.ffpk"), "old");
        folders.Ship("fx", "fx.ffpk", _clicks);

        Assert.True(folders.Launch().isReady);

        Assert.False(File.Exists(Path.Combine(folders.LocalFolder, "left-by-an-older-version.ffpk")));
        Assert.True(File.Exists(Path.Combine(folders.LocalFolder, "fx.ffpk")));
        // This stored mark, keyed by program version, records that the clear has been done.
        Assert.Equal(1, PlayerPrefs.GetInt("IsCleared_" + ProgramVersion.Current));
        File.WriteAllText(Path.Combine(folders.LocalFolder, "downloaded-later.ffpk"), "new");
        // With the mark set, a second clear has to leave the later file alone.
        Utils.ClearObsoleteCache();
        Assert.True(File.Exists(Path.Combine(folders.LocalFolder, "downloaded-later.ffpk")));
    }

    [Fact]
    public void The_version_clear_never_deletes_a_folder_that_holds_the_shipped_packages()
    {
        // One directory for both roles makes LocalFolder and ShippedFolder the same path, so
        // clearing the local folder would destroy the shipped packages. Disposing the folders
        // removes the directory as Content.
        var shared = Directory.CreateTempSubdirectory("ff-shared-").FullName;
        using var folders = new PackageFolders(new Dictionary<string, object> { ["IsClearCache"] = true }, dataDirectory: shared, contentDirectory: shared);
        folders.Ship("fx", "fx.ffpk", _clicks);

        Assert.True(folders.Launch().isReady);

        Assert.True(File.Exists(Path.Combine(folders.ShippedFolder, "fx.ffpk")));
    }

    [Fact]
    public void An_asset_keeps_its_package_open_until_released_and_an_unload_waits_for_the_last_one()
    {
        using var folders = new PackageFolders();
        folders.Ship("fx", "fx.ffpk", _clicks);
        var manager = folders.Launch();

        var click = manager.LoadAsset("assets/audio/click", true)!;
        var coin = manager.LoadAsset("assets/audio/coin", true)!;
        var package = click.Package!;
        Assert.Same(package, coin.Package);
        Assert.Equal(2, package.References);

        // Two references are still held, so this request waits, and coin stays readable.
        AssetBundleHelper.DisposeAssetBundle(package, unloadAllAssets: false);
        Assert.False(package.IsUnloaded);
        Assert.Equal("coin", Encoding.UTF8.GetString(coin.ReadBytes(out _)!));

        // The count goes from 2 to 1 here and to 0 with coin's release, which completes the
        // pending unload.
        click.Release();
        Assert.Equal(1, package.References);
        coin.Release();
        Assert.True(package.IsUnloaded);
        Assert.Null(coin.ReadBytes(out var error));
        Assert.Contains("released", error, StringComparison.Ordinal);
        // A load after the unload opens a new package object and does not revive the closed one.
        Assert.NotSame(package, manager.LoadAsset("assets/audio/click", true)!.Package);
    }

    [Fact]
    public void Unloading_with_all_assets_releases_them_at_once()
    {
        using var folders = new PackageFolders();
        folders.Ship("fx", "fx.ffpk", _clicks);
        var click = folders.Launch().LoadAsset("assets/audio/click", true)!;

        // Unlike the deferred form, this releases click although the test never calls Release.
        AssetBundleHelper.DisposeAssetBundle(click.Package, unloadAllAssets: true);

        Assert.True(click.IsReleased);
        Assert.True(click.Package!.IsUnloaded);
    }

    [Fact]
    public void A_package_holds_its_dependencies_open_and_a_missing_dependency_fails_its_load()
    {
        using var folders = new PackageFolders();
        var shared = folders.Ship("shared", "shared.ffpk", [("assets/audio/shared", [1])]);
        folders.Ship("fx", "fx.ffpk", _clicks, "shared");
        // Package writes no file for either entry and downloads are off by default, so the load of
        // lonely at the end has nothing on disk to open.
        folders.Package("lonely", "lonely.ffpk", [("assets/audio/lonely", [2])], "nowhere-shipped");
        folders.Package("nowhere-shipped", "nowhere.ffpk", [("assets/audio/n", [3])]);
        var manager = folders.Launch();

        var click = manager.LoadAsset("assets/audio/click", true)!;
        var dependency = AssetBundleHelper.GetCachedAssetBundle(shared, null)!;
        // The one reference belongs to fx, which took it when click was loaded.
        Assert.Equal(1, dependency.References);
        AssetBundleHelper.DisposeAssetBundle(dependency, unloadAllAssets: false);
        Assert.False(dependency.IsUnloaded);
        // Click still holds fx. Releasing it closes fx, which gives up its reference on shared,
        // and that completes the unload requested for shared above.
        AssetBundleHelper.DisposeAssetBundle(click.Package, unloadAllAssets: false);
        click.Release();
        Assert.True(dependency.IsUnloaded);

        Assert.Null(manager.LoadAsset("assets/audio/lonely", true));
    }

    [Fact]
    public void A_package_shorter_than_the_manifest_says_is_treated_as_absent()
    {
        using var folders = new PackageFolders();
        var info = folders.Ship("fx", "fx.ffpk", _clicks);
        var manager = folders.Launch();
        var local = Path.Combine(folders.LocalFolder, "fx.ffpk");
        // Cut after launch, so the copy made at launch cannot repair it. The file is 3 bytes
        // shorter than the size in the manifest entry.
        File.WriteAllBytes(local, File.ReadAllBytes(local)[..^3]);

        Assert.Null(AssetBundleHelper.CreateFromFile(info, local));
        Assert.Null(manager.LoadAsset("assets/audio/click", true));
    }

    [Fact]
    public void Without_a_manifest_the_library_is_not_ready_and_loads_nothing()
    {
        using var folders = new PackageFolders();
        // Launch is skipped because it would write the manifest; the instance is asked for
        // directly.
        var manager = AssetBundleManager.Instance!;

        Assert.False(manager.isReady);
        Assert.Equal(ErrorCode.NotFound, Logger.ErrorCode);
        Assert.Null(manager.LoadAsset("assets/audio/click", true));
    }

    /// <summary>
    /// Keeps write times, which the comparison between two launches depends on. The target must not
    /// hold the same files already, since File.Copy without overwrite throws.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
            File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(file));
        }
    }
}
