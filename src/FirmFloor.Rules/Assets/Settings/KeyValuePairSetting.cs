namespace FirmFloor.Rules.Assets.Settings;

/// <summary>A promoted game: a key and a value, both texts.</summary>
public sealed class KeyValuePairSetting
{
    /// <summary>The key.</summary>
    public string key { get; set; } = "";

    /// <summary>The value.</summary>
    public string value { get; set; } = "";
}
