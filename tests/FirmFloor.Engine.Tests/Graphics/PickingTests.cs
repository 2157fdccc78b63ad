/*
 * Checks which world nodes lie under a screen point and how pointer input turns into picks, pans
 * and zooms. Some tests ask Stage.PickAt directly; the others attach a controller to the camera's
 * node and play a pointer script through the stage. World positions go through world.Screen, at
 * 100 pixels per unit with the screen centre at world (0, 0). UI lying over a point takes
 * precedence over the world behind it.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.Graphics;

public sealed class PickingTests
{
    [Fact]
    public void Picks_list_the_tagged_nodes_under_the_point_topmost_first()
    {
        var world = new WorldFixture();
        world.AddSprite("cubicle", new Vector2(0, 0.3f), tag: "Cubicle");
        var employee = world.Scene.CreateChild("employee");
        employee.Tag = "Employee";
        // The sprite itself has no tag but its parent does, so the pick must report the employee
        // and not the body.
        world.AddSprite("body", new Vector2(0, 0), parent: employee);
        world.AddSprite("untagged", new Vector2(0, -0.2f));
        world.AddSprite("far", new Vector2(4, 4), tag: "Bubble");

        var picks = world.Stage.PickAt(world.Screen(0.1f, 0.1f));

        // The untagged sprite adds no entry, and the far one is not under the point.
        Assert.Equal(["employee", "cubicle"], picks.Select(node => node.Name));
    }

    [Fact]
    public void A_pick_area_makes_an_invisible_node_pickable()
    {
        var world = new WorldFixture();
        var machine = world.Scene.CreateChild("coffee");
        machine.Tag = "CoffeeMachine";
        machine.LocalPosition = new Vector3(2, 2, 0);
        // The area is centred on the node at (2, 2) and spans x from 1 to 3 and y from 1.5 to 2.5,
        // so 2.4 is a hit and 2.6 a miss.
        machine.AddComponent(new PickArea { Size = new Vector2(2, 1) });

        Assert.Single(world.Stage.PickAt(world.Screen(2.9f, 2.4f)));
        Assert.Empty(world.Stage.PickAt(world.Screen(2.9f, 2.6f)));
    }

    [Fact]
    public void Ui_under_the_pointer_blocks_picking_the_world_behind_it()
    {
        var world = new WorldFixture();
        world.AddSprite("cubicle", Vector2.Zero, tag: "Cubicle");
        var panel = AddUiPanel(world.Stage);

        Assert.Empty(world.Stage.PickAt(world.Screen(0, 0)));
        // The panel stays where it is; once it is no raycast target, the same point reaches the
        // cubicle.
        panel.RaycastTarget = false;
        Assert.Single(world.Stage.PickAt(world.Screen(0, 0)));
    }

    [Fact]
    public void A_tap_picks_and_a_tap_elsewhere_unpicks()
    {
        var world = new WorldFixture();
        world.AddSprite("cubicle", Vector2.Zero, tag: "Cubicle");
        var picker = world.Camera.Node.AddComponent<PickingController>();
        var log = new List<string>();
        picker.Picked += node => log.Add($"pick {node.Name}");
        picker.Unpicked += node => log.Add($"unpick {node.Name}");

        PointerScript.Tap(world.Stage, world.Screen(0, 0));
        // Nothing lies at (3, 3), so this tap only ends the earlier pick.
        PointerScript.Tap(world.Stage, world.Screen(3, 3));

        Assert.Equal(["pick cubicle", "unpick cubicle"], log);
    }

    /// <summary>
    /// Both releases are about half a unit, some 50 pixels, from the press at (-0.2, 0). The first
    /// lands towards the desk and the second goes mostly upwards.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0f, 0.45f)]
    public void A_drag_or_a_release_elsewhere_is_not_a_pick(float releaseX, float releaseY)
    {
        var world = new WorldFixture();
        world.AddSprite("cubicle", Vector2.Zero, tag: "Cubicle");
        world.AddSprite("desk", new Vector2(0.3f, 0), tag: "Cubicle");
        var picker = world.Camera.Node.AddComponent<PickingController>();
        var picks = 0;
        picker.Picked += _ => picks++;

        PointerScript.Tap(world.Stage, world.Screen(-0.2f, 0), world.Screen(releaseX, releaseY));

        Assert.Equal(0, picks);
    }

    [Fact]
    public void A_tap_on_ui_over_the_world_is_not_a_pick()
    {
        var world = new WorldFixture();
        world.AddSprite("cubicle", Vector2.Zero, tag: "Cubicle");
        AddUiPanel(world.Stage);
        var picker = world.Camera.Node.AddComponent<PickingController>();
        var picks = 0;
        picker.Picked += _ => picks++;

        PointerScript.Tap(world.Stage, world.Screen(0, 0));

        Assert.Equal(0, picks);
        Assert.True(world.Stage.IsPointerOverUI);
    }

    [Fact]
    public void Dragging_the_world_pans_the_camera_and_the_wheel_zooms_within_limits()
    {
        var world = new WorldFixture();
        world.Camera.Node.AddComponent<CameraPanZoomController>();

        PointerScript.Press(world.Stage, new Vector2(500, 500));
        // The world follows the pointer: 100 pixels left and 100 down move the camera centre one
        // unit right and one up.
        PointerScript.Hold(world.Stage, new Vector2(400, 600));
        PointerScript.Release(world.Stage, new Vector2(400, 600));
        for (var step = 0; step < 50; step++)
        {
            // Fifty notches are more than enough to reach the smallest size, 2. The pointer is at
            // the screen centre, so zooming at it leaves the centre unchanged and the pan can
            // still be checked afterwards.
            PointerScript.Wheel(world.Stage, new Vector2(500, 500), 1);
        }

        Assert.Equal(1f, world.Camera.Center.X, 3);
        Assert.Equal(1f, world.Camera.Center.Y, 3);
        Assert.Equal(2f, world.Camera.Size);
    }

    /// <summary>
    /// Adds a 400 by 400 panel under its own canvas root, which the tests rely on to cover the
    /// screen centre. The image is returned so that a test can switch off its RaycastTarget.
    /// </summary>
    private static Image AddUiPanel(Stage stage)
    {
        var root = stage.AddRoot(new Node("UIRoot"));
        root.AddComponent<Canvas>();
        var panel = root.CreateChild("Panel");
        var rect = panel.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400, 400);
        return panel.AddComponent<Image>();
    }
}
