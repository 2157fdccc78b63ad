using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Settlement;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.App.Playing;

/// <summary>
/// Plays a game up to a day and clock minute in the game state, the way a player who changes nothing would: each
/// settlement on the way is confirmed with the current wages and hours. Then it opens the asked-for screen, lets a
/// few frames pass and reports <see cref="PlayUntilPhase.Reached"/>. Call <see cref="AfterFrame"/> after every frame
/// of the game; while <see cref="IsFastForwarding"/> a host need not draw.
/// </summary>
public sealed class PlayUntil
{
    // A game minute lasts 0.3 s: settling for less keeps the clock on the target minute in the picture.
    private const float SettleSeconds = 0.2f;

    // Game time without any change of state, day or minute: the clock is not running and never will.
    private const float StallSeconds = 30f;
    private const float LoadingSeconds = 120f;
    private const float ScreenOpenSeconds = 10f;

    private readonly FirmFloorApp _game;
    private readonly PlayTarget _requested;
    private readonly string? _screenName;
    private (int Day, int Minute) _target;
    private (IState? State, int Day, int Minute)? _last;
    private float _phaseSeconds;
    private float _stallSeconds;
    private BaseUI? _screen;

    /// <summary>Plays <paramref name="game"/> to <paramref name="target"/>, then opens the screen named <paramref name="screenName"/> when given.</summary>
    public PlayUntil(FirmFloorApp game, PlayTarget target, string? screenName = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(target);
        _game = game;
        _requested = target;
        _screenName = string.IsNullOrWhiteSpace(screenName) ? null : screenName;
        if (target.Problem() is { } problem)
        {
            Fail(problem);
        }
    }

    /// <summary>Where the run is.</summary>
    public PlayUntilPhase Phase { get; private set; }

    /// <summary>True while loading and playing towards the target, when frames need not be drawn.</summary>
    public bool IsFastForwarding => Phase is PlayUntilPhase.Loading or PlayUntilPhase.Playing;

    /// <summary>True once the target is shown or cannot be reached.</summary>
    public bool IsFinished => Phase is PlayUntilPhase.Reached or PlayUntilPhase.Failed;

    /// <summary>Why the target cannot be reached, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>The day and minute played to, once known (after loading).</summary>
    public (int Day, int Minute)? Target => Phase == PlayUntilPhase.Loading ? null : _target;

    /// <summary>Looks at the game after a frame of <paramref name="deltaSeconds"/> and moves it on towards the target.</summary>
    public void AfterFrame(float deltaSeconds)
    {
        if (IsFinished)
        {
            return;
        }

        _phaseSeconds += deltaSeconds;
        if (_game.Context is not { } context)
        {
            FailAfter(LoadingSeconds, "the game did not start");
            return;
        }

        using var scope = context.Enter();
        switch (Phase)
        {
            case PlayUntilPhase.Loading:
                WaitForGameState();
                break;
            case PlayUntilPhase.Playing:
                PlayOn(deltaSeconds);
                break;
            case PlayUntilPhase.OpeningScreen:
                WaitForScreen();
                break;
            case PlayUntilPhase.Settling:
                if (_phaseSeconds >= SettleSeconds)
                {
                    Enter(PlayUntilPhase.Reached);
                }

                break;
        }
    }

    private void WaitForGameState()
    {
        if (!_game.Main.IsInitializationFinished || GameStateModule.CurrentState is not GameState)
        {
            var reason = (LoadingState.Failure ?? GameConfigModule.LoadFailure) is { } failure ? ": " + failure : string.Empty;
            FailAfter(LoadingSeconds, "the game did not finish loading" + reason);
            return;
        }

        var day = GameTimeModule.GetElapsedDays();
        var minute = GameTimeModule.GetTodayElapsedMinutes();
        var targetDay = _requested.Day ?? day;
        _target = (targetDay, _requested.Minute ?? (targetDay == day ? minute : PlayTarget.DayBeginMinute));
        if (IsPast(day, minute))
        {
            Fail($"the game is already at day {day} {PlayTarget.ClockText(minute)}, past day {_target.Day} {PlayTarget.ClockText(_target.Minute)}");
            return;
        }

        Enter(PlayUntilPhase.Playing);
        PlayOn(0f);
    }

    private void PlayOn(float deltaSeconds)
    {
        var state = GameStateModule.CurrentState;
        var day = GameTimeModule.GetElapsedDays();
        var minute = GameTimeModule.GetTodayElapsedMinutes();
        if (IsPast(day, minute))
        {
            // Days pass one by one, so the last moment seen is the end of the target day.
            var end = _last?.Minute ?? minute;
            Fail($"day {_target.Day} ended at {PlayTarget.ClockText(end)} (minute {end}) before {PlayTarget.ClockText(_target.Minute)}");
            return;
        }

        if (state is GameState && (day, minute) == _target)
        {
            OpenScreen();
            return;
        }

        if (state is SettlementState)
        {
            SettlementModule.CloseSettlement();
        }

        WatchForStall(state, day, minute, deltaSeconds);
    }

    private void WatchForStall(IState? state, int day, int minute, float deltaSeconds)
    {
        if (_last is { } last && last == (state, day, minute))
        {
            _stallSeconds += deltaSeconds;
            if (_stallSeconds > StallSeconds)
            {
                Fail($"the game stopped at day {day} {PlayTarget.ClockText(minute)} in {state?.GetType().Name ?? "no state"}: the office clock is not running");
            }

            return;
        }

        _last = (state, day, minute);
        _stallSeconds = 0f;
    }

    private void OpenScreen()
    {
        if (_screenName is null)
        {
            Enter(PlayUntilPhase.Settling);
            return;
        }

        _screen = FindScreen(_screenName);
        if (_screen is null)
        {
            var known = UIModule.Instance?.Center.RegisteredKeys.Select(key => UIModule.GetUI(key)?.BaseData.Name ?? key) ?? [];
            Fail($"no screen named '{_screenName}' (screens: {string.Join(", ", known)})");
            return;
        }

        ScreenshotSubjects.Prepare(_screen);
        _screen.Open();
        Enter(PlayUntilPhase.OpeningScreen);
        WaitForScreen();
    }

    private void WaitForScreen()
    {
        if (_screen?.State == EnumUIState.Showing)
        {
            Enter(PlayUntilPhase.Settling);
            return;
        }

        FailAfter(ScreenOpenSeconds, $"the screen '{_screenName}' did not open");
    }

    // A screen is named by its node name ("Loading") or its type key ("LoadingUI").
    private static BaseUI? FindScreen(string name)
    {
        if (UIModule.Instance is not { } module)
        {
            return null;
        }

        return module.Center.RegisteredKeys
            .Select(key => (Key: key, UI: UIModule.GetUI(key)))
            .FirstOrDefault(entry => entry.Key == name || entry.UI?.BaseData.Name == name).UI;
    }

    private bool IsPast(int day, int minute) => (day, minute).CompareTo(_target) > 0;

    private void Enter(PlayUntilPhase phase)
    {
        Phase = phase;
        _phaseSeconds = 0f;
    }

    private void FailAfter(float seconds, string reason)
    {
        if (_phaseSeconds > seconds)
        {
            Fail(reason);
        }
    }

    private void Fail(string reason)
    {
        Failure = reason;
        Phase = PlayUntilPhase.Failed;
    }
}
