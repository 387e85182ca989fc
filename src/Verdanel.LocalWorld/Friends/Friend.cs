namespace Verdanel.LocalWorld;

/// <summary>
/// A friendly match: the player's team against a friend's defence, which the world plays, under the arena's rules or
/// the random arena's. Nobody waits, so the match is found at once and comes by the push channel; it pays nothing.
/// </summary>
sealed class Friend : GameMode
{
    const int DefenceSize = 5;

    enum Rules
    {
        Arena,
        RandomArena,
    }

    public override void Map(Routes routes)
    {
        routes.Post("/friend/match/join", Join);
        routes.Post("/friend/match/leave", NotWaiting);
        routes.Post("/friend/match/pop", NotWaiting);
    }

    public override object Settle(Player player, Game game, bool hasWon) => new { Rewards = Array.Empty<Goods>() };

    static void Join(Call call)
    {
        var me = call.Player;
        var friend = call.PlayerNamed(call.Request.Text("FriendNickname")) ?? throw new Refusal("NotFoundUser");
        Refusal.Unless(me.State<FriendLists>().Friends.Contains(friend.Profile.Nickname), "NotFoundFriend");
        var rules = call.Request.Get<string>("Mode") switch
        {
            nameof(Rules.Arena) => Rules.Arena,
            nameof(Rules.RandomArena) => Rules.RandomArena,
            _ => throw new Refusal("InvalidMode"),
        };
        var slots = Patterns.SlotsOf(call.Tables["GameRoomInfo"][nameof(Friend)].Text("BattlePosition"));
        var side = Lineups.RequestedSide(call);
        var defender = new Side(Battle.Opposite(side.Team), friend.Profile.Nickname);
        var heroes = Lineups.RequestedHeroes(call, side, slots);
        var battle = new Battle
        {
            Mode = nameof(Friend),
            Slots = slots,
            Sides = [side, defender],
            Units = [.. InForm(call, heroes, rules), .. InForm(call, Defence(call, friend, defender, slots), rules)],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
        var room = Games.Open(call, battle, new { Mode = $"{rules}", FriendNickname = friend.Profile.Nickname });
        me.Push("GameMatched", room);
    }

    // The world matches at once, so there is never a wait to leave.
    static void NotWaiting(Call call) => throw new Refusal("NotInQueue");

    /// <summary>The friend's strongest heroes, one of each kind, on the front slots first.</summary>
    static IEnumerable<Fighter> Defence(Call call, Player friend, Side side, int[] slots)
    {
        var heroes = friend
            .Belongings.Heroes.Where(hero => call.Tables["HeroInfo"][hero.Index].Text("UnitType") == "Hero")
            .OrderByDescending(hero => (hero.EvolveGrade, hero.Level))
            .DistinctBy(hero => hero.Index)
            .Take(Math.Min(DefenceSize, slots.Length))
            .ToList();
        Refusal.Unless(heroes.Count > 0, "InvalidTeam");
        return heroes.Select(
            (hero, place) =>
                Fighter.Of(call.Tables, $"{friend.Id}-{hero.Id}", HeroBuild.Of(friend, hero), side, slots[place])
        );
    }

    /// <summary>Under the random arena's rules every hero fights with the build that its rarity gives it.</summary>
    static IEnumerable<Fighter> InForm(Call call, IEnumerable<Fighter> fighters, Rules rules) =>
        rules == Rules.Arena
            ? fighters
            : fighters.Select(fighter =>
                Fighter.Of(
                    call.Tables,
                    fighter.Id,
                    RandomArena.BuildOf(call.Tables, fighter.Build.Index),
                    new(fighter.Team, fighter.Nickname),
                    fighter.Slot
                )
            );
}
