namespace Verdanel.LocalWorld;

/// <summary>
/// The draft arena: a run is entered for free, with a ticket or with gems; its ten heroes are picked one at a time,
/// each from three offers of a pool of thirty; then they practise and fight until the run has its wins or its losses,
/// and the wins decide its reward.
/// </summary>
sealed partial class RandomArena : GameMode
{
    public const string Between = "Opened";
    public const string Disabled = "Disabled";
    public const string Enabled = "Enabled";

    public const int HeroCount = 10;
    public const int CardsPerPick = 3;
    const int Unplaced = -1;
    const string Ticket = "RandomArenaTicket";

    public override void Map(Routes routes)
    {
        routes.Get("/random-arena", call => RunOf(call.Player));
        routes.Post("/random-arena/start", Start);
        routes.Post("/random-arena/hero/select", SelectHero);
        routes.Post("/random-arena/heroes/set", SetHeroes);
        routes.Post("/random-arena/master-skills/set", SetMasterSkills);
        routes.Post("/random-arena/hero-slot/unlock", UnlockHeroSlot);
        MapMatches(routes);
        MapRewards(routes);
    }

    static RandomArenaRun RunOf(Player player) => player.State<RandomArenaRuns>().RandomArena;

    static void Keep(Player player, RandomArenaRun run) => player.State<RandomArenaRuns>().RandomArena = run;

    static int Config(Call call, string key) => call.Tables["RandomArenaConfigInfo"].Value<int>(key);

    /// <summary>
    /// A new run. The first entry and one after the cool-down are free; otherwise a ticket pays while today's ticket
    /// entries last, and gems while today's other entries do.
    /// </summary>
    static void Start(Call call)
    {
        var player = call.Player;
        var run = RunOf(player);
        Refusal.Unless(run.Reward == Between, "AlreadyStartedRandomArena");
        var coolDown = TimeSpan.FromMinutes(Config(call, "RandomArenaEntranceCoolDownMinutes"));
        var isFree = run.First || run.FreeStartedAt is not { } freeAt || call.Now >= freeAt + coolDown;
        var (byGems, byTicket) = (run.DailyStartCount, run.DailyStartCountByTicket);
        if (!isFree)
        {
            var hasTicket = player.Belongings.Products.Exists(stack =>
                stack is { Type: "EntranceTicket", Index: Ticket, Count: > 0 }
            );
            if (hasTicket && byTicket < call.Tables.UserConfig.Value<int>("DailyRandomArenaStartCountByTicket"))
            {
                player.Take(new Goods("EntranceTicket", Ticket));
                byTicket++;
            }
            else
            {
                Refusal.Unless(
                    byGems < call.Tables.UserConfig.Value<int>("DailyRandomArenaStartCount"),
                    "DailyStartCountLimited"
                );
                player.Take(
                    Goods.GemCost(
                        call.Tables,
                        call.Tables["RandomArenaConfigInfo"].Value<string>("RandomArenaMagicGemCost")
                    )
                );
                byGems++;
            }
        }
        Keep(
            player,
            new RandomArenaRun
            {
                Reward = Disabled,
                First = false,
                HeroIndexPool = DrawPool(call),
                MasterSkillIndices = run.MasterSkillIndices,
                DailyStartCount = byGems,
                DailyStartCountByTicket = byTicket,
                FreeStartedAt = isFree ? call.Now : run.FreeStartedAt,
            }
        );
    }

    /// <summary>Thirty heroes, none twice, in the order of their offers.</summary>
    static List<string> DrawPool(Call call)
    {
        var heroes = HeroKinds(call.Tables).ToArray();
        Refusal.Unless(heroes.Length >= HeroCount * CardsPerPick, "NotEnoughHeroes");
        call.Random.Shuffle(heroes);
        return [.. heroes.Take(HeroCount * CardsPerPick)];
    }

    internal static IEnumerable<string> HeroKinds(WorldTables tables) =>
        tables["HeroInfo"]
            .Rows.Where(kind => kind.Text("UnitType") == "Hero" && !kind.Flag("ExcludeInGame"))
            .Select(kind => kind.Key);

