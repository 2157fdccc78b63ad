namespace FirmFloor.Game.UI.Screens.NativeDialog;

/// <summary>What the dialog shows and whom it answers.</summary>
public sealed class NativeDialogUIData : UIData
{
    private Action<bool>? _dismissed;

    public string Title { get; private set; } = "";

    public string Message { get; private set; } = "";

    /// <summary>The OK button's text.</summary>
    public string OkText { get; private set; } = "";

    /// <summary>The cancel button's text; null for a one-button dialog.</summary>
    public string? CancelText { get; private set; }

    /// <summary>Fills the dialog.</summary>
    public void Assemble(string title, string message, string okText, string? cancelText, Action<bool> dismissed)
    {
        Title = title;
        Message = message;
        OkText = okText;
        CancelText = cancelText;
        _dismissed = dismissed;
    }

    /// <summary>The answer callback, taken once: a dialog answers exactly one time.</summary>
    public Action<bool>? TakeDismissed()
    {
        var dismissed = _dismissed;
        _dismissed = null;
        return dismissed;
    }

    /// <inheritdoc />
    public override void Deinit()
    {
    }
}
