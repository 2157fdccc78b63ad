using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Coffee;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.GetCoffee;

/// <summary>The coffee panel under "Content/Middle": the cups, the bonus cups when a bonus is offered, rate, limit and the claim buttons.</summary>
public sealed class GetCoffeeView : UIView
{
    private static readonly string[] _paths =
    [
        "NormalClaim", "NormalClaim/BtnRecieve", "BonusClaim", "BonusClaim/BtnRecieve", "BonusClaim/BtnRVRecieve",
        "BonusClaim/BtnRVRecieve/TextProfit", "CoffeeContent/CoffeeItem", "CoffeeContent/CoffeeItem/TextCount",
        "CoffeeContent/BonusCoffeeItem", "CoffeeContent/BonusCoffeeItem/TextCount", "TextCurYield", "TextYieldLimit", "BtnClose",
    ];

    private Node? _middle;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => ["Content", "Content/Middle", .. _paths.Select(path => "Content/Middle/" + path)];

    /// <summary>The plain group.</summary>
    public Node? NormalClaim => _middle?.FindChild("NormalClaim");

    /// <summary>The group with the bonus.</summary>
    public Node? BonusClaim => _middle?.FindChild("BonusClaim");

    /// <summary>The plain collect button of the plain group.</summary>
    public Node? BtnNormalRecieve => _middle?.Find("NormalClaim/BtnRecieve");

    /// <summary>The plain collect button of the bonus group.</summary>
    public Node? BtnBonusRecieve => _middle?.Find("BonusClaim/BtnRecieve");

    /// <summary>The collect-with-bonus button.</summary>
    public Node? BtnRVRecieve => _middle?.Find("BonusClaim/BtnRVRecieve");

    /// <summary>The close button.</summary>
    public Node? BtnClose => _middle?.FindChild("BtnClose");

    /// <summary>The bonus cups' item.</summary>
    public Node? BonusCoffeeItem => _middle?.Find("CoffeeContent/BonusCoffeeItem");

    /// <summary>A text under "Content/Middle" as shown.</summary>
    public string TextOf(string path) => Text(path)?.Content ?? "";

    /// <inheritdoc />
    public override void InitView(InitParam param) => _middle = param.Root.Find("Content")?.FindChild("Middle");

    /// <inheritdoc />
    public override void DeinitView() => _middle = null;

    /// <summary>Shows the machine as it is: the group for the bonus offer, the cups, the rate, the limit and the profit.</summary>
    public void RefreshView()
    {
        var bonus = CoffeeModule.CanClaimBonusCoffee();
        ScreenWidgets.Show(NormalClaim, !bonus);
        ScreenWidgets.Show(BonusClaim, bonus);
        ScreenWidgets.Show(BonusCoffeeItem, bonus);
        ScreenWidgets.SetText(Text("CoffeeContent/CoffeeItem/TextCount"), Number(CoffeeModule.CoffeeHaveMade));
        ScreenWidgets.SetText(Text("CoffeeContent/BonusCoffeeItem/TextCount"), Number(CoffeeModule.GetBonusProduceCount()));
        ScreenWidgets.SetText(Text("TextCurYield"), Number(CoffeeModule.ProduceCountPerMinute()) + "/m");
        ScreenWidgets.SetText(Text("TextYieldLimit"), Number(CoffeeModule.CoffeeMadeLimit) + "m");
        ScreenWidgets.SetText(Text("BonusClaim/BtnRVRecieve/TextProfit"), ScreenWidgets.Fill("+{0}%", GlobalConfig.GetDataByKey("coffeeProfit")?.Goobal_num ?? 0));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private EngineText? Text(string path) => ScreenWidgets.TextAt(_middle, path);
}
