/*
 * Validates the tasks and the currency exchanges row by row, adding a line to the shared
 * ContentProblems for each broken rule. Run handles the tasks first and then the store. The tests
 * within a row are mostly independent, so one row can give several lines. Block targets are
 * resolved through TableGroup, which must therefore be loaded first.
 */
using FirmFloor.Rules.Config.Tables;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>Checks of the firm's own tables: the tasks and the store's exchanges.</summary>
internal sealed class FirmChecks
{
    private const string Task = "TaskTemplate";
    private const string Store = "StoreTemplate";
    private const int LastTaskKind = 7;
    private const int BlockKind = 2;
    private static readonly int[] _currencies = [1001, 1002, 3];

    private readonly GameConfigs _configs;
    private readonly ContentProblems _problems;

    public FirmChecks(GameConfigs configs, ContentProblems problems)
    {
        _configs = configs;
        _problems = problems;
    }

    public void Run()
    {
        foreach (var row in _configs.Task.Rows)
        {
            TaskRow(row);
        }

        foreach (var row in _configs.Store.Rows)
        {
            StoreRow(row);
        }
    }

    private void TaskRow(TaskTemplate row)
    {
        _problems.Text(Task, row.Key, "Name", row.Name);
        if (row.Kind is < 1 or > LastTaskKind)
        {
            _problems.Report(Task, row.Key, "Kind", $"{row.Kind} is not a kind of task (1 to {LastTaskKind})");
        }

        // The target's sign is tested first, so a block task with target 0 gives one line and no
        // failed block lookup. For kind 2 the target is a TableGroupTemplate key, not an amount.
        if (row.Target <= 0)
        {
            _problems.Report(Task, row.Key, "Target", $"{row.Target} cannot be reached");
        }
        else if (row.Kind == BlockKind && _configs.TableGroup.Find(row.Target) == null)
        {
            _problems.Report(Task, row.Key, "Target", $"{row.Target} is not a block of TableGroupTemplate");
        }

        if (row.Reward <= 0)
        {
            _problems.Report(Task, row.Key, "Reward", $"{row.Reward} gives nothing");
        }
    }

    private void StoreRow(StoreTemplate row)
    {
        _problems.Text(Store, row.Key, "Name", row.Name);
        foreach (var (column, currency) in new[] { ("PayType", row.PayType), ("GainType", row.GainType) })
        {
            if (!_currencies.Contains(currency))
            {
                _problems.Report(Store, row.Key, column, $"{currency} is not a currency (1001 Fund, 1002 Diamond, 3 Coffee)");
            }
        }

        // This runs even when the currencies are unknown: 5 in both columns gives three lines, one
        // per column and this one.
        if (row.PayType == row.GainType)
        {
            _problems.Report(Store, row.Key, "GainType", "an exchange must give another currency than it takes");
        }

        // A PayRise of 0 is allowed and means a steady price. Faults in the three columns share
        // one line.
        if (row.PayValue <= 0 || row.GainValue <= 0 || row.PayRise < 0)
        {
            _problems.Report(Store, row.Key, "PayValue", "prices and amounts must be positive and the rise not negative");
        }
    }
}
