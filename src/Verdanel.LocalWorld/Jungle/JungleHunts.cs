namespace Verdanel.LocalWorld;

/// <summary>What a hunt asks of its team, how long it has left and what finishing it at once costs.</summary>
public static class JungleHunts
{
    /// <summary>
    /// The heroes of a start as the team's record keeps them: the player's, each once and each kind once, none out with
    /// another team, as many as the jungle's places at most, with the map's promotion grades among them and, with the
    /// heroes that suit the map counted stronger, the map's combat power.
    /// </summary>
    internal static JsonArray Hunters(Call call, JungleTeams state, Row map, List<Lineups.PlacedHero> placed)
    {
        var player = call.Player;
        var places =
            call.Tables["GameRoomInfo"]["Jungle"].Get<JsonNode>("StageInfo")?["HeroSlotCount"]?.GetValue<int>() ?? 5;
        Refusal.If(placed.Count is 0 || placed.Count > places, "InvalidTeamHeroes");
        var heroes = placed.Select(hero => (Hero: player.Belongings.Heroes[hero.Id], hero.Position)).ToList();
        Refusal.If(heroes.DistinctBy(hero => hero.Hero.Id).Count() < heroes.Count, "DuplicatedHeroIndex");
        Refusal.If(heroes.DistinctBy(hero => hero.Hero.Index).Count() < heroes.Count, "DuplicatedHeroIndex");
        Refusal.If(heroes.Exists(hero => state.BusyHeroIds.Contains(hero.Hero.Id)), "AlreadyHuntingHero");
        Refusal.Unless(
            MeetsGrades(map.List<int>("RequiredHeroPromotionGrade"), heroes.Select(hero => hero.Hero.PromotionGrade)),
            "NotEnoughPromotionGrade"
        );
        var powers = heroes.Select(hero => CastleTeams.CombatPowerOf(player, hero.Hero)).ToList();
        Refusal.If(
            TeamPower(map, heroes.Select(hero => hero.Hero.Index), powers) < map.Int("RequiredCombatPower"),
            "NotEnoughCombatPower"
        );
        return
        [
            .. heroes.Select((hero, at) => (JsonNode)GuildWarMatching.HeroRecord(hero.Hero, hero.Position, powers[at])),
        ];
    }

    /// <summary>Puts a team out on a map since a moment, with heroes as a start records them.</summary>
    public static void SendOut(
        Player player,
        int teamNumber,
        string mapIndex,
        DateTime startedAt,
        IEnumerable<OwnedHero> heroes
    )
    {
        var state = player.State<JungleTeams>();
        if (!state.Teams.Exists(team => team.TeamNumber == teamNumber))
            state.Open(teamNumber);
        var team = state[teamNumber];
        team.Heroes =
        [
            .. heroes.Select(
                (hero, at) =>
                    (JsonNode)GuildWarMatching.HeroRecord(hero, at + 1, CastleTeams.CombatPowerOf(player, hero))
            ),
        ];
        (team.JungleMapIndex, team.StartedAt, team.Started, team.Reward) = (mapIndex, startedAt, true, "");
    }

    /// <summary>Each hero's power, times the map's rate for one that suits it, cut to a whole number before it is added.</summary>
    internal static int TeamPower(Row map, IEnumerable<string> kinds, IReadOnlyList<int> powers)
    {
        var (suited, rate) = (map.List<string>("FitHeroIndices"), map.Number("FitHeroCombatPowerMultiplyRate"));
        return kinds.Select((kind, at) => (int)(powers[at] * (suited.Contains(kind) ? rate : 1))).Sum();
    }

    /// <summary>Every grade that the map asks is met by a hero of its own, the highest asked by the highest held.</summary>
    static bool MeetsGrades(List<int> asked, IEnumerable<int> held)
    {
        var best = held.OrderDescending().ToList();
        var needed = asked.Where(grade => grade > 0).OrderDescending().ToList();
        return needed.Count <= best.Count && needed.Select((grade, at) => best[at] >= grade).All(met => met);
    }

    /// <summary>Whole seconds until the hunt is over; 0 or less once it is.</summary>
    internal static int SecondsLeft(Call call, JungleTeam team) =>
        (int)(team.StartedAt.AddSeconds(HuntingTime(call, team)) - call.Now).TotalSeconds;

    static int HuntingTime(Call call, JungleTeam team) =>
        call.Tables["JungleMapInfo"][team.JungleMapIndex].Int("HuntingTime");

    /// <summary>The first price row of the map's rarity and grade whose band holds the seconds left; none without one above 0.</summary>
    internal static Goods? InstantPrice(Call call, JungleTeam team)
    {
        var map = call.Tables["JungleMapInfo"][team.JungleMapIndex];
        var left = SecondsLeft(call, team);
        var row = call.Tables["JungleInstantCompleteInfo"]
            .Rows.FirstOrDefault(row =>
                row.Text("JungleMapRarity") == map.Text("Rarity")
                && row.Text("JungleMapEvolveGrade") == map.Text("EvolveGrade")
                && row.Int("SecondsLeftMoreThan") < left
                && left <= row.Int("SecondsLeftLessOrEqualThan")
            );
        return row is null || Goods.GemCost(call.Tables, row.Text("MagicGemCostIndex")) is not { Count: > 0 } price
            ? null
            : price;
    }
}
