using System.Reflection;

namespace FirmFloor.Game.App;

/// <summary>The application's version text, as the build stamps it.</summary>
public static class AppInfo
{
    /// <summary>The version, e.g. "1.0.0".</summary>
    public static string Version { get; } = ReadVersion();

    private static string ReadVersion()
    {
        var informational = typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        var text = informational?.Split('+')[0];
        return string.IsNullOrWhiteSpace(text) ? "1.0.0" : text;
    }
}
