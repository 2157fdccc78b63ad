namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Yielded by a routine: resume in the first frame in which the condition holds (an asset or scene load done).</summary>
/// <param name="Condition">Checked once per frame.</param>
public sealed record WaitUntil(Func<bool> Condition);
