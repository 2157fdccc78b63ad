namespace FirmFloor.Engine.Tweening;

/// <summary>The easing curves a tween can follow.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slow, quadratic.</summary>
    InQuad,

    /// <summary>Ends slow, quadratic.</summary>
    OutQuad,

    /// <summary>Slow at both ends, quadratic.</summary>
    InOutQuad,

    /// <summary>Starts slow, cubic.</summary>
    InCubic,

    /// <summary>Ends slow, cubic.</summary>
    OutCubic,

    /// <summary>Slow at both ends, cubic.</summary>
    InOutCubic,

    /// <summary>Pulls back a little before moving.</summary>
    InBack,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,

    /// <summary>A short springy overshoot that settles quickly (one and a half damped swings).</summary>
    OutElastic,

    /// <summary>Starts slow and ends fast, along a quarter circle.</summary>
    InCirc,

    /// <summary>Starts fast and ends slow, along a quarter circle.</summary>
    OutCirc,
}
