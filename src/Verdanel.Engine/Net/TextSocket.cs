using System.Buffers;
using System.Net.WebSockets;
using System.Text;

namespace Verdanel.Engine;

/// <summary>
/// A web socket that receives text. It reports on the main thread, between frames: perhaps opened and some messages,
/// then either closed or failed. After <see cref="Close"/> it reports nothing more.
/// </summary>
public sealed class TextSocket(Uri address)
{
    static readonly TimeSpan ClosingLimit = TimeSpan.FromSeconds(5);

    readonly Network network = Runtime.Get<Network>();
    readonly TaskCompletionSource closeAsked = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource cancellation = new();
    IDisposable? openingLimit;

    public Uri Address { get; } = address;

    /// <summary>The time between ping frames; a peer that is silent for as long after one counts as lost.</summary>
    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Reads each message on the socket's own thread before it is reported, so that reading a large one costs the
    /// frame nothing. What it makes comes with the message to <see cref="MessageReceived"/>. It must not throw, nor
    /// touch anything that the main thread owns.
    /// </summary>
    public Func<string, object>? Reader { get; init; }

    public event Action<TextSocket>? Opened;

    /// <summary>A message, with what <see cref="Reader"/> made of it, or null if there is none.</summary>
    public event Action<TextSocket, string, object?>? MessageReceived;

    /// <summary>The peer closed the socket, with this code and reason.</summary>
    public event Action<TextSocket, int, string>? Closed;

    /// <summary>The socket could not be opened, or its connection broke.</summary>
    public event Action<TextSocket, Exception>? Failed;

    public void Open()
    {
        openingLimit = Timers.AfterReal(network.RequestTimeout).Watch(cancellation.Cancel);
        network.Run(Connect, waitsItsTurn: true);
    }

    public void Close()
    {
        if (!closeAsked.TrySetResult() || openingLimit == null)
            return;
        openingLimit.Dispose();
        cancellation.CancelAfter(ClosingLimit);
        network.Run(() => ended.Task);
    }

    async Task Connect()
    {
        var socket = new ClientWebSocket
        {
            Options = { KeepAliveInterval = PingInterval, KeepAliveTimeout = PingInterval },
        };
        try
        {
            await socket.ConnectAsync(Address, network.Client, cancellation.Token);
        }
        catch (Exception fault)
        {
            socket.Dispose();
            Report(() => Failed?.Invoke(this, fault));
            ended.SetResult();
            return;
        }
        network.CountSockets(+1);
        Report(() => Opened?.Invoke(this));
        _ = Listen(socket);
    }

    async Task Listen(ClientWebSocket socket)
    {
        using var shutdown = network.Stopping.Register(socket.Abort);
        try
        {
            var reading = ReadUntilClosed(socket);
            await Task.WhenAny(reading, closeAsked.Task);
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", cancellation.Token);
            await reading;
            var (code, reason) = ((int)socket.CloseStatus.GetValueOrDefault(), socket.CloseStatusDescription ?? "");
            Report(() => Closed?.Invoke(this, code, reason));
        }
        catch (Exception fault)
        {
            Report(() => Failed?.Invoke(this, fault));
        }
        socket.Dispose();
        network.CountSockets(-1);
        ended.SetResult();
    }

    async Task ReadUntilClosed(ClientWebSocket socket)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(4096), cancellation.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return;
            message.Advance(part.Count);
            if (!part.EndOfMessage)
                continue;
            var text = Encoding.UTF8.GetString(message.WrittenSpan);
            message.ResetWrittenCount();
            var read = Reader?.Invoke(text);
            Report(() => MessageReceived?.Invoke(this, text, read));
            network.CountMessage();
        }
    }

    void Report(Action report) =>
        network.Deliver(
            Address,
            () =>
            {
                openingLimit!.Dispose();
                if (!closeAsked.Task.IsCompleted)
                    report();
            }
        );
}
