/*
 * Ties each button of the settings panel to one change in PlayerSettings and redraws the panel
 * after the press. InitControl binds the close button and then a table of paths and actions
 * through one shared handler; DeinitControl undoes it. No setting is copied here, because the view
 * reads the values back from PlayerSettings.
 */
using FirmFloor.Game.UI.Settings;
using FirmFloor.Game.UI.Touch;
using FirmFloor.Rules.Config;

namespace FirmFloor.Game.UI.Screens.Settings;

/// <summary>Changes a setting on its button and shows the result; the language and notation redraw every open screen.</summary>
public sealed class SettingsControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private SettingsView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<SettingsView>();
        _buttons.Bind(_view?.BtnClose, UIModule.Close<SettingsUI>);
        // Keys must match the button paths in SettingsView; a key entered twice would silently
        // keep only its last action. The volume actions read the current volume at the press, so
        // repeated presses add up.
        var actions = new Dictionary<string, Action>
        {
            ["RowLanguage/BtnChinese"] = () => PlayerSettings.SetLanguage(SystemLanguage.ChineseSimplified),
            ["RowLanguage/BtnEnglish"] = () => PlayerSettings.SetLanguage(SystemLanguage.English),
            ["RowMusic/BtnDown"] = () => PlayerSettings.SetMusicVolume(PlayerSettings.MusicVolume - PlayerSettings.VolumeStep),
            ["RowMusic/BtnUp"] = () => PlayerSettings.SetMusicVolume(PlayerSettings.MusicVolume + PlayerSettings.VolumeStep),
            ["RowEffects/BtnOn"] = () => PlayerSettings.SetSoundEffects(true),
            ["RowEffects/BtnOff"] = () => PlayerSettings.SetSoundEffects(false),
            ["RowNotation/BtnShort"] = () => PlayerSettings.SetFullNumbers(false),
            ["RowNotation/BtnFull"] = () => PlayerSettings.SetFullNumbers(true),
            ["RowDisplay/BtnWindow"] = () => PlayerSettings.SetFullscreen(false),
            ["RowDisplay/BtnFullscreen"] = () => PlayerSettings.SetFullscreen(true),
            ["RowFolder/BtnOpen"] = OpenFolder,
        };
        foreach (var (path, action) in actions)
        {
            _buttons.Bind(_view?.Button(path), () =>
            {
                // The change has to come before the redraw, which would otherwise show the old
                // value.
                action();
                _view?.RefreshView();
            });
        }

        // Shows the current settings before the first press.
        _view?.RefreshView();
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        _buttons.UnbindAll();
        _view = null;
    }

    private static void OpenFolder()
    {
        // Only a failure is reported to the player; success shows no tip.
        if (!PlayerSettings.OpenDataFolder())
        {
            ScreenWidgets.ShowTip("ui_settings_folder_failed");
        }
    }
}
