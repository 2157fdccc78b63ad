using System.Globalization;
using System.Text;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Desktop;
using FirmFloor.Game.Platform.Network;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.Platform.ErrorReporting;

/// <summary>
/// Forwards error, assertion and exception entries of the log stream to the maker's log endpoint as signed JSON,
/// one request per entry, while the device has a network and an endpoint is configured; every such entry is also
/// appended to the local "errors.log" in the data folder, so a player can send it.
/// </summary>
public sealed class ExceptionHandler : Component
{
    /// <summary>Node name of the reporter.</summary>
    public const string NodeName = "ExceptionHandler";

    /// <summary>Path of the log endpoint.</summary>
    public const string UrlPath = "/v2/app_log";

    /// <summary>How long a fault of another thread lets the saves already handed to the writer finish before the process ends.</summary>
    public static readonly TimeSpan WriteWaitOnFault = TimeSpan.FromSeconds(5);

    private GameContext? _context;
    private ApplicationLog? _log;
    private ErrorLogFile? _file;
    private bool _handling;
    private Exception? _witnessed;

    /// <summary>The current game's reporter, or null.</summary>
    public static ExceptionHandler? Instance => GameContext.Get<ExceptionHandler>();

    /// <summary>Subscribe to the log stream when woken.</summary>
    public bool IsHandler { get; set; } = true;

    /// <summary>Quit the application after reporting.</summary>
    public bool IsQuitWhenException { get; set; }

    /// <summary>The local log file.</summary>
    public ErrorLogFile? File => _file;

    /// <summary>The log endpoint with its path; empty when not configured.</summary>
    public static string URL
    {
        get
        {
            var endpoint = PlatformSettings.Trim(SettingAsset.Current?.Platform.ErrorReportEndpoint ?? "");
            return endpoint.Length == 0 ? "" : endpoint + UrlPath;
        }
    }

    /// <summary>Creates the reporter once.</summary>
    public static void Init()
    {
        if (Instance == null && GameContext.Current != null)
        {
            new Node(NodeName).AddComponent(new ExceptionHandler());
        }
    }

    /// <summary>
    /// Records an exception that is escaping a frame as an exception entry of the log stream (so it reaches the local
    /// file and, when configured, the endpoint) and returns false, so an exception filter lets it go on unchanged.
    /// </summary>
    public static bool Witness(Exception exception)
    {
        if (Instance is { } handler && !ReferenceEquals(handler._witnessed, exception))
        {
            handler._witnessed = exception;
            handler._log?.WriteException(exception);
        }

        return false;
    }

    /// <summary>Handles one entry of the log stream.</summary>
    public void Handler(string logString, string stackTrace, LogType type)
    {
        if (_handling || type is not (LogType.Error or LogType.Assert or LogType.Exception))
        {
            return;
        }

        // Anything logged while a report is built must not report itself again.
        _handling = true;
        try
        {
            var report = Build(logString, stackTrace, type);
            _file?.Append(LocalEntry(report));
            var url = URL;
            if (url.Length > 0 && ZQNative.Instance?.IsNetworkAvailable() == true)
            {
                var json = report.ToJson();
                DoPost(url, json, AnalyticsText.Sign(json, SettingAsset.Current?.Platform.ErrorReportSignKey ?? ""), null, null);
            }

            if (IsQuitWhenException)
            {
                PlatformServices.QuitApplication();
            }
        }
        finally
        {
            _handling = false;
        }
    }

    /// <summary>Posts one report; one of the two actions runs when it ends.</summary>
    public static void DoPost(string url, string json, string sign, Action? onFailed, Action? onSuccessed)
    {
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["sign"] = sign };
        PlatformServices.Current?.Sender.Send(new PlatformRequest("POST", url, json, headers), response =>
        {
            if (response.Error == null && response.StatusCode is >= 200 and < 300)
            {
                onSuccessed?.Invoke();
            }
            else
            {
                onFailed?.Invoke();
            }
        });
    }

    /// <inheritdoc />
    protected override void OnAttached()
    {
        var context = GameContext.Current;
        if (context == null || !IsHandler)
        {
            return;
        }

        context.SetInstance(this);
        _context = context;
        _file = new ErrorLogFile(context.Options.DataDirectory);
        if (context.Find<ApplicationLog>() is not { } log)
        {
            log = new ApplicationLog();
            context.SetInstance(log);
        }

        _log = log;
        _log.ProblemReceived += Handler;
        AssetLayer.CurrentStage?.KeepAlive(Node);
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    /// <inheritdoc />
    protected override void OnDetached()
    {
        if (_log != null)
        {
            _log.ProblemReceived -= Handler;
        }

        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        if (GameContext.Current?.Find<ExceptionHandler>() == this)
        {
            GameContext.Current.RemoveInstance<ExceptionHandler>();
        }
    }

    private static ExceptionHandlerData Build(string message, string stackTrace, LogType type)
    {
        var native = ZQNative.Instance;
        var now = GameContext.Current?.Clock.LocalNow ?? default;
        var utc = GameContext.Current?.Clock.UtcNow ?? default;
        return new ExceptionHandlerData
        {
            udid = native?.GetDeviceUID() ?? "",
            appId = ApplicationScene.PackageName,
            deviceType = "Android",
            channel = native?.GetChannelName() ?? "",
            version = AppInfo.Version,
            confVersion = GlimmerfoldHelper.GetConfVersion(),
            logType = "crash",
            logContent = stackTrace,
            deviceModel = DesktopDevice.DeviceType(),
            osVersion = native?.GetDeviceOSFullname() ?? "",
            localTime = string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss}", now),
            localTimeZone = ExceptionHandlerData.TimeZoneText(TimeZoneInfo.Local.GetUtcOffset(utc)),
            v1 = ((int)type).ToString(CultureInfo.InvariantCulture),
            v2 = message,
        };
    }

    private static string LocalEntry(ExceptionHandlerData report)
    {
        var entry = new StringBuilder();
        entry.Append(report.localTime).Append(' ').Append(report.v1 switch { "0" => "error", "1" => "assertion", _ => "exception" });
        entry.Append(" (").Append(report.version).Append(", ").Append(report.osVersion).Append("): ").Append(report.v2).Append('\n');
        if (report.logContent.Length > 0)
        {
            entry.Append(report.logContent.TrimEnd()).Append('\n');
        }

        return entry.ToString();
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs args) =>
        OnProcessFault(args.ExceptionObject as Exception, WriteWaitOnFault);

    /// <summary>
    /// The program is about to end on <paramref name="exception"/>, on whatever thread. The entry goes to the local file
    /// only, there is no frame left to send it on. A fault of a thread other than the game's ends the process without
    /// passing the game's own exit paths, so the saves already handed to the writer (each a whole state from before
    /// the fault) are let finish here, for at most <paramref name="writeWait"/>.
    /// </summary>
    internal void OnProcessFault(Exception? exception, TimeSpan writeWait)
    {
        if (exception != null && _file != null && !ReferenceEquals(exception, _witnessed))
        {
            _file.Append(string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss} exception: {1}\n{2}\n", _context?.Clock.LocalNow ?? default, exception.Message, exception.StackTrace));
        }

        if (_context is { } context)
        {
            using var scope = context.Enter();
            ArchiveModule.WaitForWrites(writeWait);
        }
    }
}
