using System.Runtime.InteropServices;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// Catches SIGINT and SIGTERM so the frame thread can quit the game in order. The handler only records the
/// signal; a second signal while the first is still pending ends the process the usual way.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    public QuitSignals()
    {
        Register(PosixSignal.SIGINT);
        Register(PosixSignal.SIGTERM);
    }

    /// <summary>The first signal received, or null.</summary>
    public PosixSignal? Received
    {
        get
        {
            var value = Volatile.Read(ref _received);
            return value == 0 ? null : (PosixSignal)value;
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }

    private void Register(PosixSignal signal)
    {
        try
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
        catch (PlatformNotSupportedException)
        {
            // Some platforms lack some signals; closing the window still quits cleanly.
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) == 0;
    }
}
