using System.Reflection;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>The program's version text, as the package library keys its once-per-version work.</summary>
public static class ProgramVersion
{
    /// <summary>The game assembly's informational version, without build metadata.</summary>
    public static string Current { get; } =
        (typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0").Split('+')[0];
}
