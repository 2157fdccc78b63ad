using FirmFloor.Game.UI.Touch;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.History;

namespace FirmFloor.Game.UI.Screens.FirmInfo;

/// <summary>Shows the chosen series of the firm's history and today's hourly income, and follows both while open.</summary>
public sealed class FirmInfoControl : UIControl
{
    /// <summary>The first clock hour that can bring income: an hour after work begins.</summary>
    public const int FirstIncomeHour = 10;

    private readonly ButtonBindings _buttons = new();
    private readonly int[] _today = new int[FirmHistoryModule.HoursPerDay];
    private FirmInfoUIData? _data;
    private FirmInfoView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<FirmInfoUIData>();
        _view = GetMvcView<FirmInfoView>();
        _buttons.Bind(_view?.BtnClose, UIModule.Close<FirmInfoUI>);
        foreach (var series in Enum.GetValues<FirmSeries>())
        {
            _buttons.Bind(_view?.At(FirmInfoView.SeriesPath(series)), () => Choose(series));
        }

        if (_view?.ChartPointer is { } chart)
        {
            chart.Moved = across => _view?.ShowReadout(across);
        }

        if (_view?.HourlyPointer is { } bars)
        {
            bars.Moved = across => _view?.ShowHour(across);
        }

        // The charts are drawn for their areas' sizes, so they are drawn again when the window changes shape.
        foreach (var layout in _view?.PlotLayouts ?? [])
        {
            layout.Changed = RefreshView;
        }

        FirmHistoryModule.AddMsgListener<FirmHistoryChangedMessage>(OnHistoryChanged);
        UIChannel.AddMsgListener<FlushTimeMessage>(OnMinute);
        UIChannel.AddMsgListener<OneHourPassedMessage>(OnHour);
        RefreshView();
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        UIChannel.RemoveMsgListener<FlushTimeMessage>(OnMinute);
        UIChannel.RemoveMsgListener<OneHourPassedMessage>(OnHour);
        FirmHistoryModule.RemoveMsgListener<FirmHistoryChangedMessage>(OnHistoryChanged);
        foreach (var layout in _view?.PlotLayouts ?? [])
        {
            layout.Changed = null;
        }

        _buttons.UnbindAll();
        _data = null;
        _view = null;
    }

    /// <summary>Draws the history and today's hours.</summary>
    public void RefreshView()
    {
        _view?.ShowHistory(FirmHistoryModule.Days, _data?.Series ?? FirmSeries.Fund);
        RefreshHours();
    }

    private void RefreshHours()
    {
        // In the settlement the records still hold the settled day's revenue, which the history has booked already.
        var earned = GameStateModule.CurrentState is GameState ? FirmHistoryModule.TodayRevenue() : (long?)null;
        TodayIncome.Fill(_today, FirmHistoryModule.TodayHourlyIncome, earned, GameTimeModule.GetTodayElapsedMinutes());
        _view?.ShowHourly(_today, FirstIncomeHour, Math.Max(FirstIncomeHour, GameTimeModule.WorkEndHour));
    }

    private void Choose(FirmSeries series)
    {
        if (_data != null)
        {
            _data.Series = series;
        }

        RefreshView();
    }

    private void OnHistoryChanged(FirmHistoryChangedMessage msg) => RefreshView();

    // The history books each minute before the screens hear it, so the bars show the hour just paid.
    private void OnMinute(FlushTimeMessage msg) => RefreshHours();

    // The pay of a full hour comes after that minute was announced.
    private void OnHour(OneHourPassedMessage msg) => RefreshHours();
}
