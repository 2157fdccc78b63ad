using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Platform.Network;

/// <summary>
/// Sends the platform clients' requests off the frame loop and hands each outcome back on the frame thread at the
/// next <see cref="Pump"/>. Every request has a timeout, and every request gets exactly one outcome.
/// </summary>
public sealed class HttpSender : IDisposable
{
    private readonly HttpClient _client;
    private readonly ConcurrentQueue<(Action<PlatformResponse> Done, PlatformResponse Response)> _finished = new();
    private int _inFlight;
    private int _connectionsOpened;
    private long _requestsStarted;

    /// <summary>A sender whose requests give up after <paramref name="timeout"/>.</summary>
    public HttpSender(TimeSpan timeout)
    {
        Timeout = timeout > TimeSpan.Zero ? timeout : TimeSpan.FromSeconds(40);
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = Timeout,
            UseProxy = false,
            ConnectCallback = ConnectAsync,
        };
        _client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>The sender of the current game, or null.</summary>
    public static HttpSender? Current => GameContext.Get<HttpSender>();

    /// <summary>How long a request may take.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>Requests started so far.</summary>
    public long RequestsStarted => Interlocked.Read(ref _requestsStarted);

    /// <summary>Network connections opened so far.</summary>
    public int ConnectionsOpened => Volatile.Read(ref _connectionsOpened);

    /// <summary>Requests whose outcome has not been handed back yet.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Starts <paramref name="request"/>; <paramref name="done"/> runs on the frame thread with its outcome.</summary>
    public void Send(PlatformRequest request, Action<PlatformResponse> done)
    {
        Interlocked.Increment(ref _requestsStarted);
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(async () =>
        {
            var response = await RunAsync(request).ConfigureAwait(false);
            _finished.Enqueue((done, response));
        });
    }

    /// <summary>Hands the finished requests' outcomes to their callers; call on the frame thread.</summary>
    public void Pump()
    {
        while (_finished.TryDequeue(out var finished))
        {
            Interlocked.Decrement(ref _inFlight);
            finished.Done(finished.Response);
        }
    }

    /// <summary>Waits up to <paramref name="limit"/> for the requests in flight and hands their outcomes back (at quit).</summary>
    public void Drain(TimeSpan limit)
    {
        var end = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        Pump();
        while (InFlight > 0 && Environment.TickCount64 < end)
        {
            Thread.Sleep(10);
            Pump();
        }
    }

    /// <inheritdoc />
    public void Dispose() => _client.Dispose();

    private async Task<PlatformResponse> RunAsync(PlatformRequest request)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
            if (request.Body is not null)
            {
                var contentType = request.Headers.TryGetValue("Content-Type", out var type) ? type : "application/json";
                message.Content = new StringContent(request.Body, Encoding.UTF8);
                message.Content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(contentType);
            }

            foreach (var (name, value) in request.Headers)
            {
                if (name != "Content-Type")
                {
                    message.Headers.TryAddWithoutValidation(name, value);
                }
            }

            using var answer = await _client.SendAsync(message, timeout.Token).ConfigureAwait(false);
            var text = await answer.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            return new PlatformResponse((int)answer.StatusCode, text, null);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return new PlatformResponse(0, "", PlatformResponse.TimeoutError);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or InvalidOperationException or UriFormatException or SocketException)
        {
            return new PlatformResponse(0, "", exception.Message);
        }
    }

    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        Interlocked.Increment(ref _connectionsOpened);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
