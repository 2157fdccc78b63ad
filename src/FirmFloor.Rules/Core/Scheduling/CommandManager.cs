using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>
/// Runs commands one after another. A command queued while another runs waits for it, so no command ever runs
/// nested inside another; that is what lets timer handlers add and remove timers during the update pass.
/// </summary>
public sealed class CommandManager
{
    private readonly Queue<CommandHolder> _commandHolders = new();
    private bool _isRunning;

    /// <summary>True while the queue is being run.</summary>
    public bool IsRunning => _isRunning;

    /// <summary>Queues <paramref name="command"/> and, unless the queue is already running, runs it at once.</summary>
    public void Run<T>(T? command)
        where T : ReusableObject, ICommand
    {
        if (command == null)
        {
            return;
        }

        var holder = CommandPool.Get<TCommandHolder<T>>();
        if (holder == null)
        {
            return;
        }

        holder.Assemble(command);
        _commandHolders.Enqueue(holder);
        if (!_isRunning)
        {
            DoRunCommand();
        }
    }

    private void DoRunCommand()
    {
        _isRunning = true;
        try
        {
            while (_commandHolders.TryDequeue(out var holder))
            {
                try
                {
                    holder.Run();
                }
                catch (Exception exception)
                {
                    LogModule.Error("Command " + holder.ObjectType + " failed: " + exception);
                }
                finally
                {
                    holder.Release();
                    CommandPool.Release(holder);
                }
            }
        }
        finally
        {
            // Whatever happened, later commands must not wait for a run that is over.
            _isRunning = false;
        }
    }
}
