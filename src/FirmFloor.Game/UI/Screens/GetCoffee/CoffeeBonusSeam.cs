using FirmFloor.Rules.Office.Coffee;

namespace FirmFloor.Game.UI.Screens.GetCoffee;

/// <summary>
/// The one place the coffee panel's bonus collection goes through. The bonus is what a rewarded video pays on a
/// phone; until a video service is wired in here, the bonus is collected at once, as the panel's rule says.
/// </summary>
public static class CoffeeBonusSeam
{
    /// <summary>Collects the machine's cups with the bonus.</summary>
    public static void Claim() => CoffeeModule.ClaimBonusCoffee();
}
