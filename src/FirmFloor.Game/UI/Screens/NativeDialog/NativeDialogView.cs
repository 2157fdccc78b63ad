/*
 * Finds the dialog's widgets under the screen's root and writes the caller's texts into them.
 * InitView has to run before Show, because Show writes through the references InitView stored.
 * NativeDialogControl hooks its answers to BtnOK and BtnCancel and then calls Show. DeinitView
 * drops the references, after which Title and Message read as empty.
 */
using FirmFloor.Engine.Scene;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.NativeDialog;

/// <summary>The dialog's title, message and its one or two buttons.</summary>
public sealed class NativeDialogView : UIView
{
    private const string MiddlePath = "Content/Middle";
    private const string TitlePath = "Content/Middle/TextTitle";
    private const string MessagePath = "Content/Middle/TextMessage";
    private const string OkPath = "Content/Middle/BtnOK";
    private const string CancelPath = "Content/Middle/BtnCancel";

    private EngineText? _title;
    private EngineText? _message;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => [MiddlePath, TitlePath, MessagePath, OkPath, CancelPath, OkPath + "/TextOK", CancelPath + "/TextCancel"];

    /// <summary>The OK button.</summary>
    public Node? BtnOK { get; private set; }

    /// <summary>The cancel button.</summary>
    public Node? BtnCancel { get; private set; }

    /// <summary>The title shown.</summary>
    public string Title => _title?.Content ?? "";

    /// <summary>The message shown.</summary>
    public string Message => _message?.Content ?? "";

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        _title = ScreenWidgets.TextAt(param.Root, TitlePath);
        _message = ScreenWidgets.TextAt(param.Root, MessagePath);
        BtnOK = param.Root.Find(OkPath);
        BtnCancel = param.Root.Find(CancelPath);
    }

    /// <summary>Shows the data; the cancel button only when it has a text, the OK button centred when alone.</summary>
    public void Show(NativeDialogUIData data)
    {
        ScreenWidgets.SetText(_title, data.Title);
        ScreenWidgets.SetText(_message, data.Message);
        ScreenWidgets.SetText(ScreenWidgets.TextAt(BtnOK, "TextOK"), data.OkText);
        ScreenWidgets.SetText(ScreenWidgets.TextAt(BtnCancel, "TextCancel"), data.CancelText ?? "");
        // Null decides, not emptiness: a cancel text of "" still shows the button, with an empty
        // label.
        ScreenWidgets.Show(BtnCancel, data.CancelText != null);
        if (BtnOK != null)
        {
            var position = BtnOK.LocalPosition;
            // Set on every call because the screen is kept for reuse: with a cancel text OK sits
            // at X 170, and a later one-button dialog has to bring it back to 0. Y and Z stay as
            // they were.
            BtnOK.LocalPosition = position with { X = data.CancelText != null ? 170 : 0 };
        }
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        _title = null;
        _message = null;
        BtnOK = null;
        BtnCancel = null;
    }
}
