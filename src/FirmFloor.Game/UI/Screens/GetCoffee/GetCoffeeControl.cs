/*
 * Wires the coffee panel's buttons to CoffeeModule and CoffeeBonusSeam, and redraws the view on
 * each CoffeeUpdateMessage from InitControl until DeinitControl. Both collecting handlers end by
 * closing the panel, whether or not anything was collected.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.GetCoffee;

/// <summary>Collects the machine's coffee, plainly or with the bonus, and follows the machine while open.</summary>
public sealed class GetCoffeeControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private GetCoffeeView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<GetCoffeeView>();
        _buttons.Bind(_view?.BtnNormalRecieve, OnRecieve);
        _buttons.Bind(_view?.BtnBonusRecieve, OnRecieve);
        _buttons.Bind(_view?.BtnRVRecieve, OnBonusRecieve);
        _buttons.Bind(_view?.BtnClose, CloseScreen);
        _view?.RefreshView();
        CoffeeModule.AddMsgListener<CoffeeUpdateMessage>(OnCoffeeUpdate);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        CoffeeModule.RemoveMsgListener<CoffeeUpdateMessage>(OnCoffeeUpdate);
        _buttons.UnbindAll();
        // Touch is switched on whatever its state was, so closing the panel does not leave input
        // disabled.
        TouchInputModule.SetTouchable(true);
        _view = null;
    }

    private static void CloseScreen() => UIModule.Close<GetCoffeeUI>();

    private static void OnRecieve()
    {
        if (CoffeeModule.CoffeeHaveMade > 0)
        {
            CoffeeModule.ClaimCoffee();
        }

        CloseScreen();
    }

    private static void OnBonusRecieve()
    {
        // With no cups the test stops before Claim, so neither a break nor the tip appears; the
        // tip needs cups and a Claim that returns false.
        if (CoffeeModule.CoffeeHaveMade > 0 && !CoffeeBonusSeam.Claim())
        {
            ScreenWidgets.ShowTip("platform_break_unavailable");
        }

        // Does not wait for the reward: the callback in CoffeeBonusSeam collects without this
        // panel.
        CloseScreen();
    }

    private void OnCoffeeUpdate(CoffeeUpdateMessage msg) => _view?.RefreshView();
}
