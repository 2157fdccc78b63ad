using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>A block of cubicles that unlocks as a whole after its waiting time.</summary>
public sealed class CubicleBlockData
{
    /// <summary>The block every new game starts with.</summary>
    public const int FirstBlockId = 2001;

    /// <summary>The block a new game offers first.</summary>
    public const int FirstLockedBlockId = 2002;

    private readonly TableGroupTemplate _config;

    /// <summary>Reads the block's state; block 2001 is always unlocked, 2002 starts ready to unlock, later blocks locked.</summary>
    public CubicleBlockData(TableGroupTemplate config)
    {
        _config = config;
        BlockId = config.Key;
        IncludedCubicles = config.Cubicles;
        UnlockTips = config.UnlockTips ?? string.Empty;
        State = BlockId == FirstBlockId
            ? EnumCubicleBlockStatus.Unlocked
            : ArchiveModule.Get(ArchiveCatalogueDefine.CubicleBlockStatus + BlockId,
                BlockId == FirstLockedBlockId ? EnumCubicleBlockStatus.ReadyToUnlock : EnumCubicleBlockStatus.Locked);
    }

    public int BlockId { get; }

    /// <summary>The cubicles of the block.</summary>
    public IReadOnlyList<int> IncludedCubicles { get; }

    /// <summary>The block's state.</summary>
    public EnumCubicleBlockStatus State { get; private set; }

    /// <summary>Local time in ticks at which a running unlock completes.</summary>
    public long UnlockTick { get; private set; }

    /// <summary>The localization key of the block's unlock hint.</summary>
    public string UnlockTips { get; }

    /// <summary>Seconds left until a running unlock completes; 0 otherwise.</summary>
    public long RemainingSeconds =>
        State == EnumCubicleBlockStatus.Unlocking ? Math.Max(0, (UnlockTick - GameNow.LocalTicks) / TimeSpan.TicksPerSecond) : 0;

    /// <summary>For a block under construction: reads its completion time; true when that time has passed.</summary>
    public bool RectifyStatus()
    {
        if (State != EnumCubicleBlockStatus.Unlocking)
        {
            return false;
        }

        UnlockTick = ArchiveModule.Get(ArchiveCatalogueDefine.CubicleBlockUnlockTicks + BlockId, GameNow.LocalTicks, 0L, DateTime.MaxValue.Ticks);
        return IsUnlockDue;
    }

    /// <summary>A block under construction whose time is up.</summary>
    public bool IsUnlockDue => State == EnumCubicleBlockStatus.Unlocking && GameNow.LocalTicks >= UnlockTick;

    /// <summary>Starts construction: the block completes Lock_needTime seconds from now.</summary>
    public void SwitchToUnlockingStatus()
    {
        SetState(EnumCubicleBlockStatus.Unlocking);
        UnlockTick = GameNow.LocalTicks + (_config.Lock_needTime * TimeSpan.TicksPerSecond);
        ArchiveModule.Set(ArchiveCatalogueDefine.CubicleBlockUnlockTicks + BlockId, UnlockTick);
    }

    /// <summary>Completes the unlock: the block and its cubicles are unlocked and the next block is offered.</summary>
    public void ProcessDataAfterUnlock(CubicleBlockData? nextBlock)
    {
        SetState(EnumCubicleBlockStatus.Unlocked);
        foreach (var cubicleID in IncludedCubicles)
        {
            CubicleModule.SetCubicleUnlockState(cubicleID, BuildingUnlockState.Unlocked);
        }

        nextBlock?.SetState(EnumCubicleBlockStatus.ReadyToUnlock);
    }

    /// <summary>Sets and saves the state.</summary>
    public void SetState(EnumCubicleBlockStatus state)
    {
        State = state;
        ArchiveModule.Set(ArchiveCatalogueDefine.CubicleBlockStatus + BlockId, state);
    }
}
