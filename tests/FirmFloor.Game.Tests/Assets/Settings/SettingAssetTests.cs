/*
 * Tests how SettingAssetLoader picks and reads a settings file, and how SettingAsset works out its
 * start-up language and base address. Loader tests write JSON into a temporary content folder and
 * pass _errors.Add as the error callback, so they can check both the asset returned and what was
 * reported. The shipped asset is read from the content folder beside the test binaries instead.
 * One test goes through GameContext and SettingAsset.Current, to show that a change outlives the
 * call that made it.
 */
using System.Globalization;
using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Assets.Settings;
using SystemLanguage = FirmFloor.Rules.Config.SystemLanguage;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Tests.Assets.Settings;

public sealed class SettingAssetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, and the GUID keeps their folders apart.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "firmfloor-content-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _errors = [];

    public SettingAssetTests() => Directory.CreateDirectory(Path.Combine(_content, SettingAsset.Folder));

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void The_shipped_asset_loads_with_the_archive_password()
    {
        var asset = SettingAssetLoader.Load(Path.Combine(AppContext.BaseDirectory, "content"), _errors.Add);

        Assert.NotNull(asset);
        Assert.Equal("7A3C91B4", asset.ArchivePassword);
        Assert.Empty(_errors);
    }

    [Fact]
    public void The_sub_game_asset_wins_over_the_base_asset()
    {
        // Both files are valid, so the result depends on precedence alone and not on a fallback.
        WriteAsset(SettingAsset.AssetName, "{\"GameName\": \"Base\"}");
        WriteAsset(SettingAsset.SubGameAssetName, "{\"GameName\": \"Sub\"}");

        Assert.Equal("Sub", SettingAssetLoader.Load(_content, _errors.Add)!.GameName);
    }

    [Fact]
    public void A_damaged_sub_game_asset_is_reported_and_the_base_asset_used()
    {
        WriteAsset(SettingAsset.AssetName, "{\"GameName\": \"Base\"}");
        // The JSON stops after the colon, so parsing fails; the loader reports that once and goes
        // on to the base asset.
        WriteAsset(SettingAsset.SubGameAssetName, "{\"GameName\": ");

        Assert.Equal("Base", SettingAssetLoader.Load(_content, _errors.Add)!.GameName);
        Assert.Single(_errors);
    }

    [Fact]
    public void Without_any_asset_the_settings_are_absent_and_the_error_is_logged()
    {
        // The folder exists but is empty: the loader answers null and one message, and does not
        // throw.
        Assert.Null(SettingAssetLoader.Load(_content, _errors.Add));
        Assert.Equal(["Resources 资源目录中无法找到 配置文件 -> SettingAsset"], _errors);
    }

    /// <summary>
    /// A recognised option wins whatever its case, so EN beats zh-CN. With no option, or an unknown
    /// one such as xx, the culture decides: zh-TW gives traditional Chinese, zh-CN and zh-Hans give
    /// Chinese, and the invariant culture gives Unknown.
    /// </summary>
    [Theory]
    [InlineData(null, "zh-CN", SystemLanguage.Chinese)]
    [InlineData(null, "zh-Hans", SystemLanguage.Chinese)]
    [InlineData(null, "zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData(null, "en-GB", SystemLanguage.English)]
    [InlineData(null, "fr-FR", SystemLanguage.French)]
    [InlineData(null, "", SystemLanguage.Unknown)]
    [InlineData("zh", "en-US", SystemLanguage.Chinese)]
    [InlineData("EN", "zh-CN", SystemLanguage.English)]
    [InlineData("xx", "de-DE", SystemLanguage.German)]
    public void The_start_up_language_follows_the_option_else_the_system(string? option, string culture, SystemLanguage expected)
    {
        var asset = new SettingAsset();

        asset.SetStartupLanguage(option, CultureInfo.GetCultureInfo(culture));

        Assert.Equal(expected, asset.Language);
    }

    [Fact]
    public void The_language_written_at_start_up_is_seen_by_every_later_reader()
    {
        // The file says English, so reading Chinese at the end proves that the value comes from
        // the earlier write and not from a fresh load.
        WriteAsset(SettingAsset.AssetName, "{\"Language\": \"English\"}");
        var context = new GameContext(new ManualClock(), new SeededRandomSource(1), new GameOptions(_content, _content));
        using var scope = context.Enter();

        SettingAsset.Current!.SetStartupLanguage("zh", CultureInfo.InvariantCulture);

        Assert.Equal(SystemLanguage.Chinese, SettingAsset.Current!.Language);
    }

    /// <summary>
    /// A server address is the host, RootFolder and BuildTime joined by slashes, with one at the
    /// end. InstantGame on the CDN has its own host and takes neither of those two parts.
    /// </summary>
    [Theory]
    [InlineData(WebResLoadFrom.CDNServer, DeployTargetEnum.Oppo, "https://cdn.example/R/B/")]
    [InlineData(WebResLoadFrom.CDNServer, DeployTargetEnum.InstantGame, "https://instant.example/CUS%252F")]
    [InlineData(WebResLoadFrom.LocalServer, DeployTargetEnum.Oppo, "http://10.0.0.2/R/B/")]
    public void The_base_address_follows_the_content_source(WebResLoadFrom source, DeployTargetEnum target, string expected)
    {
        var asset = new SettingAsset
        {
            ResLoadFrom = source,
            DeployTarget = target,
            CDNBaseUrl = "https://cdn.example",
            InstantGameCDN = "https://instant.example",
            LocalBaseUrl = "http://10.0.0.2",
            RootFolder = "R",
            BuildTime = "B",
        };

        Assert.Equal(expected, asset.GetBaseUrl());
    }

    private void WriteAsset(string name, string json) =>
        File.WriteAllText(Path.Combine(_content, SettingAsset.Folder, name + ".json"), json);
}
