using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// Restores the window's stored size, position and fullscreen state at start (onto a monitor that exists),
/// follows the windowed placement while the game runs, switches fullscreen on request, and stores it all at quit.
/// </summary>
internal sealed class WindowPlacementKeeper
{
    private readonly string? _preferencesPath;
    private readonly IClock _clock;
    private readonly TextWriter _error;
    private WindowPlacement? _windowed;

    public WindowPlacementKeeper(string? preferencesPath, IClock clock, TextWriter error)
    {
        _preferencesPath = preferencesPath;
        _clock = clock;
        _error = error;
        Stored = preferencesPath is null ? null : WindowPlacement.Read(Open(preferencesPath));
    }

    /// <summary>The placement stored by the last run, or null.</summary>
    public WindowPlacement? Stored { get; }

    /// <summary>Moves the open window to the stored placement; <paramref name="keepSize"/> leaves the size the command line asked for.</summary>
    public void Restore(bool keepSize)
    {
        if (Stored is not { } stored)
        {
            return;
        }

        var wanted = keepSize ? stored with { Width = RL.GetScreenWidth(), Height = RL.GetScreenHeight() } : stored;
        var placed = wanted.OntoMonitors(Monitors());
        RL.SetWindowSize(placed.Width, placed.Height);
        RL.SetWindowPosition(placed.X, placed.Y);
        if (placed.Fullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Called every frame: remembers the windowed placement and switches fullscreen when asked.</summary>
    public void Follow(bool toggleFullscreen)
    {
        if (!IsFullscreen)
        {
            var position = RL.GetWindowPosition();
            _windowed = new WindowPlacement((int)position.X, (int)position.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
        }

        if (toggleFullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Stores the last windowed placement and whether the window is fullscreen now.</summary>
    public void Save()
    {
        if (_preferencesPath is null || _windowed is not { } windowed)
        {
            return;
        }

        // Opened again: the game has written its own preferences into the same file while it quit.
        var preferences = Open(_preferencesPath);
        (windowed with { Fullscreen = IsFullscreen }).Write(preferences);
        preferences.Save();
    }

    private static bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowFullscreen();

    private static List<RectF> Monitors()
    {
        var monitors = new List<RectF>();
        var primary = RL.GetCurrentMonitor();
        for (var index = 0; index < RL.GetMonitorCount(); index++)
        {
            Vector2 position = RL.GetMonitorPosition(index);
            var rect = new RectF(position.X, position.Y, RL.GetMonitorWidth(index), RL.GetMonitorHeight(index));
            if (index == primary)
            {
                monitors.Insert(0, rect);
            }
            else
            {
                monitors.Add(rect);
            }
        }

        return monitors;
    }

    private StoredPreferences Open(string path) => StoredPreferences.Open(path, _clock, new ErrorLog(_error));

    private sealed class ErrorLog(TextWriter error) : IStorageLog
    {
        public void Warning(string message) => error.WriteLine("firmfloor: " + message);

        public void Error(string message) => error.WriteLine("firmfloor: " + message);
    }
}
