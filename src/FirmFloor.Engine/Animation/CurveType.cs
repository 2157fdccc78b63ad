namespace FirmFloor.Engine.Animation;

/// <summary>How a value moves from one keyframe to the next.</summary>
public enum CurveType
{
    /// <summary>Straight interpolation.</summary>
    Linear,

    /// <summary>Holds the keyframe's value until the next keyframe.</summary>
    Stepped,

    /// <summary>Eases out of the keyframe and into the next one (smoothstep).</summary>
    Smooth,
}
