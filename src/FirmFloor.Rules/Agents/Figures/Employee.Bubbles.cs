using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>The figure's money and sign bubbles.</summary>
public sealed partial class Employee
{
    private const float DeductShare = 0.01f;

    // The last amounts shown over the figure and their texts: the same produce is shown hour after hour, the same
    // deduction every few seconds of slacking.
    private int _shownProduce;
    private string? _shownProduceText;
    private int _shownDeduction;
    private string? _shownDeductionText;

    /// <summary>Shows an hour's produce over the figure; the money itself is credited by the firm.</summary>
    public void ShowAddHourlyProfitBubble()
    {
        if (MyEmployeeData is not { } record)
        {
            return;
        }

        var p = EmployeeModule.GetEmployeeHourlyProduce(record, true);
        if (p <= 0)
        {
            return;
        }

        ShowBubble(FigureBubbleNames.EmployeeMoneyBubble, MyMoneyHudTrs, -1, AmountText(p, ref _shownProduce, ref _shownProduceText));
        World?.Dispatcher.DispatchMsg(GameMessagePool.Get<FigureEarnedMessage>()?.Assemble(Position));
    }

    /// <summary>While slacking off: takes a hundredth of an hour's produce (rounded up) from the Fund and shows it.</summary>
    public void ShowDeductMoneyBubble()
    {
        if (MyEmployeeData is not { } record
            || record.GetPropertyValue<EmployeeStatus>(EmployeePropertyDefine.CurrentStatus) != EmployeeStatus.SlackOff)
        {
            return;
        }

        var product = MathF.Ceiling(EmployeeModule.GetEmployeeHourlyProduce(record, true) * DeductShare);
        var d = float.IsFinite(product) ? -(int)product : int.MinValue;
        FirmModule.ModCurrency(CurrencyDefine.Fund, d);
        if (d != 0)
        {
            ShowBubble(FigureBubbleNames.EmployeeMoneyBubble, MyMoneyHudTrs, -1, AmountText(d, ref _shownDeduction, ref _shownDeductionText));
        }
    }

    /// <summary>Hides the figure's slack-off and countdown bubbles.</summary>
    public void HideEmployeeBubbles()
    {
        if (MyHudTrs != null)
        {
            World?.Dispatcher.DispatchMsg(GameMessagePool.Get<FigureSignsClearedMessage>()?.Assemble(MyHudTrs, Id));
        }
    }

    private static string AmountText(int amount, ref int shown, ref string? text)
    {
        if (text is null || amount != shown)
        {
            shown = amount;
            text = amount.ToString(CultureInfo.InvariantCulture);
        }

        return text;
    }

    /// <summary>Shows a bubble of a kind at one of the figure's anchors.</summary>
    public void ShowBubble(string bubbleName, Node? anchor, float duration, string content)
    {
        if (anchor != null)
        {
            World?.Dispatcher.DispatchMsg(GameMessagePool.Get<FigureSignMessage>()?.Assemble(bubbleName, anchor, Id, duration, content));
        }
    }
}
