using System.Globalization;
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.UI.Screens.Menu;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Office.Tasks;

namespace FirmFloor.Game.UI.Screens.Tasks;

/// <summary>
/// The firm's milestones in "TaskScrollView": each row with its name, progress (text and bar), Diamond reward and
/// a claim button once reached, or the claimed mark.
/// </summary>
public sealed class TasksView : MenuPanelView
{
    /// <summary>The tasks' list.</summary>
    public const string ListPath = "TaskScrollView";

    private static readonly string[] _rowPaths = ["TextName", "TextProgress", "Bar", "Bar/Fill", "TextReward", "BtnClaim", "TextClaimed"];

    /// <summary>The tasks' list.</summary>
    public ScrollList? List => ListAt(ListPath);

    /// <inheritdoc />
    protected override IEnumerable<string> ListPaths => [ListPath];

    /// <inheritdoc />
    protected override IEnumerable<string> PanelPaths => [ListPath, .. _rowPaths.Select(path => ListPath + "/TaskRow/" + path), "TextDiamonds"];

    /// <summary>Shows the tasks in their order and the Diamonds they still offer.</summary>
    public void Show(IReadOnlyList<TaskTemplate> tasks)
    {
        var open = tasks.Where(task => !TaskModule.IsClaimed(task.Key)).Sum(task => task.Reward);
        SetText("TextDiamonds", ScreenWidgets.Format("ui_tasks_open_reward", open.ToString(CultureInfo.InvariantCulture)));
        List?.Show(tasks.Count, (row, index) => FillRow(row, tasks[index]));
    }

    /// <summary>The claim button of the row of task <paramref name="index"/>, or null while it is out of view.</summary>
    public Node? ClaimButton(int index) => List?.RowOf(index)?.Find("BtnClaim");

    private static void FillRow(Node row, TaskTemplate task)
    {
        var (current, target) = TaskModule.GetProgress(task.Key);
        var claimed = TaskModule.IsClaimed(task.Key);
        var done = TaskModule.IsDone(task.Key);
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextName"), ScreenWidgets.Format(task.Name, Target(task)));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextProgress"), ScreenWidgets.Fill("{0} / {1}", Amount(task, current), Amount(task, target)));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextReward"), "+" + task.Reward.ToString(CultureInfo.InvariantCulture));
        ScreenWidgets.Show(row.Find("BtnClaim"), done && !claimed);
        ScreenWidgets.Show(row.Find("TextClaimed"), claimed);
        // The fill spans its share of the bar, whatever width the window's layout gives the bar.
        if (row.Find("Bar/Fill")?.GetComponent<RectTransform>() is { } fill)
        {
            fill.AnchorMax = new Vector2(target == 0 ? 0 : Math.Clamp(current / (float)target, 0f, 1f), 1f);
            fill.SizeDelta = new Vector2(0f, fill.SizeDelta.Y);
        }
    }

    private static string Target(TaskTemplate task) => Amount(task, task.Target);

    private static string Amount(TaskTemplate task, int value) => (TaskKind)task.Kind == TaskKind.Fund
        ? StringConvertTool.ShowMoney(value)
        : value.ToString(CultureInfo.InvariantCulture);
}
