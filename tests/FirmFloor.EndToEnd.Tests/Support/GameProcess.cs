using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>The real executable, started as a player would start it, with its own data and working folders.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, line) => Append(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Append(_error, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "firmfloor.dll");

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public string Error
    {
        get
        {
            lock (_error)
            {
                return _error.ToString();
            }
        }
    }

    /// <summary>Starts "dotnet firmfloor.dll args" in <paramref name="workingDirectory"/> with DISPLAY set to <paramref name="display"/> (removed when null).</summary>
    public static GameProcess Start(string? display, string workingDirectory, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        start.ArgumentList.Add(Executable);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Waits for the game's window to be mapped; returns its X id, or null when it never came.</summary>
    public ulong? WaitForWindow(string display, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout && !HasExited)
        {
            var (code, output) = Tools.Run(display, "xdotool", "search", "--onlyvisible", "--pid", Id.ToString(CultureInfo.InvariantCulture), "--name", "^FirmFloor$");
            var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && ulong.TryParse(first, CultureInfo.InvariantCulture, out var window))
            {
                return window;
            }

            Thread.Sleep(100);
        }

        return null;
    }

    /// <summary>Waits until the game's error stream (where --log writes) holds <paramref name="line"/>; false when it never came or the game ended.</summary>
    public bool WaitForLog(string line, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!Error.Contains(line, StringComparison.Ordinal))
        {
            if (watch.Elapsed > timeout || HasExited)
            {
                return Error.Contains(line, StringComparison.Ordinal);
            }

            Thread.Sleep(50);
        }

        return true;
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return false;
        }

        // Drains the redirected streams to their end.
        _process.WaitForExit();
        return true;
    }

    /// <summary>Sends a POSIX signal ("TERM", "INT") through the system's kill command.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }

        _process.Dispose();
    }

    private static void Append(StringBuilder buffer, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (buffer)
        {
            buffer.AppendLine(line);
        }
    }
}
