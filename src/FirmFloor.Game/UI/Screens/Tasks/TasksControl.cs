using FirmFloor.Game.UI.Touch;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Tasks;

namespace FirmFloor.Game.UI.Screens.Tasks;

/// <summary>Lists the tasks, the ones to claim first and the claimed ones last, and claims a reward on its button.</summary>
public sealed class TasksControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private TasksView? _view;
    private List<TaskTemplate> _tasks = [];

    /// <summary>The tasks listed, in their order.</summary>
    public IReadOnlyList<TaskTemplate> Tasks => _tasks;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<TasksView>();
        _buttons.Bind(_view?.BtnClose, UIModule.Close<TasksUI>);
        _view?.List?.OnClick("BtnClaim", OnClaim);
        TaskModule.AddMsgListener<TaskChangedMessage>(OnTaskChanged);
        UIChannel.AddMsgListener<CurrencyValueUpdateMessage>(OnCurrency);
        Refresh();
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        UIChannel.RemoveMsgListener<CurrencyValueUpdateMessage>(OnCurrency);
        TaskModule.RemoveMsgListener<TaskChangedMessage>(OnTaskChanged);
        _buttons.UnbindAll();
        _view = null;
    }

    /// <summary>Lists the tasks as they stand.</summary>
    public void Refresh()
    {
        _tasks = [.. TaskModule.Tasks.OrderBy(task => TaskModule.IsClaimed(task.Key) ? 2 : TaskModule.IsDone(task.Key) ? 0 : 1)];
        _view?.Show(_tasks);
    }

    private void OnClaim(int index)
    {
        if (index < _tasks.Count)
        {
            TaskModule.Claim(_tasks[index].Key);
        }
    }

    private void OnTaskChanged(TaskChangedMessage msg) => Refresh();

    private void OnCurrency(CurrencyValueUpdateMessage msg) => Refresh();
}
