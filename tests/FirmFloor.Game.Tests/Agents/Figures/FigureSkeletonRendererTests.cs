/*
 * Builds figures through FigureFactory and checks their node layout, the sprites drawn for their
 * slots and the area in which they can be picked. Scene sets up a stage with a camera and one
 * figure, and takes the sprite lookup as a function, so a test can record each requested address
 * or refuse all of them. Drawing goes to a headless renderer whose draw counter is compared with
 * the visible slots.
 */
using System.Numerics;
using FirmFloor.Engine.Animation;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Game.Tests.Agents.Figures;

/// <summary>A figure's art: the node layout it is built with, its drawing by slots, its picking and its sorting.</summary>
public sealed class FigureSkeletonRendererTests
{
    /// <summary>
    /// Loaded once and shared by the tests. Clip and skin are set on each figure's own player, not
    /// on this data.
    /// </summary>
    private static readonly SkeletonData _rig =
        SkeletonLoader.LoadFile(Path.Combine(AppContext.BaseDirectory, "content", "skeletons", "figure.json"));

    [Fact]
    public void A_figure_is_built_with_its_skin_its_sorting_group_and_both_bubble_anchors()
    {
        var parent = new Node("[Employee]");
        var figure = FigureFactory.Create(parent, "figures/form03", new AgentWorld { FigureRig = _rig });

        Assert.NotNull(figure.GetComponent<SortingGroup>());
        // The skin is the last part of the address: "figures/form03" gives "form03".
        Assert.Equal("form03", figure.FindChild("front")!.GetComponent<FigureSkeletonRenderer>()!.Player!.Skin);
        Assert.True(figure.FindChild("speakbubble01")!.LocalPosition.Y > figure.FindChild("moneybubble01")!.LocalPosition.Y);
    }

    /// <summary>
    /// The rows cover the same clip drawn twice and two changes of clip, where the second may need
    /// sprites that the first did not.
    /// </summary>
    [Theory]
    [InlineData("walk_front", "walk_front")]
    [InlineData("work_type", "slack_sleep")]
    [InlineData("work_happy", "work_sad")]
    public void Every_visible_slot_is_drawn_once_with_its_skinned_sprite_and_each_sprite_is_looked_up_once(string first, string second)
    {
        var requested = new List<string>();
        var (stage, renderer, figure) = Scene(address =>
        {
            // Each lookup is recorded, so an address that appears twice means a sprite was not
            // kept after its first use.
            requested.Add(address);
            return new Sprite(new HeadlessTexture(address, 64, 64), new RectF(0, 0, 64, 64), Vector2.Zero);
        });
        var player = figure.FindChild("front")!.GetComponent<FigureSkeletonRenderer>()!.Player!;
        player.Play(first);
        stage.Draw(renderer);
        player.Play(second);
        // Resets the draw counter after the first draw, so TextureDraws below counts only the
        // slots of the second clip.
        renderer.BeginFrame();

        stage.Draw(renderer);

        Assert.Equal(player.Slots.Count(s => s.IsVisible), renderer.TextureDraws);
        // Sprites come either from the figure's own skin folder or from the props folder shared
        // between skins.
        Assert.All(requested, address => Assert.True(address.StartsWith("figures/form01/", StringComparison.Ordinal) || address.StartsWith("figures/props/", StringComparison.Ordinal), address));
        Assert.Equal(requested.Distinct().Count(), requested.Count);
    }

    [Fact]
    public void A_new_skin_draws_the_new_skins_sprites()
    {
        var requested = new List<string>();
        var (stage, renderer, figure) = Scene(address =>
        {
            requested.Add(address);
            return new Sprite(new HeadlessTexture(address, 64, 64), new RectF(0, 0, 64, 64), Vector2.Zero);
        });
        var player = figure.FindChild("front")!.GetComponent<FigureSkeletonRenderer>()!.Player!;
        stage.Draw(renderer);
        player.Skin = "form02";
        renderer.BeginFrame();
        // Drops the addresses requested for the old skin, so the assertions see only lookups made
        // after the change.
        requested.Clear();

        stage.Draw(renderer);

        Assert.Contains("figures/form02/head", requested);
        Assert.DoesNotContain(requested, address => address.StartsWith("figures/form01/", StringComparison.Ordinal));
        Assert.All(player.Slots.Where(s => s.IsVisible), slot => Assert.StartsWith("figures/form02/", slot.Sprite, StringComparison.Ordinal));
    }

    [Fact]
    public void A_slot_without_a_sprite_is_skipped()
    {
        // The lookup finds nothing for any address, so the draw has to pass over each slot without
        // failing.
        var (stage, renderer, _) = Scene(_ => null);

        stage.Draw(renderer);

        Assert.Equal(0, renderer.TextureDraws);
    }

    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0f, -0.2f, false)]
    [InlineData(1f, 0.5f, false)]
    public void A_figure_is_picked_over_its_body_above_its_feet(float x, float y, bool hit)
    {
        var (_, _, figure) = Scene(_ => null);
        var art = figure.FindChild("front")!.GetComponent<FigureSkeletonRenderer>()!;

        // The offsets are added to the figure's place at (3, 2). The point (3, 2.5) is on the
        // body, (3, 1.8) is below the feet and (4, 2.5) is beside it.
        Assert.Equal(hit, art.HitTest(new Vector2(3 + x, 2 + y)));
    }

    /// <summary>
    /// Returns the stage, the renderer and the figure ready to draw. The figure wears form01 and
    /// stands at (3, 2), which the picking test relies on.
    /// </summary>
    private static (Stage Stage, HeadlessRenderer Renderer, Node Figure) Scene(Func<string, Sprite?> sprites)
    {
        var stage = new Stage();
        var camera = stage.AddRoot(new Node("Main Camera"));
        camera.AddComponent<OrthographicCamera>();
        var parent = stage.AddRoot(new Node("[Employee]"));
        var figure = FigureFactory.Create(parent, "figures/form01", new AgentWorld { FigureRig = _rig, Sprites = sprites });
        figure.LocalPosition = new Vector3(3, 2, 0);
        return (stage, new HeadlessRenderer(new Vector2(800, 600)), figure);
    }
}
