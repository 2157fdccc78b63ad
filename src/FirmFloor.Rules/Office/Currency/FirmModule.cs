using System.Collections.Frozen;
using System.Globalization;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Currency;

/// <summary>
/// The firm's currencies: every change is saved at once and announced to the screens; the employees' produce
/// is added every game hour and the salaries are paid at the settlement. Balances are whole numbers held as
/// doubles and may become negative.
/// </summary>
public sealed class FirmModule : BaseModule
{
    /// <summary>The balance of each currency on a new game.</summary>
    public const double StartBalance = 1000;

    /// <summary>The largest balance read from the archive: whole numbers stay exact in a double up to here.</summary>
    public const double MaxBalance = 1e15;

    private static readonly CurrencyDefine[] _currencies = [CurrencyDefine.Fund, CurrencyDefine.Diamond, CurrencyDefine.Coffee];

    private readonly Dictionary<CurrencyDefine, double> _currencyDic = _currencies.ToDictionary(c => c, _ => 0.0);

    private static FirmModule? Instance => GameContext.Get<FirmModule>();

    /// <summary>The archive key of a currency, for example "FirmCurrencyFund".</summary>
    public static string ArchiveKey(CurrencyDefine currency) =>
        _archiveKeys.TryGetValue(currency, out var key) ? key : ArchiveCatalogueDefine.FirmCurrency + currency;

    // Made once: the Fund is saved at every change, and joining the name anew boxed the currency and built a string.
    private static readonly FrozenDictionary<CurrencyDefine, string> _archiveKeys =
        Enum.GetValues<CurrencyDefine>().ToFrozenDictionary(currency => currency, currency => ArchiveCatalogueDefine.FirmCurrency + currency);

    /// <inheritdoc />
    public override void InitModule()
    {
        foreach (var currency in _currencies)
        {
            _currencyDic[currency] = ReadBalance(currency);
        }

        UIChannel.AddMsgListener<OneHourPassedMessage>(AddHourlyProfit);
    }

    /// <summary>
    /// Adds <paramref name="delta"/> to the balance (no lower bound), saves it and announces it; false without the
    /// module or for an unknown currency.
    /// </summary>
    public static bool ModCurrency(CurrencyDefine currency, int delta)
    {
        var module = Instance;
        if (module == null || !module._currencyDic.TryGetValue(currency, out var balance))
        {
            return false;
        }

        balance += delta;
        module._currencyDic[currency] = balance;
        ArchiveModule.Set(ArchiveKey(currency), balance);
        UIChannel.DispatchMsg(GameMessagePool.Get<CurrencyValueUpdateMessage>()?.Assemble(currency, balance));
        return true;
    }

    /// <summary>True when the currency exists and its balance is at least <paramref name="need"/>.</summary>
    public static bool IsCurrencyEnough(CurrencyDefine currency, int need) => GetCurrencyValue(currency) >= need
        && Instance?._currencyDic.ContainsKey(currency) == true;

    /// <summary>The balance; 0 for an unknown currency or without the module.</summary>
    public static double GetCurrencyValue(CurrencyDefine currency) =>
        Instance?._currencyDic.GetValueOrDefault(currency) ?? 0;

    /// <summary>Every game hour: the firm's produce goes to the Fund (an hour without work still announces the Fund).</summary>
    public static void AddHourlyProfit(OneHourPassedMessage msg) =>
        ModCurrency(CurrencyDefine.Fund, EmployeeModule.GetAllEmployeeHourlyProduce());

    /// <summary>At the settlement: archives the day's figures, then pays the hired employees' salaries.</summary>
    public static void ProcessDailySettlement()
    {
        EmployeeModule.TransferCurrentDataToArchived();
        ModCurrency(CurrencyDefine.Fund, -EmployeeModule.GetAllEmployeeDailySalary());
    }

    // Balances are written as double; they are read back as the double they are, so a balance beyond the int
    // range survives a restart. Older whole-number entries are accepted too. A value that is not a finite number,
    // or lies beyond what a double counts exactly, is refused or clamped with a logged error.
    private static double ReadBalance(CurrencyDefine currency)
    {
        var key = ArchiveKey(currency);
        double balance = ArchiveModule.Get(key) switch
        {
            double d => d,
            float f => f,
            int i => i,
            long l => l,
            _ => StartBalance,
        };
        var usable = double.IsFinite(balance) ? Math.Clamp(balance, -MaxBalance, MaxBalance) : StartBalance;
        if (!usable.Equals(balance))
        {
            LogModule.Error(string.Create(CultureInfo.InvariantCulture, $"Archive key \"{key}\" holds {balance}, outside its range; using {usable}"));
        }

        return usable;
    }
}
