/*
 * Finds the panel's nodes on opening, fills them once from TipsData and turns a click on the root
 * into a close request. The view decides nothing about closing: TipsCloseControl receives the
 * message, checks IsBanOpr and closes the screen. InitView must run before Place, which needs the
 * root it finds, and DeinitView undoes the binding.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Input;
using FirmFloor.Game.UI.Touch;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.Tips;

/// <summary>The tips panel: a clickable root, a dimmed backdrop, the common and error backgrounds and the text.</summary>
public sealed class TipsView : UIView
{
    private const string RootPath = "Root";
    private const string GrayPath = "Root/Gray";
    private const string CommonBgPath = "Root/CommonBg";
    private const string ErrorBgPath = "Root/ErrorBg";
    private const string TextPath = "Root/Text";

    private readonly GraphicAlphaDataAsset _alphas = new();
    private Node? _root;
    private Node? _commonBg;
    private Node? _errorBg;
    private EngineText? _text;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => [RootPath, GrayPath, CommonBgPath, ErrorBgPath, TextPath];

    /// <summary>The clickable panel.</summary>
    public Node? Panel => _root;

    /// <summary>The text shown.</summary>
    public string Text => _text?.Content ?? "";

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        var data = DoGetData<TipsData>();
        _root = param.Root.Find(RootPath);
        var gray = param.Root.Find(GrayPath);
        _commonBg = param.Root.Find(CommonBgPath);
        _errorBg = param.Root.Find(ErrorBgPath);
        var textNode = param.Root.Find(TextPath);
        _text = textNode?.GetComponent<EngineText>();
        _alphas.AddNode(gray);
        _alphas.AddNode(_commonBg);
        _alphas.AddNode(_errorBg);
        _alphas.AddNode(textNode);
        // The look and text are read only here, so TipsData must be filled before this runs; a
        // later change to it is not drawn. With UNKOWNED, or with no data, both comparisons are
        // false and neither background shows.
        _commonBg?.SetActive(data?.TipsState == EnumTipsState.COMMON);
        _errorBg?.SetActive(data?.TipsState == EnumTipsState.ERROR);
        if (_text != null)
        {
            _text.Content = data?.Content ?? "";
        }

        UINodeTouch.Of(_root).AddButtonClicked(OnClickRoot);
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        // Must come before _root is cleared: Of(null) yields null, so the handler could no longer
        // be taken off the node it was added to.
        UINodeTouch.Of(_root).RemoveButtonClicked(OnClickRoot);
        _alphas.Dispose();
        _root = null;
        _commonBg = null;
        _errorBg = null;
        _text = null;
    }

    /// <summary>Moves the panel to an anchored position.</summary>
    public void Place(System.Numerics.Vector2 position)
    {
        if (_root?.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = position;
        }
    }

    private void OnClickRoot() => DispatchMsg(GameMessagePool.Get<TipsReqCloseGameMessage>());
}
