using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.UI.Screens.CubicleUnlock;

/// <summary>The panel of a locked cubicle (bought with its block) or the locked gym: condition, price, unlock, and the countdown while it is built.</summary>
public sealed class CubicleUnlockUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "CubicleUnlockPage";

    private readonly CubicleUnlockUIData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public CubicleUnlockUI()
        : base(ClassKey.GetType<CubicleUnlockUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<CubicleUnlockUIData>()!;
        DoAddView<CubicleUnlockView>();
        DoAddControl<CubicleUnlockControl>();
    }

    /// <summary>The building shown.</summary>
    public CubicleUnlockUIData Data => _data;

    public CubicleUnlockView? View => DoGetView<CubicleUnlockView>();

    /// <summary>Opens the panel for the cubicle or the gym with id <paramref name="buildingID"/>; nothing for another id.</summary>
    public static void OpenFor(int buildingID)
    {
        var record = buildingID == BuildingModule.GymBuildingId
            ? BuildingModule.GetGymData()
            : CubicleModule.GetCubicleDataByID(buildingID);
        if (record != null && UIModule.GetUI<CubicleUnlockUI>() is { } screen)
        {
            screen._data.AssembleUIData(record);
            screen.Open();
        }
    }
}
