using Verdanel.Client.Heroes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The collection's sets, the sum of their bonuses, and the viewer's collection rewards.</summary>
sealed class HeroCollectionExhibits() : FeatureExhibits("hero-collection")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "HeroCollectionSetPanel",
                () => TestGame.InLobby(Collector),
                _ => PanelLayerManager.Instance.ShowPanel(PanelType.HeroCollectionSet)
            ) with
            {
                Seconds = 2,
            },
            Show(
                "HeroCollectionSetStatSumPopup",
                () => TestGame.InLobby(SetsCollector),
                _ =>
                    Dialogs.CreatePopup(
                        "HeroCollectionSetStatSumPopup",
                        "{HeroCollectionSetStatSumButton}",
                        [],
                        new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN)
                    )
            ),
            Show(
                "HeroViewerPanel-rewards",
                () => TestGame.InLobby(Collector),
                _ =>
                    PanelLayerManager.Instance.ShowPanel(
                        PanelType.HeroViewer,
                        () => HeroViewerPanel.Instance.Init("corvane", false)
                    )
            ) with
            {
                Seconds = 2,
            },
        ];

    /// <summary>
    /// The hill folk had, and their first step received; the fjord's heroes had, its step waiting; corvane raised to
    /// the top of grade 4 twice and rewarded once.
    /// </summary>
    public static void Collector(Player player)
    {
        var collection = player.State<HeroCollection>();
        foreach (var hero in new[] { "pipkin", "posy", "grumbo", "maressa", "hildrun", "corallie" })
            collection.HeroCollections.Add(new(hero, 4));
        collection.HeroCollections.Add(new("corvane", 4, Count: 2, UsedCount: 1));
        collection.HeroCollections.Add(new("corvane", 5, Count: 1));
        collection.HeroCollectionSets.Add(new("HillFolk", 1));
    }

    /// <summary>A collector further on, with the second step of three sets received, whose bonuses add up.</summary>
    static void SetsCollector(Player player)
    {
        Collector(player);
        var sets = player.State<HeroCollection>().HeroCollectionSets;
        sets.Clear();
        sets.AddRange([new("HillFolk", 2), new("TideAndFjord", 2), new("Workshop", 2)]);
    }
}
