namespace Verdanel.LocalWorld;

/// <summary>
/// What a raid party does in its room and its battle: each member places heroes on their own positions and chooses
/// master skills, the host may swap the two sets of positions, members declare themselves ready, and the host's ready
/// starts the battle against the act's boss, which is pushed to every member as GameMatched. After a victory the
/// members bid on the spoils. The world stamps who says each line of the party's chat. Neighbours who join a room
/// place their strongest heroes and are ready at once.
/// </summary>
sealed class Raid : GameMode
{
    /// <summary>The heroes that each member brings.</summary>
    public const int HeroesPerMember = 5;

    const int MostMasterSkills = 3;
    const int LongestChatLine = 200;

    /// <summary>The two sets of positions of the shared grid: the host's first, then the guest's.</summary>
    static readonly int[][] PositionSets =
    [
        [0, 2, 4, 6, 8],
        [1, 3, 5, 7, 9],
    ];

    static readonly string[] ChatTypes = ["RaidChatType_MemberChat", "RaidChatType_System", "RaidChatType_Countdown"];

    public override void Map(Routes routes)
    {
        routes.Post("/raid/heroes/set", SetHeroes);
        routes.Post("/raid/master-skills/set", SetMasterSkills);
        routes.Post("/raid/positions/flip", FlipPositions);
        routes.Post("/raid/ready", SetReady);
        routes.Post("/raid/chat", Chat);
        routes.Post("/game/bid", Bid);
        routes.Post("/game/bidding/force-end", ForceEndBidding);
    }

