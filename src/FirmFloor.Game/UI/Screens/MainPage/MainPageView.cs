using System.Globalization;
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tweening;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Game.UI.Texts;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.MainPage;

/// <summary>The main page's widgets: the top panel with balances, day, clock, options, notices and attention button; the menu row.</summary>
public sealed class MainPageView : UIView
{
    /// <summary>Where a notice starts, left of its place, before it slides in.</summary>
    public static readonly Vector2 NoticeStart = new(-200, 0);

    /// <summary>How far a notice slides in, and back out.</summary>
    public const float NoticeTravel = 400f;

    /// <summary>Seconds a notice takes to slide in.</summary>
    public const float NoticeInSeconds = 1f;

    /// <summary>Seconds a notice stays in.</summary>
    public const float NoticeStaySeconds = 3f;

    /// <summary>Seconds a notice takes to slide out.</summary>
    public const float NoticeOutSeconds = 0.6f;

    // Room for the short form of any balance and the full form of any a firm reaches.
    private const int MoneyLength = 64;

    private const string TopPath = "Top";
    private const string MiddlePath = "Middle";
    private const string BottomPath = "Bottom";
    private const string MoneyTextPath = "Top/Money/Text";
    private const string DiamondTextPath = "Top/Diamond/Text";
    private const string CoffeeTextPath = "Top/Coffee/Text";
    private const string DatePath = "Top/Image/TextDate";
    private const string TimePath = "Top/Image/TextTime";
    private const string BtnOptionPath = "Top/BtnOption";
    private const string NewDayItemPath = "Top/GameEventTips/EventNewDayItem";
    private const string PaymentItemPath = "Top/GameEventTips/EventPaymentItem";
    private const string PaymentTextPath = "Top/GameEventTips/EventPaymentItem/Text";
    private const string LightBubblePath = "Top/GameEventBubble";

    /// <summary>The menu buttons under "Bottom", in their row order.</summary>
    public static readonly IReadOnlyList<string> MenuButtons =
        ["BtnFirmInfo", "BtnEmployeeInfo", "BtnWorkbenchMod", "BtnGetOut", "BtnMainTask", "BtnMail", "BtnStore"];

    private readonly Dictionary<string, Node> _buttons = [];
    private Node? _top;
    private EngineText? _money;
    private EngineText? _diamond;
    private EngineText? _coffee;
    private const int MinutesPerDay = 24 * 60;
    // Every minute of the day's text, made with the page's type rather than one on each game minute's frame.
    private static readonly string[] _clockTexts = [.. Enumerable.Range(0, MinutesPerDay).Select(FormatClock)];

    private EngineText? _date;
    private int _dateShownFor = -1;
    private EngineText? _time;
    private EngineText? _bill;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths =>
    [
        TopPath, MiddlePath, BottomPath, MoneyTextPath, DiamondTextPath, CoffeeTextPath, DatePath, TimePath, BtnOptionPath,
        NewDayItemPath, PaymentItemPath, PaymentTextPath, LightBubblePath, .. MenuButtons.Select(name => BottomPath + "/" + name),
    ];

    /// <summary>The options button.</summary>
    public Node? BtnOption { get; private set; }

    /// <summary>The light bulb that leads the camera to a slacking employee.</summary>
    public Node? LightBubble { get; private set; }

    /// <summary>The new-day notice.</summary>
    public Node? NewDayItem { get; private set; }

    /// <summary>The salary bill notice.</summary>
    public Node? PaymentItem { get; private set; }

    /// <summary>The money balance shown.</summary>
    public string MoneyText => _money?.Content ?? "";

    /// <summary>The diamond balance shown.</summary>
    public string DiamondText => _diamond?.Content ?? "";

    /// <summary>The coffee balance shown.</summary>
    public string CoffeeText => _coffee?.Content ?? "";

    /// <summary>The day shown.</summary>
    public string DateText => _date?.Content ?? "";

    /// <summary>The clock shown.</summary>
    public string TimeText => _time?.Content ?? "";

    /// <summary>The salary bill shown.</summary>
    public string BillText => _bill?.Content ?? "";

    /// <summary>A menu button of the bottom row by name, or null.</summary>
    public Node? MenuButton(string name) => _buttons.GetValueOrDefault(name);

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        var root = param.Root;
        if (_top == null)
        {
            // Found once: the kept tree is the same on every opening, and the top panel is fitted to the screen once.
            _top = root.Find(TopPath);
            UIUtil.AdaptScreenSize(_top);
        }

        _money = Find<EngineText>(root, MoneyTextPath);
        _diamond = Find<EngineText>(root, DiamondTextPath);
        _coffee = Find<EngineText>(root, CoffeeTextPath);
        _date = Find<EngineText>(root, DatePath);
        _time = Find<EngineText>(root, TimePath);
        _bill = Find<EngineText>(root, PaymentTextPath);
        BtnOption = root.Find(BtnOptionPath);
        LightBubble = root.Find(LightBubblePath);
        NewDayItem = root.Find(NewDayItemPath);
        PaymentItem = root.Find(PaymentItemPath);
        _buttons.Clear();
        foreach (var name in MenuButtons)
        {
            if (root.Find(BottomPath + "/" + name) is { } button)
            {
                _buttons[name] = button;
            }
        }

