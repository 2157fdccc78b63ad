using System.Globalization;
using System.Numerics;
using System.Text;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>
/// Breaks text into lines that fit a width. Latin words break at spaces, Chinese text between two characters where
/// <see cref="LineBreakRules"/> allows it, a word wider than the line between its letters; "\n" always starts a new
/// line. A layout kept by a text is laid out again into the same lines and lists.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];
    private readonly List<TextLine> _spareLines = [];
    private readonly List<RichTextRun> _runs = [];

    private TextLayout()
    {
    }

    /// <summary>
    /// Where the words of a text laid out again come from: pieces this layout cut before (a balloon's next line, a
    /// number that changed), or those shared with other layouts. Null for a layout made once (<see cref="Create"/>),
    /// which would never look its pieces up again.
    /// </summary>
    internal TextPieces? Pieces { get; set; }

    /// <summary>The lines from top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The height of one line in pixels.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The width of the widest line and the height of all lines, in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// The same lines, breaks and spans drawn <paramref name="factor"/> times larger: a world text is broken once at a
    /// fixed scale, so its lines do not change as the camera zooms.
    /// </summary>
    public TextLayout Scaled(float factor)
    {
        var scaled = new TextLayout();
        ScaleInto(scaled, factor);
        return scaled;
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
        var layout = new TextLayout();
        layout.LayOut(text, fontSize, maxWidth, measurer, lineSpacing, richText);
        return layout;
    }

    /// <summary>A layout of no text yet, for <see cref="LayOut"/>.</summary>
    internal static TextLayout Empty() => new();

    /// <summary>Lays the text out again into this layout's lines, as <see cref="Create"/> would.</summary>
    internal void LayOut(string text, float fontSize, float? maxWidth, IRenderer measurer, float lineSpacing, bool richText)
    {
        Reset();
        ReadRuns(text, richText);
        NewLine();
        for (var run = 0; run < _runs.Count; run++)
        {
            PlaceTokens(run, fontSize, maxWidth, measurer);
        }

        foreach (var line in _lines)
        {
            TrimTrailingSpace(line);
            MergeSpans(line);
        }

        Finish(fontSize * lineSpacing);
    }

    /// <summary>Fills <paramref name="target"/> with this layout drawn <paramref name="factor"/> times larger.</summary>
    internal void ScaleInto(TextLayout target, float factor)
    {
        target.Reset();
        foreach (var line in _lines)
        {
            var scaled = target.NewLine();
            scaled.Width = line.Width * factor;
            foreach (var span in line.Spans)
            {
                scaled.Spans.Add(span with { X = span.X * factor, Width = span.Width * factor });
            }
        }

        target.Finish(LineHeight * factor);
    }

    private void Reset()
    {
        foreach (var line in _lines)
        {
            line.Clear();
            _spareLines.Add(line);
        }

        _lines.Clear();
    }

    private void Finish(float lineHeight)
    {
        LineHeight = lineHeight;
        var widest = 0f;
        foreach (var line in _lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        Size = new Vector2(widest, _lines.Count * lineHeight);
    }

    // Text without tags is one run of itself; only tagged text is parsed.
    private void ReadRuns(string text, bool richText)
    {
        _runs.Clear();
        if (!richText)
        {
            _runs.Add(new RichTextRun(text, null, false));
        }
        else if (!text.Contains('<', StringComparison.Ordinal))
        {
            if (text.Length > 0)
            {
                _runs.Add(new RichTextRun(text, null, false));
            }
        }
        else
        {
            _runs.AddRange(RichTextParser.Parse(text));
        }
    }

    private TextLine NewLine()
    {
        TextLine line;
        if (_spareLines.Count > 0)
        {
            line = _spareLines[^1];
            _spareLines.RemoveAt(_spareLines.Count - 1);
        }
        else
        {
            line = new TextLine();
        }

        _lines.Add(line);
        return line;
    }

    /// <summary>Break units: runs of spaces, single line breaks, and the stretches between the places a line may break.</summary>
    private void PlaceTokens(int run, float fontSize, float? maxWidth, IRenderer measurer)
    {
        var text = _runs[run].Text;
        var tokenStart = 0;
        var previous = default(Rune);
        var index = 0;
        while (index < text.Length)
        {
            var start = index;
            var rune = Rune.GetRuneAt(text, index);
            index += rune.Utf16SequenceLength;
            if (rune.Value == '\n')
            {
                if (start > tokenStart)
                {
                    Place(run, tokenStart, start - tokenStart, fontSize, maxWidth, measurer);
                }

                NewLine();
                tokenStart = index;
                continue;
            }

            if (start > tokenStart && EndsToken(previous, rune))
            {
                Place(run, tokenStart, start - tokenStart, fontSize, maxWidth, measurer);
                tokenStart = start;
            }

            previous = rune;
        }

        if (index > tokenStart)
        {
            Place(run, tokenStart, index - tokenStart, fontSize, maxWidth, measurer);
        }
    }

    private void Place(int run, int start, int length, float fontSize, float? maxWidth, IRenderer measurer)
    {
        var token = Cut(run, start, length);
        var line = _lines[^1];
        var isSpace = string.IsNullOrWhiteSpace(token);
        var width = measurer.MeasureText(token, fontSize).X;
        if (maxWidth is { } limit && line.Width + width > limit && line.Spans.Count > 0)
        {
            line = !KeepsToPreviousWord(line, token) ? NewLine()
                : CarryLastWord(line) ?? (IsOnlyClosingPunctuation(token) ? line : NewLine());
        }

        if (isSpace && line.Spans.Count == 0 && _lines.Count > 1)
        {
            return; // a wrapped line does not start with the space that ended the previous one
        }

        if (maxWidth is { } max && width > max && !isSpace && new StringInfo(token).LengthInTextElements > 1)
        {
            PlaceByCharacters(run, start, token, fontSize, max, measurer);
            return;
        }

        Append(line, token, run, start, width);
    }

    // Within a run the tokens already keep what must not be parted; across runs (a coloured word, a bold bracket) the
    // token and the span before it decide.
    private static bool KeepsToPreviousWord(TextLine line, string token) =>
        LineBreakRules.StartsNoLine(Rune.GetRuneAt(token, 0))
        || (line.Spans[^1].Text is { Length: > 0 } last && Rune.TryGetRuneAt(last, last.Length - 1, out var end) && LineBreakRules.EndsNoLine(end));

    // A mark that may not start a line stays at the end of the one before, even slightly past the width; a whole word
    // that merely begins with one (after a space, or after the line's only word) is too wide to hang there.
    private static bool IsOnlyClosingPunctuation(string token)
    {
        foreach (var rune in token.EnumerateRunes())
        {
            if (!LineBreakRules.StartsNoLine(rune))
            {
                return false;
            }
        }

        return true;
    }

    // Closing punctuation never starts a line nor an opening bracket ends one: when the next word does not fit, the
    // word before it moves down with it. Null when there is no such word to move (it is the line's only one, or a
    // space ends the line).
    private TextLine? CarryLastWord(TextLine line)
    {
        if (line.Spans.Count < 2 || string.IsNullOrWhiteSpace(line.Spans[^1].Text))
        {
            return null;
        }

        var carried = line.Spans[^1];
        var source = line.Sources[^1];
        line.RemoveLastSpan();
        line.Width -= carried.Width;
        TrimTrailingSpace(line);
        var next = NewLine();
        next.Spans.Add(carried with { X = 0 });
        next.Sources.Add(source);
        next.Width = carried.Width;
        return next;
    }

    private void PlaceByCharacters(int run, int start, string token, float fontSize, float maxWidth, IRenderer measurer)
    {
        var enumerator = StringInfo.GetTextElementEnumerator(token);
        var piece = new StringBuilder();
        var pieceStart = start;
        var line = _lines[^1];
        while (enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            var candidate = piece + element;
            if (piece.Length > 0 && line.Width + measurer.MeasureText(candidate, fontSize).X > maxWidth)
            {
                Append(line, piece.ToString(), run, pieceStart, measurer.MeasureText(piece.ToString(), fontSize).X);
                line = NewLine();
                pieceStart += piece.Length;
                piece.Clear();
            }

            piece.Append(element);
        }

        if (piece.Length > 0)
        {
            Append(line, piece.ToString(), run, pieceStart, measurer.MeasureText(piece.ToString(), fontSize).X);
        }
    }

    private void Append(TextLine line, string text, int run, int start, float width)
    {
        var look = _runs[run];
        line.Spans.Add(new TextSpan(text, look.Color, look.Bold, line.Width, width));
        line.Sources.Add(new SpanSource(run, start, text.Length));
        line.Width += width;
    }

    private static void TrimTrailingSpace(TextLine line)
    {
        while (line.Spans.Count > 0 && string.IsNullOrWhiteSpace(line.Spans[^1].Text))
        {
            line.Width -= line.Spans[^1].Width;
            line.RemoveLastSpan();
        }
    }

    /// <summary>
    /// Joins neighbouring spans of the same look, so a line is drawn in as few calls as possible. Spans that lie side
    /// by side in one run become one piece of that run's text (the run itself when they cover it).
    /// </summary>
    private void MergeSpans(TextLine line)
    {
        var spans = line.Spans;
        var end = spans.Count - 1;
        while (end > 0)
        {
            var first = end;
            while (first > 0 && spans[first - 1].Color == spans[end].Color && spans[first - 1].Bold == spans[end].Bold)
            {
                first--;
            }

            if (first < end)
            {
                Join(line, first, end);
            }

            end = first - 1;
        }
    }

    // The width is summed from the right, the way pairwise joining from the end adds it up.
    private void Join(TextLine line, int first, int last)
    {
        var spans = line.Spans;
        var sources = line.Sources;
        var width = spans[last].Width;
        var sideBySide = true;
        for (var index = last - 1; index >= first; index--)
        {
            width = spans[index].Width + width;
            var here = sources[index];
            var next = sources[index + 1];
            sideBySide &= here.Run == next.Run && here.Start + here.Length == next.Start;
        }

        var start = sources[first];
        var length = sources[last].Start + sources[last].Length - start.Start;
        var text = sideBySide ? Cut(start.Run, start.Start, length) : Concatenate(spans, first, last);
        spans[first] = spans[first] with { Text = text, Width = width };
        sources[first] = sideBySide ? start with { Length = length } : start with { Run = -1 };
        spans.RemoveRange(first + 1, last - first);
        sources.RemoveRange(first + 1, last - first);
    }

    private static string Concatenate(List<TextSpan> spans, int first, int last)
    {
        var text = new StringBuilder();
        for (var index = first; index <= last; index++)
        {
            text.Append(spans[index].Text);
        }

        return text.ToString();
    }

    private string Cut(int run, int start, int length) =>
        Pieces?.Of(_runs[run].Text, start, length) ?? _runs[run].Text.Substring(start, length);

    // Runs of spaces are tokens of their own; other tokens end where a line may break.
    private static bool EndsToken(Rune previous, Rune next)
    {
        var afterSpace = Rune.IsWhiteSpace(previous);
        var beforeSpace = Rune.IsWhiteSpace(next);
        return afterSpace || beforeSpace ? afterSpace != beforeSpace : LineBreakRules.MayBreakBetween(previous, next);
    }
}
