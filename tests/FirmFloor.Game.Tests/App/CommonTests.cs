/*
 * Checks which language a text comes out in for a given device culture, and that the string table
 * keeps its shape. The first test needs a game kept in its loading state, the second reads the
 * table directly.
 */
using System.Globalization;
using FirmFloor.Game.App;

namespace FirmFloor.Game.Tests.App;

public sealed class CommonTests
{
    [Theory]
    [InlineData("zh-CN", "thirdday", "朋友😄，来游戏中获得乐趣吧！😄")]
    [InlineData("en-US", "thirdday", "Hey mate!😄 Come have some fun now!😄")]
    [InlineData("fr-FR", "fourthday", "What a busy day!😄 Come on play and relax now!😄")]
    [InlineData("zh-TW", "fourthday", "What a busy day!😄 Come on play and relax now!😄")]
    [InlineData("en-US", "fifthday", "")]
    public void Strings_follow_the_display_language_and_fall_back_to_English(string deviceCulture, string key, string expected)
    {
        using var game = new TestGame(staysInLoading: true);
        var text = game.Read(() =>
        {
            // With no chosen language the device culture decides. In the cases above zh-CN gives
            // Chinese, while fr-FR and zh-TW both give English; fifthday gives an empty text.
            ApplicationScene.SetDisplayLanguage(null, CultureInfo.GetCultureInfo(deviceCulture));
            return Common.GetString(key);
        });

        Assert.Equal(expected, text);
    }

    [Fact]
    public void The_next_day_text_keeps_its_three_variants()
    {
        var row = StringsTemplate.Tem("nextday")!;
        // The variants share one field, separated by three bars, so losing a separator would lower
        // the count.
        Assert.Equal(3, row.text_en.Split("|||").Length);
        Assert.Equal(3, StringsTemplate.Dic().Count);
    }
}
