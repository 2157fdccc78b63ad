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

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _parent = Root?.Find("common_float/parent");
        _text = Root?.Find("common_float/parent/Text (TMP)")?.GetComponent<WorldText>();
        _playedTime = 0f;
        IsNegative = info.BubbleContent.StartsWith('-');
        IsPositive = !IsNegative;
        if (_text != null)
        {
            if (!string.Equals(info.BubbleContent, _content, StringComparison.Ordinal))
            {
                _content = info.BubbleContent;
                _shown = IsNegative ? _content : "+" + _content;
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
