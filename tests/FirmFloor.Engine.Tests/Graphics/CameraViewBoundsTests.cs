/*
 * Checks that a camera with ViewBounds keeps its whole visible rectangle on the floor, not just
 * its centre. Camera builds one for a given window, and the tests then push, zoom, resize or focus
 * it. AssertHeld states the rule for one axis: a view smaller than the floor stays inside it, and
 * a larger one is centred on it. Size is half the view's height in world units, and half the width
 * is Size times the window's aspect ratio.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Tests.Graphics;

public sealed class CameraViewBoundsTests
{
    // A floor 49 wide and 36.5 tall, as the office's view bounds are.
    private static readonly RectF _floor = new(-24.5f, -20f, 49f, 36.5f);

    /// <summary>
    /// Pairs each window with each zoom, 36 cases in all. They include upright and very wide
    /// windows, and a size of 60 that exceeds the camera's MaxSize of 50.
    /// </summary>
    public static TheoryData<int, int, float> WindowsAndZooms()
    {
        var data = new TheoryData<int, int, float>();
        foreach (var (width, height) in new[] { (800, 600), (1280, 720), (1920, 1080), (2560, 1440), (720, 1280), (3440, 1440) })
        {
            foreach (var size in new[] { 5f, 9f, 14f, 18f, 25f, 60f })
            {
                data.Add(width, height, size);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsAndZooms))]
    public void The_view_never_shows_beyond_the_floor_where_the_floor_is_larger_than_the_view(int width, int height, float size)
    {
        var camera = Camera(width, height);
        camera.Size = size;

        // Each push is far longer than the floor, so the camera is driven against one corner after
        // another.
        foreach (var push in new[] { new Vector2(500, 500), new Vector2(-500, -500), new Vector2(500, -500), new Vector2(-500, 500) })
        {
            camera.Pan(push);
            // Reads the size back from the camera, since the requested one may have been limited.
            var half = new Vector2(camera.Size * width / height, camera.Size);
            AssertHeld(camera.Center.X, half.X, _floor.X, _floor.Right);
            AssertHeld(camera.Center.Y, half.Y, _floor.Y, _floor.Bottom);
        }
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(3440, 1440)]
    public void The_widest_view_shows_the_whole_floor_and_no_more_than_it_needs(int width, int height)
    {
        var camera = Camera(width, height);

        camera.Size = 1000f;

        var half = new Vector2(camera.Size * width / height, camera.Size);
        Assert.True(half.X * 2 >= _floor.Width - 0.001f && half.Y * 2 >= _floor.Height - 0.001f, "the widest view cuts the floor");
        // One axis must fit exactly. At 1280 by 720 the height decides: size 18.25 shows all 36.5
        // units, while the view is about 64.9 wide.
        Assert.True(MathF.Abs((half.X * 2) - _floor.Width) < 0.001f || MathF.Abs((half.Y * 2) - _floor.Height) < 0.001f, "the widest view is wider than the floor needs");
        Assert.Equal(new Vector2(_floor.X + (_floor.Width / 2), _floor.Y + (_floor.Height / 2)), camera.Center);
    }

    [Fact]
    public void A_window_resized_holds_the_view_again()
    {
        var camera = Camera(720, 720);
        camera.Size = 8f;
        // In the square window half the width is 8, so the push leaves the centre at 24.5 - 8 =
        // 16.5. After the resize half the width is about 14.22, and the centre has to move back to
        // about 10.28 with no further call.
        camera.Pan(new Vector2(100, 0));

        camera.ViewportSize = new Vector2(1280, 720);

        Assert.Equal(_floor.Right - (8f * 1280 / 720), camera.Center.X, 3);
    }

    [Fact]
    public void An_eased_focus_ends_inside_the_bounds_at_its_own_zoom()
    {
        var camera = Camera(1280, 720);

        // At size 10 the centre ends near (-6.72, 6.5). At the starting size of 18 the view is
        // wider than the floor and would be centred at x = 0, so the bounds must follow the zoom
        // as it eases.
        camera.FocusOn(new Vector2(-24f, 15f), 10f, 0.5f);
        // 40 frames at 60 a second last about 0.67 s, past the end of the 0.5 s focus.
        for (var frame = 0; frame < 40; frame++)
        {
            camera.Update(1f / 60f);
        }

        Assert.Equal(new Vector2(_floor.X + (10f * 1280 / 720), _floor.Bottom - 10f), camera.Center);
    }

    private static OrthographicCamera Camera(int width, int height)
    {
        var node = new Node("Main Camera");
        var camera = node.AddComponent(new OrthographicCamera { MinSize = 5, MaxSize = 50, ViewBounds = _floor });
        camera.ViewportSize = new Vector2(width, height);
        camera.Size = 18f;
        return camera;
    }

    private static void AssertHeld(float centre, float half, float low, float high)
    {
        // At 1280 by 720 and size 18 the view is 64 wide against 49, so x must be centred at 0.
        // Its height of 36 is below 36.5, so y falls to the range check and may lie between -2 and
        // -1.5.
        if (2 * half >= high - low)
        {
            Assert.Equal((low + high) / 2, centre, 3);
            return;
        }

        Assert.InRange(centre - half, low - 0.001f, high);
        Assert.InRange(centre + half, low, high + 0.001f);
    }
}
