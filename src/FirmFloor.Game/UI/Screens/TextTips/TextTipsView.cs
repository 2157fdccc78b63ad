using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.TextTips;

/// <summary>The text tip's scaled root, its moving and fading panel, the panel's background and its text.</summary>
public sealed class TextTipsView : UIView
{
    private const string RootPath = "Root";
    private const string TipsPath = "Root/Tips";
    private const string BackgroundPath = "Root/Tips/Background";
    private const string TextPath = "Root/Tips/Tips";

    private Node? _root;
    private Node? _tips;
    private CanvasGroup? _tipsGroup;
    private Node? _background;
    private EngineText? _text;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => [RootPath, TipsPath, BackgroundPath, TextPath];

    /// <summary>The scale of "Root".</summary>
    public float Scale => _root?.LocalScale.X ?? 0f;

    /// <summary>The upward offset of "Root/Tips".</summary>
    public float OffsetY => _tips?.LocalPosition.Y ?? 0f;

    /// <summary>The opacity of "Root/Tips", 0 to 255.</summary>
    public float Alpha => (_tipsGroup?.Alpha ?? 0f) * 255f;

    /// <summary>The text shown.</summary>
    public string Text => _text?.Content ?? "";

    /// <summary>True while the background is there.</summary>
    public bool HasBackground => _background != null;

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        _root = param.Root.Find(RootPath);
        _tips = param.Root.Find(TipsPath);
        _tipsGroup = _tips?.GetComponent<CanvasGroup>();
        _background = param.Root.Find(BackgroundPath);
        _text = param.Root.Find(TextPath)?.GetComponent<EngineText>();
        SetText("");
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        SetText("");
        _root = null;
        _tips = null;
        _tipsGroup = null;
        _background = null;
        _text = null;
    }

    public void SetText(string text)
    {
        if (_text != null)
        {
            _text.Content = text;
        }
    }

    /// <summary>Scales "Root" evenly.</summary>
    public void SetScale(float scale)
    {
        if (_root != null)
        {
            _root.LocalScale = new Vector2(scale, scale);
        }
    }

    /// <summary>Moves "Root/Tips" up by <paramref name="offset"/> units.</summary>
    public void SetOffsetY(float offset)
    {
        if (_tips != null)
        {
            _tips.LocalPosition = _tips.LocalPosition with { Y = offset };
        }
    }

    /// <summary>Sets the opacity of "Root/Tips", 0 to 255.</summary>
    public void SetAlpha(float alpha)
    {
        if (_tipsGroup != null)
        {
            _tipsGroup.Alpha = alpha / 255f;
        }
    }
}
