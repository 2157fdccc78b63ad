/*
 * Pairs a text key with one integer, needing no ParseValues step.
 */
namespace FirmFloor.Rules.Config.Tables;

/// <summary>One tuning number.</summary>
public sealed record GlobalTemplate
{
    public string Key { get; init; } = "";

    /// <summary>
    /// Keep this spelling: table columns are matched by name.
    /// </summary>
    public int Goobal_num { get; init; }
}
