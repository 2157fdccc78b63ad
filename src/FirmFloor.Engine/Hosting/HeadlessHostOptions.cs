using System.Numerics;
using FirmFloor.Engine.Audio;

namespace FirmFloor.Engine.Hosting;

/// <summary>How a <see cref="HeadlessHost"/> runs its game.</summary>
public sealed record HeadlessHostOptions
{
    /// <summary>Game time per frame; one sixtieth of a second unless set.</summary>
    public TimeSpan FrameStep { get; init; } = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    /// <summary>The size the game sees as its window, in pixels.</summary>
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>False skips drawing: the game runs as in a window nobody looks at.</summary>
    public bool DrawsFrames { get; init; } = true;

    /// <summary>The clock; a fresh <see cref="ManualClock"/> unless set.</summary>
    public ManualClock? Clock { get; init; }

    /// <summary>The input; a fresh <see cref="InjectedInput"/> unless set.</summary>
    public InjectedInput? Input { get; init; }

    /// <summary>The sound output; a recording <see cref="HeadlessAudioDevice"/> on the host's clock unless set.</summary>
    public IAudioDevice? Audio { get; init; }
}
