/*
 * Checks that the cost of merging pushed changes into a guild war grows in step with their number.
 * Measure sets up the player and guild that the client's singletons hold, then times Merge at two
 * sizes. Each Merge starts from the same FullWar and feeds it the changes that Change makes from a
 * running number, so every round does the same work. Ten times the changes should cost about ten
 * times as much, and the limit of 12 leaves a little room above that; a merge that slowed as the
 * war's data grew would pass it.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.Model;
using Verdanel.Client.Social;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// Merging 10,000 RefreshGuildWar changes into the war map, over merging 1,000: victory points, spots changing hands,
/// defenders worn down and battles fought, as a busy war pushes them.
/// </summary>
sealed class WarMergeFigure() : Figure("war-merge", 12)
{
    public override double Measure(Bench bench)
    {
        using var engine = new TestEngine().WithContent();
        // Both components must be in place before the merges, and MyAccountInfo before the lines
        // below reach it through Instance.
        Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>();
        Scenes.Kept.Add(new Node(nameof(ChatManager))).Add<ChatManager>();
        MyAccountInfo.Instance.Nickname.Value = "Me";
        // The guild's id matches one side of FullWar, so the war is merged as a member of the oaks
        // sees it.
        MyAccountInfo.Instance.GuildInfo.Value.SetData(JSON.Parse("{GuildId:oaks,GuildName:Oaks}"));
        return Bench.Ratio(() => Merge(10_000), () => Merge(1_000), rounds: 15);
    }

    static void Merge(int changes)
    {
        var war = GuildWarManager.Instance;
        // The manager is shared by all rounds, so each one resets it and loads a full war first;
        // otherwise a round would start with the results of the one before.
        war.ResetGuildWarData();
        war.InitGuildWarData(FullWar());
        for (var i = 0; i < changes; i++)
            war.RefreshGuildWarData(Change(i));
    }

    static JSONNode FullWar()
    {
        var spots = new JSONArray();
        for (var n = 1; n <= 28; n++)
            spots.Add(
                new JSONClass
                {
                    ["SpotNumber"] = n,
                    ["OwnerGuildId"] =
                        n <= 10 ? "oaks"
                        : n <= 20 ? "elms"
                        : "",
                }
            );
        var members = new JSONArray();
        var defenders = new JSONArray();
        for (var m = 0; m < 40; m++)
        {
            var (name, guild) = ($"M{m}", m < 20 ? "oaks" : "elms");
            members.Add(
                new JSONClass
                {
                    ["Nickname"] = name,
                    ["GuildId"] = guild,
                    ["StartTeamCount"] = 10,
                }
            );
            // Teams stand only on spots that their own guild owns in the list above, 1 to 10 for
            // the oaks and 11 to 20 for the elms: M7's team 3 gets 1 + 10 % 10 = 1, and M25's team
            // 1 gets 11 + 26 % 10 = 17.
            for (var team = 1; team <= 3; team++)
                defenders.Add(
                    new JSONClass
                    {
                        ["Nickname"] = name,
                        ["TeamNumber"] = team,
                        ["GuildId"] = guild,
                        ["SpotNumber"] = (m < 20 ? 1 : 11) + (m + team) % 10,
                    }
                );
        }
        return new JSONClass
        {
            ["Id"] = "w1",
            ["Guilds"] = JSONArray.Of(
                new JSONClass { ["GuildId"] = "oaks", ["VictoryPoint"] = 0 },
                new JSONClass { ["GuildId"] = "elms", ["VictoryPoint"] = 0 }
            ),
            ["Members"] = members,
            ["Spots"] = spots,
            ["DefenceTeams"] = defenders,
        };
    }

    /// <summary>
    /// Cycles through four kinds of partial update, each naming just the entries it alters by the
    /// ids that FullWar gave them. Number 4 sets the elms' points to 4, 9 hands spot 22 to the oaks
    /// after 1 gave it to the elms, and 10 sets the count of M10's team 2. Every fourth change
    /// brings a battle with a new ReplayId, so 10,000 changes send 2,500 different results, while
    /// the other kinds keep touching the same entries.
    /// </summary>
    static JSONNode Change(int i) =>
        (i % 4) switch
        {
            0 => new JSONClass
            {
                ["Guilds"] = JSONArray.Of(
                    new JSONClass { ["GuildId"] = i % 8 == 0 ? "oaks" : "elms", ["VictoryPoint"] = i }
                ),
            },
            1 => new JSONClass
            {
                ["Spots"] = JSONArray.Of(
                    new JSONClass { ["SpotNumber"] = 21 + i % 8, ["OwnerGuildId"] = i % 3 == 0 ? "oaks" : "elms" }
                ),
            },
            2 => new JSONClass
            {
                ["DefenceTeams"] = JSONArray.Of(
                    new JSONClass
                    {
                        ["Nickname"] = $"M{i % 40}",
                        ["TeamNumber"] = 1 + i % 3,
                        ["DefenceCount"] = i,
                    }
                ),
            },
            _ => new JSONClass
            {
                ["Members"] = JSONArray.Of(
                    new JSONClass { ["Nickname"] = $"M{i % 40}", ["AttackContributePoint"] = i }
                ),
                ["GameResults"] = JSONArray.Of(
                    new JSONClass
                    {
                        ["ReplayId"] = $"r{i}",
                        ["WinnerTeam"] = i % 2 == 0 ? "A" : "B",
                        ["Attacker"] = new JSONClass { ["Nickname"] = $"M{i % 40}" },
                    }
                ),
            },
        };
}
