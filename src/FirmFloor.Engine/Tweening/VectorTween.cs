using System.Numerics;

namespace FirmFloor.Engine.Tweening;

/// <summary>Moves a 2D point towards an end point through a getter and a setter.</summary>
public sealed class VectorTween : Tween
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private Vector2 _from;

    /// <summary>Creates a tween that starts from the getter's value when it starts.</summary>
    public VectorTween(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        To = to;
    }

    /// <summary>The end point.</summary>
    public Vector2 To { get; }

    /// <inheritdoc />
    protected override void Begin() => _from = _getter();

    /// <inheritdoc />
    protected override void Apply(float easedProgress) => _setter(_from + ((To - _from) * easedProgress));
}
