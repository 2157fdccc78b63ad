using System.Collections;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    private readonly Stack<IEnumerator> _stack = new();

    internal RoutineHandle(IEnumerator routine) => _stack.Push(routine);

    /// <summary>True once the routine has run to its end, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Stack<IEnumerator> Stack => _stack;

    internal double ResumeAtSeconds { get; set; }

    internal long ResumeAtFrame { get; set; }

    internal Func<bool>? ResumeWhen { get; set; }

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
        ResumeWhen = null;
    }
}
