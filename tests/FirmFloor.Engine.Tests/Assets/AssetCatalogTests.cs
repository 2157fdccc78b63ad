/*
 * Runs an AssetCatalog against a temporary content folder and a fake texture factory, covering
 * loading, failure, sharing and release. Async loads return a handle at once and finish when the
 * test calls Pump, which stands for a frame; Instantiate works at once and reports failure through
 * its out parameter. The constructor writes the files that the tests address, and a few tests add
 * or change files of their own.
 */
using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.Assets;

public sealed class AssetCatalogTests : IDisposable
{
    private readonly ContentFolder _content = new();
    private readonly FakeTextureFactory _textures = new();
    /// <summary>
    /// Every catalog made by Catalog() reports here, so a test can count how often a failure was
    /// announced.
    /// </summary>
    private readonly List<string> _errors = [];

    public AssetCatalogTests()
    {
        // Some entries are faulty on purpose: "Broken" uses a component type that is not
        // registered, and notes.png holds plain text instead of an image. Head.json lies beside
        // Head.png and cuts it into two frames of 64 x 64, which makes "Head" an atlas.
        _content
            .Write("tables/GlobalTemplate.json", "[{\"Name\":\"a\"}]")
            .Write("ui/Loading.json", """{ "name": "Loading", "children": [ { "name": "Slider", "components": [ { "type": "RectTransform" }, { "type": "Slider" } ] } ] }""")
            .Write("prefabs/Broken.json", """{ "name": "Broken", "components": [ { "type": "Sparkle" } ] }""")
            .Write("prefabs/Desk.json", """{ "name": "Desk", "components": [ { "type": "SpriteRenderer", "sprite": "furniture/desk" } ] }""")
            .Write("scenes/GameScene.json", """{ "roots": [ { "name": "Scene" }, { "name": "[WayManager]" } ] }""")
            .Png("art/furniture/desk.png", 64, 32)
            .Png("art/Head.png", 128, 64)
            .Write("art/Head.json", """{ "frames": { "face_1": { "x": 0, "y": 0, "w": 64, "h": 64 }, "face_2": { "x": 64, "y": 0, "w": 64, "h": 64, "pivot": [0.5, 0] } } }""")
            .Write("art/notes.png", "not an image");
    }

    private AssetCatalog Catalog() => new(_content.Root, _textures, ComponentRegistry.CreateDefault(), _errors.Add);

    /// <summary>
    /// xUnit disposes the instance after each test case, so no case sees files written by another.
    /// </summary>
    public void Dispose() => _content.Dispose();

