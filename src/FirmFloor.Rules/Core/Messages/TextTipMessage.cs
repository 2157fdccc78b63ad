namespace FirmFloor.Rules.Core.Messages;

/// <summary>A rule refused an action and the player is told why in a short text tip.</summary>
public sealed class TextTipMessage : GameMessage
{
    private string _text = "";

    /// <summary>The tip's text, already in the player's language.</summary>
    public string Text => _text;

    /// <summary>Sets every field.</summary>
    public TextTipMessage Assemble(string text)
    {
        _text = text;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => _text = "";
}
