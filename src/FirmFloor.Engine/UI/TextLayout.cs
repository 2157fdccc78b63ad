using System.Globalization;
using System.Numerics;
using System.Text;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>
/// Breaks text into lines that fit a width. Latin words break at spaces, Chinese text between any two
/// characters, a word wider than the line between its letters; "\n" always starts a new line. Closing
/// punctuation never starts a line.
/// </summary>
public sealed class TextLayout
{
    // Punctuation that must not begin a line; it stays at the end of the previous one, even slightly past the width.
    private const string ClosingPunctuation = "，。、！？；：）》」』】〕…,.!?;:)%";

    private TextLayout(List<TextLine> lines, float lineHeight)
    {
        Lines = lines;
        LineHeight = lineHeight;
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        Size = new Vector2(widest, lines.Count * lineHeight);
    }

    /// <summary>The lines from top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The height of one line in pixels.</summary>
    public float LineHeight { get; }

    /// <summary>The width of the widest line and the height of all lines, in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>
    /// The same lines, breaks and spans drawn <paramref name="factor"/> times larger: a world text is broken once at a
    /// fixed scale, so its lines do not change as the camera zooms.
    /// </summary>
    public TextLayout Scaled(float factor)
    {
        var lines = new List<TextLine>(Lines.Count);
        foreach (var line in Lines)
        {
            var scaled = new TextLine { Width = line.Width * factor };
            foreach (var span in line.Spans)
            {
                scaled.Spans.Add(span with { X = span.X * factor, Width = span.Width * factor });
            }

            lines.Add(scaled);
        }

        return new TextLayout(lines, LineHeight * factor);
    }

    /// <summary>Lays out text at a pixel font size; with <paramref name="maxWidth"/> null nothing wraps.</summary>
    /// <param name="text">The text, with rich-text tags when <paramref name="richText"/> is set.</param>
    /// <param name="fontSize">The font size in pixels.</param>
    /// <param name="maxWidth">The line width to wrap at, or null.</param>
    /// <param name="measurer">Measures one piece of text (the renderer).</param>
    /// <param name="lineSpacing">Line height as a multiple of the font size.</param>
    /// <param name="richText">Whether tags are interpreted.</param>
    public static TextLayout Create(string text, float fontSize, float? maxWidth, IRenderer measurer, float lineSpacing = 1.2f, bool richText = true)
    {
        var runs = richText ? RichTextParser.Parse(text) : [new RichTextRun(text, null, false)];
        var lines = new List<TextLine> { new() };
        foreach (var run in runs)
        {
            foreach (var token in Tokenize(run.Text))
            {
                if (token == "\n")
                {
                    lines.Add(new TextLine());
                    continue;
                }

                Place(lines, token, run, fontSize, maxWidth, measurer);
            }
        }

        foreach (var line in lines)
        {
            TrimTrailingSpace(line);
            MergeSpans(line);
        }

        return new TextLayout(lines, fontSize * lineSpacing);
    }

    private static void Place(List<TextLine> lines, string token, RichTextRun run, float fontSize, float? maxWidth, IRenderer measurer)
    {
        var line = lines[^1];
        var isSpace = string.IsNullOrWhiteSpace(token);
        var width = measurer.MeasureText(token, fontSize).X;
        if (maxWidth is { } limit && line.Width + width > limit && line.Spans.Count > 0)
        {
            line = ClosingPunctuation.Contains(token) ? CarryLastWord(lines, line) : NewLine(lines);
        }

        if (isSpace && line.Spans.Count == 0 && lines.Count > 1)
        {
            return; // a wrapped line does not start with the space that ended the previous one
        }

        if (maxWidth is { } max && width > max && !isSpace && new StringInfo(token).LengthInTextElements > 1)
        {
            PlaceByCharacters(lines, token, run, fontSize, max, measurer);
            return;
        }

        Append(line, token, run, width);
    }

    private static TextLine NewLine(List<TextLine> lines)
    {
        var line = new TextLine();
        lines.Add(line);
        return line;
    }

