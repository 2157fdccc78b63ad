namespace FirmFloor.Rules.Config.Tables;

/// <summary>One display text in Chinese and English.</summary>
public sealed record LocalizationTemplate
{
    public string Key { get; init; } = "";

    public string Chinese { get; init; } = "";

    public string English { get; init; } = "";
}
