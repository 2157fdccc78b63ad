using System.Globalization;

namespace FirmFloor.Rules.Persistence;

/// <summary>
/// The archive's key texts. Where a number follows (building, pool, block, day), its decimal digits come directly
/// after the text, with no separator: use <see cref="Compose"/>.
/// </summary>
public static class ArchiveCatalogueDefine
{
    /// <summary>Followed by the currency's name; written as double.</summary>
    public const string FirmCurrency = "FirmCurrency";

    /// <summary>Next employee id to hand out (int).</summary>
    public const string EmployeeIDCounting = "EmployeeIDCounting";

    /// <summary>Ids of the firm's employees (list of int).</summary>
    public const string EmployeeIDCurrent = "CurrentEmployeeID";

    /// <summary>Ids with a record kept for the day's settlement (list of int).</summary>
    public const string EmployeeIDArchived = "ArchivedEmployeeID";

    /// <summary>1 once the first employee has been created (int).</summary>
    public const string StartEmployeeInit = "StartEmployeeInit";

    /// <summary>First part of every employee property and skill key.</summary>
    public const string EmployeeID = "EmployeeID_";

    /// <summary>Followed by the record state's name.</summary>
    public const string EmployeeDataType = "EmployeeDataType_";

    /// <summary>Followed by the property's name.</summary>
    public const string EmployeeProperty = "EmployeeProperty_";

    /// <summary>Followed by the skill's index.</summary>
    public const string EmployeeSkill = "EmployeeSkill_";

    /// <summary>Followed by the skill property's name.</summary>
    public const string EmployeeSkillProperty = "EmployeeSkillProperty_";

    /// <summary>Whether the recruitment pool has ever been generated.</summary>
    public const string RecruitInitData = "RecruitInitData";

    /// <summary>Third recruitment slot bought.</summary>
    public const string RecruitDiamondSlotUnlock = "RecruitDiamondSlotUnlock";

    /// <summary>Day number of the last daily reset of refresh counts (int).</summary>
    public const string RecruitRefreshDate = "RecruitRefreshDate";

    /// <summary>Followed by the pool id: refreshes of that pool today (int).</summary>
    public const string RecuritDailyRefreshTime = "RecuritDailyRefreshTime";

    /// <summary>Followed by the pool id: position in the guaranteed-candidate cycle (int).</summary>
    public const string RecruitRefreshTime = "RecruitRefreshTime";

    /// <summary>Unix seconds at which the free refresh is available again (long).</summary>
    public const string RecruitRVFreeTimeStamp = "RecruitRVFreeTimeStamp";

    /// <summary>Followed by the building id: unlock state (int).</summary>
    public const string BuildingUnlockData = "BuildDataUnlockState_";

    /// <summary>Followed by the building id: moment the construction finishes (long ticks).</summary>
    public const string BuildingUnlockTick = "BuildingUnlockTick_";

    /// <summary>Followed by the cubicle id: id of the seated employee, 0 for none (int).</summary>
    public const string CubicleEmployee = "CubicleDataEmployee_";

    /// <summary>Followed by the part id: level of the part (int).</summary>
    public const string PartData = "PartData_";

    /// <summary>Number of the current day (int).</summary>
    public const string ElapsedDays = "ElapsedDays";

    /// <summary>Last day number for which the new-day changes were applied (int).</summary>
    public const string SettlementDays = "SettlementDays";

    /// <summary>Followed by the day number: meetings held that day (int).</summary>
    public const string MeetingCountToday = "MeetingCountToday";

    /// <summary>A meeting has been held today (bool).</summary>
    public const string MeetingIsHeld = "MeetingIsHeld";

    /// <summary>Game minutes elapsed today (int).</summary>
    public const string TodayElapsedMinutes = "TodayElapsedMinutes";

    /// <summary>Cups waiting in the coffee machine (int).</summary>
    public const string CoffeeInMachine = "CoffeeInMachine";

    /// <summary>Moment of the last coffee collection (long ticks).</summary>
    public const string CoffeeMakeBegin = "CoffeeMakeBegin";

    /// <summary>Moment of the last pause (long ticks).</summary>
    public const string OfflineMoment = "OfflineMoment";

    /// <summary>Display language.</summary>
    public const string CurrentLanguage = "CurrentLanguage";

    /// <summary>Followed by the block id: state of a cubicle block.</summary>
    public const string CubicleBlockStatus = "CubicleBlockStatus";

    /// <summary>Followed by the block id: moment its construction finishes (long ticks).</summary>
    public const string CubicleBlockUnlockTicks = "CubicleBlockUnlockTicks";

    /// <summary>Moment of the first start, 0 before it (long ticks).</summary>
    public const string FirstLoginTime = "FirstLoginTime";

    /// <summary>Followed by the event token: 1 once that attribution event was sent (int).</summary>
    public const string AdjustTrackedEvent = "AdjustEvent";

    /// <summary>Playing time accumulated towards the first-day events (float).</summary>
    public const string AdjustFirst24Hours = "AdjustFirst24Hours";

    /// <summary>Followed by a column name ("Day", "Fund", "Revenue", ...): the firm's daily records, one entry per settled day, oldest first (list of int).</summary>
    public const string FirmHistory = "FirmHistory";

    /// <summary>Followed by a counter name ("Hires", "Firings", "Unlocks", "Levels"): what the current day has seen so far (int).</summary>
    public const string FirmToday = "FirmToday";

    /// <summary>Income of each clock hour of the current day, by hour of the day (list of 24 int).</summary>
    public const string FirmTodayHourly = "FirmTodayHourly";

    /// <summary>The day the hourly income belongs to (int).</summary>
    public const string FirmTodayDay = "FirmTodayDay";

    /// <summary>The days whose report the player has read (list of int).</summary>
    public const string MailReadDays = "MailReadDays";

    /// <summary>Followed by "Seconds", "Cups", "Moment" or "Read": the last welcome-back letter (long, int, long ticks, bool).</summary>
    public const string MailWelcome = "MailWelcome";

    /// <summary>The tasks whose reward has been claimed (list of int).</summary>
    public const string TaskClaimed = "TaskClaimed";

    /// <summary>The game day the store's prices belong to (int).</summary>
    public const string StoreDay = "StoreDay";

    /// <summary>Followed by the exchange's key: its uses on that day (int).</summary>
    public const string StoreUses = "StoreUses";

    /// <summary>How money is written: 0 short, 1 in full (int).</summary>
    public const string NumberNotation = "NumberNotation";

    /// <summary>A key text directly followed by the decimal digits of <paramref name="number"/>.</summary>
    public static string Compose(string keyText, long number) =>
        keyText + number.ToString(CultureInfo.InvariantCulture);
}
