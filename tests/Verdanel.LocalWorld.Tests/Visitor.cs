using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>A bare client with a cookie jar of its own. A reply is its data; an error code is thrown as a refusal.</summary>
public sealed class Visitor(string address) : IDisposable
{
    readonly ClientWebSocket socket = new();
    JsonNode ticket = new JsonObject();

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(address) };

    static CancellationToken Cancellation => TestContext.Current.CancellationToken;

    public async Task<JsonNode> Get(string path) => await DataOf(await Http.GetAsync(path, Cancellation));

    /// <summary>A text is sent as it is, anything else as JSON.</summary>
    public async Task<JsonNode> Post(string path, object? body = null)
    {
        using var content = new StringContent(
            body is null or string ? $"{body}" : JsonSerializer.Serialize(body),
            Encoding.UTF8,
            "application/json"
        );
        return await DataOf(await Http.PostAsync(path, content, Cancellation));
    }

    public async Task Authenticate(string member, string token = "token") =>
        ticket = await Post(
            "/auth",
            new
            {
                Provider = "Kelpa",
                Account = member,
                AccessToken = token,
            }
        );

    /// <summary>Signs in with an account of the game's own, made first, which has no store to pay in.</summary>
    public async Task SignUp(string member, string password = "hazelnut")
    {
        var account = new
        {
            Provider = "Dravik",
            Account = member,
            Password = password,
        };
        await Post("/account/register", account);
        ticket = await Post("/auth", account);
    }

    /// <summary>The body that proves the latest sign-in.</summary>
    public JsonNode Ticket(string nickname = "")
    {
        var body = ticket.DeepClone();
        body["Nickname"] = nickname;
        return body;
    }

    /// <summary>Opens the push channel and takes its greeting.</summary>
    public async Task Listen()
    {
        await socket.ConnectAsync(new(address.Replace("http", "ws")), Http, Cancellation);
        await Expect("Ready");
    }

    /// <summary>
    /// The data of the next push, which must be that event; pushes of the event to pass over are skipped, and so are the
    /// quest changes that any play may bring, unless one of them is expected.
    /// </summary>
    public async Task<JsonNode> Expect(string name, string? passing = null)
    {
        var message = await Receive();
        while (
            (string?)message["event"] is { } met
            && met != name
            && (met == passing || met is "AddQuest" or "RemoveQuest" or "RefreshQuest")
        )
            message = await Receive();
        Assert.Equal(name, (string?)message["event"]);
        return message["data"]!;
    }

    /// <summary>The data of the next push of that event, passing over every other event before it.</summary>
    public async Task<JsonNode> Await(string name)
    {
        var message = await Receive();
        while ((string?)message["event"] != name)
            message = await Receive();
        return message["data"]!;
    }

    async Task<JsonNode> Receive()
    {
        var buffer = new byte[1 << 16];
        var length = 0;
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(buffer.AsMemory(length), Cancellation);
            length += part.Count;
        } while (!part.EndOfMessage);
        return JsonNode.Parse(buffer.AsSpan(0, length))!;
    }

    public void Dispose()
    {
        socket.Dispose();
        Http.Dispose();
    }

    static async Task<JsonNode> DataOf(HttpResponseMessage response)
    {
        var envelope = JsonNode.Parse(
            await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(Cancellation)
        )!;
        return envelope["err"] is { } code ? throw new Refusal((string)code!) : envelope["data"]!;
    }
}

/// <summary>Reads replies by path: <c>reply.Int("ChangedData.Heroes.0.Level")</c>.</summary>
public static class ReplyPaths
{
    public static JsonNode At(this JsonNode node, string path) =>
        path.Split('.')
            .Aggregate(
                node,
                (parent, step) =>
                    (parent is JsonArray list ? list[int.Parse(step)] : parent[step])
                    ?? throw new KeyNotFoundException($"No {path} in {node.ToJsonString()}")
            );

    public static int Int(this JsonNode node, string path) => (int)node.At(path);

    public static string Text(this JsonNode node, string path) => node.At(path).ToString();

    public static IEnumerable<string> Keys(this JsonNode node, string path) =>
        node.At(path).AsObject().Select(member => member.Key);
}
