/*
 * Carries event texts to the server and decides what becomes of each afterwards. DoSend takes
 * single events, texts from the offline queue and the batch that TimeSend cuts from _sendJson;
 * Post makes one attempt, OnPosted sorts the answer, and CheckResend posts again or falls through
 * to GiveUp. needServerCallBack marks a batch and travels through every step, because a path that
 * ends a batch without ResetSend would leave IsSending true and stop batching.
 */
using System.Globalization;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Network;

namespace FirmFloor.Game.Platform.Analytics;

/// <summary>
/// Requests of the tracking protocol. Every outcome clears the batch flag of a batch request; events whose request
/// failed for good go back to the offline queue as themselves (never wrapped in a body), so nothing is lost.
/// </summary>
public sealed partial class GlimmerfoldHelper
{
    /// <summary>Posts <paramref name="json"/> (one or more event texts) in a signed body.</summary>
    public void DoSend(string json, bool needServerCallBack)
    {
        if (!IsSendingConfigured || json.Length == 0)
        {
            if (needServerCallBack)
            {
                ResetSend();
            }

            return;
        }

        Post(HX_URL, json, needServerCallBack, 0);
    }

    /// <summary>Sends the pending batch when none is in flight.</summary>
    public void TimeSend()
    {
        if (IsSending || _sendJson.Length == 0)
        {
            return;
        }

        CostTime = 0;
        var batch = _sendJson.ToString();
        _sendJson.Clear();
        // Set before DoSend, which may finish on the spot: with no network it queues the batch and
        // calls ResetSend before returning. Set afterwards, the flag would stay true with no
        // request left to clear it.
        IsSending = true;
        DoSend(batch, true);
    }

    private void Post(string url, string json, bool needServerCallBack, int sendNum)
    {
        // A missing native layer counts as no network. The text is queued without
        // NoteResendFailure, so being offline does not lengthen the queue's pause.
        if (ZQNative.Instance?.IsNetworkAvailable() != true)
        {
            HXBrokenNetworkLog.AddNewLog(json);
            if (needServerCallBack)
            {
                ResetSend();
            }

            return;
        }

        if (PlatformServices.Current?.Sender is not { } sender)
        {
            HXBrokenNetworkLog.AddNewLog(json);
            if (needServerCallBack)
            {
                ResetSend();
            }

            return;
        }

        // The signature covers this exact body text, so both are built together on each attempt.
        var body = Body(json);
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["sign"] = AnalyticsText.Sign(body, AppKey),
        };
        var request = new PlatformRequest("POST", url, body, headers);
        sender.Send(request, response => OnPosted(request, json, needServerCallBack, sendNum, response));
    }

    private void OnPosted(PlatformRequest request, string json, bool needServerCallBack, int sendNum, PlatformResponse response)
    {
        if (response.Error is { } error)
        {
            LogModule.Debug("Glimmerfold post to " + request.LoggedUrl + " failed: " + error);
            if (response.IsTimeout)
            {
                CheckResend(request.Url, json, needServerCallBack, sendNum);
            }
            else
            {
                GiveUp(json, needServerCallBack);
            }

            return;
        }

        var status = response.StatusCode.ToString(CultureInfo.InvariantCulture);
        if (response.StatusCode == 200)
        {
            if (response.Text.Length > 0)
            {
                LogModule.Warning("Glimmerfold server refused the events: " + response.Text);
            }

            HXBrokenNetworkLog.NoteSendSuccess();
            if (needServerCallBack)
            {
                ResetSend();
            }
        }
        else if (status.StartsWith('5'))
        {
            CheckResend(request.Url, json, needServerCallBack, sendNum);
        }
        else
        {
            LogModule.Debug("Glimmerfold post to " + request.LoggedUrl + " answered " + status);
            GiveUp(json, needServerCallBack);
        }
    }

    private void CheckResend(string url, string json, bool needServerCallBack, int sendNum)
    {
        // sendNum starts at 0: with RESEND_NUM at 2 the first failure (0 >= 1 is false) posts
        // again as 1, and the second (1 >= 1) gives up.
        if (sendNum >= RESEND_NUM - 1)
        {
            GiveUp(json, needServerCallBack);
            return;
        }

        Post(url, json, needServerCallBack, sendNum + 1);
    }

    // The events are kept for a later resend; the offline queue waits a while before trying again.
    private void GiveUp(string json, bool needServerCallBack)
    {
        HXBrokenNetworkLog.AddNewLog(json);
        HXBrokenNetworkLog.NoteResendFailure();
        if (needServerCallBack)
        {
            ResetSend();
        }
    }

    /// <summary>
    /// While TimeSend's batch is out, Track fills _waitJson, and that text becomes the next batch
    /// here. It can be moved unchanged because Track has already put the commas between its events.
    /// </summary>
    private void ResetSend()
    {
        IsSending = false;
        _sendJson.Clear();
        _sendJson.Append(_waitJson);
        _waitJson.Clear();
    }
}
