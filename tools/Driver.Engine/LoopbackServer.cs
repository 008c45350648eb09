using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SkrimboGarden.Testing;

/// <summary>A real HTTP server on this machine, which can also misbehave. An unknown path answers 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopped = new();
    private readonly ConcurrentDictionary<string, Func<Stream, Task>> _routes = new();
    private readonly ConcurrentQueue<string> _requests = new();

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>The head of each request so far: its request line and headers.</summary>
    public IReadOnlyCollection<string> Requests => _requests;

    private int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string UrlOf(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>The platform with all its downloads led here, whatever host and scheme they name, but for this machine's.</summary>
    public GamePlatform Connect(GamePlatform platform) => platform with { CreateHttpHandler = () => new Detour(Port) };

    /// <summary>Answers a path, with any query, once <paramref name="after"/> has completed.</summary>
    public LoopbackServer Serve(string path, string body, int status = 200, Task? after = null) => Route(path, async stream =>
    {
        await (after ?? Task.CompletedTask).WaitAsync(_stopped.Token);
        await Answer(stream, status, body);
    });

    /// <summary>Sends the request on to another address.</summary>
    public LoopbackServer Redirect(string path, string location, int status = 302) => Route(path, stream =>
        stream.WriteAsync(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {status} Status\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n")).AsTask());

    /// <summary>Takes the request and never answers.</summary>
    public LoopbackServer Stall(string path) => Serve(path, "", after: new TaskCompletionSource().Task);

    /// <summary>Answers with a body that never ends.</summary>
    public LoopbackServer Flood(string path) => Route(path, async stream =>
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray());
        var chunk = new byte[1 << 16];
        while (true)
            await stream.WriteAsync(chunk, _stopped.Token);
    });

    public void Dispose()
    {
        _stopped.Cancel();
        _listener.Dispose();
    }

    private static async Task Answer(Stream stream, int status, string body)
    {
        var head = $"HTTP/1.1 {status} Status\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close";
        await stream.WriteAsync(Encoding.UTF8.GetBytes($"{head}\r\n\r\n{body}"));
    }

    private LoopbackServer Route(string path, Func<Stream, Task> answer)
    {
        _routes[path] = answer;
        return this;
    }

    // These tasks end by failing, when the client hangs up or the server stops; nobody needs to hear of that.
    private async Task Accept()
    {
        while (true)
            _ = Handle(await _listener.AcceptTcpClientAsync(_stopped.Token));
    }

    private async Task Handle(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var reader = new StreamReader(stream);
        var head = new List<string>();
        while (await reader.ReadLineAsync(_stopped.Token) is { Length: > 0 } line)
            head.Add(line);

        _requests.Enqueue(string.Join('\n', head));
        var path = head[0].Split(' ', '?')[1];
        await (_routes.TryGetValue(path, out var answer) ? answer(stream) : Answer(stream, 404, ""));
    }

    private sealed class Detour(int port) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (!request.RequestUri!.IsLoopback)
                request.RequestUri = new Uri($"http://127.0.0.1:{port}{request.RequestUri.PathAndQuery}");
            return base.SendAsync(request, cancellationToken);
        }
    }
}
