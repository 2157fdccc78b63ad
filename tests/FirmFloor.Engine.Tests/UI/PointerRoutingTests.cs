/*
 * Checks which widget receives pointer input and what state it leaves behind. ButtonScene builds
 * two buttons that write to one log when clicked, PointerScript sends presses, releases and moves
 * to the stage at fixed window positions, and the tests compare the log, the tint or the positions
 * seen. Since both buttons share the log, its content and order show which handlers ran. Positions
 * are window pixels with y counted downwards in the default 540 by 960 window.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// The window's centre, where ButtonOk covers 100 by 50 px. ButtonClose lies 760 canvas units
    /// above the centre, 380 px at scale 0.5, which puts its centre at y 480 - 380 = 100. The third
    /// point is near the bottom-left corner, outside both.
    /// </summary>
    private static readonly Vector2 _onButton = new(270, 480);
    private static readonly Vector2 _onOther = new(270, 100);
    private static readonly Vector2 _onNothing = new(20, 940);

    private static (UIFixture Ui, Button Button, List<string> Log) ButtonScene()
    {
        var ui = new UIFixture();
        var node = ui.Add("ButtonOk", new Vector2(200, 100));
        node.AddComponent<Image>();
        // The label has the button's full size, so a press at the centre lands on the text as well
        // and must still reach the button on the parent node.
        var label = ui.Add("Text", new Vector2(200, 100), parent: node);
        label.AddComponent(new Text { Content = "OK" });
        var other = ui.Add("ButtonClose", new Vector2(200, 100), new Vector2(0, 760));
        other.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        var log = new List<string>();
        button.Clicked += () => log.Add("ok");
        other.AddComponent<Button>().Clicked += () => log.Add("close");
        return (ui, button, log);
    }

    /// <summary>
    /// A press on one button and a release on the other logs neither, so dragging off a button
    /// cancels its click and does not pass it on.
    /// </summary>
    [Theory]
    [InlineData("button", "button", new[] { "ok" })]
    [InlineData("button", "other", new string[0])]
    [InlineData("other", "button", new string[0])]
    [InlineData("button", "nothing", new string[0])]
    [InlineData("other", "other", new[] { "close" })]
    public void A_click_needs_press_and_release_on_the_same_button(string press, string release, string[] expected)
    {
        var (ui, _, log) = ButtonScene();

        PointerScript.Tap(ui.Stage, Where(press), Where(release));

        Assert.Equal(expected, log);
    }

    [Fact]
    public void Non_interactable_buttons_and_buttons_in_non_interactable_groups_do_not_click()
    {
        var (ui, button, log) = ButtonScene();
        button.Interactable = false;
        PointerScript.Tap(ui.Stage, _onButton);

        // The button is made interactable again so that only the group on the canvas, an ancestor
        // of the button, can stop the second tap.
        button.Interactable = true;
        ui.Canvas.AddComponent(new CanvasGroup { Interactable = false });
        PointerScript.Tap(ui.Stage, _onButton);

        Assert.Empty(log);
    }

    /// <summary>
    /// Clicked keeps each subscription and runs them in the order they were added, so the scene's
    /// own handler logs first.
    /// </summary>
    [Fact]
    public void A_handler_added_twice_runs_twice_per_click()
    {
        var (ui, button, log) = ButtonScene();
        void Twice() => log.Add("twice");
        button.Clicked += Twice;
        button.Clicked += Twice;

        PointerScript.Tap(ui.Stage, _onButton);

        Assert.Equal(["ok", "twice", "twice"], log);
    }

    [Fact]
    public void The_pointer_over_ui_is_reported_and_passes_through_groups_that_do_not_block()
    {
        var (ui, _, log) = ButtonScene();

        PointerScript.Idle(ui.Stage, _onButton);
        // The flag is copied after each move because the next pointer step changes it.
        var overButton = ui.Stage.IsPointerOverUI;
        PointerScript.Idle(ui.Stage, _onNothing);
        var overNothing = ui.Stage.IsPointerOverUI;
        // The group sits on the button's own node. With BlocksRaycasts off the pointer passes
        // through the button and its label, so the tap logs nothing and the stage reports no UI
        // under it.
        ui.Stage.Find("Canvas/ButtonOk")!.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        PointerScript.Tap(ui.Stage, _onButton);

        Assert.True(overButton);
        Assert.False(overNothing);
        Assert.False(ui.Stage.IsPointerOverUI);
        Assert.Empty(log);
    }

    [Fact]
    public void The_topmost_widget_gets_the_press()
    {
        var (ui, _, log) = ButtonScene();
        // Added last, the cover lies above both buttons and fills the 1080 by 1920 canvas. It
        // takes the first tap though it has no click handler; as first sibling it lies beneath
        // them, so only the second tap logs.
        var cover = ui.Add("Cover", new Vector2(1080, 1920));
        cover.AddComponent<Image>();

        PointerScript.Tap(ui.Stage, _onButton);
        cover.SetAsFirstSibling();
        PointerScript.Tap(ui.Stage, _onButton);

        Assert.Equal(["ok"], log);
    }

    [Fact]
    public void A_held_button_is_tinted_and_a_disabled_one_dimmed()
    {
        var (ui, button, _) = ButtonScene();
        var image = button.Node.GetComponent<Image>()!;

        PointerScript.Press(ui.Stage, _onButton);
        // StateTint is read after LateUpdate, which brings it in line with the button's state, and
        // the held tint is saved before the release changes it.
        ui.Stage.LateUpdate(0.016f);
        var held = image.StateTint;
        PointerScript.Release(ui.Stage, _onButton);
        button.Interactable = false;
        ui.Stage.LateUpdate(0.016f);

        Assert.Equal(button.PressedTint, held);
        Assert.Equal(button.DisabledTint, image.StateTint);
    }

    /// <summary>
    /// Attribute arguments cannot be vectors, so rows use names. A name other than "button" or
    /// "other" gives the empty spot, so a misspelt one presses nothing instead of failing.
    /// </summary>
    private static Vector2 Where(string name) => name switch
    {
        "button" => _onButton,
        "other" => _onOther,
        _ => _onNothing,
    };

    [Fact]
    public void A_pointer_moving_over_a_node_reaches_its_move_handler_only_while_over_it()
    {
        var (ui, _, _) = ButtonScene();
        var follower = new MoveFollower();
        ui.Canvas.FindChild("ButtonOk")!.AddComponent(follower);

        PointerScript.Idle(ui.Stage, _onNothing);
        PointerScript.Idle(ui.Stage, _onButton);
        PointerScript.Idle(ui.Stage, _onButton + new Vector2(5, 0));
        // Repeating the same position must not raise a second move event, and the last step leaves
        // the button, so five steps give two entries.
        PointerScript.Idle(ui.Stage, _onButton + new Vector2(5, 0));
        PointerScript.Idle(ui.Stage, _onOther);

        Assert.Equal([_onButton, _onButton + new Vector2(5, 0)], follower.Seen);
    }

    /// <summary>
    /// Records the position of each move event it is handed, in order of arrival.
    /// </summary>
    private sealed class MoveFollower : Component, IPointerMoveHandler
    {
        public List<Vector2> Seen { get; } = [];

        public void OnPointerMove(PointerEventData data) => Seen.Add(data.Position);
    }
}
