/*
 * Checks how anchors, offsets, pivots and scales on a canvas turn into rectangles in window
 * pixels. The first test asks a bare Canvas for its scale; the others build a node tree with
 * UIFixture, draw it once and then read ScreenRect. Canvas units count y upwards from the bottom,
 * while ScreenRect counts y downwards from the top, so expected values swap the vertical edges.
 * The default 540 by 960 window has a scale of 0.5, which halves the canvas numbers.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.UI;

public sealed class LayoutTests
{
    // Canvas scales that are not powers of two round in the last float digits.
    private static readonly IEqualityComparer<(float, float, float, float)> _rectPrecision = EqualityComparer<(float, float, float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f && MathF.Abs(a.Item3 - b.Item3) < 0.001f && MathF.Abs(a.Item4 - b.Item4) < 0.001f);

    /// <summary>
    /// Portrait rows divide the width by 1080: 540 gives 0.5. Landscape rows divide the height by
    /// 1700: 1080 / 1700 = 0.635294, and the canvas is then 1920 / 0.635294 = 3022.222 units wide.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(1080, 2400, 1f, 1080, 2400)]
    [InlineData(1920, 1080, 0.635294f, 3022.222f, 1700)]
    [InlineData(1280, 720, 0.423529f, 3022.222f, 1700)]
    [InlineData(800, 600, 0.352941f, 2266.667f, 1700)]
    public void The_canvas_matches_width_in_portrait_and_its_landscape_height_in_landscape(float width, float height, float scale, float canvasWidth, float canvasHeight)
    {
        var canvas = new Canvas();
        var screen = new Vector2(width, height);

        Assert.Equal(scale, canvas.ScaleFor(screen), 4);
        Assert.Equal(canvasWidth, canvas.SizeFor(screen).X, 2);
        Assert.Equal(canvasHeight, canvas.SizeFor(screen).Y, 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Hud_parts_anchored_to_corners_sit_at_the_window_edges(float width, float height)
    {
        var ui = new UIFixture(width, height);
        // Anchor and pivot both sit at the top-left corner, so the position (20, -20) means 20
        // units right and 20 down. At scale 0.5 that gives the pixel rectangle (10, 10, 100, 50).
        var topLeft = UIFixture.Rect(ui.Canvas.CreateChild("Fund"), new Vector2(0, 1), new Vector2(0, 1), new Vector2(200, 100), new Vector2(20, -20), new Vector2(0, 1));
        var bottomRight = UIFixture.Rect(ui.Canvas.CreateChild("Menu"), new Vector2(1, 0), new Vector2(1, 0), new Vector2(100, 100), Vector2.Zero, new Vector2(1, 0));
        var scale = new Canvas().ScaleFor(new Vector2(width, height));

        ui.Draw();

        var expected = new RectF(20 * scale, 20 * scale, 200 * scale, 100 * scale);
        Assert.Equal((expected.X, expected.Y, expected.Width, expected.Height), (topLeft.ScreenRect.X, topLeft.ScreenRect.Y, topLeft.ScreenRect.Width, topLeft.ScreenRect.Height), _rectPrecision);
        Assert.Equal(width, bottomRight.ScreenRect.Right, 3);
        Assert.Equal(height, bottomRight.ScreenRect.Bottom, 3);
    }

    /// <summary>
    /// The canvas is 1080 by 1920 units. Insets of 40 on both sides leave 1000 units, or 500 px;
    /// 300 off the top and 100 off the bottom leave 1520, or 760 px, starting 150 px down. The
    /// title has no width of its own and takes the panel's 500 px.
    /// </summary>
    [Fact]
    public void Stretched_nodes_follow_their_offsets_and_children_lay_out_inside_them()
    {
        var ui = new UIFixture();
        var panel = UIFixture.Rect(ui.Canvas.CreateChild("Panel"), Vector2.Zero, Vector2.One, Vector2.Zero);
        panel.OffsetMin = new Vector2(40, 100);
        panel.OffsetMax = new Vector2(-40, -300);
        var title = UIFixture.Rect(panel.Node.CreateChild("Title"), new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 80), Vector2.Zero, new Vector2(0.5f, 1));

        ui.Draw();

        Assert.Equal(new Vector2(40, 100), panel.OffsetMin);
        Assert.Equal(new Vector2(-40, -300), panel.OffsetMax);
        Assert.Equal(new RectF(20, 150, 500, 760), panel.ScreenRect);
        Assert.Equal(new RectF(20, 150, 500, 40), title.ScreenRect);
    }

    /// <summary>
    /// The root shrinks to 200 by 100 units around the window's centre, which is 100 by 50 px. The
    /// child's offset of 100 shrinks with it to 50 units, or 25 px, so its centre is at x 295 and
    /// its left edge at 282.5.
    /// </summary>
    [Fact]
    public void Node_scale_shrinks_the_rectangle_and_its_children_around_the_pivot()
    {
        var ui = new UIFixture();
        var root = ui.Add("Root", new Vector2(400, 200));
        root.LocalScale = new Vector2(0.5f, 0.5f);
        var child = ui.Add("Tips", new Vector2(100, 100), new Vector2(100, 0), root);

        ui.Draw();

        Assert.Equal(new RectF(220, 455, 100, 50), root.GetComponent<RectTransform>()!.ScreenRect);
        Assert.Equal(new RectF(282.5f, 467.5f, 25, 25), child.GetComponent<RectTransform>()!.ScreenRect);
    }

    [Fact]
    public void Stretching_to_the_parent_resets_anchors_offsets_and_scale()
    {
        var ui = new UIFixture();
        var page = ui.Add("Page", new Vector2(10, 10), new Vector2(300, 300));
        // Size, position and scale all start off their defaults, so a value that StretchToParent
        // left behind would move the final rectangle off the full window.
        page.LocalScale = new Vector2(3, 3);
        var rect = page.GetComponent<RectTransform>()!;

        rect.StretchToParent();
        ui.Draw();

        Assert.Equal(new RectF(0, 0, 540, 960), rect.ScreenRect);
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
    }
}
