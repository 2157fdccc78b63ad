using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Presentation;

/// <summary>
/// The frame time of the presentation modules, measured between two reads on the game's monotonic clock (the
/// host advances it once per frame). The first read gives 0.
/// </summary>
internal sealed class FrameStep
{
    private long? _last;

    /// <summary>Seconds since the previous read.</summary>
    public float Next()
    {
        var now = GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;
        var step = _last is { } last ? Math.Max(0, now - last) / 1000f : 0f;
        _last = now;
        return step;
    }

    /// <summary>Forgets the previous read, so the time away during a pause is not counted as one long frame.</summary>
    public void Restart() => _last = null;
}
