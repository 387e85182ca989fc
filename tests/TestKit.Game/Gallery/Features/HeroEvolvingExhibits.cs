/*
 * Builds the exhibits for evolving and awakening heroes: the material popups, the combining popup,
 * the two tabs of the hero screen and the rows of stars. Stocked and Grown start a lobby whose
 * player already owns the materials or heroes a screen needs, and the opening action then only
 * shows it. Open looks the hero up in the client's account by its index and takes the one with the
 * highest grade, then the highest level, so a hero of that kind must have been granted first.
 * Stars needs no account and places its widgets directly.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

sealed class HeroEvolvingExhibits() : FeatureExhibits("hero-evolving")
{
    /// <summary>
    /// Stocked can be passed by name because it takes no parameters, while Grown has optional ones
    /// and so needs a lambda around it. The "-none" exhibit starts a plain lobby in place of
    /// Stocked, so that the popup is seen without the granted materials. The "-short" and "-low"
    /// exhibits differ from their partners only in one hero's level: corvane at 12 instead of 22,
    /// fenlis at 29 instead of 30.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "EvolveMaterialPopup",
                Stocked,
                _ => Dialogs.CreatePopup("EvolveMaterialPopup", "{EvolveMaterial}", ["Crystal2"])
            ),
            Show(
                "EvolveMaterialPopup-lowest",
                Stocked,
                _ => Dialogs.CreatePopup("EvolveMaterialPopup", "{EvolveMaterial}", ["Crystal1"])
            ),
            Show(
                "AwakeningMaterialPopup",
                Stocked,
                _ => Dialogs.CreatePopup("AwakeningMaterialPopup", "{AwakeningMaterial}", ["Pearl3"])
            ),
            Show(
                "InputCountOfMaterialToCombinePopup",
                Stocked,
                _ =>
                    Dialogs.CreatePopup(
                        "InputCountOfMaterialToCombinePopup",
                        "{Combine}",
                        [InputCountOfMaterialToCombinePopup.MaterialType.Evolvement, "Crystal3", null]
                    )
            ),
            Show(
                "InputCountOfMaterialToCombinePopup-none",
                () => TestGame.InLobby(),
                _ =>
                    Dialogs.CreatePopup(
                        "InputCountOfMaterialToCombinePopup",
                        "{Combine}",
                        [InputCountOfMaterialToCombinePopup.MaterialType.Awakening, "Pearl2", null]
                    )
            ),
            Show("HeroEvolveInfoPanel", () => Grown(), _ => Open("corvane", HeroManageType.Evolve)) with
            {
                Seconds = 2,
            },
            Show(
                "HeroEvolveInfoPanel-short",
                () => Grown(corvaneLevel: 12),
                _ => Open("corvane", HeroManageType.Evolve)
            ) with
            {
                Seconds = 2,
            },
            Show("HeroAwakeningPanel", () => Grown(), _ => Open("fenlis", HeroManageType.Awakening)) with
            {
                Seconds = 2,
            },
            Show("HeroAwakeningPanel-low", () => Grown(29), _ => Open("fenlis", HeroManageType.Awakening)) with
            {
                Seconds = 2,
            },
            Show("EvolveGradeStars", Stars),
        ];

    // The big row belongs to the success screens, and the marker to the lists that show one grade of a hero.
    static void Stars(TestEngine game)
    {
        // Make hands each widget out through its out variable while the layout is being built, so
        // the calls below can fill the widgets once they are placed.
        Place(
            OrnatePanel(
                    Make(out EvolveGradeStarBig grown),
                    Make(out EvolveGradeStarBig awakened),
                    Row(Space.Large, Make(out EvolveGradeStarSmall small), Make(out EvolveGradeStar5 marker))
                        .Align(Anchor.Center)
                )
                .Width(520)
                .At(Anchor.Center)
        );
        // The two big rows differ only in their second and third numbers, 4 and 0 here against 6
        // and 3 below, so that both looks stand in one picture.
        grown.SetEvolveGrade(0, 4, 0, false);
        awakened.SetEvolveGrade(0, 6, 3, false);
        small.SetEvolveGrade(0, 5, 2, 6, Anchor.Center);
        marker.Init(3);
    }

    /// <summary>The hero screen on the player's hero of that kind, at the tab.</summary>
    static void Open(string heroIndex, HeroManageType tab) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () =>
                HeroManagePanel.Instance.SetData(
                    MyAccountInfo
                        .Instance.GetAllHeroData()
                        .Where(hero => hero.HeroIndex == heroIndex)
                        .MaxBy(hero => (hero.EvolveGrade.Value, hero.Level.Value))!,
                    tab
                )
        );

    /// <summary>
    /// Corvane of grade 4, at its highest level unless told otherwise, with its crystal but without the dusk crystal; Fenlis of grade 6
    /// at the level given, with the pearl of its first awakening.
    /// </summary>
    static TestGame Grown(int fenlisLevel = 30, int corvaneLevel = 22) =>
        TestGame.InLobby(player =>
        {
            // The number after the underscore is the hero's grade, so corvane_4 arrives at grade
            // 4. The result of the grant is kept because it carries the ids of the new heroes.
            var granted = player.Grant(
                new Goods("Hero", "corvane_4"),
                new Goods("Hero", "fenlis_6"),
                Goods.Of(Currency.Gold, 200000),
                new Goods("EvolveMaterial", "Crystal2", 1),
                new Goods("EvolveMaterial", "Crystal1", 4),
                new Goods("AwakeningMaterial", "Pearl1", 2)
            );
            // Only the goods of type Hero lead to an entry in Heroes, so the gold and materials
            // are filtered out first. Going by id changes just the two granted heroes and leaves
            // the level of a hero the player already had. With Grown(29), fenlis is set to 29 and
            // corvane keeps the default of 22.
            foreach (var id in granted.Where(goods => goods.Type == "Hero").Select(goods => goods.Id))
                player.Belongings.Heroes[id!].Level =
                    player.Belongings.Heroes[id!].Index == "corvane" ? corvaneLevel : fenlisLevel;
        });

    /// <summary>A player with crystals and pearls of the lower grades.</summary>
    static TestGame Stocked() =>
        TestGame.InLobby(player =>
            player.Grant(
                Goods.Of(Currency.Gold, 200000),
                new Goods("EvolveMaterial", "Crystal1", 20),
                new Goods("EvolveMaterial", "Crystal2", 2),
                new Goods("AwakeningMaterial", "Pearl1", 7),
                new Goods("AwakeningMaterial", "Pearl2", 1)
            )
        );
}
