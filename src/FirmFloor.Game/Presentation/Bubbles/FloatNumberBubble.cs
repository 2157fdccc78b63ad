using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// A number that floats up from a figure and vanishes: a gain is shown with "+" and rises, a loss keeps its "-"
/// and sinks a little in red. The bubble hides itself when the float has played once.
/// </summary>
public abstract class FloatNumberBubble : BaseBubble
{
    /// <summary>How long one float plays, in seconds.</summary>
    public const float ClipLength = 1.2f;

    private const float Rise = 1.2f;
    private static readonly Rgba _gain = new(40, 150, 60);
    private static readonly Rgba _loss = new(210, 50, 40);

    private Node? _parent;
    private SpriteRenderer? _icon;
    private WorldText? _text;
    private float _playedTime;

    // The last number and its text as shown: the same amount floats up hour after hour.
    private string? _content;
    private string _shown = string.Empty;

    /// <summary>The "positive" flag of the float.</summary>
    public bool IsPositive { get; private set; }

    /// <summary>The "negative" flag of the float.</summary>
    public bool IsNegative { get; private set; }

    /// <summary>The number as shown.</summary>
    public string ShownText => _text?.Content ?? string.Empty;

    /// <summary>How far the float is raised to clear its neighbours' floats (world units); it only grows while the float plays.</summary>
    public float StackRaise { get; set; }

    /// <summary>
    /// The icon and the number's area in the world this frame (X, Y its lower-left corner), or null before the
    /// tree is made.
    /// </summary>
    public RectF? WorldRect
    {
        get
        {
            if (_text is null)
            {
                return null;
            }

            var scale = _text.Node.WorldScale;
            var size = _text.GetPreferredSize(EmployeeSpeechBubble.TextMeasurer) * scale;
            var centre = _text.Node.WorldPosition;
            var left = centre.X - (_text.Width * scale.X / 2);
            var rect = new RectF(left, centre.Y - (size.Y / 2), size.X, size.Y);
            if (_icon?.Sprite is not { } sprite)
            {
                return rect;
            }

            var iconSize = _icon.DrawnSize * _icon.Node.WorldScale;
            var iconCentre = _icon.Node.WorldPosition;
            var iconLeft = iconCentre.X - (iconSize.X * sprite.Pivot.X);
            var iconBottom = iconCentre.Y - (iconSize.Y * sprite.Pivot.Y);
            var x = MathF.Min(rect.X, iconLeft);
            var y = MathF.Min(rect.Y, iconBottom);
            return new RectF(x, y, MathF.Max(rect.Right, iconLeft + iconSize.X) - x, MathF.Max(rect.Bottom, iconBottom + iconSize.Y) - y);
        }
    }

    /// <inheritdoc />
    protected override void OnCreated(Node root)
    {
        // A number laid out, measured and scaled once, so the first float of each bubble makes no layout.
        root.Find("common_float/parent/Text (TMP)")?.GetComponent<WorldText>()?.Prepare("+0", EmployeeSpeechBubble.TextMeasurer);
    }

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _parent = Root?.Find("common_float/parent");
        _icon = Root?.Find("common_float/parent/Icon")?.GetComponent<SpriteRenderer>();
        _text = Root?.Find("common_float/parent/Text (TMP)")?.GetComponent<WorldText>();
        _playedTime = 0f;
        StackRaise = 0f;
        IsNegative = info.BubbleContent.StartsWith('-');
        IsPositive = !IsNegative;
        if (_text != null)
        {
            if (!string.Equals(info.BubbleContent, _content, StringComparison.Ordinal))
            {
                _content = info.BubbleContent;
                _shown = IsNegative ? _content : BubbleModule.GainText(_content);
            }

            _text.Content = _shown;
            _text.Color = IsNegative ? _loss : _gain;
        }

        Place(0f);
    }

    /// <inheritdoc />
    public override bool LateUpdate(float deltaSeconds)
    {
        if (!base.LateUpdate(deltaSeconds))
        {
            return false;
        }

        _playedTime += deltaSeconds;
        if (_playedTime >= ClipLength)
        {
            _playedTime = 0f;
            IsPositive = false;
            IsNegative = false;
            Hide();
            return true;
        }

        Place(_playedTime / ClipLength);
        return true;
    }

    private void Place(float t)
    {
        if (_parent != null)
        {
            var direction = IsNegative ? -0.4f : 1f;
            _parent.LocalPosition = new Vector3(0f, Rise * direction * (1f - ((1f - t) * (1f - t))), 0f);
        }
    }
}
