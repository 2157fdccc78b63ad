/*
 * Checks when and how fast the night shade darkens once the settlement begins. With no active
 * figure on the floor the shade starts at once; with figures still there it stays clear until the
 * settlement screen shows. Both cases switch the game state, wait for the shade's screen, then
 * step whole frames and compare its alpha with a range. FiguresPath comes from the control itself,
 * so the tests look up the floor's figures by its own path.
 */
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core.States;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Nightfall;
using FirmFloor.Game.UI.Screens.Settlement;

namespace FirmFloor.Game.Tests.UI.Screens.Nightfall;

public sealed class NightfallUITests
{
    [Fact]
    public void The_shade_darkens_over_a_hundred_frames_each_time_the_settlement_begins_on_an_empty_floor()
    {
        using var hud = new HudGame();
        var ui = hud.Game.Read(UIModule.GetUI<NightfallUI>)!;
        // The second round proves that the shade starts clear again instead of keeping the alpha
        // of the first.
        for (var settlement = 0; settlement < 2; settlement++)
        {
            EmptyTheFloor(hud);
            hud.Game.Do(GameStateModule.ChangeState<SettlementState>);
            Assert.True(hud.Game.Runner.RunUntil(() => ui.State == EnumUIState.Showing, 30));
            Assert.InRange(ui.View!.Alpha, 0f, 0.05f);
            // Fifty of a hundred frames give an alpha near 0.5. Eighty more make 130, past the
            // end, where it must stay at 1.
            hud.Game.Runner.Step(50);
            Assert.InRange(ui.View.Alpha, 0.4f, 0.6f);
            hud.Game.Runner.Step(80);
            Assert.InRange(ui.View.Alpha, 0.98f, 1f);

            hud.Game.Do(GameStateModule.ChangeState<GameState>);
            Assert.Equal(EnumUIState.Closed, ui.State);
        }
    }

    [Fact]
    public void While_staff_still_walk_out_the_night_waits_for_the_settlement_screen()
    {
        using var hud = new HudGame();
        var ui = hud.Game.Read(UIModule.GetUI<NightfallUI>)!;
        Assert.True(hud.Game.Read(() => AssetLayer.CurrentStage!.Find(NightfallUIControl.FiguresPath)!.Children.Any(figure => figure.ActiveSelf)), "the test needs a figure on the floor");

        hud.Game.Do(GameStateModule.ChangeState<SettlementState>);
        Assert.True(hud.Game.Runner.RunUntil(() => ui.State == EnumUIState.Showing, 30));
        hud.Game.Runner.Step(50);
        // Fifty frames would have brought the shade to about half if it had not been waiting.
        Assert.InRange(ui.View!.Alpha, 0f, 0.05f);

        Assert.True(hud.Game.Runner.RunUntil(() => hud.Game.Read(() => UIModule.GetUI<SettlementUI>()!.State) == EnumUIState.Showing, 600));
        hud.Game.Runner.Step(50);
        Assert.InRange(ui.View.Alpha, 0.3f, 0.7f);
    }

    private static void EmptyTheFloor(HudGame hud) => hud.Game.Do(() =>
    {
        foreach (var figure in AssetLayer.CurrentStage!.Find(NightfallUIControl.FiguresPath)!.Children)
        {
            figure.SetActive(false);
        }
    });
}
