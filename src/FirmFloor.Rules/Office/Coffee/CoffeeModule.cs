using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Coffee;

/// <summary>
/// The coffee machine: it fills for a while after each collection, also while the game is away, up to a number of
/// cups that grows with the staff; the player empties it into the Coffee balance.
/// </summary>
public sealed class CoffeeModule : MessagingModule<CoffeeModule>
{
    private int _coffeeMadeTimeLimit;
    // Far above what the machine holds in play; a damaged count cannot overflow the sums of cups.
    private const int MaxCupsInMachine = 1_000_000;

    private int _coffeeHaveMade;
    private long _coffeeMakeBeginTimeStamp;
    private bool _isOffered;

    private static CoffeeModule? Instance => GameContext.Get<CoffeeModule>();

    /// <summary>Minutes after the last collection during which the machine makes coffee.</summary>
    public static int CoffeeMadeLimit => Instance == null ? 0 : TimeLimit();

    /// <summary>Cups in the machine.</summary>
    public static int CoffeeHaveMade => Instance?._coffeeHaveMade ?? 0;

    /// <summary>The most cups the machine holds: rate × time limit.</summary>
    public static int Capacity => Instance == null ? 0 : ProduceCountPerMinute() * TimeLimit();

    /// <summary>Whether the machine offers its cups (the bubble over it is up), inviting a collection.</summary>
    public static bool IsOffered => Instance?._isOffered ?? false;

    /// <inheritdoc />
    public override void InitModule() => TimeCountingModule.AddMsgListener<OneMuniteCountingMessage>(MadeCoffeePerMinute);

    /// <summary>Scene set-up: reads the machine's cups and its start, and announces the machine and its offer.</summary>
    public static void InitInScene()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module._coffeeMadeTimeLimit = TimeLimit();
        module._coffeeHaveMade = ArchiveModule.Get(ArchiveCatalogueDefine.CoffeeInMachine, 0, 0, MaxCupsInMachine);
        module._coffeeMakeBeginTimeStamp = ArchiveModule.Get(ArchiveCatalogueDefine.CoffeeMakeBegin, 0L, 0L, DateTime.MaxValue.Ticks);
        if (module._coffeeMakeBeginTimeStamp == 0)
        {
            module.SetMakeBegin(GameNow.LocalTicks);
        }

