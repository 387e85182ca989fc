using Microsoft.AspNetCore.Http;

namespace Verdanel.LocalWorld;

/// <summary>One request on its way through a handler: { data } comes back, or { err }.</summary>
static class Exchange
{
    public static async Task Serve(World world, Route route, HttpContext http)
    {
        using var reader = new StreamReader(http.Request.Body);
        var body = await reader.ReadToEndAsync();
        JsonObject envelope;
        try
        {
            envelope = new() { ["data"] = await Answer(world, route, new(http, body)) };
        }
        catch (Refusal refusal)
        {
            envelope = new() { ["err"] = refusal.Code };
        }
        catch (ObjectDisposedException)
        {
            // The world went down while the request was on its way.
            http.Abort();
            return;
        }
        catch (Exception fault)
        {
            world.Options.LogError($"{route.Verb} {route.Path} failed in the world: {fault}");
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return;
        }
        var bytes = JsonSerializer.SerializeToUtf8Bytes(envelope, Json.Options);
        (http.Response.ContentType, http.Response.ContentLength) = ("application/json; charset=utf-8", bytes.Length);
        await http.Response.Body.WriteAsync(bytes);
    }

    // A call that wants a password's slow hash is undone, and runs again once the hash is made outside the lock.
    static async Task<JsonNode> Answer(World world, Route route, Request request)
    {
        while (true)
        {
            try
            {
                return world.Run(call => Answer(call, route, request));
            }
            catch (PasswordWork.Wanted wanted)
            {
                await world.Passwords.Answer(request.Passwords, wanted);
            }
        }
    }

    static JsonNode Answer(Call call, Route route, Request request)
    {
        call.Request = request;
        call.ReportsWhole = call.World.Options.WholeLists && route.Verb == "GET";
        if (route.IsOpen)
            return Json.ToNode(route.Handle(call));

        call.Player = call.PlayerWithId(Session.PlayerIdOf(call, request.Cookie) ?? throw new Refusal("NeedLogin"));
        var data = Json.ToNode(route.Handle(call));
        // A list has no place for the changes; the commit pushes them instead.
        if (data is JsonObject && call.Player.TakeChanges() is { Count: > 0 } changes)
            data["ChangedData"] = changes;
        return data;
    }
}
