/*
 * Shows the costume shop to a player who has been granted two heroes, so that the heroes it owns
 * and those it lacks both appear.
 */
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The costume shop's heroes: the player's own, then greyed those the player lacks.</summary>
sealed class CostumeShopExhibits() : FeatureExhibits("costume-shop")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "CostumeShopPanel",
                () =>
                    TestGame.InLobby(player =>
                        player.Grant(new Goods("Hero", "tockwell_2"), new Goods("Hero", "corvane_2"))
                    ),
                game =>
                {
                    PanelLayerManager.Instance.ShowPanel(PanelType.CostumeShop);
                    game.WaitFor<CostumeShopPanel>();
                    // Once the panel exists, three more frames are run before the exhibit's one
                    // second begins.
                    game.RunFrames(3);
                }
            ) with
            {
                Seconds = 1,
            },
        ];
}