        DispatchMsg(GameMessagePool.Get<CoffeeMachinePlacedMessage>());
        RefreshCoffeeTipsInScene(false);
    }

    /// <summary>Cups made per minute: 10 plus "coffeeProduce" per hired employee.</summary>
    public static int ProduceCountPerMinute() => (EmployeeModule.GetHiredEmployeeCount() * Global("coffeeProduce")) + 10;

    /// <summary>One real minute of production, while the machine's time lasts and the cups fit.</summary>
    public static void MadeCoffeePerMinute(OneMuniteCountingMessage msg)
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module._coffeeMadeTimeLimit = TimeLimit();
        var rate = ProduceCountPerMinute();
        if (module.MinutesSinceBegin(GameNow.LocalTicks) <= module._coffeeMadeTimeLimit
            && module._coffeeHaveMade + rate <= rate * module._coffeeMadeTimeLimit)
        {
            module.SetCups(module._coffeeHaveMade + rate);
            module.SendUpdate();
            if (module._coffeeHaveMade > 0)
            {
                RefreshCoffeeTipsInScene(false);
            }

            return;
        }

        // A machine that stopped filling (full, or its time ran out while the game was away) still shows its cups.
        if (module._coffeeHaveMade > 0)
        {
            RefreshCoffeeTipsInScene(false);
        }

        module.SendUpdate();
    }

    /// <summary>
    /// Credits what the machine made while the game was away from <paramref name="then"/> to <paramref name="now"/>
    /// (ticks): only the minutes its time still had, never past its capacity, never taking cups it holds.
    /// </summary>
    public static void CalculateCoffeeMadeOffline(long then, long now, long away)
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        _ = away;
        var limit = module._coffeeMadeTimeLimit = TimeLimit();
        var rate = ProduceCountPerMinute();
        var capacity = rate * limit;
        var before = module.MinutesSinceBegin(then);
        if (before >= limit)
        {
            if (module._coffeeHaveMade < capacity)
            {
                module.SetCups(capacity);
            }

            return;
        }

        var off = WholeMinutes(now - then);
        var minutes = Math.Min(off, limit - before);
        var held = module._coffeeHaveMade;
        var cups = Math.Max(held, Math.Min(capacity, held + (rate * minutes)));
        module.SetCups(cups);
        LogModule.Debug(string.Format(CultureInfo.InvariantCulture, "离线时共{0}分钟,制造咖啡{1}杯,现已储存{2}杯", minutes, cups - held, cups));
    }

    /// <summary>The bonus on the cups in the machine: ceil("coffeeProfit" % of them).</summary>
    public static int GetBonusProduceCount() =>
        (int)MathF.Ceiling(Global("coffeeProfit") / 100f * CoffeeHaveMade);

    /// <summary>The bonus claim is offered once more than half the machine's time has passed since the last collection.</summary>
    public static bool CanClaimBonusCoffee()
    {
        var module = Instance;
        if (module == null)
        {
            return false;
        }

        var minutes = (GameNow.LocalTicks - module._coffeeMakeBeginTimeStamp) / (double)TimeSpan.TicksPerMinute;
        return minutes > TimeLimit() * 0.5;
    }

    /// <summary>Empties the machine into the Coffee balance and starts it again.</summary>
    public static void ClaimCoffee() => Instance?.Claim(CoffeeHaveMade);

    /// <summary>Empties the machine into the Coffee balance with the bonus, and starts it again.</summary>
    public static void ClaimBonusCoffee() => Instance?.Claim(CoffeeHaveMade + GetBonusProduceCount());

    /// <summary>Offers the cups once "viewCoffee_btn" minutes have passed since the last collection; withdraws the offer otherwise.</summary>
    public static void RefreshCoffeeTipsInScene(bool forceHide)
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        if (!forceHide && module.MinutesSinceBegin(GameNow.LocalTicks) >= Global("viewCoffee_btn"))
        {
            if (!module._isOffered)
            {
                module._isOffered = true;
                DispatchMsg(GameMessagePool.Get<CoffeeOfferMessage>()?.Assemble(true, module._coffeeHaveMade));
            }

            return;
        }

        module.WithdrawOffer();
    }

    private static int TimeLimit() => (EmployeeModule.GetHiredEmployeeCount() * Global("coffeeTimes_max")) + 60;

    private static int Global(string key) => GlobalConfig.GetDataByKey(key)?.Goobal_num ?? 0;

    private static int WholeMinutes(long ticks) => (int)(ticks / TimeSpan.TicksPerSecond / 60);

    private int MinutesSinceBegin(long moment) => WholeMinutes(moment - _coffeeMakeBeginTimeStamp);

    private void Claim(int credited)
    {
        FirmModule.ModCurrency(CurrencyDefine.Coffee, credited);
        SetCups(0);
        SetMakeBegin(GameNow.LocalTicks);
        WithdrawOffer();
        DispatchMsg(GameMessagePool.Get<CoffeeCollectedMessage>()?.Assemble(credited));
    }

    private void WithdrawOffer()
    {
        _isOffered = false;
        DispatchMsg(GameMessagePool.Get<CoffeeOfferMessage>()?.Assemble(false, _coffeeHaveMade));
    }

    private void SetCups(int cups)
    {
        _coffeeHaveMade = cups;
        ArchiveModule.Set(ArchiveCatalogueDefine.CoffeeInMachine, cups);
    }

    private void SetMakeBegin(long ticks)
    {
        _coffeeMakeBeginTimeStamp = ticks;
        ArchiveModule.Set(ArchiveCatalogueDefine.CoffeeMakeBegin, ticks);
    }

    private void SendUpdate() => Dispatcher.DispatchMsg(GameMessagePool.Get<CoffeeUpdateMessage>());
}
