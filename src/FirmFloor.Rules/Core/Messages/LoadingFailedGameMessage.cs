namespace FirmFloor.Rules.Core.Messages;

/// <summary>Loading stopped for good; sent through the game UI module so the loading screen can say why.</summary>
public sealed class LoadingFailedGameMessage : GameMessage
{
    private string _error = "";

    /// <summary>What failed.</summary>
    public string Error => _error;

    /// <summary>Sets every field.</summary>
    public LoadingFailedGameMessage Assemble(string error)
    {
        _error = error;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => _error = "";
}
