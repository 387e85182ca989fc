using System.Text;

namespace Verdanel.Engine;

/// <summary>One HTTP exchange. It runs off the main thread and reports on it, between frames.</summary>
public sealed class HttpCall(Uri address, HttpVerb verb = HttpVerb.Get)
{
    const int LargestGuessedSize = 1 << 24;

    readonly CancellationTokenSource cancellation = new();
    Action<HttpReply?>? onDone;
    IDisposable? timeLimit;

    public Uri Address { get; } = address;
    public HttpVerb Verb { get; } = verb;
    public string? JsonBody { get; init; }
    public bool BypassCache { get; init; }
    public bool KeepAlive { get; init; } = true;

    /// <summary>In real seconds; the network's own limit unless set.</summary>
    public double? Timeout { get; init; }

    /// <summary>The share of the reply's body that has arrived.</summary>
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public HttpReply? Reply { get; private set; }

    /// <summary>Why no reply came.</summary>
    public string? Failure { get; private set; }

    /// <summary>Starts the exchange. <paramref name="onDone"/> runs once, with null when no reply came in time.</summary>
    public HttpCall Send(Action<HttpReply?>? onDone = null)
    {
        this.onDone = onDone;
        var network = Runtime.Get<Network>();
        timeLimit = Timers.AfterReal(Timeout ?? network.RequestTimeout).Watch(TimeOut);
        network.CountRequest();
        network.Run(() => Exchange(network), waitsItsTurn: true);
        return this;
    }

    async Task Exchange(Network network)
    {
        try
        {
            using var request = CreateRequest();
            using var response = await network.Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                cancellation.Token
            );
            var reply = new HttpReply((int)response.StatusCode, await ReadBody(response.Content));
            network.Deliver(Address, () => Finish(reply, null));
        }
        catch (Exception fault)
        {
            network.Deliver(Address, () => Finish(null, fault.Message));
        }
    }

    HttpRequestMessage CreateRequest()
    {
        var request = new HttpRequestMessage(Verb == HttpVerb.Post ? HttpMethod.Post : HttpMethod.Get, Address);
        if (JsonBody != null)
            request.Content = new StringContent(JsonBody, Encoding.UTF8, "application/json");
        // The library silently repeats a request that has no content when its connection breaks; a POST must run once.
        else if (Verb == HttpVerb.Post)
            request.Content = new ByteArrayContent([]);
        if (BypassCache)
            request.Headers.CacheControl = new() { NoCache = true };
        if (!KeepAlive)
            request.Headers.ConnectionClose = true;
        return request;
    }

    async Task<byte[]> ReadBody(HttpContent content)
    {
        var expected = content.Headers.ContentLength ?? 0;
        using var body = new MemoryStream((int)Math.Min(expected, LargestGuessedSize));
        await using var stream = await content.ReadAsStreamAsync(cancellation.Token);
        var buffer = new byte[Math.Clamp(expected, 4096, 65536)];
        while (await stream.ReadAsync(buffer, cancellation.Token) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            if (expected > 0)
                Progress = (float)body.Length / expected;
        }
        return body.ToArray();
    }

    void TimeOut()
    {
        cancellation.Cancel();
        Finish(null, "The request timed out.");
    }

    void Finish(HttpReply? reply, string? failure)
    {
        if (IsDone)
            return;
        timeLimit?.Dispose();
        (IsDone, Progress, Reply, Failure) = (true, 1, reply, failure);
        if (failure != null)
            Log.Info($"No reply from {Address.Host}: {failure}");
        onDone?.Invoke(reply);
    }
}
