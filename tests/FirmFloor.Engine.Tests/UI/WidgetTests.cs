/*
 * Checks groups, sliders, images and scroll grids by what they draw or how they react to the
 * pointer. Each test builds its widgets on a UIFixture, draws or sends pointer steps, and reads
 * the recorded rectangles and textures or the widget's own values. Sizes are set in canvas units
 * and drawn at scale 0.5 in the default window, so a node of 400 by 40 covers 200 by 20 px.
 * Drawing order follows the tree, which the tests rely on when they pick a call by index.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// The nested groups give 200 * 0.5 * 0.5 = 50, while the sibling outside them keeps its full
    /// 255.
    /// </summary>
    [Fact]
    public void Group_opacity_multiplies_down_the_tree()
    {
        var ui = new UIFixture();
        var outer = ui.Add("Outer", new Vector2(500, 500));
        outer.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = ui.Add("Inner", new Vector2(100, 100), parent: outer);
        inner.AddComponent(new CanvasGroup { Alpha = 0.5f });
        inner.AddComponent(new Image { Color = new Rgba(255, 255, 255, 200) });
        ui.Add("Beside", new Vector2(10, 10)).AddComponent<Image>();

        ui.Draw();

        Assert.Equal([50, 255], ui.Renderer.Rectangles.Select(draw => (int)draw.Color.A));
    }

    /// <summary>
    /// The group hides the image on its own node as well as the text on a child.
    /// </summary>
    [Fact]
    public void A_fully_transparent_group_draws_nothing()
    {
        var ui = new UIFixture();
        var page = ui.Add("Page", new Vector2(500, 500));
        page.AddComponent(new CanvasGroup { Alpha = 0f });
        page.AddComponent<Image>();
        ui.Add("Text", new Vector2(100, 100), parent: page).AddComponent(new Text { Content = "hidden" });

        ui.Draw();

        Assert.Empty(ui.Renderer.Rectangles);
        Assert.Empty(ui.Renderer.Texts);
    }

    /// <summary>
    /// The fill is the value's share of the range, written to the right anchor: 25 of 100 gives
    /// 0.25, and 250 is first cut to 100.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f)]
    [InlineData(25f, 25f, 0.25f)]
    [InlineData(250f, 100f, 1f)]
    public void A_slider_clamps_its_value_and_moves_its_fill(float value, float expected, float fill)
    {
        var ui = new UIFixture();
        var node = ui.Add("Slider", new Vector2(400, 40));
        var fillNode = ui.Add("Fill", Vector2.Zero, parent: ui.Add("Fill Area", new Vector2(400, 40), parent: node));
        // The left anchor goes to zero so that the fill grows from the left edge; Add had put both
        // anchors at the centre.
        fillNode.GetComponent<RectTransform>()!.AnchorMin = Vector2.Zero;
        var slider = node.AddComponent(new Slider { MaxValue = 100, FillPath = "Fill Area/Fill" });

        slider.Value = value;

        Assert.Equal(expected, slider.Value);
        Assert.Equal(fill, fillNode.GetComponent<RectTransform>()!.AnchorMax.X);
    }

    /// <summary>
    /// The slider spans x 170 to 370. A press at 230 is 60 / 200 = 0.3 of the range, which is 3,
    /// and 330 gives 8. The release repeats the last position, so it raises no third change.
    /// </summary>
    [Fact]
    public void Dragging_across_a_slider_sets_its_value()
    {
        var ui = new UIFixture();
        var node = ui.Add("Slider", new Vector2(400, 40));
        node.AddComponent<Image>();
        var slider = node.AddComponent(new Slider { MaxValue = 10, WholeNumbers = true });
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        PointerScript.Press(ui.Stage, new Vector2(230, 480));
        PointerScript.Hold(ui.Stage, new Vector2(330, 480));
        PointerScript.Release(ui.Stage, new Vector2(330, 480));

        Assert.Equal([3f, 8f], changes);
    }

    /// <summary>
    /// The bar covers 200 by 20 px from (170, 470). A quarter of both source and target is drawn,
    /// so the picture is cut off and not squeezed.
    /// </summary>
    [Fact]
    public void A_filled_image_draws_only_its_fraction()
    {
        var ui = new UIFixture();
        var texture = new FakeTexture(100, 20);
        ui.Add("Bar", new Vector2(400, 40)).AddComponent(new Image { Texture = texture, Type = ImageType.Filled, FillAmount = 0.25f });

        ui.Draw();

        var call = Assert.Single(ui.Renderer.Textures);
        Assert.Equal(new RectF(0, 0, 25, 20), call.Source);
        Assert.Equal(new RectF(170, 470, 50, 20), call.Destination);
    }

    /// <summary>
    /// The borders of 10 units become 5 px whatever the panel's size. The nine pieces run row by
    /// row from the top left, so index 4 is the middle one: 200 - 10 = 190 px wide and 100 - 10 =
    /// 90 high.
    /// </summary>
    [Fact]
    public void A_sliced_image_keeps_its_corners_at_canvas_size()
    {
        var ui = new UIFixture();
        var sprite = new Sprite(new FakeTexture(30, 30), new RectF(0, 0, 30, 30), new Vector2(0.5f, 0.5f)) { Border = new Vector4(10, 10, 10, 10) };
        ui.Add("Panel", new Vector2(400, 200)).AddComponent(new Image { Sprite = sprite, Type = ImageType.Sliced });

        ui.Draw();

        Assert.Equal(9, ui.Renderer.Textures.Count);
        Assert.Equal(new RectF(170, 430, 5, 5), ui.Renderer.Textures[0].Destination);
        Assert.Equal(new RectF(175, 435, 190, 90), ui.Renderer.Textures[4].Destination);
    }

    /// <summary>
    /// A row takes 200 + 50 = 250 units, so the 500-unit view holds two rows, and one more is kept
    /// ready: 3 rows of 2 columns make 6 cells.
    /// </summary>
    [Fact]
    public void A_scroll_grid_makes_cells_only_for_what_it_shows_and_reuses_them_when_scrolled()
    {
        var ui = new UIFixture();
        var viewport = ui.Add("Grid", new Vector2(400, 500));
        var template = ui.Add("Cell", new Vector2(200, 200), parent: viewport);
        template.AddComponent<Image>();
        ui.Add("Name", new Vector2(200, 50), parent: template).AddComponent<Text>();
        var grid = viewport.AddComponent(new ScrollGrid
        {
            CellSize = new Vector2(200, 200),
            Spacing = new Vector2(0, 50),
            Columns = 2,
            TemplateName = "Cell",
        });
        // Writes the item's index into the cell, so the later check for "#21" shows that a reused
        // cell was bound again to its new item.
        grid.BindCell = (cell, index) => cell.Find("Name")!.GetComponent<Text>()!.Content = $"#{index}";
        grid.ItemCount = 100;

        ui.Draw();
        grid.UpdateCells();
        var first = grid.VisibleCells.Keys.Order().ToList();
        // Ten rows down, the first visible item is 10 * 2 = 20.
        grid.ScrollOffset = 250 * 10;
        grid.UpdateCells();
        var later = grid.VisibleCells.Keys.Order().ToList();
        // Far past the end, so the offset must be cut to the maximum. No UpdateCells follows, so
        // VisibleCells still holds items 20 to 25 for the checks below.
        grid.ScrollOffset = 1_000_000;

        Assert.Equal(Enumerable.Range(0, 6), first);
        Assert.Equal(Enumerable.Range(20, 6), later);
        Assert.Equal(6, grid.CreatedCellCount);
        Assert.Equal("#21", grid.VisibleCells[21].Find("Name")!.GetComponent<Text>()!.Content);
        Assert.Equal(grid.MaxScrollOffset, grid.ScrollOffset);
        // Fifty rows of 250, less the spacing after the last row, less the height of the view.
        Assert.Equal((50 * 250) - 50 - 500, grid.MaxScrollOffset);
    }

    /// <summary>
    /// A hundred rows of 100 units far exceed the 500-unit view; two rows fill only 200 of it and
    /// need no bar.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(2, false)]
    public void A_list_longer_than_its_view_shows_a_scroll_bar_whose_thumb_follows_the_scroll(int items, bool bar)
    {
        var ui = new UIFixture();
        var viewport = ui.Add("Grid", new Vector2(400, 500));
        ui.Add("Cell", new Vector2(400, 100), parent: viewport).AddComponent<Image>();
        var grid = viewport.AddComponent(new ScrollGrid { CellSize = new Vector2(400, 100), TemplateName = "Cell", ItemCount = items });
        ui.Draw();
        var rect = viewport.GetComponent<RectTransform>()!.ScreenRect;

        var atTop = ThumbOf(ui, rect);
        grid.ScrollOffset = grid.MaxScrollOffset;
        var atEnd = ThumbOf(ui, rect);

        Assert.Equal(bar, atTop is not null);
        // With two items both thumbs are null and the position checks are skipped.
        if (atTop is { } top && atEnd is { } end)
        {
            Assert.Equal(rect.Y, top.Y, 1);
            Assert.Equal(rect.Bottom, end.Bottom, 1);
            Assert.True(top.Height < rect.Height / 5, "the thumb does not show how little of the list is in view");
        }
    }

    // The thumb is the second of the bar's two rectangles at the view's right edge.
    private static FirmFloor.Engine.Graphics.RectF? ThumbOf(UIFixture ui, FirmFloor.Engine.Graphics.RectF view)
    {
        // Draws again so that the recorded rectangles show the current scroll offset.
        ui.Draw();
        // Cells reach the right edge too but span the whole view, so the limit of a quarter of its
        // width leaves only the bar.
        var atEdge = ui.Renderer.Rectangles.Where(call => MathF.Abs(call.Rect.Right - view.Right) < 0.5f && call.Rect.Width < view.Width / 4).ToList();
        return atEdge.Count == 2 ? atEdge[1].Rect : null;
    }

    /// <summary>
    /// The pointer moves up 100 px, which at scale 0.5 scrolls the list by 200 units, well below
    /// the maximum of 30 * 100 - 500 = 2500. The press falls on the first row, which covers y 355
    /// to 405, and its button must stay silent once the press turns into a drag.
    /// </summary>
    [Fact]
    public void Dragging_a_scroll_grid_scrolls_it_and_does_not_click_the_cell_under_the_press()
    {
        var ui = new UIFixture();
        var viewport = ui.Add("Grid", new Vector2(400, 500));
        viewport.AddComponent<Image>();
        var clicks = 0;
        var grid = viewport.AddComponent(new ScrollGrid
        {
            CellSize = new Vector2(400, 100),
            CreateCell = () =>
            {
                var cell = new Node("Row");
                cell.AddComponent<RectTransform>();
                cell.AddComponent<Image>();
                cell.AddComponent<Button>().Clicked += () => clicks++;
                return cell;
            },
        });
        grid.ItemCount = 30;
        ui.Draw();
        ui.Stage.LateUpdate(0.016f);

        PointerScript.Press(ui.Stage, new Vector2(270, 400));
        PointerScript.Hold(ui.Stage, new Vector2(270, 300));
        PointerScript.Release(ui.Stage, new Vector2(270, 300));

        Assert.Equal(200f, grid.ScrollOffset, 3);
        Assert.Equal(0, clicks);
    }
}
