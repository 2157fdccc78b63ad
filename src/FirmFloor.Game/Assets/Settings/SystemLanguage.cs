namespace FirmFloor.Game.Assets.Settings;

/// <summary>A display language as the system reports it; Chinese texts are shown for <see cref="Chinese"/>, English for the rest.</summary>
public enum SystemLanguage
{
    /// <summary>A language this list does not name.</summary>
    Unknown = 0,

    /// <summary>English.</summary>
    English = 1,

    /// <summary>Chinese; simplified Chinese systems are stored as this.</summary>
    Chinese = 2,

    /// <summary>Simplified Chinese as the system reports it.</summary>
    ChineseSimplified = 3,

    /// <summary>Traditional Chinese.</summary>
    ChineseTraditional = 4,

    /// <summary>Japanese.</summary>
    Japanese = 5,

    /// <summary>Korean.</summary>
    Korean = 6,

    /// <summary>French.</summary>
    French = 7,

    /// <summary>German.</summary>
    German = 8,

    /// <summary>Spanish.</summary>
    Spanish = 9,

    /// <summary>Portuguese.</summary>
    Portuguese = 10,

    /// <summary>Russian.</summary>
    Russian = 11,

    /// <summary>Italian.</summary>
    Italian = 12,
}
