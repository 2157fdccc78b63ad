/*
 * Checks the small screens that explain a value's band, driving a headless office through
 * OfficeScreenGame. One test reaches the screen by taps from the cubicle screen, the other opens
 * it directly with a chosen anchor. Both end in AssertBeside, which compares screen rectangles.
 * Nodes and views are read through office.Read, because they belong to the game's context.
 */
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.BandInfo;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.FavorbilityInfo;
using FirmFloor.Game.UI.Screens.HealthInfo;
using FirmFloor.Game.UI.Screens.MainPage;

namespace FirmFloor.Game.Tests.UI.Screens.BandInfo;

public sealed class BandInfoScreenTests
{
    private const int Occupied = 20101;

    [Fact]
    public void The_health_warning_explains_its_band_beside_the_button_and_a_click_anywhere_closes_it()
    {
        using var office = new OfficeScreenGame();
        // Set before the screen opens; 30 falls in the 20-39 band that the title must name.
        office.Do(() => EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.Health, 30, EmployeeDataStateDefine.CurrentData));
        var cubicle = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Occupied));
        office.Tap(office.Read(() => cubicle.View!.BtnEmployee));
        var button = office.Read(() => cubicle.View!.BtnHealthInfo)!;

        office.Tap(button);
        var screen = Showing<HealthInfoUI>(office);

        Assert.Equal("Worn out (20-39)", office.Read(() => screen.View!.TitleText));
        Assert.Equal("Efficiency -30%, and a 20% chance each morning of calling in sick.", office.Read(() => screen.View!.DescriptionText));
        Assert.Equal(BandInfoView.AlarmTitle, office.Read(() => screen.View!.TitleSprite));
        AssertBeside(office, office.Read(() => screen.View!.Content)!, button);

        office.Tap(office.Read(() => screen.View!.Root));
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
    }

    [Theory]
    [InlineData("TopLeft")]
    [InlineData("TopRight")]
    public void An_explanation_opened_from_a_button_at_the_window_edge_stays_inside_the_window_next_to_it(string corner)
    {
        using var office = new OfficeScreenGame();
        var main = office.MainPage();
        var anchor = office.Read(() => Corner(main, corner));
        office.Step();

        var screen = office.Open<FavorbilityInfoUI>(() =>
        {
            // The value and the anchor are handed over before opening, so the screen has both when
            // it is shown; 10 falls in the 0-19 band.
            UIModule.GetUI<FavorbilityInfoUI>()!.RefreshData(10, anchor);
            UIModule.Open<FavorbilityInfoUI>();
        });
        office.Step();

        Assert.Equal("Miserable (0-19)", office.Read(() => screen.View!.TitleText));
        AssertBeside(office, office.Read(() => screen.View!.Content)!, anchor);
    }

    /// <summary>
    /// Any corner other than "TopRight" gives the Money node.
    /// </summary>
    private static Node Corner(MainPageUI main, string corner)
    {
        var top = main.Root!.Find("Top")!;
        return corner == "TopRight" ? top.Find("BtnOption")! : top.Find("Money")!;
    }

    /// <summary>
    /// Runs the game until the screen reports Showing and fails if the limit is reached first, then
    /// takes one more step before handing the screen over.
    /// </summary>
    private static T Showing<T>(OfficeScreenGame office)
        where T : BaseUI
    {
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => UIModule.GetUI<T>()!.State == EnumUIState.Showing), 30));
        office.Step();
        return office.Read(() => UIModule.GetUI<T>()!);
    }

    /// <summary>
    /// The panel must lie wholly inside the window, less than 40 px from the button sideways, and
    /// must not cover it.
    /// </summary>
    private static void AssertBeside(OfficeScreenGame office, Node content, Node anchor)
    {
        var panel = office.ScreenRect(content);
        var button = office.ScreenRect(anchor);
        var window = office.Read(() => FirmFloor.Rules.Assets.AssetLayer.CurrentStage!.ScreenSize);
        Assert.InRange(panel.X, 0, window.X - panel.Width);
        Assert.InRange(panel.Y, 0, window.Y - panel.Height);
        // Whichever side the panel is on, one difference is positive: a button from 10 to 50 and a
        // panel starting at 60 give 10. If they share a horizontal span both are negative, and the
        // gap counts as 0.
        var gap = Math.Max(Math.Max(panel.X - Right(button), button.X - Right(panel)), 0);
        Assert.True(gap < 40, $"panel {panel} is {gap} px from button {button}");
        Assert.False(Overlap(panel, button), $"panel {panel} covers button {button}");
    }

    private static float Right(RectF rect) => rect.X + rect.Width;

    /// <summary>
    /// Strict comparisons, so rectangles that only touch at an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < Right(b) && b.X < Right(a) && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
