using System.Diagnostics;

namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>
/// The X display the window tests use: the session's own when DISPLAY is set, otherwise a private Xvfb
/// started once for all window tests on a free display number. <see cref="SkipReason"/> says why there is none.
/// </summary>
public sealed class XvfbFixture : IDisposable
{
    private static readonly TimeSpan _startTimeout = TimeSpan.FromSeconds(15);
    private readonly Process? _server;

    public XvfbFixture()
    {
        var session = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(session))
        {
            Display = session;
            return;
        }

        if (!OperatingSystem.IsLinux())
        {
            SkipReason = "window tests run on Linux only";
            return;
        }

        if (Tools.Find("Xvfb") is not { } xvfb)
        {
            SkipReason = "no DISPLAY and Xvfb is not installed";
            return;
        }

        if (Tools.Find("xdotool") is null)
        {
            SkipReason = "xdotool is not installed";
            return;
        }

        // -displayfd makes the server pick a free display number and print it once it accepts clients.
        var start = new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x800x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _server = Process.Start(start)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(_startTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            SkipReason = "Xvfb did not start";
            Dispose();
            return;
        }

        Display = ":" + line.Result.Trim();
    }

    /// <summary>The display to run windows on, or null when window tests must be skipped.</summary>
    public string? Display { get; }

    /// <summary>Why there is no display.</summary>
    public string SkipReason { get; } = string.Empty;

    public void Dispose()
    {
        if (_server is null || _server.HasExited)
        {
            _server?.Dispose();
            return;
        }

        _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }
}
