using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>The panel of an unlocked cubicle: its parts to upgrade, and its employee (or a hire button for an empty seat).</summary>
public sealed class CubicleInfoUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "CubicleInfoPage";

    private readonly CubicleInfoData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public CubicleInfoUI()
        : base(ClassKey.GetType<CubicleInfoUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<CubicleInfoData>()!;
        DoAddData<CubiclePartInfoData>();
        DoAddView<CubicleInfoView>();
        DoAddControl<CubicleInfoControl>();
    }

    /// <summary>The cubicle shown and its employee.</summary>
    public CubicleInfoData Data => _data;

    /// <summary>The selected part.</summary>
    public CubiclePartInfoData? PartInfo => DoGetData<CubiclePartInfoData>();

    public CubicleInfoView? View => DoGetView<CubicleInfoView>();

    public CubicleInfoControl? Control => DoGetControl<CubicleInfoControl>();

    /// <summary>Chooses the cubicle to show.</summary>
    public void AssembleCubicleId(int id) => _data.Assemble(id);

    /// <inheritdoc />
    protected override void OnOpen() => Control?.OnOpen();

    /// <inheritdoc />
    protected override void OnClose() => Control?.OnClose();
}
