using FirmFloor.Game.UI.Touch;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.UI.Screens.Stations;

/// <summary>
/// Lists the stations and locked blocks, and upgrades a part from its row through the same operation and with the
/// same refusal as the cubicle screen. Follows the cubicles and the balances while open.
/// </summary>
public sealed class StationsControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private StationsView? _view;
    private List<CubicleData> _stations = [];

    /// <summary>The stations listed, in their order.</summary>
    public IReadOnlyList<CubicleData> Stations => _stations;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<StationsView>();
        _buttons.Bind(_view?.BtnClose, UIModule.Close<StationsUI>);
        for (var slot = 0; slot < StationsView.PartSlots; slot++)
        {
            var part = slot;
            _view?.StationList?.OnClick(StationsView.PartPath(slot) + "/BtnUpgrade", index => Upgrade(index, part));
        }

        CubicleModule.AddMsgListener<CubicleRefreshMessage>(OnCubicleRefresh);
        UIChannel.AddMsgListener<CurrencyValueUpdateMessage>(OnCurrency);
        TimeCountingModule.AddMsgListener<OneSecondCountingMessage>(OnSecond);
        RefreshView();
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        TimeCountingModule.RemoveMsgListener<OneSecondCountingMessage>(OnSecond);
        UIChannel.RemoveMsgListener<CurrencyValueUpdateMessage>(OnCurrency);
        CubicleModule.RemoveMsgListener<CubicleRefreshMessage>(OnCubicleRefresh);
        _buttons.UnbindAll();
        _view = null;
    }

    /// <summary>Lists the stations and blocks as they are.</summary>
    public void RefreshView()
    {
        _stations = [.. CubicleModule.AllCubicles.Where(cubicle => cubicle.UnlockState == BuildingUnlockState.Unlocked)];
        var blocks = CubicleBlockModule.Blocks.Where(block => block.State != EnumCubicleBlockStatus.Unlocked).ToList();
        _view?.Show(_stations, blocks);
    }

    /// <summary>Upgrades part <paramref name="slot"/> of station <paramref name="index"/>; without the Fund the tip says so.</summary>
    public void Upgrade(int index, int slot)
    {
        if (index >= _stations.Count || _stations[index].PartsID.ElementAtOrDefault(slot) is not (> 0 and var part))
        {
            return;
        }

        if (CubicleModule.UpgradeCubiclePart(_stations[index].ID, part) == CubiclePartUpgradeError.NoEnoughFund)
        {
            ScreenWidgets.ShowTip("tips_text_01");
        }
    }

    private void OnCubicleRefresh(CubicleRefreshMessage msg) => RefreshView();

    private void OnCurrency(CurrencyValueUpdateMessage msg) => RefreshView();

    // A block being built counts down on its row.
    private void OnSecond(OneSecondCountingMessage msg) => RefreshView();
}
