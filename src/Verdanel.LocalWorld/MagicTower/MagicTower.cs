/*
 * Serves the weekly star tower and settles its battles. A player's progress lives in TowerClimb,
 * which TowerSeasons rolls over to the current week, so handlers that use a climb call Enter or
 * CatchUp before reading it. Try checks the floor and the team, then opens a battle whose info
 * carries the floor and week number; Settle reads both back to decide whether the win still
 * counts. The rollover also stores last week's final place, which ReceiveWeeklyReward later turns
 * into goods.
 */
using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// The star tower: a ladder of floors climbed one at a time in weekly seasons, each floor guarded by the week's
/// opponent and god. The next floor may be tried, and the highest cleared one again for a quicker clear; only a floor's
/// first clear of the week pays its rewards. Heroes of the week's banned role stay out.
/// </summary>
sealed class MagicTower : GameMode
{
    const int MostRanksAPage = 10;

    public override void Map(Routes routes)
    {
        routes.Get("/magic-tower", Read);
        routes.Get("/magic-tower/form", Form);
        routes.Get("/magic-tower/ranks/{First}/{Count}", Ranks);
        routes.Post("/magic-tower/try", Try);
        routes.Post("/magic-tower/weekly/rewards/receive", ReceiveWeeklyReward);
        routes.Get("/friend/magic-tower/footage/{nickname}", Footage);
    }

    public override object Settle(Player player, Game game, bool hasWon)
    {
        var call = player.Call;
        // Must precede the week check: a climb still standing at the old week would match an old
        // game, and the late win would count.
        var climb = TowerSeasons.CatchUp(call, player);
        var floor = game.Info["Floor"]!.GetValue<int>();
        // A game begun before the week turned belongs to a climb that has been settled.
        if (!hasWon || game.Info["WeekNumber"]!.GetValue<int>() != climb.WeekNumber)
            return new { Rewards = Array.Empty<Goods>() };
        var seconds = Math.Round(game.Battle.Time, 4);
        // With floor 6 as the highest, winning 6 again pays nothing and can only better the time,
        // while winning 7 goes on to the first-clear branch.
        if (floor == climb.Floor)
        {
            // The record is of the quickest clear, and so is its team.
            if (seconds < climb.ClearTime || climb.Team is null)
                climb.Team = TowerTeams.OfBattle(player, game.Battle);
            // Stays after the team check, which has to compare against the old record.
            climb.ClearTime = Math.Min(climb.ClearTime, seconds);
            return new { Rewards = Array.Empty<Goods>() };
        }
        (climb.Floor, climb.ClearTime, climb.UpdatedAt) = (floor, seconds, call.Now);
        climb.Team = TowerTeams.OfBattle(player, game.Battle);
        var row = call.Tables["MagicTowerInfo"][floor];
        return new { Rewards = player.Grant(TowerBattles.WithBonus(call, row, "Rewards")) };
    }

    static object Read(Call call)
    {
        var climb = TowerSeasons.Enter(call, call.Player);
        var (rank, percentile) =
            climb.WeeklyReward == "Enabled"
                ? (climb.RewardRank, climb.RewardPercentile)
                : TowerSeasons.PlaceOf(call, call.Player);
        // While last week's reward waits, Rank and Percentile are last week's final place, though
        // Floor and ClearTime are already this week's.
        return new
        {
            climb.Floor,
            climb.ClearTime,
            Rank = rank,
            Percentile = percentile > 0 ? $"{percentile}" : "",
            call.Player.Profile.Nickname,
            climb.WeeklyReward,
            SeasonIndex = $"{climb.WeekNumber}",
            Lifecycle = new
            {
                State = ArenaWeeks.IsBusy(call) ? "Calculating" : "Ready",
                climb.WeekNumber,
                WeeklyRewardWaitTime = ArenaWeeks.SettlementStart,
                WeeklyRewardEndTime = ArenaWeeks.SettlementEnd,
            },
        };
    }

    /// <summary>
    /// Both lists follow from the week and the tables, so no climb is entered; Try picks its
    /// opponent and god from the same lists.
    /// </summary>
    static object Form(Call call) =>
        new { AiPlayerIndices = TowerSeasons.Opponents(call), EnemyGodHeroIndices = TowerSeasons.Gods(call) };

