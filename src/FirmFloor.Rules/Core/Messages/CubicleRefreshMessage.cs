namespace FirmFloor.Rules.Core.Messages;

/// <summary>A cubicle changed.</summary>
public sealed class CubicleRefreshMessage : GameMessage
{
    private int _cubicleID;

    /// <summary>The cubicle.</summary>
    public int CubicleID => _cubicleID;

    /// <summary>Sets every field.</summary>
    public CubicleRefreshMessage Assemble(int cubicleID)
    {
        _cubicleID = cubicleID;
        return this;
    }
}
