/*
 * Checks the lookup of texts by key and the mapping of culture names to languages. The lookup
 * cases parse a table of one row into a fresh ConfigTestGame, while the mapping needs no game at
 * all.
 */
using FirmFloor.Rules.Config;

namespace FirmFloor.Rules.Tests.Config;

public class LocalizationConfigTests
{
    /// <summary>
    /// Only Chinese and ChineseSimplified read the Chinese column. The other languages listed get
    /// the English text, ChineseTraditional included.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "你好")]
    [InlineData(SystemLanguage.ChineseSimplified, "你好")]
    [InlineData(SystemLanguage.ChineseTraditional, "Hello")]
    [InlineData(SystemLanguage.English, "Hello")]
    [InlineData(SystemLanguage.German, "Hello")]
    public void Texts_follow_the_current_language(SystemLanguage language, string expected)
    {
        using var game = new ConfigTestGame();
        game.Configs!.Localization.ParseJson("""[{"Key":"hello","Chinese":"你好","English":"Hello"}]""");
        LocalizationConfig.CurrentLanguage = language;

        Assert.Equal(expected, LocalizationConfig.GetLanguageDescByKey("hello"));
    }

    [Fact]
    public void A_missing_key_gives_an_empty_text_and_one_error_per_lookup()
    {
        using var game = new ConfigTestGame();
        game.Configs!.Localization.ParseJson("""[{"Key":"hello","Chinese":"你好","English":"Hello"}]""");

        Assert.Equal("", LocalizationConfig.GetLanguageDescByKey("nope"));
        Assert.Equal("", LocalizationConfig.GetLanguageDescByKey("nope"));
        // Repeated errors are not held back: two lookups of the same key give two lines.
        Assert.Equal(2, game.CountLogLines("localization key nopedoes not exist!"));
    }

    /// <summary>
    /// Both "_" and "-" separate the parts, and an ending such as ".UTF-8" has no effect. For zh,
    /// the region or script decides: TW and Hant give traditional, CN and Hans simplified, and a
    /// bare "zh" plain Chinese. "C" and an empty name give Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Culture_names_map_to_languages(string name, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguageNames.FromCultureName(name));
    }
}
