/*
 * Checks touch handling on the screens of a running game: handlers registered by message, the
 * buttons of the single tips screen, and a click that enters through the window. The constructor
 * runs the shared game to its game state; xUnit builds a new instance for each case, so _touches
 * starts empty. OpenSingleTips returns a screen that is already showing, and Press calls the touch
 * component of a node directly.
 */
using System.Numerics;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Core.Input;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Messages;
using FirmFloor.Game.UI.Screens.Loading;
using FirmFloor.Game.UI.Screens.SingleTips;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.Tests.UI.Touch;

public sealed class UITouchControlTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _touches = [];

    public UITouchControlTests() => _game.RunToGameState();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_guarded_handler_hears_touches_only_while_the_screen_takes_them_and_stops_when_given_up()
    {
        var screen = OpenSingleTips();
        var button = screen.View!.BtnOK!;
        // Kept in a variable because unregistering has to pass the same delegate; a second lambda
        // with the same body need not compare equal.
        TouchHandle handle = _ => _touches.Add("down");
        _game.Do(() => screen.DispatchMsg(GameMessagePool.Get<UITouchRegisterMessage>()!.Assemble(EnumTouchType.Down, button, handle)));
        Press(button);
        // Of the three presses only the first may be heard: the second meets a disabled screen,
        // the third an enabled screen whose handler is gone.
        screen.EnableData.IsEnabled = false;
        Press(button);
        screen.EnableData.IsEnabled = true;
        _game.Do(() => screen.DispatchMsg(GameMessagePool.Get<UITouchUnregisterGameMessage>()!.Assemble(EnumTouchType.Down, button, handle)));
        Press(button);

        Assert.Equal(["down"], _touches);
        // A count of zero shows that the registration itself was dropped and not just silenced.
        Assert.Equal(0, screen.DoGetControl<UITouchControl>()!.Count);
    }

    [Fact]
    public void Only_a_drag_handler_makes_a_node_take_drags()
    {
        var screen = OpenSingleTips();
        var pressed = screen.View!.BtnOK!;
        var dragged = screen.View.BtnClose!;
        _game.Do(() =>
        {
            screen.DispatchMsg(GameMessagePool.Get<UITouchRegisterMessage>()!.Assemble(EnumTouchType.Down, pressed, _ => _touches.Add("down")));
            screen.DispatchMsg(GameMessagePool.Get<UITouchRegisterMessage>()!.Assemble(EnumTouchType.Drag, dragged, _ => _touches.Add("drag")));
        });
        // The relay exists only because a Drag handler was registered on this node; the node with
        // only a Down handler has none.
        _game.Do(() => dragged.GetComponent<UINodeDragRelay>()!.OnDrag(new PointerEventData()));

        Assert.Null(pressed.GetComponent<UINodeDragRelay>());
        Assert.Equal(["drag"], _touches);
    }

    [Theory]
    [InlineData("BtnOK")]
    [InlineData("BtnClose")]
    public void Either_button_of_the_single_tips_closes_it(string buttonName)
    {
        var screen = OpenSingleTips();
        // Found by its path in the tree, so renaming Content, Middle or the button breaks this
        // case.
        var button = screen.Root!.Find("Content/Middle/" + buttonName)!.GetComponent<Button>()!;
        _game.Do(button.Click);

        Assert.Equal(EnumUIState.Closed, screen.State);
        // The second round reuses the same Button without stepping a frame, so reopening must keep
        // the tree and connect the click again.
        _game.Do(screen.Open);
        _game.Do(button.Click);
        Assert.Equal(EnumUIState.Closed, screen.State);
    }

    [Fact]
    public void A_click_in_the_window_reaches_the_loading_screen_advice()
    {
        // A separate game is held in loading, because the shared one has already gone past the
        // loading screen.
        using var game = new TestGame(staysInLoading: true);
        Assert.True(game.Runner.RunUntil(() => game.Read(UIModule.GetUI<LoadingUI>)?.State == EnumUIState.Showing, 50));
        game.Runner.Step();
        var ui = game.Read(UIModule.GetUI<LoadingUI>)!;
        var rect = ui.View!.ButtonChangeTip!.GetComponent<RectTransform>()!.ScreenRect;
        // Read before the click, so the check is on the difference; drawn + 1 also rules out a
        // click that counts twice.
        var drawn = ui.View.TipsShown;
        // Aims at the middle of the button: X 100 with width 40 gives 120. The click enters as
        // host input, so frames have to run before the screen can react.
        game.Runner.Host.Input.Click(new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2)));
        game.Runner.Step(4);

        Assert.Equal(drawn + 1, ui.View.TipsShown);
    }

    /// <summary>
    /// Open only starts the loading, and the three steps let it finish. The state check makes a
    /// slow load fail here and not later in the calling test.
    /// </summary>
    private SingleTipsUI OpenSingleTips()
    {
        _game.Do(UIModule.Open<SingleTipsUI>);
        _game.Runner.Step(3);
        var screen = _game.Read(UIModule.GetUI<SingleTipsUI>)!;
        Assert.Equal(EnumUIState.Showing, screen.State);
        return screen;
    }

    private void Press(Engine.Scene.Node node) =>
        _game.Do(() => UINodeTouch.Of(node)!.OnPointerDown(new PointerEventData()));
}
