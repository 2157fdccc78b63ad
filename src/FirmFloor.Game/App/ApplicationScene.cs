using System.Globalization;
using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.App;

/// <summary>
/// The first stage of start-up: fixes the display language before the game is built. The platform services
/// (native bridge, analytics, social events, advertising, local notifications) hook in here as they join.
/// </summary>
public sealed class ApplicationScene
{
    /// <summary>Writes the display language into the settings asset: the "--lang" option, else the device's.</summary>
    public static void Initialize(string? languageOption, CultureInfo deviceCulture) =>
        SettingAsset.Current?.SetStartupLanguage(languageOption, deviceCulture);

    /// <summary>Logs the move to the foreground or the background.</summary>
    public static void OnFocus(bool isFocus)
    {
        var now = GameContext.Current?.Clock.LocalNow ?? default;
        var text = now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        LogModule.Debug(string.Format(
            CultureInfo.InvariantCulture,
            isFocus ? "ApplicationScene--------进入前台 {0}" : "ApplicationScene--------进入后台 {0}",
            text));
    }

    /// <summary>True when Escape was released in this frame and Menu was not: the player asked to go back.</summary>
    public static bool IsBackRequested(IInputSource input) =>
        input.WasKeyReleased(HostKey.Escape) && !input.WasKeyReleased(HostKey.Menu);
}
