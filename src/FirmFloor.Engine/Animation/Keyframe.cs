using System.Numerics;

namespace FirmFloor.Engine.Animation;

/// <summary>A value at a moment of a clip; <see cref="Curve"/> shapes the way to the next keyframe.</summary>
/// <param name="Time">Seconds from the start of the clip.</param>
/// <param name="Value">For rotations only X is used (degrees); offsets and scales use both.</param>
/// <param name="Curve">The interpolation towards the following keyframe.</param>
public readonly record struct Keyframe(float Time, Vector2 Value, CurveType Curve = CurveType.Linear);
