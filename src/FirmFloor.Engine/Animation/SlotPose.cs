using System.Numerics;

namespace FirmFloor.Engine.Animation;

/// <summary>
/// What one slot shows in the evaluated pose: the sprite and the matrix that maps the sprite's pixels
/// (origin top-left, Y down) into skeleton space. Drawn in <see cref="SlotIndex"/> order.
/// </summary>
/// <param name="SlotIndex">The slot's drawing order.</param>
/// <param name="SlotName">The slot's name.</param>
/// <param name="Attachment">The attachment shown, or null when the slot is empty this frame.</param>
/// <param name="Sprite">The sprite address with the skin filled in, or null when the slot is empty.</param>
/// <param name="SpriteToSkeleton">Sprite pixels to skeleton units.</param>
public readonly record struct SlotPose(
    int SlotIndex,
    string SlotName,
    AttachmentData? Attachment,
    string? Sprite,
    Matrix3x2 SpriteToSkeleton)
{
    /// <summary>True when the slot shows a sprite.</summary>
    public bool IsVisible => Sprite is not null;

    /// <summary>
    /// The placement as a drawer of rotated, scaled rectangles needs it: the point where the attachment's pivot lands,
    /// the rotation in degrees about it, the size factor per sprite pixel and whether the sprite is mirrored
    /// horizontally (apply the mirror first, then scale, then rotate). Skew from non-uniform parent scales is dropped.
    /// </summary>
    public SpritePlacement Decompose()
    {
        var pivot = Attachment is null ? Vector2.Zero : new Vector2(Attachment.PivotX, Attachment.PivotY);
        var position = Vector2.Transform(pivot, SpriteToSkeleton);
        var xAxis = new Vector2(SpriteToSkeleton.M11, SpriteToSkeleton.M12);
        var yAxis = new Vector2(SpriteToSkeleton.M21, SpriteToSkeleton.M22);
        var scaleY = yAxis.Length();
        var rotation = MathF.Atan2(-yAxis.X, yAxis.Y);
        var signedScaleX = Vector2.Dot(xAxis, new Vector2(MathF.Cos(rotation), MathF.Sin(rotation)));
        return new SpritePlacement(
            position,
            rotation * 180f / MathF.PI,
            new Vector2(MathF.Abs(signedScaleX), scaleY),
            signedScaleX < 0);
    }
}
