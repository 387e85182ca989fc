using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>Ramparts and sieges to start from.</summary>
public static class RampartStock
{
    /// <summary>
    /// A rampart with a foe on three of its spots (one with a treasure carrier, one a carrier alone), the last fight's
    /// wounds on the first, two heroes fallen, and the third level unlocked with its rewards still to take.
    /// </summary>
    public static void Held(Player player)
    {
        Recruits.Add(player, 6);
        var record = player.State<RampartStanding>().Rampart;
        var wounded = RampartSpots.Place(player, 1, "Raiders", level: 2);
        wounded.EnemyHeroes[0].HpRate = 0.3;
        wounded.EnemyHeroes[1].HpRate = 0.6;
        RampartSpots.Place(player, 3, "Gloom", "Hoard", 3);
        RampartSpots.Place(player, 5, "", "Hoard", 2);
        (record.DifficultyLevel, record.UnlockedDifficultyLevel, record.DailyDiscoverCount) = (2, 3, 1);
        foreach (var hero in player.Belongings.Heroes.Take(2))
            record.DeadHeroes.Add(new(hero.Id, player.Call.Now.AddMinutes(45)));
    }

    /// <summary>A siege under way in its first act: a line won to its third step, a god gained, one reward waiting.</summary>
    public static void Besieging(Player player)
    {
        var record = player.State<SiegeRecord>();
        record.Act = 1;
        var tables = player.Call.Tables;
        record.Spots =
        [
            .. tables["SiegeInfo"]
                .Rows.Select(row => new SiegeSpot
                {
                    Line = row.Int("Line"),
                    Step = row.Int("Step"),
                    EnemyPlayer = new()
                    {
                        Nickname = row.Text("EnemyNickname"),
                        Level = 12,
                        SelectedHeroes =
                        [
                            .. row.List<string>("EnemyHeroes").Select(index => new SiegeEnemyHero(index, 12)),
                        ],
                    },
                }),
        ];
        foreach (var spot in record.Spots.Where(spot => spot.Line == 1 && spot.Step <= 2))
            (spot.Fog, spot.Reward) = (false, "Opened");
        var third = record.SpotAt(1, 3);
        third.Fog = false;
        Sieges.Win(player, 1, 3);
        record.SpotAt(2, 1).Fog = false;
        record.AllyGodHeroIndices = ["pyrrhax"];
    }

    /// <summary>The same act just laid: every step under fog again, and no god gained yet.</summary>
    public static void JustLaid(Player player)
    {
        Besieging(player);
        var record = player.State<SiegeRecord>();
        foreach (var spot in record.Spots)
            (spot.Fog, spot.Reward) = (true, "Disabled");
        record.AllyGodHeroIndices = [];
    }

    /// <summary>The siege, shown by the panel stack as the castle's button shows it.</summary>
    public static SiegePanel OpenSiege(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(Verdanel.Client.Core.MyEnum.PanelType.Siege);
        return game.WaitFor<SiegePanel>();
    }
}
