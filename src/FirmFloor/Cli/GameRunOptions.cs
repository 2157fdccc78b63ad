using System.Globalization;
using FirmFloor.Rules.Assets.Settings;

namespace FirmFloor.Cli;

/// <summary>What every command that runs the game reads the same way: the content folder, the day bounds, the archive password.</summary>
internal static class GameRunOptions
{
    /// <summary>Most days a command plays or simulates: ten years of working days, far beyond any test or tool.</summary>
    public const int MaxDays = 3650;

    /// <summary>The content folder: "--content DIR" when given (an existing folder), else the shipped content; null with <paramref name="problem"/> when the folder is missing.</summary>
    public static string? ContentDirectory(ParsedOptions options, CommandContext context, out string problem)
    {
        var folder = Path.GetFullPath(options.Value("content") ?? context.Platform.ContentDirectory);
        problem = Directory.Exists(folder) ? string.Empty : $"no content folder at {folder}";
        return problem.Length == 0 ? folder : null;
    }

    /// <summary>
    /// The archive password of the shipped settings, whatever "--content" names, so other content cannot change how
    /// the save is locked; empty when the shipped settings have none, which the game reports as a load error.
    /// </summary>
    public static string ArchivePassword(CommandContext context) =>
        SettingAssetLoader.Load(context.Platform.ContentDirectory, static _ => { })?.ArchivePassword ?? string.Empty;

    /// <summary>Reads a day count or day number from 1 to <see cref="MaxDays"/>; false for anything else.</summary>
    public static bool TryReadDay(string? text, out int day) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out day) && day is >= 1 and <= MaxDays;
}
