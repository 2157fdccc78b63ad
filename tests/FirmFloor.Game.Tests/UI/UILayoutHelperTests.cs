/*
 * Checks two layout helpers in a running game held in loading: AdaptScreenSize, which lowers a top
 * panel on tall screens, and the messages that add a layer from a prefab or destroy all layers.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.UI;

public sealed class UILayoutHelperTests
{
    /// <summary>
    /// The limit itself counts: 2160 / 1080 is exactly 2 and moves the panel, 2100 / 1080 is about
    /// 1.94 and does not. The move stays 90 on a taller screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, -90f)]
    [InlineData(1080, 2400, -90f)]
    [InlineData(1080, 2100, 0f)]
    [InlineData(1280, 720, 0f)]
    public void A_top_panel_moves_down_only_on_screens_twice_as_tall_as_wide(int width, int height, float moved)
    {
        using var game = new TestGame(staysInLoading: true);
        var panel = new Node("Top");
        panel.AddComponent<RectTransform>().AnchoredPosition = new Vector2(0, 500);
        game.Do(() =>
        {
            AssetLayer.CurrentStage!.ScreenSize = new Vector2(width, height);
            UIUtil.AdaptScreenSize(panel);
            // A node without a RectTransform must be passed over without an exception.
            UIUtil.AdaptScreenSize(new Node("NoRectangle"));
        });

        Assert.Equal(500 + moved, panel.GetComponent<RectTransform>()!.AnchoredPosition.Y);
    }

    [Fact]
    public void Layers_can_be_added_from_a_prefab_and_all_removed()
    {
        using var game = new TestGame(staysInLoading: true);
        // The second name is the one the layer is later found by, and the third is its parent.
        game.Do(() => UIModule.DispatchMsg(GameMessagePool.Get<UILayerCreateMessage>()!.Assemble("TextTips", "PopupLayer", "TopLayer")));
        var layer = game.Read(() => UIModule.Instance!.Layer.GetLayer("PopupLayer"));

        Assert.NotNull(layer);
        Assert.Equal("TopLayer", layer.Parent!.Name);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (layer.GetComponent<RectTransform>()!.AnchorMax, layer.GetComponent<RectTransform>()!.Pivot));

        game.Do(() => UIModule.DispatchMsg(GameMessagePool.Get<UILayerDestroyAllMessage>()));
        // NormalLayer was not added by this test, so the message has to clear the layers that were
        // there before as well.
        Assert.Null(game.Read(() => UIModule.Instance!.Layer.GetLayer("NormalLayer")));
        Assert.True(layer.IsDestroyed);
    }
}
