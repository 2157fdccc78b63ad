/*
 * Draws the break card from the RewardedBreakUIData passed to Refresh and keeps no progress of its
 * own. InitView finds the widgets, then the control calls Refresh on opening and on timer ticks
 * until the reward is reported. IsRewarded switches the card from countdown to finished.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.RewardedBreak;

/// <summary>The break card: its message, progress bar, countdown and the continue button that appears at the end.</summary>
public sealed class RewardedBreakView : UIView
{
    private const string CardPath = "Content/Card";
    private const string MessagePath = "Content/Card/TextMessage";
    private const string FillPath = "Content/Card/Progress/Fill";
    private const string CountdownPath = "Content/Card/TextCountdown";
    private const string ContinuePath = "Content/Card/BtnContinue";

    private EngineText? _message;
    private EngineText? _countdown;
    private Image? _fill;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => [CardPath, MessagePath, FillPath, CountdownPath, ContinuePath, CardPath + "/Art"];

    /// <summary>The continue button.</summary>
    public Node? BtnContinue { get; private set; }

    /// <summary>The countdown text shown.</summary>
    public string Countdown => _countdown?.Content ?? "";

    /// <summary>The progress bar's fill, 0 to 1.</summary>
    public float Progress => _fill?.FillAmount ?? 0f;

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        // These paths start at the screen's root. A widget that is not found stays null and
        // Refresh skips it.
        _message = ScreenWidgets.TextAt(param.Root, MessagePath);
        _countdown = ScreenWidgets.TextAt(param.Root, CountdownPath);
        _fill = ScreenWidgets.ImageAt(param.Root, FillPath);
        BtnContinue = param.Root.Find(ContinuePath);
    }

    /// <summary>Shows how far the break is.</summary>
    public void Refresh(RewardedBreakUIData data)
    {
        if (_fill != null)
        {
            // Already limited to 0 to 1 by the data: 3000 ms of a 10 second break gives 0.3, and a
            // break of zero length gives 1.
            _fill.FillAmount = data.Progress;
        }

        ScreenWidgets.SetText(_message, ScreenWidgets.Localize(data.IsRewarded ? "platform_break_done" : "platform_break_message"));
        // Seconds are rounded up, so 2.1 seconds left shows as 3. The control reports the reward
        // before it refreshes, so the tick that ends the countdown empties this text.
        ScreenWidgets.SetText(_countdown, data.IsRewarded ? "" : ScreenWidgets.Format("platform_break_countdown", data.SecondsLeft));
        // Hidden until the reward is reported, so this button cannot end the break early.
        ScreenWidgets.Show(BtnContinue, data.IsRewarded);
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        _message = null;
        _countdown = null;
        _fill = null;
        BtnContinue = null;
    }
}
