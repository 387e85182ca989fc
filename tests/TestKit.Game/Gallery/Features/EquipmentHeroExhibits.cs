/*
 * Stages the hero screen's equipment tab and the popups that inspect, replace or automatically put
 * on a hero's equipment. Outfitted seeds the player on the LocalWorld side; the helpers then read
 * the result back through the client's MyAccountInfo, naming heroes by position and pieces by
 * kind. The info, replace and auto-put exhibits open the tab first and run half a second, so that
 * each popup comes up over the hero screen as it does in play.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The hero screen's equipment tab and slots, and the popups of one piece on a hero.</summary>
sealed class EquipmentHeroExhibits() : FeatureExhibits("equipment-hero")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("HeroEquipmentPanel", () => TestGame.InLobby(Outfitted), _ => OpenTab()) with
            {
                Seconds = 2,
            },
            Show(
                "HeroEquipmentPanel-sets",
                () => TestGame.InLobby(Outfitted),
                game =>
                {
                    OpenTab();
                    game.RunSeconds(0.5);
                    // Reaches through HeroManagePanel.Instance, so the tab must already be open.
                    // Index 6 is the seventh filter tab, counted from zero.
                    HeroManagePanel.Instance.HeroEquipmentPanel_.EquipmentFilterTabList.SelectTabButton(6, true);
                }
            ) with
            {
                Seconds = 2,
            },
            Show("HeroEquipmentPanel-empty", () => TestGame.InLobby(), _ => OpenTab()) with
            {
                Seconds = 2,
            },
            Show("EquipmentInfoPopup", () => TestGame.InLobby(Outfitted), game => Info(game, 1, "StarStave")) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentInfoPopup-worn",
                () => TestGame.InLobby(Outfitted),
                game => Info(game, 0, "WardenPlate")
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentInfoPopup-no-hero",
                () => TestGame.InLobby(Outfitted),
                game => Info(game, -1, "DawnBlade")
            ) with
            {
                Seconds = 1.5,
            },
            Show("EquipmentReplacePopup", () => TestGame.InLobby(Outfitted), game => Replace(game, 0, "StarStave")) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentReplacePopup-from-another-hero",
                () => TestGame.InLobby(Outfitted),
                game => Replace(game, 1, "WardenPlate")
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentAutoPutPopup",
                () => TestGame.InLobby(Outfitted),
                game =>
                {
                    OpenTab();
                    game.RunSeconds(0.5);
                    Dialogs.CreatePopup("EquipmentAutoPutPopup", "{EquipmentAutoPutTitle}", [Hero(0)]);
                }
            ) with
            {
                Seconds = 1.5,
            },
        ];

    /// <summary>
    /// Position counts from zero in the order the client lists heroes, and a position past the end
    /// throws. Position 1 needs a second hero, which Outfitted grants.
    /// </summary>
    static HeroData Hero(int position) => MyAccountInfo.Instance.GetAllHeroData()[position];

    /// <summary>
    /// Index names the kind of a piece, not the single piece, so with duplicates this returns
    /// whichever comes first. First throws when the player owns none of that kind, so a name used
    /// above must also be granted in Outfitted.
    /// </summary>
    static JSONNode Piece(string index) =>
        MyAccountInfo.Instance.Equipments.Value.Values.First(piece => piece["Index"].Value == index);

    /// <summary>
    /// The hero is set in the callback handed to ShowPanel, not before the call, because it is set
    /// through the panel's own Instance.
    /// </summary>
    static void OpenTab() =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(Hero(0), HeroManageType.Equipment)
        );

    /// <summary>
    /// A negative hero stands for no hero: -1 with "DawnBlade" opens the popup with null, while 0
    /// with "WardenPlate" shows the plate on its wearer.
    /// </summary>
    static void Info(TestEngine game, int hero, string index)
    {
        OpenTab();
        game.RunSeconds(0.5);
        EquipmentInfoPopup.Open(hero < 0 ? null : Hero(hero), Piece(index), false);
    }

    /// <summary>
    /// Passes the hero's and the piece's ids, where Info passes the objects. Hero 0 with
    /// "StarStave" takes a piece from the bag; hero 1 with "WardenPlate" asks for one that hero 0
    /// already wears.
    /// </summary>
    static void Replace(TestEngine game, int hero, string index)
    {
        OpenTab();
        game.RunSeconds(0.5);
        Dialogs.CreatePopup(
            "EquipmentReplacePopup",
            "{Equipment_WindowTitle_Replace}",
            [Hero(hero).HeroId, Piece(index)["Id"].Value, ""]
        );
    }

    /// <summary>The first hero wears a weapon and a plate of the warden set; the bag holds a piece of each slot more.</summary>
    public static void Outfitted(Player player)
    {
        // The results are read by position below, in the order of these arguments: granted[0] is
        // the hero, granted[1] the sword and granted[2] the plate. Put new goods at the end, or
        // the first hero will be dressed in the wrong pieces.
        var granted = player.Grant(
            new Goods("Hero", "fenlis_3"),
            new Goods("Equipment", "MilitiaSword"),
            new Goods("Equipment", "WardenPlate"),
            new Goods("Equipment", "StarStave"),
            new Goods("Equipment", "DawnBlade"),
            new Goods("Equipment", "RamblerBoots"),
            new Goods("Equipment", "DewEarrings"),
            new Goods("Equipment", "TideAmulet"),
            new Goods("Equipment", "EmberRing")
        );
        var first = player.Belongings.Heroes[0];
        // Slot 0 takes the weapon and slot 1 the plate. The ids come from the grant because a hero
        // refers to one particular piece, not to a kind.
        first.EquipmentIds[0] = granted[1].Id!;
        first.EquipmentIds[1] = granted[2].Id!;
    }
}
