using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Game.UI.Texts;

namespace FirmFloor.Game.UI;

/// <summary>
/// Owns the UI layers and the registry of screens, and carries the messages screens follow. The UI is drawn in
/// screen space over the scene; <see cref="UICamera"/> is the root's "Camera" node that stands for it.
/// </summary>
public sealed class UIModule : BaseModule
{
    /// <summary>The name of the UI root node, kept alive across scene loads.</summary>
    public const string UIRootName = "UIRoot";

    private readonly UILayer _layer;
    private readonly UICenter _center;
    private Node? _uiCamera;

    /// <summary>Creates the layers and the center, which listen on the UI channel at once.</summary>
    public UIModule()
    {
        var channel = UIChannel.Instance ?? new UIChannel();
        _layer = new UILayer(channel);
        _center = new UICenter(channel);
    }

    /// <summary>The current game's module, or null.</summary>
    public static UIModule? Instance => GameContext.Get<UIModule>();

    /// <summary>The UI root's "Camera" node, or null.</summary>
    public static Node? UICamera => Instance?._uiCamera;

    /// <summary>The dispatcher this module carries; the rules own it and announce on it.</summary>
    public static UIChannel? Channel => UIChannel.Instance;

    /// <summary>Dispatches on the UI channel.</summary>
    public static new void DispatchMsg<T>(T? msg)
        where T : GameMessage => UIChannel.DispatchMsg(msg);

    /// <summary>Listens on the UI channel.</summary>
    public static new void AddMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => UIChannel.AddMsgListener(handler);

    /// <summary>Stops listening on the UI channel.</summary>
    public static new void RemoveMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => UIChannel.RemoveMsgListener(handler);

    public UILayer Layer => _layer;

    /// <summary>The screens.</summary>
    public UICenter Center => _center;

    /// <inheritdoc />
    public override void InitModule()
    {
        var root = AssetLayer.CurrentStage?.Find(UIRootName);
        if (root != null)
        {
            AssetLayer.CurrentStage!.KeepAlive(root);
        }

        Localization.SetCurrentLanguage();
        _uiCamera = root?.FindChild("Camera");
        _layer.OnAssemble(root);
        _center.OnAssemble(root);
    }

    /// <summary>The registered screen of class <typeparamref name="T"/>, or null.</summary>
    public static T? GetUI<T>()
        where T : BaseUI => Instance?._center.GetUI<T>();

    /// <summary>The registered screen under a type key ("LoadingUI"), or null.</summary>
    public static BaseUI? GetUI(string typeKey) => Instance?._center.GetUI(typeKey);

    /// <summary>Opens the screen of class <typeparamref name="T"/> when it is registered.</summary>
    public static void Open<T>()
        where T : BaseUI => GetUI<T>()?.Open();

    /// <summary>Opens the screen registered under a type key; nothing when none is.</summary>
    public static void Open(string typeKey) => GetUI(typeKey)?.Open();

    /// <summary>Closes the screen of class <typeparamref name="T"/> when it is showing.</summary>
    public static void Close<T>()
        where T : BaseUI => GetUI<T>()?.Close();

    /// <summary>Moves a node under a layer and stretches it over it.</summary>
    public static void AddChild(string layerName, Node? node) => Instance?._layer.AddChild(layerName, node);

    /// <summary>Parks a node under the parking node of closed screens.</summary>
    public static void BackUp(Node? node) => Instance?._center.BackUp(node);
}
