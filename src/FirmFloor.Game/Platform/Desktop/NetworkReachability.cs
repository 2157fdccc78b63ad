using System.Net.NetworkInformation;

namespace FirmFloor.Game.Platform.Desktop;

/// <summary>
/// Whether the desktop reaches a network: any interface other than loopback that is up. On a desktop every such
/// interface is a local-area one (cable or Wi-Fi). Read at most every few seconds; tests set <see cref="Override"/>.
/// </summary>
public sealed class NetworkReachability
{
    private static readonly TimeSpan _refresh = TimeSpan.FromSeconds(5);
    private bool _reachable;
    private long? _readAt;

    /// <summary>The current game's reachability; created on first use.</summary>
    public static NetworkReachability? Current => ContextInstance.GetOrCreate(() => new NetworkReachability());

    /// <summary>When set, answers instead of the system.</summary>
    public Func<bool>? Override { get; set; }

    /// <summary>True when any network is reachable.</summary>
    public bool IsReachable()
    {
        if (Override is { } answer)
        {
            return answer();
        }

        var now = Environment.TickCount64;
        if (_readAt is not { } readAt || now - readAt >= _refresh.TotalMilliseconds)
        {
            _readAt = now;
            _reachable = ReadSystem();
        }

        return _reachable;
    }

    /// <summary>True when the network is reached through a local-area network: on a desktop, whenever it is reached.</summary>
    public bool IsLocalAreaReachable() => IsReachable();

    private static bool ReadSystem()
    {
        // The interface states are files on Linux; reading them opens no socket.
        const string netClass = "/sys/class/net";
        if (Directory.Exists(netClass))
        {
            try
            {
                return Directory.EnumerateDirectories(netClass)
                    .Where(folder => Path.GetFileName(folder) != "lo")
                    .Any(folder => ReadState(Path.Combine(folder, "operstate")) is "up" or "unknown" && ReadState(Path.Combine(folder, "carrier")) != "0");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        return NetworkInterface.GetIsNetworkAvailable();
    }

    private static string ReadState(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "0";
        }
    }
}
