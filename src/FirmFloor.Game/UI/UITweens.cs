using FirmFloor.Engine.Tweening;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.UI;

/// <summary>
/// The screens' tweens (notice slides, fades): one runner per game, created on first use and advanced every frame
/// by the game's timers, so screens animate on the game's clock and a test can step them frame by frame.
/// </summary>
public sealed class UITweens
{
    private readonly TweenRunner _runner = new();

    private UITweens()
    {
        GameContext.Current?.SetInstance(this);
        ScheduleModule.AddTimer(OnFrame);
    }

    /// <summary>The runner of the current game, created on first use; null outside a game.</summary>
    public static TweenRunner? Runner =>
        GameContext.Current == null ? null : (GameContext.Get<UITweens>() ?? new UITweens())._runner;

    private void OnFrame(int elapsedMilliseconds) => _runner.Tick(elapsedMilliseconds / 1000f);
}
