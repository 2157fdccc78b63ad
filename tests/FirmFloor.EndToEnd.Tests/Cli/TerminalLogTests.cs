using FirmFloor.Cli;

namespace FirmFloor.EndToEnd.Tests.Cli;

public sealed class TerminalLogTests
{
    [Theory]
    [InlineData(false, false, "<color=#FFFF00FF>low on coffee</color>", "low on coffee")]
    [InlineData(true, false, "<color=#FF0000FF>save failed</color>", "\u001b[38;2;255;0;0msave failed\u001b[0m")]
    [InlineData(false, false, "<color=#FFFFFFFF>pointer at 10,20</color>", null)]
    [InlineData(false, true, "<color=#FFFFFFFF>pointer at 10,20</color>", "pointer at 10,20")]
    [InlineData(false, false, "window 1280x720 opened", "window 1280x720 opened")]
    [InlineData(false, true, "<color=#FFFFFFFF>Net: <color=#EC2C4E>-12</color></color>", "Net: -12")]
    public void Colour_tags_become_terminal_colours_or_go_and_debug_lines_wait_for_debug(bool colours, bool debug, string line, string? shown)
    {
        using var output = new StringWriter();
        using var log = new TerminalLog(output, colours, debug);

        log.WriteLine(line);

        Assert.Equal(shown is null ? string.Empty : shown + Environment.NewLine, output.ToString());
    }
}
