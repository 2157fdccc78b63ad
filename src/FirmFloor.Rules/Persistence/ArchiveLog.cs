using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Persistence;

/// <summary>
/// Passes the archive's log lines to the log module. The archive opens before the log module can write, so lines are
/// held until <see cref="Flush"/>, after every engine module is initialised.
/// </summary>
internal sealed class ArchiveLog : IStorageLog
{
    private readonly List<(bool IsError, string Message)> _pending = [];
    private bool _forwarding;

    public void Warning(string message) => Write(false, message);

    public void Error(string message) => Write(true, message);

    public void Flush()
    {
        _forwarding = true;
        foreach (var (isError, message) in _pending)
        {
            Forward(isError, message);
        }

        _pending.Clear();
    }

    private void Write(bool isError, string message)
    {
        if (_forwarding)
        {
            Forward(isError, message);
        }
        else
        {
            _pending.Add((isError, message));
        }
    }

    private static void Forward(bool isError, string message)
    {
        if (isError)
        {
            LogModule.Error(message);
        }
        else
        {
            LogModule.Warning(message);
        }
    }
}
