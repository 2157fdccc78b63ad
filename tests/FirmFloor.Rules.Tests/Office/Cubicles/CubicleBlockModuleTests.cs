/*
 * Checks how blocks of cubicles move from Locked through ReadyToUnlock and Unlocking to Unlocked.
 * UnlockBlockOfCubicle takes a cubicle id, finds its block and either starts the wait or returns
 * the reason for refusing. A frame after the waiting time, or the next start of the game,
 * completes the unlocking, which opens the block's cubicles and makes the following block ready.
 * UpgradeFirstCubicleFully meets the prerequisite of block 2002 and has to run before that block
 * can be started.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;

namespace FirmFloor.Rules.Tests.Office.Cubicles;

public sealed class CubicleBlockModuleTests
{
    /// <summary>
    /// A cubicle inside block 2002, used to address that block.
    /// </summary>
    private const int BlockCubicle = 20107;

    [Fact]
    public void A_new_game_offers_block_2002_and_keeps_later_blocks_locked()
    {
        using var game = new RulesGame();

        Assert.Equal(EnumCubicleBlockStatus.Unlocked, CubicleBlockModule.GetCubicleBlockByBlockId(2001)!.State);
        Assert.Equal(EnumCubicleBlockStatus.ReadyToUnlock, CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.State);
        Assert.Equal(EnumCubicleBlockStatus.Locked, CubicleBlockModule.GetCubicleBlockByBlockId(2003)!.State);
        // Cubicle 20113 belongs to a block that is still locked, and this is reported as NotReady,
        // before any question of prerequisite or price.
        Assert.Equal(BlockUnlockResult.NotReady, CubicleBlockModule.UnlockBlockOfCubicle(20113));
    }

    [Fact]
    public void A_block_waits_for_its_prerequisite_then_unlocks_after_its_waiting_time()
    {
        using var game = new RulesGame();
        Assert.Equal(BlockUnlockResult.PrerequisiteMissing, CubicleBlockModule.UnlockBlockOfCubicle(BlockCubicle));

        UpgradeFirstCubicleFully();
        // Read after the upgrades, which spend from the same fund, so that the difference below is
        // only the block's price of 3000.
        var fund = FirmModule.GetCurrencyValue(CurrencyDefine.Fund);
        Assert.Equal(BlockUnlockResult.Started, CubicleBlockModule.UnlockBlockOfCubicle(BlockCubicle));
        Assert.Equal(fund - 3000, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        // A block that is already unlocking is refused in the same way as a locked one.
        Assert.Equal(BlockUnlockResult.NotReady, CubicleBlockModule.UnlockBlockOfCubicle(BlockCubicle));

        // The wait is 120 seconds: at 119 neither the cubicles nor the next block have changed,
        // and one second more completes everything in the same frame.
        game.Advance(TimeSpan.FromSeconds(119));
        game.Frame();
        Assert.Equal(EnumCubicleBlockStatus.Unlocking, CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.State);
        Assert.Equal(EnumCubicleBlockStatus.Locked, CubicleBlockModule.GetCubicleBlockByBlockId(2003)!.State);
        Assert.Equal(BuildingUnlockState.Locked, CubicleModule.GetCubicleDataByID(BlockCubicle)!.UnlockState);

        game.Advance(TimeSpan.FromSeconds(1));
        game.Frame();
        Assert.Equal(EnumCubicleBlockStatus.Unlocked, CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.State);
        Assert.Equal(EnumCubicleBlockStatus.ReadyToUnlock, CubicleBlockModule.GetCubicleBlockByBlockId(2003)!.State);
        Assert.All(CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.IncludedCubicles,
            id => Assert.Equal(BuildingUnlockState.Unlocked, CubicleModule.GetCubicleDataByID(id)!.UnlockState));
    }

    /// <summary>
    /// Time away counts toward the wait. After 30 seconds 90 of the 120 remain, give or take a
    /// second, and five further minutes exceed the rest, so the block is already unlocked after the
    /// restart with no frame run.
    /// </summary>
    [Fact]
    public void A_block_whose_time_ran_out_while_away_is_unlocked_at_the_next_start()
    {
        using var game = new RulesGame();
        UpgradeFirstCubicleFully();
        CubicleBlockModule.UnlockBlockOfCubicle(BlockCubicle);

        game.Restart(TimeSpan.FromSeconds(30));
        Assert.Equal(EnumCubicleBlockStatus.Unlocking, CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.State);
        Assert.InRange(CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.RemainingSeconds, 89, 90);

        game.Restart(TimeSpan.FromMinutes(5));
        Assert.Equal(EnumCubicleBlockStatus.Unlocked, CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.State);
        Assert.Equal(BuildingUnlockState.Unlocked, CubicleModule.GetCubicleDataByID(BlockCubicle)!.UnlockState);
        Assert.Equal(EnumCubicleBlockStatus.ReadyToUnlock, CubicleBlockModule.GetCubicleBlockByBlockId(2003)!.State);
    }

    private static void UpgradeFirstCubicleFully()
    {
        // The money has to cover all upgrades of the cubicle: a refusal for lack of funds also
        // ends the loop below and would leave the prerequisite unmet.
        FirmModule.ModCurrency(CurrencyDefine.Fund, 100_000);
        foreach (var partID in CubicleModule.GetCubicleDataByID(20101)!.PartsID)
        {
            // Each upgrade that goes through is paid for; the first refusal ends it.
            while (CubicleModule.UpgradeCubiclePart(20101, partID) == CubiclePartUpgradeError.NoError)
            {
            }
        }
    }
}
