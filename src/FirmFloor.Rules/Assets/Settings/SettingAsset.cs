using System.Globalization;
using System.Text.Json.Serialization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Assets.Settings;

/// <summary>
/// The build settings, read from "settings/SubGameSettingAsset.json" (else "settings/SettingAsset.json") in the content
/// folder on first use and kept for the game's life; the display language written at start-up is seen by every reader.
/// </summary>
public sealed class SettingAsset
{
    /// <summary>Folder of the settings assets in the content folder.</summary>
    public const string Folder = "settings";

    /// <summary>The asset used when present.</summary>
    public const string SubGameAssetName = "SubGameSettingAsset";

    /// <summary>The asset used otherwise.</summary>
    public const string AssetName = "SettingAsset";

    /// <summary>Display language; start-up overwrites it from the system or the "--lang" option.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<SystemLanguage>))]
    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    /// <summary>Not read.</summary>
    public bool isSingleGameApp { get; set; }

    /// <summary>Load content from packages instead of the built-in content.</summary>
    public bool isLoadFromAssetBundle { get; set; }

    /// <summary>Folder name of this game's packages, used in lower case.</summary>
    public string GameName { get; set; } = "GameTemplate";

    /// <summary>Not read.</summary>
    public string MainAppName { get; set; } = "FirmFloorHost";

    /// <summary>Not read.</summary>
    public bool isUseProductionServerInDebug { get; set; }

    /// <summary>Not read.</summary>
    public List<string> nativeInstallGame { get; set; } = [];

    /// <summary>Not read.</summary>
    public bool IsNeedHotFix { get; set; } = true;

    /// <summary>Not read.</summary>
    public bool IsRealtimeHotFix { get; set; }

    /// <summary>Not read.</summary>
    public bool IsStaging { get; set; } = true;

    /// <summary>Not read.</summary>
    public bool IsEducationalApp { get; set; }

    /// <summary>Not read.</summary>
    public bool IsUsingServer { get; set; }

    /// <summary>Clear downloaded packages once per application version.</summary>
    public bool IsClearCache { get; set; }

    /// <summary>Not read.</summary>
    public List<KeyValuePairSetting> PromoteGames { get; set; } = [];

    /// <summary>Not read.</summary>
    public bool IsLogEnabled { get; set; }

    /// <summary>Not read.</summary>
    public bool IsParentControlEnable { get; set; }

    /// <summary>Not read.</summary>
    public bool isChineseStoreEnable { get; set; }

    /// <summary>Not read.</summary>
    public bool showHealthNotice { get; set; }

    /// <summary>Not read.</summary>
    public bool showVantreGameCode { get; set; }

    /// <summary>Publishing registration line 1.</summary>
    public string code1 { get; set; } = "";

    /// <summary>Publishing registration line 2.</summary>
    public string code2 { get; set; } = "";

    /// <summary>Publishing registration line 3.</summary>
    public string code3 { get; set; } = "";

    /// <summary>Publishing registration line 4.</summary>
    public string code4 { get; set; } = "";

    /// <summary>Publishing registration line 5.</summary>
    public string code5 { get; set; } = "";

    /// <summary>Publishing registration line 6.</summary>
    public string code6 { get; set; } = "";

    /// <summary>
    /// Downloads of content packages are allowed. Off in the shipped settings: the game then never opens a network
    /// connection, and packages come only from the program's own folder.
    /// </summary>
    public bool IsDownloadEnabled { get; set; }

    /// <summary>Longest wait, in seconds, for a download's answer or its next bytes.</summary>
    public int DownloadTimeoutSeconds { get; set; } = 30;

    /// <summary>Content source for downloads.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<WebResLoadFrom>))]
    public WebResLoadFrom ResLoadFrom { get; set; } = WebResLoadFrom.LocalServer;

    /// <summary>Base address for <see cref="WebResLoadFrom.LocalServer"/>.</summary>
    public string LocalBaseUrl { get; set; } = "";

