/*
 * Checks the short text tip: how it pops up, stands, fades and closes, and what a second request
 * does to it. ShowTip opens a tip through the game's own entry point and sets its clock back to
 * zero; Advance then feeds milliseconds straight to the control, so the animation is sampled at
 * exact moments rather than at frame times. xUnit creates the class anew for every case, so the
 * constructor gives each one a fresh game and Dispose ends it.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.TextTips;

namespace FirmFloor.Game.Tests.UI.Screens.TextTips;

public sealed class TextTipsTests : IDisposable
{
    private readonly TestGame _game = new();

    public TextTipsTests() => _game.RunToGameState();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The scale overshoots to 1.1 at 100 ms and settles back to 1. Towards the end the offset goes
    /// from 50 to 100 between 1900 and 2100 ms, while the alpha drops from half of 255 to zero.
    /// </summary>
    [Theory]
    [InlineData(50, 0.95f, 0f, 255f)]
    [InlineData(100, 1.1f, 0f, 255f)]
    [InlineData(150, 1.05f, 0f, 255f)]
    [InlineData(1000, 1f, 0f, 255f)]
    [InlineData(1900, 1f, 50f, 127.5f)]
    [InlineData(2100, 1f, 100f, 0f)]
    public void A_tip_pops_up_stays_and_fades_upwards(int elapsed, float scale, float offset, float alpha)
    {
        var ui = ShowTip("Not enough Fund");

        // The fade keeps the scale reached while the tip stood, so a late moment is reached through that phase.
        var stood = Math.Min(elapsed, 1000);
        Advance(ui, stood);
        // For 1900 the steps are 1000 and 900; for 50 they are 50 and 0, so early moments get an
        // empty second step.
        Advance(ui, elapsed - stood);

        Assert.Equal(EnumUIState.Showing, ui.State);
        Assert.Equal(scale, ui.View!.Scale, 3);
        Assert.Equal(offset, ui.View.OffsetY, 3);
        Assert.Equal(alpha, ui.View.Alpha, 3);
        Assert.Equal("Not enough Fund", ui.View.Text);
    }

    [Fact]
    public void A_tip_closes_after_its_time_and_its_data_is_cleared()
    {
        var ui = ShowTip("Not enough Fund");
        // One millisecond beyond 2100, the last moment at which the cases above still find the tip
        // showing.
        Advance(ui, 2101);

        Assert.Equal(EnumUIState.Closed, ui.State);
        Assert.Equal(("", 0), (ui.Data.Tips, ui.Data.CurrentTime));
    }

    [Fact]
    public void A_new_tip_while_one_shows_restarts_the_animation_with_the_new_text()
    {
        var ui = ShowTip("first");
        Advance(ui, 1900);
        _game.Do(() => GameUIModule.Advance!.Tips.TextTips("second"));

        Assert.Equal(EnumUIState.Showing, ui.State);
        // These are the values at the very start of the animation, so nothing of the first tip's
        // half-finished fade is carried over.
        Assert.Equal((0f, 0f, 255f, "second"), (ui.View!.Scale, ui.View.OffsetY, ui.View.Alpha, ui.View.Text));
        Assert.Equal(0, ui.Data.CurrentTime);
    }

    [Fact]
    public void A_tip_asked_for_while_the_screen_still_loads_is_dropped()
    {
        // No frames are stepped here between the two requests, so the second arrives before the
        // screen has finished loading.
        _game.Do(() => GameUIModule.Advance!.Tips.TextTips("first"));
        _game.Do(() => GameUIModule.Advance!.Tips.TextTips("second"));
        _game.Runner.Step(3);
        var ui = _game.Read(UIModule.GetUI<TextTipsUI>)!;

        Assert.Equal(EnumUIState.Showing, ui.State);
        Assert.Equal("first", ui.View!.Text);
    }

    private TextTipsUI ShowTip(string text)
    {
        _game.Do(() => GameUIModule.Advance!.Tips.TextTips(text));
        _game.Runner.Step(3);
        var ui = _game.Read(UIModule.GetUI<TextTipsUI>)!;

        // Frames already ran the tip's timer; the animation is driven by hand from its start.
        ui.Data.CurrentTime = 0;
        return ui;
    }

    private void Advance(TextTipsUI ui, int milliseconds) =>
        _game.Do(() => ui.DoGetControl<TextTipsControl>()!.OnUpdate(milliseconds));
}
