using System.Globalization;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Desktop;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>The bridge's operations that every variant shares: folders, banners, queries, notifications, rewards.</summary>
public abstract partial class ZQNative
{
    /// <summary>Delivers <paramref name="funcName"/> with <paramref name="param"/> to every active scene node that handles it.</summary>
    public virtual void Broadcast(string funcName, object param)
    {
        var stage = Rules.Assets.AssetLayer.CurrentStage;
        if (stage == null)
        {
            return;
        }

        foreach (var root in stage.Roots.ToList())
        {
            foreach (var node in root.SelfAndDescendants().Where(n => n.ActiveInHierarchy).ToList())
            {
                foreach (var receiver in node.GetComponents<INativeMessageReceiver>().ToList())
                {
                    receiver.ReceiveNativeMessage(funcName, param);
                }
            }
        }
    }

    /// <summary>Creates the folder when it does not exist; always true.</summary>
    public virtual bool CreatePath(string path, bool useDefault)
    {
        if (!IsPathExist(path, useDefault))
        {
            try
            {
                Directory.CreateDirectory(Rooted(path));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                LogModule.Error("Cannot create " + path + ": " + exception.Message);
            }
        }

        return true;
    }

    /// <summary>The writable folder <paramref name="folder"/> for caches.</summary>
    public virtual string GetCachesFolderPath(string folder) => GetWritableFolderPath(folder, false);

    /// <summary>The data folder + "/" + <paramref name="folder"/>, created when missing and ending with "/".</summary>
    public virtual string GetWritableFolderPath(string folder, bool useDefault)
    {
        var path = DataDirectory + "/" + folder;
        if (folder.Length == 0)
        {
            return path;
        }

        CreatePath(path, useDefault);
        return path.EndsWith('/') ? path : path + "/";
    }

    /// <summary>Starts banner ads.</summary>
    public virtual void StartBanner() => CallAction_Void(NativeActionDefine.StartBanner, "");

    public virtual void RemoveBanner() => CallAction_Void(NativeActionDefine.RemoveBanner, "");

    /// <summary>True when a file or folder exists at the path, taken under the data folder unless it already is.</summary>
    public virtual bool IsPathExist(string path, bool useDefault)
    {
        _ = useDefault;
        var rooted = Rooted(path);
        return File.Exists(rooted) || Directory.Exists(rooted);
    }

    /// <summary>The store channel.</summary>
    public virtual string GetChannelName() => CallAction_Retstr(NativeActionDefine.ChannelName, "");

    /// <summary>The device type reported to analytics.</summary>
    public virtual string GetCompassBIStyleDeviceType() => "";

    /// <summary>The operating system's name and version.</summary>
    public virtual string GetDeviceOSFullname() => CallAction_Retstr(NativeActionDefine.DeviceOsFullName, "");

    /// <summary>The device id: action 105, else action 112.</summary>
    public virtual string GetDeviceUID()
    {
        var id = CallAction_Retstr(NativeActionDefine.DeviceUid, "");
        return id.Length > 0 ? id : CallAction_Retstr(NativeActionDefine.DeviceUidFallback, "");
    }

    /// <summary>Cancels every pending local notification.</summary>
    public virtual void ClearAllLocalNotifications() => CallAction_Void(NativeActionDefine.ClearLocalNotifications, "");

    /// <summary>Schedules the seven return reminders from now.</summary>
    public virtual void AddCommonLocalNotifications(string morrowMsg, string day357Msg, string day468Msg)
    {
        var context = GameContext.Current;
        if (context == null)
        {
            return;
        }

        foreach (var reminder in ReturnReminders.Plan(context.Clock.LocalNow, morrowMsg, day357Msg, day468Msg, context.Random))
        {
            AddLocalNotification(reminder.Text, reminder.WaitSeconds, false, "notifi.mp3");
        }
    }

    /// <summary>Schedules one notification <paramref name="waitSecond"/> seconds from now.</summary>
    public virtual void AddLocalNotification(string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName) =>
        CallAction_Void(NativeActionDefine.AddLocalNotification, NotificationRequest(notifiText, waitSecond, clearAllNotifi, soundFileName));

    /// <summary>True when a rewarded video unlocked <paramref name="rvLockKey"/> in this run.</summary>
    public bool IsRewardItemUnlocked(string rvLockKey) =>
        s_rewardItemUnlockedMap.TryGetValue(rvLockKey, out var unlocked) && unlocked;

    /// <summary>Marks or clears the reward of <paramref name="rvLockKey"/>.</summary>
    public void SetRewardItemUnlocked(string rvLockKey, bool value) => s_rewardItemUnlockedMap[rvLockKey] = value;

    /// <summary>True when the device reaches any network.</summary>
    public virtual bool IsNetworkAvailable() => NetworkReachability.Current?.IsReachable() ?? false;

    /// <summary>True when the device reaches the network through a local-area network (Wi-Fi or cable).</summary>
    public virtual bool IsWifiNetworkAvailable() => NetworkReachability.Current?.IsLocalAreaReachable() ?? false;

    /// <summary>"text|seconds|clear|sound" for the native layer.</summary>
    protected static string NotificationRequest(string text, float waitSecond, bool clearAll, string soundName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}|{3}", text, waitSecond.ToString("R", CultureInfo.InvariantCulture), clearAll ? "1" : "0", soundName);

    /// <summary>The application's persistent data folder.</summary>
    protected static string DataDirectory =>
        (GameContext.Current?.Options.DataDirectory ?? "").Replace('\\', '/').TrimEnd('/');

    private static string Rooted(string path)
    {
        var cleaned = path.Replace("//", "/", StringComparison.Ordinal);
        return cleaned.Contains(DataDirectory, StringComparison.Ordinal) ? cleaned : DataDirectory + "/" + cleaned;
    }
}
