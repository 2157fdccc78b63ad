namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Yielded by a routine: resume after this many frames (yielding null waits one frame).</summary>
/// <param name="Frames">The number of frames.</param>
public sealed record WaitForFrames(int Frames);
