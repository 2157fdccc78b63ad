namespace FirmFloor.Rules.Core.Messages;

/// <summary>The window gained or lost the input focus.</summary>
public sealed class ApplicationFocusMessage : GameMessage
{
    private bool _hasFocus;

    /// <summary>True when the focus was gained.</summary>
    public bool HasFocus => _hasFocus;

    /// <summary>Sets every field.</summary>
    public ApplicationFocusMessage Assemble(bool hasFocus)
    {
        _hasFocus = hasFocus;
        return this;
    }
}
