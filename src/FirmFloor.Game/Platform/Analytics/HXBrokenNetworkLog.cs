using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Network;

namespace FirmFloor.Game.Platform.Analytics;

/// <summary>
/// The offline queue of event texts that could not be sent, kept in the preferences under "HXJsonName" so it
/// survives restarts: at most 3000 texts and about 1 MB, the oldest dropped first. With a network it resends up to
/// five texts a frame; after a failed resend it waits before trying again, longer after each failure.
/// </summary>
public sealed class HXBrokenNetworkLog : Component
{
    /// <summary>Preference key of the queue.</summary>
    public const string PrefsKey = "HXJsonName";

    /// <summary>Separator of the stored texts.</summary>
    public const string Separator = "+++";

    /// <summary>Queue capacity in texts.</summary>
    public const int SaveMaxNum = 3000;

    /// <summary>Texts resent per frame.</summary>
    public const int SendNumPer = 5;

    /// <summary>Stored characters at most; older texts go first beyond it.</summary>
    public const int SaveMaxChars = 1 << 20;

    private readonly Queue<string> _jsonList = new();
    private Action<string>? _resend;
    private int _chars;
    private readonly RetryPause _retry = new();

    /// <summary>The current game's queue, or null.</summary>
    public static HXBrokenNetworkLog? Inst => GameContext.Get<HXBrokenNetworkLog>();

    /// <summary>The unsent texts, oldest first.</summary>
    public IReadOnlyCollection<string> jsonList => _jsonList;

    /// <summary>Creates the queue on a child of <paramref name="parent"/>, loading what an earlier run left.</summary>
    public static HXBrokenNetworkLog Init(Node parent, Action<string> resend)
    {
        var log = parent.CreateChild(nameof(HXBrokenNetworkLog)).AddComponent(new HXBrokenNetworkLog());
        log._resend = resend;
        return log;
    }

    /// <summary>Queues <paramref name="json"/>, dropping the oldest beyond the limits, and saves.</summary>
    public static void AddNewLog(string json)
    {
        if (Inst is not { } log || json.Length == 0)
        {
            return;
        }

        log.Enqueue(json);
        log.Save();
    }

    /// <summary>A resend failed: resending waits a while, longer after each failure in a row.</summary>
    public static void NoteResendFailure()
    {
        Inst?._retry.Failed();
    }

    /// <summary>A request went through: resending may go on at full pace.</summary>
    public static void NoteSendSuccess()
    {
        Inst?._retry.Succeeded();
    }

    /// <summary>Writes the queue to the preferences and flushes them.</summary>
    public void Save()
    {
        PlayerPrefs.SetString(PrefsKey, string.Concat(_jsonList.Select(text => text + Separator)));
        PlayerPrefs.Save();
    }

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        if (_jsonList.Count == 0 || _retry.IsWaiting || ZQNative.Instance?.IsNetworkAvailable() != true)
        {
            return;
        }

        for (var i = 0; i < SendNumPer && _jsonList.Count > 0; i++)
        {
            var text = Dequeue();
            if (text.Length > 0)
            {
                _resend?.Invoke(text);
            }
        }

        Save();
    }

    /// <inheritdoc />
    protected override void OnAttached()
    {
        GameContext.Current?.SetInstance(this);
        foreach (var text in PlayerPrefs.GetString(PrefsKey).Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            Enqueue(text);
        }

        PlatformServices.AddPauseListener(OnPause);
        PlatformServices.AddQuitListener(Save);
    }

    /// <inheritdoc />
    protected override void OnDetached()
    {
        Save();
        PlatformServices.RemovePauseListener(OnPause);
        if (GameContext.Current?.Find<HXBrokenNetworkLog>() == this)
        {
            GameContext.Current.RemoveInstance<HXBrokenNetworkLog>();
        }

        _jsonList.Clear();
        _resend = null;
    }

    private void OnPause(bool paused)
    {
        if (paused)
        {
            Save();
        }
    }

    private void Enqueue(string json)
    {
        _jsonList.Enqueue(json);
        _chars += json.Length + Separator.Length;
        while (_jsonList.Count > SaveMaxNum || (_chars > SaveMaxChars && _jsonList.Count > 1))
        {
            Dequeue();
        }
    }

    private string Dequeue()
    {
        var text = _jsonList.Dequeue();
        _chars -= text.Length + Separator.Length;
        return text;
    }
}
