using FirmFloor.Game.Platform.Ads;
using FirmFloor.Rules.Office.Coffee;

namespace FirmFloor.Game.UI.Screens.GetCoffee;

/// <summary>
/// The one place the coffee panel's bonus collection goes through: the bonus is what a watched break pays, so the
/// machine's cups and their bonus are collected when the break was watched to its end, and nothing otherwise.
/// </summary>
public static class CoffeeBonusSeam
{
    /// <summary>Starts the break for the bonus; false when none can be played now.</summary>
    public static bool Claim() => AdsManager.ShowRewardedVideo(ERewardVideoType.claimBonusCoffee, static rewarded =>
    {
        // The reward is the machine's, so it is collected even though the panel has closed meanwhile.
        if (rewarded && CoffeeModule.CoffeeHaveMade > 0)
        {
            CoffeeModule.ClaimBonusCoffee();
        }
    });
}
