/*
 * Passes the arguments, console writers and current platform to CommandLineApp.Run and returns its
 * exit code.
 */
using FirmFloor.Cli;

namespace FirmFloor;

internal static class Program
{
    private static int Main(string[] args) =>
        CommandLineApp.Run(args, new CommandContext(Console.Out, Console.Error, PlatformEnvironment.Current));
}
