namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Yielded by a routine: resume once this many seconds of frame time have passed.</summary>
/// <param name="Seconds">The wait in seconds.</param>
public sealed record WaitForSeconds(float Seconds);
