namespace FirmFloor.Game.Platform.Desktop;

/// <summary>What the desktop layer shows in the game's window: modal dialogs, the rewarded break card and notices.</summary>
public interface IDesktopScreens
{
    /// <summary>
    /// Shows a modal dialog; <paramref name="dismissed"/> runs once with true for OK, false for cancel. Without
    /// <paramref name="cancelText"/> the dialog has one button.
    /// </summary>
    void ShowDialog(string title, string message, string okText, string? cancelText, Action<bool> dismissed);

    /// <summary>True while a quit confirmation is open.</summary>
    bool IsQuitConfirmationOpen { get; }

    /// <summary>Asks the player whether to quit; <paramref name="confirmed"/> runs once when the player agrees.</summary>
    void ShowQuitConfirmation(Action confirmed);

    /// <summary>Dismisses an open quit confirmation as cancelled.</summary>
    void CancelQuitConfirmation();

    /// <summary>
    /// Shows the break card for <paramref name="seconds"/>: <paramref name="started"/> once it is on screen,
    /// <paramref name="rewarded"/> when its countdown has run out, <paramref name="closed"/> when it goes away.
    /// False when it cannot be shown now.
    /// </summary>
    bool ShowBreakCard(double seconds, Action started, Action rewarded, Action closed);

    /// <summary>
    /// The back key while one of these screens is up: it takes back the quit question, dismisses a dialog, and
    /// leaves a break card once its countdown ran out (before that the key does nothing). False when none is up.
    /// </summary>
    bool TakeBackKey();

    /// <summary>Shows a short in-game notice.</summary>
    void ShowNotice(string text);
}
