/*
 * Accepts connections on a background loop and serves each on its own task, so a held or stalled
 * reply does not block the others. A request is read up to its blank line, recorded, passed to the
 * handler, and answered as the returned Reply says. The in-flight counter spans the whole of a
 * connection's service, delays included, and its peak is kept for tests that limit parallel
 * downloads. The constructor starts listening, so the base address can be used as soon as it
 * returns.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FirmFloor.Game.Tests.Assets.Bundles;

/// <summary>
/// A small HTTP server on 127.0.0.1 that answers each request with what its handler decides, including faults:
/// a dropped connection after some bytes, a stall before the body, a wrong length. It counts requests in flight.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// BaseUrl reads the port actually given.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, Reply> _handler;
    private readonly CancellationTokenSource _stop = new();
    private int _inFlight;
    private int _maxInFlight;

    public LoopbackServer(Func<Request, Reply> handler)
    {
        _handler = handler;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public int MaxInFlight => Volatile.Read(ref _maxInFlight);

    /// <summary>
    /// Filled from several tasks under a lock on the list itself; code that reads it while requests
    /// are still arriving needs the same lock.
    /// </summary>
    public List<Request> Requests { get; } = [];

    public void Dispose()
    {
        // Cancelling first ends the pending accept. Connections already being served are not
        // waited for.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so the loop returns to accepting at once.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        // Counted before the request is read, and released in the finally block whatever happens
        // between.
        var now = Interlocked.Increment(ref _inFlight);
        InterlockedMax(ref _maxInFlight, now);
        try
        {
            using (client)
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                lock (Requests)
                {
                    Requests.Add(request);
                }

                var reply = _handler(request);
                await Task.Yield();
                // Holds back the whole reply, status line included.
                if (reply.HoldSeconds > 0)
                {
                    await Task.Delay(TimeSpan.FromSeconds(reply.HoldSeconds));
                }

                var head = new StringBuilder($"HTTP/1.0 {reply.Status} {(reply.Status < 300 ? "OK" : "Error")}\r\n");
                // The full body length is announced even when fewer bytes will be sent, which is
                // how a client can notice a cut. A 100-byte body with DropAfter 40 announces 100
                // and sends 40.
                head.Append("Content-Length: ").Append(reply.ContentLength ?? reply.Body.Length).Append("\r\n");
                foreach (var (name, value) in reply.Headers)
                {
                    head.Append(name).Append(": ").Append(value).Append("\r\n");
                }

                head.Append("Connection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
                var send = reply.DropAfter ?? reply.Body.Length;
                await stream.WriteAsync(reply.Body.AsMemory(0, Math.Min(send, reply.Body.Length)));
                await stream.FlushAsync();
                // The stall follows the bytes sent above. For a stall before any body byte,
                // DropAfter is 0; without DropAfter the whole body is out and the stall delays the
                // close.
                if (reply.StallSeconds > 0)
                {
                    await Task.Delay(TimeSpan.FromSeconds(reply.StallSeconds));
                }

                if (reply.DropAfter != null)
                {
                    // A linger time of zero makes the close at the end of the using block reset
                    // the connection instead of ending it in order, so the client sees a fault.
                    client.Client.LingerState = new LingerOption(true, 0);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private static async Task<Request> ReadRequest(NetworkStream stream)
    {
        var buffer = new byte[8192];
        var text = new StringBuilder();
        // Searches the whole text after each read, because the blank line may be split between two
        // reads. A read of 0 bytes means the client has closed its side.
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                break;
            }

            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        var lines = text.ToString().Split("\r\n");
        // The path is the second word of the request line, so "GET /a/b.bin HTTP/1.1" gives
        // "a/b.bin".
        var path = lines[0].Split(' ')[1].TrimStart('/');
        long? from = null;
        foreach (var line in lines.Skip(1))
        {
            if (line.StartsWith("Range: bytes=", StringComparison.OrdinalIgnoreCase))
            {
                // Takes the start of the range and ignores its end: both "bytes=100-" and
                // "bytes=100-199" give 100. Without the header the start stays null.
                from = long.Parse(line["Range: bytes=".Length..].Split('-')[0], System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return new Request(path, from);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int current;
        // Raises the target without a lock. If another task changes it between the read and the
        // swap, the swap fails and the loop reads again; it ends once the stored value is at least
        // the new one.
        while ((current = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, current) != current)
        {
        }
    }

    public sealed record Request(string Path, long? RangeFrom);

    public sealed record Reply(int Status, byte[] Body)
    {
        public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

        /// <summary>
        /// Overrides the announced length without changing what is sent; null announces the body's
        /// own length.
        /// </summary>
        public long? ContentLength { get; init; }

        public int? DropAfter { get; init; }

        public double StallSeconds { get; init; }

        public double HoldSeconds { get; init; }
    }
}
