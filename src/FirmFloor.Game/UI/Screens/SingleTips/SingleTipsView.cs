/*
 * Finds the pop-up's two buttons under the middle panel and exposes them to the control, which
 * attaches the clicks. Both are null before InitView, after DeinitView, or when the panel is
 * missing.
 */
using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.UI.Screens.SingleTips;

/// <summary>The pop-up's panel and its two buttons.</summary>
public sealed class SingleTipsView : UIView
{
    private const string MiddlePath = "Content/Middle";
    private const string BtnClosePath = "Content/Middle/BtnClose";
    private const string BtnOKPath = "Content/Middle/BtnOK";

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => [MiddlePath, BtnClosePath, BtnOKPath];

    /// <summary>The close button.</summary>
    public Node? BtnClose { get; private set; }

    /// <summary>The OK button.</summary>
    public Node? BtnOK { get; private set; }

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        var middle = param.Root.Find(MiddlePath);
        // Looked up by name under the panel, so renaming a button node means changing this name
        // and its path constant together.
        BtnClose = middle?.FindChild("BtnClose");
        BtnOK = middle?.FindChild("BtnOK");
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        BtnClose = null;
        BtnOK = null;
    }
}
