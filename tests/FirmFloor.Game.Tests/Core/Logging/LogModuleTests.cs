/*
 * Tests the colour tags that LogModule puts around its lines, the point from which it writes, and
 * where a GameContext sends the log by default. Output is read from the TestGame's log or from a
 * StringWriter set as LogOutput.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Tests.Core.Logging;

public sealed class LogModuleTests
{
    [Fact]
    public void Lines_carry_the_colour_tag_of_their_level()
    {
        using var game = new TestGame();
        game.Do(() =>
        {
            LogModule.Debug("d");
            LogModule.Warning("w");
            LogModule.Error("x");
        });

        Assert.Contains("<color=#FFFFFFFF>d</color>", game.Log, StringComparison.Ordinal);
        Assert.Contains("<color=#FFFF00FF>w</color>", game.Log, StringComparison.Ordinal);
        Assert.Contains("<color=#FF0000FF>x</color>" + Environment.NewLine, game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_is_written_before_the_module_is_initialised()
    {
        using var output = new StringWriter();
        var context = new GameContext(new ManualClock(), new SeededRandomSource(1), new GameOptions("d", "c"))
        {
            LogOutput = output,
        };
        // The context is entered before the module is made, so that the static log calls reach
        // this output.
        using var scope = context.Enter();
        var module = new LogModule();
        // Constructing the module is not enough: this line is dropped, not held back until
        // InitModule, as the exact comparison below shows.
        LogModule.Error("too early");
        module.InitModule();
        LogModule.Error("now");

        Assert.Equal("<color=#FF0000FF>now</color>" + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void The_console_stays_silent_unless_asked_for()
    {
        var quiet = new GameContext(new ManualClock(), new SeededRandomSource(1), new GameOptions("d", "c"));
        // Differs from quiet in LogToConsole alone, which switches LogOutput from null to standard
        // error.
        var loud = new GameContext(new ManualClock(), new SeededRandomSource(1), new GameOptions("d", "c", LogToConsole: true));

        Assert.Null(quiet.LogOutput);
        Assert.Same(Console.Error, loud.LogOutput);
    }
}
