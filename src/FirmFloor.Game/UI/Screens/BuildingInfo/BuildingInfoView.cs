/*
 * Finds the room panel's name label and two closing buttons when the screen is set up, and lets go
 * of them when it is torn down. BuildingInfoControl attaches its handlers to the two nodes, so
 * InitView has to run first. BuildingInfoUI passes the localised name to ShowName on opening.
 */
using FirmFloor.Engine.Scene;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.BuildingInfo;

/// <summary>The room panel's name and its close buttons.</summary>
public sealed class BuildingInfoView : UIView
{
    /// <summary>
    /// These paths serve both BoundPaths and the lookups in InitView, and are relative to the
    /// screen's root.
    /// </summary>
    private const string NamePath = "Content/Bottom/SubViewContent/TextCubicleName";
    private const string ClosePath = "Content/Bottom/SubViewContent/BtnClose";
    private const string BlankPath = "Content/Middle/BtnBlank";

    private EngineText? _name;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => ["Content", "Content/Top", "Content/Middle", "Content/Bottom", NamePath, ClosePath, BlankPath];

    /// <summary>The close button.</summary>
    public Node? BtnClose { get; private set; }

    /// <summary>The background beside the panel.</summary>
    public Node? BtnBlank { get; private set; }

    /// <summary>The name shown.</summary>
    public string NameText => _name?.Content ?? "";

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        _name = ScreenWidgets.TextAt(param.Root, NamePath);
        BtnClose = param.Root.Find(ClosePath);
        BtnBlank = param.Root.Find(BlankPath);
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        // Without the label, NameText reads as an empty text.
        _name = null;
        BtnClose = null;
        BtnBlank = null;
    }

    /// <summary>Shows the room's name.</summary>
    public void ShowName(string name) => ScreenWidgets.SetText(_name, name);
}
