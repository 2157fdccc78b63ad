namespace FirmFloor.Game.Assets.Bundles;

/// <summary>The manifest's variant definitions.</summary>
public sealed class ProjectVariantGroups
{
    /// <summary>The groups.</summary>
    public List<VariantGroup?>? data { get; set; } = [];

    /// <summary>The first group with a variant of that name, or null.</summary>
    public VariantGroup? GetGroup(string variantName) => data?.FirstOrDefault(g => g != null && g.Contains(variantName));

    /// <summary>True when the variant's group has it enabled.</summary>
    public bool IsEnabledVariant(string variantName) => GetGroup(variantName)?.GetEnabledVariant()?.variantName == variantName;

    /// <summary>True when there is at least one group.</summary>
    public bool IsNotEmpty() => data is { Count: > 0 };

    /// <summary>True when there is no group.</summary>
    public bool IsEmpty() => !IsNotEmpty();

    /// <summary>True when an enabled variant of some group lists the package.</summary>
    public bool CheckAssetBundleEnabled(AssetBundleInfo info) =>
        data != null && data.Any(g => g != null && g.variants.Any(v => v.isEnable && v.assetBundleNames.Contains(info.assetBundleName)));

    /// <summary>Every variant and default asset path mapped to its group; later mappings of a path win.</summary>
    public Dictionary<string, VariantGroup> ToAssetVariantDictionary()
    {
        var result = new Dictionary<string, VariantGroup>(StringComparer.Ordinal);
        foreach (var group in data ?? [])
        {
            if (group == null)
            {
                continue;
            }

            foreach (var path in group.variants.SelectMany(v => v.assets).Concat(group.defaultAssets).Where(p => !string.IsNullOrEmpty(p)))
            {
                result[path] = group;
            }
        }

        return result;
    }
}
