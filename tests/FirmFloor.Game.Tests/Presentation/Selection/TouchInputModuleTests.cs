/*
 * Feeds pointer states frame by frame into a headless PresentationGame and checks what
 * TouchInputModule makes of them: picked objects, panning, wheel zoom and eased focus. A listener
 * added in the constructor collects the selection messages, while camera results are read from the
 * fixture's camera. That camera starts at size 10, is limited to sizes 4 to 30 and has bounds from
 * -20 to 20 on both axes; the expected numbers follow from these values and the 1000 by 1000
 * screen.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Tests.Presentation.Selection;

public sealed class TouchInputModuleTests : IDisposable
{
    private static readonly Vector2 _centre = new(500, 500);
    private readonly PresentationGame _game = new();
    private readonly List<(string Node, string Kind)> _selected = [];

    public TouchInputModuleTests() =>
        _game.Do(() => TouchInputModule.AddMsgListener<TouchInputSelectItemMsg>(msg => _selected.Add((msg.SelectItemTransform!.Name, msg.SelectItemLayer))));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Bubble", "Employee", "Bubble")]
    [InlineData("Untagged", "Cubicle", "Cubicle")]
    [InlineData("CoffeeMachine", "", "CoffeeMachine")]
    [InlineData("InteractableBuilding", "CubicleBlock", "InteractableBuilding")]
    public void A_tap_reports_the_topmost_pickable_object_by_its_tag(string topTag, string underTag, string expected)
    {
        // Both areas share one position, so only the sorting order and the tag decide; in the
        // second case the untagged top is passed over and the tap reports the cubicle beneath.
        AddPickable("under", underTag, sortingOrder: 0);
        AddPickable("top", topTag, sortingOrder: 1);

        _game.Tap(_centre);

        Assert.Equal([(expected == underTag ? "under" : "top", expected)], _selected);
    }

    [Fact]
    public void Taps_never_reach_the_floor_through_an_open_screen_or_while_touches_are_off()
    {
        AddPickable("cubicle", "Cubicle", 0);
        var screen = AddScreen();
        _game.Tap(_centre);
        Assert.Empty(_selected);

        screen.SetActive(false);
        _game.Do(() => TouchInputModule.SetTouchable(false));
        _game.Tap(_centre);
        Assert.Empty(_selected);

        _game.Do(() => TouchInputModule.SetTouchable(true));
        _game.Tap(_centre);
        Assert.Equal([("cubicle", "Cubicle")], _selected);
    }

    [Fact]
    public void Dragging_pans_the_floor_only_within_its_bounds_and_not_while_touches_are_off()
    {
        Drag(new Vector2(100, 500), new Vector2(600, 500));
        // The screen's 1000 pixels span 20 world units at size 10, so dragging 500 pixels to the
        // right moves the camera 10 units left.
        Assert.Equal(-10f, _game.Camera.Center.X, 2);

        Drag(new Vector2(0, 500), new Vector2(1000, 500), steps: 40);
        // A full-width drag is worth 20 units and would end at -30, so the bound at -20 stops it.
        Assert.Equal(-20f, _game.Camera.Center.X, 3);

        _game.Do(() => TouchInputModule.SetTouchable(false));
        Drag(new Vector2(900, 500), new Vector2(100, 500));
        Assert.Equal(-20f, _game.Camera.Center.X, 3);
    }

    [Theory]
    [InlineData(1, 9f)]
    [InlineData(40, 4f)]
    [InlineData(-40, 30f)]
    public void The_wheel_zooms_within_the_camera_limits(int steps, float expectedSize)
    {
        _game.Frame(pointer: new PointerState(_centre, false, false, false, steps));

        // One step takes the size from 10 to 9; 40 steps either way run into the limits 4 and 30.
        Assert.Equal(expectedSize, _game.Camera.Size, 3);
        Assert.Equal((4f, 30f), _game.Read(() => (TouchInputModule.GetCamZoomMin(), TouchInputModule.GetCamZoomMax())));
    }

    [Theory]
    [InlineData(6f, 8f, 6f, 8f)]
    [InlineData(100f, 2f, 20f, 4f)]
    public void A_focus_eases_the_camera_to_its_target_within_the_limits(float x, float size, float expectedX, float expectedSize)
    {
        _game.Do(() => TouchInputModule.FocusCameraOnPosition(new Vector3(x, 3f, 0f), size));
        _game.FrameFor(TouchInputModule.FocusSeconds / 2);

        // Halfway through, the camera must have left 0 but not arrived, which rules out a jump.
        Assert.InRange(_game.Camera.Center.X, 0.5f, expectedX - 0.1f);
        Assert.True(_game.Camera.IsFocusing);

        _game.FrameFor(TouchInputModule.FocusSeconds / 2 + 0.05f);
        Assert.False(_game.Camera.IsFocusing);
        // In the second case the position 100 is cut to 20 and the size 2 is raised to 4.
        Assert.Equal(new Vector2(expectedX, 3f), _game.Camera.Center);
        Assert.Equal(expectedSize, _game.Camera.Size);
    }

    private void AddPickable(string name, string tag, int sortingOrder)
    {
        var node = _game.Stage.AddRoot(new Node(name) { Tag = tag });
        node.AddComponent(new PickArea { Size = new Vector2(2, 2), SortingOrder = sortingOrder });
    }

    private Node AddScreen()
    {
        var canvas = _game.Stage.AddRoot(new Node("UIRoot"));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().StretchToParent();
        var panel = canvas.CreateChild("Panel");
        panel.AddComponent<RectTransform>().StretchToParent();
        panel.AddComponent<Image>();
        return canvas;
    }

    private void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        _game.Frame(pointer: new PointerState(from, true, true, false, 0));
        for (var i = 1; i <= steps; i++)
        {
            // The cast keeps the division fractional, and the last step lands on the end point
            // before the release frame.
            _game.Frame(pointer: new PointerState(Vector2.Lerp(from, to, i / (float)steps), true, false, false, 0));
        }

        _game.Frame(pointer: new PointerState(to, false, false, true, 0));
    }
}
