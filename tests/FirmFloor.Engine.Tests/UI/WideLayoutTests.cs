/*
 * Checks that WideLayout swaps a node's size, position and grid settings when the window is wide
 * enough, and puts the portrait values back when it is not. Nodes get their portrait values first,
 * then a WideLayout with the wide ones; UIFixture.Draw applies the choice and the tests read the
 * results from RectTransform and ScrollGrid.
 */
using System.Numerics;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.UI;

public sealed class WideLayoutTests
{
    /// <summary>
    /// Two portrait widths are 2160 canvas units. An 800 by 600 window is 2266.667 units wide and
    /// qualifies; 1280 by 1024 is landscape too, but 1280 / (1024 / 1700) = 2125 falls short.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(800, 600, true)]
    [InlineData(2560, 1440, true)]
    [InlineData(1280, 1024, false)]
    [InlineData(720, 1280, false)]
    public void A_window_holding_two_portrait_widths_uses_the_wide_layout(float width, float height, bool wide)
    {
        var ui = new UIFixture(width, height);
        var panel = ui.Add("Panel", new Vector2(1000, 1500), new Vector2(0, 20));
        var list = ui.Add("List", new Vector2(940, 1000), parent: panel);
        var grid = list.AddComponent<ScrollGrid>();
        grid.CellSize = new Vector2(940, 200);
        panel.AddComponent<WideLayout>().Size = new Vector2(2100, 1500);
        var listLayout = list.AddComponent<WideLayout>();
        listLayout.Size = new Vector2(2040, 1000);
        listLayout.Columns = 2;
        listLayout.CellSize = new Vector2(1010, 200);

        ui.Draw();

        var panelRect = panel.GetComponent<RectTransform>()!;
        Assert.Equal(wide ? new Vector2(2100, 1500) : new Vector2(1000, 1500), panelRect.SizeDelta);
        // No wide position was set on the panel, so its portrait position must survive in both
        // layouts.
        Assert.Equal(new Vector2(0, 20), panelRect.AnchoredPosition);
        Assert.Equal(wide ? 2 : 1, grid.Columns);
        Assert.Equal(wide ? 1010 : 940, grid.CellSize.X);
        Assert.True(panelRect.ScreenRect.X >= 0 && panelRect.ScreenRect.Right <= width, "the panel stays inside the window");
    }

    [Fact]
    public void Turning_the_window_taller_than_wide_brings_the_portrait_layout_back()
    {
        var ui = new UIFixture(1280, 720);
        var list = ui.Add("List", new Vector2(940, 1000), new Vector2(0, -300));
        var grid = list.AddComponent<ScrollGrid>();
        var layout = list.AddComponent<WideLayout>();
        layout.Position = new Vector2(500, -180);
        layout.Columns = 2;
        ui.Draw();
        // Shows that the wide values were really applied, without which the last check would pass
        // even if nothing had ever changed.
        Assert.Equal((new Vector2(500, -180), 2), (list.GetComponent<RectTransform>()!.AnchoredPosition, grid.Columns));

        // Only the renderer's size changes, and the next Draw must pick it up and bring back the
        // position and column count the list had before.
        ui.Renderer.ScreenSize = new Vector2(720, 1280);
        ui.Draw();

        Assert.Equal((new Vector2(0, -300), 1), (list.GetComponent<RectTransform>()!.AnchoredPosition, grid.Columns));
    }
}
