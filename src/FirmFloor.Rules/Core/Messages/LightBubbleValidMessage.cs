namespace FirmFloor.Rules.Core.Messages;

/// <summary>The attention light can or cannot be used.</summary>
public sealed class LightBubbleValidMessage : GameMessage
{
    private bool _isValid;

    /// <summary>True when usable.</summary>
    public bool IsValid => _isValid;

    /// <summary>Sets every field.</summary>
    public LightBubbleValidMessage Assemble(bool isValid)
    {
        _isValid = isValid;
        return this;
    }
}
