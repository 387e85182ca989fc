using Microsoft.AspNetCore.Http;

namespace Verdanel.LocalWorld;

/// <summary>What the client sent. A member that is missing or of the wrong kind refuses the request.</summary>
public sealed class Request
{
    const string Malformed = "InvalidRequest";

    readonly HttpContext http;
    readonly JsonElement body;
    readonly List<string> read = [];

    internal Request(HttpContext http, string body)
    {
        this.http = http;
        http.Features.Set(this);
        this.body = Checked(() => JsonSerializer.Deserialize<JsonElement>(body == "" ? "{}" : body, Json.Options));
        Refusal.Unless(this.body.ValueKind == JsonValueKind.Object, Malformed);
    }

    internal string? Cookie => http.Request.Cookies[Session.CookieName];

    /// <summary>The hashes of passwords that the request has needed so far.</summary>
    internal PasswordWork Passwords { get; } = new();

    /// <summary>The names of the members and holes that the handler has asked for, in order, whether or not they came.</summary>
    internal IReadOnlyList<string> Read => read;

    public bool Has(string name)
    {
        read.Add(name);
        return body.TryGetProperty(name, out _);
    }

    public string Text(string name) => Get<string>(name);

    public int Int(string name) => Get<int>(name);

    public bool Flag(string name) => Get<bool>(name);

    /// <summary>A hole of the path or a member of the body, as an enum, a list, a record or anything plainer.</summary>
    public T Get<T>(string name)
    {
        read.Add(name);
        JsonElement member;
        if (http.Request.RouteValues[name] is string hole)
            member = JsonSerializer.SerializeToElement(hole);
        else
            Refusal.Unless(body.TryGetProperty(name, out member), Malformed);
        return Checked(() => member.Deserialize<T>(Json.Options)) ?? throw new Refusal(Malformed);
    }

    /// <summary>The whole body as it came.</summary>
    public override string ToString() => body.GetRawText();

    internal void SetCookie(string value) =>
        http.Response.Cookies.Append(
            Session.CookieName,
            value,
            new() { HttpOnly = true, SameSite = SameSiteMode.Strict }
        );

    static T Checked<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (JsonException)
        {
            throw new Refusal(Malformed);
        }
    }
}
