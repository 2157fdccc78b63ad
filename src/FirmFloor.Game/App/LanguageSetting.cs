namespace FirmFloor.Game.App;

/// <summary>The display language held in memory for the process.</summary>
public sealed class LanguageSetting : ILanguageSetting
{
    /// <inheritdoc />
    public string Language { get; set; } = "English";
}