    /// <summary>Base address for <see cref="WebResLoadFrom.CDNServer"/>.</summary>
    public string CDNBaseUrl { get; set; } = "";

    /// <summary>Base address for instant-game builds.</summary>
    public string InstantGameCDN { get; set; } = "";

    /// <summary>Folder under the base address.</summary>
    public string RootFolder { get; set; } = "";

    /// <summary>Build folder under the root folder.</summary>
    public string BuildTime { get; set; } = "";

    /// <summary>Deployment target.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<DeployTargetEnum>))]
    public DeployTargetEnum DeployTarget { get; set; } = DeployTargetEnum.Oppo;

    /// <summary>Per-target browser-build settings.</summary>
    public List<H5ChannelAds> channels { get; set; } = [];

    /// <summary>The password the archive's encryption key is derived from; without it the archive is neither read nor written.</summary>
    public string? ArchivePassword { get; set; }

    /// <summary>Endpoints, ids, keys and tokens of the platform services; empty as shipped.</summary>
    public PlatformSettings Platform { get; set; } = new();

    /// <summary>The content folder the asset was read from.</summary>
    [JsonIgnore]
    public string ContentDirectory { get; internal set; } = "";

    /// <summary>The current game's settings, read on first use from its content folder; null when there are none.</summary>
    public static SettingAsset? Current
    {
        get
        {
            var context = GameContext.Current;
            if (context == null)
            {
                return null;
            }

            if (context.Find<SettingAsset>() is { } loaded)
            {
                return loaded;
            }

            var asset = SettingAssetLoader.Load(context.Options.ContentDirectory, LogModule.Error);
            if (asset != null)
            {
                context.SetInstance(asset);
            }

            return asset;
        }
    }

    /// <summary>
    /// Sets <see cref="Language"/> at start-up: the "--lang" option ("en" or "zh") when given, else the system's UI
    /// culture, with simplified Chinese stored as plain Chinese.
    /// </summary>
    public void SetStartupLanguage(string? languageOption, CultureInfo uiCulture)
    {
        SystemLanguage? chosen = languageOption?.Trim().ToLowerInvariant() switch
        {
            "en" => SystemLanguage.English,
            "zh" => SystemLanguage.Chinese,
            _ => null,
        };
        if (chosen == null && !string.IsNullOrWhiteSpace(languageOption))
        {
            LogModule.Warning($"Unknown language \"{languageOption}\" (use en or zh); following the system language");
        }

        var reported = SystemLanguageNames.FromCulture(uiCulture);
        Language = chosen ?? (reported == SystemLanguage.ChineseSimplified ? SystemLanguage.Chinese : reported);
    }

    /// <summary>The first channel whose type is the deploy target; null (and a logged error) when there is none.</summary>
    public H5ChannelAds? GetCurrent()
    {
        var channel = channels.FirstOrDefault(c => c.channelType == DeployTarget);
        if (channel == null)
        {
            LogModule.Error("No channel info set for current deploy target");
        }

        return channel;
    }

    /// <summary>Base address of downloaded packages for the configured content source.</summary>
    public string GetBaseUrl() => ResLoadFrom switch
    {
        WebResLoadFrom.LocalStreamingData => "file:///" + ContentDirectory
            + (DeployTarget == DeployTargetEnum.InstantGame ? "/../CustomCloudAssets/" : "/"),
        WebResLoadFrom.CDNServer => DeployTarget == DeployTargetEnum.InstantGame
            ? InstantGameCDN + "/CUS%252F"
            : CDNBaseUrl + "/" + RootFolder + "/" + BuildTime + "/",
        _ => LocalBaseUrl + "/" + RootFolder + "/" + BuildTime + "/",
    };

    /// <summary>The publishing lines as shown on the loading screen.</summary>
    public string GetCopyRightString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}\n{3} {4} {5}", code6, code3, code2, code1, code4, code5);
}
