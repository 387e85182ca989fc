using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// The guild war's week: the phases that the game clock, or the world's test command, moves through; the guilds'
/// keys of the war; and the RefreshGuildWar changes, which go to every member of both guilds.
/// </summary>
public static class GuildWars
{
    /// <summary>The week's timetable in server time, from the Sunday: each phase's start, and last the war's end.</summary>
    static readonly TimeSpan[] Timetable =
    [
        Moment(DayOfWeek.Monday, 0), // Prepare
        Moment(DayOfWeek.Thursday, 0), // Match
        Moment(DayOfWeek.Thursday, 12), // FirstHalf
        Moment(DayOfWeek.Friday, 0), // Break
        Moment(DayOfWeek.Friday, 12), // SecondHalf
        Moment(DayOfWeek.Saturday, 0), // Reward
        Moment(DayOfWeek.Saturday, 12), // the end
    ];

    static readonly string[] TimeKeys =
    [
        "PrepareStartTime",
        "MatchStartTime",
        "FirstHalfStartTime",
        "BreakStartTime",
        "SecondHalfStartTime",
        "RewardStartTime",
        "EndTime",
    ];

    [ThreadStatic]
    static bool catchingUp;

    /// <summary>The server's clock, which the client's weekly moments are read in.</summary>
    public static DateTime ServerNow(Call call) => call.Now + call.World.ZoneOffset;

    static DateTime ThisSunday(Call call) => ServerNow(call).Date.AddDays(-(int)ServerNow(call).DayOfWeek);

    static TimeSpan Moment(DayOfWeek day, int hour) => TimeSpan.FromDays((int)day) + TimeSpan.FromHours(hour);

    /// <summary>This week's timetable; a new week starts from the usual one.</summary>
    public static GuildWarWeek Week(Call call)
    {
        var sunday = ThisSunday(call);
        var key = sunday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var week = call.Store.FindOrAdd<GuildWarWeek>(GuildWarWeek.Key);
        if (week.Week != key)
            (week.Week, week.Starts, week.Reached) = (key, [.. Timetable.Select(offset => sunday + offset)], 0);
        return week;
    }

    /// <summary>The lifecycle object that clients read: the phase, and the week's one timetable entry.</summary>
    public static JsonObject Lifecycle(Call call)
    {
        var week = Week(call);
        JsonObject entry = [];
        foreach (var (key, start) in TimeKeys.Zip(week.Starts))
            entry[key] = start.ToString("ddd HH:mm", CultureInfo.InvariantCulture);
        return new() { ["State"] = week.State, ["Times"] = new JsonArray(entry) };
    }

    /// <summary>
    /// Carries out every moment of the timetable that the clock has reached since the last one, scores the running
    /// wars, and tells every guild's members of a new phase. Runs at the start of each guild-war request and of each
    /// read of a guild.
    /// </summary>
    public static void CatchUp(Call call)
    {
        if (catchingUp)
            return;
        catchingUp = true;
        try
        {
            var week = Week(call);
            var now = ServerNow(call);
            var reached = week.ReachedBy(now);
            var before = week.Reached;
            for (var moment = week.Reached + 1; moment <= reached; moment++)
            {
                ScoreRunning(call, week, week.Starts[moment - 1]);
                week.Reached = moment;
                Enter(call, week, moment);
            }
            ScoreRunning(call, week, now);
            if (week.Reached == before)
                return;
            TellEveryGuild(call);
        }
        finally
        {
            catchingUp = false;
        }
    }

