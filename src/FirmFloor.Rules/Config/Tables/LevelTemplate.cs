namespace FirmFloor.Rules.Config.Tables;

/// <summary>One employee level: total coffee to reach it and produce gained from it, per quality.</summary>
public sealed record LevelTemplate
{
    public int Key { get; init; }

    public int Level { get; init; }

    public int Type { get; init; }

    public int Value1 { get; init; }

    public int Value2 { get; init; }

    public int Value3 { get; init; }

    public int Value4 { get; init; }

    public int Atk1 { get; init; }

    public int Atk2 { get; init; }

    public int Atk3 { get; init; }

    public int Atk4 { get; init; }
}
