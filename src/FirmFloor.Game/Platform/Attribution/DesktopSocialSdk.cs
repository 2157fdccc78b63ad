using System.Globalization;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Platform.Attribution;

/// <summary>The desktop's social events layer: no social network is reached, the events are logged at debug level.</summary>
public sealed class DesktopSocialSdk : ISocialEventsSdk
{
    private readonly List<string> _logged = [];

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <summary>Activations reported so far.</summary>
    public int Activations { get; private set; }

    /// <summary>The events logged so far, as "name k=v ...".</summary>
    public IReadOnlyList<string> Logged => _logged;

    /// <inheritdoc />
    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    /// <inheritdoc />
    public void ActivateApp()
    {
        Activations++;
        LogModule.Debug("Social events: app activated");
    }

    /// <inheritdoc />
    public void LogAppEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var line = eventName + string.Concat(parameters.Select(p => " " + p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));
        _logged.Add(line);
        LogModule.Debug("Social event " + line);
    }
}
