namespace FirmFloor.Game.Platform.Attribution;

/// <summary>A social network's app-events SDK: start, report activation, log named events.</summary>
public interface ISocialEventsSdk
{
    /// <summary>True once started.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs when it is done.</summary>
    void Init(Action onInitComplete);

    /// <summary>Reports that the application was activated.</summary>
    void ActivateApp();

    /// <summary>Logs a named event with its parameters.</summary>
    void LogAppEvent(string eventName, IReadOnlyDictionary<string, object> parameters);
}
