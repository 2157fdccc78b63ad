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

    /// <summary>Passes an entry to the listeners.</summary>
    public void Write(string message, LogType type)
    {
        if (MessageReceived is not { } listeners)
        {
            return;
        }

        var trace = type is LogType.Error or LogType.Assert or LogType.Exception ? new StackTrace(1, false).ToString() : string.Empty;
        listeners(message, trace, type);
    }

    /// <summary>Passes an exception to the listeners with its own stack trace.</summary>
    public void WriteException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        MessageReceived?.Invoke(exception.GetType().FullName + ": " + exception.Message, exception.StackTrace ?? string.Empty, LogType.Exception);
    }
}
