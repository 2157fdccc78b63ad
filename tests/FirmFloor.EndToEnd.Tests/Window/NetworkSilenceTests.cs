/*
 * Starts the game with its default settings and looks at its open sockets once a second, six
 * times, expecting no TCP or UDP one. NetworkSockets finds them by matching the socket inodes
 * among the process's file descriptors with the kernel's socket tables under /proc, which is why
 * the test needs Linux.
 */
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class NetworkSilenceTests
{
    private static readonly TimeSpan _windowTimeout = TimeSpan.FromSeconds(30);
    private readonly XvfbFixture _display;

    public NetworkSilenceTests(XvfbFixture display) => _display = display;

    [SkippableFact]
    public void Play_with_the_shipped_settings_holds_no_network_socket()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        Skip.IfNot(OperatingSystem.IsLinux(), "the process's sockets are read from /proc");
        using var folder = new TempFolder();
        using var game = GameProcess.Start(_display.Display, folder.Path, "play", "--data-dir", folder.Sub("data"), "--size", "640x360");
        Assert.True(game.WaitForWindow(_display.Display!, _windowTimeout) is not null, "no window appeared\n" + game.Error);

        // Long enough for the start-up events, the held events' release and a few batch periods.
        for (var look = 0; look < 6; look++)
        {
            Thread.Sleep(1000);
            // Checked before the sockets, because a process that has ended holds none and its
            // /proc entry goes away.
            Assert.False(game.HasExited, "the game ended by itself\n" + game.Error);
            Assert.Empty(NetworkSockets(game.Id));
        }
    }

    // The inodes of the process's open sockets that are TCP or UDP ones (its X connection is a Unix socket).
    private static List<string> NetworkSockets(int pid)
    {
        var open = new HashSet<string>(StringComparer.Ordinal);
        foreach (var fd in Directory.EnumerateFileSystemEntries($"/proc/{pid}/fd"))
        {
            var target = new FileInfo(fd).LinkTarget;
            if (target is not null && target.StartsWith("socket:[", StringComparison.Ordinal))
            {
                // A socket's link target looks like "socket:[12345]"; cutting the prefix and the
                // closing bracket leaves the inode "12345".
                open.Add(target["socket:[".Length..^1]);
            }
        }

        var network = new List<string>();
        foreach (var table in new[] { "tcp", "tcp6", "udp", "udp6" })
        {
            // These tables list the sockets of the whole network namespace, not just this process,
            // so each row must be matched by inode. The first line holds the column titles.
            foreach (var line in File.ReadLines($"/proc/{pid}/net/{table}").Skip(1))
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // Counting from 0, field 9 is the inode and fields 1 and 2 are the local and
                // remote addresses. The length check passes over rows too short to have an inode.
                if (fields.Length > 9 && open.Contains(fields[9]))
                {
                    network.Add(table + " " + fields[1] + " -> " + fields[2]);
                }
            }
        }

        return network;
    }
}
