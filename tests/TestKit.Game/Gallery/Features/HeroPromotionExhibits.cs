/*
 * Lists the hero promotion exhibits: the promotion tab of the hero screen, its popups, and a board
 * of smaller widgets. Each exhibit names a world, built by Promoted, and an action that runs in
 * it. The actions read heroes back from MyAccountInfo through Hero, so they depend on the two
 * heroes that Promoted grants, Corvane and Fenlis. The levels, promotion grades and materials set
 * there decide what the tab and the popups can show, so a change to the grants reaches nearly the
 * whole list.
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

sealed class HeroPromotionExhibits() : FeatureExhibits("hero-promotion")
{
    /// <summary>
    /// The getter builds a new list at each read. Worlds and actions are handed over as lambdas, so
    /// writing an entry down neither grants goods nor opens a popup. The ready entry differs from
    /// the first only in the materials granted; the max entry keeps the same world and opens Fenlis
    /// instead of Corvane.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("HeroPromotionMaterialPanel", () => Promoted(), _ => Open("corvane")) with
            {
                Seconds = 2,
            },
            Show("HeroPromotionMaterialPanel-ready", () => Promoted(ready: true), _ => Open("corvane")) with
            {
                Seconds = 2,
            },
            Show("HeroPromotionMaterialPanel-max", () => Promoted(), _ => Open("fenlis")) with
            {
                Seconds = 2,
            },
            Show(
                "PromotionMaterialPopup",
                () => Promoted(),
                _ => Dialogs.CreatePopup("PromotionMaterialPopup", "{Inventory_PromotionMaterial}", ["Fang2"])
            ),
            Show(
                "PromotionMaterialPopup-lowest",
                () => Promoted(),
                _ => Dialogs.CreatePopup("PromotionMaterialPopup", "{Inventory_PromotionMaterial}", ["Leaf1"])
            ),
            Show(
                "InputCountOfMaterialToCombinePopup-promotion",
                () => Promoted(),
                _ =>
                    Dialogs.CreatePopup(
                        "InputCountOfMaterialToCombinePopup",
                        "{Combine}",
                        [InputCountOfMaterialToCombinePopup.MaterialType.Promotion, "Fang2", null]
                    )
            ),
            Show(
                "PromotionGradeResetConfirmPopup",
                () => Promoted(),
                _ =>
                {
                    // Looked up inside the action, since the hero has to come from the account of
                    // the game that is then running.
                    var hero = Hero("corvane");
                    // The popup takes its data as an untyped array, so order and types must match
                    // what it reads, and the compiler checks neither. The materials come from
                    // Corvane's promotion info for 0 and the cost from ResetCost(1), in line with
                    // the one promotion that Promoted gives her. The empty action fills the
                    // callback's place, so calling it changes nothing.
                    Dialogs.CreatePopup(
                        "PromotionGradeResetConfirmPopup",
                        "{PromotionGradeReset}",
                        [
                            hero,
                            HeroData.GetPromotionMaterialIndices(HeroData.GetPromotionInfoIndex("corvane", 0)),
                            HeroPromotionMaterialPanel.ResetCost(1),
                            (Action)(() => { }),
                        ],
                        new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                    );
                }
            ),
            Show(
                "PromotionGradeSuccessPopup",
                () => Promoted(),
                _ =>
                {
                    // Needed for the id alone, which belongs to the granted hero and is known only
                    // once the account exists.
                    var hero = Hero("corvane");
                    // The step from 0 to 1 and the two decimal figures are literals. They do not
                    // follow the level or grade set in Promoted and have to be changed here by
                    // hand.
                    Dialogs.CreatePopup(
                        "PromotionGradeSuccessPopup",
                        "{Hero_corvane}",
                        [hero.HeroId, 0, 1, 812.9f, 845.2f],
                        new PopupWindow.PopupCreateData(
                            POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON,
                            topLineText: "{PromotionMaterial_EnchantGradeUpPopopTopLineText}",
                            showLightEffect: true
                        )
                    );
                }
            ),
            Show(
                "PromotionMaterialEnchantGradeUpPopup",
                () => Promoted(),
                _ =>
                    Dialogs.CreatePopup(
                        "PromotionMaterialEnchantGradeUpPopup",
                        "{Inventory_PromotionMaterial}",
                        ["Feather2", 2]
                    )
            ),
            Show("PromotionMaterialWidgets", () => Promoted(), _ => Widgets()) with
            {
                Front = "PromotionMaterialWidgets",
            },
        ];

    // Widgets that no screen shows yet: a trophy's name line, its detail block for a slot, and a hero's slots at a glance.
    static void Widgets()
    {
        // The tree is built and placed first, and each Make hands its widget out through a
        // variable, so that the Init calls below can fill widgets that already stand in the tree.
        // The stack's name is the one that the exhibit gives as Front, so the two must be renamed
        // together.
        Place(
            Stack(
                    Dimmer(),
                    PopupFrame(
                            Make(out PromotionMaterialNameLayout name),
                            null,
                            // The two trophies side by side, the hero's slots at a glance under them.
                            Column(
                                Space.Large,
                                Row(
                                    Space.Large,
                                    Make(out PromotionMaterialSubPanel owned).Stretch(),
                                    Make(out PromotionMaterialSubPanel weak).Stretch()
                                ),
                                Card(
                                    Row(Space.Medium, Make(out HeroIcon face), Make(out PromotionMaterial6Info glance))
                                        .AlignSelf(Anchor.Center)
                                )
                            )
                        )
                        .At(Anchor.Center)
                )
                .Named("PromotionMaterialWidgets")
                .Fill()
        );
        // Gives the real id, level and evolve grade to the panels, the icon and the glance of
        // slots, so these agree with the world of Promoted.
        var hero = Hero("corvane");
        name.Init("Fang3", TextSize.Large, Anchor.Center);
        owned.Init(hero.HeroId, "Leaf1", 0, hero.Level.Value, false);
        // Passes a level of 5 where the panel beside it passes the hero's own, which is 26, so
        // that the two panels show the same hero under different conditions.
        weak.Init(hero.HeroId, "Fang3", 1, 5, false);
        face.Init(hero.HeroIndex, evolveGrade: hero.EvolveGrade.Value, level: hero.Level.Value);
        glance.Init(hero, out _);
    }

    // As the hero settings give it for each evolve grade.
    static readonly int[] HighestPromotion = [1, 2, 3, 4, 5, 5];

    /// <summary>
    /// Takes the hero of that kind with the highest evolve grade, as an account may hold several of
    /// one kind; on a tie the first wins. With no such hero MaxBy gives null, which the exclamation
    /// mark only hides from the compiler, so the kind must have been granted before.
    /// </summary>
    static HeroData Hero(string heroIndex) =>
        MyAccountInfo
            .Instance.GetAllHeroData()
            .Where(hero => hero.HeroIndex == heroIndex)
            .MaxBy(hero => hero.EvolveGrade.Value)!;

    /// <summary>The hero screen on the player's hero of that kind, at the promotion tab.</summary>
    static void Open(string heroIndex) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(Hero(heroIndex), HeroManageType.Promotion)
        );

    /// <summary>
    /// Corvane of grade 5 at level 26, promoted once, whose next step takes a meadow leaf, a tusk and a sparrow
    /// feather: the leaf is owned, the tusk can be made, the feather is missing unless ready. Fenlis of grade 1 at its
    /// one promotion, the most that its grade allows.
    /// </summary>
    static TestGame Promoted(bool ready = false) =>
        TestGame.InLobby(player =>
        {
            // The heroes must be granted before the loop below looks for them among the
            // belongings. Only Fang1 and Feather1 depend on ready: 0 and 0 without it, 1 and 2
            // with it. The other amounts are the same in both worlds, and the popups for Fang2,
            // Leaf1 and Feather2 name materials granted here.
            player.Grant([
                new Goods("Hero", "corvane_5"),
                new Goods("Hero", "fenlis_1"),
                Goods.Of(Currency.Gold, 200000),
                new Goods("PromotionMaterial", "Leaf1", 2),
                new Goods("PromotionMaterial", "Fang1", ready ? 1 : 0),
                new Goods("PromotionMaterial", "Feather1", ready ? 2 : 0),
                new Goods("PromotionMaterial", "Fang2", 1),
                new Goods("PromotionMaterial", "Feather2", 2),
            ]);
            // Goes over all the player's heroes of the two kinds, not just those granted above.
            // Corvane gets level 26 and promotion 1 whatever her grade. Fenlis gets level 10 and
            // the table's entry for the evolve grade: grade 1 reads index 0 and gives 1. The table
            // has six entries, so a grade outside 1 to 6 would throw.
            foreach (var hero in player.Belongings.Heroes.Where(hero => hero.Index is "corvane" or "fenlis"))
            {
                // Fenlis stands at the most that its grade allows.
                (hero.Level, hero.PromotionGrade) =
                    hero.Index == "corvane" ? (26, 1) : (10, HighestPromotion[hero.EvolveGrade - 1]);
            }
        });
}
