using Verdanel.Client.Combination;
using Verdanel.Client.Heroes;

namespace Verdanel.Journeys;

public sealed class CombinationJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    [Fact]
    public void A_chest_is_forged_from_shards_and_the_collection_opens_from_a_shortcut_and_both_are_there_at_the_next_start()
    {
        using var game = TestGame.InLobby(TestKit.CombinationStock.Materials);
        var stars = Account.GetShardCount("StarShard");
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.CombinationSystem);
        var forge = game.WaitFor<CombinationSystemPanel>();
        game.RunSeconds(0.5);
        game.Tap(forge.TabList_.GetTabButton(forge.TabList_.GetIndexByEventValue("RandomBox"))!.Node).RunFrames(2);
        var chest = Scenes.FindAll<CombinationSystemItem>().First(item => item.IsShow());
        game.Tap(chest.Button).RunFrames(2);
        Assert.True(forge.SelectItemButton.IsInteractable);
        game.Tap(forge.SelectItemButton);

        // Shards are taken from the inventory by themselves, so the recipe is ready at once.
        var materials = game.WaitFor<CombinationSystemMaterialPanel>();
        game.RunSeconds(0.5);
        Assert.All(materials.MaterialInfos.Where(slot => slot.Node.IsActive), slot => Assert.True(slot.Ready.IsActive));
        game.Tap(materials.CostButton_);
        var confirm = game.WaitFor<PropertyIconConfirmPopup>();
        game.Tap(confirm.CostButton_);
        game.RunUntil(() => CommonRewardComplexPopup.Instance is { } popup && !popup.WaitingForServer.IsActive);
        Assert.Equal(stars - 10, Account.GetShardCount("StarShard"));
        var usage = Account.CombinationUsagesByCombinationSystemIndex["StarChest"];
        Assert.Equal(1, usage["MonthlyCombinationCount"].AsInt);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);
        Assert.Contains("1", forge.CombinationUsageLimitText.Value);

        // Back in the lobby, the hero stage's shortcut opens the collection.
        PanelLayerManager.Instance.HideAllPanels();
        game.RunSeconds(1);
        game.Tap("QuickCollection");
        game.WaitFor<CollectionPanel>();

        game.Relaunch();
        game.Launch().PassTitle();
        game.AwaitLobby();
        game.RunUntil(() => Account.CombinationUsagesByCombinationSystemIndex.ContainsKey("StarChest"));
        Assert.Equal(stars - 10, Account.GetShardCount("StarShard"));
    }
}
