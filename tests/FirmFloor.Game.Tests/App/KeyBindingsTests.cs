/*
 * Presses keys through the host's injected input on a running floor and checks the camera, the
 * open panels and the quit question. Input takes effect as frames are stepped, so a test injects,
 * steps, then reads. State is read and changed through Read and Do on the floor game. xUnit
 * creates the class anew for each case, so no case sees another's camera or panels.
 */
using System.Numerics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Game.Platform.Desktop;
using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.Tests.Presentation.Floor;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.MainPage;
using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.Tests.App;

/// <summary>The keys a desktop player tries, pressed through the host's injected input on the shipped floor.</summary>
public sealed class KeyBindingsTests : IDisposable
{
    private readonly FloorGame _floor = new();

    public void Dispose() => _floor.Dispose();

    /// <summary>
    /// A missing layer or missing screens counts as no question open, because null == true is
    /// false.
    /// </summary>
    private bool QuitQuestionOpen => _floor.Read(() => DesktopNativeLayer.Current?.Screens?.IsQuitConfirmationOpen == true);

    private InjectedInput Input => _floor.Game.Runner.Host.Input;

    /// <summary>
    /// Center and size are read in one call, so both belong to the same moment.
    /// </summary>
    private (Vector2 Center, float Size) View => _floor.Read(() => (TouchInputModule.MainCamera!.Center, TouchInputModule.MainCamera!.Size));

    [Theory]
    [InlineData(HostKey.Left, -1, 0)]
    [InlineData(HostKey.Right, 1, 0)]
    [InlineData(HostKey.Up, 0, 1)]
    [InlineData(HostKey.Down, 0, -1)]
    public void A_held_arrow_pans_the_floor_its_way(HostKey key, int dx, int dy)
    {
        // The size is set and a frame run before the baseline is taken, so the movement measured
        // afterwards comes from the key.
        _floor.Do(() => TouchInputModule.MainCamera!.Size = 8f);
        _floor.Step();
        var before = View.Center;

        Input.HoldKey(key, 5);
        // One step more than the hold count, so the whole hold has been played before the view is
        // read.
        _floor.Step(6);

        var moved = View.Center - before;
        // Compares direction, not distance. Rounding to three decimals first keeps a drift such as
        // 0.0004 on the other axis from counting as movement.
        Assert.Equal(MathF.Sign(dx), MathF.Sign(MathF.Round(moved.X, 3)));
        Assert.Equal(MathF.Sign(dy), MathF.Sign(MathF.Round(moved.Y, 3)));
    }

    [Fact]
    public void Plus_zooms_in_and_minus_zooms_out_no_further_than_the_whole_floor()
    {
        // The opening view serves as the widest one, and a smaller size is a closer view.
        var widest = View.Size;

        Input.HoldKey(HostKey.ZoomIn, 10);
        _floor.Step(11);
        var closer = View.Size;
        // Held far longer than the zoom in, 60 against 10, so the view would overshoot the opening
        // size if nothing stopped it there.
        Input.HoldKey(HostKey.ZoomOut, 60);
        _floor.Step(61);

        Assert.True(closer < widest, $"+ left the size at {closer}");
        Assert.Equal(widest, View.Size, 3);
    }

    [Fact]
    public void Escape_closes_the_cubicle_panel_like_its_close_button_and_the_camera_eases_back_to_the_players_view()
    {
        _floor.Do(() => TouchInputModule.MainCamera!.Size = 12f);
        _floor.Step();
        // The view to return to is taken before the tap, because opening the panel moves the
        // camera.
        var players = View;
        var cubicle = Assert.Single(_floor.Find(CubicleSceneView.AreaPath + "/" + CubicleModule.GetPosNodeName(20101)).Children);
        _floor.Tap(cubicle.WorldPosition);
        _floor.Step(10);
        Assert.Equal(EnumUIState.Showing, _floor.Read(() => UIModule.GetUI<CubicleInfoUI>()?.State));
        // Without this check the later comparison could pass with a camera that had not moved at
        // all.
        Assert.NotEqual(players, View);
        Assert.Equal(SelectionTint.Selected, _floor.Read(() => cubicle.FindChild("Desk")!.GetComponent<FirmFloor.Engine.Graphics.SpriteRenderer>()!.Color));

        Input.ReleaseKey(HostKey.Escape);
        // Three frames are enough to see the panel leave its showing state; the camera gets ten
        // more to ease back before it is compared, to two decimals.
        _floor.Step(3);
        Assert.NotEqual(EnumUIState.Showing, _floor.Read(() => UIModule.GetUI<CubicleInfoUI>()?.State));
        Assert.False(QuitQuestionOpen, "the key that closed the panel also asked to quit");
        Assert.True(_floor.Read(() => TouchInputModule.IsTouchable));
        _floor.Step(10);

        Assert.Equal(players.Center.X, View.Center.X, 2);
        Assert.Equal(players.Center.Y, View.Center.Y, 2);
        Assert.Equal(players.Size, View.Size, 2);
        Assert.Equal(FirmFloor.Engine.Graphics.Rgba.White, _floor.Read(() => cubicle.FindChild("Desk")!.GetComponent<FirmFloor.Engine.Graphics.SpriteRenderer>()!.Color));
    }

    [Fact]
    public void Escape_with_no_panel_open_is_the_back_action_and_leaves_the_hud()
    {
        Input.ReleaseKey(HostKey.Escape);
        _floor.Step(2);

        Assert.True(QuitQuestionOpen, "Escape on the bare floor did not ask whether to quit");
        // The back action must not close the main page, which stays showing beneath the question.
        Assert.Equal(EnumUIState.Showing, _floor.Read(() => UIModule.GetUI<MainPageUI>()?.State));
    }
}
