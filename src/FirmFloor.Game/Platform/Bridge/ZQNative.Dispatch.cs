/*
 * Takes the text answers that OVApplication passes on from the native layer and turns them into
 * volume changes, reward marks and events. An answer is split into tag, value and action; a
 * broadcast goes straight to the scene nodes, and other actions go through the switch in
 * HandleActionCallback. What the switch does not claim falls to the remembered callback.
 * Rewarded-video answers carry no reward key, so the handlers use the last key held in
 * s_lastRewardedVideoKey.
 */
using System.Globalization;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>Turns the native layer's answers into the bridge's events.</summary>
public abstract partial class ZQNative
{
    /// <summary>
    /// Parses "tag#$#value#$#action" and dispatches it; malformed answers are dropped. An answer no handler claims
    /// goes to the remembered callback, which then is forgotten: one request, one answer.
    /// </summary>
    public virtual void Native_Callback(string param)
    {
        var parts = param.Split(ACTION_MESSAGE_SEPARATOR, StringSplitOptions.None);
        // Exactly three parts are required, so a value that itself contains the separator makes
        // the whole answer drop.
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var tag)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var action))
        {
            return;
        }

        var value = parts[1];
        if (action == NativeActionDefine.Broadcast)
        {
            // Only the first comma splits: "OnX,a,b" calls OnX with "a,b". Without a comma nothing
            // is sent, and in both cases the remembered callback stays untouched.
            var comma = value.IndexOf(',', StringComparison.Ordinal);
            if (comma >= 0)
            {
                Broadcast(value[..comma], value[(comma + 1)..]);
            }

            return;
        }

        if (!HandleActionCallback(tag, value, action) && last_callback_delegate is { } callback)
        {
            // Cleared before the call, so that a new callback remembered while this one runs is
            // not wiped afterwards.
            last_callback_delegate = null;
            callback(tag, value);
        }
    }

    /// <summary>The dispatch table of the answers; true when <paramref name="action"/> was claimed.</summary>
    public virtual bool HandleActionCallback(int tag, string value, int action)
    {
        var audio = NativeAudio.Current;
        switch (action)
        {
            case NativeActionDefine.ConfirmQuit:
                // Subscribers run before the quit request, which gives them a chance to act first.
                OnUserConfirmQuit?.Invoke();
                PlatformServices.QuitApplication();
                return true;
            case NativeActionDefine.RewardedVideoReward:
                // Marked before the event is raised, so a handler that asks IsRewardItemUnlocked
                // already gets true.
                SetRewardItemUnlocked(s_lastRewardedVideoKey, true);
                OnRewardedVideoReward?.Invoke(s_lastRewardedVideoKey, tag, value);
                return true;
            case NativeActionDefine.RewardedVideoStart:
                audio?.SetVolume(0f);
                OnRewardedVideoStart?.Invoke(s_lastRewardedVideoKey, tag, value);
                return true;
            case NativeActionDefine.RewardedVideoClose:
                audio?.RestoreUnlessMuted();
                OnRewardedVideoClose?.Invoke(s_lastRewardedVideoKey, tag, value);
                return true;
            case 68:
            case 69:
            case 70:
                // The offset maps 68, 69 and 70 to Show, Close and Selected; 69 - 68 = 1 is Close.
                OVApplication.AppInstance?.OnMoreGameEvent((MoreGameEvent)(action - 68));
                return true;
            case 74:
                // Claimed without any effect, which keeps this answer from using up the remembered
                // callback.
                return true;
            case 94:
                audio?.SetVolume(0f);
                return true;
            case 95:
                audio?.RestoreUnlessMuted();
                return true;
            case 119:
                audio?.SetVolume(0f);
                OnInterstitialStart?.Invoke(value);
                return true;
            case 120:
                audio?.RestoreUnlessMuted();
                OnInterstitialClose?.Invoke(value);
                return true;
            case NativeActionDefine.InterstitialFail:
                // A failed interstitial brings no sound back by itself, so volume is restored here
                // as on close.
                audio?.RestoreUnlessMuted();
                OnInterstitialFail?.Invoke();
                return true;
            case 122:
                RaiseAdsClick(value);
                return true;
            case 131:
                OnShowGDPRDialog?.Invoke();
                return true;
            case 141:
                OnFeedListShow?.Invoke();
                return true;
            case 142:
                OnFeedListHide?.Invoke();
                return true;
            case 153:
                OnBannerShow?.Invoke(value);
                return true;
            case 154:
                OnBannerHide?.Invoke(value);
                return true;
            case >= 180 and <= 187:
                RaiseLoadEvent(action, value);
                return true;
            default:
                return false;
        }
    }

    private void RaiseAdsClick(string value)
    {
        if (OnAdsClick == null)
        {
            return;
        }

        // "k,network": the kind is the first character and the network starts at the third.
        var kindText = value.Length > 1 ? value[..1] : value;
        // "2,abc" gives kind 2 and "abc"; "2" alone gives an empty network. An empty or
        // non-numeric kind raises nothing.
        var network = value.Length > 2 ? value[2..] : "";
        if (int.TryParse(kindText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind))
        {
            OnAdsClick(kind, network);
        }
    }

    private void RaiseLoadEvent(int action, string value)
    {
        // The caller passes only 180 to 187, so the last arm stands for 187.
        var handler = action switch
        {
            180 => OnBannerLoaded,
            181 => OnBannerLoadFail,
            182 => OnInterstitialLoaded,
            183 => OnInterstitialLoadFail,
            184 => OnRewardedVideoLoaded,
            185 => OnRewardedVideoLoadFail,
            186 => OnFeedListLoaded,
            _ => OnFeedListLoadFail,
        };
        handler?.Invoke(value);
    }
}
