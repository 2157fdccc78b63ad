namespace FirmFloor.Game.Assets.Bundles;

/// <summary>A set of alternative versions of the same assets.</summary>
public sealed class VariantGroup
{
    public string groupName { get; set; } = "";

    /// <summary>The variants.</summary>
    public List<VariantInfo> variants { get; set; } = [];

    /// <summary>Asset paths of the default version.</summary>
    public List<string> defaultAssets { get; set; } = [];

    /// <summary>True when a variant of that name exists.</summary>
    public bool Contains(string variantName) => variants.Any(v => v.variantName == variantName);

    /// <summary>The first enabled variant, or null.</summary>
    public VariantInfo? GetEnabledVariant() => variants.FirstOrDefault(v => v.isEnable);

    /// <inheritdoc />
    public override string ToString() => "VariantGroup : " + groupName;
}
