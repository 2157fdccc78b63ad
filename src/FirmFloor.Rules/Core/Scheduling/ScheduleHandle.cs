namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>A timer handler, given the milliseconds since its previous call (since it was added, for the first call).</summary>
public delegate void ScheduleHandle(int elapsedMilliseconds);
