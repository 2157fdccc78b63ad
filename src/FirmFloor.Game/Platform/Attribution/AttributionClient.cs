using System.Globalization;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Network;

namespace FirmFloor.Game.Platform.Attribution;

/// <summary>
/// The desktop layer's attribution service: each event token is kept in the preferences until the configured
/// endpoint has taken it (a 2xx answer), so a token is neither lost to a failed request nor sent twice at once.
/// Without an endpoint the tokens are only logged.
/// </summary>
public sealed class AttributionClient
{
    /// <summary>Preference key of the tokens not yet delivered.</summary>
    public const string PendingKey = "AttributionPending";

    private readonly List<string> _pending;
    private bool _inFlight;
    private readonly RetryPause _retry = new();

    private AttributionClient()
    {
        _pending = [.. PlayerPrefs.GetString(PendingKey).Split(',', StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>The current game's client; created on first use.</summary>
    public static AttributionClient? Current => ContextInstance.GetOrCreate(() => new AttributionClient());

    /// <summary>Tokens waiting for delivery.</summary>
    public IReadOnlyList<string> Pending => _pending;

    private static string Endpoint => PlatformSettings.Trim(SettingAsset.Current?.Platform.AttributionEndpoint ?? "");

    /// <summary>Takes a token from the native layer.</summary>
    public void Report(string token)
    {
        if (Endpoint.Length == 0)
        {
            LogModule.Debug("Attribution event " + token + " (no endpoint: not sent)");
            return;
        }

        // Tokens are the service's short ids; anything else cannot be stored or sent safely.
        if (token.Length == 0 || !token.All(char.IsAsciiLetterOrDigit))
        {
            LogModule.Warning("Attribution token rejected: not a plain token");
            return;
        }

        _pending.Add(token);
        Save();
    }

    /// <summary>Sends the oldest waiting token when none is in flight; call once per frame.</summary>
    public void Update()
    {
        if (_inFlight || _pending.Count == 0 || _retry.IsWaiting || Endpoint.Length == 0
            || ZQNative.Instance?.IsNetworkAvailable() != true || PlatformServices.Current?.Sender is not { } sender)
        {
            return;
        }

        Send(_pending[0], sender);
    }

    // Apart from Update, so the closure over the token is made only when a token goes out, not on every frame.
    private void Send(string token, HttpSender sender)
    {
        var appToken = SettingAsset.Current?.Platform.AttributionAppToken ?? "";
        var body = "{\"app_token\":" + AnalyticsText.Quote(appToken)
            + ",\"event_token\":" + AnalyticsText.Quote(token)
            + ",\"uid\":" + AnalyticsText.Quote(ZQNative.Instance?.GetDeviceUID() ?? "")
            + ",\"created_at\":" + (GameContext.Current?.Clock.UnixSeconds ?? 0).ToString(CultureInfo.InvariantCulture) + "}";
        var request = new PlatformRequest("POST", Endpoint, body, new Dictionary<string, string> { ["Content-Type"] = "application/json" });
        _inFlight = true;
        sender.Send(request, response => OnAnswer(token, request, response));
    }

    private void OnAnswer(string token, PlatformRequest request, PlatformResponse response)
    {
        _inFlight = false;
        if (response.Error == null && response.StatusCode is >= 200 and < 300)
        {
            _pending.Remove(token);
            Save();
            _retry.Succeeded();
            return;
        }

        LogModule.Debug("Attribution post to " + request.LoggedUrl + " failed: " + (response.Error ?? response.StatusCode.ToString(CultureInfo.InvariantCulture)));
        _retry.Failed();
    }

    private void Save()
    {
        PlayerPrefs.SetString(PendingKey, string.Join(',', _pending));
        PlayerPrefs.Save();
    }
}
