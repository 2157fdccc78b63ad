using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// Runs the window's game on a manual clock with a fixed frame step instead of the wall clock, so a run is the same
/// on every machine, and lets the game be fast-forwarded: while <see cref="FastForward"/> holds, frames follow one
/// another without waiting and only every <see cref="DrawInterval"/>-th frame is drawn.
/// </summary>
public sealed record FixedStepFrames
{
    /// <summary>The clock the game reads; the host advances it by <see cref="FrameStep"/> every frame.</summary>
    public ManualClock Clock { get; init; } = new();

    /// <summary>Game time per frame; one sixtieth of a second unless set.</summary>
    public TimeSpan FrameStep { get; init; } = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    /// <summary>Asked before every frame; true runs that frame fast-forwarded. Null never fast-forwards.</summary>
    public Func<bool>? FastForward { get; init; }

    /// <summary>While fast-forwarding, one frame in this many is drawn (the window still shows progress and answers).</summary>
    public int DrawInterval { get; init; } = 60;
}
