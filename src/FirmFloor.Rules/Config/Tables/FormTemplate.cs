namespace FirmFloor.Rules.Config.Tables;

/// <summary>The look of an employee: figure, portrait, head icon and animation set.</summary>
public sealed record FormTemplate
{
    public int Key { get; init; }

    public int Sex { get; init; }

    public string PrefabName { get; init; } = "";

    public string SpriteName { get; init; } = "";

    public string Icon { get; init; } = "";

    public int SpineID { get; init; }

    public string Talk { get; init; } = "";
}
