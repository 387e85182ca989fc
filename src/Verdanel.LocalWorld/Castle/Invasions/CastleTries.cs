namespace Verdanel.LocalWorld;

/// <summary>
/// A fight of the attack played for real: the team in play against the defender of the cell, each hero at the
/// health that the attack has left it, on the simulator. The battle's end moves the attack on as an accepted fight
/// does, the loser at exactly 0 and the winner at the health its heroes kept.
/// </summary>
sealed class CastleTries : GameMode
{
    public const string Mode = "Castle";

    public override string Name => Mode;

    public override void Map(Routes routes) => routes.Post("/castle/invasion/try", Try);

    static object Try(Call call)
    {
        var me = call.Player;
        // A fight whose reply never arrived is the one that the next try takes up, so nothing is fought twice.
        if (Games.Find(me) is { Battle: { Mode: Mode, IsUnderWay: false, Winner: null } } pending)
            return Games.RoomOf(call, pending);
        var record = CastleInvasions.InPlay(call);
        var invasion = record.Invasion;
        var defence = CastleInvasionRecord.Defender(invasion) ?? throw new Refusal("NoCastleDefenceTeam");
        var attack = CastleInvasionRecord.AttackTeam(invasion)!;
        var state = me.State<CastleInvasionState>();
        state.Simulation = null;
        var target = call.PlayerWithId(state.TargetId);

        var slots = Patterns.SlotsOf(call.Tables["GameRoomInfo"][Mode].Text("BattlePosition"));
        var side = new Side("A", me.Profile.Nickname, me.Id) { MasterSkills = MasterSkillsOf(call, attack) };
        var defender = new Side("B", target.Profile.Nickname) { MasterSkills = MasterSkillsOf(call, defence) };
        var heroes = Fighters(call, me, attack, side, slots, id => id);
        var guards = Fighters(call, target, defence, defender, slots, id => $"{target.Id}-{id}");
        Refusal.Unless(heroes.Count > 0, "InvalidCastleTeam");
        Refusal.Unless(guards.Count > 0, "NoCastleDefenceTeam");
        var battle = new Battle
        {
            Mode = Mode,
            Slots = slots,
            Sides = [side, defender],
            Units = [.. heroes, .. guards],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
        var (step, line) = CastleInvasionRecord.Cell(invasion);
        var info = new
        {
            Step = step,
            Line = line,
            AttackTeamNumber = (int)attack["TeamNumber"]!,
            DefenceTeamNumber = (int)defence["TeamNumber"]!,
            TargetNickname = target.Profile.Nickname,
        };
        return Games.Open(call, battle, info);
    }

    /// <summary>Moves the attack on, unless it has since ended or moved past the fight that the battle was for.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        var invasion = CastleRanks.RecordOf(player).Invasion;
        if (
            !invasion.ContainsKey("TargetNickname")
            || !CastleInvasionRecord.IsInPlay(invasion)
            || CastleInvasionRecord.Cell(invasion) != ((int)game.Info["Step"]!, (int)game.Info["Line"]!)
        )
            return new { Rewards = Array.Empty<object>() };
        var attack = CastleInvasionRecord.AttackTeam(invasion);
        var defence = CastleInvasionRecord.Defender(invasion);
        if (
            attack is null
            || defence is null
            || (int)attack["TeamNumber"]! != (int)game.Info["AttackTeamNumber"]!
            || (int)defence["TeamNumber"]! != (int)game.Info["DefenceTeamNumber"]!
        )
            return new { Rewards = Array.Empty<object>() };
        var target = player.Call.PlayerWithId(player.State<CastleInvasionState>().TargetId);
        var units = game.Battle.Units.Where(unit => !unit.IsSummoned).ToDictionary(unit => unit.Id);
        double Left(string id) => units.TryGetValue(id, out var unit) ? (double)unit.Hp / unit.Stats.Hp : 0;
        var entry = CastleInvasionRecord.Settle(
            invasion,
            attack,
            defence,
            hero => hasWon ? Left((string)hero["Id"]!) : 0,
            hero => hasWon ? 0 : Left($"{target.Id}-{(string)hero["Id"]!}")
        );
        player.State<CastleInvasionState>().History.Add(entry);
        return new { Rewards = Array.Empty<object>() };
    }

    /// <summary>The team's heroes that still have health and are still owned, at that health, each on its place.</summary>
    static List<Fighter> Fighters(
        Call call,
        Player owner,
        JsonObject team,
        Side side,
        int[] slots,
        Func<string, string> idOf
    )
    {
        List<Fighter> fighters = [];
        var free = new Queue<int>(slots);
        var placed = team["Heroes"]!
            .AsArray()
            .OfType<JsonNode>()
            .Select(hero =>
                (
                    Id: (string)hero["Id"]!,
                    Position: (int)hero["Position"]!,
                    Hp: (double?)hero["HpRate"] ?? 1,
                    Owned: owner.Belongings.Heroes.Find(owned => owned.Id == (string)hero["Id"]!)
                )
            )
            .Where(hero => hero.Hp > 0 && hero.Owned is not null)
            .ToList();
        var taken = placed.Select(hero => hero.Position).Where(slots.Contains).ToHashSet();
        foreach (var hero in placed)
        {
            var slot = slots.Contains(hero.Position) ? hero.Position : NextFree(free, taken);
            var fighter = Fighter.Of(call.Tables, idOf(hero.Id), HeroBuild.Of(owner, hero.Owned!), side, slot);
            fighter.Hp = Math.Max(1, (int)Math.Ceiling(fighter.Stats.Hp * hero.Hp));
            fighters.Add(fighter);
        }
        return fighters;
    }

    static int NextFree(Queue<int> free, HashSet<int> taken)
    {
        while (free.TryDequeue(out var slot))
            if (taken.Add(slot))
                return slot;
        throw new Refusal("InvalidCastleTeam");
    }

    static List<MasterSkill> MasterSkillsOf(Call call, JsonObject team) =>
        [
            .. (team["MasterSkillIndices"]?.AsArray() ?? [])
                .Select(index => call.Tables["MasterSkillInfo"].Find((string?)index ?? ""))
                .OfType<Row>()
                .Select(row => new MasterSkill { MasterSkillIndex = row.Key, Level = row.Int("Level") }),
        ];
}
