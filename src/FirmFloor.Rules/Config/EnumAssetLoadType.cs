namespace FirmFloor.Rules.Config;

/// <summary>Where a table is loaded from.</summary>
public enum EnumAssetLoadType
{
    Undefined = 0,

    /// <summary>The built-in resources, by <see cref="BaseConfig.ResourcePath"/>.</summary>
    Resource = 1,

    /// <summary>The asset layer, by <see cref="BaseConfig.AddressableName"/>.</summary>
    Addressable = 2,
}
