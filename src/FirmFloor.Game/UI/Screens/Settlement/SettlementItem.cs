using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Input;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI.Touch;
using FirmFloor.Game.UI.Texts;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.Settlement;

/// <summary>
/// One cell of the settlement list: who the employee is, what it earned and cost today, what the next day's
/// choices do to its mood, health and net revenue, and the buttons that change its wage and hours.
/// </summary>
public sealed class SettlementItem
{
    /// <summary>The node names a cell binds, under the cell's root.</summary>
    public static readonly IReadOnlyList<string> Paths =
    [
        "TextName", "TextLevel", "TextRev", "TextFavor", "TextHSE", "TextWage", "TextMH", "ImgQualityNameBg",
        "ImgQualityNameBg/TextQualityName", "ImgIcon", "ImgQuality", "BtnWageDown", "BtnWageUp", "BtnMHDown", "BtnMHUp",
        "SickLeave", "IconNew",
    ];

    private const string EnabledButtonSprite = "ui/button_primary";
    private const string DisabledButtonSprite = "ui/button_disabled";

    // The quality colours of the head frame and the quality label, grades 1 to 4.
    private static readonly Rgba[] _qualityColours =
    [
        new(0x8C, 0x9A, 0xA8), new(0x4C, 0xA8, 0x5C), new(0x4A, 0x7F, 0xD8), new(0xE0, 0x9A, 0x2A),
    ];

    private readonly Node _root;
    private readonly Node? _btnWageDown;
    private readonly Node? _btnWageUp;
    private readonly Node? _btnMHDown;
    private readonly Node? _btnMHUp;
    private EmployeeAdjustError _wageError;
    private EmployeeAdjustError _mhError;
    private EmployeeData? _data;

    /// <summary>Binds a cell's widgets and its four buttons.</summary>
    public SettlementItem(Node root)
    {
        _root = root;
        _btnWageDown = root.Find("BtnWageDown");
        _btnWageUp = root.Find("BtnWageUp");
        _btnMHDown = root.Find("BtnMHDown");
        _btnMHUp = root.Find("BtnMHUp");
        UINodeTouch.Of(_btnWageDown).AddButtonClicked(OnWageDown);
        UINodeTouch.Of(_btnWageUp).AddButtonClicked(OnWageUp);
        UINodeTouch.Of(_btnMHDown).AddButtonClicked(OnMHDown);
        UINodeTouch.Of(_btnMHUp).AddButtonClicked(OnMHUp);
    }

    /// <summary>The cell's root node.</summary>
    public Node Root => _root;

    /// <summary>The employee shown, or null.</summary>
    public EmployeeData? Data => _data;

    /// <summary>Whether the wage can move: <see cref="EmployeeAdjustError.MinWage"/> and <see cref="EmployeeAdjustError.MaxWage"/> block a direction.</summary>
    public EmployeeAdjustError WageError => _wageError;

    /// <summary>Whether the hours can move: <see cref="EmployeeAdjustError.MinMH"/> and <see cref="EmployeeAdjustError.MaxMH"/> block a direction.</summary>
    public EmployeeAdjustError MhError => _mhError;

    /// <summary>The wage-down button.</summary>
    public Node? BtnWageDown => _btnWageDown;

    /// <summary>The wage-up button.</summary>
    public Node? BtnWageUp => _btnWageUp;

    /// <summary>The hours-down button.</summary>
    public Node? BtnMHDown => _btnMHDown;

    /// <summary>The hours-up button.</summary>
    public Node? BtnMHUp => _btnMHUp;

    /// <summary>The text of a widget of the cell, or empty.</summary>
    public string TextOf(string path) => _root.Find(path)?.GetComponent<EngineText>()?.Content ?? "";

    /// <summary>Unbinds the buttons; the cell is shown again only through a new item.</summary>
    public void Unbind()
    {
        UINodeTouch.Of(_btnWageDown).RemoveButtonClicked(OnWageDown);
        UINodeTouch.Of(_btnWageUp).RemoveButtonClicked(OnWageUp);
        UINodeTouch.Of(_btnMHDown).RemoveButtonClicked(OnMHDown);
        UINodeTouch.Of(_btnMHUp).RemoveButtonClicked(OnMHUp);
        _data = null;
    }

    /// <summary>Shows an employee's day and next-day choices; a choice not yet made starts at today's wage and hours.</summary>
    public void RefreshEmployeeData(EmployeeData record)
    {
        _data = record;
        var id = record.ID;
        var salary = record.GetPropertyValue<int>(EmployeePropertyDefine.Salary);
        var hours = record.GetPropertyValue<int>(EmployeePropertyDefine.WorkHour);
        if (record.GetPropertyValue<int>(EmployeePropertyDefine.PendingWage) == 0)
        {
            record.RefreshPropertyValue(EmployeePropertyDefine.PendingWage, salary);
        }

        if (record.GetPropertyValue<int>(EmployeePropertyDefine.MhAdjust) == 0)
        {
            record.RefreshPropertyValue(EmployeePropertyDefine.MhAdjust, hours);
        }

        var mood = record.GetPropertyValue<int>(EmployeePropertyDefine.Favorability);
        var health = record.GetPropertyValue<int>(EmployeePropertyDefine.Health);
        var dh = -EmployeeModule.GetHealthChangeInSettlement(id, true);
        var dm = -EmployeeModule.GetFavorbilityChangeInSettlement(id);
        var rev = record.GetPropertyValue<int>(EmployeePropertyDefine.Revenue);
        var next = EmployeeModule.GetRevenueNextDay(id);

        SetText("TextName", EmployeeModule.GetEmployeeName(record.GetPropertyValue<string>(EmployeePropertyDefine.Name) ?? ""));
        SetText("TextLevel", record.GetPropertyValue<int>(EmployeePropertyDefine.Level).ToString(CultureInfo.InvariantCulture));
        _root.Find("SickLeave")?.SetActive(record.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) == EmployeePostState.SickLeave);
        _root.Find("IconNew")?.SetActive(IsNew(record.GetPropertyValue<int>(EmployeePropertyDefine.RecruitDay)));
        ShowLook(record);

