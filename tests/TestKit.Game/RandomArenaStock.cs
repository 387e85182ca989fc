using Verdanel.Client.Core;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Players at each stage of a draft arena run, and the way onto its screen.</summary>
public static class RandomArenaStock
{
    /// <summary>Thirty heroes of the tables, in a fixed order: rare and legendary ones lead, so that a pick shows off.</summary>
    public static List<string> Pool(Player player) =>
        [
            .. player
                .Call.Tables["HeroInfo"]
                .Rows.Where(kind => kind.Text("UnitType") == "Hero" && !kind.Flag("ExcludeInGame"))
                .OrderBy(kind => kind.Text("Rarity") is "Legend" or "Rare" ? 0 : 1)
                .ThenBy(kind => kind.Key, StringComparer.Ordinal)
                .Select(kind => kind.Key)
                .Take(30),
        ];

    /// <summary>A player who has entered and picked that many heroes, the first five on the field.</summary>
    public static Action<Player> Picking(int picked) =>
        player =>
        {
            var pool = Pool(player);
            int[] field = [4, 5, 7, 8, 9];
            player.State<RandomArenaRuns>().RandomArena = new()
            {
                Reward = "Disabled",
                First = false,
                HeroIndexPool = pool,
                Heroes =
                [
                    .. Enumerable
                        .Range(0, picked)
                        .Select(pick => new RandomArenaHero(pool[pick * 3], pick < 5 ? field[pick] : -1, pick)),
                ],
                FreeStartedAt = player.Call.Now,
            };
        };

    /// <summary>A whole draft with master skills; practised and its reward taken unless the run is fresh.</summary>
    public static Action<Player> InRun(
        int wins = 0,
        int losses = 0,
        bool practised = true,
        string practiceReward = "Opened"
    ) =>
        player =>
        {
            Picking(10)(player);
            var runs = player.State<RandomArenaRuns>();
            var skills = player
                .Call.Tables["MasterSkillInfo"]
                .Rows.Where(row => row.Int("Level") == 1)
                .DistinctBy(row => row.Text("Group"))
                .Take(3)
                .Select(row => row.Key)
                .ToList();
            var isOver =
                wins >= player.Call.Tables["RandomArenaConfigInfo"].Value<int>("RandomArenaMaxWinCount")
                || losses >= player.Call.Tables["RandomArenaConfigInfo"].Value<int>("RandomArenaMaxLoseCount");
            runs.RandomArena = runs.RandomArena with
            {
                Reward = isOver ? "Enabled" : "Disabled",
                WinCount = wins,
                LoseCount = losses,
                PracticeCount = practised ? 1 : 0,
                PracticeReward = practised ? practiceReward : "Disabled",
                MasterSkillIndices = skills,
            };
            (runs.RandomArenaCount, runs.RandomArenaWinCount) = (12 + wins + losses, 7 + wins);
        };

    /// <summary>One who entered a while ago, holds a ticket and has gems.</summary>
    public static void Returning(Player player)
    {
        player.State<RandomArenaRuns>().RandomArena = new()
        {
            First = false,
            FreeStartedAt = player.Call.Now - TimeSpan.FromHours(2),
            DailyStartCount = 1,
        };
        player.Grant(Goods.Of(Currency.MagicGem, 2000), new Goods("EntranceTicket", "RandomArenaTicket", 2));
    }

    /// <summary>Opens the random arena's screen and waits for the page that the run calls for.</summary>
    public static RandomArenaPanel Open(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.RandomArena);
        var screen = game.WaitFor<RandomArenaPanel>();
        game.RunSeconds(1);
        return screen;
    }
}
