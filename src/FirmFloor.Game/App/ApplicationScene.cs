using System.Globalization;
using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Ads;
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Platform.Attribution;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Desktop;
using FirmFloor.Game.Platform.ErrorReporting;

namespace FirmFloor.Game.App;

/// <summary>
/// The first scene's application object: it brings up the platform services (native bridge, analytics, social
/// events, advertising, error reports), fixes the display language, and handles focus changes and the back key.
/// </summary>
public sealed class ApplicationScene : OVApplication
{
    /// <summary>The application's package identifier.</summary>
    public const string PackageName = "com.brandlewick.deskwarren";

    private readonly string? _languageOption;
    private readonly CultureInfo _deviceCulture;
    private IInputSource? _input;

    /// <summary>An application object that sets the language from <paramref name="languageOption"/> or the device's culture.</summary>
    public ApplicationScene(string? languageOption, CultureInfo deviceCulture, IInputSource? input)
    {
        _languageOption = languageOption;
        _deviceCulture = deviceCulture;
        _input = input;
    }

    /// <summary>
    /// Asked before the back key opens the quit question: true when it handled the key (it closed a panel), so
    /// the question is not asked.
    /// </summary>
    public Func<bool>? BackKeyInterceptor { get; set; }

    /// <summary>The current game's application object, or null.</summary>
    public static ApplicationScene? Current => s_instance as ApplicationScene;

    /// <inheritdoc />
    public override void SuperOnAwake()
    {
        base.SuperOnAwake();
        if (s_instance == this)
        {
            Initialize(_languageOption, _deviceCulture);
        }
    }

    /// <summary>Starts the platform services in their order and fixes the display language.</summary>
    public static void Initialize(string? languageOption, CultureInfo deviceCulture)
    {
        ZQNative.Instance?.Start(PackageName);
        SetDisplayLanguage(languageOption, deviceCulture);
        var platform = SettingAsset.Current?.Platform ?? new PlatformSettings();
        GlimmerfoldHelper.Init(platform.AnalyticsAppId, platform.AnalyticsAppKey);
        GlimmerfoldHelper.TriggerAppStartEvent();
        FacebookEventHelper.Init();
        ZQNative.Instance?.SetVantreNativeAndroidVersion(2);
        AdsManager.Init();
        ExceptionHandler.Init();
    }

    /// <summary>Writes the display language into the settings asset: the "--lang" option, else the device's.</summary>
    public static void SetDisplayLanguage(string? languageOption, CultureInfo deviceCulture) =>
        SettingAsset.Current?.SetStartupLanguage(languageOption, deviceCulture);

    /// <summary>
    /// Focus changed: pending reminders are cleared either way; going away schedules the return reminders.
    /// </summary>
    public static void OnFocus(bool isFocus)
    {
        var native = ZQNative.Instance;
        native?.ClearAllLocalNotifications();
        if (!isFocus)
        {
            native?.AddCommonLocalNotifications(Common.GetString("nextday"), Common.GetString("thirdday"), Common.GetString("fourthday"));
        }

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

    /// <summary>The back action: the native layer asks whether to quit (asked again, it closes the question).</summary>
    public static void BackAction() => ZQNative.Instance?.CallAction_Void(NativeActionDefine.ConfirmQuit, "");

    /// <inheritdoc />
    public override void LateUpdate(float deltaSeconds)
    {
        if (_input == null || !IsBackRequested(_input))
        {
            return;
        }

        // The desktop layer's own screens take the key first; then an open panel closes before the quit question.
        if (DesktopNativeLayer.Current?.Screens?.TakeBackKey() == true || BackKeyInterceptor?.Invoke() == true)
        {
            return;
        }

        BackAction();
    }

    /// <inheritdoc />
    protected override void OnDetached()
    {
        _input = null;
        base.OnDetached();
    }
}
