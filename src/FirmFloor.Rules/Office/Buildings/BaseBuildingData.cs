using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Buildings;

/// <summary>A building or cubicle of the building table: its unlock state, its parts and a running unlock's end.</summary>
public class BaseBuildingData
{
    private readonly List<int> _partsID = [];
    private int _id;
    private BuildingUnlockState _unlockState;
    private long _unlockTick;

    /// <summary>The building table key.</summary>
    public int ID => _id;

    public BuildingUnlockState UnlockState => _unlockState;

    /// <summary>The part ids of the building, in table order.</summary>
    public IReadOnlyList<int> PartsID => _partsID;

    /// <summary>Local time in ticks at which a running unlock completes.</summary>
    public long UnlockTick => _unlockTick;

    /// <summary>Reads the building's state (and, while it is being unlocked, its completion time) from the archive.</summary>
    public static T LoadFormMemory<T>(int id)
        where T : BaseBuildingData, new()
    {
        var data = new T();
        BaseBuildingData building = data;
        building._id = id;
        data.SetUnlockState((BuildingUnlockState)ArchiveModule.Get(ArchiveCatalogueDefine.BuildingUnlockData + id, 0, (int)BuildingUnlockState.Locked, (int)BuildingUnlockState.InUnlocking));
        if (building._unlockState == BuildingUnlockState.InUnlocking)
        {
            building._unlockTick = ArchiveModule.Get(ArchiveCatalogueDefine.BuildingUnlockTick + id, 0L, 0L, DateTime.MaxValue.Ticks);
        }

        data.LoadExtraFromMemory();
        return data;
    }

    /// <summary>Sets the state in memory.</summary>
    public virtual void SetUnlockState(BuildingUnlockState state) => _unlockState = state;

    /// <summary>Takes the valid part ids from the row's PartsID column.</summary>
    public virtual void SetPartsID()
    {
        _partsID.Clear();
        foreach (var partID in BuildConfig.GetDataByKey(_id)?.Parts ?? [])
        {
            if (partID != 0)
            {
                _partsID.Add(partID);
            }
            else
            {
                LogModule.Error(string.Format(CultureInfo.InvariantCulture, "PartID  {0} in building {1} is invalid,pls check", partID, _id));
            }
        }
    }

    /// <summary>Writes the state, and the completion time while unlocking, to the archive.</summary>
    public virtual void SaveToMemory()
    {
        ArchiveModule.Set(ArchiveCatalogueDefine.BuildingUnlockData + _id, (int)_unlockState);
        if (_unlockState == BuildingUnlockState.InUnlocking)
        {
            ArchiveModule.Set(ArchiveCatalogueDefine.BuildingUnlockTick + _id, _unlockTick);
        }
    }

    /// <summary>Sets the completion time, unless an unlock is already running (it keeps its own end).</summary>
    public void SetCompleteTick(long tick)
    {
        if (_unlockState != BuildingUnlockState.InUnlocking)
        {
            _unlockTick = tick;
        }
    }

    /// <summary>Reads what a subclass stores beyond the state; called at the end of loading.</summary>
    protected virtual void LoadExtraFromMemory()
    {
    }
}
