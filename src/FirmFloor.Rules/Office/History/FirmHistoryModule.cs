using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.History;

/// <summary>
/// The firm's history: one record per settled day (the last <see cref="MaxDays"/> kept), written to the archive at
/// the settlement, and the current day's hourly income and events so far. A save from before the history starts it
/// on its next settlement. Announces a new record with <see cref="FirmHistoryChangedMessage"/>.
/// </summary>
public sealed class FirmHistoryModule : MessagingModule<FirmHistoryModule>
{
    /// <summary>The most days kept.</summary>
    public const int MaxDays = 400;

    /// <summary>Clock hours in a day.</summary>
    public const int HoursPerDay = 24;

    private static readonly string[] _columns = ["Day", "Fund", "Revenue", "Salaries", "Employees", "Coffee", "Hires", "Firings", "Unlocks", "Levels"];

    private readonly List<FirmDayRecord> _days = [];
    private int[] _hourly = new int[HoursPerDay];
    private long _revenueSeen;

    private static FirmHistoryModule? Instance => GameContext.Get<FirmHistoryModule>();

    /// <summary>The settled days, oldest first; empty without the module.</summary>
    public static IReadOnlyList<FirmDayRecord> Days => Instance?._days ?? [];

    /// <summary>Income of each clock hour of the current day so far, by hour of the day; empty without the module.</summary>
    public static IReadOnlyList<int> TodayHourlyIncome => Instance?._hourly ?? [];

    /// <summary>What the current day has seen so far: hires, firings, unlocks and levels gained.</summary>
    public static (int Hires, int Firings, int Unlocks, int Levels) Today =>
        (Counter("Hires"), Counter("Firings"), Counter("Unlocks"), Counter("Levels"));

    /// <inheritdoc />
    public override void InitModule()
    {
        Load();
        UIChannel.AddMsgListener<FlushTimeMessage>(OnMinute);
        EmployeeModule.AddMsgListener<EmployeeHiredMessage>(_ => Count("Hires"));
        EmployeeModule.AddMsgListener<EmployeeFiredMessage>(_ => Count("Firings"));
    }

    /// <summary>A block or room was bought.</summary>
    public static void NoteUnlock() => Count("Unlocks");

    /// <summary>An employee gained a level.</summary>
    public static void NoteLevelGained() => Count("Levels");

    /// <summary>
    /// Writes the record of the day being settled: call after the salaries were paid and before the day counter
    /// moves on. The day's counters and hourly income start again.
    /// </summary>
    public static void RecordDay()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module.BookIncome(GameTimeModule.GetTodayElapsedMinutes());
        var today = Today;
        var record = new FirmDayRecord(
            GameTimeModule.GetElapsedDays(),
            Whole(FirmModule.GetCurrencyValue(CurrencyDefine.Fund)),
            Whole(TodayRevenue()),
            EmployeeModule.GetAllEmployeeDailySalary(),
            EmployeeModule.GetHiredEmployeeCount(),
            Whole(FirmModule.GetCurrencyValue(CurrencyDefine.Coffee)),
            today.Hires,
            today.Firings,
            today.Unlocks,
            today.Levels);
        module._days.RemoveAll(day => day.Day == record.Day);
        module._days.Add(record);
        if (module._days.Count > MaxDays)
        {
            module._days.RemoveRange(0, module._days.Count - MaxDays);
        }

        module.Save();
        foreach (var counter in new[] { "Hires", "Firings", "Unlocks", "Levels" })
        {
            ArchiveModule.Set(ArchiveCatalogueDefine.FirmToday + counter, 0);
        }

