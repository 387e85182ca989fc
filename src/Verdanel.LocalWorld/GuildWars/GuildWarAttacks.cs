/*
 * Runs a guild-war battle from the request to its result. Try checks the request against the war,
 * spends the attacking company, marks the defending one as under attack, and opens a battle with
 * the facts about the defender stored beside it. When that battle is over, Settle reads those
 * facts back, finds the war and the defender again, and applies points, ownership and loot. The
 * war object is the shared state, and both steps announce their changes to it through
 * GuildWars.PushChange. IsReachable and IsShielded decide which spots are open to attack, and
 * DefendingHero supplies the defender's units.
 */
using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// An attack of the war: one of the player's companies against one defending company of a spot that the player's
/// side can reach, fought on the simulator as every battle is. A company marches once. The defenders beaten, they leave
/// the spot; the last of them beaten, the spot is the attacker's, under a shield for a while.
/// </summary>
sealed class GuildWarAttacks : GameMode
{
    /// <summary>
    /// Also the row key in "GameRoomInfo" from which Try reads the battle positions, so the two
    /// must stay equal.
    /// </summary>
    public const string Mode = "GuildWar";

    public override string Name => Mode;

    /// <summary>
    /// Contribution points for the attacking member. PointsForLoss is also what a defending member
    /// earns for holding.
    /// </summary>
    const int PointsForWin = 100;
    const int PointsForLoss = 20;

    /// <summary>One won battle in so many finds a spell scroll.</summary>
    const int ScrollOneIn = 3;

    public override void Map(Routes routes) => routes.Post("/guild-war/attack/try", Try);

    /// <summary>
    /// Every refusal here comes before the first change to the war, so a refused attack costs
    /// neither a company nor a scroll. Keep new checks above the point where the scroll is spent.
    /// </summary>
    static object Try(Call call)
    {
        GuildWars.CatchUp(call);
        var (guild, _) = Guilds.Own(call, call.Player);
        Refusal.If(GuildWars.Week(call).State is not ("FirstHalf" or "SecondHalf"), "NotGuildWarAttackPhase");
        var war = GuildWars.Of(call, guild) ?? throw new Refusal("NotFoundGuildWar");
        var me = war.Member(call.Player.Profile.Nickname) ?? throw new Refusal("NotGuildWarMember");
        var spotNumber = call.Request.Int("SpotNumber").ToString(CultureInfo.InvariantCulture);
        var spot = war.Spot(spotNumber) ?? throw new Refusal("NotFoundGuildWarSpot");
        // A guild cannot attack its own spot, even where that spot borders others it holds.
        Refusal.If(spot.OwnerGuildId == guild.Id || !IsReachable(call, war, guild.Id, spotNumber), "NotAttackableSpot");
        Refusal.If(IsShielded(call, spot), "ShieldedSpot");
        var (nickname, number) = (call.Request.Text("TargetNickname"), call.Request.Int("TargetTeamNumber"));
        // All three values are needed to name a team. Bosses share one nickname, and
        // GuildWarMatching gives each its spot's number as team number.
        var target =
            war.DefendersOf(spotNumber)
                .FirstOrDefault(team =>
                    team.Nickname == nickname
                    && team.TeamNumber == number
                    && team.GuildId == call.Request.Text("GuildId")
                )
            ?? throw new Refusal("NotFoundDefenceTeam");
        // One battle at a time per defending team: the mark is set below and cleared in Settle.
        Refusal.If(target.Attacker.Nickname != "", "DefenceTeamUnderAttack");
        var teamNumber = call.Request.Int("AttackTeamNumber");
        var attack =
            war.AttackTeams.Find(team => team.PlayerId == call.Player.Id && team.TeamNumber == teamNumber)
            ?? throw new Refusal("NotFoundAttackTeam");
        var scroll = call.Request.Text("SpellScrollIndex");
        if (scroll != "")
        {
            var held = me.SpellScrolls.Find(owned => owned.Index == scroll && owned.Count > 0);
            Refusal.If(held is null, "NotEnoughSpellScroll");
            // The scroll is spent on starting the battle, whatever its outcome, and an entry that
            // reaches zero is dropped from the list.
            held!.Count--;
            me.SpellScrolls.RemoveAll(owned => owned.Count == 0);
        }

        // Removed before the fight, and Settle does not put it back, so a company is used up by a
        // win and a loss alike.
        war.AttackTeams.Remove(attack);
        var profile = call.Player.Profile;
        target.Attacker = new()
        {
            Nickname = profile.Nickname,
            Level = profile.Level,
            Icon = profile.Icon,
            TriedAt = call.Now.ToString("O", CultureInfo.InvariantCulture),
        };
        GuildWars.PushChange(
            call,
            war,
            new()
            {
                ["AttackTeams"] = new JsonArray(attack.Removal()),
                ["DefenceTeams"] = new JsonArray(target.Show()),
                ["Members"] = new JsonArray(me.Show()),
            }
        );

