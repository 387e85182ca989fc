using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A frame of a tenfold summon's reveal, ten legendary heroes turned at once with their glows, rays and motes, over a
/// frame of the bare scene. The world holds the ten heroes, as after a summon, so that the rare results' lines in the
/// public chat are the ones it takes, and nothing but the reveal is on the screen.
/// </summary>
sealed class SummonRevealFigure() : Figure("summon-reveal", 3)
{
    static readonly string[] Legends =
    [
        "aurelle_4",
        "brannoc_4",
        "corvane_4",
        "harrow_4",
        "morvath_4",
        "solvei_4",
        "sorrel_4",
        "sylwen_4",
        "vaelra_4",
        "zephram_4",
    ];

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        window.Resize(1280, 720);
        using var game = TestGame.InLobby(Owns);
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().Wait(1);
        SummonResultPanel.ClearSummonCount();
        SummonResultPanel.OnReceiveSummons(TenLegends(), new("HeroTemple_10", "", "", null, null, "", 0, 0, ""));
        game.Wait(3.5);
        var panel = SummonResultPanel.Instance;
        if (panel.CardsInUse.Count() != Legends.Length)
            throw new InvalidOperationException("The reveal dealt no ten cards.");
        // Turned without their full-screen reveals, so that the cards and their effects are what is drawn.
        foreach (var card in panel.CardsInUse)
            card.OpenCard(false);
        game.Wait(0.7);
        if (PanelLayerManager.Instance.GetCurrentPanel() != panel.Node)
            throw new InvalidOperationException(
                $"{PanelLayerManager.Instance.GetCurrentPanel()?.Name} stands over the reveal."
            );
        using var bare = new BareScene();
        var ratio = Bench.Ratio(window.RunFrame, bare.Frame);
        // The reveal covers the lobby, which is then left undrawn.
        LobbyFrameFigure.SameAsDrawnWhole(window, "summon reveal", () => { }, () => Runtime.Step(1.0 / 60));
        return ratio;
    }

    // The summon's grants: each hero at the grade that its reward names (<hero>_<grade>).
    static void Owns(Player player)
    {
        foreach (var (legend, i) in Legends.Select((legend, i) => (legend, i)))
        {
            var (hero, grade) = (legend[..legend.LastIndexOf('_')], int.Parse(legend[(legend.LastIndexOf('_') + 1)..]));
            player.Belongings.Heroes.Add(
                new OwnedHero
                {
                    Id = $"summoned{i}",
                    Index = hero,
                    EvolveGrade = grade,
                    SkillLevels = [1, 1, 1],
                }
            );
        }
    }

    static JSONNode TenLegends()
    {
        var rewards = new JSONArray();
        foreach (var hero in Legends)
            rewards.Add(
                new JSONClass
                {
                    ["Type"] = "Hero",
                    ["Index"] = hero,
                    ["Count"] = "1",
                }
            );
        return new JSONClass
        {
            ["DefaultRewards"] = rewards,
            ["Rewards"] = rewards,
            ["TwinRewardIndices"] = new JSONArray(),
        };
    }
}
