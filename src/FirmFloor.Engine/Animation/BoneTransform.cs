using System.Numerics;

namespace FirmFloor.Engine.Animation;

/// <summary>
/// A bone's placement relative to its parent: offset in skeleton units (Y grows downwards), rotation in degrees
/// (clockwise on screen) and scale.
/// </summary>
public readonly record struct BoneTransform(float X, float Y, float Rotation, float ScaleX, float ScaleY)
{
    /// <summary>No offset, no rotation, scale 1.</summary>
    public static BoneTransform Identity => new(0, 0, 0, 1, 1);

    /// <summary>The matrix that maps the bone's local space into its parent's space (scale, then rotation, then offset).</summary>
    public Matrix3x2 ToMatrix() =>
        Matrix3x2.CreateScale(ScaleX, ScaleY)
        * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(X, Y);
}
