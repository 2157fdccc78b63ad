using System.Numerics;

namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee's hour of work earned money at a world position.</summary>
public sealed class FigureEarnedMessage : GameMessage
{
    private Vector3 _position;

    /// <summary>Where.</summary>
    public Vector3 Position => _position;

    /// <summary>Sets every field.</summary>
    public FigureEarnedMessage Assemble(Vector3 position)
    {
        _position = position;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _position = default;
    }
}