    /// <summary>One of the present pick's three offers, on the place that the client gives the next pick, or none.</summary>
    static object SelectHero(Call call)
    {
        var player = call.Player;
        var run = RunOf(player);
        Refusal.Unless(run.Reward is Disabled or Enabled, "NotFoundRandomArena");
        var pick = run.Heroes.Count;
        Refusal.Unless(pick < HeroCount, "AlreadySelectedAllHeroes");
        var (index, position) = (call.Request.Text("Index"), call.Request.Int("Position"));
        var offers = run.HeroIndexPool.Skip(pick * CardsPerPick).Take(CardsPerPick);
        Refusal.Unless(offers.Contains(index), "InvalidHero");
        Refusal.If(run.Heroes.Exists(hero => hero.Index == index), "AlreadySelectedHero");
        Refusal.Unless(
            position == Unplaced
                || (FieldOf(call).Contains(position) && !run.Heroes.Exists(hero => hero.Position == position)),
            "InvalidPosition"
        );
        var heroes = new List<RandomArenaHero>(run.Heroes) { new(index, position, pick) };
        Keep(player, run with { Heroes = heroes });
        return new { Heroes = heroes };
    }

    static int[] FieldOf(Call call) =>
        Patterns.SlotsOf(call.Tables["GameRoomInfo"].Find(nameof(RandomArena))?.Text("BattlePosition") ?? "");

    /// <summary>The run's heroes in a new order and new places: each drawn hero once, and the placed ones on the field.</summary>
    static object SetHeroes(Call call)
    {
        var run = RunOf(call.Player);
        Refusal.Unless(run.Heroes.Count > 0, "NotFoundRandomArena");
        var sent = call.Request.Get<List<RandomArenaHero>>("Heroes");
        var drawn = run.Heroes.Select(hero => hero.Index).Order(StringComparer.Ordinal);
        Refusal.Unless(
            sent.Select(hero => hero.Index).Order(StringComparer.Ordinal).SequenceEqual(drawn),
            "InvalidHeroes"
        );
        var field = FieldOf(call);
        var placed = sent.Where(hero => hero.Position != Unplaced).Select(hero => hero.Position).ToList();
        Refusal.Unless(placed.All(field.Contains) && placed.Distinct().Count() == placed.Count, "InvalidHeroes");
        Keep(
            call.Player,
            run with
            {
                Heroes = sent.ConvertAll(hero =>
                    hero with
                    {
                        Slot = run.Heroes.FindIndex(drawnHero => drawnHero.Index == hero.Index),
                    }
                ),
            }
        );
        return new { };
    }

    /// <summary>In the draft arena every master skill is the player's, at its first level; three of kinds apart.</summary>
    static void SetMasterSkills(Call call)
    {
        var run = RunOf(call.Player);
        Refusal.Unless(run.Reward is Disabled or Enabled, "NotFoundRandomArena");
        var indices = call.Request.Get<string[]>("MasterSkillIndices");
        var table = call.Tables["MasterSkillInfo"];
        var rows = indices.Select(index => table.Find(index) ?? throw new Refusal("InvalidMasterSkill")).ToArray();
        Refusal.Unless(
            rows.Length <= Lineups.MostMasterSkills
                && rows.DistinctBy(row => row.Text("Group")).Count() == rows.Length
                && rows.All(row => row.Int("Level") == 1),
            "InvalidMasterSkill"
        );
        Keep(call.Player, run with { MasterSkillIndices = [.. indices] });
    }

    /// <summary>A place of the team that the run's wins have not opened yet, opened early for gems.</summary>
    static void UnlockHeroSlot(Call call)
    {
        var run = RunOf(call.Player);
        Refusal.Unless(run.Heroes.Count >= HeroCount && run.Reward == Disabled, "NotFoundRandomArena");
        var slot = call.Request.Int("Slot");
        var config = call.Tables["RandomArenaConfigInfo"];
        var byWins = config.Value<int[]>("AvailableHeroSlotByWinCount");
        var open = byWins[Math.Min(run.WinCount, byWins.Length - 1)];
        var prices = config.Value<string[]>("MagicGemCostIndicesWhenHeroSlotUnlock");
        var firstLocked = byWins[0] + 1;
        Refusal.Unless(
            slot > open && slot < firstLocked + prices.Length && !run.UnlockedHeroSlots.Contains(slot),
            "InvalidSlot"
        );
        call.Player.Take(Goods.GemCost(call.Tables, prices[slot - firstLocked]));
        Keep(call.Player, run with { UnlockedHeroSlots = [.. run.UnlockedHeroSlots, slot] });
    }
}

/// <summary>A world that one person plays alone keeps the draft arena's matches open at every hour.</summary>
sealed class RandomArenaOpening : TimeEventSource
{
    public override IEnumerable<object> Events(Call call) =>
        [TimeEvents.Always(nameof(RandomArena), nameof(RandomArena), new { })];
}
