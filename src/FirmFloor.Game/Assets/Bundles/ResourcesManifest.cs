using System.Collections;
using System.Globalization;
using System.Text.Json.Serialization;
using FirmFloor.Engine.Assets.Packages;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>
/// The content packages: which assets and scenes each holds, what it depends on, its size and checksum, and the
/// asset variants. <see cref="Build"/> turns the stored lists into lookup tables; until a build finishes, lookups
/// keep answering from the tables of the last one, so a reload never leaves them empty.
/// </summary>
public sealed partial class ResourcesManifest
{
    private readonly Dictionary<string, string?> _greedyDict = new(StringComparer.Ordinal);
    private HashSet<string>? _resourcesAssetHash;
    private Dictionary<string, VariantGroup> _assetVariantDict = new(StringComparer.Ordinal);
    private OrderedDictionary<string, List<AssetBundleInfo>>? _assetDict;
    private Dictionary<string, AssetBundleInfo>? _sceneDict;

    /// <summary>Manifest version text.</summary>
    public string version { get; set; } = "";

    /// <summary>Common path prefix of packaged assets (lower case, "/" separated, begins with "assets").</summary>
    public string assetBundleLocateBasePath { get; set; } = "";

    /// <summary>An asset path that is not listed exactly is matched by substring.</summary>
    public bool isGreedyMode { get; set; }

    /// <summary>Downloaded packages are handed to the cache hook and opened from memory.</summary>
    public bool isUsingLRU { get; set; }

    /// <summary>Lower-case asset paths that stay among the built-in resources.</summary>
    public List<string>? resourcesAssets { get; set; } = [];

    /// <summary>The variant definitions.</summary>
    public ProjectVariantGroups? variantGroups { get; set; } = new();

    /// <summary>Package file names that carry a variant suffix ("name.variant").</summary>
    public List<string> assetBundlesWithVariant { get; set; } = [];

    /// <summary>The packages, in build order.</summary>
    public List<AssetBundleInfo> assetBundleInfos { get; set; } = [];

    /// <summary>The scenes.</summary>
    public List<SceneInfo> sceneInfos { get; set; } = [];

    /// <summary>The set of <see cref="resourcesAssets"/>.</summary>
    [JsonIgnore]
    public HashSet<string> resourcesAssetHash => _resourcesAssetHash ??= new HashSet<string>(resourcesAssets ?? [], StringComparer.Ordinal);

    /// <summary>Asset path → variant group.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, VariantGroup> AssetVariantDict => _assetVariantDict;

    /// <summary>True once a build has made the lookup tables.</summary>
    [JsonIgnore]
    public bool IsBuilt => _assetDict != null;

