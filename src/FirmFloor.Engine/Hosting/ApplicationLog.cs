using System.Diagnostics;

namespace FirmFloor.Engine.Hosting;

/// <summary>
/// The application's log stream: every entry the program logs, with its kind and, for errors, assertions and
/// exceptions, the stack trace where it was logged. Listeners run on the logging thread, in subscription order.
/// </summary>
public sealed class ApplicationLog
{
    /// <summary>Raised for each entry: the message, the stack trace (empty for warnings and messages) and the kind.</summary>
    public event Action<string, string, LogType>? MessageReceived;

    /// <summary>Raised for errors, assertions and exceptions only, with their stack trace.</summary>
    public event Action<string, string, LogType>? ProblemReceived;

    /// <summary>True when a listener takes every entry; without one, a plain line reaches nobody through this stream.</summary>
    public bool RecordsEveryEntry => MessageReceived != null;

    /// <summary>Passes an entry to the listeners.</summary>
    public void Write(string message, LogType type)
    {
        var problem = type is LogType.Error or LogType.Assert or LogType.Exception;
        if (MessageReceived == null && (!problem || ProblemReceived == null))
        {
            return;
        }

        var trace = problem ? new StackTrace(1, false).ToString() : string.Empty;
        MessageReceived?.Invoke(message, trace, type);
        if (problem)
        {
            ProblemReceived?.Invoke(message, trace, type);
        }
    }

    /// <summary>Passes an exception to the listeners with its own stack trace.</summary>
    public void WriteException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var message = exception.GetType().FullName + ": " + exception.Message;
        var trace = exception.StackTrace ?? string.Empty;
        MessageReceived?.Invoke(message, trace, LogType.Exception);
        ProblemReceived?.Invoke(message, trace, LogType.Exception);
    }
}
