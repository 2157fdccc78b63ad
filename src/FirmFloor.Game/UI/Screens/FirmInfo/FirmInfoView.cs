using System.Globalization;
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.UI.Screens.Menu;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Rules.Office.History;

namespace FirmFloor.Game.UI.Screens.FirmInfo;

/// <summary>
/// The firm's history: a button per series under "Series", the line graph of the chosen series over the days
/// played under "Chart" with its range, first and last day and the readout of the day under the pointer, and
/// today's income per clock hour under "Hourly".
/// </summary>
public sealed class FirmInfoView : MenuPanelView
{
    /// <summary>The plot area of the line graph.</summary>
    public const string PlotPath = "Chart/Plot";

    /// <summary>The plot area of the hourly bars.</summary>
    public const string BarsPath = "Hourly/Bars";

    private static readonly Rgba _line = new(46, 139, 87);
    private static readonly Rgba _bar = new(232, 150, 90);
    private readonly LinePlot _plot = new();
    private readonly List<Node> _bars = [];
    private IReadOnlyList<int> _values = [];
    private IReadOnlyList<FirmDayRecord> _days = [];
    private (IReadOnlyList<int> Hourly, int First, int Hours) _hourly = ([], 10, 1);

    /// <summary>The button of a series.</summary>
    public static string SeriesPath(FirmSeries series) => "Series/Btn" + series;

    /// <summary>The values the graph shows, oldest day first.</summary>
    public IReadOnlyList<int> PlottedValues => _values;

    /// <summary>The pointer follower of the line graph.</summary>
    public GraphPointer? ChartPointer => At(PlotPath)?.GetComponent<GraphPointer>();

    /// <summary>The pointer follower of the hourly bars.</summary>
    public GraphPointer? HourlyPointer => At(BarsPath)?.GetComponent<GraphPointer>();

    /// <summary>The layouts of the chart and the bars, which change size between a portrait and a wide window.</summary>
    public IEnumerable<WideLayout> PlotLayouts =>
        new[] { PlotPath, BarsPath }.Select(path => At(path)?.GetComponent<WideLayout>()).OfType<WideLayout>();

    /// <inheritdoc />
    protected override IEnumerable<string> PanelPaths =>
    [
        .. Enum.GetValues<FirmSeries>().Select(SeriesPath), PlotPath, "Chart/Plot/Marker", "Chart/TextReadout", "Chart/TextMax", "Chart/TextMin",
        "Chart/TextFirstDay", "Chart/TextLastDay", "TextNoHistory", BarsPath, "Hourly/TextTotal", "Hourly/TextHour",
    ];

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        base.InitView(param);
        foreach (var path in new[] { PlotPath, BarsPath })
        {
            if (At(path) is { } area && area.GetComponent<GraphPointer>() == null)
            {
                area.AddComponent(new GraphPointer());
            }
        }
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        _plot.Clear();
        _bars.Clear();
        base.DeinitView();
    }

    /// <summary>Draws <paramref name="series"/> over <paramref name="days"/> and marks the chosen series' button.</summary>
    public void ShowHistory(IReadOnlyList<FirmDayRecord> days, FirmSeries series)
    {
        _days = days;
        _values = [.. days.Select(day => FirmSeriesValues.Of(series, day))];
        foreach (var each in Enum.GetValues<FirmSeries>())
        {
            ScreenWidgets.SetSprite(At(SeriesPath(each))?.GetComponent<Image>(), each == series ? "ui/tab_on" : "ui/tab_off");
        }

        ScreenWidgets.Show(At("TextNoHistory"), days.Count == 0);
        _plot.Draw(At(PlotPath), _values, _line);
        var empty = days.Count == 0;
        SetText("Chart/TextMax", empty ? "" : Money(_plot.Range.Max));
        SetText("Chart/TextMin", empty ? "" : Money(_plot.Range.Min));
        SetText("Chart/TextFirstDay", empty ? "" : DayText(days[0].Day));
        SetText("Chart/TextLastDay", empty ? "" : DayText(days[^1].Day));
        ShowReadout(null);
    }

    /// <summary>Shows the day under the pointer (a fraction across the graph) with its value, or the latest day for null.</summary>
    public void ShowReadout(float? across)
    {
        var marker = At("Chart/Plot/Marker");
        if (_values.Count == 0)
        {
            ScreenWidgets.Show(marker, false);
            SetText("Chart/TextReadout", "");
            return;
        }

        var index = across is { } x ? (int)MathF.Round(x * (_values.Count - 1)) : _values.Count - 1;
        index = Math.Clamp(index, 0, _values.Count - 1);
        SetText("Chart/TextReadout", ScreenWidgets.Format("text_label_value", DayText(_days[index].Day), Money(_values[index])));
        var size = At(PlotPath)?.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;
        if (marker?.GetComponent<RectTransform>() is { } rect)
        {
            ScreenWidgets.Show(marker, true);
            var point = LinePlot.Point(index, _values.Count, _values[index], _plot.Range.Min, _plot.Range.Max, size);
            rect.AnchoredPosition = new Vector2(point.X, rect.AnchoredPosition.Y);
        }
    }

    /// <summary>Draws today's income per clock hour from <paramref name="firstHour"/> to <paramref name="lastHour"/>.</summary>
    public void ShowHourly(IReadOnlyList<int> hourly, int firstHour, int lastHour)
    {
        var area = At(BarsPath);
        var size = area?.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;
        var hours = Math.Max(1, lastHour - firstHour + 1);
        var top = Math.Max(1, Enumerable.Range(firstHour, hours).Max(hour => hourly.ElementAtOrDefault(hour)));
        var width = size.X / hours;
        for (var i = 0; i < hours && area != null; i++)
        {
            if (i == _bars.Count)
            {
                var made = area.CreateChild("Bar");
                made.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero });
                made.AddComponent(new Image { Color = _bar, RaycastTarget = false });
                _bars.Add(made);
            }

            var bar = _bars[i];
            bar.SetActive(true);
            var rect = bar.GetComponent<RectTransform>()!;
            var value = hourly.ElementAtOrDefault(firstHour + i);
            rect.SizeDelta = new Vector2(width * 0.7f, Math.Max(4f, value * size.Y / top));
            rect.AnchoredPosition = new Vector2((i * width) + (width * 0.15f), 0);
        }

        for (var i = hours; i < _bars.Count; i++)
        {
            _bars[i].SetActive(false);
        }

        SetText("Hourly/TextTotal", ScreenWidgets.Format("ui_firm_today_total", Money(hourly.Sum())));
        _hourly = (hourly, firstHour, hours);
        ShowHour(null);
    }

    /// <summary>Shows the hour under the pointer (a fraction across the bars) with its income, or the hours shown for null.</summary>
    public void ShowHour(float? across)
    {
        var (hourly, first, hours) = _hourly;
        if (across is not { } x)
        {
            SetText("Hourly/TextHour", ScreenWidgets.Fill("{0:D2}:00 - {1:D2}:00", first, first + hours - 1));
            return;
        }

        var hour = first + Math.Clamp((int)(x * hours), 0, hours - 1);
        SetText("Hourly/TextHour", ScreenWidgets.Fill("{0:D2}:00  +{1}", hour, Money(hourly.ElementAtOrDefault(hour))));
    }

    private static string Money(int value) => StringConvertTool.ShowMoney(value);

    private static string DayText(int day) => ScreenWidgets.Format("maininterface_date", day.ToString(CultureInfo.InvariantCulture));
}
