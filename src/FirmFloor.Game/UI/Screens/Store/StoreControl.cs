/*
 * Turns a click on a store card into an exchange: the row index picks an entry of the list last
 * shown, and a store change message rebuilds that list and redraws the cards with current prices.
 */
using FirmFloor.Game.UI.Touch;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Store;

namespace FirmFloor.Game.UI.Screens.Store;

/// <summary>Makes an exchange on its buy button; a firm short of the price is told so and nothing changes.</summary>
public sealed class StoreControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private StoreView? _view;
    private List<StoreTemplate> _exchanges = [];

    /// <summary>The exchanges listed.</summary>
    public IReadOnlyList<StoreTemplate> Exchanges => _exchanges;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<StoreView>();
        _buttons.Bind(_view?.BtnClose, UIModule.Close<StoreUI>);
        _view?.List?.OnClick("BtnBuy", OnBuy);
        StoreModule.AddMsgListener<StoreChangedMessage>(OnStoreChanged);
        Refresh();
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        StoreModule.RemoveMsgListener<StoreChangedMessage>(OnStoreChanged);
        _buttons.UnbindAll();
        _view = null;
    }

    private void Refresh()
    {
        // Stored before it is shown, so the row indexes that later reach OnBuy point into the same
        // list the view draws from.
        _exchanges = [.. StoreConfig.Data];
        _view?.Show(_exchanges);
    }

    private void OnBuy(int index)
    {
        // An index past the end stops before any exchange is tried; of the results, only
        // NotEnoughCurrency raises the tip.
        if (index < _exchanges.Count && StoreModule.Exchange(_exchanges[index].Key) == StoreExchangeError.NotEnoughCurrency)
        {
            ScreenWidgets.ShowTip("tips_recruit_03");
        }
    }

    private void OnStoreChanged(StoreChangedMessage msg) => Refresh();
}
