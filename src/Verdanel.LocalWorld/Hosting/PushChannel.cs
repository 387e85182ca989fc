using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Verdanel.LocalWorld;

/// <summary>The signed-in players' web sockets. Nothing is kept for a player who has none.</summary>
public sealed class PushChannel
{
    readonly List<Listener> listeners = [];
    int messagesSent;

    public int MessagesSent => Volatile.Read(ref messagesSent);

    public int OpenSockets
    {
        get
        {
            lock (listeners)
                return listeners.Count;
        }
    }

    /// <summary>Breaks every socket's connection without a word.</summary>
    public void Cut()
    {
        // A request cannot finish while the lock is held, and a finished one must not be aborted.
        lock (listeners)
            End(_ => true).ForEach(listener => listener.Http.Abort());
    }

    internal static byte[] Message(string name, object data) =>
        JsonSerializer.SerializeToUtf8Bytes(new { @event = name, data }, Json.Options);

    internal void Send(string playerId, byte[] message)
    {
        lock (listeners)
            listeners.FindAll(listener => listener.PlayerId == playerId).ForEach(listener => Queue(listener, message));
    }

    /// <summary>The players who have a socket open now, each once.</summary>
    internal List<string> Listening()
    {
        lock (listeners)
            return listeners.Select(listener => listener.PlayerId).Distinct().ToList();
    }

    /// <summary>Closes the player's sockets, after what has been sent to them.</summary>
    internal void Close(string playerId) => End(listener => listener.PlayerId == playerId);

    internal async Task Serve(string playerId, HttpContext http)
    {
        var listener = new Listener(playerId, http, Channel.CreateUnbounded<byte[]>());
        lock (listeners)
        {
            listeners.Add(listener);
            Queue(listener, Message("Ready", new { }));
        }
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            await Task.WhenAll(Deliver(listener, socket), AwaitGoodbye(listener, socket));
        }
        catch (Exception lost) when (lost is WebSocketException or IOException or OperationCanceledException)
        {
            // The client has gone, and comes back by itself if it wants to.
        }
        finally
        {
            End(other => other == listener);
        }
    }

    static async Task Deliver(Listener listener, WebSocket socket)
    {
        await foreach (var message in listener.Outbox.Reader.ReadAllAsync())
            await socket.SendAsync(message, WebSocketMessageType.Text, true, CancellationToken.None);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
    }

    // A client says nothing else on its socket.
    async Task AwaitGoodbye(Listener listener, WebSocket socket)
    {
        try
        {
            await socket.ReceiveAsync(new byte[1], CancellationToken.None);
        }
        finally
        {
            End(other => other == listener);
        }
    }

    void Queue(Listener listener, byte[] message)
    {
        Interlocked.Increment(ref messagesSent);
        listener.Outbox.Writer.TryWrite(message);
    }

    List<Listener> End(Predicate<Listener> which)
    {
        lock (listeners)
        {
            var ended = listeners.FindAll(which);
            listeners.RemoveAll(which);
            ended.ForEach(listener => listener.Outbox.Writer.Complete());
            return ended;
        }
    }

    sealed record Listener(string PlayerId, HttpContext Http, Channel<byte[]> Outbox);
}
