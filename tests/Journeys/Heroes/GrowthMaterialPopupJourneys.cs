/*
 * Opens the promotion, evolve and awakening material popups in a lobby game, once with a material
 * that some stage gives and, where the table has one, once with a material that no stage gives. A
 * wrapper around the network's delivery counts the replies from /time-rift, and the stage table
 * says which materials drop. The test compares the live state of the stage list and the warning
 * line with that answer, and the count with the case's expected number.
 */
using Verdanel.Client.Heroes;

namespace Verdanel.Journeys;

public sealed class GrowthMaterialPopupJourneys
{
    [Theory]
    [InlineData(nameof(PromotionMaterialPopup), "PromotionMaterial", PromotionMaterialPopup.Max_RewardGameListCount, 0)]
    [InlineData(nameof(EvolveMaterialPopup), "EvolveMaterial", EvolveMaterialPopup.Max_RewardGameListCount, 1)]
    [InlineData(nameof(AwakeningMaterialPopup), "AwakeningMaterial", AwakeningMaterialPopup.Max_RewardGameListCount, 1)]
    public void A_material_popup_lists_stages_only_where_some_give_the_material_and_only_two_read_the_time_rift(
        string popup,
        string productType,
        int stageCount,
        int timeRiftReads
    )
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(2);
        var reads = 0;
        var network = Runtime.Get<Network>();
        var deliver = network.Delivery;
        // The reply is counted and then handed to the delivery that was in place, so the client
        // still receives it.
        network.Delivery = (from, reply) =>
        {
            if (from.AbsolutePath == "/time-rift")
                reads++;
            deliver(from, reply);
        };
        var materials = JSONManager.GetJSONNodeByProductType(productType).Keys.ToList();
        bool Drops(string material) => Tables.PveGameInfo.GetPveGameListForRewardObtain(material, stageCount).Count > 0;
        // First throws when no material drops, so a case can't pass without trying a filled list.
        var given = materials.First(Drops);
        // Shown as each is, and the list's place left to the line that says why it is empty.
        foreach (var material in (string?[])[given, materials.FirstOrDefault(material => !Drops(material))])
        {
            if (material is null)
                continue;
            // Leaves out replies that came in the lobby or during the previous round.
            reads = 0;
            DialogManager.Instance.CreatePopup(popup, "{Inventory_PromotionMaterial}", [material]);
            game.RunSeconds(1);
            var shown = Scenes.FindAll<PopupBase>().Single(one => one.GetType().Name == popup);
            var (list, line) = shown switch
            {
                PromotionMaterialPopup one => (one.RewardGameListScrollView, one.ObtainPlaceWarningTextForCampaign),
                EvolveMaterialPopup one => (one.RewardGameListScrollView, one.ObtainPlaceWarningTextForCampaign),
                AwakeningMaterialPopup one => (one.RewardGameListScrollView, one.ObtainPlaceWarningTextForCampaign),
                _ => throw new InvalidOperationException(popup),
            };
            Assert.Equal((Drops(material), !Drops(material)), (list.Node.IsLive, line.Node.IsLive));
            Assert.Equal(timeRiftReads, reads);
            DialogManager.Instance.Destroy(popup);
            game.RunSeconds(1);
        }
    }
}