    /// <summary>The current local time as 14 digits (year … second).</summary>
    public static string GetResVersion(DateTime localNow) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1:00}{2:00}{3:00}{4:00}{5:00}", localNow.Year, localNow.Month, localNow.Day, localNow.Hour, localNow.Minute, localNow.Second);

    /// <summary>Empties the package and scene lists. The lookup tables stay until the next build replaces them.</summary>
    public void Reset()
    {
        assetBundleInfos.Clear();
        sceneInfos.Clear();
        _resourcesAssetHash = null;
    }

    /// <summary>
    /// Builds the lookup tables over about thirty frames (a routine: wait one frame after package 0, step, 2 × step, …).
    /// Packages whose names would leave the package folder are refused; so are such asset paths.
    /// </summary>
    public IEnumerator Build()
    {
        var assetDict = new OrderedDictionary<string, List<AssetBundleInfo>>(StringComparer.Ordinal);
        var sceneDict = new Dictionary<string, AssetBundleInfo>(StringComparer.Ordinal);
        var variants = variantGroups?.ToAssetVariantDictionary() ?? new Dictionary<string, VariantGroup>(StringComparer.Ordinal);
        DropRefusedPackages();
        var count = assetBundleInfos.Count;
        var step = Math.Max((count + 29) / 30, 1);
        for (var i = 0; i < count; i++)
        {
            AddToTables(assetBundleInfos[i], assetDict, sceneDict);
            if (i % step == 0)
            {
                yield return null;
            }
        }

        _assetDict = assetDict;
        _sceneDict = sceneDict;
        _assetVariantDict = variants;
    }

    /// <summary>Runs <see cref="Build"/> to its end at once (tools and tests).</summary>
    public void BuildNow()
    {
        var build = Build();
        while (build.MoveNext())
        {
        }
    }

    /// <summary>The first package whose name or file name is <paramref name="name"/>, or null.</summary>
    public AssetBundleInfo? GetAssetBundleInfo(string? name) =>
        name == null ? null : assetBundleInfos.FirstOrDefault(i => i.assetBundleName == name || i.fileName == name);

    /// <summary>The package's dependency names, or null.</summary>
    public List<string>? GetAllDependencies(string name) => GetAssetBundleInfo(name)?.dependencies;

    /// <summary>The packages named as dependencies, in order, skipping names that resolve to nothing.</summary>
    public List<AssetBundleInfo> GetAllDependencyInfos(string name) => GetAllDependencyInfos(GetAssetBundleInfo(name));

    /// <summary>The packages named as dependencies, in order, skipping names that resolve to nothing.</summary>
    public List<AssetBundleInfo> GetAllDependencyInfos(AssetBundleInfo? info) =>
        (info?.dependencies ?? []).Select(GetAssetBundleInfo).OfType<AssetBundleInfo>().ToList();

    /// <summary>The packages loaded ahead, in list order.</summary>
    public List<AssetBundleInfo> GetAllPreloadAssetBundleInfos() => assetBundleInfos.Where(i => i.isPreload).ToList();

    /// <summary>The package's checksum; else that of <paramref name="fallback"/>'s package; else 0.</summary>
    public uint GetAssetBundleCRC(string name, Func<string, AssetBundleInfo?>? fallback) =>
        (GetAssetBundleInfo(name) ?? fallback?.Invoke(name))?.crc ?? 0;

    /// <summary>The first scene of that name, or null.</summary>
    public SceneInfo? GetSceneInfoBySceneName(string sceneName) => sceneInfos.FirstOrDefault(s => s.sceneLevelName == sceneName);

    /// <summary>The package holding the scene, with the scene's extra dependencies appended to its own; null when none.</summary>
    public AssetBundleInfo? FindAssetBundleByScene(SceneInfo? scene)
    {
        if (scene == null || _sceneDict == null || !_sceneDict.TryGetValue(scene.scenePath, out var info))
        {
            return null;
        }

        info.dependencies ??= [];
        foreach (var name in scene.extraDependencies ?? [])
        {
            if (!info.dependencies.Contains(name))
            {
                info.dependencies.Add(name);
            }
        }

        return info;
    }

    /// <summary>The package holding the named scene, or null.</summary>
    public AssetBundleInfo? FindAssetBundleByScene(string sceneName) => FindAssetBundleByScene(GetSceneInfoBySceneName(sceneName));

    /// <summary>For a package with a variant suffix: whether an enabled variant lists it; otherwise true.</summary>
    public bool CheckValid(AssetBundleInfo info) =>
        !assetBundlesWithVariant.Contains(info.fileName)
        || (variantGroups?.data ?? []).Any(g => g != null && g.variants.Any(v => v.isEnable && v.assetBundleNames.Contains(info.assetBundleName)));

    /// <summary>True when the variant is the enabled one of its group.</summary>
    public bool IsActiveVariant(string variantName) => variantGroups?.IsEnabledVariant(variantName) ?? false;

    private void DropRefusedPackages()
    {
        assetBundleInfos.RemoveAll(info =>
        {
            var refusal = PackagePath.Refusal(info.assetBundleName) ?? PackagePath.Refusal(info.fileName);
            if (refusal != null)
            {
                LogModule.Error("Refused package name: " + refusal);
            }

            return refusal != null;
        });
        foreach (var info in assetBundleInfos)
        {
            info.assets.RemoveAll(asset =>
            {
                var refusal = PackagePath.Refusal(asset);
                if (refusal != null)
                {
                    LogModule.Error($"Refused asset name in package {info.assetBundleName}: {refusal}");
                }

                return refusal != null;
            });
        }
    }

    private static void AddToTables(AssetBundleInfo info, OrderedDictionary<string, List<AssetBundleInfo>> assetDict, Dictionary<string, AssetBundleInfo> sceneDict)
    {
        foreach (var path in info.assets)
        {
            if (!assetDict.TryGetValue(path, out var list))
            {
                list = [];
                assetDict.Add(path, list);
            }

            list.Add(info);
        }

        foreach (var path in info.scenes)
        {
            sceneDict.TryAdd(path, info);
        }
    }
}
