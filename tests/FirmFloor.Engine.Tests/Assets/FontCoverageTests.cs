/*
 * Checks that FontCoverage reads a list of hexadecimal codepoints and reports the characters of a
 * text that the list lacks.
 */
using FirmFloor.Engine.Assets;

namespace FirmFloor.Engine.Tests.Assets;

public sealed class FontCoverageTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Characters_outside_the_list_are_reported_once_each()
    {
        _content.Write("fonts/Font.codepoints.txt", "# generated\n0041\n0042\n5458\n\n");
        var coverage = FontCoverage.Read(Path.Combine(_content.Root, "fonts/Font.codepoints.txt"), out var error)!;

        // 工 occurs twice but is reported once, the line break is not reported though unlisted, and
        // the emoji's two UTF-16 units count as one codepoint.
        var missing = coverage.Missing("AB员工\nA工😀");

        Assert.Equal(string.Empty, error);
        Assert.Equal(3, coverage.Count);
        Assert.Equal(['工', 0x1F600], missing);
    }

    /// <summary>
    /// D800 is valid hexadecimal but a surrogate, which is no character by itself.
    /// </summary>
    [Theory]
    [InlineData("0041\nXYZ\n", "line 2: 'XYZ' is not a hexadecimal codepoint")]
    [InlineData("D800\n", "line 1: 'D800' is not a hexadecimal codepoint")]
    public void A_bad_line_fails_with_its_number(string list, string expected)
    {
        _content.Write("list.txt", list);

        var coverage = FontCoverage.Read(Path.Combine(_content.Root, "list.txt"), out var error);

        Assert.Null(coverage);
        Assert.EndsWith(expected, error);
    }
}
