/*
 * Evaluates the arm fixture at chosen times and compares the local transforms, world matrices and
 * slots with values worked out from its keys. Most tests go through the Evaluate helper, which
 * poses a new SkeletonPose with an identity root matrix; the others call the pose directly to use
 * no clip or a mirrored root.
 */
using System.Numerics;
using FirmFloor.Engine.Animation;

namespace FirmFloor.Engine.Tests.Animation;

public sealed class SkeletonPoseTests
{
    private readonly SkeletonData _data = SkeletonFixture.Load();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 45f)]
    [InlineData(0.5f, 90f)]
    [InlineData(0.75f, 45f)]
    [InlineData(1f, 0f)]
    public void Rotation_is_interpolated_linearly_between_keys(float time, float expected)
    {
        var pose = Evaluate("wave", time);

        Assert.Equal(expected, pose.GetLocal(1).Rotation, 3);
    }

    /// <summary>
    /// The translate keys add to the setup offset of 8: x is 8 + 0 until the key at 0.5 and 8 + 2
    /// from then on. At 0.49 nothing may have moved yet.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 8f, 0f)]
    [InlineData(0.49f, 8f, 0f)]
    [InlineData(0.5f, 10f, 4f)]
    [InlineData(0.9f, 10f, 4f)]
    public void A_stepped_key_holds_until_the_next_and_the_last_key_holds_to_the_end(float time, float x, float y)
    {
        var pose = Evaluate("wave", time);

        Assert.Equal(new Vector2(x, y), new Vector2(pose.GetLocal(2).X, pose.GetLocal(2).Y));
    }

    /// <summary>
    /// The expected values follow 3t² - 2t³ between the scales 1 and 3. At 0.25 that is 0.1875 -
    /// 0.03125 = 0.15625, and 1 + 2 * 0.15625 = 1.3125.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.3125f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.75f, 2.6875f)]
    public void A_smooth_key_eases_in_and_out(float time, float expected)
    {
        Assert.Equal(expected, Evaluate("wave", time).GetLocal(2).ScaleX, 4);
    }

    [Fact]
    public void Children_follow_their_parents_rotation()
    {
        var pose = Evaluate("wave", 0.5f);

        // The upper arm turned 90 degrees clockwise on screen, so the forearm, 10 + 8 units out, now hangs below.
        var elbow = Vector2.Transform(Vector2.Zero, pose.GetWorld(1));
        // At 0.5 the translate key puts the forearm at (8 + 2, 4) in the upper arm's space. The 90
        // degree turn takes (10, 4) to (-4, 10), and the elbow's 10 units make it (6, 10).
        var wrist = Vector2.Transform(Vector2.Zero, pose.GetWorld(2));
        Assert.Equal(10f, elbow.X, 3);
        Assert.Equal(0f, elbow.Y, 3);
        Assert.Equal(10f - 4f, wrist.X, 3);
        Assert.Equal(10f, wrist.Y, 3);
    }

    /// <summary>
    /// At 0.1 no key has been reached, so the empty setup slot shows; at 0.8 it is the null key at
    /// 0.75 that hides the cup.
    /// </summary>
    [Theory]
    [InlineData(0.1f, null)]
    [InlineData(0.25f, "figures/props/cup")]
    [InlineData(0.5f, "figures/props/cup")]
    [InlineData(0.8f, null)]
    public void Slot_keys_switch_and_hide_attachments(float time, string? sprite)
    {
        Assert.Equal(sprite, Evaluate("wave", time).Slots[1].Sprite);
    }

    [Fact]
    public void Sprites_carry_the_skin_and_sit_on_their_pivot()
    {
        var pose = new SkeletonPose(_data);
        // A null clip gives the setup pose, where the hand's bone lies at 10 + 8 = 18 units, so
        // the pivot pixel (4, 2) must land on (18, 0).
        pose.Evaluate(null, 0, "form07", Matrix3x2.Identity);

        var hand = pose.Slots[0];
        Assert.Equal("figures/form07/hand", hand.Sprite);
        Assert.Equal(new Vector2(18, 0), Vector2.Transform(new Vector2(4, 2), hand.SpriteToSkeleton));
        // Two texels per unit: a sprite pixel to the right is half a unit.
        Assert.Equal(new Vector2(18.5f, 0), Vector2.Transform(new Vector2(5, 2), hand.SpriteToSkeleton));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.3f, true)]
    public void Decompose_gives_a_placement_that_puts_every_sprite_pixel_where_the_matrix_does(float time, bool mirrored)
    {
        var pose = new SkeletonPose(_data);
        // Both times lie between the cup's keys at 0.25 and 0.75, so the slot has an attachment to
        // decompose. The forearm is also stretched unevenly by then, which makes a mix-up of the
        // sprite's two scale axes visible.
        pose.Evaluate(_data.FindClip("wave"), time, "form01", mirrored ? Matrix3x2.CreateScale(-1, 1) : Matrix3x2.Identity);

        var cup = pose.Slots[1];
        var placement = cup.Decompose();
        // System.Numerics multiplies row vectors, so the steps apply from left to right: pivot to
        // the origin, scale, turn, then move into place. Scaling after the turn would stretch
        // along the wrong axes. The mirror is carried by FlipX, so its sign is put back into the x
        // scale here.
        var rebuilt = Matrix3x2.CreateTranslation(-cup.Attachment!.PivotX, -cup.Attachment.PivotY)
            * Matrix3x2.CreateScale(placement.FlipX ? -placement.Scale.X : placement.Scale.X, placement.Scale.Y)
            * Matrix3x2.CreateRotation(placement.RotationDegrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(placement.Pivot);

        Assert.Equal(mirrored, placement.FlipX);
        // Three corners that are not in line already fix an affine map, so agreement here means
        // agreement for every pixel.
        foreach (var pixel in new[] { Vector2.Zero, new Vector2(16, 0), new Vector2(0, 16), new Vector2(16, 16) })
        {
            var expected = Vector2.Transform(pixel, cup.SpriteToSkeleton);
            var actual = Vector2.Transform(pixel, rebuilt);
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(expected.Y, actual.Y, 3);
        }
    }

    private SkeletonPose Evaluate(string clip, float time)
    {
        var pose = new SkeletonPose(_data);
        pose.Evaluate(_data.FindClip(clip), time, "form01", Matrix3x2.Identity);
        return pose;
    }
}
