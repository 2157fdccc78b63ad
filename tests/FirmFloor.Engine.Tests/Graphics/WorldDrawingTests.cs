/*
 * Checks what a Stage draws in the world: which drawables, in which order, and at which pixels.
 * WorldFixture supplies the stage, the camera and a Scene node to hang sprites on. The tests then
 * draw into a RecordingRenderer and read back its recorded texture and text calls. Most expected
 * pixels follow from the fixture's 100 px per unit, with the world origin at (500, 500) and y
 * turned over, since world y points up and screen y down.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Tests.Support;

namespace FirmFloor.Engine.Tests.Graphics;

public sealed class WorldDrawingTests
{
    [Fact]
    public void Drawables_sort_by_layer_then_order_then_lower_y_in_front()
    {
        var world = new WorldFixture();
        // The sprites are added out of order, so insertion order can't produce the expected list.
        world.AddSprite("overlay", new Vector2(0, -9), layer: 2);
        world.AddSprite("figureInFront", new Vector2(0, -1), layer: 1);
        world.AddSprite("desk", new Vector2(0, 0), layer: 1);
        world.AddSprite("figureBehind", new Vector2(0, 1), layer: 1);
        // The order outranks y: at y 5 the lamp would be the rearmost of layer 1, yet its order of
        // 1 draws it after the others there.
        world.AddSprite("lamp", new Vector2(0, 5), layer: 1, order: 1);
        world.AddSprite("floor", new Vector2(0, -20), layer: 0);

        Assert.Equal(["floor", "figureBehind", "desk", "figureInFront", "lamp", "overlay"], world.DrawOrder());
    }

    [Fact]
    public void A_sorting_group_sorts_its_parts_as_one_figure_by_the_group_position()
    {
        var world = new WorldFixture();
        var figure = world.Scene.CreateChild("figure");
        figure.LocalPosition = new Vector3(0, -1, 0);
        figure.AddComponent(new SortingGroup { SortingLayer = 1 });
        // The group's layer 1 and y -1 place the whole figure after the desk at y 0. The parts'
        // own layer 9 doesn't count against the desk; their orders 1 and 2 only sort them within
        // the figure.
        world.AddSprite("head", new Vector2(0, 3), layer: 9, order: 2, parent: figure);
        world.AddSprite("body", new Vector2(0, 1), layer: 9, order: 1, parent: figure);
        world.AddSprite("desk", new Vector2(0, 0), layer: 1);

        Assert.Equal(["desk", "body", "head"], world.DrawOrder());
    }

    [Fact]
    public void Inactive_nodes_and_ui_trees_are_not_drawn_in_the_world()
    {
        var world = new WorldFixture();
        world.AddSprite("hidden", Vector2.Zero).Node.SetActive(false);
        var canvas = world.Stage.AddRoot(new FirmFloor.Engine.Scene.Node("UIRoot"));
        canvas.AddComponent<FirmFloor.Engine.UI.Canvas>();
        // This is an ordinary world sprite, left out only because an ancestor carries a Canvas.
        world.AddSprite("inUi", Vector2.Zero, parent: canvas);
        world.AddSprite("shown", Vector2.Zero);

        Assert.Equal(["shown"], world.DrawOrder());
    }

    [Fact]
    public void A_sprite_is_drawn_at_its_pivot_with_flips_and_rotation_mapped_to_the_screen()
    {
        var world = new WorldFixture();
        var texture = new FakeTexture(200, 100);
        var node = world.Scene.CreateChild("chair");
        node.LocalPosition = new Vector3(1, 2, 0);
        node.LocalRotation = 30;
        node.AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite(texture, new RectF(0, 0, 200, 100), new Vector2(0.25f, 0f), 100f),
            FlipX = true,
        });
        var renderer = new RecordingRenderer(1000, 1000);

        world.Stage.Draw(renderer);

        var call = Assert.Single(renderer.Textures);
        // The negative source width is how the horizontal flip reaches the renderer.
        Assert.Equal(new RectF(0, 0, -200, 100), call.Source);
        // Flipping mirrors the pivot: (1 - 0.25) * 200 = 150. A pivot y of 0 is the sprite's
        // bottom edge, 100 px below its top.
        Assert.Equal(new Vector2(150, 100), call.Origin);
        // The pivot lands on the node: 500 + 1 * 100 = 600 and 500 - 2 * 100 = 300.
        Assert.Equal(new Vector2(600, 300), new Vector2(call.Destination.X, call.Destination.Y) + call.Origin);
        Assert.Equal((200f, 100f), (call.Destination.Width, call.Destination.Height));
        // The sign changes because the y axis is turned over.
        Assert.Equal(-30f, call.Rotation);
    }

    [Fact]
    public void World_text_measures_in_world_units_and_draws_centred_on_its_node()
    {
        var world = new WorldFixture();
        var bubble = world.Scene.CreateChild("speakbubble01");
        bubble.LocalPosition = new Vector3(1, 1, 0);
        var text = bubble.AddComponent(new WorldText { Content = "加班 today", FontSize = 0.5f, Width = 1.3f, Height = 2f, LineSpacing = 1f });
        var renderer = new RecordingRenderer(1000, 1000);

        var preferred = text.GetPreferredSize(renderer);
        world.Stage.Draw(renderer);

        Assert.Equal(1.25f, preferred.X, 3);
        Assert.Equal(1f, preferred.Y, 3);
        Assert.Equal(["加班", "today"], renderer.Texts.Select(call => call.Text));
        // The node is at pixel (600, 400). The first line is 100 px wide, so it starts at 600 -
        // 50; two lines of 50 px make a block of 100, so it starts at 400 - 50.
        Assert.Equal(new Vector2(550, 350), renderer.Texts[0].Position);
        Assert.Equal(50f, renderer.Texts[0].FontSize);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(1000)]
    [InlineData(1733)]
    public void World_text_keeps_its_line_breaks_at_every_zoom(int screenSide)
    {
        var world = new WorldFixture();
        var bubble = world.Scene.CreateChild("speakbubble01");
        // Width is in world units and stays at 3.3 while the renderer's size varies, so the breaks
        // must not depend on pixel sizes.
        bubble.AddComponent(new WorldText { Content = "the meetings begin at ten", FontSize = 0.5f, Width = 3.3f, Height = 2f });
        var renderer = new RecordingRenderer(screenSide, screenSide);

        world.Stage.Draw(renderer);

        Assert.Equal(["the meetings", "begin at ten"], renderer.Texts.Select(call => call.Text));
    }
}