    [Fact]
    public void An_async_load_completes_at_the_next_pump_and_not_before()
    {
        var catalog = Catalog();
        var handle = catalog.LoadTextAsync("GlobalTemplate");
        var completions = 0;
        handle.Completed += _ => completions++;

        // The state is kept before the pump, because by the time of the asserts the handle is
        // done.
        var doneAtOnce = handle.IsDone;
        catalog.Pump();

        Assert.False(doneAtOnce);
        Assert.True(handle.IsDone);
        Assert.True(handle.Succeeded);
        Assert.Equal("[{\"Name\":\"a\"}]", handle.Result!.Text);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_load_started_during_a_pump_completes_at_the_following_pump()
    {
        var catalog = Catalog();
        AssetHandle<TextAsset>? second = null;
        // The handler runs inside Pump and queues another load while the first is being completed.
        // That load has to wait for the next pump, so a chain of loads takes one frame per link.
        catalog.LoadTextAsync("GlobalTemplate").Completed += _ => second = catalog.LoadTextAsync("GlobalTemplate");

        catalog.Pump();
        var secondDoneInSameFrame = second!.IsDone;
        catalog.Pump();

        Assert.False(secondDoneInSameFrame);
        Assert.True(second.Succeeded);
    }

    /// <summary>
    /// The cases fail at different stages: no file at the address, a frame missing from an existing
    /// atlas, an image that cannot be read, an image without a frame list, and a prefab that is
    /// found but cannot be built.
    /// </summary>
    [Theory]
    [InlineData("text", "NoSuchTable")]
    [InlineData("sprite", "furniture/sofa")]
    [InlineData("sprite", "Head#face_9")]
    [InlineData("sprite", "notes")]
    [InlineData("atlas", "furniture/desk")]
    [InlineData("texture", "../secret")]
    [InlineData("prefab", "NoSuchPage")]
    [InlineData("prefab", "Broken")]
    [InlineData("scene", "NoSuchScene")]
    public void A_missing_or_broken_asset_fails_cleanly_with_an_error(string kind, string address)
    {
        var catalog = Catalog();
        (Func<bool> succeeded, Func<string> error) handle = kind switch
        {
            "text" => Watch(catalog.LoadTextAsync(address)),
            "sprite" => Watch(catalog.LoadSpriteAsync(address)),
            "atlas" => Watch(catalog.LoadAtlasAsync(address)),
            "texture" => Watch(catalog.LoadTextureAsync(address)),
            "prefab" => Watch(catalog.InstantiateAsync(address)),
            _ => Watch(catalog.LoadSceneAsync(address)),
        };

        catalog.Pump();

        Assert.False(handle.succeeded());
        Assert.NotEmpty(handle.error());
        // One failed load must produce one report, neither none nor a second from an inner step.
        Assert.Single(_errors);
    }

    [Fact]
    public void A_prefab_with_an_unknown_component_type_names_it_in_the_error()
    {
        var catalog = Catalog();

        // The synchronous call needs no Pump and does not throw for a bad prefab: it returns null
        // and describes the fault in the error.
        var node = catalog.Instantiate("Broken", null, out var error);

        Assert.Null(node);
        Assert.Contains("unknown component type 'Sparkle' on 'Broken'", error);
    }

    [Fact]
    public void Instantiating_a_screen_puts_a_fresh_tree_under_the_parent_and_releasing_destroys_it()
    {
        var catalog = Catalog();
        var layer = new Node("TopLayer");
        // Both spellings must lead to ui/Loading.json, with or without the folder and whatever its
        // letter case.
        var first = catalog.InstantiateAsync("UI/Loading", layer);
        var second = catalog.InstantiateAsync("Loading", layer);

        catalog.Pump();

        Assert.True(first.Succeeded && second.Succeeded);
        Assert.NotSame(first.Result, second.Result);
        Assert.Equal(["Loading", "Loading"], layer.Children.Select(child => child.Name));
        Assert.NotNull(first.Result!.Find("Slider")!.GetComponent<Slider>());
        // The node is kept in a local because releasing the handle may clear its Result, and the
        // test still has to ask the node whether it was destroyed.
        var loading = first.Result;
        first.Release();
        Assert.True(loading.IsDestroyed);
        Assert.Single(layer.Children);
    }

    [Fact]
    public void Two_instances_of_one_prefab_share_no_state_that_changing_one_would_show_in_the_other()
    {
        _content.Write("prefabs/Lamp.json", """{ "name": "Lamp", "position": [1, 2], "components": [ { "type": "SpriteRenderer", "sprite": "furniture/desk", "color": "#FF0000FF" } ], "children": [ { "name": "Shade" } ] }""");
        var catalog = Catalog();
        var first = catalog.Instantiate("Lamp", null, out _)!;
        var second = catalog.Instantiate("Lamp", null, out _)!;

        first.Name = "Moved";
        first.LocalPosition = new System.Numerics.Vector3(9, 9, 0);
        first.GetComponent<SpriteRenderer>()!.Color = Rgba.White;
        first.Children[0].Name = "Bulb";
        first.AddChild(new Node("Extra"));
        // The third instance is made after the changes and the second before them. The second
        // would show state shared between live instances, the third a change that had leaked into
        // data kept for building later ones.
        var third = catalog.Instantiate("Lamp", null, out _)!;

        foreach (var untouched in new[] { second, third })
        {
            Assert.Equal("Lamp", untouched.Name);
            Assert.Equal(new System.Numerics.Vector3(1, 2, 0), untouched.LocalPosition);
            Assert.Equal(new Rgba(255, 0, 0, 255), untouched.GetComponent<SpriteRenderer>()!.Color);
            Assert.Equal(["Shade"], untouched.Children.Select(child => child.Name));
        }

        Assert.NotSame(first.GetComponent<SpriteRenderer>(), second.GetComponent<SpriteRenderer>());
    }

    [Fact]
    public void A_prefab_file_changed_or_removed_on_disk_is_read_again()
    {
        _content.Write("prefabs/Sign.json", """{ "name": "Sign" }""");
        var catalog = Catalog();
        var before = catalog.Instantiate("Sign", null, out _);
        var path = Path.Combine(_content.Root, "prefabs", "Sign.json");

        _content.Write("prefabs/Sign.json", """{ "name": "NewSign" }""");
        // Two writes in quick succession can leave the same timestamp, so the time is moved
        // forward to make the change visible to a check that goes by write time.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(5));
        var changed = catalog.Instantiate("Sign", null, out _);
        _content.Write("prefabs/Sign.json", "{ not json");
        // Writing set the stamp back to the present, so this step is 10 seconds and not 5, which
        // would land close to the stamp of the previous version.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(10));
        // Neither bad JSON nor a deleted file may fall back to the last version that worked; both
        // must return null with an error.
        var broken = catalog.Instantiate("Sign", null, out var brokenError);
        File.Delete(path);
        var missing = catalog.Instantiate("Sign", null, out var missingError);

        Assert.Equal("Sign", before!.Name);
        Assert.Equal("NewSign", changed!.Name);
        Assert.Null(broken);
        Assert.Contains("not valid JSON", brokenError, StringComparison.Ordinal);
        Assert.Null(missing);
        Assert.NotEqual(string.Empty, missingError);
    }

    [Fact]
    public void Prefab_sprites_resolve_through_the_art_folder()
    {
        var catalog = Catalog();

        var desk = catalog.Instantiate("Desk", null, out var error);

        Assert.Equal(string.Empty, error);
        var sprite = desk!.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.Equal((64, 32), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal("furniture/desk", sprite.Address);
    }

    [Fact]
    public void Atlas_frames_load_as_sprites_by_name_and_share_the_texture()
    {
        var catalog = Catalog();
        var atlas = catalog.LoadAtlasAsync("Head");
        var frame = catalog.LoadSpriteAsync("Head#face_2");

        catalog.Pump();

        Assert.Equal(2, atlas.Result!.Count);
        // This is the frame as Head.json gives it: it starts at x 64, and its own pivot has a y of
        // 0.
        Assert.Equal(new RectF(64, 0, 64, 64), frame.Result!.Source);
        Assert.Equal(0f, frame.Result.Pivot.Y);
        Assert.Same(atlas.Result.Texture, frame.Result.Texture);
        // The atlas and the sprite cut from it were loaded separately, yet the image may be read
        // only once.
        Assert.Single(_textures.Loaded);
    }

    [Fact]
    public void A_texture_is_shared_while_loaded_and_disposed_when_the_last_handle_is_released()
    {
        var catalog = Catalog();
        var a = catalog.LoadSpriteAsync("furniture/desk");
        var b = catalog.LoadTextureAsync("furniture/desk");
        catalog.Pump();
        // The texture must be fetched before the release, since b.Result is null afterwards.
        var texture = (FakeTexture)b.Result!;

        // The sprite and texture handles hold the same texture, so the first release must leave it
        // usable and only the second may dispose it.
        a.Release();
        var disposedAfterFirst = texture.IsDisposed;
        b.Release();

        Assert.True(a.IsReleased);
        Assert.False(disposedAfterFirst);
        Assert.True(texture.IsDisposed);
        Assert.Null(b.Result);
        Assert.Single(_textures.Loaded);
    }

    [Fact]
    public void A_scene_loads_into_detached_roots_for_the_stage_to_activate()
    {
        var catalog = Catalog();
        var stage = new Stage();
        var handle = catalog.LoadSceneAsync("GameScene");

        catalog.Pump();
        stage.LoadScene(handle.Result!.Roots);

        Assert.NotNull(stage.Find("[WayManager]"));
        Assert.NotNull(stage.Find("Scene"));
    }

    [Fact]
    public void A_handler_added_after_completion_runs_at_once()
    {
        var catalog = Catalog();
        // The address is written as a folder path with its extension here, which must resolve just
        // like the bare "GlobalTemplate" used elsewhere.
        var handle = catalog.LoadTextAsync("tables/GlobalTemplate.json");
        catalog.Pump();
        var ran = false;

        // The handle is already done and no pump follows, so the handler can only run during the
        // subscription itself.
        handle.Completed += _ => ran = true;

        Assert.True(ran);
    }

    /// <summary>
    /// The delegates read the handle when called, after the pump. An unfinished handle counts as
    /// succeeded, so the caller's Assert.False proves both that the load finished and that it
    /// failed.
    /// </summary>
    private static (Func<bool>, Func<string>) Watch<T>(AssetHandle<T> handle)
        where T : class => (() => handle.Succeeded || !handle.IsDone, () => handle.Error);
}
