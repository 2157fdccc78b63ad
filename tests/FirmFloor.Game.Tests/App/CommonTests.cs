using System.Globalization;
using FirmFloor.Game.App;
using FirmFloor.Game.Core;

namespace FirmFloor.Game.Tests.App;

public sealed class CommonTests
{
    [Theory]
    [InlineData("ChineseSimplified", "thirdday", "朋友😄，来游戏中获得乐趣吧！😄")]
    [InlineData("English", "thirdday", "Hey mate!😄 Come have some fun now!😄")]
    [InlineData("French", "fourthday", "What a busy day!😄 Come on play and relax now!😄")]
    [InlineData("ChineseTraditional", "fourthday", "What a busy day!😄 Come on play and relax now!😄")]
    [InlineData("English", "fifthday", "")]
    public void Strings_follow_the_display_language_and_fall_back_to_English(string device, string key, string expected)
    {
        using var game = new TestGame(withLoadingScreen: false);
        var text = game.Read(() =>
        {
            ApplicationScene.Initialize(GameContext.Get<ILanguageSetting>()!, device);
            return Common.GetString(key);
        });

        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData("zh", "en-US", "ChineseSimplified")]
    [InlineData(null, "zh-TW", "ChineseTraditional")]
    [InlineData(null, "zh-CN", "ChineseSimplified")]
    [InlineData(null, "fr-FR", "French")]
    public void The_device_language_comes_from_the_override_or_the_culture(string? code, string culture, string expected) =>
        Assert.Equal(expected, SystemLanguage.Detect(code, CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void The_next_day_text_keeps_its_three_variants()
    {
        var row = StringsTemplate.Tem("nextday")!;
        Assert.Equal(3, row.text_en.Split("|||").Length);
        Assert.Equal(3, StringsTemplate.Dic().Count);
    }
}
