/*
 * Drives the inbox while it is open: every refresh copies the mail module's letters into a new
 * list, finds the open letter again and redraws the view. A click on a listed row and a
 * mail-change message both end in that refresh, and teardown removes the message listener and the
 * button bindings.
 */
using FirmFloor.Game.UI.Touch;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Mail;

namespace FirmFloor.Game.UI.Screens.Mail;

/// <summary>Opens a letter on its row's click and marks it read; opens the newest letter first.</summary>
public sealed class MailControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private MailView? _view;
    private List<MailLetter> _letters = [];
    private MailLetter? _open;

    /// <summary>The letters listed, newest first.</summary>
    public IReadOnlyList<MailLetter> Letters => _letters;

    /// <summary>The letter open, if any.</summary>
    public MailLetter? Open => _open;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<MailView>();
        _buttons.Bind(_view?.BtnClose, UIModule.Close<MailUI>);
        _view?.List?.OnClick("", OnRow);
        MailModule.AddMsgListener<MailChangedMessage>(OnMailChanged);
        _open = null;
        Refresh();
        if (_letters.Count > 0)
        {
            OnRow(0);
        }
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        MailModule.RemoveMsgListener<MailChangedMessage>(OnMailChanged);
        _buttons.UnbindAll();
        _view = null;
    }

    private void Refresh()
    {
        _letters = [.. MailModule.Letters];
        if (_open is { } open)
        {
            // Matched by kind and day, because the view highlights the row equal to the open
            // letter in this new list; when nothing matches, no letter stays open and its title
            // and text go blank.
            _open = _letters.FirstOrDefault(letter => letter.Kind == open.Kind && letter.Day == open.Day);
        }

        _view?.Show(_letters, _open);
    }

    private void OnRow(int index)
    {
        if (index >= _letters.Count)
        {
            return;
        }

        // Set before the refresh, which carries the selection over to the new list.
        _open = _letters[index];
        MailModule.MarkRead(_letters[index]);
        Refresh();
    }

    private void OnMailChanged(MailChangedMessage msg) => Refresh();
}
