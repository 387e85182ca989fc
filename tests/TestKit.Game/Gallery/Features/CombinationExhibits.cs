using Verdanel.Client.Combination;
using Verdanel.Client.Core;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The forge: its recipes, its materials' catalogue, a recipe's materials and the popup that picks heroes.</summary>
sealed class CombinationExhibits() : FeatureExhibits("combination")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            // A player with a few shards, enough for some of the season's recipes, whose dots say which.
            OnForge("CombinationSystemPanel", game => ChooseFirstRecipe(), CombinationStock.FewShards),
            OnForge(
                "CombinationSystemPanel-materials",
                _ =>
                {
                    var panel = CombinationSystemPanel.Instance;
                    panel.TabList_.SelectTabButtonWithClickEvent(panel.TabList_.GetTabButtonCount() - 1);
                }
            ),
            OnForge("CombinationSystemMaterialPanel", game => OpenRecipe(game, "CommonTrio")),
            OnForge("CombinationSystemMaterialPanel-equipment", game => OpenRecipe(game, "MilitiaForge")),
            OnForge("CombinationSystemMaterialPanel-shards", game => OpenRecipe(game, "StarChest")),
            OnForge(
                "CombinationSystemMaterialSelectPopup",
                game =>
                {
                    OpenRecipe(game, "CommonTrio");
                    var material = CombinationSystemMaterialPanel.Instance;
                    var slot = material.MaterialInfos[3];
                    // One hero is chosen already, to show how a chosen one looks beside the others.
                    var first = material
                        .GetAvailableMaterialHeroDatas(slot)
                        .MinBy(hero => hero.GetCsvValue("Name").Value, StringComparer.Ordinal)!;
                    material.PrivateSelectMaterial(
                        slot,
                        [
                            new JSONClass
                            {
                                ["Type"] = "Hero",
                                ["Id"] = first.HeroId,
                                ["Count"] = 1,
                            },
                        ]
                    );
                    material.DisplayMaterialSelectPopup(slot);
                    game.WaitFor<CombinationSystemMaterialSelectPopup>();
                    game.RunSeconds(0.5);
                }
            ),
        ];

    static void ChooseFirstRecipe()
    {
        if (Scenes.FindAll<CombinationSystemItem>().FirstOrDefault(item => item.IsShow()) is { } item)
            CombinationSystemPanel.Instance.OnClickCombinationSystemItem(item);
    }

    static void OpenRecipe(TestGame game, string index)
    {
        PanelLayerManager.Instance.ShowPanel(
            PanelType.CombinationSystemMaterial,
            null,
            [Client.Tables.CombinationSystemInfo.Get(index)]
        );
        game.WaitFor<CombinationSystemMaterialPanel>();
        game.RunSeconds(0.6);
    }

    static Exhibit OnForge(string name, Action<TestGame> open, Action<Player>? stock = null) =>
        Show(
            name,
            () => TestGame.InLobby(stock ?? CombinationStock.Materials),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.CombinationSystem);
                game.WaitFor<CombinationSystemPanel>();
                game.RunSeconds(0.6);
                open(game);
                game.RunSeconds(0.4);
            }
        ) with
        {
            Seconds = 1,
        };
}

/// <summary>What a player may bring to the forge.</summary>
public static class CombinationStock
{
    /// <summary>Common heroes and a Pipkin for the hero recipe, swords and armour for the forge, shards for the chest.</summary>
    public static void Materials(Player player) =>
        player.Grant(
            new Goods("Hero", "tuckle_1"),
            new Goods("Hero", "wren_1"),
            new Goods("Hero", "pipkin_1"),
            new Goods("Equipment", "MilitiaSword"),
            new Goods("Equipment", "MilitiaSword"),
            new Goods("Equipment", "PaddedJerkin"),
            new Goods("Shard", "StarShard", 12),
            new Goods("Shard", "MoonShard", 30),
            Goods.Of(Currency.Gold, 50000),
            Goods.Of(Currency.MagicGem, 500)
        );

    /// <summary>Two star shards and four moon shards: enough for a few of the season's recipes, not for most.</summary>
    public static void FewShards(Player player) =>
        player.Grant(
            new Goods("Shard", "StarShard", 2),
            new Goods("Shard", "MoonShard", 4),
            Goods.Of(Currency.Gold, 50000),
            Goods.Of(Currency.MagicGem, 500)
        );
}