        // The settled revenue stays on the records until the new day clears it; it must not count again.
        module._hourly = new int[HoursPerDay];
        module._revenueSeen = TodayRevenue();
        ArchiveModule.Set(ArchiveCatalogueDefine.FirmTodayHourly, module._hourly);
        ArchiveModule.Set(ArchiveCatalogueDefine.FirmTodayDay, record.Day + 1);
        module.Dispatcher.DispatchMsg(GameMessagePool.Get<FirmHistoryChangedMessage>());
    }

    private static int Counter(string name) => ArchiveModule.Get(ArchiveCatalogueDefine.FirmToday + name, 0);

    private static void Count(string name) => ArchiveModule.Set(ArchiveCatalogueDefine.FirmToday + name, Counter(name) + 1);

    private static int Whole(double value) => (int)Math.Clamp(Math.Round(value), int.MinValue, int.MaxValue);

    /// <summary>
    /// What the day has earned so far: every record's revenue is cleared at the new day, so it is their sum. In the
    /// settlement the records still hold the settled day's revenue. Asked every game minute, so it walks the records
    /// without copying them.
    /// </summary>
    public static long TodayRevenue()
    {
        var total = 0L;
        var count = EmployeeModule.CountEmployees(EmployeeDataStateDefine.CurrentData);
        for (var i = 0; i < count; i++)
        {
            total += EmployeeModule.GetEmployeeAt(EmployeeDataStateDefine.CurrentData, i)?.GetPropertyValue<int>(EmployeePropertyDefine.Revenue) ?? 0;
        }

        return total;
    }

    private void OnMinute(FlushTimeMessage msg) => BookIncome(msg.Mins);

    // The minute after a full hour sees that hour's produce in the employees' revenue, whichever module heard the hour first.
    private void BookIncome(int minutes)
    {
        if (ArchiveModule.Get(ArchiveCatalogueDefine.FirmTodayDay, 0) != GameTimeModule.GetElapsedDays())
        {
            _hourly = new int[HoursPerDay];
            _revenueSeen = 0;
            ArchiveModule.Set(ArchiveCatalogueDefine.FirmTodayDay, GameTimeModule.GetElapsedDays());
        }

        var revenue = TodayRevenue();
        if (revenue == _revenueSeen)
        {
            return;
        }

        var hour = Math.Clamp(minutes / 60, 0, HoursPerDay - 1);
        _hourly[hour] = Whole(_hourly[hour] + Math.Max(0, revenue - _revenueSeen));
        _revenueSeen = revenue;
        // The archive keeps its own copy of a list it is given.
        ArchiveModule.Set(ArchiveCatalogueDefine.FirmTodayHourly, _hourly);
    }

    private void Load()
    {
        _days.Clear();
        var columns = _columns.Select(name => ArchiveModule.Get(ArchiveCatalogueDefine.FirmHistory + name, new List<int>())).ToArray();
        var count = columns.Min(column => column.Count);
        for (var i = 0; i < count; i++)
        {
            _days.Add(new FirmDayRecord(columns[0][i], columns[1][i], columns[2][i], columns[3][i], columns[4][i], columns[5][i],
                columns[6][i], columns[7][i], columns[8][i], columns[9][i]));
        }

        var hourly = ArchiveModule.Get(ArchiveCatalogueDefine.FirmTodayHourly, new List<int>());
        _hourly = new int[HoursPerDay];
        for (var i = 0; i < Math.Min(hourly.Count, HoursPerDay); i++)
        {
            _hourly[i] = hourly[i];
        }

        _revenueSeen = _hourly.Sum(value => (long)value);
    }

    private void Save()
    {
        int[] Column(Func<FirmDayRecord, int> pick) => [.. _days.Select(pick)];
        var columns = new[]
        {
            Column(d => d.Day), Column(d => d.Fund), Column(d => d.Revenue), Column(d => d.Salaries), Column(d => d.Employees),
            Column(d => d.Coffee), Column(d => d.Hires), Column(d => d.Firings), Column(d => d.Unlocks), Column(d => d.Levels),
        };
        for (var i = 0; i < _columns.Length; i++)
        {
            ArchiveModule.Set(ArchiveCatalogueDefine.FirmHistory + _columns[i], columns[i].ToList());
        }
    }
}
