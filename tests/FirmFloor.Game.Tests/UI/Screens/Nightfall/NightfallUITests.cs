using FirmFloor.Rules.Core.States;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Nightfall;

namespace FirmFloor.Game.Tests.UI.Screens.Nightfall;

public sealed class NightfallUITests
{
    [Fact]
    public void The_shade_darkens_over_a_hundred_frames_each_time_the_settlement_begins()
    {
        using var hud = new HudGame();
        var ui = hud.Game.Read(UIModule.GetUI<NightfallUI>)!;
        for (var settlement = 0; settlement < 2; settlement++)
        {
            hud.Game.Do(GameStateModule.ChangeState<SettlementState>);
            Assert.True(hud.Game.Runner.RunUntil(() => ui.State == EnumUIState.Showing, 30));
            Assert.InRange(ui.View!.Alpha, 0f, 0.05f);
            hud.Game.Runner.Step(50);
            Assert.InRange(ui.View.Alpha, 0.4f, 0.6f);
            hud.Game.Runner.Step(80);
            Assert.InRange(ui.View.Alpha, 0.98f, 1f);

            hud.Game.Do(GameStateModule.ChangeState<GameState>);
            Assert.Equal(EnumUIState.Closed, ui.State);
        }
    }
}
