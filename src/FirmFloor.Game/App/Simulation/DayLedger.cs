using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.App.Simulation;

/// <summary>
/// Books every change of the Fund by its cause, as the firm announces it: the full hour's produce, the salary
/// bill, and everything else. It must be attached before the modules are built, so that it hears each full hour
/// before the firm pays it out; <see cref="MarkSalaryPayment"/> runs just before the daily settlement.
/// </summary>
public sealed class DayLedger
{
    private readonly List<DayRecord> _days = [];
    private FundCause _cause = FundCause.Other;
    private double? _fund;
    private long _revenue;
    private long _salaries;
    private long _other;

    private enum FundCause
    {
        Other,
        Revenue,
        Salaries,
    }

    /// <summary>The finished days, in order.</summary>
    public IReadOnlyList<DayRecord> Days => _days;

    /// <summary>Listens to the firm's announcements; call once the UI module exists and before the game modules are built.</summary>
    public void Attach()
    {
        UIModule.AddMsgListener<OneHourPassedMessage>(OnHourPassed);
        UIModule.AddMsgListener<CurrencyValueUpdateMessage>(OnCurrencyChanged);
    }

    /// <summary>The Fund when the ledger was opened, the "previous" Fund of the first day.</summary>
    public long OpeningFund { get; private set; }

    /// <summary>Starts booking from the current Fund; call once the game has loaded.</summary>
    public void Open()
    {
        _fund = FirmModule.GetCurrencyValue(CurrencyDefine.Fund);
        OpeningFund = (long)_fund;
    }

    /// <summary>The next change of the Fund is the salary bill.</summary>
    public void MarkSalaryPayment() => _cause = FundCause.Salaries;

    /// <summary>Closes the day that has just been settled and returns its record.</summary>
    public DayRecord FinishDay()
    {
        var fund = FirmModule.GetCurrencyValue(CurrencyDefine.Fund);
        var record = new DayRecord(
            GameTimeModule.GetElapsedDays() - 1,
            EmployeeModule.GetHiredEmployeeCount(),
            (long)fund,
            _revenue,
            _salaries,
            _other,
            (long)FirmModule.GetCurrencyValue(CurrencyDefine.Coffee),
            (long)FirmModule.GetCurrencyValue(CurrencyDefine.Diamond));
        _days.Add(record);
        _revenue = _salaries = _other = 0;
        return record;
    }

    private void OnHourPassed(OneHourPassedMessage msg) => _cause = FundCause.Revenue;

    private void OnCurrencyChanged(CurrencyValueUpdateMessage msg)
    {
        if (msg.CurrencyDefine != CurrencyDefine.Fund || _fund is not { } previous)
        {
            return;
        }

        var delta = (long)(msg.CurrencyValue - previous);
        _fund = msg.CurrencyValue;
        switch (_cause)
        {
            case FundCause.Revenue:
                _revenue += delta;
                break;
            case FundCause.Salaries:
                _salaries -= delta;
                break;
            default:
                _other += delta;
                break;
        }

        _cause = FundCause.Other;
    }
}