    /// <summary>
    /// The world's test command: brings the next phase forward to this minute, and the later ones with it, so that a
    /// whole war can be played in minutes. After the war's end, the next war starts its preparation now. Returns the
    /// phase now.
    /// </summary>
    public static string NextPhase(Call call)
    {
        CatchUp(call);
        var week = Week(call);
        var now = ServerNow(call);
        var minute = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerMinute, now.Kind);
        if (week.Reached == week.Starts.Count)
        {
            // After this week's war the next one prepares now, with an hour for each phase, so that it stays
            // within the week.
            week.Reached = 0;
            week.Starts = [.. Enumerable.Range(0, Timetable.Length).Select(hours => minute.AddHours(hours))];
        }
        var shift = minute - week.Starts[week.Reached];
        for (var i = week.Reached; i < week.Starts.Count; i++)
            week.Starts[i] += shift;
        CatchUp(call);
        return week.State;
    }

    /// <summary>The world's test command, from outside any request: for the journeys and the world's console.</summary>
    public static string NextPhase(World world) => world.Run(NextPhase);

    /// <summary>This week's wars that are not decided yet.</summary>
    public static IEnumerable<GuildWar> Running(Call call)
    {
        var week = Week(call).Week;
        return call.Store.All<GuildWar>().Where(war => war.Week == week && !war.GuildWarEnd);
    }

    /// <summary>The guild's war, when it is in one; null otherwise.</summary>
    public static GuildWar? Of(Call call, Guild guild) =>
        guild.GuildWarId == "" ? null : call.Store.Find<GuildWar>(guild.GuildWarId);

    /// <summary>The guild's application for this week's war; a new one, not applied, when it has none.</summary>
    public static GuildWarApplication ApplicationOf(Call call, Guild guild)
    {
        var week = Week(call).Week;
        var application = call.Store.FindOrAdd<GuildWarApplication>(guild.Id);
        if (application.Week != week)
        {
            (application.GuildId, application.Week, application.Applied) = (guild.Id, week, false);
            (application.GuildWarId, application.Members) = ("", []);
        }
        return application;
    }

    /// <summary>The war keys of the guild's record, as its members read it.</summary>
    public static void Show(Call call, Guild guild, JsonObject record)
    {
        CatchUp(call);
        record["GuildWarId"] = guild.GuildWarId;
        record["GuildWarApplication"] = ApplicationOf(call, guild).Show();
        record["GuildWarLifecycle"] = Lifecycle(call);
        if (call.Store.Find<GuildWarRecord>(guild.Id) is { } result)
            record["GuildWarResult"] = result.Show();
    }

    /// <summary>Sends a change of the war, as RefreshGuildWar, to every member of both guilds.</summary>
    public static void PushChange(Call call, GuildWar war, JsonObject change)
    {
        change["Id"] = war.Id;
        foreach (var guild in war.Guilds.Select(side => Guilds.Find(call, side.GuildId)).OfType<Guild>())
            Guilds.PushToMembers(call, guild, "RefreshGuildWar", change.DeepClone());
    }

    /// <summary>The phase, pushed to every member of every guild.</summary>
    static void TellEveryGuild(Call call)
    {
        var lifecycle = Lifecycle(call);
        foreach (var guild in Guilds.All(call))
            Guilds.PushToMembers(call, guild, "SetGuildWarLifecycle", lifecycle.DeepClone());
    }

    /// <summary>What the moment of the timetable brings: 1 is the start of Prepare, 7 the war's end.</summary>
    static void Enter(Call call, GuildWarWeek week, int moment)
    {
        var at = week.Starts[moment - 1];
        switch (moment)
        {
            case 1:
                Unfinished(call).ForEach(war => GuildWarEnding.Decide(call, war));
                foreach (var guild in Guilds.All(call).Where(guild => guild.GuildWarId != ""))
                    SetWarOf(call, guild, "");
                break;
            case 2:
                GuildWarMatching.Match(call, week);
                break;
            case 6:
                Running(call).ToList().ForEach(war => GuildWarEnding.Decide(call, war));
                break;
            case 7:
                Unfinished(call).ForEach(war => GuildWarEnding.Decide(call, war));
                foreach (var guild in Guilds.All(call).Where(guild => guild.GuildWarId != ""))
                    SetWarOf(call, guild, "");
                break;
        }
        foreach (var war in Running(call))
            war.ScoredAt = at;
    }

    /// <summary>Adds the points that the spots held have earned until then, in the halves only.</summary>
    static void ScoreRunning(Call call, GuildWarWeek week, DateTime until)
    {
        if (week.State is not ("FirstHalf" or "SecondHalf"))
            return;
        var multiplier =
            week.State == "SecondHalf"
                ? call.Tables["GuildWarConfigInfo"].Value<int>("LastHalfGameVictoryPointMultiplier")
                : 1;
        foreach (var war in Running(call).ToList())
            GuildWarScores.Score(call, war, until, multiplier);
    }

    /// <summary>Every war of any week that is not decided, such as one whose week passed while nobody asked.</summary>
    static List<GuildWar> Unfinished(Call call) => call.Store.All<GuildWar>().FindAll(war => !war.GuildWarEnd);

    /// <summary>Puts the guild into a war, or out of one with an empty id, and tells its members.</summary>
    public static void SetWarOf(Call call, Guild guild, string guildWarId)
    {
        guild.GuildWarId = guildWarId;
        Guilds.PushToMembers(call, guild, "RefreshGuild", new JsonObject { ["GuildWarId"] = guildWarId });
    }
}
