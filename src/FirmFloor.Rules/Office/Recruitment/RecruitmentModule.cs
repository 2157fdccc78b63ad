using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Containers;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Random;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Recruitment;

/// <summary>
/// The three-slot recruitment pool: refreshed for Fund, for free on a timer (else a few times a day) or for
/// Diamond, with a guaranteed better candidate every few refreshes; the third slot is bought with Diamond.
/// </summary>
public sealed class RecruitmentModule : MessagingModule<RecruitmentModule>
{
    /// <summary>The pool refreshed for Fund.</summary>
    public const int FundPool = 70001;

    /// <summary>The pool refreshed for free on a timer, otherwise a limited number of times a day.</summary>
    public const int FreePool = 70002;

    /// <summary>The pool refreshed for Diamond.</summary>
    public const int DiamondPool = 70003;

    // Refresh counts read back from the archive stay far from the int limit, so counting on never wraps.
    private const int MaxRefreshCount = 1_000_000;

    /// <summary>The cubicle of the first employee.</summary>
    public const int StartCubicle = 20101;

    private const int SlotCount = 3;

    private readonly Map<int, RecruitData> _recruitDataDic = new();
    private RecruitSlotType _recruitSlotType = RecruitSlotType.Locked;
    private long _freeRVRefreshTimestamp;

    private static RecruitmentModule? Instance => GameContext.Get<RecruitmentModule>();

    /// <summary>State of slot 3.</summary>
    public static RecruitSlotType SlotType => Instance?._recruitSlotType ?? RecruitSlotType.Undefined;

    /// <summary>Scene set-up: the pool (drawn on a new game), the free timer, today's counts and the first employee.</summary>
    public static void InitModuleInGameScene()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module._recruitDataDic.Clear();
        var init = ArchiveModule.Get(ArchiveCatalogueDefine.RecruitInitData, RecruitInitType.Undefined);
        module._recruitSlotType = ArchiveModule.Get(ArchiveCatalogueDefine.RecruitDiamondSlotUnlock, RecruitSlotType.Locked);
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            var candidate = new RecruitData(slot);
            module._recruitDataDic.Add(slot, candidate);
            if (slot == SlotCount && module._recruitSlotType != RecruitSlotType.Unlocked)
            {
                break;
            }

