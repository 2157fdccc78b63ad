/*
 * Checks the manifest's lookups from assets, scenes and names to packages, and its JSON reading
 * and writing. Most tests start from the small manifest made by the Manifest helper, which is
 * already built, and then edit it. Edits to the package list or variants are followed by a
 * rebuild, because lookups answer from the last finished build. Package names that could escape
 * the package folder are dropped during that build.
 */
using FirmFloor.Game.Assets.Bundles;

namespace FirmFloor.Game.Tests.Assets.Bundles;

public sealed class ResourcesManifestTests
{
    /// <summary>
    /// Greedy matching works in both directions: "assets/audio/cli" is part of a listed path, while
    /// "assets/audio/music/day/extra" contains one. Without greedy mode the same partial path finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, "assets/audio/click", "assets/audio/click", "fx")]
    [InlineData(false, "assets/audio/cli", null, null)]
    [InlineData(true, "assets/audio/cli", "assets/audio/click", "fx")]
    [InlineData(true, "assets/audio/music/day/extra", "assets/audio/music/day", "music")]
    [InlineData(true, "assets/nothing", null, null)]
    public void Assets_are_found_exactly_or_in_greedy_mode_by_substring(bool greedy, string asked, string? path, string? package)
    {
        var manifest = Manifest(greedy);

        var (infos, matched) = manifest.GetAllAssetBundleInfo(asked);

        Assert.Equal(path, matched);
        Assert.Equal(package, infos?[0].assetBundleName);
    }

    [Fact]
    public void A_greedy_answer_is_cached_and_asked_again_gives_the_same_path()
    {
        var manifest = Manifest(greedy: true);
        var first = manifest.GetAllAssetBundleInfo("assets/audio/cli").Path;
        // The new first asset also contains "assets/audio/cli", so a fresh search for that text
        // would find it. The new query "cl" does find it, while the repeated "cli" keeps its
        // earlier answer, which shows that the cache outlives a rebuild.
        manifest.assetBundleInfos[0].assets.Insert(0, "assets/audio/clip_other");
        manifest.BuildNow();
        Assert.Equal("assets/audio/clip_other", manifest.GetAllAssetBundleInfo("assets/audio/cl").Path);

        Assert.Equal(first, manifest.GetAllAssetBundleInfo("assets/audio/cli").Path);
    }

    [Fact]
    public void The_enabled_variant_of_an_asset_and_of_a_package_is_chosen()
    {
        var manifest = Manifest(greedy: false);
        manifest.variantGroups = new ProjectVariantGroups
        {
            data =
            [
                new VariantGroup
                {
                    groupName = "quality",
                    variants =
                    [
                        new VariantInfo { variantName = "hd", isEnable = false, assets = ["assets/audio/hd/click"], assetBundleNames = ["bg.hd"] },
                        new VariantInfo { variantName = "sd", isEnable = true, assets = ["assets/audio/sd/click"], assetBundleNames = ["bg.sd"] },
                    ],
                    defaultAssets = ["assets/audio/click"],
                },
            ],
        };
        manifest.assetBundlesWithVariant = ["bg.hd", "bg.sd"];
        manifest.assetBundleInfos.Add(new AssetBundleInfo { assetBundleName = "bg.hd", fileName = "bg.hd" });
        manifest.assetBundleInfos.Add(new AssetBundleInfo { assetBundleName = "bg.sd", fileName = "bg.sd", assets = ["assets/audio/sd/click"] });
        manifest.BuildNow();

        Assert.Equal("assets/audio/sd/click", manifest.RemapEnableVariantAssetPath("assets/audio/click"));
        // A path that is already the enabled variant maps to itself.
        Assert.Equal("assets/audio/sd/click", manifest.RemapEnableVariantAssetPath("assets/audio/sd/click"));
        Assert.Equal("bg.sd", manifest.RemapVariantName("bg.hd"));
        Assert.Equal("bg.sd", manifest.RemapAssetBundleInfo(manifest.GetAssetBundleInfo("bg.hd")!)!.assetBundleName);
        Assert.False(manifest.CheckValid(manifest.GetAssetBundleInfo("bg.hd")!));
        // The plain path is listed by fx, so getting bg.sd proves that the variant remap happens
        // before the package lookup.
        Assert.Equal("bg.sd", manifest.GetAllAssetBundleInfo("assets/audio/click").Infos![0].assetBundleName);
    }

    [Fact]
    public void Scenes_belong_to_the_first_package_that_lists_them_with_their_extra_dependencies_appended_once()
    {
        var manifest = Manifest(greedy: false);
        manifest.sceneInfos.Add(new SceneInfo { sceneLevelName = "GameScene", scenePath = "assets/scenes/game", extraDependencies = ["fx", "music"] });
        manifest.assetBundleInfos.Add(new AssetBundleInfo { assetBundleName = "floor", fileName = "floor.ffpk", scenes = ["assets/scenes/game"], dependencies = ["fx"] });
        manifest.assetBundleInfos.Add(new AssetBundleInfo { assetBundleName = "floor2", fileName = "floor2.ffpk", scenes = ["assets/scenes/game"] });
        manifest.BuildNow();

        var info = manifest.FindAssetBundleByScene("GameScene");
        // The second call would add the extra dependencies again if they were not checked. The
        // package starts with fx and gains music, and the repeated fx is not added.
        manifest.FindAssetBundleByScene("GameScene");

        Assert.Equal("floor", info!.assetBundleName);
        Assert.Equal(["fx", "music"], info.dependencies);
        Assert.Equal(["fx", "music"], manifest.GetAllDependencyInfos(info).Select(i => i.assetBundleName));
    }

