namespace Verdanel.LocalWorld;

// Practice, matches and abandoning. The world's few neighbours take turns with an empty queue: every other match that
// a run looks for finds one of them at once, and the others find nobody, so that the client's wait ends in a match
// against the computer. A world without neighbours always leaves the player to the computer.
partial class RandomArena
{
    const string Practice = "Practice";
    const string Match = "Match";
    const string Computer = "Ai";

    void MapMatches(Routes routes)
    {
        routes.Post("/random-arena/practice/try", call => OpenGame(call, Practice, ComputerSide(call)));
        routes.Post("/random-arena/friendly-practice/join", JoinFriendlyPractice);
        routes.Post("/random-arena/friendly-practice/leave", LeaveFriendlyPractice);
        routes.Post("/random-arena/match/join", JoinMatch);
        routes.Post("/random-arena/match/leave", LeaveMatch);
        routes.Post("/random-arena/ai-match/try", TryComputerMatch);
        routes.Post("/random-arena/abandon", Abandon);
    }

    /// <summary>A practice changes nothing but its count; a match counts a win or a loss, and may end the run.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        var runs = player.State<RandomArenaRuns>();
        var run = runs.RandomArena;
        if (game.Info["Kind"]?.GetValue<string>() == Practice)
        {
            runs.RandomArena = run with
            {
                PracticeCount = run.PracticeCount + 1,
                PracticeReward = run.PracticeReward == Disabled ? Enabled : run.PracticeReward,
            };
            return new { Rewards = Array.Empty<Goods>() };
        }
        runs.RandomArenaCount++;
        if (hasWon)
            runs.RandomArenaWinCount++;
        // A run that ended while its match was fought keeps its end.
        if (run.Reward != Disabled)
            return new { Rewards = Array.Empty<Goods>() };
        run = hasWon ? run with { WinCount = run.WinCount + 1 } : run with { LoseCount = run.LoseCount + 1 };
        var call = player.Call;
        var isOver =
            run.WinCount >= Config(call, "RandomArenaMaxWinCount")
            || run.LoseCount >= Config(call, "RandomArenaMaxLoseCount");
        runs.RandomArena = run with { Reward = isOver ? Enabled : run.Reward };
        return new { Rewards = Array.Empty<Goods>() };
    }

    // The versus screen shows each player's record over every run, and a resident whose draft the world plays shows
    // that resident's own level and face, as a player does.
    public override void AddToUser(Call call, Side side, JsonObject user)
    {
        if (PlayerOf(call, side) is not { } player)
            return;
        var runs = player.State<RandomArenaRuns>();
        user["RandomArenaCount"] = runs.RandomArenaCount;
        user["RandomArenaWinCount"] = runs.RandomArenaWinCount;
        user["Level"] ??= player.Profile.Level;
        user["Icon"] ??= player.Profile.Icon;
    }

    static void JoinMatch(Call call)
    {
        var run = RequireMatchable(call);
        Refusal.If(run.Queued, "AlreadyInQueue");
        Refusal.If(Games.Find(call.Player) is not null, "AlreadyInGame");
        var neighbours = Neighbours
            .Roster.Select(neighbour => call.PlayerNamed(neighbour.Nickname))
            .OfType<Player>()
            .Where(player => Neighbours.Of(player) is not null)
            .ToArray();
        run = run with { MatchesSought = run.MatchesSought + 1 };
        var answers = neighbours.Length > 0 && run.MatchesSought % 2 == 1;
        Keep(call.Player, run with { Queued = !answers });
        if (!answers)
            return;
        var neighbour = neighbours[(run.MatchesSought / 2) % neighbours.Length];
        var room = OpenGame(call, Match, DraftedSide(call, neighbour.Profile.Nickname, seed: call.Random.Next()));
        call.Player.Push("GameMatched", room);
    }

    // Leaving a queue that a match has already taken the player out of is no fault: the match stands.
    static void LeaveMatch(Call call) => Keep(call.Player, RunOf(call.Player) with { Queued = false });

    static object TryComputerMatch(Call call)
    {
        RequireMatchable(call);
        return OpenGame(call, Match, ComputerSide(call));
    }

    /// <summary>A friend who lives in the world answers at once with a draft of their own; anyone else is waited for.</summary>
    static void JoinFriendlyPractice(Call call)
    {
        var run = RequirePlayable(call);
        Refusal.If(Games.Find(call.Player) is not null || run.Queued, "AlreadyInAnotherGame");
        var friend = call.PlayerNamed(call.Request.Text("TargetNickname")) ?? throw new Refusal("NotFoundUser");
        Refusal.Unless(call.Player.State<FriendLists>().Friends.Contains(friend.Profile.Nickname), "NotFoundFriend");
        if (Neighbours.Of(friend) is null)
        {
            Keep(call.Player, run with { PracticeFriend = friend.Profile.Nickname });
            return;
        }
        var room = OpenGame(call, Practice, DraftedSide(call, friend.Profile.Nickname, seed: call.Random.Next()));
        call.Player.Push("GameMatched", room);
    }

    static void LeaveFriendlyPractice(Call call) =>
        Keep(call.Player, RunOf(call.Player) with { PracticeFriend = null });

    /// <summary>Ends a run without its reward, once its first practice is played and while no reward waits.</summary>
    static void Abandon(Call call)
    {
        var run = RequirePlayable(call);
        Refusal.If(run.PracticeCount == 0, "PracticeFirst");
        Refusal.If(run.PracticeReward == Enabled, "RewardWaiting");
        Refusal.If(Games.Find(call.Player) is not null, "AlreadyInGame");
        Keep(call.Player, run with { Reward = Between, Queued = false, PracticeFriend = null });
    }

    /// <summary>A run whose ten heroes are picked, whose master skills are chosen, and which has no reward waiting.</summary>
    static RandomArenaRun RequirePlayable(Call call)
    {
        var run = RunOf(call.Player);
        Refusal.Unless(run.Reward is Disabled or Enabled && run.Heroes.Count >= HeroCount, "NotFoundRandomArena");
        Refusal.If(run.Reward == Enabled, "RewardWaiting");
        return run;
    }

    static RandomArenaRun RequireMatchable(Call call)
    {
        var run = RequirePlayable(call);
        Refusal.If(run.PracticeCount == 0, "PracticeFirst");
        Refusal.If(run.PracticeReward == Enabled, "RewardWaiting");
        return run;
    }

    static object OpenGame(Call call, string kind, (Side Side, List<Fighter> Heroes) opponent)
    {
        var run = RequirePlayable(call);
        var slots = FieldOf(call);
        var mine = new Side("A", call.Player.Profile.Nickname, call.Player.Id)
        {
            MasterSkills = MasterSkillsOf(call, run),
        };
        var team = run.Heroes.Where(hero => slots.Contains(hero.Position)).ToList();
        Refusal.Unless(team.Count > 0, "InvalidTeam");
        var battle = new Battle
        {
            Mode = nameof(RandomArena),
            Slots = slots,
            Sides = [mine, opponent.Side],
            Units =
            [
                .. team.Select(hero =>
                    Fighter.Of(
                        call.Tables,
                        $"draft-{hero.Index}",
                        BuildOf(call.Tables, hero.Index),
                        mine,
                        hero.Position
                    )
                ),
                .. opponent.Heroes,
            ],
            Dice = new() { State = (ulong)call.Random.NextInt64() },
        };
        Keep(call.Player, run with { Queued = false, PracticeFriend = null });
        return Games.Open(call, battle, new { Kind = kind, Mode = kind == Practice ? Practice : Match });
    }

    static List<MasterSkill> MasterSkillsOf(Call call, RandomArenaRun run)
    {
        var table = call.Tables["MasterSkillInfo"];
        Refusal.Unless(
            run.MasterSkillIndices.Count == Lineups.MostMasterSkills
                && run.MasterSkillIndices.All(index => index != ""),
            "InvalidMasterSkill"
        );
        return
        [
            .. run.MasterSkillIndices.Select(index => new MasterSkill
            {
                MasterSkillIndex = index,
                Level = table[index].Int("Level"),
            }),
        ];
    }

    static (Side, List<Fighter>) ComputerSide(Call call) =>
        DraftedSide(call, "{RandomArena_Computer}", seed: call.Random.Next());

    /// <summary>A draft of heroes apart from the player's own picks, with three master skills of kinds apart.</summary>
    static (Side, List<Fighter>) DraftedSide(Call call, string nickname, int seed)
    {
        var random = new Random(seed ^ RunOf(call.Player).MatchesSought);
        var slots = FieldOf(call);
        var picked = RunOf(call.Player).Heroes.Select(hero => hero.Index).ToHashSet();
        var heroes = HeroKinds(call.Tables).Where(index => !picked.Contains(index)).ToArray();
        random.Shuffle(heroes);
        var skills = call.Tables["MasterSkillInfo"].Rows.Where(row => row.Int("Level") == 1).ToArray();
        random.Shuffle(skills);
        var side = new Side("B", nickname)
        {
            MasterSkills =
            [
                .. skills
                    .DistinctBy(row => row.Text("Group"))
                    .Take(Lineups.MostMasterSkills)
                    .Select(row => new MasterSkill { MasterSkillIndex = row.Key, Level = 1 }),
            ],
        };
        return (
            side,
            [
                .. slots.Zip(
                    heroes,
                    (slot, index) => Fighter.Of(call.Tables, $"rival-{index}", BuildOf(call.Tables, index), side, slot)
                ),
            ]
        );
    }

    /// <summary>As the client's team selection shows a drafted hero: grades and levels by rarity, runes by role, and
    /// level-1 pieces by the hero or else by its role.</summary>
    internal static HeroBuild BuildOf(WorldTables tables, string heroIndex)
    {
        const int equipmentSlots = 6;
        var hero = tables["HeroInfo"][heroIndex];
        var (rarity, role) = (hero.Text("Rarity"), hero.Text("RoleType"));
        var config = tables["RandomArenaConfigInfo"];
        int ByRarity(string key) => config.Value<Dictionary<string, int>>(key)[rarity];
        string[] Indices(string key, string of) =>
            config.Value<Dictionary<string, string[]>>(key).GetValueOrDefault(of) ?? [];
        var pieces = Indices("RandomArenaHeroEquipmentIndicesByHeroIndex", heroIndex) is { Length: > 0 } own
            ? own
            : Indices("RandomArenaHeroEquipmentIndicesByRoleType", role);
        var skillLevel = ByRarity("RandomArenaHeroSkillLevelByRarity");
        return new(heroIndex, ByRarity("RandomArenaHeroEvolveGradeByRarity"), ByRarity("RandomArenaHeroLevelByRarity"))
        {
            PromotionGrade = ByRarity("RandomArenaHeroPromotionGradeByRarity"),
            AwakeningGrade = ByRarity("RandomArenaHeroAwakeningGradeByRarity"),
            TranscendenceGrade = ByRarity("RandomArenaHeroTranscendenceGradeByRarity"),
            SkillLevels = [skillLevel, skillLevel, skillLevel],
            Runes = Indices("RandomArenaHeroRuneIndicesByRoleType", role),
            Equipment = [.. pieces.Take(equipmentSlots).Select(index => new WornPiece(index, 1))],
        };
    }
}