    // Closing punctuation never starts a line: when it does not fit, the word before it moves down with it.
    private static TextLine CarryLastWord(List<TextLine> lines, TextLine line)
    {
        if (line.Spans.Count < 2 || string.IsNullOrWhiteSpace(line.Spans[^1].Text))
        {
            return line;
        }

        var carried = line.Spans[^1];
        line.Spans.RemoveAt(line.Spans.Count - 1);
        line.Width -= carried.Width;
        TrimTrailingSpace(line);
        var next = NewLine(lines);
        next.Spans.Add(carried with { X = 0 });
        next.Width = carried.Width;
        return next;
    }

    private static void PlaceByCharacters(List<TextLine> lines, string token, RichTextRun run, float fontSize, float maxWidth, IRenderer measurer)
    {
        var enumerator = StringInfo.GetTextElementEnumerator(token);
        var piece = new StringBuilder();
        var line = lines[^1];
        while (enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            var candidate = piece + element;
            if (piece.Length > 0 && line.Width + measurer.MeasureText(candidate, fontSize).X > maxWidth)
            {
                Append(line, piece.ToString(), run, measurer.MeasureText(piece.ToString(), fontSize).X);
                line = new TextLine();
                lines.Add(line);
                piece.Clear();
            }

            piece.Append(element);
        }

        if (piece.Length > 0)
        {
            Append(line, piece.ToString(), run, measurer.MeasureText(piece.ToString(), fontSize).X);
        }
    }

    private static void Append(TextLine line, string text, RichTextRun run, float width)
    {
        line.Spans.Add(new TextSpan(text, run.Color, run.Bold, line.Width, width));
        line.Width += width;
    }

    private static void TrimTrailingSpace(TextLine line)
    {
        while (line.Spans.Count > 0 && string.IsNullOrWhiteSpace(line.Spans[^1].Text))
        {
            line.Width -= line.Spans[^1].Width;
            line.Spans.RemoveAt(line.Spans.Count - 1);
        }
    }

    /// <summary>Joins neighbouring spans of the same look, so a line is drawn in as few calls as possible.</summary>
    private static void MergeSpans(TextLine line)
    {
        for (var index = line.Spans.Count - 1; index > 0; index--)
        {
            var previous = line.Spans[index - 1];
            var span = line.Spans[index];
            if (previous.Color == span.Color && previous.Bold == span.Bold)
            {
                line.Spans[index - 1] = previous with { Text = previous.Text + span.Text, Width = previous.Width + span.Width };
                line.Spans.RemoveAt(index);
            }
        }
    }

    /// <summary>Break units: runs of spaces, single line breaks, single CJK characters, and words.</summary>
    private static IEnumerable<string> Tokenize(string text)
    {
        var word = new StringBuilder();
        var index = 0;
        while (index < text.Length)
        {
            var rune = Rune.GetRuneAt(text, index);
            var piece = rune.ToString();
            index += rune.Utf16SequenceLength;
            var kind = KindOf(rune);
            if (kind == TokenKind.Word && (word.Length == 0 || KindOf(Rune.GetRuneAt(word.ToString(), 0)) == TokenKind.Word))
            {
                word.Append(piece);
                continue;
            }

            if (kind == TokenKind.Space && word.Length > 0 && KindOf(Rune.GetRuneAt(word.ToString(), 0)) == TokenKind.Space)
            {
                word.Append(piece);
                continue;
            }

            if (word.Length > 0)
            {
                yield return word.ToString();
                word.Clear();
            }

            if (kind is TokenKind.Space or TokenKind.Word)
            {
                word.Append(piece);
            }
            else
            {
                yield return piece;
            }
        }

        if (word.Length > 0)
        {
            yield return word.ToString();
        }
    }

    private static TokenKind KindOf(Rune rune)
    {
        if (rune.Value == '\n')
        {
            return TokenKind.LineBreak;
        }

        if (Rune.IsWhiteSpace(rune))
        {
            return TokenKind.Space;
        }

        return IsBreakAnywhere(rune.Value) ? TokenKind.Single : TokenKind.Word;
    }

    private static bool IsBreakAnywhere(int codepoint) =>
        codepoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);

    private enum TokenKind
    {
        Word,
        Space,
        Single,
        LineBreak,
    }
}
