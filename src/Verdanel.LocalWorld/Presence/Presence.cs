namespace Verdanel.LocalWorld;

/// <summary>What a running client tells the world about itself.</summary>
sealed class Presence : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/ping", Ping);
        routes.Post("/user/latency", NoteLatency);
        routes.Post("/user/client/info", call => Log(call, call.Request.Text("Param")));
        // A server on the player's own machine has no country to find out.
        routes.Post("/user/update-country-code", Ping);
        routes.Open.Post("/client/log", call => Log(call, $"{call.Request}"));
        routes.Open.Get("/heartbeat", call => new { Time = call.Now });
    }

    static void Ping(Call call) => call.Player.State<LastSeen>().At = call.Now;

    static void NoteLatency(Call call) => call.Player.State<LastSeen>().Latency = call.Request.Int("Latency");

    static void Log(Call call, string report) => call.World.Options.Log($"A client reports: {report}");
}
