namespace FirmFloor.Engine.Tweening;

/// <summary>Moves a float towards an end value through a getter and a setter (fades, counters, any number).</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float>? _getter;
    private readonly Action<float> _setter;
    private float _from;

    /// <summary>Creates a tween that starts from the getter's value when it starts.</summary>
    public FloatTween(Func<float> getter, Action<float> setter, float to, float duration, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        To = to;
    }

    /// <summary>Creates a tween with a fixed start value.</summary>
    public FloatTween(float from, float to, Action<float> setter, float duration, Ease ease)
        : base(duration, ease)
    {
        _from = from;
        _setter = setter;
        To = to;
    }

    /// <summary>The end value.</summary>
    public float To { get; }

    /// <inheritdoc />
    protected override void Begin()
    {
        if (_getter is not null)
        {
            _from = _getter();
        }
    }

    /// <inheritdoc />
    protected override void Apply(float easedProgress) => _setter(_from + ((To - _from) * easedProgress));
}
