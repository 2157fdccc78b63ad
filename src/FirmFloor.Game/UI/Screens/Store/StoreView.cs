using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.UI.Screens.Menu;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Store;

namespace FirmFloor.Game.UI.Screens.Store;

/// <summary>
/// The store's exchanges in "StoreScrollView", one card each: its name, what it gives, today's price on its buy
/// button and how often it was used today.
/// </summary>
public sealed class StoreView : MenuPanelView
{
    /// <summary>The exchanges' list.</summary>
    public const string ListPath = "StoreScrollView";

    private static readonly string[] _cardPaths = ["TextName", "ImgGain", "TextGain", "BtnBuy", "BtnBuy/TextPrice", "TextUses"];

    /// <summary>The exchanges' list.</summary>
    public ScrollList? List => ListAt(ListPath);

    /// <inheritdoc />
    protected override IEnumerable<string> ListPaths => [ListPath];

    /// <inheritdoc />
    protected override IEnumerable<string> PanelPaths => [ListPath, .. _cardPaths.Select(path => ListPath + "/StoreItem/" + path), "TextRule"];

    /// <summary>Shows the exchanges at today's prices.</summary>
    public void Show(IReadOnlyList<StoreTemplate> exchanges) => List?.Show(exchanges.Count, (card, index) => FillCard(card, exchanges[index]));

    /// <summary>A text of the card of exchange <paramref name="index"/>, or empty while it is out of view.</summary>
    public string CardText(int index, string path) => ScreenWidgets.TextAt(List?.RowOf(index), path)?.Content ?? "";

    private static void FillCard(Node card, StoreTemplate exchange)
    {
        ScreenWidgets.SetText(ScreenWidgets.TextAt(card, "TextName"), ScreenWidgets.Localize(exchange.Name));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(card, "TextGain"), "+" + StringConvertTool.ShowMoney(exchange.GainValue));
        ScreenWidgets.SetSprite(card.Find("ImgGain")?.GetComponent<Image>(), Icon(exchange.GainType));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(card, "BtnBuy/TextPrice"), StringConvertTool.ShowMoney(StoreModule.GetPrice(exchange.Key)));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(card, "TextUses"), ScreenWidgets.Format("ui_store_uses", StoreModule.GetUsesToday(exchange.Key).ToString(CultureInfo.InvariantCulture)));
    }

    private static string Icon(int currency) => (CurrencyDefine)currency switch
    {
        CurrencyDefine.Diamond => "icons/diamond",
        CurrencyDefine.Coffee => "icons/coffee",
        _ => "icons/fund",
    };
}
