/*
 * Shows the costume panel and the costume list for a hero the player has and for one it lacks.
 * Each exhibit starts from the same Wardrobe player, and Open or OpenList looks up a copy of the
 * hero in the client's account and passes its id on, with the hero's index beside it.
 */
using Verdanel.Client;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The wardrobe, for a hero that the player has twice and for one that it lacks, and its list of costumes.</summary>
sealed class CostumeExhibits() : FeatureExhibits("costumes")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("CostumePanel", Wardrobe, _ => Open("corvane", 0)) with
            {
                Seconds = 1,
            },
            Show("CostumePanel-worn", Wardrobe, _ => Open("corvane", 1)) with
            {
                Seconds = 1,
            },
            Show("CostumePanel-lacking", Wardrobe, _ => Open("tuckle", 1)) with
            {
                Seconds = 1,
            },
            Show("CostumeListPopup", Wardrobe, _ => OpenList("corvane")),
            Show("CostumeListPopup-lacking", Wardrobe, _ => OpenList("tuckle")),
        ];

    /// <summary>Two copies of corvane, one of them dressed in the costume that the player owns; no tuckle.</summary>
    static TestGame Wardrobe() =>
        TestGame.InLobby(player =>
        {
            var granted = player.Grant(
                new Goods("Hero", "corvane_2"),
                new Goods("Hero", "corvane_2"),
                new Goods("Costume", "corvane_Costume1")
            );
            // The granted goods are read back in the order they were asked for: entry 1 is the
            // second corvane and entry 2 the costume. Adding goods ahead of them would shift both
            // numbers.
            player.Belongings.Heroes[granted[1].Id!].CostumeId = granted[2].Id!;
        });

    static void Open(string heroIndex, int order)
    {
        // A hero the player lacks yields null here, and the panel then gets an empty id. For
        // tuckle, only the index tells it which hero to show.
        var copy = MyAccountInfo.Instance.GetAllHeroDataByIndex(heroIndex).FirstOrDefault();
        PanelLayerManager.Instance.ShowPanel(
            PanelType.Costume,
            () =>
            {
                CostumePanel.Instance.Init(copy?.HeroId ?? "", heroIndex);
                // The order is set after Init has named the hero whose costumes it counts.
                CostumePanel.Instance.SelectedCostumeOrder = order;
            }
        );
    }

    static void OpenList(string heroIndex)
    {
        var copy = MyAccountInfo.Instance.GetAllHeroDataByIndex(heroIndex).FirstOrDefault();
        Dialogs.CreatePopup(
            "CostumeListPopup",
            "{CostumeListPopupTitle}",
            [copy?.HeroId ?? "", heroIndex, CostumeRules.CostumesOf(heroIndex)]
        );
    }
}
