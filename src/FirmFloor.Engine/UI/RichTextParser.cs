using System.Text;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>
/// Splits text with the tags &lt;color=#RRGGBBAA&gt;…&lt;/color&gt; (or #RRGGBB) and &lt;b&gt;…&lt;/b&gt; into runs. Tags nest;
/// anything that is not one of these tags (or a closing tag with nothing open) stays as literal text.
/// </summary>
public static class RichTextParser
{
    /// <summary>The runs of a tagged text, in order; empty runs are left out.</summary>
    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new Stack<Rgba>();
        var bold = 0;
        var pending = new StringBuilder();
        var index = 0;
        while (index < text.Length)
        {
            if (text[index] == '<' && TryReadTag(text, index, out var tag, out var length) && IsKnown(tag, colors.Count, bold, out var color))
            {
                // The text so far keeps the look it had before this tag.
                Flush(runs, pending, colors, bold);
                switch (tag)
                {
                    case "b":
                        bold++;
                        break;
                    case "/b":
                        bold--;
                        break;
                    case "/color":
                        colors.Pop();
                        break;
                    default:
                        colors.Push(color);
                        break;
                }

                index += length;
                continue;
            }

            pending.Append(text[index]);
            index++;
        }

        Flush(runs, pending, colors, bold);
        return runs;
    }

    /// <summary>The text without any of the tags this parser understands.</summary>
    public static string StripTags(string text) => string.Concat(Parse(text).Select(run => run.Text));

    private static bool IsKnown(string tag, int openColors, int openBold, out Rgba color)
    {
        color = default;
        return tag switch
        {
            "b" => true,
            "/b" => openBold > 0,
            "/color" => openColors > 0,
            _ => tag.StartsWith("color=", StringComparison.Ordinal) && ColorText.TryParse(tag[6..], out color),
        };
    }

    private static bool TryReadTag(string text, int start, out string tag, out int length)
    {
        var end = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        if (end < 0 || (nextOpen >= 0 && nextOpen < end))
        {
            tag = string.Empty;
            length = 0;
            return false;
        }

        tag = text[(start + 1)..end];
        length = end - start + 1;
        return true;
    }

    private static void Flush(List<RichTextRun> runs, StringBuilder pending, Stack<Rgba> colors, int bold)
    {
        if (pending.Length == 0)
        {
            return;
        }

        runs.Add(new RichTextRun(pending.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0));
        pending.Clear();
    }
}
