/*
 * Resolves an asset path to the packages that hold it, putting the enabled variant's path or
 * package in place of the requested one. GetAllAssetBundleInfo first remaps the path, then tries
 * the exact table and, in greedy mode, a substring scan. It needs the tables made by Build, and
 * logs an error while they are missing or empty. Both path lookups share _greedyDict, which stores
 * matched paths, or null for a miss.
 */
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>The asset lookups: exact, greedy (substring, cached per path) and by enabled variant.</summary>
public sealed partial class ResourcesManifest
{
    /// <summary>The packages that hold <paramref name="asset"/> and the path they hold it under; (null, null) when none.</summary>
    public (List<AssetBundleInfo>? Infos, string? Path) GetAllAssetBundleInfo(string asset)
    {
        if (_assetDict == null || _assetDict.Count == 0)
        {
            LogModule.Error("ResourceManifest AssetTable is null, can not load:" + asset);
            return (null, null);
        }

        var key = RemapEnableVariantAssetPath(asset);
        if (_assetDict.TryGetValue(key, out var exact))
        {
            return (exact, key);
        }

        if (!isGreedyMode)
        {
            _greedyDict[key] = null;
            return (null, null);
        }

        if (_greedyDict.TryGetValue(key, out var cached))
        {
            // The cache holds a path rather than the package list, so the list comes from the
            // current table; a path that table lacks counts as a miss.
            return cached != null && _assetDict.TryGetValue(cached, out var hit) ? (hit, cached) : (null, null);
        }

        // Containment counts in either direction, so "ui/icon" finds "assets/ui/icon.png". The
        // first key in build order wins, and case matters.
        var match = _assetDict.Keys.FirstOrDefault(k => k.Contains(key, StringComparison.Ordinal) || key.Contains(k, StringComparison.Ordinal));
        _greedyDict[key] = match;
        return match == null ? (null, null) : (_assetDict[match], match);
    }

    /// <summary>The path of the enabled variant of <paramref name="asset"/>, or the path itself.</summary>
    public string RemapEnableVariantAssetPath(string asset)
    {
        if (variantGroups == null || variantGroups.IsEmpty())
        {
            return asset;
        }

        var path = asset;
        if (!_assetVariantDict.TryGetValue(path, out var group))
        {
            if (!isGreedyMode)
            {
                return asset;
            }

            if (_greedyDict.TryGetValue(asset, out var cached))
            {
                if (cached == null || !_assetVariantDict.TryGetValue(cached, out group))
                {
                    return asset;
                }

                // From here on the matched table key replaces the requested path, so even without
                // a variant swap the caller gets the full key.
                path = cached;
            }
            else
            {
                var match = _assetVariantDict.Keys.FirstOrDefault(k => k.Contains(asset, StringComparison.Ordinal) || asset.Contains(k, StringComparison.Ordinal));
                _greedyDict[asset] = match;
                if (match == null)
                {
                    return asset;
                }

                path = match;
                group = _assetVariantDict[match];
            }
        }

        var variant = group.GetEnabledVariant();
        if (variant == null || variant.variantName.Length == 0 || path.Contains(variant.variantName, StringComparison.Ordinal))
        {
            return path;
        }

        // With variant "hd", "assets/ui/icon.png" becomes "assets/ui/hd/icon.png". It is used only
        // if the variant table lists it; otherwise the path stays.
        var last = path[(path.LastIndexOf('/') + 1)..];
        var candidate = path.Replace(last, variant.variantName + "/" + last, StringComparison.Ordinal);
        return _assetVariantDict.ContainsKey(candidate) ? candidate : path;
    }

    /// <summary>The package name of the enabled variant for a "name.variant" package, or the name itself.</summary>
    public string RemapVariantName(string assetBundleName)
    {
        if (variantGroups == null || variantGroups.IsEmpty())
        {
            return assetBundleName;
        }

        var parts = assetBundleName.Split('.');
        if (parts.Length < 2 || variantGroups.IsEnabledVariant(parts[1]))
        {
            return assetBundleName;
        }

        // With "hd" enabled, "ui.sd" yields a listed "ui.hd": the part before the dot must be
        // equal and the second part an enabled variant.
        return assetBundlesWithVariant.FirstOrDefault(name =>
        {
            var other = name.Split('.');
            return other.Length >= 2 && other[0] == parts[0] && variantGroups.IsEnabledVariant(other[1]);
        }) ?? assetBundleName;
    }

    /// <summary>The package of the enabled variant of <paramref name="info"/>.</summary>
    public AssetBundleInfo? RemapAssetBundleInfo(AssetBundleInfo info)
    {
        // Null results when the remapped name matches no package's name or file name.
        var name = RemapVariantName(info.assetBundleName);
        return name != info.assetBundleName ? GetAssetBundleInfo(name) : info;
    }
}
