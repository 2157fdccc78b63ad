using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Store;

/// <summary>
/// The store's exchanges from the store table: each one's price rises by its step with every use in a game day and
/// falls back the next day, so a rich firm always has a use for its Fund. No real money is involved. Announces an
/// exchange with <see cref="StoreChangedMessage"/>.
/// </summary>
public sealed class StoreModule : MessagingModule<StoreModule>
{
    private static StoreModule? Instance => GameContext.Get<StoreModule>();

    /// <summary>Uses of the exchange on the current game day.</summary>
    public static int GetUsesToday(int key) =>
        ArchiveModule.Get(ArchiveCatalogueDefine.StoreDay, 0) == GameTimeModule.GetElapsedDays()
            ? ArchiveModule.Get(ArchiveCatalogueDefine.Compose(ArchiveCatalogueDefine.StoreUses, key), 0)
            : 0;

    /// <summary>The exchange's price now: its first price plus its step for each use today; 0 for an unknown exchange.</summary>
    public static int GetPrice(int key) => StoreConfig.GetDataByKey(key) is { } row
        ? (int)Math.Min(int.MaxValue, Math.Ceiling(row.PayValue * (100.0 + ((double)row.PayRise * GetUsesToday(key))) / 100.0))
        : 0;

    /// <summary>Pays the price and gives the goods; refused, with nothing changed, when the firm cannot pay.</summary>
    public static StoreExchangeError Exchange(int key)
    {
        if (Instance == null || StoreConfig.GetDataByKey(key) is not { } row)
        {
            return StoreExchangeError.Unknown;
        }

        var price = GetPrice(key);
        var paid = (CurrencyDefine)row.PayType;
        if (!FirmModule.IsCurrencyEnough(paid, price))
        {
            return StoreExchangeError.NotEnoughCurrency;
        }

        var uses = GetUsesToday(key);
        var day = GameTimeModule.GetElapsedDays();
        if (ArchiveModule.Get(ArchiveCatalogueDefine.StoreDay, 0) != day)
        {
            foreach (var other in StoreConfig.Data)
            {
                ArchiveModule.Set(ArchiveCatalogueDefine.Compose(ArchiveCatalogueDefine.StoreUses, other.Key), 0);
            }

            ArchiveModule.Set(ArchiveCatalogueDefine.StoreDay, day);
        }

        ArchiveModule.Set(ArchiveCatalogueDefine.Compose(ArchiveCatalogueDefine.StoreUses, key), uses + 1);
        FirmModule.ModCurrency(paid, -price);
        FirmModule.ModCurrency((CurrencyDefine)row.GainType, row.GainValue);
        DispatchMsg(GameMessagePool.Get<StoreChangedMessage>());
        return StoreExchangeError.NoError;
    }
}
