/*
 * Checks whether ResourcesManager takes an asset from a package or from the built-in content
 * files. The first test puts different bytes in both places under one asset name and varies the
 * two settings that decide. The second runs the real game content and compares packaged clips with
 * their source files.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Assets.Bundles;
using FirmFloor.Game.Sound;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.Assets.Bundles;

public sealed class ResourcesManagerTests
{
    private static readonly byte[] _packaged = [1, 2, 3];
    private static readonly byte[] _builtIn = [4, 5, 6];

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void An_asset_comes_from_its_package_only_with_packages_on_and_not_listed_as_built_in(bool packagesOn, bool listedBuiltIn, bool fromPackage)
    {
        using var folders = new PackageFolders(new Dictionary<string, object> { ["isLoadFromAssetBundle"] = packagesOn });
        Directory.CreateDirectory(Path.Combine(folders.Content, "audio"));
        File.WriteAllBytes(Path.Combine(folders.Content, "audio", "click.qoa"), _builtIn);
        // The layer made by PackageFolders was built before click.qoa existed, so another is
        // created over the folder now that the file is there.
        _ = new AssetLayer(folders.Content, new HeadlessTextureFactory(), ComponentRegistry.CreateDefault());
        folders.Ship("fx", "fx.ffpk", [("assets/audio/click", _packaged)]);
        if (listedBuiltIn)
        {
            // Entries here omit the "assets/" base path. The list must be set before Launch, which
            // saves the manifest.
            folders.Manifest.resourcesAssets = ["audio/click"];
        }

        folders.Launch();
        // Asked in mixed case although the package lists it in lower case, so the lookup must
        // ignore case.
        var asset = ResourcesManager.Load("Audio/Click")!;

        Assert.Equal(fromPackage, asset.Package != null);
        Assert.Equal(fromPackage ? _packaged : _builtIn, asset.ReadBytes(out _));
    }

    [Theory]
    [InlineData("BackgroundMusic")]
    [InlineData("ButtonClick")]
    [InlineData("button")]
    [InlineData("Payday")]
    public void The_shipped_game_loads_its_clips_from_its_packages_and_they_are_the_files_of_content_audio(string clip)
    {
        using var game = new TestGame();
        game.RunToGameState();

        var asset = game.Read(() => ResourcesManager.Load(AudioAssetLoadDefine.AudioFolder + clip))!;

        Assert.NotNull(asset.Package);
        Assert.Equal(File.ReadAllBytes(Path.Combine(TestGame.ContentDirectory, "audio", clip + ".qoa")), game.Read(() => asset.ReadBytes(out _)));
    }
}