        ShowLightBubble(false);
        SetCurrency(CurrencyDefine.Fund, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        SetCurrency(CurrencyDefine.Diamond, FirmModule.GetCurrencyValue(CurrencyDefine.Diamond));
        SetCurrency(CurrencyDefine.Coffee, FirmModule.GetCurrencyValue(CurrencyDefine.Coffee));
        SetDayAndTime(GameTimeModule.GetElapsedDays(), GameTimeModule.GetTodayElapsedMinutes());
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        UITweens.Runner?.Kill(this);
        _money = null;
        _diamond = null;
        _coffee = null;
        _date = null;
        _dateShownFor = -1;
        _time = null;
        _bill = null;
        BtnOption = null;
        LightBubble = null;
        NewDayItem = null;
        PaymentItem = null;
        _buttons.Clear();
    }

    /// <summary>
    /// Shows a balance: money and coffee in the short number format, diamonds as a plain number. False for a
    /// currency the page does not show.
    /// </summary>
    public bool SetCurrency(CurrencyDefine currency, double value)
    {
        switch (currency)
        {
            case CurrencyDefine.Fund:
                SetMoneyText(_money, value);
                return true;
            case CurrencyDefine.Diamond:
                SetText(_diamond, value.ToString(CultureInfo.InvariantCulture));
                return true;
            case CurrencyDefine.Coffee:
                SetMoneyText(_coffee, value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Shows the day number and the clock minute of the day as hours and minutes.</summary>
    public void SetDayAndTime(int day, int mins)
    {
        // Called every game minute: the date is made again only when the day changes, each clock text only once.
        if (day != _dateShownFor)
        {
            _dateShownFor = day;
            SetText(_date, LocalizedFormat.Format("maininterface_date", day));
        }

        SetText(_time, ClockText(mins));
    }

    private static string ClockText(int mins)
    {
        if (mins is < 0 or >= MinutesPerDay)
        {
            return FormatClock(mins);
        }

        return _clockTexts[mins];
    }

    private static string FormatClock(int mins) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", mins / 60, mins % 60);

    /// <summary>Shows the salary bill on its notice.</summary>
    public void SetBill(int total)
    {
        var label = LocalizationConfig.GetLanguageDescByKey("roleability_type_wage");
        SetText(_bill, string.Format(CultureInfo.InvariantCulture, "{0}<color=#e82043>-{1}</color>", label, total));
    }

    /// <summary>Shows or hides the light bulb.</summary>
    public void ShowLightBubble(bool show) => LightBubble?.SetActive(show);

    /// <summary>Hides both notices and stops their slides.</summary>
    public void HideEventItems()
    {
        UITweens.Runner?.Kill(this);
        NewDayItem?.SetActive(false);
        PaymentItem?.SetActive(false);
    }

    /// <summary>
    /// Slides a notice in from the left (1 s, out-circular), keeps it 3 s and slides it back (0.6 s, in-circular);
    /// then both notices are hidden. A notice already sliding starts again from the left.
    /// </summary>
    public void ShowEventItem(Node? item)
    {
        if (item?.GetComponent<RectTransform>() is not { } rect || UITweens.Runner is not { } runner)
        {
            return;
        }

        runner.Kill(this);
        item.SetActive(true);
        rect.AnchoredPosition = NoticeStart;
        var shown = NoticeStart + new Vector2(NoticeTravel, 0);
        runner.Move(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, shown, NoticeInSeconds, Ease.OutCirc)
            .SetTarget(this)
            .OnCompleted(() => runner.Move(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, NoticeStart, NoticeOutSeconds, Ease.InCirc)
                .SetDelay(NoticeStaySeconds)
                .SetTarget(this)
                .OnCompleted(HideEventItems));
    }

    // The Fund changes at every slacker's deduction and every hour, mostly without changing its short form: the
    // text is written on the stack and made into a string only when what the label shows changes.
    private static void SetMoneyText(EngineText? text, double value)
    {
        if (text == null)
        {
            return;
        }

        Span<char> shown = stackalloc char[MoneyLength];
        if (!StringConvertTool.TryWriteMoney(value, shown, out var written))
        {
            text.Content = StringConvertTool.ShowMoney(value);
        }
        else if (!text.Content.AsSpan().SequenceEqual(shown[..written]))
        {
            text.Content = new string(shown[..written]);
        }
    }

    private static void SetText(EngineText? text, string content)
    {
        if (text != null)
        {
            text.Content = content;
        }
    }

    private static T? Find<T>(Node root, string path)
        where T : Component => root.Find(path)?.GetComponent<T>();
}
