/*
 * Shows the hero roster and the popups that act on many heroes or on one, all from the lobby that
 * Company prepares with recruits and experience books. Panels are reached by tapping or through
 * PanelLayerManager, while the popups are created directly with heroes picked from the account.
 * HeroesAt does that picking by evolve grade, and OpenConfirm and OpenOnHero rely on it finding at
 * least one hero. The callbacks handed to those popups do nothing. OpenPages is the exception in
 * that it builds a frame of its own around the list it shows.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The all-heroes list, its batch popups, the rebirth hall and the confirmations of giving up one hero.</summary>
sealed class RosterExhibits() : FeatureExhibits("roster")
{
    /// <summary>
    /// Company is passed as a method, so a game is made when an exhibit starts and not when this
    /// list is read.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("AllHeroPanel", Company, game => OpenRoster(game)) with
            {
                Seconds = 1,
            },
            Show("AllHeroPanel-manage", Company, game => OpenRoster(game).Tap("ToggleHeroManageModeButton")) with
            {
                Seconds = 1,
            },
            Show("HeroBatchManageSelectPopup", Company, _ => OpenSelect()),
            Show("HeroBatchManageConfirmPopup", Company, _ => OpenConfirm(HeroBatchManageConfirmPopupType.Extract, 4)),
            Show(
                "HeroBatchManageConfirmPopup-reinforce",
                Company,
                _ => OpenConfirm(HeroBatchManageConfirmPopupType.Reinforce, 1)
            ),
            Show(
                "HeroBatchManageConfirmPopup-protect",
                Company,
                _ => OpenConfirm(HeroBatchManageConfirmPopupType.Protect, 1)
            ),
            Show(
                "HeroRecycleConfirmPopup",
                Company,
                _ => OpenOnHero("HeroRecycleConfirmPopup", "{HeroRecycle_Title}", 4)
            ),
            Show("HeroExtractConfirmPopup", Company, _ => OpenOnHero("HeroExtractConfirmPopup", "{HeroExtraction}", 2)),
            Show("RebornMainPanel", Company, _ => PanelLayerManager.Instance.ShowPanel(PanelType.Reborn)) with
            {
                Seconds = 1,
            },
            // The week whose rare circle brings four heroes, who share the card's row.
            Show(
                "RebornMainPanel-four",
                Company,
                _ =>
                {
                    // Written before the panel is shown, so that the panel opens on this week
                    // instead of having to change while open.
                    MyAccountInfo.Instance.SystemData.Value["WeekNumber"] = 2;
                    PanelLayerManager.Instance.ShowPanel(PanelType.Reborn);
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "HeroRebornConfirmPopup",
                Company,
                _ =>
                    Dialogs.CreatePopup(
                        "HeroRebornConfirmPopup",
                        "{HeroReborn}",
                        [JSONManager.GetSJObject("HeroRebornInfo", true)["RebornRare"]]
                    )
            ),
            Show("MyHeroList", Company, _ => OpenPages()) with
            {
                Front = "MyHeroPages",
            },
            Show(
                "NextRebornHeroPopup",
                Company,
                _ => Dialogs.CreatePopup("NextRebornHeroPopup", "{NextRebornHeroPopup_Title}")
            ),
        ];

    /// <summary>A player with a company of every rarity, some of them new, locked, in a saved team or near a collection.</summary>
    static TestGame Company() =>
        TestGame.InLobby(player =>
        {
            // The exhibits take the first hero of evolve grades 1, 2 and 4, so the company has to
            // hold at least one of each. A smaller number of recruits could leave a grade empty
            // and make those exhibits throw.
            Recruits.Add(player, 24);
            // Two kinds of experience book are held, 40 of one and 6 of the other, each as its own
            // product with its own id.
            player.Belongings.Products.Add(
                new OwnedProduct
                {
                    Id = "primers",
                    Type = "ExpBook",
                    Index = "Primer",
                    Count = 40,
                }
            );
            player.Belongings.Products.Add(
                new OwnedProduct
                {
                    Id = "manuals",
                    Type = "ExpBook",
                    Index = "Manual",
                    Count = 6,
                }
            );
        });

    // No screen holds the pages yet: this one frames them as a popup would, over everything on the screen, which it
    // dims and blurs behind its sharp frame, and fills the first page's slots.
    static void OpenPages()
    {
        // Declared ahead of the tree because the close button's lambda captures the variable. The
        // lambda reads it only when pressed, by which time Place has assigned it.
        Node pages = null!;
        pages = Place(
            Stack(
                    Dimmer(),
                    PopupFrame(
                            Title("{AllHero_Title}", TextSize.Large),
                            CloseButton(() =>
                            {
                                // Blur is a setting of the camera and not of these nodes, so
                                // destroying the pages alone would leave it switched on.
                                UICamera.EnableBlur(false);
                                pages.Destroy();
                            }),
                            Make(out MyHeroList list)
                        )
                        .At(Anchor.Center)
                        .As(out Node frame)
                )
                .Named("MyHeroPages")
                .Fill()
        );
        DialogManager.Instance.SetSortingLayerAsTopMost(pages);
        // Moves the frame out of the blurred layer before blur is turned on. Only the frame's own
        // node is asked for, not its children.
        frame.SetLayer(Layer.ExcludeBlur, recursive: false);
        UICamera.EnableBlur(true);
        var heroes = MyAccountInfo.Instance.GetAllHeroData();
        // Runs over the slots, not the heroes, so that each slot is filled. With 10 heroes and 12
        // slots the last two would be given null, and with more heroes than slots the surplus is
        // left out.
        for (var i = 0; i < list._heroSlot.Length; i++)
            HeroSlots.Fill(list._heroSlot[i], i, i < heroes.Count ? heroes[i] : null);
    }

    /// <summary>
    /// Waits until the roster is up before returning the game, so that a caller can chain a tap on
    /// a button inside it, as the "-manage" exhibit does.
    /// </summary>
    static TestGame OpenRoster(TestGame game)
    {
        game.Tap("HeroButton").WaitFor<AllHeroPanel>();
        return game;
    }

    /// <summary>
    /// The filter callback ignores what is chosen, so confirming the popup changes nothing in the
    /// exhibit. The heroes offered are those of unit type Hero.
    /// </summary>
    static void OpenSelect() =>
        Dialogs.CreatePopup(
            "HeroBatchManageSelectPopup",
            "{HeroBatchSelection}",
            [
                (Action<RosterRules.Filter>)(_ => { }),
                HeroBatchManageSelectPopup.ParentType.AllHeroList,
                MyAccountInfo.Instance.GetAllHeroDataByUnitType(UnitType.Hero),
            ],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Serves the extract, reinforce and protect forms of one popup. The heroes of the given grade
    /// fill it, and the same arguments go to all three forms.
    /// </summary>
    static void OpenConfirm(HeroBatchManageConfirmPopupType type, int evolveGrade)
    {
        var heroes = HeroesAt(evolveGrade);
        var usage = new Dictionary<string, int>();
        // The dictionary starts empty and is passed here first, then on to the popup, so this call
        // has to come before the popup is created.
        AllHeroListPanel.GetUsingCountOfExpBook(heroes, usage);
        // The last arm takes every type other than Extract and Reinforce, so a new type would
        // appear under the protect title until it has an arm of its own.
        var title = type switch
        {
            HeroBatchManageConfirmPopupType.Extract => "{HeroBatchExtraction}",
            HeroBatchManageConfirmPopupType.Reinforce => "{HeroBatchReinforce}",
            _ => "{HeroBatchProtect}",
        };
        // The level passed is three above that of the first hero, so a first hero at level 1 gives
        // 4. An empty list would throw here.
        Dialogs.CreatePopup(
            "HeroBatchManageConfirmPopup",
            title,
            [type, (Action)(() => { }), heroes[0].Level.Value + 3, heroes, usage],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    /// <summary>
    /// Takes the first hero of the grade and throws if there is none. The confirm callback is
    /// empty, so the hero is not given up through it.
    /// </summary>
    static void OpenOnHero(string popup, string title, int evolveGrade) =>
        Dialogs.CreatePopup(
            popup,
            title,
            [HeroesAt(evolveGrade)[0], (Action)(() => { })],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Copies the matches into a new list in account order, which lets callers index and count
    /// them. No match gives an empty list, not null.
    /// </summary>
    static List<HeroData> HeroesAt(int evolveGrade) =>
        [
            .. MyAccountInfo
                .Instance.GetAllHeroDataByUnitType(UnitType.Hero)
                .Where(hero => hero.EvolveGrade.Value == evolveGrade),
        ];
}
