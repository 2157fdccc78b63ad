using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Rules.Office.Tasks;

namespace FirmFloor.Game.App.Simulation;

/// <summary>
/// Plays as a careful player through the game's own operations: it collects the coffee when the machine's bubble
/// shows and spends it on levels, claims the tasks it reached,
/// hires into empty cubicles while the firm can carry the salaries, takes the free pool refresh, unlocks the next
/// block and the gym, and spends what is left on the cheapest part upgrade, first on the cubicle the next block
/// asks to be fitted out. It always keeps the salary bill in the Fund, and saves up for a block whose conditions
/// are met.
/// </summary>
public static class Autoplayer
{
    /// <summary>One round of decisions; call inside the game's context while the office runs.</summary>
    public static void Play()
    {
        CollectCoffee();
        ClaimTasks();
        LevelUpEmployees();
        Hire();
        RefreshPoolWhenFree();
        UnlockGym();
        if (UnlockNextBlock())
        {
            return;
        }

        UpgradeCheapestParts(NextBlockPrerequisites());
        UpgradeCheapestParts(null);
    }

    private static double Fund => FirmModule.GetCurrencyValue(CurrencyDefine.Fund);

    // Two days of salaries stay in the Fund, so a bad day never leaves the firm in debt.
    private static int Reserve => 2 * EmployeeModule.GetAllEmployeeDailySalary();

    private static bool CanSpend(int cost) => Fund - cost >= Reserve;

    private static void CollectCoffee()
    {
        // As a player: the bubble over the machine is the invitation, and the panel's bonus is taken when offered.
        if (CoffeeModule.CoffeeHaveMade <= 0 || !CoffeeModule.IsOffered)
        {
            return;
        }

        if (CoffeeModule.CanClaimBonusCoffee())
        {
            CoffeeModule.ClaimBonusCoffee();
        }
        else
        {
            CoffeeModule.ClaimCoffee();
        }
    }

    private static void ClaimTasks()
    {
        foreach (var task in TaskModule.Tasks.Where(task => TaskModule.IsDone(task.Key) && !TaskModule.IsClaimed(task.Key)).ToList())
        {
            TaskModule.Claim(task.Key);
        }
    }

    private static void LevelUpEmployees()
    {
        while (true)
        {
            var next = HiredEmployees()
                .Where(e => EmployeeLevelModule.CanLevelUp(e.ID))
                .OrderBy(e => EmployeeLevelModule.GetLevelUpCoffeeAmount(
                    e.GetPropertyValue<int>(EmployeePropertyDefine.Level), e.GetPropertyValue<int>(EmployeePropertyDefine.Quality)))
                .ThenBy(e => e.ID)
                .FirstOrDefault();
            if (next == null || !EmployeeLevelModule.LevelUp(next.ID))
            {
                return;
            }
        }
    }

    private static void Hire()
    {
        foreach (var cubicle in CubicleModule.AllCubicles.Where(c => c is { UnlockState: BuildingUnlockState.Unlocked, EmployeeID: 0 }).ToList())
        {
            var best = Candidates()
                .Where(c => Fund >= Reserve + c.Salary)
                .OrderByDescending(c => c.Profit)
                .ThenBy(c => c.Slot)
                .FirstOrDefault();
            if (best.Slot == 0 || !RecruitmentModule.HireEmployee(best.Slot, cubicle.ID))
            {
                return;
            }
        }
    }

