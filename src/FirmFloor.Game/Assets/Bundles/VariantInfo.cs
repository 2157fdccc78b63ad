namespace FirmFloor.Game.Assets.Bundles;

/// <summary>One alternative version of a group's assets.</summary>
public sealed class VariantInfo
{
    public string variantName { get; set; } = "";

    /// <summary>The variant in use.</summary>
    public bool isEnable { get; set; }

    /// <summary>Asset paths of this variant.</summary>
    public List<string> assets { get; set; } = [];

    /// <summary>Packages holding this variant.</summary>
    public List<string> assetBundleNames { get; set; } = [];

    /// <inheritdoc />
    public override string ToString() => $"Variant : {variantName}    isEnable : {isEnable}";
}
