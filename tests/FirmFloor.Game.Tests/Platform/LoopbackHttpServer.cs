/*
 * Runs a tiny HTTP server inside the test process so that tests can see which requests a client
 * sent and how it copes with a chosen fault. The constructor binds a port and starts the accept
 * loop, which hands every accepted connection to its own serving task. That task reads a request,
 * records it, then answers by the fault in force at that moment, and repeats while the connection
 * stays usable. Test threads and serving tasks share the queues, the connection counter and the
 * fault, so these are concurrent, interlocked or volatile. Dispose cancels the shared token, which
 * ends the loop and the waiting answers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FirmFloor.Game.Tests.Platform;

/// <summary>What the loopback server does with the next requests.</summary>
public enum ServerFault
{
    /// <summary>Answers 200 with an empty body.</summary>
    None,

    /// <summary>Answers 500.</summary>
    ServerError,

    /// <summary>Answers 404.</summary>
    NotFound,

    /// <summary>Reads the request and never answers.</summary>
    Timeout,

    /// <summary>Reads the request, writes half a status line and closes the connection.</summary>
    DropMidAnswer,

    /// <summary>Answers 200 after a delay.</summary>
    SlowAnswer,

    /// <summary>Nothing listens: connections are refused.</summary>
    Refused,
}

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 that records every request and answers as its current fault says.
/// Only the requests it answered with 200 count as accepted.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<RecordedRequest> _received = new();
    private readonly ConcurrentQueue<RecordedRequest> _accepted = new();
    private int _connections;
    /// <summary>
    /// Volatile because a test thread writes it while serving tasks read it; a change applies from
    /// the next answer on, even on an open connection.
    /// </summary>
    private volatile ServerFault _fault;

    public LoopbackHttpServer()
    {
        _listener.Start();
        // Read after Start, because the endpoint holds the real port number only once the socket
        // is bound.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }

    public string BaseUrl => "http://127.0.0.1:" + Port;

    public TimeSpan SlowDelay { get; set; } = TimeSpan.FromSeconds(1.5);

    public ServerFault Fault
    {
        get => _fault;
        set
        {
            _fault = value;
            // Stopping the listener makes the pending accept fail, which ends the accept loop.
            // Setting another fault later does not listen again; that takes Restart.
            if (value == ServerFault.Refused)
            {
                _listener.Stop();
            }
        }
    }

    public int Connections => Volatile.Read(ref _connections);

    public IReadOnlyList<RecordedRequest> Received => [.. _received];

    public IReadOnlyList<RecordedRequest> Accepted => [.. _accepted];

    /// <summary>Listens again on the same port after <see cref="ServerFault.Refused"/>.</summary>
    public void Restart(ServerFault fault = ServerFault.None)
    {
        _fault = fault;
        _listener.Start();
        // The earlier loop ended when the listener stopped, so a new one is needed to accept
        // connections.
        _ = AcceptLoop();
    }

    public void Dispose()
    {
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
                // Stopping the listener or cancelling the token surfaces here as one of the
                // exceptions below, and each is treated as the normal end of the loop.
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Interlocked.Increment(ref _connections);
            // Not awaited, so a connection stuck in a timeout does not keep others from being
            // accepted.
            _ = Serve(client);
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

                    // Recorded before the answer, so a request that times out or is dropped still
                    // shows in Received.
                    _received.Enqueue(request);
                    if (!await Answer(stream, request))
                    {
                        return;
                    }
                }
            }
            catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
            {
            }
        }
    }

    /// <summary>
    /// Returns whether the connection may carry another request; false makes Serve close it.
    /// </summary>
    private async Task<bool> Answer(NetworkStream stream, RecordedRequest request)
    {
        switch (_fault)
        {
            case ServerFault.Timeout:
                // Ends by cancellation when the server is disposed; Serve catches that exception
                // and closes the client.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return false;
            case ServerFault.DropMidAnswer:
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 2"));
                return false;
            case ServerFault.ServerError:
                await Write(stream, 500, "");
                return true;
            case ServerFault.NotFound:
                await Write(stream, 404, "");
                return true;
            case ServerFault.SlowAnswer:
                await Task.Delay(SlowDelay, _stop.Token);
                break;
        }

        // Queued before the answer is written, so a client that already holds its 200 finds the
        // request in Accepted.
        _accepted.Enqueue(request);
        await Write(stream, 200, "");
        return true;
    }

    private static async Task Write(NetworkStream stream, int status, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        // The length tells a client on a kept-open connection where the answer ends, even when the
        // body is empty.
        var head = $"HTTP/1.1 {status} X\r\nContent-Length: {bytes.Length}\r\nConnection: keep-alive\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(bytes);
    }

    private static async Task<RecordedRequest?> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        // Reading byte by byte stops exactly after the blank line, so no byte of the body is
        // swallowed with the head.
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

        // A request without a Content-Length is taken to have no body.
        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : 0;
        var body = new byte[length];
        var read = 0;
        // One read may return fewer bytes than asked for, so reading goes on until the body is
        // full; a close before that drops the request as null.
        while (read < length)
        {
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
}

internal sealed record RecordedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