    private static void RefreshPoolWhenFree()
    {
        var hasEmptyCubicle = CubicleModule.AllCubicles.Any(c => c is { UnlockState: BuildingUnlockState.Unlocked, EmployeeID: 0 });
        if (hasEmptyCubicle && !Candidates().Any() && RecruitmentModule.GetCDRemainTime() == 0)
        {
            RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FreePool);
        }
    }

    // True while a block's conditions are met but its price is not there yet: the player saves for it.
    private static bool UnlockNextBlock()
    {
        var block = CubicleBlockModule.Blocks.FirstOrDefault(b => b.State == EnumCubicleBlockStatus.ReadyToUnlock);
        if (block is not { IncludedCubicles.Count: > 0 })
        {
            return false;
        }

        var cubicle = block.IncludedCubicles[0];
        var row = BuildConfig.GetDataByKey(cubicle);
        if (row == null || !CubicleModule.CubicleUnlockableWithOtherBuild(cubicle))
        {
            return false;
        }

        var payable = row.Lock_needType != (int)CurrencyDefine.Fund || CanSpend(row.Lock_needValue);
        return !(payable && CubicleBlockModule.UnlockBlockOfCubicle(cubicle) == BlockUnlockResult.Started);
    }

    private static void UnlockGym()
    {
        var row = BuildConfig.GetDataByKey(BuildingModule.GymBuildingId);
        if (row != null && BuildingModule.GetGymData()?.UnlockState == BuildingUnlockState.Locked
            && (row.Lock_needType != (int)CurrencyDefine.Fund || CanSpend(row.Lock_needValue)))
        {
            BuildingModule.UnlockGym();
        }
    }

    // The cubicles whose part levels the next block waits for; empty when it waits for none.
    private static HashSet<int> NextBlockPrerequisites()
    {
        var block = CubicleBlockModule.Blocks.FirstOrDefault(b => b.State == EnumCubicleBlockStatus.ReadyToUnlock);
        var needs = block is { IncludedCubicles.Count: > 0 } ? BuildConfig.GetDataByKey(block.IncludedCubicles[0])?.Prerequisites : null;
        return (needs ?? [])
            .Where(need => need.Value == -1 && need.Building != 0)
            .Select(need => need.Building)
            .ToHashSet();
    }

    // The cheapest affordable part first, of the given cubicles only, or of every staffed one for null.
    private static void UpgradeCheapestParts(HashSet<int>? cubicles)
    {
        while (true)
        {
            var cheapest = CubicleModule.AllCubicles
                .Where(c => c is { UnlockState: BuildingUnlockState.Unlocked } && (cubicles?.Contains(c.ID) ?? c.EmployeeID != 0))
                .SelectMany(c => c.PartsID.Select(partID => (Cubicle: c.ID, Part: partID)))
                .Where(p => CubicleModule.CanCubiclePartUpgrade(p.Part) == CubiclePartUpgradeError.NoError)
                .Select(p => (p.Cubicle, p.Part, Cost: CubicleModule.GetCubiclePartDataByID(p.Part)!.GetNextLevelCost()))
                .Where(p => CanSpend(p.Cost))
                .OrderBy(p => p.Cost)
                .ThenBy(p => p.Part)
                .FirstOrDefault();
            if (cheapest.Part == 0 || CubicleModule.UpgradeCubiclePart(cheapest.Cubicle, cheapest.Part) != CubiclePartUpgradeError.NoError)
            {
                return;
            }
        }
    }

    private static IEnumerable<EmployeeData> HiredEmployees() =>
        EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData).Where(EmployeeModule.IsHired);

    private static IEnumerable<(int Slot, int Salary, int Profit)> Candidates()
    {
        for (var slot = 1; slot <= 3; slot++)
        {
            var open = slot < 3 || RecruitmentModule.SlotType == RecruitSlotType.Unlocked;
            if (open && RecruitmentModule.GetDataByID(slot) is { IsHireable: true } candidate)
            {
                var salary = candidate.GetPropertyValue<int>(EmployeePropertyDefine.SalaryExpected);
                var produce = candidate.GetPropertyValue<int>(EmployeePropertyDefine.Produce);
                var hours = candidate.GetPropertyValue<int>(EmployeePropertyDefine.ExpectedWorkhour);
                yield return (slot, salary, (produce * hours) - salary);
            }
        }
    }
}
