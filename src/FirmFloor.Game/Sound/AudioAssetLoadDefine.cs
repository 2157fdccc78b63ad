using FirmFloor.Rules.Config;

namespace FirmFloor.Game.Sound;

/// <summary>How audio clips are found.</summary>
public static class AudioAssetLoadDefine
{
    /// <summary>Clips are loaded by address.</summary>
    public static EnumAssetLoadType LoadType { get; set; } = EnumAssetLoadType.Addressable;

    /// <summary>The resource folder of clips loaded by address.</summary>
    public const string AudioFolder = "Audio/";
}
