using FirmFloor.Game.Config;
using FirmFloor.Game.Core;
using FirmFloor.Game.Core.Logging;

namespace FirmFloor.Game.Office;

/// <summary>
/// Refusals the player should see, as a single text tip with a localized text. The tip screen plugs its
/// display in through <see cref="SetDisplay"/>; until then the text is only logged.
/// </summary>
public sealed class OfficeTips
{
    private Action<string>? _display;

    private OfficeTips() => GameContext.Current?.SetInstance(this);

    /// <summary>Routes the game's tips to <paramref name="display"/>.</summary>
    public static void SetDisplay(Action<string>? display)
    {
        if (GameContext.Current != null)
        {
            (GameContext.Get<OfficeTips>() ?? new OfficeTips())._display = display;
        }
    }

    /// <summary>Shows the localized text of <paramref name="key"/> as a tip.</summary>
    public static void Show(string key)
    {
        var text = LocalizationConfig.GetLanguageDescByKey(key);
        LogModule.Debug("tips: " + text);
        GameContext.Get<OfficeTips>()?._display?.Invoke(text);
    }
}
