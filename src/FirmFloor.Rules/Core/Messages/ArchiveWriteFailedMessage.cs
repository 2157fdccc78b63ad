namespace FirmFloor.Rules.Core.Messages;

/// <summary>
/// Writing the archive to disk failed; sent through the engine module center so the presentation can tell the player
/// and the commands can report it. The archive tries again at the next save.
/// </summary>
public sealed class ArchiveWriteFailedMessage : GameMessage
{
    private string _failure = "";

    /// <summary>Why the write failed.</summary>
    public string Failure => _failure;

    /// <summary>Sets every field.</summary>
    public ArchiveWriteFailedMessage Assemble(string failure)
    {
        _failure = failure;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => _failure = "";
}
