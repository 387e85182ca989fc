/*
 * Runs the rampart on one stored record per player, which the handlers reach through RecordOf so
 * that expired entries are gone before they look. Discover pays for a scouting and adds a spot
 * with an enemy, a treasure carrier or both. Try opens a battle from such a spot and stores a
 * RampartFight with the game, from which Settle later finds the spot again, then frees it or saves
 * the enemies' health. The fallen heroes that Settle records are barred by Try until their time
 * passes or Revive removes them. SetDifficulty steers later scoutings, and the levels that Settle
 * unlocks are what ReceiveUnlockReward pays for.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// The rampart: scouting for the enemies that take its spots, for stamina or a pass, their battles, the heroes who fall
/// there and their revival, the difficulty that new enemies come at and the rewards for unlocking its levels.
/// </summary>
sealed class Rampart : GameMode
{
    /// <summary>
    /// Serves as both the type and the index of the ticket product, so Discover compares and spends
    /// it with the same word twice.
    /// </summary>
    const string Ticket = "RampartTicket";

    /// <summary>One scouting in so many finds a treasure carrier, alone or beside an enemy.</summary>
    const int BonusOneIn = 4;

    public override void Map(Routes routes)
    {
        routes.Get("/rampart", call => RecordOf(call.Player));
        routes.Post("/rampart/spot/discover", Discover);
        routes.Post("/rampart/spot/try", Try);
        routes.Post("/rampart/hero/revive", Revive);
        routes.Post("/rampart/difficulty-level/set", SetDifficulty);
        routes.Post("/rampart/unlock-rewards/receive", ReceiveUnlockReward);
    }

    /// <summary>
    /// Time is applied on reading rather than by a timer: CatchUp drops revived heroes and departed
    /// carriers first. The record returned is the player's stored one, so callers change it in
    /// place.
    /// </summary>
    public static RampartRecord RecordOf(Player player)
    {
        var record = player.State<RampartStanding>().Rampart;
        record.CatchUp(player.Call.Now);
        return record;
    }

    static object Discover(Call call)
    {
        var (player, record) = (call.Player, RecordOf(call.Player));
        var count = record.DailyDiscoverCount + 1;
        // The table also sets the daily limit: a count without a row, or with a cost below 1, is
        // refused, even when a ticket would pay.
        var cost = call.Tables["DailyResetInfo"].Find(count)?.Int("StaminaCostWhenRampartDiscover") ?? 0;
        Refusal.If(cost < 1, "MaxRampartEnemyExploration");
        // A spot is free when the table lists it and the record holds nothing on it, which keeps
        // one occupant to a spot.
        var free = call.Tables["RampartInfo"]
            .Rows.Select(row => int.Parse(row.Key))
            .Where(spot => !record.Spots.Exists(held => held.Spot == spot))
            .ToList();
        Refusal.If(free.Count == 0, "RampartFull");

        var ticketId = call.Request.Text("RampartTicketId");
        // An empty id means paying with stamina; any other must name a ticket stack among the
        // player's belongings, and an unknown id fails the pattern as null.
        if (ticketId == "")
            player.Take(Goods.Of(Currency.Stamina, cost));
        else
        {
            var ticket = player.Belongings.Products.Find(stack => stack.Id == ticketId);
            Refusal.Unless(ticket is { Type: Ticket, Index: Ticket }, "NotEnoughRampartTicket");
            player.Take(new Goods(Ticket, Ticket, 1));
        }
        record.DailyDiscoverCount = count;
        record.Spots.Add(Found(call, free[call.Random.Next(free.Count)], LevelOfNewcomer(call, record)));
        return new { };
    }

    /// <summary>The chosen level's step, or the one below or above it, by the level's weights.</summary>
    static int LevelOfNewcomer(Call call, RampartRecord record)
    {
        // With weights 20, 50 and 30 a roll of 75 passes 20 (55 left), then 50 (5 left), and stops
        // at step 2, one level up. A roll of 10 stays at step 0, one level down.
        var row = call.Tables["RampartDifficultyInfo"][record.DifficultyLevel];
        var weights = new[]
        {
            row.Int("PreviousDifficultyLevelWeight"),
            row.Int("CurrentDifficultyLevelWeight"),
            row.Int("NextDifficultyLevelWeight"),
        };
        var roll = call.Random.Next(Math.Max(1, weights.Sum()));
        var step = 0;
        while (step < 2 && roll >= weights[step])
            roll -= weights[step++];
        var highest = call.Tables["RampartDifficultyInfo"].Rows.Count();
        // Step 1 means the chosen level itself, hence the minus 1. The clamp keeps level 1 from
        // going down and the highest from going up; the row count serves as the highest level, so
        // levels must run from 1 without gaps.
        return Math.Clamp(record.DifficultyLevel + step - 1, 1, highest);
    }

    static RampartSpot Found(Call call, int spot, int level)
    {
        // Of the eight rolls, 0 gives a carrier alone, 1 an enemy with a carrier and 2 to 7 an
        // enemy alone, so two in eight make the one in four. Without carrier rows, 0 and 1 fall
        // through to an enemy alone.
        var roll = call.Random.Next(BonusOneIn * 2);
        var enemies = call.Tables["RampartEnemyInfo"].Rows.ToList();
        var bonuses = call.Tables["RampartBonusEnemyInfo"].Rows.ToList();
        var (enemy, bonus) = roll switch
        {
            0 when bonuses.Count > 0 => ("", bonuses[call.Random.Next(bonuses.Count)].Key),
            1 when bonuses.Count > 0 => (
                enemies[call.Random.Next(enemies.Count)].Key,
                bonuses[call.Random.Next(bonuses.Count)].Key
            ),
            _ => (enemies[call.Random.Next(enemies.Count)].Key, ""),
        };
        return RampartSpots.Make(call.Tables, call.Now, spot, enemy, bonus, level);
    }

    static (Row Row, string Battles, string Boxes) ColumnsOf(Call call, RampartSpot spot) =>
        RampartSpots.ColumnsOf(call.Tables, spot);

    static string BattleOf(Call call, RampartSpot spot) => RampartSpots.BattleOf(call.Tables, spot);

    static object Try(Call call)
    {
        var (player, record) = (call.Player, RecordOf(call.Player));
        var spot = record.SpotAt(call.Request.Int("Spot"));
        // The client must name the level that the spot was found at, which may differ from the
        // level now chosen for scouting.
        Refusal.Unless(call.Request.Int("Difficulty") == spot.DifficultyLevel, "InvalidRampartDifficulty");
        var fallen = record.DeadHeroes.Select(dead => dead.HeroId).ToHashSet();
        Refusal.If(
            call.Request.Get<Lineups.PlacedHero[]>("Heroes").Any(placed => fallen.Contains(placed?.Id ?? "")),
            "DeadHeroInRampart"
        );
        player.RequireSpace();

        // This battle index also prefixes the enemy units' ids, which is how a unit is matched to
        // its entry on the spot, here and in Settle.
        var index = BattleOf(call, spot);
        var waves = Lineups.WavesOf(call.Tables, index);
        player.Take(Goods.Of(Currency.Stamina, waves[0].Int("StaminaCost")));
        var battle = Lineups.AgainstWaves(call, nameof(Rampart), waves);
        // The enemies come back from earlier fights with the health that those left them.
        foreach (var unit in battle.Units.Where(unit => unit.Team == "B"))
        {
            var enemy = spot.EnemyHeroes.Find(enemy => $"{index}-{enemy.Position}" == unit.Id);
            // A rate of 0.35 on 2000 health gives 700. The floor of 1 means that an enemy saved at
            // a rate of 0 still enters with 1 health. Units without an entry on the spot keep the
            // health they were built with.
            if (enemy is not null)
                unit.Hp = Math.Max(1, (int)Math.Round(unit.Stats.Hp * enemy.HpRate));
        }
        return Games.Open(
            call,
            battle,
            new RampartFight(spot.Spot, spot.DifficultyLevel, index),
            [.. waves.Select(wave => wave.Key)]
        );
    }

    /// <summary>
    /// The heroes who fell lie fallen for the level's minutes. A victory frees the spot, pays its box and, at the
    /// highest level unlocked, unlocks the next; a defeat leaves the enemies with the health that they kept.
    /// </summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        var call = player.Call;
        var fight = game.Info.Deserialize<RampartFight>(Json.Options)!;
        var record = RecordOf(player);
        var levels = call.Tables["RampartDifficultyInfo"];
        var minutes = int.Parse(levels[fight.DifficultyLevel].Text("RevivalMinutes"));
        // Runs after victories and defeats alike, and before the spot is looked up, so the fallen
        // are recorded even if the spot is gone. Removing an older entry first leaves one per
        // hero, with the new time.
        foreach (var unit in game.Battle.Units.Where(unit => unit is { Team: "A", IsSummoned: false, IsAlive: false }))
        {
            record.DeadHeroes.RemoveAll(dead => dead.HeroId == unit.Id);
            record.DeadHeroes.Add(new(unit.Id, call.Now.AddMinutes(minutes)));
        }

        var spot = record.Spots.Find(held => held.Spot == fight.Spot);
        // A lone carrier whose time ran out during the fight has already been dropped by RecordOf,
        // so even a victory then pays nothing.
        if (spot is null)
            return new { Rewards = Array.Empty<Goods>() };
        if (!hasWon)
        {
            foreach (var enemy in spot.EnemyHeroes)
            {
                var unit = game.Battle.Units.Find(unit => unit.Id == $"{fight.PveGameIndex}-{enemy.Position}");
                // The cast avoids whole-number division: 700 of 2000 is kept as 0.35. Try
                // multiplies it back when the spot is fought again.
                if (unit is not null)
                    enemy.HpRate = Math.Round((double)unit.Hp / unit.Stats.Hp, 4);
            }
            return new { Rewards = Array.Empty<Goods>() };
        }

        record.Spots.Remove(spot);
        // With level 3 unlocked, beating a spot of level 3 or 4 unlocks level 4, one step per
        // victory, while level 2 changes nothing. The row count caps it.
        if (
            fight.DifficultyLevel >= record.UnlockedDifficultyLevel
            && record.UnlockedDifficultyLevel < levels.Rows.Count()
        )
            record.UnlockedDifficultyLevel++;
        var (row, _, boxes) = ColumnsOf(call, spot);
        // Box lists start at level 1, hence the minus 1. The spot has left the record, but the
        // object still tells which row and column apply.
        List<Goods> rewards = [new("RandomBox", row.List<string>(boxes)[spot.DifficultyLevel - 1], 1)];
        // Bonus rewards join only while their event runs; an empty cell is read as an empty list.
        if (TimeEvents.Running(call, "PveGameBonusReward").Any())
            rewards.AddRange(
                JsonSerializer.Deserialize<List<Goods>>(
                    call.Tables["PveGameInfo"][fight.PveGameIndex].Text("BonusRewards") is { Length: > 0 } text
                        ? text
                        : "[]",
                    Json.Options
                )!
            );
        var heroExp = call.Tables["PveGameInfo"][fight.PveGameIndex].Int("RewardHeroExp");
        // Fallen heroes share the experience too, since only summoned units are left out.
        var team = game.Battle.Units.FindAll(unit => unit is { Team: "A", IsSummoned: false });
        HeroLevels.Share(
            player,
            player.Belongings.Heroes.FindAll(hero => team.Exists(unit => unit.Id == hero.Id)),
            heroExp
        );
        return new { Rewards = player.Grant(rewards), RewardHeroExp = heroExp };
    }

    /// <summary>A fallen hero stands again at once for the gems that its remaining minutes ask.</summary>
    static object Revive(Call call)
    {
        var record = RecordOf(call.Player);
        var dead = record.DeadHeroes.Find(dead => dead.HeroId == call.Request.Text("HeroId"));
        Refusal.If(dead is null, "NotDeadHeroInRampart");
        // Above zero here, because RecordOf has just removed heroes whose time is up. Each row
        // excludes its lower bound and includes its upper: for a row from 10 to 30, exactly 30
        // matches and exactly 10 does not.
        var minutes = (dead.ReviveAt - call.Now).TotalMinutes;
        var row = call.Tables["RampartInstantRevivalInfo"]
            .Rows.FirstOrDefault(row =>
                row.Number("MinutesLeftMoreThan") < minutes && minutes <= row.Number("MinutesLeftLessOrEqualThan")
            );
        Refusal.If(row is null, "NotFoundRampartRevival");
        call.Player.Take(Goods.GemCost(call.Tables, row.Text("MagicGemCostIndex")));
        record.DeadHeroes.Remove(dead);
        return new { };
    }

    /// <summary>
    /// Only later scoutings follow the new level; spots already found keep theirs.
    /// </summary>
    static object SetDifficulty(Call call)
    {
        var record = RecordOf(call.Player);
        var level = call.Request.Int("DifficultyLevel");
        Refusal.Unless(level >= 1 && level <= record.UnlockedDifficultyLevel, "LockedRampartDifficultyLevel");
        Refusal.If(level == record.DifficultyLevel, "SameRampartDifficultyLevel");
        record.DifficultyLevel = level;
        return new { };
    }

    /// <summary>The rewards of unlocked levels are received one after the other, lowest first, each once.</summary>
    static object ReceiveUnlockReward(Call call)
    {
        var record = RecordOf(call.Player);
        var level = call.Request.Int("UnlockedDifficultyLevel");
        // Takes the first row above the last level received, so the rows must be in rising order.
        // With rows 2, 3 and 4 and level 2 received, only 3 is accepted, and only once it is
        // unlocked.
        var next = call.Tables["RampartUnlockRewardInfo"]
            .Rows.FirstOrDefault(row => row.Int("DifficultyLevel") > record.UsedUnlockedDifficultyLevel);
        Refusal.Unless(next is not null && next.Int("DifficultyLevel") == level, "AlreadyReceivedOrNotFoundReward");
        Refusal.Unless(record.UnlockedDifficultyLevel >= level, "NotEnoughRampartDifficultyLevel");
        record.UsedUnlockedDifficultyLevel = level;
        return new { Rewards = call.Player.Grant(next.List<Goods>("Rewards")) };
    }

    /// <summary>
    /// Holds the spot's level and battle as they were when the fight opened, for Settle to read
    /// back from the game's Info.
    /// </summary>
    sealed record RampartFight(int Spot, int DifficultyLevel, string PveGameIndex);
}
