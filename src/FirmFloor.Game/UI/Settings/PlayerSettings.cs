using System.Diagnostics;
using System.Reflection;
using FirmFloor.Engine.Hosting;
using FirmFloor.Game.Sound;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.UI.Settings;

/// <summary>
/// The player's settings: the display language and the number notation live in the archive with the game; the
/// music volume and the sound effects are the sound module's settings, and the fullscreen choice a stored
/// preference of this computer. A change of language or notation redraws the open screens at once.
/// </summary>
public static class PlayerSettings
{
    /// <summary>Stored preference: 1 while the window covers the screen (int).</summary>
    public const string FullscreenKey = "GameSetting_fullscreen";

    /// <summary>Percent the volume buttons move it by.</summary>
    public const int VolumeStep = 10;

    /// <summary>Opens a folder in the system's file manager; true when it could be asked to. Tests replace it.</summary>
    public static Func<string, bool> FolderOpener { get; set; } = OpenInFileManager;

    /// <summary>The display language.</summary>
    public static SystemLanguage Language => Localization.CurrentLanguage;

    /// <summary>The music volume in percent.</summary>
    public static int MusicVolume => (int)Math.Round(SoundSettings.MusicVolume * 100);

    /// <summary>True while sound effects are played.</summary>
    public static bool SoundEffects => SoundSettings.EffectsOn;

    /// <summary>True while money is written in full.</summary>
    public static bool FullNumbers => ArchiveModule.Get(ArchiveCatalogueDefine.NumberNotation, 0) == StringConvertTool.FullNotation;

    /// <summary>True while the window covers the screen.</summary>
    public static bool Fullscreen => GameContext.Get<IHostServices>()?.IsFullscreen ?? false;

    /// <summary>The folder of the save and the preferences.</summary>
    public static string DataFolder => GameContext.Current?.Options.DataDirectory ?? "";

    /// <summary>The game's version.</summary>
    public static string Version
    {
        get
        {
            var assembly = typeof(PlayerSettings).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString() ?? "";
            var build = version.IndexOf('+', StringComparison.Ordinal);
            return build < 0 ? version : version[..build];
        }
    }

    /// <summary>Shows every text in <paramref name="language"/> from now on, stored with the game.</summary>
    public static void SetLanguage(SystemLanguage language)
    {
        if (language == Language)
        {
            return;
        }

        ArchiveModule.Set(ArchiveCatalogueDefine.CurrentLanguage, language);
        Localization.SetCurrentLanguage();
        RedrawOpenScreens();
    }

    /// <summary>Writes money in full or short from now on, stored with the game.</summary>
    public static void SetFullNumbers(bool full)
    {
        ArchiveModule.Set(ArchiveCatalogueDefine.NumberNotation, full ? StringConvertTool.FullNotation : 0);
        RedrawOpenScreens();
    }

    /// <summary>Sets the music volume in percent (0 to 100); the music follows at once and it is stored.</summary>
    public static void SetMusicVolume(int percent) => SoundSettings.SetMusicVolume(Math.Clamp(percent, 0, 100) / 100f);

    /// <summary>Turns the sound effects on or off, at once and stored.</summary>
    public static void SetSoundEffects(bool on) => SoundSettings.SetEffectsOn(on);

    /// <summary>Covers the screen with the window or gives it back, stored at once.</summary>
    public static void SetFullscreen(bool fullscreen)
    {
        GameContext.Get<IHostServices>()?.SetFullscreen(fullscreen);
        PlayerPrefs.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        PlayerPrefs.Save();
    }

    /// <summary>Puts the stored display choice into force; called once the game has started.</summary>
    public static void ApplyDisplay()
    {
        if (PlayerPrefs.GetInt(FullscreenKey, 0) == 1)
        {
            GameContext.Get<IHostServices>()?.SetFullscreen(true);
        }
    }

    /// <summary>Opens the data folder in the system's file manager; false when it could not be asked to.</summary>
    public static bool OpenDataFolder() => Directory.Exists(DataFolder) && FolderOpener(DataFolder);

    /// <summary>Redraws every showing screen, as after a change of language or notation.</summary>
    public static void RedrawOpenScreens()
    {
        foreach (var screen in UIModule.Instance?.Center.OpenedUIs.ToList() ?? [])
        {
            screen.Redraw();
        }
    }

    // The folder is our own path, handed over as one argument: no shell reads it.
    private static bool OpenInFileManager(string folder)
    {
        if (GameContext.Get<IHostServices>() is not { IsHeadless: false })
        {
            return false;
        }

        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(folder);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Rules.Core.Logging.LogModule.Warning("the data folder could not be opened: " + exception.Message);
            return false;
        }
    }
}