    [Fact]
    public void Dependencies_come_in_their_listed_order_and_unknown_names_are_skipped()
    {
        var manifest = Manifest(greedy: false);
        // No rebuild is needed, since the built lookup returns this same entry object and reads
        // its current dependencies. The package's own name is kept in the result when it is
        // listed.
        manifest.assetBundleInfos[0].dependencies = ["music", "nowhere", "fx"];

        Assert.Equal(["music", "fx"], manifest.GetAllDependencyInfos("fx").Select(i => i.assetBundleName));
    }

    [Fact]
    public void Sixty_one_packages_build_in_about_thirty_frames()
    {
        var manifest = new ResourcesManifest();
        for (var i = 0; i < 61; i++)
        {
            manifest.assetBundleInfos.Add(new AssetBundleInfo { assetBundleName = "p" + i, fileName = "p" + i, assets = ["assets/a" + i] });
        }

        var build = manifest.Build();
        var frames = 0;
        // Each true MoveNext counts as one frame. The expected count is exactly 21 for 61
        // packages, so changing how much work Build does per step breaks this test.
        while (build.MoveNext())
        {
            frames++;
        }

        Assert.Equal(21, frames);
        // The last package must be findable, so the final, partly filled step is not lost.
        Assert.Equal("p60", manifest.GetAllAssetBundleInfo("assets/a60").Infos![0].assetBundleName);
    }

    [Fact]
    public void While_a_reloaded_manifest_builds_the_lookups_still_answer_from_the_last_build()
    {
        var manifest = Manifest(greedy: false);
        // Reset and Overlay replace the package list but not the built lookups.
        manifest.Reset();
        Assert.True(manifest.Overlay("""{"assetBundleInfos":[{"assetBundleName":"fx2","fileName":"fx2.ffpk","assets":["assets/audio/click"]}]}""", out _));

        var build = manifest.Build();
        // Stops after one step, when the build is under way but unfinished, so the old answer fx
        // must still hold. It changes to fx2 once the build completes.
        build.MoveNext();
        Assert.Equal("fx", manifest.GetAllAssetBundleInfo("assets/audio/click").Infos![0].assetBundleName);
        while (build.MoveNext())
        {
        }

        Assert.Equal("fx2", manifest.GetAllAssetBundleInfo("assets/audio/click").Infos![0].assetBundleName);
    }

    [Theory]
    [InlineData("../escape.ffpk")]
    [InlineData("sub/../../escape.ffpk")]
    [InlineData("/etc/passwd")]
    [InlineData("C:evil.ffpk")]
    [InlineData("c:\\evil.ffpk")]
    [InlineData("sub\\evil.ffpk")]
    [InlineData("evil\0.ffpk")]
    [InlineData("")]
    public void A_package_whose_name_would_leave_the_package_folder_is_refused_when_built(string fileName)
    {
        var manifest = Manifest(greedy: false);
        // The bad text is tried as a file name here and as a package name in the next entry,
        // because both are refused.
        manifest.assetBundleInfos.Add(new AssetBundleInfo { assetBundleName = "evil", fileName = fileName, assets = ["assets/evil"] });
        manifest.assetBundleInfos.Add(new AssetBundleInfo { assetBundleName = fileName, fileName = "fine.ffpk", assets = ["assets/evil2"] });
        manifest.BuildNow();

        Assert.Null(manifest.GetAssetBundleInfo("evil"));
        Assert.Null(manifest.GetAllAssetBundleInfo("assets/evil").Infos);
        Assert.Null(manifest.GetAllAssetBundleInfo("assets/evil2").Infos);
        // A refused entry must not take the valid packages down with it.
        Assert.NotNull(manifest.GetAllAssetBundleInfo("assets/audio/click").Infos);
    }

    [Fact]
    public void The_manifest_file_round_trips_and_a_read_keeps_the_keys_the_file_lacks()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("ff-manifest-").FullName, ResourcesManifest.FileName);
        var manifest = Manifest(greedy: true);
        manifest.version = "20261225120000";
        Assert.True(manifest.SaveJson(path));

        var read = ResourcesManifest.Parse(File.ReadAllText(path), out _)!;
        Assert.True(read.isGreedyMode);
        Assert.Equal(["fx", "music"], read.assetBundleInfos.Select(i => i.assetBundleName));
        // The overlay names one key, so the version changes and both packages stay.
        Assert.True(read.Overlay("""{"version":"2"}""", out _));
        Assert.Equal("2", read.version);
        Assert.Equal(2, read.assetBundleInfos.Count);
        // Valid JSON whose root is an array is no manifest: the result is null and the reason
        // comes back in error.
        Assert.Null(ResourcesManifest.Parse("[1, 2]", out var error));
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Returns a built manifest with two packages. A test that then changes assets, scenes or
    /// variants has to build again before its lookups see the change.
    /// </summary>
    private static ResourcesManifest Manifest(bool greedy)
    {
        var manifest = new ResourcesManifest
        {
            isGreedyMode = greedy,
            assetBundleLocateBasePath = "assets/",
            assetBundleInfos =
            [
                new AssetBundleInfo { assetBundleName = "fx", fileName = "fx.ffpk", assets = ["assets/audio/click", "assets/audio/coin"] },
                new AssetBundleInfo { assetBundleName = "music", fileName = "music.ffpk", assets = ["assets/audio/music/day"] },
            ],
        };
        manifest.BuildNow();
        return manifest;
    }
}
