/*
 * Checks that TerminalLog turns colour tags into ANSI colours or drops them, using WriteLine so
 * that its line buffer is covered too.
 */
using FirmFloor.Cli;

namespace FirmFloor.EndToEnd.Tests.Cli;

public sealed class TerminalLogTests
{
    /// <summary>
    /// FF0000FF gives 255;0;0, its last two digits unused, and FFFFFFFF gives a reset. The last
    /// case nests tags of eight and six digits.
    /// </summary>
    [Theory]
    [InlineData(false, "<color=#FFFF00FF>low on coffee</color>", "low on coffee")]
    [InlineData(true, "<color=#FF0000FF>save failed</color>", "\u001b[38;2;255;0;0msave failed\u001b[0m")]
    [InlineData(true, "<color=#FFFFFFFF>Enter Game State</color>", "\u001b[0mEnter Game State\u001b[0m")]
    [InlineData(false, "window 1280x720 opened", "window 1280x720 opened")]
    [InlineData(false, "<color=#FFFFFFFF>Net: <color=#EC2C4E>-12</color></color>", "Net: -12")]
    public void Colour_tags_become_terminal_colours_or_go(bool colours, string line, string shown)
    {
        using var output = new StringWriter();
        using var log = new TerminalLog(output, colours);

        log.WriteLine(line);

        Assert.Equal(shown + Environment.NewLine, output.ToString());
    }
}
