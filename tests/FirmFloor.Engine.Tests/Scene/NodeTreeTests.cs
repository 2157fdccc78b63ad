/*
 * Checks that node trees keep their content when written to JSON and read back, that faults in a
 * file come back as readable problems, and that cloning copies data but not event handlers.
 * Reading needs a NodeFileContext, which pairs the component registry with a sprite lookup by
 * address. The writer uses the same registry, so a component type of the tests' own can make the
 * round trip too.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.Scene;

public sealed class NodeTreeTests
{
    private static readonly ComponentRegistry _registry = CreateRegistry();
    /// <summary>
    /// The address passed last is what the lookup in Context compares against. It hands back this
    /// very instance, so a test can check the sprite by reference.
    /// </summary>
    private static readonly Sprite _desk = new(new FakeTexture(64, 32), new RectF(0, 0, 64, 32), new Vector2(0.5f, 0f), 100f, "desk", "furniture/desk");

    private static ComponentRegistry CreateRegistry()
    {
        var registry = ComponentRegistry.CreateDefault();
        // A type missing from the registry is reported as an unknown component when a file is
        // read, so the marker has to be registered before any tree containing it is read.
        registry.Register<SeatMarker>();
        return registry;
    }

    /// <summary>
    /// The lookup knows one address and answers null for others, which the reader turns into the
    /// "was not found" problem expected for "furniture/sofa".
    /// </summary>
    private static NodeFileContext Context => new(_registry, address => address == _desk.Address ? _desk : null);

    [Fact]
    public void A_prefab_survives_writing_and_reading_back()
    {
        var page = new Node("CubicleInfoPage") { Tag = "Panel", LocalScale = new Vector2(0.9f, 0.9f) };
        var rect = page.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-40, -80);
        page.AddComponent(new Image { Color = new Rgba(10, 20, 30, 200), Type = ImageType.Filled, FillAmount = 0.25f });
        var title = page.CreateChild("Title");
        title.LocalPosition = new Vector3(0, 300, 0);
        // Markup characters and non-ASCII text are used on purpose, since both must come through
        // JSON escaping unchanged.
        title.AddComponent(new Text { Content = "<b>工位</b> _desk", FontSize = 48, Alignment = TextAlignment.MiddleCenter });
        var hidden = page.CreateChild("Hidden");
        hidden.SetActive(false);
        // These components hang on an inactive node, so the writer must not leave out nodes that
        // are switched off.
        hidden.AddComponent(new SpriteRenderer { Sprite = _desk, FlipX = true, SortingOrder = 3 });
        hidden.AddComponent(new SeatMarker { SeatId = 32901 });

        var json = NodeTreeWriter.WritePrefab(page, _registry);
        var result = NodeTreeReader.Read(json, Context);

        Assert.True(result.IsClean, string.Join("\n", result.Problems));
        var copy = Assert.Single(result.Roots);
        // Writing the copy again compares the whole tree at once. A field the writer left out
        // would be missing from both texts, so chosen values are also checked one by one below.
        Assert.Equal(json, NodeTreeWriter.WritePrefab(copy, _registry));
        Assert.Equal("Panel", copy.Tag);
        Assert.Equal(new Vector2(-40, -80), copy.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(0.25f, copy.GetComponent<Image>()!.FillAmount);
        Assert.Equal("<b>工位</b> _desk", copy.Find("Title")!.GetComponent<Text>()!.Content);
        Assert.Equal(300f, copy.Find("Title")!.LocalPosition.Y);
        Assert.False(copy.Find("Hidden")!.ActiveSelf);
        Assert.Same(_desk, copy.Find("Hidden")!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(32901, copy.Find("Hidden")!.GetComponent<SeatMarker>()!.SeatId);
    }

    [Fact]
    public void A_scene_file_holds_several_roots_with_their_keep_alive_flags()
    {
        // A file may hold a list under "roots", as here, or be a single node object, as in the
        // problem cases below.
        const string json = """
            { "roots": [
                { "name": "UIRoot", "keepAlive": true, "children": [ { "name": "Camera" } ] },
                { "name": "Scene", "children": [ { "name": "Interact", "position": [1, 2, 3] } ] }
            ] }
            """;

        var result = NodeTreeReader.Read(json, Context);

        Assert.True(result.IsClean);
        Assert.Equal(["UIRoot", "Scene"], result.Roots.Select(root => root.Name));
        Assert.True(result.Roots[0].KeepAlive);
        Assert.Equal(new Vector3(1, 2, 3), result.Roots[1].Find("Interact")!.LocalPosition);
    }

    /// <summary>
    /// Each row has one fault, and the message must say where it sits: the component two levels
    /// down is reported as 'Page/Panel', not just by its node's name. An unknown field counts as a
    /// problem too, so a misspelt "colour" does not pass unnoticed.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Page", "children": [ { "name": "Panel", "components": [ { "type": "Blinker" } ] } ] }""", "unknown component type 'Blinker' on 'Page/Panel'")]
    [InlineData("""{ "name": "Page", "components": [ { "type": "Image", "colour": "#FFFFFFFF" } ] }""", "Image on 'Page': unknown field 'colour'")]
    [InlineData("""{ "name": "Page", "components": [ { "type": "Image", "color": "red" } ] }""", "Image on 'Page': field 'color' has an unexpected value \"red\"")]
    [InlineData("""{ "name": "Page", "components": [ { "type": "SpriteRenderer", "sprite": "furniture/sofa" } ] }""", "SpriteRenderer on 'Page': sprite 'furniture/sofa' of field 'sprite' was not found")]
    [InlineData("""{ "name": "Page", "position": [1] }""", "'position' of 'Page' must be 2 numbers")]
    [InlineData("""{ "name": "Page", "size": 3 }""", "unknown node field 'size' on 'Page'")]
    [InlineData("""{ "name": "Page", "components": [ { "color": "#FFFFFFFF" } ] }""", "a component on 'Page' has no \"type\"")]
    public void Problems_in_a_file_are_reported_with_the_node_path(string json, string expected)
    {
        var result = NodeTreeReader.Read(json, Context);

        Assert.Contains(expected, result.Problems);
    }

    [Fact]
    public void A_file_that_is_not_json_reads_as_no_nodes_and_one_problem()
    {
        // The text breaks off after the colon, and the parse error must come back as a problem
        // rather than as an exception.
        var result = NodeTreeReader.Read("{ \"name\": ", Context);

        Assert.Empty(result.Roots);
        Assert.StartsWith("not valid JSON", Assert.Single(result.Problems));
    }

    [Fact]
    public void Cloning_copies_fields_and_sprites_but_not_click_handlers()
    {
        var template = new Node("Cell");
        template.AddComponent<RectTransform>();
        // This sprite is created without an address and Clone is given no lookup, so the copy has
        // to take over the reference itself.
        template.AddComponent(new Image { Sprite = new Sprite(new FakeTexture(8, 8), new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f)) });
        var button = template.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        var copy = NodeCloner.Clone(template);
        // The copy is clicked, not the template. A handler carried over by the clone would raise
        // clicks to 1.
        copy.GetComponent<Button>()!.Click();

        Assert.Same(template.GetComponent<Image>()!.Sprite, copy.GetComponent<Image>()!.Sprite);
        Assert.Equal(0, clicks);
        Assert.NotSame(template.GetComponent<Button>(), copy.GetComponent<Button>());
    }

    private sealed class SeatMarker : Component
    {
        public int SeatId { get; set; }

        /// <summary>
        /// Reading and writing must use the same key, or the seat number would be lost on the way
        /// through a file.
        /// </summary>
        public override void ReadFields(ComponentFields fields) => SeatId = fields.GetInt("seatId");

        public override void WriteFields(ComponentFields fields) => fields.Set("seatId", SeatId);
    }
}
