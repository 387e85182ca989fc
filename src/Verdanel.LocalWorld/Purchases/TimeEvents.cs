using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>A feature whose sales or openings run by the game clock lists its timed events here.</summary>
public abstract class TimeEventSource
{
    public abstract IEnumerable<object> Events(Call call);
}

/// <summary>
/// The world's timed events, as "/user/time-event/list" gives them: those of every source, then those scheduled by
/// hand (a test, or a developer's world).
/// </summary>
public static class TimeEvents
{
    static readonly TimeEventSource[] Sources =
    [
        .. Subclasses<TimeEventSource>.All.Select(Subclasses<TimeEventSource>.Create),
    ];

    public static object[] List(Call call) =>
        [.. Sources.SelectMany(source => source.Events(call)), .. Scheduled(call).Events.Select(Json.ToNode)];

    /// <summary>An event that runs from one moment to another.</summary>
    public static object Between(string id, string what, DateTime startAt, DateTime endAt, object customParams) =>
        new
        {
            Id = id,
            Index = id,
            What = what,
            State = "TimeLimitedActive",
            TimeLimitParams = new { StartAt = Stamp(startAt), EndAt = Stamp(endAt) },
            CustomParams = customParams,
        };

    /// <summary>An event without end.</summary>
    public static object Always(string id, string what, object customParams) =>
        new
        {
            Id = id,
            Index = id,
            What = what,
            State = "AlwaysActive",
            CustomParams = customParams,
        };

    /// <summary>Adds an event to the world's calendar.</summary>
    public static void Schedule(Call call, object timeEvent)
    {
        var calendar = Scheduled(call);
        calendar.Events.Add(Json.ToNode(timeEvent).AsObject());
        call.Store.Put(CalendarKey, calendar);
    }

    /// <summary>Whether an event of the kind runs now and its parameters satisfy the test.</summary>
    public static bool IsRunning(Call call, string what, Func<JsonNode, bool> matches) =>
        List(call)
            .Select(Json.ToNode)
            .Any(timeEvent =>
                (string?)timeEvent["What"] == what
                && matches(timeEvent["CustomParams"] ?? new JsonObject())
                && Runs(call, timeEvent)
            );

    /// <summary>The running events of a kind.</summary>
    public static IEnumerable<JsonNode> Running(Call call, string what) =>
        List(call).Select(Json.ToNode).Where(timeEvent => (string?)timeEvent["What"] == what && Runs(call, timeEvent));

    static bool Runs(Call call, JsonNode timeEvent)
    {
        if ((string?)timeEvent["State"] == "AlwaysActive")
            return true;
        if ((string?)timeEvent["State"] != "TimeLimitedActive")
            return false;
        var limits = timeEvent["TimeLimitParams"]!;
        return Read((string)limits["StartAt"]!) <= call.Now && call.Now < Read((string)limits["EndAt"]!);
    }

    const string CalendarKey = "Calendar";

    static Calendar Scheduled(Call call) => call.Store.Find<Calendar>(CalendarKey) ?? new Calendar();

    static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

    static DateTime Read(string stamp) =>
        DateTime.Parse(
            stamp,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
        );
}

/// <summary>The events scheduled by hand.</summary>
public sealed class Calendar
{
    public List<JsonObject> Events { get; set; } = [];
}

sealed class TimeEventList : Feature
{
    public override void Map(Routes routes) =>
        routes.Get(
            "/user/time-event/list",
            call =>
            {
                var list = TimeEvents.List(call);
                call.Player.State<TimeEventsShown>().Events = [.. list.Select(each => Json.ToNode(each).AsObject())];
                return list;
            }
        );
}

/// <summary>
/// The timed events as the player's client last had them, so that a client which stays signed in is told of a new
/// week's or day's events when the world's day turns, and not only at its next start.
/// </summary>
public sealed class TimeEventsShown : PlayerState
{
    public List<JsonObject> Events { get; set; } = [];

    /// <summary>Pushes each event that began, changed its times or ended since the client's list was read.</summary>
    public static void Tell(Player player)
    {
        var shown = player.State<TimeEventsShown>();
        if (shown.Events.Count == 0)
            return;
        List<JsonObject> now = [.. TimeEvents.List(player.Call).Select(each => Json.ToNode(each).AsObject())];
        var before = shown.Events.ToDictionary(IdOf);
        foreach (var timeEvent in now)
        {
            if (!before.Remove(IdOf(timeEvent), out var old))
                player.Push("AddTimeEvent", timeEvent);
            else if (!JsonNode.DeepEquals(old, timeEvent))
                player.Push("SetTimeEvent", timeEvent);
        }
        foreach (var id in before.Keys)
            player.Push("RemoveTimeEvent", new { Id = id });
        shown.Events = now;
    }

    static string IdOf(JsonObject timeEvent) => (string?)timeEvent["Id"] ?? "";
}
