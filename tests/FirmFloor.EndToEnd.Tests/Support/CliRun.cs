using FirmFloor.Cli;

namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>Runs the command line in-process and captures both output streams.</summary>
internal static class CliRun
{
    public static (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = CommandLineApp.Run(args, new CommandContext(output, error, PlatformEnvironment.Current));
        return (code, output.ToString(), error.ToString());
    }
}
