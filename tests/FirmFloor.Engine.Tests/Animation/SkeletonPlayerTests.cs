/*
 * Drives a SkeletonPlayer through the arm fixture's clips and checks its clock, its completion
 * event and the pose it shows. A test picks a clip with Play, advances time with Update and then
 * reads the state back. xUnit creates a new instance of the class for each test case, so the
 * player, its settings and its event handlers start fresh.
 */
using System.Numerics;
using FirmFloor.Engine.Animation;

namespace FirmFloor.Engine.Tests.Animation;

public sealed class SkeletonPlayerTests
{
    private readonly SkeletonPlayer _player = new(SkeletonFixture.Load(), "form02");

    [Fact]
    public void A_looping_clip_wraps_around_and_never_completes()
    {
        var completions = 0;
        _player.Completed += _ => completions++;
        _player.Play("wave");

        _player.Update(0.75f);
        // The total of 1.25 s passes the 1 s clip once and leaves 0.25 s, halfway to the 90 degree
        // key at 0.5, hence 45 degrees.
        _player.Update(0.5f);

        Assert.Equal(0.25f, _player.Time, 4);
        Assert.False(_player.IsComplete);
        Assert.Equal(0, completions);
        Assert.Equal(45f, _player.Pose.GetLocal(1).Rotation, 3);
    }

    [Fact]
    public void A_clip_played_once_stops_on_its_last_frame_and_completes_once()
    {
        var completed = new List<string>();
        _player.Completed += completed.Add;
        _player.Play("wave", loop: false);

        _player.Update(0.6f);
        // This update reaches 1.2 s and is held at the duration of 1; the next one must neither
        // move the time nor raise Completed again.
        _player.Update(0.6f);
        _player.Update(0.6f);

        Assert.True(_player.IsComplete);
        Assert.Equal(1f, _player.Time);
        Assert.Equal(["wave"], completed);
        Assert.Equal(0f, _player.Pose.GetLocal(1).Rotation, 3);
    }

    [Fact]
    public void The_players_loop_setting_applies_to_plays_without_an_explicit_choice()
    {
        _player.Loop = false;
        _player.Play("hold");

        _player.Update(0.6f);

        Assert.True(_player.IsComplete);
    }

    /// <summary>
    /// A negative scale must hold the clip at 0; running backwards would give a negative time or
    /// wrap to 0.8.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.4f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void Time_scale_multiplies_the_frame_time(float scale, float expected)
    {
        _player.Play("wave");
        _player.TimeScale = scale;

        _player.Update(0.2f);

        Assert.Equal(expected, _player.Time, 4);
    }

    [Fact]
    public void Play_and_restart_start_the_clip_again_from_the_beginning()
    {
        _player.Play("wave", loop: false);
        _player.Update(2f);

        _player.Restart();
        Assert.False(_player.IsComplete);
        Assert.Equal(0f, _player.Time);

        // Time has to leave 0 first, or the check after Play would pass even if playing the same
        // clip again did nothing.
        _player.Update(0.4f);
        _player.Play("wave");
        Assert.Equal(0f, _player.Time);
    }

    [Fact]
    public void An_unknown_clip_is_refused_and_the_current_one_keeps_playing()
    {
        _player.Play("wave");
        _player.Update(0.3f);

        Assert.False(_player.Play("dance"));

        Assert.Equal("wave", _player.AnimationName);
        Assert.Equal(0.3f, _player.Time, 4);
    }

    [Fact]
    public void The_slots_show_the_evaluated_sprites_with_the_skin()
    {
        _player.Play("wave");
        _player.Update(0.5f);

        // At 0.5 the cup is showing, as its keys run from 0.25 to 0.75. Its address has no {skin}
        // part, so the skin changes only the hand.
        Assert.Equal(["figures/form02/hand", "figures/props/cup"], _player.Slots.Select(slot => slot.Sprite));

        // No Update follows, so the new skin must show in the slots without time moving on.
        _player.Skin = "form09";
        Assert.Equal("figures/form09/hand", _player.Slots[0].Sprite);
    }

    [Fact]
    public void Flipping_mirrors_the_figure_about_its_root()
    {
        _player.Play("wave");
        _player.Update(0.5f);
        var facingLeft = Vector2.Transform(Vector2.Zero, _player.Pose.GetWorld(2));

        _player.FlipX = true;
        var facingRight = Vector2.Transform(Vector2.Zero, _player.Pose.GetWorld(2));

        Assert.Equal(-facingLeft.X, facingRight.X, 4);
        Assert.Equal(facingLeft.Y, facingRight.Y, 4);
    }
}
