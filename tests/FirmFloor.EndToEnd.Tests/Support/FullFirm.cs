using FirmFloor.Engine.Hosting;
using FirmFloor.Game.App;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Recruitment;

namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>
/// Prepares a save, headless, of a firm with every block and the gym unlocked and someone in every cubicle, the way a
/// player gets there: Fund given, parts upgraded where a block asks for it, blocks and the gym bought and waited for,
/// candidates hired. The game is paused at the end, so the save is written.
/// </summary>
internal static class FullFirm
{
    private const int Rounds = 50;

    public static void Prepare(string dataDirectory)
    {
        var runner = HeadlessGame.Loaded(dataDirectory, seed: 7, new ManualClock(DateTime.UtcNow.AddDays(-3), TimeSpan.Zero));
        var app = runner.App;

        for (var round = 0; round < Rounds && !In(app, IsComplete); round++)
        {
            In(app, () =>
            {
                BuyWhatIsOnOffer();
                return true;
            });
            runner.Sleep(TimeSpan.FromHours(12));
            runner.Step(5);
        }

        Assert.True(In(app, IsComplete), "not every block and the gym could be unlocked and staffed: " + In(app, Describe));
        runner.Quit();
    }

    private static bool IsComplete() =>
        CubicleBlockModule.Blocks.Count > 0
        && CubicleBlockModule.Blocks.All(block => block.State == EnumCubicleBlockStatus.Unlocked)
        && BuildingModule.IsGYMUnlock()
        && CubicleModule.AllCubicles.All(cubicle => cubicle.EmployeeID != 0);

    private static string Describe() =>
        string.Join(", ", CubicleBlockModule.Blocks.Select(block => $"block {block.BlockId} {block.State}"))
        + $"; gym {BuildingModule.GetGymData()?.UnlockState}"
        + $"; empty cubicles {string.Join(" ", CubicleModule.AllCubicles.Where(cubicle => cubicle.EmployeeID == 0).Select(cubicle => $"{cubicle.ID}/{cubicle.UnlockState}"))}"
        + $"; first hireable slot {HireableSlot()}";

    private static void BuyWhatIsOnOffer()
    {
        FirmModule.ModCurrency(CurrencyDefine.Fund, 100_000_000);
        FirmModule.ModCurrency(CurrencyDefine.Diamond, 100_000);
        UpgradeEveryPart();
        foreach (var block in CubicleBlockModule.Blocks.Where(block => block.State == EnumCubicleBlockStatus.ReadyToUnlock))
        {
            foreach (var cubicle in block.IncludedCubicles)
            {
                CubicleBlockModule.UnlockBlockOfCubicle(cubicle);
            }
        }

        BuildingModule.UnlockGym();
        HireIntoEmptyCubicles();
    }

    private static void UpgradeEveryPart()
    {
        foreach (var cubicle in CubicleModule.AllCubicles.Where(cubicle => cubicle.UnlockState == BuildingUnlockState.Unlocked))
        {
            foreach (var part in cubicle.PartsID)
            {
                // Each upgrade that goes through is paid for; the first refusal ends it.
                while (CubicleModule.UpgradeCubiclePart(cubicle.ID, part) == CubiclePartUpgradeError.NoError)
                {
                }
            }
        }
    }

    private static void HireIntoEmptyCubicles()
    {
        RecruitmentModule.UnlockSlot();

        foreach (var cubicle in CubicleModule.AllCubicles.Where(cubicle => cubicle is { UnlockState: BuildingUnlockState.Unlocked, EmployeeID: 0 }).ToList())
        {
            // A hired candidate leaves the slot empty until the pool is refreshed, as the player does for Fund.
            if (HireableSlot() == 0)
            {
                RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FundPool);
            }

            if (HireableSlot() is var slot and not 0)
            {
                RecruitmentModule.HireEmployee(slot, cubicle.ID);
            }
        }
    }

    private static int HireableSlot() =>
        Enumerable.Range(1, 3).FirstOrDefault(slot => RecruitmentModule.GetDataByID(slot) is { IsHireable: true }
            && (slot < 3 || RecruitmentModule.SlotType == RecruitSlotType.Unlocked));

    private static T In<T>(FirmFloorApp app, Func<T> query)
    {
        using var scope = app.Context!.Enter();
        return query();
    }
}
