using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Staff;

/// <summary>Every employee of the firm in one table, sortable by any column and filtered by where they are.</summary>
public sealed class StaffUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "StaffPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public StaffUI()
        : base(ClassKey.GetType<StaffUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        Data = DoAddData<StaffUIData>()!;
        DoAddView<StaffView>();
        DoAddControl<StaffControl>();
    }

    /// <summary>How the table is sorted and filtered.</summary>
    public StaffUIData Data { get; }

    /// <summary>The view.</summary>
    public StaffView? View => DoGetView<StaffView>();

    /// <summary>The control.</summary>
    public StaffControl? Control => DoGetControl<StaffControl>();
}
