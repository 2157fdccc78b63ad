namespace FirmFloor.Engine.Animation;

/// <summary>
/// The keyframes of one bone in one clip. Values are relative to the bone's setup pose: rotations and offsets are
/// added to it, scales multiply it. A channel without keyframes leaves the setup value.
/// </summary>
/// <param name="BoneIndex">The animated bone.</param>
/// <param name="Rotate">Rotation keys in degrees (the value's X).</param>
/// <param name="Translate">Offset keys in skeleton units.</param>
/// <param name="Scale">Scale keys (factors).</param>
public sealed record BoneTimeline(
    int BoneIndex,
    IReadOnlyList<Keyframe> Rotate,
    IReadOnlyList<Keyframe> Translate,
    IReadOnlyList<Keyframe> Scale)
{
    /// <summary>The bone's local transform at <paramref name="time"/>, starting from <paramref name="setup"/>.</summary>
    public BoneTransform Apply(BoneTransform setup, float time)
    {
        var result = setup;
        if (Rotate.Count > 0)
        {
            result = result with { Rotation = setup.Rotation + KeyframeSampler.Sample(Rotate, time).X };
        }

        if (Translate.Count > 0)
        {
            var offset = KeyframeSampler.Sample(Translate, time);
            result = result with { X = setup.X + offset.X, Y = setup.Y + offset.Y };
        }

        if (Scale.Count > 0)
        {
            var scale = KeyframeSampler.Sample(Scale, time);
            result = result with { ScaleX = setup.ScaleX * scale.X, ScaleY = setup.ScaleY * scale.Y };
        }

        return result;
    }
}
