using FirmFloor.Game.UI.Screens.Recruitment;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>The sign over an unlocked, empty cubicle; a tap opens the recruitment screen for it.</summary>
public sealed class CubicleTipBubble : BaseBubble
{
    private int _cubicleId;

    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(CubicleTipBubble);

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _cubicleId = info.TargetId;
    }

    /// <inheritdoc />
    public override void OnClickSelf()
    {
        base.OnClickSelf();
        RecruitmentUI.OpenUI(_cubicleId);
    }
}
