using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.History;

namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>Owns the cubicle blocks: the floor grows block by block, each after its waiting time.</summary>
public sealed class CubicleBlockModule : MessagingModule<CubicleBlockModule>
{
    private readonly List<CubicleBlockData> _cubicleBlocks = [];

    private static CubicleBlockModule? Instance => GameContext.Get<CubicleBlockModule>();

    /// <summary>The blocks, in table order.</summary>
    public static IReadOnlyList<CubicleBlockData> Blocks => Instance?._cubicleBlocks ?? [];

    /// <summary>Scene set-up: one block per table row; a block whose time ran out while away is completed now.</summary>
    public static void InitInScene()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module._cubicleBlocks.Clear();
        for (var i = 0; i < TableGroupConfig.Count; i++)
        {
            if (TableGroupConfig.GetDataByIndex(i) is { } row)
            {
                module._cubicleBlocks.Add(new CubicleBlockData(row));
            }
        }

        var completed = module._cubicleBlocks.Where(block => block.RectifyStatus()).ToList();
        foreach (var block in completed)
        {
            module.Complete(block);
        }

        RefreshAllBlocksAppearance();
        if (completed.Count > 0)
        {
            // The cubicles were drawn before the blocks were read; the ones unlocked now must show so.
            CubicleModule.FlushDisplay();
            CubicleModule.AnnounceBuilt(completed.SelectMany(block => block.IncludedCubicles));
        }
    }

    /// <summary>The block, or null.</summary>
    public static CubicleBlockData? GetCubicleBlockByBlockId(int id) => Instance?._cubicleBlocks.Find(block => block.BlockId == id);

    /// <summary>The first block that contains the cubicle, or null.</summary>
    public static CubicleBlockData? GetCubicleBlockByCubicleId(int cubicleId) =>
        Instance?._cubicleBlocks.Find(block => block.IncludedCubicles.Contains(cubicleId));

    /// <summary>Announces that the blocks changed, so the floor shows each in its state again.</summary>
    public static void RefreshAllBlocksAppearance() => DispatchMsg(GameMessagePool.Get<CubicleBlocksChangedMessage>());

    /// <summary>
    /// Buys the block that contains the cubicle: the cubicle's row sets the prerequisites and the price; the block
    /// must be the one on offer. On success the block is under construction for its waiting time.
    /// </summary>
    public static BlockUnlockResult UnlockBlockOfCubicle(int cubicleID)
    {
        var block = GetCubicleBlockByCubicleId(cubicleID);
        var row = BuildConfig.GetDataByKey(cubicleID);
        if (block is not { State: EnumCubicleBlockStatus.ReadyToUnlock } || row == null)
        {
            return BlockUnlockResult.NotReady;
        }

        if (!CubicleModule.CubicleUnlockableWithOtherBuild(cubicleID))
        {
            return BlockUnlockResult.PrerequisiteMissing;
        }

        if (!CubicleModule.CubicleUnlockable(cubicleID))
        {
            return BlockUnlockResult.NotEnoughCurrency;
        }

        if (row.Lock_needType != 0)
        {
            FirmModule.ModCurrency((CurrencyDefine)row.Lock_needType, -row.Lock_needValue);
        }

        block.SwitchToUnlockingStatus();
        RefreshAllBlocksAppearance();
        FirmHistoryModule.NoteUnlock();
        return BlockUnlockResult.Started;
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (!_cubicleBlocks.Exists(block => block.IsUnlockDue))
        {
            return;
        }

        var due = _cubicleBlocks.Where(block => block.IsUnlockDue).ToList();

        foreach (var block in due)
        {
            Complete(block);
        }

        RefreshAllBlocksAppearance();
        CubicleModule.FlushDisplay();
        CubicleModule.AnnounceBuilt(due.SelectMany(block => block.IncludedCubicles));
    }

    private void Complete(CubicleBlockData block) =>
        block.ProcessDataAfterUnlock(_cubicleBlocks.Find(next => next.BlockId == block.BlockId + 1));
}
