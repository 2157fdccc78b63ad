using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.NativeDialog;

/// <summary>The desktop layer's modal dialog: a title, a message, OK and an optional cancel; also the quit question.</summary>
public sealed class NativeDialogUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "NativeDialogPage";

    private readonly NativeDialogUIData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public NativeDialogUI()
        : base(ClassKey.GetType<NativeDialogUI>(), UIName, UIName, "TopLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<NativeDialogUIData>()!;
        DoAddView<NativeDialogView>();
        DoAddControl<NativeDialogControl>();
    }

    /// <summary>What the dialog shows.</summary>
    public NativeDialogUIData Data => _data;

    public NativeDialogView? View => DoGetView<NativeDialogView>();

    public NativeDialogControl? Control => DoGetControl<NativeDialogControl>();
}
