namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>
/// Runs "firmfloor screenshot" on a display and keeps the picture in the test output folder ("screenshots" beside
/// the test binaries) so people can look at it after the run.
/// </summary>
internal static class ScreenshotRun
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    public static string Folder => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots")).FullName;

    /// <summary>Runs the command writing "screenshots/<paramref name="name"/>.png"; returns the process result and the PNG path.</summary>
    public static (int ExitCode, string Error, string Path) Run(string display, string workingDirectory, string name, params string[] args)
    {
        var output = System.IO.Path.Combine(Folder, name + ".png");
        File.Delete(output);
        using var game = GameProcess.Start(display, workingDirectory, ["screenshot", "--out", output, "--size", "960x540", .. args]);
        if (!game.WaitForExit(_timeout))
        {
            return (-1, "screenshot did not finish in time\n" + game.Error, output);
        }

        return (game.ExitCode, game.Error, output);
    }
}
