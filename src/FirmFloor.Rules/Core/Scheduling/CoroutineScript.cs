using System.Collections;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>
/// The routine runner: drives routines written as C# iterators, one step per frame at most. A routine yields
/// null (next frame), <see cref="WaitForFrames"/>, <see cref="WaitForSeconds"/> (frame time), <see cref="WaitUntil"/>,
/// another routine (an <see cref="IEnumerator"/>, run inside it with its own waits) or a <see cref="RoutineHandle"/>.
/// </summary>
public sealed class CoroutineScript
{
    private readonly List<RoutineHandle> _routines = [];
    private double _seconds;
    private long _frame;

    /// <summary>Registers the runner in the current game context.</summary>
    public CoroutineScript() => GameContext.Current?.SetInstance(this);

    /// <summary>Number of routines still running.</summary>
    public int Count => _routines.Count;

    /// <summary>
    /// Starts <paramref name="routine"/>: its first step runs at once. Null when the game has no runner; the
    /// routine is then not started.
    /// </summary>
    public static RoutineHandle? Run(IEnumerator? routine) =>
        routine == null ? null : GameContext.Get<CoroutineScript>()?.Start(routine);

    /// <summary>Stops a routine; it never resumes.</summary>
    public static void Stop(RoutineHandle? handle) => handle?.Finish();

    /// <summary>Starts a routine on this runner.</summary>
    public RoutineHandle Start(IEnumerator routine)
    {
        var handle = new RoutineHandle(routine);
        Step(handle);
        if (!handle.IsDone)
        {
            _routines.Add(handle);
        }

        return handle;
    }

    /// <summary>Advances the frame time and resumes every routine whose wait is over.</summary>
    public void Tick(float deltaSeconds)
    {
        _seconds += Math.Max(0f, deltaSeconds);
        _frame++;

        // Routines started during this pass ran their first step already; they resume from the next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = _routines[i];
            if (!handle.IsDone && IsReady(handle))
            {
                Step(handle);
            }
        }

        _routines.RemoveAll(static h => h.IsDone);
    }

    private bool IsReady(RoutineHandle handle)
    {
        if (_frame < handle.ResumeAtFrame || _seconds < handle.ResumeAtSeconds)
        {
            return false;
        }

        return handle.ResumeWhen?.Invoke() ?? true;
    }

    private void Step(RoutineHandle handle)
    {
        handle.ResumeWhen = null;
        try
        {
            while (handle.Stack.TryPeek(out var top))
            {
                if (!top.MoveNext())
                {
                    handle.Stack.Pop();
                    continue;
                }

                if (top.Current is IEnumerator inner)
                {
                    handle.Stack.Push(inner);
                    continue;
                }

                Arm(handle, top.Current);
                return;
            }
        }
        catch (Exception exception)
        {
            LogModule.Error("Routine failed: " + exception);
        }

        handle.Finish();
    }

    private void Arm(RoutineHandle handle, object? wait)
    {
        handle.ResumeAtFrame = _frame + 1;
        handle.ResumeAtSeconds = 0;
        switch (wait)
        {
            case WaitForSeconds seconds:
                handle.ResumeAtSeconds = _seconds + seconds.Seconds;
                break;
            case WaitForFrames frames:
                handle.ResumeAtFrame = _frame + Math.Max(1, frames.Frames);
                break;
            case WaitUntil until:
                handle.ResumeWhen = until.Condition;
                break;
            case RoutineHandle other:
                handle.ResumeWhen = () => other.IsDone;
                break;
        }
    }
}
