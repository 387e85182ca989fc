using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>A player who leads a guild of seeded players among other guilds, and the ways into the guild hall.</summary>
public static class GuildHallStock
{
    public const string OwnGuildId = "guild-hollowbrook";

    /// <summary>
    /// The player's guild with three seeded members, two of whom attended yesterday, a record of what happened in it,
    /// and three more guilds led by seeded players, ranked last week and earning points this week.
    /// </summary>
    public static void InGuild(Player player)
    {
        var call = player.Call;
        var members = Companions
            .Select((nickname, place) => call.PlayerNamed(nickname) ?? Companion(call, nickname, place))
            .ToList();
        var own = Found(
            call,
            OwnGuildId,
            "Hollowbrook",
            "Lanterns on the hill. We attend daily and fight together.",
            player,
            members,
            1420
        );
        own.LastWeeklyRank = 2;
        own.LastWeeklyGuildPoint = 1310;
        own.Percentile = 50;
        own.GuildWarGrade = 1;
        own.GuildWarTrophy = 1250;
        foreach (var member in own.Members.Skip(1).Take(2))
            member.LastAttendance = call.Today.AddDays(-1);
        own.Members[1].Role = GuildRole.ViceMaster;
        // The seeded guilds stand above and below it, this week and last.
        SeededGuilds.Ensure(call);
        var seeded = Guilds.All(call);
        var (lanternfall, thornwatch) = (
            seeded.Single(guild => guild.Id == "guild-lanternfall"),
            seeded.Single(guild => guild.Id == "guild-thornwatch")
        );
        (lanternfall.LastWeeklyRank, lanternfall.LastWeeklyGuildPoint) = (1, 2250);
        (thornwatch.LastWeeklyRank, thornwatch.LastWeeklyGuildPoint) = (3, 640);
        GuildActivities.RecordMember(call, own, GuildActivities.Joined, members[0].Profile.Nickname);
        GuildActivities.RecordMember(call, own, GuildActivities.Joined, members[1].Profile.Nickname);
        GuildActivities.RecordRoleChange(call, own, members[0].Profile.Nickname, GuildRole.ViceMaster);
        GuildActivities.RecordNameChange(call, own, "Hollowbrook");
        GuildActivities.RecordMember(call, own, GuildActivities.Joined, members[2].Profile.Nickname);
        GuildActivities.RecordMember(call, own, GuildActivities.WarTeamsSet, members[0].Profile.Nickname);
        GuildActivities.RecordHandover(call, own, members[0].Profile.Nickname, player.Profile.Nickname);
    }

    /// <summary>The players of the player's guild, who belong to no other.</summary>
    static readonly string[] Companions = ["Rowanleaf", "Quillby", "Embertoe"];

    // Each stands for themselves with a hero of their own, as a player who chose an avatar does.
    static readonly string[] CompanionAvatars = ["sorrel_Costume0", "quillby_Costume0", "tinka_Costume0"];

    // Seasoned players, who came by a while ago.
    static readonly int[] CompanionLevels = [27, 14, 9];
    static readonly TimeSpan[] CompanionsAway = [TimeSpan.FromHours(3), TimeSpan.FromMinutes(40), TimeSpan.FromDays(2)];

    static Player Companion(Call call, string nickname, int place)
    {
        var made = NewPlayer.Create(call, nickname);
        made.Profile.Icon = CompanionAvatars[place];
        made.Profile.Level = CompanionLevels[place];
        made.State<LastSeen>().At = call.Now - CompanionsAway[place];
        return made;
    }

    /// <summary>The same guild, where the members of the guild that takes everyone came by lately, each at an hour of
    /// their own.</summary>
    public static void WithThornwatchSeen(Player player)
    {
        InGuild(player);
        var call = player.Call;
        var thornwatch = Guilds.Find(call, "guild-thornwatch")!;
        foreach (var (place, member) in thornwatch.Members.Index())
            if (call.PlayerNamed(member.Nickname) is { } seeded)
                seeded.State<LastSeen>().At = call.Now - TimeSpan.FromHours(2 + 7 * place);
    }

    /// <summary>The same guild, whose reward for last week waits to be collected.</summary>
    public static void WithWeeklyReward(Player player)
    {
        InGuild(player);
        GuildSeasons.Settle(player.Call);
        var claims = player.State<GuildRewardClaims>();
        (claims.WeeklyRewardGuildId, claims.WeeklyRewardWeek) = (OwnGuildId, GuildSeasons.WeekNumber(player.Call));
    }

    public static GuildMainPanel OpenHall(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GuildMain);
        var panel = game.WaitFor<GuildMainPanel>();
        game.RunSeconds(0.5);
        return panel;
    }

    /// <summary>The hall's explanation for a first visit has been read and tapped away.</summary>
    public static void SeeNotice() =>
        Client.Model.MyAccountInfo.Instance.SetBool(OneTimeNotice.GetUniqueKey(nameof(GuildMainPanel)), true);

    /// <summary>
    /// Waits until the guild's news that the stock itself set off (a handover, a joining, a war's application) has
    /// left the top bar, whose currencies it covers for a few seconds.
    /// </summary>
    public static void LetNewsPass(TestGame game) =>
        game.RunUntil(
            () => Client.Lobby.UserInfoBarPanel.InstanceOrNull?.ChatIcon.IsPreviewing.Value != true,
            10,
            "the guild's news to pass"
        );

    /// <summary>Waits for the popup of the day's first attendance, and closes it.</summary>
    public static void CloseAttendance(TestGame game)
    {
        game.WaitFor<GuildAttendancePopup>().ClosePopup();
        game.RunSeconds(0.5);
    }

    static Guild Found(
        Call call,
        string id,
        string name,
        string intro,
        Player master,
        IEnumerable<Player> members,
        int points
    )
    {
        Guild guild = new()
        {
            Id = id,
            Name = name,
            Intro = intro,
            MarkIndex = id == OwnGuildId ? "Tower" : "",
            CreatedAt = call.Now.AddDays(-30),
            GuildPoint = points,
        };
        foreach (var (player, at) in members.Prepend(master).Select((player, at) => (player, at)))
        {
            guild.Members.Add(
                new()
                {
                    PlayerId = player.Id,
                    Nickname = player.Profile.Nickname,
                    Role = at == 0 ? GuildRole.Master : GuildRole.Member,
                    ContributedGuildPoint = 40 * (4 - at),
                    CreatedAt = call.Now.AddDays(-20 + at),
                }
            );
            player.State<GuildMembership>().GuildId = id;
        }
        return call.Store.Put(id, guild);
    }
}
