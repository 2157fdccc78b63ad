using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Game.UI.Screens.CubicleInfo;

namespace FirmFloor.Game.UI.Screens.FireEmployee;

/// <summary>The confirmation before an employee is fired: the coffee given back, and the fine during sick leave.</summary>
public sealed class FireEmployeeUI : BaseUI, IFireEmployeeScreen
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "FireEmployeePage";

    private readonly FireEmployeeUIData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public FireEmployeeUI()
        : base(ClassKey.GetType<FireEmployeeUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<FireEmployeeUIData>()!;
        DoAddView<FireEmployeeView>();
        DoAddControl<FireEmployeeControl>();
    }

    /// <summary>The employee asked about.</summary>
    public FireEmployeeUIData Data => _data;

    /// <summary>The view.</summary>
    public FireEmployeeView? View => DoGetView<FireEmployeeView>();

    /// <inheritdoc />
    public void AssembleEmployeeId(int employeeID) => _data.AssembleEmployeeId(employeeID);

    /// <inheritdoc />
    protected override void OnOpen() => DoGetControl<FireEmployeeControl>()?.RefreshView();
}
