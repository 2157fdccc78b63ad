using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.HealthInfo;

/// <summary>What an employee's health band means, shown beside the health warning; a click anywhere closes it.</summary>
public sealed class HealthInfoUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "HealthInfoPage";

    private readonly HealthInfoUIData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public HealthInfoUI()
        : base(ClassKey.GetType<HealthInfoUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<HealthInfoUIData>()!;
        DoAddView<HealthInfoView>();
        DoAddControl<HealthInfoControl>();
    }

    /// <summary>The view.</summary>
    public HealthInfoView? View => DoGetView<HealthInfoView>();

    /// <summary>Chooses the health to explain and the button to place the explanation at.</summary>
    public void RefreshData(int health, Node? anchor) => _data.RefreshData(health, anchor);

    /// <inheritdoc />
    protected override void OnOpen() => DoGetControl<HealthInfoControl>()?.RefreshView();
}
