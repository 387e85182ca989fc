/*
 * Answers a client's first questions by reading world state and changing none of it. Map binds
 * each path to a handler, and the world lookup gives every member the same id, one that Status
 * accepts. Status reads the operator's switches on each call, so a change shows in the next
 * answer.
 */
namespace Verdanel.LocalWorld;

/// <summary>What a client asks before it signs in: the directory's answers, the versions and the time zone.</summary>
sealed class WorldStatus : Feature
{
    const string GlobalWorld = "02";
    const int MillisecondsForOneLogin = 100;

    /// <summary>
    /// The name, not the id, goes into the maintenance keys: "02" gives "MaintenanceGlobal_From".
    /// </summary>
    static readonly Dictionary<string, string> WorldNames = new() { ["01"] = "Korean", [GlobalWorld] = "Global" };
    static readonly string[] Languages = ["English", "Korean", "Japanese", "ChineseSimplified", "ChineseTraditional"];

    public override void Map(Routes routes)
    {
        routes.Open.Get("/world/{member}", _ => new { WorldId = GlobalWorld });
        routes.Open.Get("/status/{world}", Status);
        routes.Open.Get("/client-version", ClientVersion);
        routes.Open.Get("/server-version", _ => new { Version = "local" });
        // UTC minus the world's time.
        routes.Open.Get("/time-zone-offset", call => new { TimeZoneOffset = -(int)call.World.ZoneOffset.TotalMinutes });
    }

    /// <summary>
    /// Both platforms share one value, so neither can be moved to a new version alone.
    /// </summary>
    static object ClientVersion(Call call) =>
        new { AndroidVersion = call.World.ClientVersion, IOSVersion = call.World.ClientVersion };

    static object Status(Call call)
    {
        // An id outside WorldNames is refused here, before its name is needed for the keys below.
        Refusal.Unless(WorldNames.TryGetValue(call.Request.Text("world"), out var world), "NotFoundWorld");
        var switches = call.World.Switches;
        // Without maintenance, its window lies in the past.
        var customs = new JsonObject
        {
            ["LoginProcessTime"] = MillisecondsForOneLogin,
            [$"Maintenance{world}_From"] = DateTime.UnixEpoch,
            [$"Maintenance{world}_To"] = switches.MaintenanceUntil?.UtcDateTime ?? DateTime.UnixEpoch,
        };
        // These keys are sent even when no maintenance is set. Only the key varies by language, as
        // in "Maintenance_Korean_Title"; the text stays English.
        foreach (var language in Languages)
        {
            customs[$"Maintenance_{language}_Title"] = "The gates are closed for a while";
            customs[$"Maintenance_{language}_Contents"] = "We are tending to the world. Your heroes will be waiting.";
            customs[$"Maintenance_{language}_Url"] = switches.MaintenanceUrl;
        }
        return new
        {
            Time = call.Now,
            switches.WaiterCount,
            Customs = customs,
        };
    }
}