    /// <summary>The room goes with its battle; the spoils of a victory wait for the bidding.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        var call = player.Call;
        var spoils = call.Store.Find<RaidSpoils>(game.Id);
        if (spoils is not null && spoils.EndedAt is null)
        {
            spoils.EndedAt = call.Now;
            spoils.Won = hasWon;
            if (call.Store.Find<RaidRoom>(spoils.HostId) is { } room)
                RaidRooms.Finish(call, room, hasWon);
            if (!hasWon)
                call.Store.Remove<RaidSpoils>(game.Id);
        }
        return new { Rewards = Array.Empty<Goods>() };
    }

    /// <summary>Coming back during the bidding, a member sees when it began, what each chose and won, and whether it ended.</summary>
    public override void AddToStage(Call call, Game game, JsonObject stage)
    {
        if (call.Store.Find<RaidSpoils>(game.Id) is not { EndedAt: { } endedAt } spoils)
            return;
        stage["GameEndedAt"] = Json.ToNode(endedAt);
        stage["BiddingEnd"] = spoils.IsEnded;
        foreach (var user in stage["Users"]!.AsArray().OfType<JsonObject>())
        {
            var nickname = user["Nickname"]?.GetValue<string>() ?? "";
            if (spoils.Bids.GetValueOrDefault(nickname) is { } slot)
                user["BiddingSlot"] = slot;
            user["BiddingRewardSlots"] = new JsonArray([.. spoils.WonBy(nickname).Select(won => (JsonNode)won)]);
        }
    }

    /// <summary>Gives a member who has just come in the free set of positions; a neighbour also places a team.</summary>
    internal static void Seat(Player player, RaidRoom room, RaidMember member)
    {
        var taken = room.Members.Where(other => other != member).SelectMany(other => other.ValidPositions).ToHashSet();
        member.ValidPositions = [.. PositionSets.FirstOrDefault(set => !set.Any(taken.Contains)) ?? []];
        if (Neighbours.Of(player) is not null)
            Prepare(player, room, member);
    }

    /// <summary>The member's heroes, each on one of the member's positions; a later request replaces them all.</summary>
    static void SetHeroes(Call call)
    {
        var (room, member) = OwnSeat(call);
        Refusal.If(member.Ready, "AlreadyRaidReady");
        var placed = call.Request.Get<Lineups.PlacedHero[]>("Heroes");
        Refusal.Unless(placed.All(hero => hero is not null), "InvalidRaidTeam");
        var heroes = placed.Select(hero => call.Player.Belongings.Heroes.Find(owned => owned.Id == hero.Id)).ToList();
        var others = room
            .Members.Where(other => other != member)
            .SelectMany(other => other.SelectedHeroes)
            .Select(hero => hero.Hero["Index"]?.GetValue<string>() ?? "");
        Refusal.Unless(
            heroes.All(hero => hero is not null)
                && placed.Length <= member.ValidPositions.Count
                && placed.All(hero => member.ValidPositions.Contains(hero.Position))
                && placed.DistinctBy(hero => hero.Position).Count() == placed.Length
                && heroes.DistinctBy(hero => hero!.Index).Count() == placed.Length,
            "InvalidRaidTeam"
        );
        Refusal.If(heroes.Any(hero => others.Contains(hero!.Index)), "DuplicatedRaidHero");
        member.SelectedHeroes = [.. placed.Zip(heroes, (hero, owned) => Selected(owned!, hero.Position))];
        RaidRooms.Refresh(call, room);
    }

    /// <summary>At most three, one of each group, each at the level that the player has raised it to.</summary>
    static void SetMasterSkills(Call call)
    {
        var (room, member) = OwnSeat(call);
        var table = call.Tables["MasterSkillInfo"];
        var asked = call.Request.Get<string[]>("MasterSkillIndices").Where(index => !string.IsNullOrEmpty(index));
        var rows = asked.Select(index => table.Find(index) ?? throw new Refusal("InvalidMasterSkill")).ToArray();
        Refusal.Unless(
            rows.Length <= MostMasterSkills
                && rows.DistinctBy(row => row.Text("Group")).Count() == rows.Length
                && rows.All(row => IsOwned(call.Player, row)),
            "InvalidMasterSkill"
        );
        member.MasterSkillIndices = [.. rows.Select(row => row.Key)];
        RaidRooms.Refresh(call, room);
    }

    /// <summary>The host and the guest trade their sets of positions, and each hero moves with its member.</summary>
    static void FlipPositions(Call call)
    {
        var (room, member) = OwnSeat(call);
        Refusal.Unless(member == room.Host, "NotRaidHost");
        foreach (var each in room.Members)
        {
            var other = PositionSets.First(set => !set.SequenceEqual(each.ValidPositions));
            var moved = each.ValidPositions.Zip(other).ToDictionary(pair => pair.First, pair => pair.Second);
            each.ValidPositions = [.. other];
            each.SelectedHeroes.ForEach(hero => hero.Position = moved.GetValueOrDefault(hero.Position, hero.Position));
            each.Ready = false;
        }
        ReadyNeighbours(call, room);
        RaidRooms.Refresh(call, room);
    }

    /// <summary>A guest declares or withdraws; the host's ready, with every guest ready, starts the battle.</summary>
    static void SetReady(Call call)
    {
        var (room, member) = OwnSeat(call);
        var ready = call.Request.Flag("Ready");
        if (ready)
            Refusal.If(member.SelectedHeroes.Count == 0, "EmptyRaidTeam");
        if (member != room.Host || !ready)
        {
            member.Ready = ready;
            // A neighbour who hosts starts as soon as its guest is ready.
            if (ready && IsNeighbour(call, room.Host) && WhyNotStart(call, room) is null)
                Start(call, room);
            else
                RaidRooms.Refresh(call, room);
            return;
        }
        Refusal.If(room.Mode == "None", "InvalidRaidMode");
        // A party's raid is fought by a party: its host does not set out alone.
        Refusal.If(room.Mode == "Multi" && room.Members.Count < 2, "NeedToInviteRaidPartyMemberFirst");
        Refusal.Unless(room.Members.Skip(1).All(guest => guest.Ready), "NotReadyRaidMember");
        if (WhyNotStart(call, room) is { } refusal)
            throw new Refusal(refusal);
        Start(call, room);
    }

    /// <summary>Why the room's battle cannot begin now, or none: what is checked before anything is spent.</summary>
    static string? WhyNotStart(Call call, RaidRoom room)
    {
        var cost = RaidRooms.StaminaCostOf(call, room);
        // A neighbour plays without a client, so the world leads its heroes and it pays nothing.
        var players = room
            .Members.Select(member => call.PlayerWithId(member.PlayerId))
            .Where(player => Neighbours.Of(player) is null)
            .ToList();
        if (Lineups.WavesOf(call.Tables, RaidRooms.PveGameOf(call, room.Act, room.Step)).Length == 0)
            return "InvalidRaid";
        if (room.Members.Any(member => member.SelectedHeroes.Count == 0))
            return "EmptyRaidTeam";
        if (players.Any(player => Games.Find(player) is not null))
            return "AlreadyInGame";
        var host = call.PlayerWithId(room.HostId);
        if (players.Contains(host) && host.Amount(Currency.RaidStamina) < cost)
            return "NotEnoughRaidStamina";
        return players.Any(guest => guest != host && guest.Amount(Currency.RaidStamina) < cost)
            ? "NotEnoughMemberRaidStamina"
            : null;
    }

    static bool IsNeighbour(Call call, RaidMember member) =>
        Neighbours.Of(call.PlayerWithId(member.PlayerId)) is not null;

    /// <summary>The line goes to every member with the sender's name; only the host speaks for the room itself.</summary>
    static void Chat(Call call)
    {
        var (room, member) = OwnSeat(call);
        var (type, message) = (call.Request.Text("ChatType"), call.Request.Text("Msg") ?? "");
        Refusal.Unless(ChatTypes.Contains(type), "InvalidRaidChatType");
        Refusal.If(type != ChatTypes[0] && member != room.Host, "NotRaidHost");
        Refusal.If(message.Length == 0 || message.Length > LongestChatLine, "InvalidRaidChatMessage");
        foreach (var each in room.Members)
            call.PlayerWithId(each.PlayerId)
                .Push(
                    "RaidChat",
                    new
                    {
                        member.Nickname,
                        ChatType = type,
                        Msg = message,
                    }
                );
    }

    /// <summary>
    /// Each member gets the boss's battle at once, for the stamina of one fight each (see <see cref="WhyNotStart"/>).
    /// A neighbour plays without a client: the world leads its heroes, and it pays nothing and shares no spoils.
    /// </summary>
    static void Start(Call call, RaidRoom room)
    {
        var cost = RaidRooms.StaminaCostOf(call, room);
        var members = room.Members.ConvertAll(member => (Member: member, Player: call.PlayerWithId(member.PlayerId)));
        var players = members.Select(each => each.Player).Where(player => Neighbours.Of(player) is null).ToList();
        var waves = Lineups.WavesOf(call.Tables, RaidRooms.PveGameOf(call, room.Act, room.Step));
        var sides = members.ConvertAll(each => SideOf(call, each.Member, each.Player));
        var heroes = members
            .Zip(sides)
            .SelectMany(each => Fighters(call, each.First.Member, each.First.Player, each.Second));
        var enemies = waves.Select(wave => Lineups.Enemies(call.Tables, wave)).ToList();
        var battle = new Battle
        {
            Mode = nameof(Raid),
            Slots = Patterns.SlotsOf(waves[0].Text("BattlePosition")),
            Sides = [.. sides, Lineups.Monsters],
            Units = [.. heroes, .. enemies[0]],
            WavesToCome = enemies[1..],
            CombatBonusByWave = [.. waves.Select(wave => wave.Get<Dictionary<string, double>>("CombatBonus") ?? [])],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
        var rewards = waves[0].List<Goods>("RepeatProductRewards");
        var info = new
        {
            room.Act,
            room.Step,
            room.Mode,
            HostNickname = room.Host.Nickname,
            PveGameIndex = waves[0].Key,
            BiddingRewards = rewards,
        };
        foreach (var player in players)
            player.Take(Goods.Of(Currency.RaidStamina, cost));
        var opened = Games.Open(call, battle, info, [.. waves.Select(wave => wave.Key)]);
        var gameId = Json.ToNode(opened)["GameId"]!.GetValue<string>();
        call.Store.Put(
            gameId,
            new RaidSpoils
            {
                HostId = room.HostId,
                Rewards = rewards,
                Bids = players.ToDictionary(player => player.Profile.Nickname, _ => (int?)null),
            }
        );
        foreach (var player in players)
            player.Push("GameMatched", opened);
    }

    /// <summary>A member chooses one card, or -1 to pass; when all have chosen, the spoils are shared.</summary>
    static void Bid(Call call)
    {
        var (game, spoils) = Bidding(call);
        var nickname = call.Player.Profile.Nickname;
        Refusal.Unless(spoils.Bids.TryGetValue(nickname, out var earlier), "NotRaidMember");
        Refusal.If(spoils.IsEnded || earlier is not null, "AlreadyBid");
        var slot = call.Request.Int("BiddingSlot");
        Refusal.Unless(slot >= -1 && slot < spoils.Rewards.Count, "InvalidBiddingSlot");
        spoils.Bids[nickname] = slot;
        Tell(
            call,
            game,
            [
                new
                {
                    Cmd = "Bid",
                    Nickname = nickname,
                    BiddingSlot = slot,
                },
            ]
        );
        if (spoils.Bids.Values.All(bid => bid is not null))
            Share(call, game, spoils);
    }

    /// <summary>Whoever has not chosen passes. Asked again after the end, it tells the asker once more.</summary>
    static void ForceEndBidding(Call call)
    {
        var (game, spoils) = Bidding(call);
        if (spoils.IsEnded)
        {
            call.Player.Push("BiddingEnd", new { });
            return;
        }
        Share(call, game, spoils);
    }

    /// <summary>
    /// A card that one member chose is theirs, and one that several chose goes to one of them by lot. The cards that
    /// nobody chose are dealt by lot among the members who did not pass, so that a member alone takes them all.
    /// </summary>
    static void Share(Call call, Game game, RaidSpoils spoils)
    {
        spoils.IsEnded = true;
        var takers = spoils.Bids.Where(bid => bid.Value != -1).Select(bid => bid.Key).ToList();
        var won = new List<object>();
        for (var slot = 0; slot < spoils.Rewards.Count; slot++)
        {
            var bidders = spoils.Bids.Where(bid => bid.Value == slot).Select(bid => bid.Key).ToList();
            var from = bidders.Count > 0 ? bidders : takers;
            if (from.Count == 0)
                continue;
            var winner = from[call.Random.Next(from.Count)];
            spoils.Winners[slot] = winner;
            Grant(call, game, call.PlayerNamed(winner)!, spoils.Rewards[slot]);
            won.Add(
                new
                {
                    Cmd = "GetBiddingReward",
                    Nickname = winner,
                    RewardSlot = slot,
                }
            );
        }
        Tell(call, game, won);
        foreach (var player in Games.PlayersOf(call, game))
            player.Push("BiddingEnd", new { });
    }

    /// <summary>The spoil is the player's at once; the client hears of it with the rest of the game on leaving.</summary>
    static void Grant(Call call, Game game, Player player, Goods reward)
    {
        player.Grant(reward);
        if (game.Results.TryGetValue(player.Id, out var result))
            game.Results[player.Id] = result with
            {
                ChangedKeys = [.. result.ChangedKeys.Union(player.TakeChanges().Select(change => change.Key))],
            };
    }

    static void Tell(Call call, Game game, IReadOnlyList<object> commands)
    {
        if (commands.Count == 0)
            return;
        var data = Json.ToNode(commands);
        foreach (var player in Games.PlayersOf(call, game))
            player.Push("MicroCmds", data.DeepClone());
    }

    /// <summary>The raid that the player has won and whose spoils are being shared.</summary>
    static (Game Game, RaidSpoils Spoils) Bidding(Call call)
    {
        var game = Games.Of(call.Player);
        Refusal.Unless(game.Battle.Mode == nameof(Raid), "NotFoundGame");
        var spoils = call.Store.Find<RaidSpoils>(game.Id);
        Refusal.Unless(spoils is { Won: true, EndedAt: not null }, "NotBiddingTime");
        return (game, spoils);
    }

    /// <summary>The room that the player is in and the player's place in it, or a refusal.</summary>
    static (RaidRoom Room, RaidMember Member) OwnSeat(Call call)
    {
        var room = RaidRooms.RoomOf(call.Player) ?? throw new Refusal("NotFoundRaid");
        return (room, room.MemberWithId(call.Player.Id) ?? throw new Refusal("NotFoundRaid"));
    }

    static bool IsOwned(Player player, Row row) =>
        row.Int("Level") == MasterSkills.LevelOf(player, row.Text("Group"))
        && row.Int("Sequence") <= player.Profile.UnlockedMasterSkillSequence;

    /// <summary>The hero as its owner's client reads it, so that the other member can draw it too.</summary>
    static RaidSelectedHero Selected(OwnedHero hero, int position) =>
        new()
        {
            Id = hero.Id,
            Position = position,
            Hero = Json.ToNode(hero).AsObject(),
        };

    /// <summary>A member's side of the party; a neighbour's has no player, so that the world leads it.</summary>
    static Side SideOf(Call call, RaidMember member, Player player) =>
        new("A", member.Nickname, Neighbours.Of(player) is null ? player.Id : null)
        {
            MasterSkills =
            [
                .. member
                    .MasterSkillIndices.Select(call.Tables["MasterSkillInfo"].Find)
                    .OfType<Row>()
                    .Select(row => new MasterSkill { MasterSkillIndex = row.Key, Level = row.Int("Level") }),
            ],
        };

    /// <summary>A member's heroes as they are now, on the positions the member holds now.</summary>
    static IEnumerable<Fighter> Fighters(Call call, RaidMember member, Player player, Side side) =>
        from selected in member.SelectedHeroes
        let hero = player.Belongings.Heroes.Find(owned => owned.Id == selected.Id)
        where hero is not null && member.ValidPositions.Contains(selected.Position)
        select Fighter.Of(call.Tables, hero.Id, HeroBuild.Of(player, hero), side, selected.Position);

    /// <summary>A neighbour in the room readies at once, with its team placed again on its positions.</summary>
    static void ReadyNeighbours(Call call, RaidRoom room)
    {
        foreach (var member in room.Members.Skip(1))
            if (IsNeighbour(call, member))
                Prepare(call.PlayerWithId(member.PlayerId), room, member);
    }

    /// <summary>The strongest heroes of kinds that the others have not placed, the master skills it has, and ready.</summary>
    static void Prepare(Player player, RaidRoom room, RaidMember member)
    {
        var tables = player.Call.Tables;
        var taken = room
            .Members.Where(other => other != member)
            .SelectMany(other => other.SelectedHeroes)
            .Select(hero => hero.Hero["Index"]?.GetValue<string>() ?? "")
            .ToHashSet();
        var heroes = player
            .Belongings.Heroes.Where(hero => tables["HeroInfo"][hero.Index].Text("UnitType") == "Hero")
            .Where(hero => !taken.Contains(hero.Index))
            .OrderByDescending(hero => (hero.EvolveGrade, hero.Level))
            .DistinctBy(hero => hero.Index)
            .Take(member.ValidPositions.Count);
        member.SelectedHeroes = [.. heroes.Zip(member.ValidPositions, Selected)];
        member.MasterSkillIndices =
        [
            .. tables["MasterSkillInfo"]
                .Rows.Where(row => !row.Flag("Potion") && IsOwned(player, row))
                .DistinctBy(row => row.Text("Group"))
                .Take(MostMasterSkills)
                .Select(row => row.Key),
        ];
        member.Ready = member != room.Host && member.SelectedHeroes.Count > 0;
    }
}

/// <summary>Seats a member with the party's rules.</summary>
partial class RaidRooms
{
    static partial void OnSeated(Player player, RaidRoom room, RaidMember member) =>
        LocalWorld.Raid.Seat(player, room, member);
}

/// <summary>The spoils of a raid's battle, from its start until its members have shared them.</summary>
public sealed class RaidSpoils
{
    public string HostId { get; set; } = "";
    public List<Goods> Rewards { get; set; } = [];

    /// <summary>By nickname: the card chosen, -1 for a pass, or none while the member has not chosen.</summary>
    public Dictionary<string, int?> Bids { get; set; } = [];

    /// <summary>By card, who won it once the spoils were shared.</summary>
    public Dictionary<int, string> Winners { get; set; } = [];

    public DateTime? EndedAt { get; set; }
    public bool Won { get; set; }
    public bool IsEnded { get; set; }

    public IEnumerable<int> WonBy(string nickname) =>
        Winners.Where(won => won.Value == nickname).Select(won => won.Key).Order();
}
