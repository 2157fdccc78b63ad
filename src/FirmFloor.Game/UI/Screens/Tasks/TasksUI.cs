using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Tasks;

/// <summary>The firm's milestones, their progress and their Diamond rewards.</summary>
public sealed class TasksUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "TasksPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public TasksUI()
        : base(ClassKey.GetType<TasksUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<TasksView>();
        DoAddControl<TasksControl>();
    }

    /// <summary>The view.</summary>
    public TasksView? View => DoGetView<TasksView>();

    /// <summary>The control.</summary>
    public TasksControl? Control => DoGetControl<TasksControl>();
}
