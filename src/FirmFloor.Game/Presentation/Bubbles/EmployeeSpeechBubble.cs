using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Behaviours;
using FirmFloor.Rules.Config;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// A speech balloon with a chat line: the line wraps at the text's width (at spaces, or between Chinese
/// characters) and the balloon grows upwards from its tail to hold every line with a margin.
/// </summary>
public sealed class EmployeeSpeechBubble : BaseBubble
{
    /// <summary>Space between the text and the balloon's edge, in world units.</summary>
    public static readonly Vector2 Padding = new(0.3f, 0.22f);

    // The tail below the balloon's body and the gap between its tip and the anchor, in world units.
    private const float TailHeight = 0.2f;
    private const float AnchorGap = 0.1f;
    private const float MinWidth = 1.4f;

    private SpriteRenderer? _bg;
    private WorldText? _text;

    /// <summary>Measures texts; the game sets its window's renderer, so the breaks are the drawn ones.</summary>
    public static IRenderer TextMeasurer { get; set; } = new HeadlessRenderer(new Vector2(1080, 1920));

    /// <summary>The size the background was given last (world units).</summary>
    public Vector2 BackgroundSize { get; private set; }

    /// <summary>The size of the text as laid out (world units).</summary>
    public Vector2 TextSize { get; private set; }

    /// <summary>The balloon's area in the world (X, Y its lower-left corner); empty before it was first shown.</summary>
    public RectF WorldRect
    {
        get
        {
            if (Root is not { } root)
            {
                return default;
            }

            var anchor = root.WorldPosition;
            return new RectF(anchor.X - (BackgroundSize.X / 2), anchor.Y + AnchorGap, BackgroundSize.X, BackgroundSize.Y);
        }
    }

    /// <summary>The text as shown, one line per row.</summary>
    public string ShownText => _text is null ? string.Empty : string.Join('\n', _text.GetLines(TextMeasurer).Select(line => line.PlainText));

    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(EmployeeSpeechBubble);

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _bg = Root?.FindChild("Bg")?.GetComponent<SpriteRenderer>();
        _text = Root?.FindChild("Text")?.GetComponent<WorldText>();
        if (_text == null)
        {
            return;
        }

        _text.SharedPieces = BubbleModule.SpeechPieces;
        _text.Content = info.BubbleContent;
        DoAdaption();
    }

    /// <inheritdoc />
    protected override void OnCreated(Node root)
    {
        // Every chat line laid out once into this balloon: its lists grow to the longest line and the game's
        // shared pieces hold every word, so showing a line later makes nothing new.
        if (root.FindChild("Text")?.GetComponent<WorldText>() is not { } text)
        {
            return;
        }

        text.SharedPieces = BubbleModule.SpeechPieces;
        foreach (var key in BackToWorkSeat.TalkLineKeys)
        {
            text.Prepare(LocalizationConfig.GetLanguageDescByKey(key), TextMeasurer);
        }
    }

    private void DoAdaption()
    {
        if (_text == null || _bg == null)
        {
            return;
        }

        TextSize = _text.GetPreferredSize(TextMeasurer);
        var body = TextSize + (Padding * 2);
        BackgroundSize = new Vector2(MathF.Max(body.X, MinWidth), body.Y + TailHeight);
        _bg.Node.LocalScale = Vector2.One;
        _bg.Size = BackgroundSize;
        _bg.Node.LocalPosition = new Vector3(0, AnchorGap + (BackgroundSize.Y / 2), 0);

        // The text box is the body's inside, above the tail.
        _text.Height = TextSize.Y;
        _text.Node.LocalPosition = new Vector3(0, AnchorGap + TailHeight + (body.Y / 2), 0);
    }
}
