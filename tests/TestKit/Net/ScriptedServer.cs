using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Hosting;

namespace Verdanel.TestKit;

/// <summary>A request as the server saw it. The target is the path and query exactly as they were sent.</summary>
public sealed record SeenRequest(string Verb, string Target, string Body, IReadOnlyDictionary<string, string> Headers);

/// <summary>A real HTTP and web-socket server on loopback that does what a test tells it. See also <see cref="TestWire.Hold"/>.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly WebApplication app;
    readonly ConcurrentDictionary<string, RequestDelegate> script = [];
    readonly ConcurrentQueue<SeenRequest> requests = [];
    readonly ConcurrentDictionary<HttpContext, Channel<string>> sockets = [];
    int messagesSent;

    public ScriptedServer(TestEngine engine)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.UseWebSockets().Run(Serve);
        app.Start();
        Address = app.Urls.Single();
        engine.Wire.AwaitPushes(() => Volatile.Read(ref messagesSent), () => OpenSockets);
        engine.Wire.WatchWork(() => requests.Count);
    }

    /// <summary>"http://127.0.0.1:port".</summary>
    public string Address { get; }

    /// <summary>The body that answers a path with no script of its own.</summary>
    public string DefaultAnswer { get; set; } = """{"data":{}}""";

    public int DefaultStatus { get; set; } = 200;

    /// <summary>The first message on every accepted socket.</summary>
    public string? Greeting { get; set; }

    public int OpenSockets => sockets.Count;

    /// <summary>Every request so far, the sockets' handshakes among them.</summary>
    public IReadOnlyList<SeenRequest> Requests => [.. requests];

    public IReadOnlyList<SeenRequest> RequestsTo(string target) => [.. requests.Where(seen => seen.Target == target)];

    public void Answer(string path, string body, int status = 200, string? setCookie = null) =>
        script[path] = context =>
        {
            context.Response.StatusCode = status;
            context.Response.Headers.SetCookie = setCookie;
            return body == "" ? Task.CompletedTask : context.Response.WriteAsync(body);
        };

    /// <summary>Breaks the connection of each request to the path, after reading it.</summary>
    public void Drop(string path) =>
        script[path] = context =>
        {
            context.Abort();
            return Task.CompletedTask;
        };

    /// <summary>Undoes <see cref="Answer"/> and <see cref="Drop"/>.</summary>
    public void Forget(string path) => script.TryRemove(path, out _);

    public void Push(string message)
    {
        foreach (var outbox in sockets.Values)
            Enqueue(outbox, message);
    }

    /// <summary>Ends every socket with a closing handshake.</summary>
    public void CloseSockets() => EndSockets((_, outbox) => outbox.Writer.TryComplete());

    /// <summary>Breaks every socket's connection without a word.</summary>
    public void CutSockets() => EndSockets((context, _) => context.Abort());

    public void Dispose()
    {
        CutSockets();
        ((IDisposable)app).Dispose();
    }

    void EndSockets(Action<HttpContext, Channel<string>> end)
    {
        foreach (var context in sockets.Keys)
        {
            if (sockets.TryRemove(context, out var outbox))
                end(context, outbox);
        }
    }

    void Enqueue(Channel<string> outbox, string message)
    {
        Interlocked.Increment(ref messagesSent);
        outbox.Writer.TryWrite(message);
    }

    async Task Serve(HttpContext context)
    {
        var request = context.Request;
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var body = await new StreamReader(request.Body).ReadToEndAsync();
        requests.Enqueue(
            new(request.Method, target, body, request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString()))
        );
        if (script.TryGetValue(request.Path.Value!, out var scripted))
            await scripted(context);
        else if (context.WebSockets.IsWebSocketRequest)
            await ServeSocket(context);
        else
        {
            context.Response.StatusCode = DefaultStatus;
            await context.Response.WriteAsync(DefaultAnswer);
        }
    }

    async Task ServeSocket(HttpContext context)
    {
        var outbox = sockets[context] = Channel.CreateUnbounded<string>();
        if (Greeting != null)
            Enqueue(outbox, Greeting);
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        // The client says nothing but goodbye.
        var goodbye = socket
            .ReceiveAsync(new byte[1], CancellationToken.None)
            .ContinueWith(_ => sockets.TryRemove(context, out var _) | outbox.Writer.TryComplete());
        await foreach (var message in outbox.Reader.ReadAllAsync())
            await socket.SendAsync(
                Encoding.UTF8.GetBytes(message),
                WebSocketMessageType.Text,
                true,
                CancellationToken.None
            );
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        await goodbye;
    }
}
