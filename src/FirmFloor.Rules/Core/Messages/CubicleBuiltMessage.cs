namespace FirmFloor.Rules.Core.Messages;

/// <summary>A cubicle's construction finished.</summary>
public sealed class CubicleBuiltMessage : GameMessage
{
    private int _cubicleID;

    /// <summary>The cubicle.</summary>
    public int CubicleID => _cubicleID;

    /// <summary>Sets every field.</summary>
    public CubicleBuiltMessage Assemble(int cubicleID)
    {
        _cubicleID = cubicleID;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _cubicleID = 0;
    }
}
