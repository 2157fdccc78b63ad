/*
 * The server runs as background tasks: AcceptLoop takes connections and starts a Serve task for
 * each, which reads a request with ReadRequest, records it, asks the answer function for an
 * HttpReply and lets Answer write it. Answer's result then decides whether Serve reads another
 * request from the same connection or closes it. These tasks share the queues, counters and fault
 * with the test's thread, so that state is concurrent, interlocked or volatile. Dispose cancels
 * the token that ends the accept loop and the holds, hangs and stalls.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FirmFloor.Game.Tests.Support;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 that records every request and answers it as its answer function says (by
/// default as <see cref="Fault"/> says), faults included: refused connections, no answer, a cut status line, a body
/// dropped or stalled part way, a wrong length. Plain answers keep the connection; faulty ones close it. It counts
/// the requests being answered at once; only whole 2xx answers count as accepted.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<RecordedRequest, HttpReply> _answer;
    private readonly ConcurrentQueue<RecordedRequest> _received = new();
    private readonly ConcurrentQueue<RecordedRequest> _accepted = new();
    private int _connections;
    private int _inFlight;
    private int _maxInFlight;
    private volatile ServerFault _fault;

    public LoopbackHttpServer(Func<RecordedRequest, HttpReply>? answer = null)
    {
        _answer = answer ?? AnswerAsFaultSays;
        _listener.Start();
        // Read only after Start: with port 0 the system picks a free port when the socket is
        // bound.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", without a trailing "/".</summary>
    public string BaseUrl => "http://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Read when a SlowAnswer reply is built, so a change applies to later requests and not to one
    /// already held.
    /// </summary>
    public TimeSpan SlowDelay { get; set; } = TimeSpan.FromSeconds(1.5);

    /// <summary>The default answer's fault; <see cref="ServerFault.Refused"/> stops listening whatever the answer.</summary>
    public ServerFault Fault
    {
        get => _fault;
        set
        {
            _fault = value;
            if (value == ServerFault.Refused)
            {
                // Stopping makes the pending accept throw, which ends AcceptLoop; connections
                // accepted earlier keep their own Serve task.
                _listener.Stop();
            }
        }
    }

    /// <summary>
    /// Counts connections, not requests: two plain requests sent over one kept connection give 1
    /// here and 2 in Received.
    /// </summary>
    public int Connections => Volatile.Read(ref _connections);

    public int MaxInFlight => Volatile.Read(ref _maxInFlight);

    public IReadOnlyList<RecordedRequest> Received => [.. _received];

    public IReadOnlyList<RecordedRequest> Accepted => [.. _accepted];

    /// <summary>Listens again on the same port after <see cref="ServerFault.Refused"/>.</summary>
    public void Restart(ServerFault fault = ServerFault.None)
    {
        _fault = fault;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public void Dispose()
    {
        // Cancelling comes first, because a disposed source can no longer be cancelled and would
        // leave held or hanging answers waiting.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private HttpReply AnswerAsFaultSays(RecordedRequest request) => _fault switch
    {
        ServerFault.ServerError => new HttpReply(500, []),
        ServerFault.NotFound => new HttpReply(404, []),
        ServerFault.Timeout => new HttpReply(200, []) { Hang = true },
        ServerFault.DropMidAnswer => new HttpReply(200, []) { CutStatusLine = true },
        ServerFault.SlowAnswer => new HttpReply(200, []) { HoldSeconds = SlowDelay.TotalSeconds },
        _ => new HttpReply(200, []),
    };

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Cancellation, a stopped listener and a listener not started each surface here as
                // one of the exceptions below, and all of them end the loop quietly.
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Interlocked.Increment(ref _connections);
            // Not awaited, so a connection that hangs or stalls does not keep the next one from
            // being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                while (!_stop.IsCancellationRequested)
                {
                    var request = await ReadRequest(stream);
                    if (request == null)
                    {
                        return;
                    }

                    // Recorded before the answer is chosen, so Received also holds requests that
                    // get an error, a cut answer or none.
                    _received.Enqueue(request);
                    var now = Interlocked.Increment(ref _inFlight);
                    // Uses the number returned by the increment, since a fresh read of the counter
                    // could already include another task's change.
                    InterlockedMax(ref _maxInFlight, now);
                    try
                    {
                        if (!await Answer(client, stream, request, _answer(request)))
                        {
                            return;
                        }
                    }
                    finally
                    {
                        // In a finally block so the count also falls when the wait is cancelled or
                        // the client has gone.
                        Interlocked.Decrement(ref _inFlight);
                    }
                }
            }
            catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
            {
            }
        }
    }

    // True when the connection stays open for the next request.
    private async Task<bool> Answer(TcpClient client, NetworkStream stream, RecordedRequest request, HttpReply reply)
    {
        // A hold alone leaves the reply plain: it arrives late but whole, counts as accepted if
        // 2xx, and keeps the connection.
        if (reply.HoldSeconds > 0)
        {
            await Task.Delay(TimeSpan.FromSeconds(reply.HoldSeconds), _stop.Token);
        }

        if (reply.Hang)
        {
            await Task.Delay(Timeout.Infinite, _stop.Token);
            return false;
        }

        if (reply.CutStatusLine)
        {
            await stream.WriteAsync("HTTP/1.1 2"u8.ToArray());
            return false;
        }

        var head = new StringBuilder($"HTTP/1.1 {reply.Status} {(reply.Status < 300 ? "OK" : "Error")}\r\n");
        // An announced length replaces the real one: with 20 announced for a 10-byte body, the
        // client waits for 10 bytes that never come before the connection closes.
        head.Append("Content-Length: ").Append(reply.ContentLength ?? reply.Body.Length).Append("\r\n");
        foreach (var (name, value) in reply.Headers)
        {
            head.Append(name).Append(": ").Append(value).Append("\r\n");
        }

        head.Append(reply.IsPlain ? "Connection: keep-alive\r\n\r\n" : "Connection: close\r\n\r\n");
        // Queued before the first byte is written, so a test that has its answer already finds the
        // request in Accepted.
        if (reply.IsPlain && reply.Status is >= 200 and < 300)
        {
            _accepted.Enqueue(request);
        }

        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        // Capped at the body's length: of a 10-byte body, DropAfter 4 sends 4 bytes and DropAfter
        // 50 sends all 10, and both end in a reset.
        await stream.WriteAsync(reply.Body.AsMemory(0, Math.Min(reply.DropAfter ?? reply.Body.Length, reply.Body.Length)));
        await stream.FlushAsync();
        if (reply.StallSeconds > 0)
        {
            await Task.Delay(TimeSpan.FromSeconds(reply.StallSeconds), _stop.Token);
        }

        if (reply.DropAfter != null)
        {
            // A reset, not an orderly close: the client sees the body break off.
            client.Client.LingerState = new LingerOption(true, 0);
        }

        return reply.IsPlain;
    }

    /// <summary>
    /// Gives null when the client closes before a whole request has arrived, which is also how a
    /// kept connection normally ends.
    /// </summary>
    private static async Task<RecordedRequest?> ReadRequest(NetworkStream stream)
    {
        // Read one byte at a time so that reading stops exactly at the blank line and leaves the
        // body in the stream.
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one) == 0)
            {
                return null;
            }

            head.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }

        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        var body = new byte[length];
        var read = 0;
        while (read < length)
        {
            // One read may bring only part of the body, so the loop goes on until the announced
            // length is filled.
            var n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0)
            {
                return null;
            }

            read += n;
        }

        return new RecordedRequest(first[0], first[1], headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';

    /// <summary>
    /// Raises target to value without a lock. If target is 2, value is 3 and another task writes 4
    /// first, the exchange fails, the next read sees 4 and the loop ends with 4 kept.
    /// </summary>
    private static void InterlockedMax(ref int target, int value)
    {
        int current;
        while ((current = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, current) != current)
        {
        }
    }
}
