/*
 * Checks text from wrapping and tag parsing to drawing and the reuse of kept layouts. Most tests
 * call TextLayout or RichTextParser directly with a shared RecordingRenderer as measurer, while
 * the drawing tests go through UIFixture and read the recorded text calls. The cache tests compare
 * TextLayoutCache with a fresh TextLayout.Create and then check that strings are the same
 * instances, not just equal.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.UI;

public sealed class TextTests
{
    private static readonly RecordingRenderer _measurer = new();

    // The measurer gives 5 px per Latin character and 10 px per Chinese one at size 10.
    [Theory]
    [InlineData("the quick brown fox", 50f, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 1000f, new[] { "the quick brown fox" })]
    [InlineData("今天的咖啡机已满", 30f, new[] { "今天的", "咖啡机", "已满" })]
    [InlineData("Fund：一二三四", 50f, new[] { "Fund：一二", "三四" })]
    [InlineData("supercalifragilistic", 50f, new[] { "supercalif", "ragilistic" })]
    [InlineData("one\ntwo  three", 1000f, new[] { "one", "two  three" })]
    [InlineData("ab  cd", 15f, new[] { "ab", "cd" })]
    [InlineData("ab cdef", 30f, new[] { "ab", "cdef" })]
    [InlineData("今天的，咖啡", 30f, new[] { "今天", "的，咖", "啡" })]
    [InlineData("", 50f, new[] { "" })]
    [InlineData("meetings be late", 60f, new[] { "meetings be", "late" })]
    public void Lines_wrap_at_spaces_between_chinese_characters_and_inside_overlong_words(string text, float width, string[] expected)
    {
        // Spaces at a break are dropped, but the double space inside "two  three" stays. In 今天的，咖啡
        // three characters fill 30 px and the comma may not start a line, so 的 moves down with it.
        // An empty text still gives one empty line.
        var layout = TextLayout.Create(text, 10f, width, _measurer);

        Assert.Equal(expected, layout.Lines.Select(line => line.PlainText));
        // The width test must come first: the empty line has no last character, and [^1] would
        // throw on it.
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width || "，。".Contains(line.PlainText[^1])));
    }

    /// <summary>
    /// Hello, the space and 世界 take 25 + 5 + 20 = 50 px, so bold adds no width. Two lines of size
    /// 10 at a spacing of 1.5 make 30. A null width means that only line feeds break the text.
    /// </summary>
    [Fact]
    public void The_measured_size_is_the_widest_line_by_the_line_count()
    {
        var layout = TextLayout.Create("<b>Hello</b> 世界\nHi", 10f, null, _measurer, lineSpacing: 1.5f);

        Assert.Equal(new Vector2(50, 30), layout.Size);
    }

    [Fact]
    public void Rich_text_splits_into_coloured_and_bold_runs_and_leaves_other_tags_as_text()
    {
        // The input mixes nested tags, an unknown tag, a closing tag with no partner and a colour
        // left open. The unknown and unmatched ones stay as text and join the run around them, and
        // the open colour lasts to the end.
        var runs = RichTextParser.Parse("a<color=#FF0000FF>b<b>c</b></color><i>d</i></b>e<color=#00FF00>f");

        Assert.Equal(
            [
                new RichTextRun("a", null, false),
                new RichTextRun("b", new Rgba(255, 0, 0), false),
                new RichTextRun("c", new Rgba(255, 0, 0), true),
                new RichTextRun("<i>d</i></b>e", null, false),
                new RichTextRun("f", new Rgba(0, 255, 0), false),
            ],
            runs);
        Assert.Equal("abc<i>d</i></b>ef", RichTextParser.StripTags("a<color=#FF0000FF>b<b>c</b></color><i>d</i></b>e<color=#00FF00>f"));
    }

    /// <summary>
    /// At scale 0.5 the font size is 20 px, so a Latin letter is 10 px wide and "abcd" 40. Centred
    /// on (270, 480), the text starts at x 250 and y 470, and "cd" follows 20 px later. Hex 80 in
    /// the tag is an alpha of 128.
    /// </summary>
    [Fact]
    public void A_text_draws_centred_in_its_rectangle_at_the_canvas_scaled_size_with_tag_colours()
    {
        var ui = new UIFixture();
        var label = ui.Add("Label", new Vector2(400, 200)).AddComponent(new Text
        {
            Content = "ab<color=#FF000080>cd</color>",
            FontSize = 40,
            Alignment = TextAlignment.MiddleCenter,
            LineSpacing = 1f,
            Color = new Rgba(0, 0, 0, 255),
        });

        ui.Draw();

        Assert.Equal(0, label.Node.SiblingIndex);
        var draws = ui.Renderer.Texts;
        Assert.Equal(["ab", "cd"], draws.Select(draw => draw.Text));
        Assert.All(draws, draw => Assert.Equal(20f, draw.FontSize));
        Assert.Equal(new Vector2(250, 470), draws[0].Position);
        Assert.Equal(new Vector2(270, 470), draws[1].Position);
        Assert.Equal(new Rgba(255, 0, 0, 128), draws[1].Color);
    }

    /// <summary>
    /// Bold is made by drawing the run again slightly to the right, so one bold run counts as two
    /// recorded texts.
    /// </summary>
    [Fact]
    public void Bold_runs_are_drawn_twice_side_by_side()
    {
        var ui = new UIFixture();
        ui.Add("Label", new Vector2(400, 200)).AddComponent(new Text { Content = "<b>x</b>" });

        ui.Draw();

        Assert.Equal(2, ui.Renderer.Texts.Count);
        Assert.True(ui.Renderer.Texts[1].Position.X > ui.Renderer.Texts[0].Position.X);
    }

    [Fact]
    public void A_kept_layout_laid_out_again_equals_a_fresh_layout_of_the_new_text()
    {
        // Each text follows one with more lines, other tags or a joined span, so leftovers of the previous layout would show.
        (string Text, float? Width)[] texts =
        [
            ("the quick brown fox jumps", 50f),
            ("10:31", null),
            ("<b>a</b><b>b</b> <color=#FF0000>red</color>  ", 1000f),
            ("今天的，咖啡\nsupercalifragilistic", 30f),
            ("Fund 12,345", null),
            ("", 50f),
            ("one\n\ntwo", null),
        ];
        var cache = new TextLayoutCache();

        foreach (var (text, width) in texts)
        {
            // One cache serves all the texts, so from the second round on it works over its
            // earlier layout. Create gets no line spacing while the cache gets 1.2, so the size
            // check also ties Create's default to that value.
            var kept = cache.Get(text, 10f, width, _measurer, 1.2f);
            var fresh = TextLayout.Create(text, 10f, width, _measurer);

            Assert.Equal(fresh.Size, kept.Size);
            Assert.Equal(fresh.Lines.Select(line => (line.Width, line.Spans.ToArray())), kept.Lines.Select(line => (line.Width, line.Spans.ToArray())));
            Assert.Equal(fresh.Scaled(2f).Lines.SelectMany(line => line.Spans), cache.GetScaled(text, 10f, width, _measurer, 1.2f, 2f).Lines.SelectMany(line => line.Spans));
        }
    }

    [Theory]
    [InlineData("the quick brown fox", "the slow brown fox", 50f)]
    [InlineData("Fund 12,345 today", "Fund 12,346 today", 60f)]
    [InlineData("今天的咖啡机已满", "今天的咖啡已满", 30f)]
    public void A_kept_layout_laid_out_again_shares_the_words_it_cut_before(string before, string after, float width)
    {
        var cache = new TextLayoutCache();
        // ToList takes the strings out now; a lazy query would run only after the later calls had
        // laid the cache out again.
        var first = cache.Get(before, 10f, width, _measurer, 1.2f).Lines.SelectMany(line => line.Spans).Select(span => span.Text).ToList();
        cache.Get(after, 10f, width, _measurer, 1.2f);
        var again = cache.Get(before, 10f, width, _measurer, 1.2f).Lines.SelectMany(line => line.Spans).Select(span => span.Text).ToList();

        Assert.Equal(first, again);
        // Equal text is not enough: laying out the first text again after another must hand back
        // the very same string objects, which shows that the words were not cut anew.
        Assert.All(first.Zip(again), pair => Assert.Same(pair.First, pair.Second));
        Assert.Equal(
            TextLayout.Create(after, 10f, width, _measurer).Lines.Select(line => line.PlainText),
            cache.Get(after, 10f, width, _measurer, 1.2f).Lines.Select(line => line.PlainText));
    }

    [Fact]
    public void Texts_sharing_pieces_take_the_same_words_and_a_full_store_starts_again()
    {
        // Two caches share one store with room for 16 pieces, so the second must receive the
        // strings the first one cut.
        var pieces = new TextPieces(limit: 16);
        var one = new TextLayoutCache { SharedPieces = pieces };
        var other = new TextLayoutCache { SharedPieces = pieces };

        var first = one.Get("the quick brown fox", 10f, 50f, _measurer, 1.2f).Lines.Select(line => line.Spans[0].Text).ToList();
        var second = other.Get("the quick brown fox", 10f, 50f, _measurer, 1.2f).Lines.Select(line => line.Spans[0].Text).ToList();

        Assert.Equal(["the quick", "brown fox"], second);
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First, pair.Second));
        Assert.InRange(pieces.Count, 1, 16);
        // Twenty different one-letter words are more than the limit of 16. The count must stay
        // within the limit and above zero, so a full store goes on taking pieces after it starts
        // again.
        other.Get("a b c d e f g h i j k l m n o p q r s t", 10f, 30f, _measurer, 1.2f);
        Assert.InRange(pieces.Count, 1, 16);
    }
}
