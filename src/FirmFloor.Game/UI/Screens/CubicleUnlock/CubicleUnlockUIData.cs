using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.UI.Screens.CubicleUnlock;

/// <summary>
/// The building the unlock panel is about. A cubicle is bought and built with its whole block, so while its block
/// is under construction the cubicle counts as being unlocked, with the block's completion time.
/// </summary>
public sealed class CubicleUnlockUIData : UIData
{
    private BaseBuildingData? _buildingData;

    /// <summary>The building's record, or null.</summary>
    public BaseBuildingData? BuildingData => _buildingData;

    /// <summary>True when the record is a cubicle (building table type 2).</summary>
    public bool IsCubicle => _buildingData != null && BuildConfig.GetDataByKey(_buildingData.ID)?.Type == CubicleModule.CubicleBuildingType;

    /// <summary>The state the panel shows.</summary>
    public BuildingUnlockState UnlockState => Block is { State: EnumCubicleBlockStatus.Unlocking }
        ? BuildingUnlockState.InUnlocking
        : _buildingData?.UnlockState ?? BuildingUnlockState.Locked;

    /// <summary>Local time in ticks at which the running unlock completes.</summary>
    public long UnlockTick => Block is { State: EnumCubicleBlockStatus.Unlocking } block ? block.UnlockTick : _buildingData?.UnlockTick ?? 0;

    private CubicleBlockData? Block => IsCubicle ? CubicleBlockModule.GetCubicleBlockByCubicleId(_buildingData!.ID) : null;

    /// <summary>Chooses the building.</summary>
    public void AssembleUIData(BaseBuildingData? data) => _buildingData = data;
}
