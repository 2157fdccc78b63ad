/*
 * Checks the tips panel: the background for its state, its position, and closing by a click. Open
 * fills the screen's data first, then opens it and steps a few frames until it shows; closing
 * empties that data again. The constructor and Dispose give each case its own running game.
 */
using FirmFloor.Engine.UI;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Tips;

namespace FirmFloor.Game.Tests.UI.Screens.Tips;

public sealed class TipsUITests : IDisposable
{
    private readonly TestGame _game = new();

    public TipsUITests() => _game.RunToGameState();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(EnumTipsState.COMMON, true, false)]
    [InlineData(EnumTipsState.ERROR, false, true)]
    public void The_panel_shows_its_text_on_the_background_of_its_state(EnumTipsState state, bool common, bool error)
    {
        var ui = Open(state, "Saved");

        Assert.Equal("Saved", ui.View!.Text);
        // Both backgrounds are checked, since exactly one of them may be active for either state.
        Assert.Equal((common, error), (ui.Root!.Find("Root/CommonBg")!.ActiveSelf, ui.Root.Find("Root/ErrorBg")!.ActiveSelf));
        Assert.Equal(TipsOpenControl.PanelPosition, ui.View.Panel!.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_click_closes_the_panel_and_restores_its_faded_graphics()
    {
        var ui = Open(EnumTipsState.COMMON, "Saved");
        var text = ui.Root!.Find("Root/Text")!.GetComponent<Graphic>()!;
        var alpha = text.Color.A;
        // Stands for a graphic caught in mid-fade. Closing must bring back the alpha noted above,
        // or the panel would reopen almost invisible.
        text.Color = text.Color with { A = 10 };
        _game.Do(ui.View!.Panel!.GetComponent<Button>()!.Click);

        Assert.Equal(EnumUIState.Closed, ui.State);
        Assert.Equal(alpha, text.Color.A);
        // Content and state go back to their empty values, so the next opening starts without the
        // old text.
        Assert.Equal(("", EnumTipsState.UNKOWNED), (ui.Data.Content, ui.Data.TipsState));
    }

    private TipsUI Open(EnumTipsState state, string content)
    {
        var ui = _game.Read(UIModule.GetUI<TipsUI>)!;
        // State and content have to be set before Open, as the panel is drawn from them when it
        // opens.
        ui.Data.TipsState = state;
        ui.Data.Content = content;
        _game.Do(ui.Open);
        _game.Runner.Step(3);
        Assert.Equal(EnumUIState.Showing, ui.State);
        return ui;
    }
}
