using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.Model;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The guild war as the client would hold it, for the screens of its teams, attack, application and spoils.</summary>
public static class GuildWarTeamsStock
{
    /// <summary>Has the player join the seeded guild that takes everyone, and declines the way to its screen.</summary>
    public static void JoinGuild(TestGame game)
    {
        game.World.Run(call =>
        {
            SeededGuilds.Ensure(call);
            return Guilds.Admit(call, Guilds.Find(call, "guild-thornwatch")!, call.PlayerNamed(TestGame.Nickname)!);
        });
        game.RunUntil(() => MyAccountInfo.Instance.IsJoinedGuild());
        game.RunSeconds(1);
        if (TestDialogs.Messages.Any())
            TestDialogs.PressCancel();
        game.RunFrames(2);
    }

    /// <summary>
    /// A week whose one war stands in the given phase now: that phase fills the week but for a few minutes at either
    /// end. Entering the preparation reads the guild again; that read is let through before this returns.
    /// </summary>
    public static void InPhase(TestEngine game, GuildWarStateType phase)
    {
        string[] keys =
        [
            "PrepareStartTime",
            "MatchStartTime",
            "FirstHalfStartTime",
            "BreakStartTime",
            "SecondHalfStartTime",
            "RewardStartTime",
            "EndTime",
        ];
        var at = (int)phase - 1;
        var times = new JSONClass();
        for (var i = 0; i < keys.Length; i++)
            times[keys[i]] = i <= at ? $"Sun 00:0{i}" : $"Sat 18:0{i}";
        GuildWarManager.Instance.SetGuildWarLifecycleData(
            new JSONClass
            {
                ["State"] = phase.ToString(),
                ["Times"] = new JSONArray { times },
            }
        );
    }

    /// <summary>The player's application, with the teams saved on the server when given.</summary>
    public static void Applied(JSONArray? teams = null)
    {
        var nickname = MyAccountInfo.Instance.Nickname.Value;
        var member = new JSONClass { ["Nickname"] = nickname, ["TeamCount"] = teams?.Count ?? 0 };
        if (teams is not null)
            member["Teams"] = teams;
        GuildWarManager.Instance.SetGuildWarApplicationData(
            new JSONClass
            {
                ["Applied"] = true,
                ["Members"] = new JSONArray { member },
            },
            true
        );
    }

    static readonly string[] Names = ["Bramble", "Corvina", "Dunmore", "Elowen", "Fenwick", "Gilda", "Hollis", "Ivo"];

    static readonly string[] Avatars =
    [
        "bramwell",
        "corallie",
        "borrim",
        "sylwen",
        "fenlis",
        "grumbo",
        "hollis",
        "ursel",
    ];

    /// <summary>The guild's other members as players of the world, each with a level and a hero that stands for them.</summary>
    public static void MembersInWorld(TestGame game) =>
        game.World.Run(call =>
        {
            foreach (var (i, name) in Names.Index())
            {
                var player = call.PlayerNamed(name) ?? NewPlayer.Create(call, name);
                (player.Profile.Level, player.Profile.Icon) = (38 - 2 * i, $"{Avatars[i]}_Costume0");
            }
            return 0;
        });

    /// <summary>The player's guild of eight, the player its master; some joined before this week and one after it began.</summary>
    public static void Guild()
    {
        var account = MyAccountInfo.Instance;
        var members = new JSONArray
        {
            Member(account.Nickname.Value, "Master", "2026-11-01T09:00:00Z", today: true, points: 420),
        };
        foreach (var (i, name) in Names.Index())
            members.Add(
                Member(
                    name,
                    i == 0 ? "ViceMaster" : "Member",
                    i == Names.Length - 1 ? "2099-01-01T00:00:00Z" : "2026-11-0" + (i + 2) + "T09:00:00Z",
                    today: i % 2 == 0,
                    points: 300 - i * 30
                )
            );
        account.SetGuildMemberData(members);
    }

    static JSONClass Member(string nickname, string role, string joined, bool today, int points) =>
        new()
        {
            ["Nickname"] = nickname,
            ["Role"] = role,
            ["CreatedAt"] = joined,
            ["AttendedToday"] = today,
            ["AttendedYesterday"] = !today,
            ["ContributedGuildPoint"] = points,
        };

    /// <summary>
    /// The last war's result: a win by default, the player among the fighters and the looters. A result that is new
    /// posts its notice to the guild chat, which reads the guild again and so empties it: it is given once more after
    /// that read.
    /// </summary>
    public static void LastResult(TestEngine game, bool claimed = false)
    {
        ApplyResult(claimed);
        game.RunSeconds(2);
        ApplyResult(claimed);
    }

    static void ApplyResult(bool claimed)
    {
        var me = MyAccountInfo.Instance.Nickname.Value;
        var fighters = new JSONArray();
        var looters = new JSONArray();
        foreach (var (i, name) in new[] { Names[0], me, Names[1], Names[2], Names[3] }.Index())
            fighters.Add(
                new JSONClass
                {
                    ["Nickname"] = name,
                    ["AttackContributePoint"] = 900 - i * 150,
                    ["DefenceContributePoint"] = 120 + i * 10,
                    ["ContributeReward"] = claimed ? "" : "Enabled",
                }
            );
        foreach (var (i, name) in Names.Prepend(me).Index())
            looters.Add(
                new JSONClass
                {
                    ["Nickname"] = name,
                    ["LootRewardRandomBoxIndex"] = i % 4 == 1 ? "LuckyWarChest" : "WarChest",
                    ["LootReward"] = i < 3 ? "" : "Enabled",
                    ["LootRewards"] =
                        i < 3
                            ? new JSONArray
                            {
                                new JSONClass
                                {
                                    ["Type"] = "MagicGem",
                                    ["Index"] = "",
                                    ["Count"] = 30,
                                },
                            }
                            : new JSONArray(),
                }
            );
        GuildWarManager.Instance.SetGuildWarResultData(
            new JSONClass
            {
                ["Id"] = "exhibit-war",
                ["OpponentGuildId"] = "",
                ["Win"] = true,
                ["GuildWarGrade"] = 2,
                ["OldGuildWarGrade"] = 1,
                ["GuildWarTrophy"] = 1230,
                ["OldGuildWarTrophy"] = 1200,
                ["VictoryPoint"] = 2480,
                ["WinnerVictoryPoint"] = 2480,
                ["Members"] = fighters,
                ["GuildMembers"] = looters,
            }
        );
    }
}
