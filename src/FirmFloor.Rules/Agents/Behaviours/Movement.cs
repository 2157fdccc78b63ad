using System.Numerics;
using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>Walks a figure towards one point at its speed, one frame at a time.</summary>
public sealed class Movement
{
    private const float StandStillDistance = 0.00001f;

    private readonly Entity _owner;

    /// <summary>Creates the walker of a figure.</summary>
    public Movement(Entity owner) => _owner = owner;

    /// <summary>The point walked to.</summary>
    public Vector3 Destination { get; set; }

    /// <summary>One frame of walking; the figure turns to the side it walks to and keeps its facing when walking straight up or down.</summary>
    public void Move(float deltaTime)
    {
        var p = _owner.Position;
        var v = new Vector2(Destination.X - p.X, Destination.Y - p.Y);
        var length = v.Length();
        var step = _owner.Speed * deltaTime;
        Vector2 next;
        if (length <= step)
        {
            next = new Vector2(Destination.X, Destination.Y);
        }
        else
        {
            var direction = length <= StandStillDistance ? Vector2.Zero : v / length;
            next = new Vector2(p.X, p.Y) + (direction * step);
        }

        _owner.Position = new Vector3(next, Destination.Z);
        if (Destination.X - p.X != 0)
        {
            _owner.ChangeHorizontal(Destination.X > p.X);
        }
    }
}
