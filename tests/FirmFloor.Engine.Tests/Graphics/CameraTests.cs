/*
 * Checks the camera's zoom limits, its mapping between screen and world, its eased focus and the
 * bounds on its centre. Each test builds a fresh WorldFixture, whose screen centre is pixel (500,
 * 500) and whose starting zoom gives 100 pixels per world unit.
 */
using System.Numerics;

namespace FirmFloor.Engine.Tests.Graphics;

public sealed class CameraTests
{
    /// <summary>
    /// The fixture's limits are 2 and 20; a size outside them is clamped rather than refused.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(8f, 8f)]
    [InlineData(100f, 20f)]
    public void Size_stays_within_the_zoom_limits(float requested, float expected)
    {
        var world = new WorldFixture();

        world.Camera.Size = requested;

        Assert.Equal(expected, world.Camera.Size);
    }

    [Fact]
    public void Screen_and_world_points_map_both_ways_with_y_up_in_the_world()
    {
        var world = new WorldFixture();
        world.Camera.Center = new Vector2(3, 4);

        Assert.Equal(new Vector2(500, 500), world.Screen(3, 4));
        // One unit right and one up is 100 pixels right but 100 pixels less in y, because screen y
        // grows downwards.
        Assert.Equal(new Vector2(600, 400), world.Screen(4, 5));
        Assert.Equal(new Vector2(4, 5), world.Camera.ScreenToWorld(new Vector2(600, 400), world.Stage.ScreenSize));
    }

    [Fact]
    public void Zooming_at_a_point_keeps_the_world_point_under_it()
    {
        var world = new WorldFixture();
        // The point is away from the screen centre on purpose: at the centre, a zoom that never
        // moved the camera would pass too.
        var cursor = new Vector2(800, 200);
        var before = world.Camera.ScreenToWorld(cursor, world.Stage.ScreenSize);

        world.Camera.ZoomAt(2.5f, cursor, world.Stage.ScreenSize);

        var after = world.Camera.ScreenToWorld(cursor, world.Stage.ScreenSize);
        Assert.Equal(2.5f, world.Camera.Size);
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
    }

    [Fact]
    public void Focus_eases_towards_the_point_and_size_and_ends_there()
    {
        var world = new WorldFixture();
        // The size of 30 lies above the limit, so the focus must end at 20.
        world.Camera.FocusOn(new Vector2(10, -4), 30f, seconds: 1f);

        world.Camera.Update(0.25f);
        var midway = world.Camera.Center;
        // Three more steps of 0.25 s bring the total to exactly the 1 s duration.
        for (var step = 0; step < 3; step++)
        {
            world.Camera.Update(0.25f);
        }

        Assert.InRange(midway.X, 0.1f, 9.9f);
        // Linear easing would be at 2.5 after a quarter of the time.
        Assert.True(midway.X > 2.5f, "an ease-out covers more than a quarter of the way in the first quarter");
        Assert.Equal(new Vector2(10, -4), world.Camera.Center);
        Assert.Equal(20f, world.Camera.Size);
        Assert.False(world.Camera.IsFocusing);
    }

    [Fact]
    public void Bounds_keep_the_camera_centre_inside()
    {
        var world = new WorldFixture();
        world.Camera.Bounds = new FirmFloor.Engine.Graphics.RectF(-5, -5, 10, 10);

        world.Camera.Pan(new Vector2(50, -50));

        // The rectangle spans -5 to 5 on both axes, and each axis is clamped on its own.
        Assert.Equal(new Vector2(5, -5), world.Camera.Center);
    }
}
