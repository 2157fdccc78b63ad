using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.UI.Screens.GoOutInfo;

/// <summary>The outing information page: its text and "Content/Middle/BtnClose".</summary>
public sealed class GoOutInfoView : UIView
{
    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => ["Content", "Content/Middle", "Content/Middle/BtnClose"];

    /// <summary>The close button.</summary>
    public Node? BtnClose { get; private set; }

    /// <inheritdoc />
    public override void InitView(InitParam param) => BtnClose = param.Root.Find("Content/Middle/BtnClose");

    /// <inheritdoc />
    public override void DeinitView() => BtnClose = null;
}
