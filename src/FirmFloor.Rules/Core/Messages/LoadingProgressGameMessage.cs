namespace FirmFloor.Rules.Core.Messages;

/// <summary>Loading progress for the loading screen.</summary>
public sealed class LoadingProgressGameMessage : GameMessage
{
    private int _progress;

    /// <summary>Progress from 0 to 100.</summary>
    public int Progress => _progress;

    /// <summary>Sets every field.</summary>
    public LoadingProgressGameMessage Assemble(int progress)
    {
        _progress = progress;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _progress = 0;
    }
}
