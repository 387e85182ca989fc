using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>The record of what happened in the player's guild, newest first, paged by the time of the last entry read.</summary>
sealed class GuildActivityPages : Feature
{
    const int LargestPage = 50;

    public override void Map(Routes routes) => routes.Post("/guild/activities", Page);

    static object Page(Call call)
    {
        var (guild, _) = Guilds.Own(call, call.Player);
        var count = call.Request.Int("Count");
        Refusal.Unless(count is > 0 and <= LargestPage, "InvalidActivityCount");
        var entries = GuildActivities.LogOf(call, guild).Entries.AsEnumerable().Reverse();
        if (call.Request.Has("At"))
        {
            var cursor = Parse(call.Request.Text("At"));
            entries = entries.Where(entry => entry.At < cursor);
        }
        return entries.Take(count).Select(entry => new { At = Text(entry.At), entry.Data }).ToList();
    }

    static string Text(DateTime at) => at.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    static DateTime Parse(string at) =>
        DateTime.TryParse(
            at,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var parsed
        )
            ? parsed
            : throw new Refusal("InvalidActivityCursor");
}

/// <summary>
/// Writes the record of each guild: every feature that changes a guild tells it here what happened. Each entry's time
/// is later than the one before, so that a page's last time is a cursor that skips nothing.
/// </summary>
public static class GuildActivities
{
    /// <summary>The kinds, as the client reads them.</summary>
    public const string Joined = "길드참여";

    public const string Left = "길드탈퇴";
    public const string Expelled = "길드원축출";
    public const string WarTeamsSet = "길드전팀설정";
    public const string RoleChanged = "길드원롤변경";
    public const string NameChanged = "길드명설정";
    public const string MasterHandedOver = "길드장위임";

    const int MostKept = 200;

    /// <summary>Adds an event of that kind with its fields; each entry's time is later than the one before.</summary>
    public static void Record(Call call, Guild guild, string activity, JsonObject fields)
    {
        var log = LogOf(call, guild);
        var at = call.Now;
        if (log.Entries.Count > 0 && at <= log.Entries[^1].At)
            at = log.Entries[^1].At.AddMilliseconds(1);
        fields["Activity"] = activity;
        log.Entries.Add(new() { At = at, Data = fields });
        if (log.Entries.Count > MostKept)
            log.Entries.RemoveRange(0, log.Entries.Count - MostKept);
    }

    public static void RecordMember(Call call, Guild guild, string activity, string nickname) =>
        Record(call, guild, activity, new() { ["Nickname"] = nickname });

    public static void RecordRoleChange(Call call, Guild guild, string nickname, GuildRole role) =>
        Record(call, guild, RoleChanged, new() { ["Nickname"] = nickname, ["Role"] = role.ToString() });

    public static void RecordNameChange(Call call, Guild guild, string name) =>
        Record(call, guild, NameChanged, new() { ["GuildName"] = name });

    public static void RecordHandover(Call call, Guild guild, string fromNickname, string toNickname) =>
        Record(call, guild, MasterHandedOver, new() { ["Nickname"] = fromNickname, ["TargetNickname"] = toNickname });

    internal static GuildActivityLog LogOf(Call call, Guild guild) => call.Store.FindOrAdd<GuildActivityLog>(guild.Id);
}

/// <summary>Joining and leaving are written as they happen, whoever caused them.</summary>
sealed class GuildActivitiesOfMembers : GuildAddOn
{
    public override void OnFounded(Call call, Guild guild, Player master) =>
        GuildActivities.RecordMember(call, guild, GuildActivities.Joined, master.Profile.Nickname);

    public override void OnJoined(Call call, Guild guild, Player player) =>
        GuildActivities.RecordMember(call, guild, GuildActivities.Joined, player.Profile.Nickname);

    public override void OnLeft(Call call, Guild guild, Player player, bool wasKicked) =>
        GuildActivities.RecordMember(
            call,
            guild,
            wasKicked ? GuildActivities.Expelled : GuildActivities.Left,
            player.Profile.Nickname
        );
}

/// <summary>One guild's record, oldest first.</summary>
sealed class GuildActivityLog
{
    public List<GuildActivityEntry> Entries { get; set; } = [];
}

sealed class GuildActivityEntry
{
    public DateTime At { get; set; }
    public JsonObject Data { get; set; } = [];
}
