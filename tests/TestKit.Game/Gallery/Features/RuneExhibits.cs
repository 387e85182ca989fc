/*
 * Shows the rune tab of the hero screen, the popups reached from it and the rune collection. The
 * player starts with no added runes, with a stock from WithRunes, or with that stock and a rune
 * already worn from WithWornRune. Most popup exhibits open the tab first and let it run briefly,
 * so that the popup lies over it. FirstHero supplies the hero for both tab and popup, which keeps
 * them on the same one.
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

/// <summary>The hero screen's rune tab and the rune popups.</summary>
sealed class RuneExhibits() : FeatureExhibits("runes")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("HeroRunePanel", () => TestGame.InLobby(WithRunes), _ => OpenTab()) with
            {
                Seconds = 2,
            },
            Show("HeroRunePanel-empty", () => TestGame.InLobby(), _ => OpenTab()) with
            {
                Seconds = 2,
            },
            Show(
                "RuneInfoPopup",
                () => TestGame.InLobby(WithRunes),
                game =>
                {
                    OpenTab();
                    game.RunSeconds(0.5);
                    var hero = FirstHero();
                    // Needs a stock of runes: with an empty product list the index would throw,
                    // hence WithRunes above.
                    var stack = MyAccountInfo.Instance.GetRuneProductList()[0];
                    OpenInfo(hero, stack["Id"].Value, -1, stack["Index"].Value, RuneInfoPopup.OpenType.Equip);
                }
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "RuneInfoPopup-take-off",
                () => TestGame.InLobby(WithWornRune),
                game =>
                {
                    OpenTab();
                    game.RunSeconds(0.5);
                    var hero = FirstHero();
                    // The worn rune is addressed by slot 0, the one WithWornRune fills, and not by
                    // an owned stack. Its index is read from the hero, so it follows whatever rune
                    // is put there.
                    OpenInfo(hero, "", 0, hero.Runes.Value[0]["Index"].Value, RuneInfoPopup.OpenType.TakeOff);
                }
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "RuneSlotColorChangePopup",
                () => TestGame.InLobby(WithWornRune),
                game =>
                {
                    OpenTab();
                    game.RunSeconds(0.5);
                    Dialogs.CreatePopup(
                        "RuneSlotColorChangePopup",
                        "{RuneSlotColorChange}",
                        [FirstHero()],
                        new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                    );
                }
            ) with
            {
                Seconds = 1.5,
            },
            Show("RuneCombinePopup", () => TestGame.InLobby(WithRunes), _ => OpenCombine("Might3")) with
            {
                Seconds = 1.5,
            },
            Show("RuneCombinePopup-first-grade", () => TestGame.InLobby(WithRunes), _ => OpenCombine("Haste1")) with
            {
                Seconds = 1.5,
            },
            Show("RuneCollectionPanel", () => TestGame.InLobby(), game => CollectionPage(game, "Rune", 3)) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>The collection screen at a page of its own, at one of the page's colour tabs.</summary>
    public static void CollectionPage(TestGame game, string tab, int colourTab)
    {
        // Goes from the outside in: the panel must exist before its vertical tab can be chosen,
        // and that page gets a frame before its own filter tabs are used.
        PanelLayerManager.Instance.ShowPanel(PanelType.Collection);
        var screen = game.WaitFor<CollectionPanel>();
        game.RunFrames(2);
        screen.VerticalTabList.SelectTabButtonWithClickEvent(screen.VerticalTabList.GetIndexByEventValue(tab));
        game.RunFrames(1);
        // Any tab other than "Rune" is taken to be the equipment seal page. A third page with
        // filters would need its own case here.
        var page =
            tab == "Rune"
                ? screen.RuneCollectionPanel.FilterTabList
                : screen.EquipmentSealCollectionPanel.FilterTabList;
        page.SelectTabButtonWithClickEvent(colourTab);
    }

    /// <summary>
    /// Takes the index of the rune to combine. WithRunes grants one Might3 and five Haste1, the two
    /// that the exhibits pass.
    /// </summary>
    static void OpenCombine(string index) =>
        Dialogs.CreatePopup("RuneCombinePopup", "{RuneCombination}", [index], new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON));

    static void OpenInfo(HeroData hero, string runeId, int slot, string index, RuneInfoPopup.OpenType type) =>
        Dialogs.CreatePopup(
            "RuneInfoPopup",
            "{RuneInfo}",
            [hero, runeId, slot, Tables.RuneInfo.Get(index), type, null],
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    static HeroData FirstHero() => MyAccountInfo.Instance.GetAllHeroData()[0];

    /// <summary>
    /// The data is set in a callback given to ShowPanel, so HeroManagePanel.Instance and the first
    /// hero are looked up when that callback runs and not before.
    /// </summary>
    static void OpenTab() =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(FirstHero(), HeroManageType.Rune)
        );

    // Runes of every colour and several grades, so that some fit the hero's slots and some are dimmed.
    static void WithRunes(Player player) =>
        player.Grant(
            new Goods("Rune", "Might1", 4),
            new Goods("Rune", "Might3", 1),
            new Goods("Rune", "Vigor2", 2),
            new Goods("Rune", "Fortune1", 3),
            new Goods("Rune", "Fortune4", 1),
            new Goods("Rune", "Haste1", 5),
            new Goods("Rune", "Haste5", 1)
        );

    // The first hero's slots are red, green and gold, and its red slot holds a rune.
    static void WithWornRune(Player player)
    {
        WithRunes(player);
        // Replaces the hero's whole set of slots, and needs a player with at least one hero. The
        // worn Might3 is written in directly, so the one granted above stays in stock. The red
        // slot must remain first and filled, as the take-off exhibit reads slot 0.
        player.Belongings.Heroes[0].Runes = [new("Red", "Might3"), new("Green"), new("Gold")];
    }
}
