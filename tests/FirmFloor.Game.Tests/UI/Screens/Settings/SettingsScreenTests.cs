/*
 * Drives the settings screen by tapping its rows and checks the effect where a player would meet
 * it: on the main page, in the sound module, on the host window and in the stored preferences. The
 * main page stays open underneath, so its texts show whether a choice reaches screens that were
 * drawn earlier. Restart then brings the game up again on the same data, which separates a kept
 * choice from one held only in memory.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Settings;
using FirmFloor.Game.UI.Settings;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office;

namespace FirmFloor.Game.Tests.UI.Screens.Settings;

public sealed class SettingsScreenTests
{
    [Fact]
    public void Switching_the_language_redraws_the_open_screens_at_once_and_is_kept()
    {
        using var office = new OfficeScreenGame();
        var main = office.MainPage();
        var screen = office.Open<SettingsUI>(UIModule.Open<SettingsUI>);
        // Pins the English text first, so the Chinese one below can only come from the tap.
        Assert.Equal("Day 1", office.Read(() => main.View!.DateText));

        office.Tap(office.Read(() => screen.View!.Button("RowLanguage/BtnChinese")));

        Assert.Equal("第1天", office.Read(() => main.View!.DateText));
        Assert.Equal("语言", office.Read(() => screen.View!.TextOf("RowLanguage/Label")));
        Assert.True(office.Read(() => screen.View!.IsChosen("RowLanguage/BtnChinese")));
        Assert.Equal("设置", office.Read(() => screen.View!.TextOf("TextTitle")));

        office.Restart();
        Assert.Equal(SystemLanguage.ChineseSimplified, office.Read(() => PlayerSettings.Language));
        Assert.Equal("第1天", office.Read(() => office.MainPage().View!.DateText));
    }

    [Fact]
    public void Full_notation_writes_money_with_thousands_separators_everywhere_it_is_shown()
    {
        using var office = new OfficeScreenGame();
        var main = office.MainPage();
        office.SetBalance(CurrencyDefine.Fund, 1_234_567);
        // In the starting notation 1,234,567 is cut to three figures and a suffix, 1.23M.
        Assert.Equal("1.23M", office.Read(() => main.View!.MoneyText));
        var screen = office.Open<SettingsUI>(UIModule.Open<SettingsUI>);

        office.Tap(office.Read(() => screen.View!.Button("RowNotation/BtnFull")));

        Assert.Equal("1,234,567", office.Read(() => main.View!.MoneyText));
        // The tap redrew an amount already on screen; this second balance checks that later
        // changes are written in full as well.
        office.SetBalance(CurrencyDefine.Fund, 2000);
        Assert.Equal("2,000", office.Read(() => main.View!.MoneyText));
    }

    [Fact]
    public void Sound_and_display_choices_are_kept_in_the_stored_preferences()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<SettingsUI>(UIModule.Open<SettingsUI>);

        office.Tap(office.Read(() => screen.View!.Button("RowMusic/BtnDown")));
        office.Tap(office.Read(() => screen.View!.Button("RowEffects/BtnOff")));
        office.Tap(office.Read(() => screen.View!.Button("RowDisplay/BtnFullscreen")));

        Assert.Equal("90%", office.Read(() => screen.View!.TextOf("RowMusic/TextValue")));
        // The volume is a float fraction, so 90% is compared as 0.9 to three decimals.
        Assert.Equal(0.9f, office.Read(() => Game.Sound.SoundModule.GlobalMusicVolume), 3);
        Assert.Equal(0f, office.Read(() => Game.Sound.SoundModule.GlobalSoundsVolume));
        Assert.True(office.Game.Runner.Host.IsFullscreen);
        // The file is read before the restart, so the choices must already be on disk while the
        // game still runs.
        var stored = File.ReadAllText(Path.Combine(office.Game.DataDirectory, "preferences.json"));
        Assert.Contains("\"GameSetting_musicVolume\"", stored);
        Assert.Contains("\"GameSetting_voice\"", stored);

        office.Restart();
        // Preferences hold the volume as a whole percentage, 90, while the sound module above
        // works with 0.9.
        Assert.Equal(90, office.Read(() => PlayerSettings.MusicVolume));
        Assert.False(office.Read(() => PlayerSettings.SoundEffects));
        Assert.True(office.Game.Runner.Host.IsFullscreen);
        Assert.Equal(office.Game.DataDirectory, office.Read(() => PlayerSettings.DataFolder));
    }
}
