namespace FirmFloor.Rules.Assets.Settings;

/// <summary>A promoted game: a key and a value, both texts.</summary>
public sealed class KeyValuePairSetting
{
    public string key { get; set; } = "";

    public string value { get; set; } = "";
}
