using System.Diagnostics;
using System.ComponentModel;

namespace FirmFloor.Game.Platform.Desktop;

/// <summary>
/// Shows a notification through the desktop's notification service ("notify-send") when it is installed; without it
/// nothing happens (the in-game notice is enough). The text is passed as an argument, never through a shell.
/// </summary>
public sealed class DesktopNotifier
{
    private readonly string? _command;

    /// <summary>A notifier using <paramref name="command"/>; null finds "notify-send" on the PATH.</summary>
    public DesktopNotifier(string? command = null)
    {
        _command = command ?? FindOnPath("notify-send");
    }

    /// <summary>The command used, or null when the desktop has none.</summary>
    public string? Command => _command;

    /// <summary>Sends the notification; false when there is no service or it could not be started.</summary>
    public bool Notify(string title, string text)
    {
        if (_command == null)
        {
            return false;
        }

        var start = new ProcessStartInfo(_command) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add("--app-name=" + title);
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
