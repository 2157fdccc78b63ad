namespace FirmFloor.Engine.Hosting;

/// <summary>
/// Turns what a host observes (window minimised, focus, close requests) into the game's pause, focus and quit
/// notifications: each is sent only when the state changes, and quitting sends the pause first, exactly once.
/// </summary>
public sealed class HostLifecycle
{
    private readonly IGameApp _app;

    /// <summary>Tracks the lifecycle of <paramref name="app"/>, which starts running and focused.</summary>
    public HostLifecycle(IGameApp app)
    {
        ArgumentNullException.ThrowIfNull(app);
        _app = app;
    }

    /// <summary>True while the game is in the background (no game frames run).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the window has the input focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>True once <see cref="Quit"/> has run; no notification follows it.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Sends <see cref="IGameApp.OnPause"/> when the paused state changes.</summary>
    public void SetPaused(bool paused)
    {
        if (HasQuit || paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        _app.OnPause(paused);
    }

    /// <summary>Sends <see cref="IGameApp.OnFocus"/> when the focus changes.</summary>
    public void SetFocused(bool focused)
    {
        if (HasQuit || focused == IsFocused)
        {
            return;
        }

        IsFocused = focused;
        _app.OnFocus(focused);
    }

    /// <summary>
    /// Applies one frame's observation of the window. Going away, focus is lost before the pause;
    /// coming back, the resume comes before focus is regained.
    /// </summary>
    public void Observe(bool minimized, bool focused)
    {
        if (minimized)
        {
            SetFocused(focused);
            SetPaused(true);
        }
        else
        {
            SetPaused(false);
            SetFocused(focused);
        }
    }

    /// <summary>Ends the game: the pause notification first (unless already paused, so nothing is left unsaved), then the quit.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        SetPaused(true);
        HasQuit = true;
        _app.OnQuit();
    }
}
