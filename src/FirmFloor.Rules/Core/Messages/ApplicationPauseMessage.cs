namespace FirmFloor.Rules.Core.Messages;

/// <summary>The application went to the background (true) or came back (false).</summary>
public sealed class ApplicationPauseMessage : GameMessage
{
    private bool _pauseStatus;

    /// <summary>True when pausing.</summary>
    public bool PauseStatus => _pauseStatus;

    /// <summary>Sets every field.</summary>
    public ApplicationPauseMessage Assemble(bool pauseStatus)
    {
        _pauseStatus = pauseStatus;
        return this;
    }
}
