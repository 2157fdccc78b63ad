/*
 * Turns the desktop layer's requests into game screens. Each dialog, the quit question included,
 * becomes a request in one queue; ShowNext takes the oldest, opens the dialog screen with it and,
 * once it is answered, passes the answer on and calls itself for the next. The current request
 * tells whether a dialog is open and how the back key answers it. The break card and the notices
 * bypass the queue.
 */
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Desktop;
using FirmFloor.Game.UI.Screens.NativeDialog;
using FirmFloor.Game.UI.Screens.RewardedBreak;

namespace FirmFloor.Game.UI.Screens;

/// <summary>
/// Shows the desktop layer's dialogs, quit question, break card and notices as screens of the game. Dialogs come
/// one at a time: one asked while another is open waits for its turn.
/// </summary>
public sealed class DesktopScreens : IDesktopScreens
{
    /// <summary>
    /// Holds only requests not yet shown, oldest first; the one on screen has already been taken
    /// out.
    /// </summary>
    private readonly Queue<DialogRequest> _waiting = new();
    /// <summary>
    /// Set just before the dialog opens and null again once it is answered.
    /// </summary>
    private DialogRequest? _current;

    /// <inheritdoc />
    public bool IsQuitConfirmationOpen => _current is { IsQuit: true };

    /// <inheritdoc />
    public void ShowDialog(string title, string message, string okText, string? cancelText, Action<bool> dismissed) =>
        Enqueue(new DialogRequest(title, message, okText.Length > 0 ? okText : ScreenWidgets.Localize("platform_ok"), cancelText, dismissed, false));

    /// <inheritdoc />
    public void ShowQuitConfirmation(Action confirmed)
    {
        // At most one quit question exists, open or waiting; a repeated request is dropped
        // together with its callback.
        if (IsQuitConfirmationOpen || _waiting.Any(request => request.IsQuit))
        {
            return;
        }

        Enqueue(new DialogRequest(
            ScreenWidgets.Localize("platform_quit_title"),
            ScreenWidgets.Localize("platform_quit_message"),
            ScreenWidgets.Localize("platform_quit_confirm"),
            ScreenWidgets.Localize("platform_cancel"),
            ok =>
            {
                if (ok)
                {
                    confirmed();
                }
            },
            true));
    }

    /// <inheritdoc />
    public void CancelQuitConfirmation()
    {
        // Answers only a quit question on screen; one still waiting in the queue stays there.
        if (IsQuitConfirmationOpen)
        {
            UIModule.GetUI<NativeDialogUI>()?.Control?.Answer(false);
        }
    }

    /// <inheritdoc />
    public bool ShowBreakCard(double seconds, Action started, Action rewarded, Action closed)
    {
        // The card opens only from a closed or not yet loaded screen. Otherwise false is returned
        // and none of the callbacks is stored.
        if (UIModule.GetUI<RewardedBreakUI>() is not { State: EnumUIState.Closed or EnumUIState.NotLoaded } screen)
        {
            return false;
        }

        screen.Data.Assemble(seconds, started, rewarded, closed);
        screen.Open();
        return true;
    }

    /// <inheritdoc />
    public bool TakeBackKey()
    {
        if (UIModule.GetUI<RewardedBreakUI>() is { State: EnumUIState.Showing } card)
        {
            // Before the reward is earned the key does nothing to the card, yet it still counts as
            // used, so the caller does not act on it.
            if (card.Data.IsRewarded)
            {
                card.Control?.Leave();
            }

            return true;
        }

        if (_current == null || UIModule.GetUI<NativeDialogUI>() is not { State: EnumUIState.Showing } dialog)
        {
            return false;
        }

        // A dialog with one button has one answer; otherwise the key is the cancel button.
        dialog.Control?.Answer(_current.CancelText == null);
        return true;
    }

    /// <inheritdoc />
    public void ShowNotice(string text)
    {
        if (GameUIModule.Advance is { } advance)
        {
            advance.Tips.TextTips(text);
        }
        else
        {
            LogModule.Debug("Notice: " + text);
        }
    }

    private void Enqueue(DialogRequest request)
    {
        _waiting.Enqueue(request);
        // While a dialog is open the request just waits; the answer to that dialog calls ShowNext.
        if (_current == null)
        {
            ShowNext();
        }
    }

    private void ShowNext()
    {
        if (!_waiting.TryDequeue(out var request))
        {
            _current = null;
            return;
        }

        if (UIModule.GetUI<NativeDialogUI>() is not { State: EnumUIState.Closed or EnumUIState.NotLoaded } screen)
        {
            // No dialog screen to show it in: the caller still gets its answer, as a dismissal.
            LogModule.Warning("Dialog \"" + request.Title + "\" could not be shown; dismissed");
            // Answering false and moving on keeps one dialog that cannot be shown from holding up
            // those behind it.
            request.Dismissed(false);
            ShowNext();
            return;
        }

        // Set before Open, so a dialog requested while the screen opens is queued.
        _current = request;
        screen.Data.Assemble(request.Title, request.Message, request.OkText, request.CancelText, ok =>
        {
            // Cleared before the callback, so IsQuitConfirmationOpen is already false while the
            // caller handles the answer.
            _current = null;
            request.Dismissed(ok);
            ShowNext();
        });
        screen.Open();
    }

    private sealed record DialogRequest(string Title, string Message, string OkText, string? CancelText, Action<bool> Dismissed, bool IsQuit);
}