        var slots = Patterns.SlotsOf(call.Tables["GameRoomInfo"][Mode].Text("BattlePosition"));
        var side = new Side("A", profile.Nickname, call.Player.Id);
        var defender = new Side("B", target.IsBoss ? GuildWarMatching.BossNickname : target.Nickname);
        var heroes = attack
            .SelectedHeroes.OfType<JsonNode>()
            .Select(
                (hero, place) =>
                {
                    // Only the Id is taken from the saved record; the build comes from the hero as
                    // the player owns it now, so growth since the team was saved counts. The slot
                    // follows the hero's place in the list.
                    var owned = call.Player.Belongings.Heroes[(string)hero["Id"]!];
                    return Fighter.Of(call.Tables, owned.Id, HeroBuild.Of(call.Player, owned), side, slots[place]);
                }
            )
            .ToList();
        // For a boss this is the seeded player whose heroes it borrows.
        var lender = call.PlayerWithId(target.PlayerId);
        var defence = target
            .SelectedHeroes.OfType<JsonNode>()
            .Select(
                (hero, place) =>
                {
                    var build = HeroBuild.Of(lender, DefendingHero(lender, hero));
                    // The place keeps unit ids distinct within the side: the lender's first hero
                    // ends in "-0", the second in "-1".
                    return Fighter.Of(call.Tables, $"{lender.Id}-{place}", build, defender, slots[place]);
                }
            )
            .ToList();
        var battle = new Battle
        {
            Mode = Mode,
            Slots = slots,
            Sides = [side, defender],
            Units = [.. heroes, .. defence],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
        // Settle looks these values up by property name, so renaming one here means changing it
        // there too.
        var info = new
        {
            GuildWarId = war.Id,
            AttackTeamNumber = teamNumber,
            Defender = new
            {
                SpotNumber = spotNumber,
                target.Nickname,
                target.TeamNumber,
                target.GuildId,
            },
        };
        var room = Games.Open(call, battle, info);
        var game = Games.Of(call.Player);
        // Must follow Games.Open, which sets up the game read here. GuildWarReplays.Remember
        // throws when Opening is missing, so without this step Settle would fail.
        game.Opening = Json.ToNode(GameRoom.StageOf(call, game)).AsObject();
        game.Recording = [];
        return room;
    }

    /// <summary>
    /// The defenders are freed of their attacker; beaten, they leave the spot, and the spot changes hands once none is
    /// left. The attacker earns contribution either way, and a won battle may find a spell scroll.
    /// </summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        var call = player.Call;
        var defenderInfo = game.Info["Defender"]!;
        var spotNumber = (string)defenderInfo["SpotNumber"]!;
        var war = call.Store.Find<GuildWar>((string)game.Info["GuildWarId"]!);
        var me = war?.Member(player.Profile.Nickname);
        // A battle that outlasts its war changes nothing: no points, no scroll, no replay, and an
        // answer with zeros.
        if (war is null || me is null || war.GuildWarEnd)
            return new
            {
                GuildWarResult = new
                {
                    Occupied = false,
                    OldAttackContributePoint = 0,
                    CurrentAttackContributePoint = 0,
                    AcquiredSpellScrollIndex = "",
                },
            };
        // May be null if the team is no longer there. The attacker's points, scroll chance and
        // history entry do not depend on it, but the spot then stays as it is.
        var target = war.DefendersOf(spotNumber)
            .FirstOrDefault(team =>
                team.Nickname == (string)defenderInfo["Nickname"]!
                && team.TeamNumber == (int)defenderInfo["TeamNumber"]!
            );
        var old = me.AttackContributePoint;
        me.AttackContributePoint += hasWon ? PointsForWin : PointsForLoss;
        // Collects what the clients must be told; the branches below add to it, and it is pushed
        // once at the end.
        var change = new JsonObject { ["Members"] = new JsonArray(me.Show()) };
        var occupied = false;
        var scroll = "";
        if (target is not null)
        {
            target.Attacker = new();
            if (hasWon)
            {
                war.DefenceTeams.Remove(target);
                change["DefenceTeams"] = new JsonArray(target.Removal());
                // Checked only after the beaten team is removed, or it would still count as a
                // defender. With two teams on a spot, the first win leaves the owner unchanged and
                // the second hands the spot over.
                if (!war.DefendersOf(spotNumber).Any() && war.Spot(spotNumber) is { } spot)
                {
                    (spot.OwnerGuildId, spot.OccupiedAt) = (
                        me.GuildId,
                        call.Now.ToString("O", CultureInfo.InvariantCulture)
                    );
                    change["Spots"] = new JsonArray(spot.Show());
                    occupied = true;
                }
            }
            else
            {
                target.DefenceCount++;
                change["DefenceTeams"] = new JsonArray(target.Show());
                // Finds the member whose team held; a nickname that belongs to no member, as with
                // a boss, earns nobody points.
                if (war.Member(target.Nickname) is { } holder)
                {
                    holder.DefenceContributePoint += PointsForLoss;
                    ((JsonArray)change["Members"]!).Add(holder.Show());
                }
            }
        }
        // Next(3) gives 0, 1 or 2, so one win in three finds a scroll, each kind equally likely. A
        // loss never rolls.
        if (hasWon && call.Random.Next(ScrollOneIn) == 0)
        {
            var scrolls = call.Tables["GuildWarSpellScrollInfo"].Rows.ToList();
            scroll = scrolls[call.Random.Next(scrolls.Count)].Key;
            if (me.SpellScrolls.Find(owned => owned.Index == scroll) is { } held)
                held.Count++;
            else
                me.SpellScrolls.Add(new() { Index = scroll, Count = 1 });
        }
        // Both guilds' ids go with the recording, since only their members may watch it.
        var replay = GuildWarReplays.Remember(player, game, war.Guilds.Select(side => side.GuildId));
        var result = new GuildWarGameResult
        {
            ReplayId = replay,
            WinnerTeam = hasWon ? "A" : "B",
            CreatedAt = call.Now.ToString("O", CultureInfo.InvariantCulture),
            Attacker = new()
            {
                Nickname = me.Nickname,
                Level = player.Profile.Level,
                Icon = player.Profile.Icon,
                GuildId = me.GuildId,
                AcquiredAttackContributePoint = me.AttackContributePoint - old,
            },
        };
        // Taken from the stored facts, not from target, which may be null.
        result.Defender.Nickname = (string)defenderInfo["Nickname"]!;
        result.Defender.OwnerGuildId = (string)defenderInfo["GuildId"]!;
        result.Defender.DefenderType = target?.DefenderType ?? "";
        result.Defender.SpotNumber = spotNumber;
        war.GameResults.Add(result);
        change["GameResults"] = new JsonArray(result.Show());
        GuildWars.PushChange(call, war, change);
        // A win from 40 points answers 40 as old and 140 as current.
        return new
        {
            GuildWarResult = new
            {
                Occupied = occupied,
                OldAttackContributePoint = old,
                CurrentAttackContributePoint = me.AttackContributePoint,
                AcquiredSpellScrollIndex = scroll,
            },
        };
    }