            if (init == RecruitInitType.Inited)
            {
                candidate.LoadPendingData();
                candidate.InitSkill();
            }
            else
            {
                candidate.RandomNewProperty(DrawTemplate(FundPool, minimum: false));
            }
        }

        if (init == RecruitInitType.Undefined)
        {
            ArchiveModule.Set(ArchiveCatalogueDefine.RecruitInitData, RecruitInitType.Inited);
        }

        module._freeRVRefreshTimestamp = ArchiveModule.Get(ArchiveCatalogueDefine.RecruitRVFreeTimeStamp, 0L);
        LogModule.Debug("FREE RV TIME  " + module._freeRVRefreshTimestamp.ToString(CultureInfo.InvariantCulture));

        var today = GameNow.LocalDayNumber;
        if (ArchiveModule.Get(ArchiveCatalogueDefine.RecruitRefreshDate, 0) < today)
        {
            ArchiveModule.Set(ArchiveCatalogueDefine.RecruitRefreshDate, today);
            ArchiveModule.Set(DailyKey(FreePool), 0);
        }

        CreateStartEmployee();
    }

    /// <summary>The candidate of a slot, or null.</summary>
    public static RecruitData? GetDataByID(int slot) => Instance?._recruitDataDic.GetDataByKey(slot);

    /// <summary>
    /// Hires the candidate of <paramref name="slot"/> into <paramref name="cubicleID"/>. Refused (false, nothing
    /// changed) unless the slot is open, its candidate still waiting and the cubicle unlocked and empty.
    /// </summary>
    public static bool HireEmployee(int slot, int cubicleID)
    {
        var candidate = GetDataByID(slot);
        var slotOpen = slot != SlotCount || SlotType == RecruitSlotType.Unlocked;
        if (!slotOpen || candidate is not { IsHireable: true })
        {
            return false;
        }

        var cubicle = CubicleModule.GetCubicleDataByID(cubicleID);
        if (cubicle is not { UnlockState: BuildingUnlockState.Unlocked, EmployeeID: 0 })
        {
            return false;
        }

        var newID = ArchiveModule.Get(ArchiveCatalogueDefine.EmployeeIDCounting, 1, 1, int.MaxValue - 1);
        ArchiveModule.Set(ArchiveCatalogueDefine.EmployeeIDCounting, newID + 1);
        var employee = candidate.NewRecruit(newID, cubicleID);
        EmployeeModule.AddNewEmployeeInFirm(employee);
        CubicleModule.SetEmployeeOnCubicle(cubicleID, newID);

        GameUIChannel.DispatchMsg(GameMessagePool.Get<RecruitmentCompleteMessage>());
        CubicleModule.FlushDisplay();
        EmployeeModule.DispatchMsg(GameMessagePool.Get<EmployeeHiredMessage>()?.Assemble(newID, cubicleID));
        return true;
    }

    /// <summary>Seconds until the free refresh is available again; 0 when it is.</summary>
    public static long GetCDRemainTime()
    {
        var stamp = Instance?._freeRVRefreshTimestamp ?? 0;
        var now = GameNow.UnixSeconds;
        return stamp == 0 || stamp <= now ? 0 : stamp - now;
    }

    /// <summary>Whether <paramref name="pool"/> can be refreshed now, and why not.</summary>
    public static RecruitPoolRefreshError CanRefreshRecruitmentPool(int pool)
    {
        var row = RecruitConfig.GetDataByKey(pool);
        if (row == null)
        {
            LogModule.Error(string.Format(CultureInfo.InvariantCulture, "RecruitTemplate ID : {0} is not exist!", pool));
            return RecruitPoolRefreshError.ConfigError;
        }

        if (pool == FreePool && GetCDRemainTime() == 0)
        {
            return RecruitPoolRefreshError.NoError;
        }

        if (row.MaxRefresh != -1 && ArchiveModule.Get(DailyKey(pool), 0, 0, MaxRefreshCount) >= row.MaxRefresh)
        {
            return RecruitPoolRefreshError.RefreshTimeLimited;
        }

        return row.Type switch
        {
            (int)CurrencyDefine.Fund when !FirmModule.IsCurrencyEnough(CurrencyDefine.Fund, row.Value) => RecruitPoolRefreshError.NotEnoughFund,
            (int)CurrencyDefine.Diamond when !FirmModule.IsCurrencyEnough(CurrencyDefine.Diamond, row.Value) => RecruitPoolRefreshError.NotEnoughDiamond,
            _ => RecruitPoolRefreshError.NoError,
        };
    }

    /// <summary>
    /// Draws new candidates from <paramref name="pool"/> and pays for it. Refused, with nothing taken, for the reason
    /// <see cref="CanRefreshRecruitmentPool"/> gives.
    /// </summary>
    public static RecruitPoolRefreshError RefreshRecruitmentPool(int pool)
    {
        var error = CanRefreshRecruitmentPool(pool);
        var module = Instance;
        var row = RecruitConfig.GetDataByKey(pool);
        if (error != RecruitPoolRefreshError.NoError || module == null || row == null)
        {
            return error;
        }

        var m = row.MinimuTimes;
        var c = ArchiveModule.Get(ArchiveCatalogueDefine.RecruitRefreshTime + pool, 0, 0, MaxRefreshCount) + 1;
        if (m != -1 && m != 0 && c >= m && c % m == 0)
        {
            module.Redraw(1, DrawTemplate(pool, minimum: true));
            module.Redraw(2, row.RefreshWorkers.Draw(2)!.ElementAtOrDefault(1));
        }
        else
        {
            var keys = row.RefreshWorkers.Draw(3)!;
            for (var slot = 1; slot <= SlotCount; slot++)
            {
                module.Redraw(slot, keys.ElementAtOrDefault(slot - 1));
            }
        }

        module.Pay(pool, row);
        ArchiveModule.Set(ArchiveCatalogueDefine.RecruitRefreshTime + pool, c <= m ? c : 1);
        GameUIChannel.DispatchMsg(GameMessagePool.Get<RecruitmentRefreshMessage>());
        return RecruitPoolRefreshError.NoError;
    }

    /// <summary>
    /// Refreshes of <paramref name="pool"/> made since its last guaranteed one (0 up to one less than its cycle), so
    /// a counter at cycle − 1 means the next refresh is the guaranteed one; 0 for a pool without a guarantee. The
    /// stored cycle position stays at the full cycle after a guaranteed refresh, which must not read as "due".
    /// </summary>
    public static int GetGuaranteeProgress(int pool)
    {
        var m = RecruitConfig.GetDataByKey(pool)?.MinimuTimes ?? 0;
        return m <= 0 ? 0 : ArchiveModule.Get(ArchiveCatalogueDefine.RecruitRefreshTime + pool, 0) % m;
    }

    /// <summary>Slot 3 is still locked and the firm has its Diamond price.</summary>
    public static bool CanUnlockSlot() =>
        Instance is { } module
        && module._recruitSlotType != RecruitSlotType.Unlocked
        && FirmModule.IsCurrencyEnough(CurrencyDefine.Diamond, Global("RecruitCell"));

    /// <summary>Buys slot 3, which gets a fresh candidate at once; false, with nothing taken, unless <see cref="CanUnlockSlot"/>.</summary>
    public static bool UnlockSlot()
    {
        var module = Instance;
        if (module == null || !CanUnlockSlot())
        {
            return false;
        }

        module._recruitSlotType = RecruitSlotType.Unlocked;
        ArchiveModule.Set(ArchiveCatalogueDefine.RecruitDiamondSlotUnlock, RecruitSlotType.Unlocked);
        FirmModule.ModCurrency(CurrencyDefine.Diamond, -Global("RecruitCell"));
        module.Redraw(SlotCount, DrawTemplate(FreePool, minimum: false));
        GameUIChannel.DispatchMsg(GameMessagePool.Get<RecruitmentRefreshMessage>());
        return true;
    }

    /// <summary>A new game's first employee (id 1, quality 1) at cubicle 20101; nothing once it exists.</summary>
    public static void CreateStartEmployee()
    {
        if (ArchiveModule.Get(ArchiveCatalogueDefine.StartEmployeeInit, 0) == 1)
        {
            return;
        }

        var candidate = new RecruitData(0);
        candidate.RandomNewProperty(DrawTemplate(FundPool, minimum: false));
        ArchiveModule.Set(ArchiveCatalogueDefine.EmployeeIDCounting, 2);
        var employee = candidate.NewRecruit(1, StartCubicle);
        employee.RefreshPropertyValue(EmployeePropertyDefine.Quality, 1);
        EmployeeModule.AddNewEmployeeInFirm(employee);
        CubicleModule.SetEmployeeOnCubicle(StartCubicle, 1);
        ArchiveModule.Set(ArchiveCatalogueDefine.StartEmployeeInit, 1);
    }

    /// <summary>A name for a new employee: the male (gender 1) or female name of a random name row.</summary>
    public static string GetNewName(int gender)
    {
        var row = NameConfig.GetDataByKey(RandomRange.Range(1001, 2000));
        return (gender == 1 ? row?.MaleName : row?.FemaleName) ?? string.Empty;
    }

    private static string DailyKey(int pool) => ArchiveCatalogueDefine.RecuritDailyRefreshTime + pool;

    private static int Global(string key) => GlobalConfig.GetDataByKey(key)?.Goobal_num ?? 0;

    private static int DrawTemplate(int pool, bool minimum)
    {
        var row = RecruitConfig.GetDataByKey(pool);
        return (minimum ? row?.MinimuWorkers : row?.RefreshWorkers)?.DrawOne() ?? 0;
    }


    // A slot without a drawn template keeps its current candidate.
    private void Redraw(int slot, int templateID)
    {
        if (templateID != 0 && _recruitDataDic.GetDataByKey(slot) is { } candidate)
        {
            candidate.RandomNewProperty(templateID);
        }
    }

    private void Pay(int pool, RecruitTemplate row)
    {
        switch (pool)
        {
            case FreePool when GetCDRemainTime() == 0:
                _freeRVRefreshTimestamp = GameNow.UnixSeconds + row.FreeInterval;
                ArchiveModule.Set(ArchiveCatalogueDefine.RecruitRVFreeTimeStamp, _freeRVRefreshTimestamp);
                break;
            case FreePool:
                ArchiveModule.Set(DailyKey(pool), ArchiveModule.Get(DailyKey(pool), 0, 0, MaxRefreshCount) + 1);
                break;
            case FundPool:
                FirmModule.ModCurrency(CurrencyDefine.Fund, -row.Value);
                break;
            case DiamondPool:
                FirmModule.ModCurrency(CurrencyDefine.Diamond, -row.Value);
                break;
        }
    }
}
