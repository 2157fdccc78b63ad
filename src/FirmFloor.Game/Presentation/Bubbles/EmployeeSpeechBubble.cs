using System.Numerics;
using System.Text;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>A speech balloon with a chat line; its background grows with the number of lines.</summary>
public sealed class EmployeeSpeechBubble : BaseBubble
{
    private static readonly (float Height, Vector2 Size)[] _adaption =
    [
        (0.56f, new Vector2(3.37f, 1.32f)),
        (1.12f, new Vector2(3.37f, 1.83f)),
        (1.71f, new Vector2(3.37f, 2.41f)),
        (2.29f, new Vector2(3.37f, 2.97f)),
        (2.86f, new Vector2(3.37f, 3.53f)),
        (3.44f, new Vector2(3.37f, 4.13f)),
    ];

    private SpriteRenderer? _bg;
    private WorldText? _text;

    /// <summary>Measures texts where no renderer is at hand; proportions close to the game's font.</summary>
    public static IRenderer TextMeasurer { get; set; } = new HeadlessRenderer(new Vector2(1080, 1920));

    /// <summary>The size the background was given last (world units).</summary>
    public Vector2 BackgroundSize { get; private set; }

    /// <summary>The text as shown, with its line breaks.</summary>
    public string ShownText => _text?.Content ?? string.Empty;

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

        _text.Content = ProcessTextFormat(_text, info.BubbleContent);
        DoAdaption();
    }

    /// <summary>
    /// Feeds the words one by one into the text and breaks the line explicitly wherever its height grows, so the
    /// lines stand as the widget would wrap them.
    /// </summary>
    public static string ProcessTextFormat(WorldText text, string content)
    {
        var result = new StringBuilder();
        var line = new StringBuilder();
        var fed = new StringBuilder();
        float? lineHeight = null;
        foreach (var word in content.Split(' '))
        {
            fed.Append(word).Append(' ');

            // A trailing space never starts a line of its own in the shown text, so it is not measured either.
            text.Content = fed.ToString().TrimEnd(' ');
            var height = text.GetPreferredSize(TextMeasurer).Y;
            lineHeight ??= height;
            if (MathF.Abs(height - lineHeight.Value) > 0.1f)
            {
                result.Append(line.ToString().TrimEnd(' ')).Append('\n');
                line.Clear();
                lineHeight = height;
            }

            line.Append(word).Append(' ');
        }

        result.Append(line.ToString().TrimEnd(' '));
        return result.ToString();
    }

    private void DoAdaption()
    {
        if (_text == null || _bg == null)
        {
            return;
        }

        var height = _text.GetPreferredSize(TextMeasurer).Y;
        foreach (var (rowHeight, size) in _adaption)
        {
            if (MathF.Abs(rowHeight - height) <= 0.1f)
            {
                BackgroundSize = size;
                FitSprite(_bg, size);
                return;
            }
        }
    }

    private static void FitSprite(SpriteRenderer renderer, Vector2 size)
    {
        if (renderer.Sprite is { } sprite && sprite.WorldSize.X > 0 && sprite.WorldSize.Y > 0)
        {
            renderer.Node.LocalScale = size / sprite.WorldSize;
        }
    }
}
