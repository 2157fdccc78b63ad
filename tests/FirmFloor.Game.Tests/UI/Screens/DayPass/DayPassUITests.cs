/*
 * Checks the fades of the day pass card by reading its canvas group's alpha and its screen state
 * after set stretches of game time.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.DayPass;

namespace FirmFloor.Game.Tests.UI.Screens.DayPass;

public sealed class DayPassUITests
{
    [Fact]
    public void The_card_fades_in_on_opening_and_closes_itself_after_fading_out()
    {
        using var hud = new HudGame();
        var ui = hud.Game.Read(UIModule.GetUI<DayPassUI>)!;
        hud.Game.Do(UIModule.Open<DayPassUI>);
        Assert.True(hud.Game.Runner.RunUntil(() => ui.State == EnumUIState.Showing, 30));
        var group = ui.View!.CanvasGroup!;
        Assert.InRange(group.Alpha, 0f, 0.1f);
        hud.Seconds(0.7);
        Assert.Equal(1f, group.Alpha);

        // DOClose only starts the fade: after 0.5 seconds alpha is near one half and the card
        // still counts as Showing, and by 1.1 seconds it is Closed.
        hud.Game.Do(ui.DOClose);
        hud.Seconds(0.5);
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        Assert.Equal(EnumUIState.Showing, ui.State);
        hud.Seconds(0.6);
        Assert.Equal(EnumUIState.Closed, ui.State);
    }

    [Fact]
    public void A_fade_out_asked_while_the_card_is_closed_leaves_it_closed()
    {
        using var hud = new HudGame();
        var ui = hud.Game.Read(UIModule.GetUI<DayPassUI>)!;
        hud.Game.Do(ui.DOClose);
        // Longer than the whole fade-out, so a late close would have shown by now.
        hud.Seconds(1.5);

        Assert.Equal(EnumUIState.NotLoaded, ui.State);
    }
}