    static object Try(Call call)
    {
        var climb = TowerSeasons.Enter(call, call.Player);
        Refusal.If(ArenaWeeks.IsBusy(call), "MagicTowerCalculating");
        var number = call.Request.Int("Floor");
        var floor = call.Tables["MagicTowerInfo"].Find(number) ?? throw new Refusal("NotFoundFloor");
        // From a climb at 6, floors 6 and 7 pass; from a fresh climb at 0 only floor 1 does, as
        // the second test shuts out floor 0.
        Refusal.Unless(number == climb.Floor + 1 || (number == climb.Floor && number > 0), "FloorLocked");
        TowerBattles.RequireLevel(call, floor);
        var banned = TowerSeasons.BannedRole(call);
        Refusal.If(
            call.Request.Get<Lineups.PlacedHero[]>("Heroes")
                .Any(placed =>
                    call.Tables["HeroInfo"][call.Player.Belongings.Heroes[placed.Id].Index].Text("RoleType") == banned
                ),
            "BannedHeroRoleType"
        );
        // The lists begin with floor 1, so floor 7 is at position 6. Settle depends on both names
        // in the info object, Floor and WeekNumber.
        return TowerBattles.Open(
            call,
            nameof(MagicTower),
            floor,
            TowerSeasons.Opponents(call)[number - 1],
            TowerSeasons.Gods(call)[number - 1],
            new { Floor = number, climb.WeekNumber }
        );
    }

    static object ReceiveWeeklyReward(Call call)
    {
        var climb = TowerSeasons.Enter(call, call.Player);
        Refusal.If(ArenaWeeks.IsBusy(call), "MagicTowerCalculating");
        // An unclaimed reward stays "Enabled" until the rollover of a later week with a cleared
        // floor overwrites its place.
        Refusal.Unless(climb.WeeklyReward == "Enabled", "AlreadyReceivedOrNotFoundReward");
        climb.WeeklyReward = "None";
        return new { Rewards = call.Player.Grant(RewardOf(call.Tables, climb.RewardRank, climb.RewardPercentile)) };
    }

    /// <summary>The first fixed place that the rank reaches, else the first share of climbers that holds it.</summary>
    static List<Goods> RewardOf(WorldTables tables, int rank, int percentile)
    {
        // Takes the first match in table order, so the keys must ascend: with keys 1, 3 and 10,
        // rank 2 gets the row of 3.
        var fixedRow = tables["MagicTowerFixedRankRewardsInfo"]
            .Rows.FirstOrDefault(row => rank <= int.Parse(row.Key, CultureInfo.InvariantCulture));
        // Shares are tried only when the rank is past every fixed place, and the last row catches
        // a percentile above all of them.
        var row =
            fixedRow
            ?? tables["MagicTowerRatedRankRewardsInfo"].Rows.FirstOrDefault(row => percentile <= row.Int("Percentile"))
            ?? tables["MagicTowerRatedRankRewardsInfo"].Rows.Last();
        return row.List<Goods>("Rewards");
    }

    static object Ranks(Call call)
    {
        var (first, count) = (call.Request.Int("First"), call.Request.Int("Count"));
        Refusal.Unless(first >= 1 && count is >= 1 and <= MostRanksAPage, "InvalidCount");
        // Seeds this week's other climbers, so that the ranking is filled before it is read.
        TowerSeasons.Enter(call, call.Player);
        // Ranks are numbered before paging, so a page with First 11 starts at rank 11; a First
        // past the end gives an empty list.
        return TowerSeasons
            .Ordered(call)
            .Select((player, at) => RecordOf(player, at + 1))
            .Skip(first - 1)
            .Take(count)
            .ToList();
    }

    /// <summary>Another player's climb of this week; 0 for one who has cleared nothing.</summary>
    static object Footage(Call call)
    {
        var other = call.PlayerNamed(call.Request.Text("nickname")) ?? throw new Refusal("NotFoundUser");
        TowerSeasons.Enter(call, call.Player);
        // Clears a climb left from an earlier week, which would otherwise show its old floor as
        // this week's.
        TowerSeasons.CatchUp(call, other);
        return RecordOf(other, TowerSeasons.PlaceOf(call, other).Rank);
    }

    /// <summary>
    /// Reads the climb as it stands, so callers must pass a player whose climb is of this week:
    /// Ordered filters for that, and Footage catches up first.
    /// </summary>
    static object RecordOf(Player player, int rank)
    {
        var climb = player.State<TowerClimb>();
        // UpdatedAt is blanked at floor 0 because the rollover resets the floor but leaves the old
        // time in place.
        return new
        {
            Rank = rank,
            player.Profile.Nickname,
            climb.Floor,
            ClearTime = $"{climb.ClearTime.ToString(CultureInfo.InvariantCulture)}",
            UpdatedAt = climb.Floor > 0 ? climb.UpdatedAt.ToString("O", CultureInfo.InvariantCulture) : "",
            player.Profile.Level,
            player.Profile.Icon,
            Footage = climb.Floor > 0 ? climb.Team : null,
        };
    }
}