    /// <summary>A defender's hero: the lender's own when it still has it, else one made from the saved record.</summary>
    static OwnedHero DefendingHero(Player lender, JsonNode hero)
    {
        var id = (string)hero["Id"]! ?? "";
        if (lender.Belongings.Heroes.FirstOrDefault(owned => owned.Id == id) is { } owned)
            return owned;
        // Fields missing from the record fall back to the lowest values given here, and skills
        // count as level 1 whatever the hero had.
        return new OwnedHero
        {
            Id = id,
            Index = (string)hero["Index"]!,
            Level = (int?)hero["Level"] ?? 1,
            EvolveGrade = (int?)hero["EvolveGrade"] ?? 1,
            PromotionGrade = (int?)hero["PromotionGrade"] ?? 0,
            AwakeningGrade = (int?)hero["AwakeningGrade"] ?? 0,
            TranscendenceGrade = (int?)hero["TranscendenceGrade"] ?? 0,
            SkillLevels = [1, 1, 1],
        };
    }

    /// <summary>Whether a spot lies next to one that the guild holds and that joins its base through its own spots.</summary>
    static bool IsReachable(Call call, GuildWar war, string guildId, string spotNumber)
    {
        // Walks outwards from the side's base through spots the guild owns. If it holds 1, 2 and 5
        // but no chain of its own spots links 5 to 1, the neighbours of 5 do not count.
        var table = call.Tables["GuildWarSpotInfo"];
        var basement = war.SideOf(guildId) == "A" ? "1" : "11";
        var held = new HashSet<string>();
        var queue = new Queue<string>([basement]);
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();
            // Stops at spots of others, and at spots already visited, which keeps the walk finite
            // when neighbours list each other. If the base itself is lost, held stays empty and
            // nothing is reachable.
            if (war.Spot(next)?.OwnerGuildId != guildId || !held.Add(next))
                continue;
            foreach (var near in table[next].Get<List<string>>("AttackableSpots") ?? [])
                queue.Enqueue(near);
        }
        return held.Any(own => (table[own].Get<List<string>>("AttackableSpots") ?? []).Contains(spotNumber));
    }

    static bool IsShielded(Call call, GuildWarSpot spot)
    {
        // No capture time means no shield.
        if (spot.OccupiedAt == "")
            return false;
        var type = call.Tables["GuildWarSpotInfo"][spot.SpotNumber].Text("Type");
        var minutes = call.Tables["GuildWarSpotTypeInfo"][type].Number("ShieldDurationMinutes");
        var taken = DateTime.Parse(spot.OccupiedAt, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // The end is exclusive: with 30 minutes, a spot taken at 12:00 can be attacked from 12:30
        // on.
        return call.Now < taken.ToUniversalTime().AddMinutes(minutes);
    }
}
