/*
 * Checks where text with Chinese characters, brackets and numbers may be split into lines. The
 * first test asks LineBreakRules about single pairs of characters; the other two run
 * TextLayout.Create at size 10 with a shared RecordingRenderer as the measurer and compare the
 * plain text of each line. Widths in the rows are chosen so that a plain fit by width would split
 * at a forbidden place.
 */
using System.Text;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.UI;

public sealed class LineBreakTests
{
    /// <summary>
    /// Marks that must not begin a line after the first; Opening holds those that must not end a
    /// line before the last.
    /// </summary>
    private const string Closing = "）】」』》，。、；：！？";
    private const string Opening = "（【「『《";

    private static readonly RecordingRenderer _measurer = new();

    /// <summary>
    /// Order matters in a pair: 级 then 3 may split, but 3 then 级 may not, because a number stays
    /// with its unit. Two Latin letters never split here, since they belong to one word.
    /// </summary>
    [Theory]
    [InlineData("办", "公", true)]
    [InlineData("桌", "（", true)]
    [InlineData("）", "宽", true)]
    [InlineData("级", "3", true)]
    [InlineData("a", "好", true)]
    [InlineData("好", "a", true)]
    [InlineData("（", "3", false)]
    [InlineData("【", "新", false)]
    [InlineData("「", "办", false)]
    [InlineData("《", "周", false)]
    [InlineData("“", "好", false)]
    [InlineData("3", "级", false)]
    [InlineData("１", "２", false)]
    [InlineData("级", "）", false)]
    [InlineData("室", "」", false)]
    [InlineData("报", "》", false)]
    [InlineData("好", "，", false)]
    [InlineData("好", "。", false)]
    [InlineData("了", "！", false)]
    [InlineData("吗", "？", false)]
    [InlineData("好", ",", false)]
    [InlineData("5", "％", false)]
    [InlineData("）", "，", false)]
    [InlineData("a", "b", false)]
    public void Chinese_breaks_between_characters_but_not_inside_brackets_before_closing_punctuation_or_after_a_number(string before, string after, bool mayBreak)
    {
        Assert.Equal(mayBreak, LineBreakRules.MayBreakBetween(Rune.GetRuneAt(before, 0), Rune.GetRuneAt(after, 0)));
    }

    // The measurer gives 5 px per Latin character and 10 px per Chinese one at size 10.
    [Theory]
    [InlineData("宽大办公桌（3级）", 65f, new[] { "宽大办公桌", "（3级）" })]
    [InlineData("宽大办公桌（3级）", 60f, new[] { "宽大办公桌", "（3级）" })]
    [InlineData("宽大办公桌（3级）", 85f, new[] { "宽大办公桌（3级）" })]
    [InlineData("等级3级", 25f, new[] { "等级", "3级" })]
    [InlineData("在「办公室」里点击它", 20f, new[] { "在", "「办", "公", "室」", "里点", "击它" })]
    [InlineData("好的。谢谢！", 20f, new[] { "好", "的。", "谢", "谢！" })]
    [InlineData("新品《周报》上线", 30f, new[] { "新品", "《周", "报》上", "线" })]
    [InlineData("公<b>（</b>3级）", 25f, new[] { "公", "（3级）" })]
    [InlineData("办公<color=#FF0000FF>桌</color>（3级）", 40f, new[] { "办公桌", "（3级）" })]
    public void Chinese_lines_keep_brackets_and_a_number_with_its_unit_whole(string text, float width, string[] expected)
    {
        // At 65 px the five characters, the bracket and the 3 fit exactly (50 + 10 + 5), yet no
        // break is allowed after the bracket or the 3, so the whole bracketed part moves down. At
        // 25 px （3级 fills the line and the closing bracket hangs past it, as no break is allowed
        // inside.
        var layout = TextLayout.Create(text, 10f, width, _measurer);

        var lines = layout.Lines.Select(line => line.PlainText).ToArray();
        Assert.Equal(expected, lines);
        // The lines already equal the expected ones here, so these two checks hold the rows
        // themselves to the rule: a new row whose expected lines start or end with a wrong mark
        // fails. The first line's start and the last line's end are skipped because no break made
        // them.
        Assert.All(lines.Skip(1), line => Assert.DoesNotContain(line[0], Closing));
        Assert.All(lines.SkipLast(1), line => Assert.DoesNotContain(line[^1], Opening));
    }

    // Only a lone mark hangs past the width; a whole word that begins with one, after a space or after the line's only
    // word, cannot be carried with the word before it and starts the next line instead of running out of the box.
    [Theory]
    [InlineData("aaaa ,bbbbbbb", 50f, new[] { "aaaa", ",bbbbbbb" })]
    [InlineData("aaaa )bbbbbbb cc", 50f, new[] { "aaaa", ")bbbbbbb", "cc" })]
    [InlineData("<b>aaaa</b>,bbbbbb", 40f, new[] { "aaaa", ",bbbbbb" })]
    [InlineData("<b>aaaa(</b>bbbbbb", 40f, new[] { "aaaa(", "bbbbbb" })]
    [InlineData("好好 ，好好好", 30f, new[] { "好好 ，", "好好好" })]
    public void A_word_that_begins_with_closing_punctuation_wraps_when_nothing_can_be_carried(string text, float width, string[] expected)
    {
        // In the first row aaaa, the space and the 40 px word need 65 px, so the word wraps at 50
        // with its comma in front. In the last row 好好, the space and the comma need 35 px, and the
        // comma hangs past 30.
        var layout = TextLayout.Create(text, 10f, width, _measurer);

        Assert.Equal(expected, layout.Lines.Select(line => line.PlainText).ToArray());
        // Only a line ending in the full-width comma may be wider than the box, which is the
        // hanging mark of the last row.
        Assert.All(layout.Lines, line => Assert.True(
            line.Width <= width || line.PlainText.EndsWith('，'),
            $"\"{line.PlainText}\" is {line.Width} px wide in a box of {width}"));
    }
}
