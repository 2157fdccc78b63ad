namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee started or stopped using the gym's bench press.</summary>
public sealed class BenchPressUsedMessage : GameMessage
{
    private bool _inUse;

    /// <summary>True while in use.</summary>
    public bool InUse => _inUse;

    /// <summary>Sets every field.</summary>
    public BenchPressUsedMessage Assemble(bool inUse)
    {
        _inUse = inUse;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _inUse = false;
    }
}
