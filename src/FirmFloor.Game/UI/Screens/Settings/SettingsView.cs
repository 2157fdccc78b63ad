using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.UI.Screens.Menu;
using FirmFloor.Game.UI.Settings;
using FirmFloor.Rules.Config;

namespace FirmFloor.Game.UI.Screens.Settings;

/// <summary>
/// The settings, one row each: language, music volume, sound effects, number notation, window or fullscreen, the
/// data folder with its open button, and the version. The chosen option of each row shows as the selected tab.
/// </summary>
public sealed class SettingsView : MenuPanelView
{
    /// <summary>The buttons of the settings, by name.</summary>
    public static readonly IReadOnlyList<string> Buttons =
    [
        "RowLanguage/BtnChinese", "RowLanguage/BtnEnglish", "RowMusic/BtnDown", "RowMusic/BtnUp", "RowEffects/BtnOn",
        "RowEffects/BtnOff", "RowNotation/BtnShort", "RowNotation/BtnFull", "RowDisplay/BtnWindow", "RowDisplay/BtnFullscreen",
        "RowFolder/BtnOpen",
    ];

    /// <inheritdoc />
    protected override IEnumerable<string> PanelPaths => [.. Buttons, "RowMusic/TextValue", "RowFolder/TextPath", "TextVersion"];

    /// <summary>A settings button.</summary>
    public Node? Button(string path) => At(path);

    /// <summary>True when the option's button shows as chosen.</summary>
    public bool IsChosen(string path) => At(path)?.GetComponent<Image>()?.Sprite?.Address == "ui/tab_on";

    /// <summary>Shows every setting as it is now.</summary>
    public void RefreshView()
    {
        var chinese = PlayerSettings.Language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;
        Choose("RowLanguage/BtnChinese", chinese);
        Choose("RowLanguage/BtnEnglish", !chinese);
        SetText("RowMusic/TextValue", PlayerSettings.MusicVolume.ToString(CultureInfo.InvariantCulture) + "%");
        Choose("RowEffects/BtnOn", PlayerSettings.SoundEffects);
        Choose("RowEffects/BtnOff", !PlayerSettings.SoundEffects);
        Choose("RowNotation/BtnShort", !PlayerSettings.FullNumbers);
        Choose("RowNotation/BtnFull", PlayerSettings.FullNumbers);
        Choose("RowDisplay/BtnWindow", !PlayerSettings.Fullscreen);
        Choose("RowDisplay/BtnFullscreen", PlayerSettings.Fullscreen);
        SetText("RowFolder/TextPath", PlayerSettings.DataFolder);
        SetText("TextVersion", ScreenWidgets.Format("ui_settings_version", PlayerSettings.Version));
    }

    private void Choose(string path, bool chosen) => ScreenWidgets.SetSprite(At(path)?.GetComponent<Image>(), chosen ? "ui/tab_on" : "ui/tab_off");
}
