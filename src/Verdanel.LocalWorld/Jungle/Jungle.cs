using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// Jungle hunting: teams opened by level and gems, sent onto a map with heroes strong enough for it, back by the game
/// clock or at once for gems, and paid once when their spoils are collected. No battle is fought.
/// </summary>
sealed class Jungle : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/jungle", call => Show(Settled(call)));
        routes.Post("/jungle/team/unlock", Unlock);
        routes.Post("/jungle/team/start", Start);
        routes.Post("/jungle/team/complete", Complete);
        routes.Post("/jungle/team/rewards/receive", ReceiveRewards);
        routes.Post("/jungle/daily/participation-rewards/receive", ReceiveDaily);
    }

    /// <summary>
    /// The player's teams with every hunt whose time is up called over, whether or not anyone was looking, and every
    /// team that costs nothing opened once the player's level reaches it.
    /// </summary>
    internal static JungleTeams Settled(Call call)
    {
        var player = call.Player;
        var state = player.State<JungleTeams>();
        foreach (var row in call.Tables["JungleTeamInfo"].Rows)
        {
            var number = int.Parse(row.Key, CultureInfo.InvariantCulture);
            if (
                state.Teams.TrueForAll(team => team.TeamNumber != number)
                && UnlockPrice(call, row) == 0
                && player.Profile.Level >= row.Int("RequireUserLevel")
            )
                state.Open(number);
        }
        foreach (var team in state.Teams.Where(team => team.Started && JungleHunts.SecondsLeft(call, team) <= 0))
            Finish(team);
        return state;
    }

    static object Show(JungleTeams state) =>
        new
        {
            Teams = state.Teams.Select(team => team.Show()).ToList(),
            state.DailyParticipationCount,
            state.DailyUsedParticipationCount,
        };

    static int UnlockPrice(Call call, Row row) => Goods.GemCost(call.Tables, row.Text("MagicGemCostIndex")).Count;

    /// <summary>The teams open in order, each from its level and for its price.</summary>
    static void Unlock(Call call)
    {
        var state = Settled(call);
        var number = call.Request.Int("TeamNumber");
        var row = call.Tables["JungleTeamInfo"].Find(number) ?? throw new Refusal("LockedJungleTeam");
        Refusal.If(state.Teams.Exists(team => team.TeamNumber == number), "AlreadyUnlockedJungleTeam");
        Refusal.Unless(
            Enumerable.Range(1, number - 1).All(lower => state.Teams.Exists(team => team.TeamNumber == lower)),
            "InvalidJungleTeamOrder"
        );
        Refusal.If(call.Player.Profile.Level < row.Int("RequireUserLevel"), "NotEnoughUserLevel");
        call.Player.Take(Goods.GemCost(call.Tables, row.Text("MagicGemCostIndex")));
        state.Open(number);
    }

    static object Start(Call call)
    {
        var state = Settled(call);
        var team = state[call.Request.Int("TeamNumber")];
        Refusal.Unless(team.IsIdle, "AlreadyStartedJungleTeam");
        var map =
            call.Tables["JungleMapInfo"].Find(call.Request.Text("JungleMapIndex"))
            ?? throw new Refusal("NotFoundJungleMap");
        if (map.Flag("Consumable"))
        {
            Refusal.Unless(
                call.Player.Belongings.Products.Exists(stack =>
                    stack.Type == "JungleMap" && stack.Index == map.Key && stack.Count > 0
                ),
                "NotFoundJungleMap"
            );
        }
        team.Heroes = JungleHunts.Hunters(call, state, map, call.Request.Get<List<Lineups.PlacedHero>>("Heroes"));
        if (map.Flag("Consumable"))
            call.Player.Take(new Goods("JungleMap", map.Key));
        (team.JungleMapIndex, team.StartedAt, team.Started, team.Reward) = (map.Key, call.Now, true, "");
        state.DailyParticipationCount++;
        return new { };
    }

    /// <summary>At the price of the band that the seconds left fall in; a hunt with no price left cannot be hurried.</summary>
    static void Complete(Call call)
    {
        var team = Settled(call)[call.Request.Int("TeamNumber")];
        Refusal.Unless(team.Started, "NotStartedJungleTeam");
        var price = JungleHunts.InstantPrice(call, team) ?? throw new Refusal("NotFoundInstantCompleteCost");
        call.Player.Take(price);
        Finish(team);
    }

    /// <summary>Once: a second press, or one for a team still out, is refused with "InvalidUsedCount".</summary>
    static object ReceiveRewards(Call call)
    {
        var team = Settled(call)[call.Request.Int("TeamNumber")];
        Refusal.Unless(team.Reward == JungleTeams.Enabled, "InvalidUsedCount");
        var map = call.Tables["JungleMapInfo"][team.JungleMapIndex];
        var rewards = map.List<Goods>("Rewards");
        if (TimeEvents.Running(call, "PveGameBonusReward").Any())
            rewards.AddRange(map.List<Goods>("BonusRewards"));
        team.Rest();
        return new { Rewards = call.Player.Grant(rewards) };
    }

    /// <summary>The next count of the day's table that the day's hunts have reached; the jungle has no repeat reward.</summary>
    static object ReceiveDaily(Call call)
    {
        var state = Settled(call);
        var count = call.Request.Int("Count");
        var next = call.Tables["JungleDailyParticipationRewardInfo"]
            .Rows.FirstOrDefault(row =>
                int.Parse(row.Key, CultureInfo.InvariantCulture) > state.DailyUsedParticipationCount
            );
        Refusal.Unless(next is not null && count == int.Parse(next.Key, CultureInfo.InvariantCulture), "InvalidCount");
        Refusal.Unless(state.DailyParticipationCount >= count, "NotEnoughParticipationCount");
        state.DailyUsedParticipationCount = count;
        return new { Rewards = call.Player.Grant(next!.List<Goods>("Rewards")) };
    }

    static void Finish(JungleTeam team) => (team.Started, team.Reward) = (false, JungleTeams.Enabled);
}
