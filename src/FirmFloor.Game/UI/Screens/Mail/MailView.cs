using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.UI.Screens.Menu;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Rules.Office.Mail;

namespace FirmFloor.Game.UI.Screens.Mail;

/// <summary>
/// The inbox: the letters in "MailScrollView", newest first, each with its title, day and an unread mark; and the
/// open letter under "Letter" with its title and text.
/// </summary>
public sealed class MailView : MenuPanelView
{
    /// <summary>The letters' list.</summary>
    public const string ListPath = "MailScrollView";

    /// <summary>The letters' list.</summary>
    public ScrollList? List => ListAt(ListPath);

    /// <inheritdoc />
    protected override IEnumerable<string> ListPaths => [ListPath];

    /// <inheritdoc />
    protected override IEnumerable<string> PanelPaths =>
    [
        ListPath, ListPath + "/MailRow/TextTitle", ListPath + "/MailRow/TextDay", ListPath + "/MailRow/ImgUnread",
        "Letter/TextLetterTitle", "Letter/TextLetterBody", "TextEmpty",
    ];

    /// <summary>Shows the letters and, when one is open, its text.</summary>
    public void Show(IReadOnlyList<MailLetter> letters, MailLetter? open)
    {
        ScreenWidgets.Show(At("TextEmpty"), letters.Count == 0);
        List?.Show(letters.Count, (row, index) => FillRow(row, letters[index], letters[index] == open));
        SetText("Letter/TextLetterTitle", open is { } letter ? Title(letter) : "");
        SetText("Letter/TextLetterBody", open is { } shown ? Body(shown) : "");
    }

    /// <summary>A letter's title.</summary>
    public static string Title(MailLetter letter) => letter.Kind == MailKind.WelcomeBack
        ? ScreenWidgets.Localize("ui_mail_welcome_title")
        : ScreenWidgets.Format("ui_mail_report_title", letter.Day.ToString(CultureInfo.InvariantCulture));

    /// <summary>A letter's text.</summary>
    public static string Body(MailLetter letter)
    {
        if (letter.Kind == MailKind.WelcomeBack)
        {
            return ScreenWidgets.Format("ui_mail_welcome_body", Duration(letter.AwaySeconds), letter.Cups.ToString(CultureInfo.InvariantCulture));
        }

        var day = letter.Report;
        string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
        return ScreenWidgets.Format(
            "ui_mail_report_body",
            StringConvertTool.ShowMoney(day.Revenue),
            StringConvertTool.ShowMoney(day.Salaries),
            StringConvertTool.ShowMoney(day.Net),
            Count(day.Hires),
            Count(day.Firings),
            Count(day.Unlocks),
            Count(day.Levels),
            StringConvertTool.ShowMoney(day.Fund));
    }

    /// <summary>Time away in days, hours and minutes; hours and minutes under a day; minutes alone under an hour.</summary>
    public static string Duration(long seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        if (time.TotalDays >= 1)
        {
            return ScreenWidgets.Format("ui_duration_dhm", (int)time.TotalDays, time.Hours, time.Minutes);
        }

        return time.TotalHours >= 1
            ? ScreenWidgets.Format("ui_duration_hm", (int)time.TotalHours, time.Minutes)
            : ScreenWidgets.Format("ui_duration_m", Math.Max(1, time.Minutes));
    }

    private static void FillRow(Node row, MailLetter letter, bool open)
    {
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextTitle"), Title(letter));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextDay"), ScreenWidgets.Format("maininterface_date", letter.Day.ToString(CultureInfo.InvariantCulture)));
        ScreenWidgets.Show(row.Find("ImgUnread"), !letter.IsRead);
        ScreenWidgets.SetSprite(row.GetComponent<Engine.UI.Image>(), open ? "ui/tab_on" : "ui/tab_off");
    }
}