        var today = rev - salary;
        var unchanged = record.GetPropertyValue<int>(EmployeePropertyDefine.PendingWage) == salary
            && record.GetPropertyValue<int>(EmployeePropertyDefine.MhAdjust) == hours;
        var revLabel = LocalizationConfig.GetLanguageDescByKey("roleability_type_rev");
        SetText("TextRev", unchanged
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", revLabel, Signed(today))
            : string.Format(CultureInfo.InvariantCulture, "{0} {1}({2})", revLabel, Signed(today), Signed(next - today)));
        SetText("TextFavor", Condition("roleability_type_favor", mood, dm));
        SetText("TextHSE", Condition("roleability_type_hse", health, dh));
        RefreshWage();
        RefreshMH();
    }

    /// <summary>True for an employee hired on the day that has just ended (the day counter has moved on).</summary>
    public static bool IsNew(int recruitDay) => recruitDay + 1 == GameTimeModule.GetElapsedDays();

    /// <summary>A number in the gain colour with a plus, or in the loss colour when negative.</summary>
    public static string Signed(int value) => LocalizedFormat.Format(value < 0 ? "text_settlement_rev01" : "text_settlement_rev", value);

    private static string Condition(string labelKey, int value, int change)
    {
        var text = LocalizationConfig.GetLanguageDescByKey(labelKey) + value.ToString(CultureInfo.InvariantCulture) + "%";
        if (change != 0)
        {
            text += "(" + LocalizedFormat.Format("text_settlement_rev01", change) + "%)";
        }

        return text;
    }

    private void RefreshWage()
    {
        if (_data == null)
        {
            return;
        }

        var ratio = _data.GetPropertyValue<int>(EmployeePropertyDefine.WageAdjustRatio);
        SetText("TextWage", (ratio == 0 ? 100 : ratio).ToString(CultureInfo.InvariantCulture) + "%");
        _wageError = EmployeeModule.CanAdjustWage(_data.ID);
        SetButtonLook(_btnWageDown, _wageError != EmployeeAdjustError.MinWage);
        SetButtonLook(_btnWageUp, _wageError != EmployeeAdjustError.MaxWage);
    }

    private void RefreshMH()
    {
        if (_data == null)
        {
            return;
        }

        SetText("TextMH", LocalizedFormat.Format("roleability_num_05", _data.GetPropertyValue<int>(EmployeePropertyDefine.MhAdjust)));
        _mhError = EmployeeModule.CanAdjustMH(_data.ID);
        SetButtonLook(_btnMHDown, _mhError != EmployeeAdjustError.MinMH);
        SetButtonLook(_btnMHUp, _mhError != EmployeeAdjustError.MaxMH);
    }

    private void OnWageDown() => Press(EmployeeAdjustError.MinWage, _wageError, id => EmployeeModule.ModEmployeeSalary(id, false));

    private void OnWageUp() => Press(EmployeeAdjustError.MaxWage, _wageError, id => EmployeeModule.ModEmployeeSalary(id, true));

    private void OnMHDown() => Press(EmployeeAdjustError.MinMH, _mhError, id => EmployeeModule.ModEmployeeMH(id, false));

    private void OnMHUp() => Press(EmployeeAdjustError.MaxMH, _mhError, id => EmployeeModule.ModEmployeeMH(id, true));

    // Every press keeps the countdown alive, even one that meets a limit.
    private void Press(EmployeeAdjustError blockedBy, EmployeeAdjustError current, Action<int> change)
    {
        UIModule.DispatchMsg(GameMessagePool.Get<SettlementItemClickMessage>());
        if (_data == null || current == blockedBy)
        {
            return;
        }

        change(_data.ID);
        RefreshEmployeeData(_data);
    }

    private void ShowLook(EmployeeData record)
    {
        var quality = record.GetPropertyValue<int>(EmployeePropertyDefine.Quality);
        SetText("ImgQualityNameBg/TextQualityName", LocalizationConfig.GetLanguageDescByKey("roleability_rare_0" + quality.ToString(CultureInfo.InvariantCulture)));
        var colour = _qualityColours[Math.Clamp(quality, 1, _qualityColours.Length) - 1];
        SetColour("ImgQuality", colour);
        SetColour("ImgQualityNameBg", colour);
        var icon = FormConfig.GetDataByKey(record.GetPropertyValue<int>(EmployeePropertyDefine.FormId))?.Icon;
        if (_root.Find("ImgIcon")?.GetComponent<Image>() is { } head && !string.IsNullOrEmpty(icon))
        {
            head.Sprite = AssetLayer.Instance?.Catalog.LoadSprite(icon, out _);
        }
    }

    private static void SetButtonLook(Node? button, bool enabled)
    {
        if (button?.GetComponent<Image>() is { } image)
        {
            image.Sprite = AssetLayer.Instance?.Catalog.LoadSprite(enabled ? EnabledButtonSprite : DisabledButtonSprite, out _) ?? image.Sprite;
        }
    }

    private void SetColour(string path, Rgba colour)
    {
        if (_root.Find(path)?.GetComponent<Image>() is { } image)
        {
            image.Color = colour;
        }
    }

    private void SetText(string path, string text)
    {
        if (_root.Find(path)?.GetComponent<EngineText>() is { } widget)
        {
            widget.Content = text;
        }
    }
}
