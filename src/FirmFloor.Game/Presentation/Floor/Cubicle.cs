using FirmFloor.Engine.Scene;
using FirmFloor.Game.Presentation.Bubbles;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// Marks a cubicle object on the floor with its id and keeps its two bubbles, both anchored at its child
/// "addstaffbubble01": the hire sign over an unlocked, empty cubicle and the countdown of its block's construction.
/// </summary>
public sealed class Cubicle : Component
{
    /// <summary>The child both bubbles follow.</summary>
    public const string BubbleAnchorName = "addstaffbubble01";

    private bool _isTipShowing;
    private bool _isCountdownShowing;

    /// <summary>The cubicle's id.</summary>
    public int Id { get; set; }

    /// <summary>True while the hire sign shows.</summary>
    public bool IsTipShowing => _isTipShowing;

    /// <summary>True while the countdown shows.</summary>
    public bool IsCountdownShowing => _isCountdownShowing;

    /// <summary>Shows the hire sign once (no time limit) when <paramref name="show"/>; hides it otherwise.</summary>
    public void ShowTipBubble(bool show)
    {
        if (show == _isTipShowing)
        {
            return;
        }

        _isTipShowing = show;
        if (show)
        {
            BubbleModule.ShowBubble<CubicleTipBubble>(Describe(-1f));
        }
        else
        {
            Hide<CubicleTipBubble>();
        }
    }

    /// <summary>Shows the countdown with <paramref name="seconds"/> left while they are above 0; hides it otherwise.</summary>
    public void ShowCountdownLabelBubble(long seconds)
    {
        if (seconds > 0)
        {
            // Shown again after a restart or a second unlock: the old count gives way to the new one.
            Hide<CountdownLabelBubble>();
            _isCountdownShowing = true;
            BubbleModule.ShowBubble<CountdownLabelBubble>(Describe(seconds));
        }
        else if (_isCountdownShowing)
        {
            _isCountdownShowing = false;
            Hide<CountdownLabelBubble>();
        }
    }

    /// <inheritdoc />
    protected override void OnDetached()
    {
        ShowTipBubble(false);
        ShowCountdownLabelBubble(0);
    }

    private BubbleAssembleInfo? Describe(float duration) =>
        BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()?.Assemble(Anchor, Id, duration, string.Empty, 0);

    private void Hide<T>()
        where T : BaseBubble
    {
        var info = Describe(0f);
        BubbleModule.HideBubble<T>(info);
        BubbleAssembleInfoPool.Release(info);
    }

    private Node Anchor => Node.FindChild(BubbleAnchorName) ?? Node;
}
