/*
 * Follows screens through UIModule: loading, opening, closing, parking and release, along with the
 * layers and messages they use. The constructor brings a game to its game state, closes the main
 * page, empties the Journal and then registers the probe screens. A case calls Open, Load or
 * Close, steps frames where loading must finish, and compares the screen's state, its node tree
 * and the Journal of setup and teardown calls.
 */
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Messages;
using FirmFloor.Game.UI.Screens.Loading;
using FirmFloor.Game.UI.Screens.MainPage;
using static FirmFloor.Game.Tests.UI.ProbeScreens;

namespace FirmFloor.Game.Tests.UI;

/// <summary>
/// Journal is static and so shared between test classes. xUnit runs classes of one collection one
/// after another, which keeps their entries from mixing.
/// </summary>
[Collection(nameof(ProbeScreens))]
public sealed class UIModuleTests : IDisposable
{
    private readonly TestGame _game = new();

    public UIModuleTests()
    {
        _game.RunToGameState();

        // The main page opens with the game state; these cases watch only the probe screens.
        Assert.True(_game.Runner.RunUntil(() => _game.Read(UIModule.GetUI<MainPageUI>)?.State == EnumUIState.Showing, 30));
        _game.Do(UIModule.Close<MainPageUI>);
        // Entries outlive a test instance, so the list is emptied before the probe screens are
        // registered.
        Journal.Clear();
        _game.Do(() =>
        {
            UIRegister.DoCreateUI<KeptProbeUI>(false);
            UIRegister.DoCreateUI<OtherProbeUI>(false);
            UIRegister.DoCreateUI<MissingProbeUI>(false);
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Opening_twice_before_loading_ends_loads_once_and_opens_once()
    {
        // The listener has to be in place before Open, or the message would be missed.
        var opened = ListenForOpen();
        var probe = _game.Read(UIModule.GetUI<KeptProbeUI>)!;
        // Both calls run before any frame, so the second one arrives while the screen is still
        // loading.
        _game.Do(() =>
        {
            probe.Open();
            probe.Open();
        });
        Assert.Equal(EnumUIState.Loading, probe.State);
        _game.Runner.Step(3);

        Assert.Equal(EnumUIState.Showing, probe.State);
        Assert.Equal([probe], opened);
        // A second load would leave a second SingleTipsPage node under the layer.
        Assert.Single(_game.Read(() => Layer("NormalLayer")!.Children), node => node.Name == "SingleTipsPage");
        Assert.Equal(["data init SingleTipsPage", "view init", "control init"], Journal);
    }

    [Fact]
    public void Load_then_open_before_loading_ends_opens_when_it_ends()
    {
        var probe = _game.Read(UIModule.GetUI<KeptProbeUI>)!;
        _game.Do(() =>
        {
            // Load alone would park the screen hidden; the Open that follows must change where the
            // finished tree goes.
            probe.Load();
            probe.Open();
        });
        _game.Runner.Step(3);

        Assert.Equal(EnumUIState.Showing, probe.State);
        Assert.Same(_game.Read(() => Layer("NormalLayer")), probe.Root!.Parent);
        Assert.True(probe.Root.ActiveSelf);
    }

    [Fact]
    public void A_screen_only_loaded_is_parked_hidden_under_its_name()
    {
        var probe = _game.Read(UIModule.GetUI<KeptProbeUI>)!;
        _game.Do(probe.Load);
        _game.Runner.Step(3);

        Assert.Equal(EnumUIState.Closed, probe.State);
        // The slice drops the first seven characters, the length of "UIRoot/", before comparing.
        Assert.Equal("Canvas/UIParent/BackupLayer/UIPool", probe.Root!.Parent!.Path["UIRoot/".Length..]);
        Assert.False(probe.Root.ActiveSelf);
        // Data, view and control are set up on opening, so loading alone writes nothing.
        Assert.Empty(Journal);
    }

    [Fact]
    public void Closing_a_kept_screen_and_reopening_sets_it_up_again_on_the_same_tree()
    {
        var probe = _game.Read(UIModule.GetUI<KeptProbeUI>)!;
        _game.Do(probe.Open);
        _game.Runner.Step(3);
        var tree = probe.Root;
        _game.Do(probe.Close);
        Assert.Equal(EnumUIState.Closed, probe.State);
        Assert.False(tree!.ActiveSelf);
        // No frame is stepped after this Open: with its tree kept, the screen must be showing as
        // soon as the call returns.
        _game.Do(probe.Open);

        Assert.Equal(EnumUIState.Showing, probe.State);
        Assert.Same(tree, probe.Root);
        // Teardown runs in the reverse order of setup, control first and data last, and reopening
        // goes through the whole setup again.
        Assert.Equal(
            [
                "data init SingleTipsPage", "view init", "control init",
                "control deinit", "view deinit", "data deinit",
                "data init SingleTipsPage", "view init", "control init",
            ],
            Journal);
    }

    [Fact]
    public void CloseAllUIMessage_closes_the_newest_screen_first()
    {
        var closed = new List<BaseUI?>();
        _game.Do(() =>
        {
            UIModule.AddMsgListener<UICloseMessage>(m => closed.Add(m.UI));
            UIModule.Open<KeptProbeUI>();
        });
        _game.Runner.Step(3);
        // Opened only after the first probe has finished loading, so it is certain which of the
        // two is newest.
        _game.Do(UIModule.Open<OtherProbeUI>);
        _game.Runner.Step(3);
        _game.Do(() => UIModule.DispatchMsg(GameMessagePool.Get<CloseAllUIMessage>()));

        // The order of the list is the point: the screen opened last comes first.
        Assert.Equal([_game.Read(UIModule.GetUI<OtherProbeUI>), _game.Read(UIModule.GetUI<KeptProbeUI>)], closed);
        Assert.Empty(_game.Read(() => UIModule.Instance!.Center.OpenedUIs));
    }

    [Fact]
    public void The_loading_screen_is_released_when_loading_ends()
    {
        // The screen object stays registered after release; only its state and its node tree are
        // reset.
        var loading = _game.Read(UIModule.GetUI<LoadingUI>)!;

        Assert.Equal(EnumUIState.NotLoaded, loading.State);
        Assert.Null(loading.Root);
        Assert.Null(_game.Read(() => Rules.Assets.AssetLayer.CurrentStage!.FindByName(LoadingUI.UIName)));
    }

    [Fact]
    public void A_screen_without_its_widget_tree_stays_loading_and_logs_the_path()
    {
        var missing = _game.Read(UIModule.GetUI<MissingProbeUI>)!;
        _game.Do(missing.Open);
        _game.Runner.Step(3);

        // A failed load has no state of its own here: the screen stays in Loading and the log
        // names the path.
        Assert.Equal(EnumUIState.Loading, missing.State);
        Assert.Contains("Resource does not exist exception, path :NoSuchPage", _game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Unregistered_screens_and_layers_are_left_alone()
    {
        _game.Do(() =>
        {
            // Neither call may throw for a class that was never registered.
            UIModule.Open<UnregisteredUI>();
            UIModule.Close<UnregisteredUI>();
        });
        var node = new Engine.Scene.Node("Loose");
        _game.Do(() => UIModule.AddChild("NoSuchLayer", node));

        Assert.Null(_game.Read(UIModule.GetUI<UnregisteredUI>));
        Assert.Null(node.Parent);
        // The name "Root" stands for the UIParent node, which holds the layers.
        Assert.Same(_game.Read(() => Layer("Root")), _game.Read(() => Rules.Assets.AssetLayer.CurrentStage!.Find("UIRoot/Canvas/UIParent")));
    }

    [Fact]
    public void A_node_added_to_a_layer_is_stretched_over_it()
    {
        var node = new Engine.Scene.Node("Page");
        var rect = node.AddComponent<RectTransform>();
        // Size and position start away from zero, so the checks below show that AddChild resets
        // them.
        rect.SizeDelta = new(300, 200);
        rect.AnchoredPosition = new(40, 50);
        _game.Do(() => UIModule.AddChild("TopLayer", node));

        Assert.Same(_game.Read(() => Layer("TopLayer")), node.Parent);
        // Anchors from zero to one with no size delta make the rectangle exactly as large as its
        // parent.
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));
        Assert.Equal(System.Numerics.Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void A_second_part_of_the_same_class_is_not_added()
    {
        var probe = _game.Read(UIModule.GetUI<KeptProbeUI>)!;

        Assert.All(probe.DuplicateAdds, Assert.Null);
    }

    /// <summary>
    /// Goes through the static UIModule.Instance, so the tests call it inside _game.Read.
    /// </summary>
    private static Engine.Scene.Node? Layer(string name) => UIModule.Instance!.Layer.GetLayer(name);

    /// <summary>
    /// Returns the live list: it is empty at first and fills as screens open, so call this before
    /// opening.
    /// </summary>
    private List<BaseUI?> ListenForOpen()
    {
        var opened = new List<BaseUI?>();
        _game.Do(() => UIModule.AddMsgListener<UIOpenMessage>(m => opened.Add(m.UI)));
        return opened;
    }
}
