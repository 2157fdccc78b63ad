using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.NativeDialog;

/// <summary>Answers the dialog's caller once, with true for OK and false for cancel, and closes it.</summary>
public sealed class NativeDialogControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private NativeDialogUIData? _data;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<NativeDialogUIData>();
        var view = GetMvcView<NativeDialogView>();
        _buttons.Bind(view?.BtnOK, () => Answer(true));
        _buttons.Bind(view?.BtnCancel, () => Answer(false));
        if (_data != null)
        {
            view?.Show(_data);
        }
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        _buttons.UnbindAll();
        _data = null;
    }

    /// <summary>Closes the dialog and gives the caller its answer.</summary>
    public void Answer(bool ok)
    {
        var dismissed = _data?.TakeDismissed();
        UIModule.Close<NativeDialogUI>();
        dismissed?.Invoke(ok);
    }
}
