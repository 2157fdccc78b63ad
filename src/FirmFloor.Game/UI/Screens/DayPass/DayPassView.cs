using FirmFloor.Engine.UI;

namespace FirmFloor.Game.UI.Screens.DayPass;

/// <summary>The card's group, whose opacity is faded.</summary>
public sealed class DayPassView : UIView
{
    private const string MiddlePath = "Content/Middle";

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => [MiddlePath];

    /// <summary>The card's group, or null.</summary>
    public CanvasGroup? CanvasGroup { get; private set; }

    /// <inheritdoc />
    public override void InitView(InitParam param) => CanvasGroup = param.Root.Find(MiddlePath)?.GetComponent<CanvasGroup>();

    /// <inheritdoc />
    public override void DeinitView() => CanvasGroup = null;
}
