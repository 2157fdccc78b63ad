namespace FirmFloor.Rules.Core.Messages;

/// <summary>A cubicle's part went up a level.</summary>
public sealed class CubiclePartUpgradedMessage : GameMessage
{
    private int _cubicleID;
    private int _partID;

    /// <summary>The cubicle.</summary>
    public int CubicleID => _cubicleID;

    /// <summary>The part.</summary>
    public int PartID => _partID;

    /// <summary>Sets every field.</summary>
    public CubiclePartUpgradedMessage Assemble(int cubicleID, int partID)
    {
        _cubicleID = cubicleID;
        _partID = partID;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _cubicleID = 0;
        _partID = 0;
    }
}
