using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class EquipmentSummonSuccessJourneys
{
    static JSONNode Reward(string type, string index) => new JSONClass { ["Type"] = type, ["Index"] = index };

    static EquipmentSummonSuccessPanel Panel => EquipmentSummonSuccessPanel.Instance;

    [Fact]
    public void A_legendary_piece_is_revealed_after_its_omen_and_closing_tells_the_caller_once()
    {
        using var game = InventoryStock.OpenInventory(InventoryStock.Stocked());
        var closed = 0;
        EquipmentSummonSuccessPanel.Show(() => closed++, Reward("Hero", "DawnBlade"), "");
        game.RunFrames(2);
        Assert.Null(EquipmentSummonSuccessPanel.InstanceOrNull?.RewardInfo);

        EquipmentSummonSuccessPanel.Show(() => closed++, Reward("Equipment", "TempestTorc"), "");
        game.RunFrames(2);
        Assert.True(Panel.PrecedingEffectContainer.IsActive);
        Assert.False(Panel._description._object.IsActive);
        // The omen only says what is coming: there is nothing to confirm until the piece is shown.
        Assert.Equal("Something rare answers the call...", game.TextOf("EquipmentSummonSuccessPanel/OmenLine"));
        Assert.False(game.CanTap("EquipmentSummonSuccessPanel/ConfirmButton"));
        game.RunSeconds(3.5);
        Assert.True(Panel._description._object.IsActive);
        Assert.True(game.CanTap("EquipmentSummonSuccessPanel/ConfirmButton"));
        Assert.Equal("A new accessory!", Panel._description._text.Value);
        Assert.Equal("Torc", Panel.Name.Value);
        game.RunSeconds(5);
        Assert.True(Panel.RaritySummonEffectUIFxContainer.UIFxs[0].IsLive);
        Assert.True(Panel.SummonFrontEffectUIFxContainer.UIFxs[0].IsLive);

        game.Tap(Panel.ConfirmButton).RunFrames(2);
        Assert.Equal(1, closed);
        Assert.False(Panel.Node.IsActive);
    }

    [Fact]
    public void Closing_during_the_omen_stops_the_reveal_and_still_tells_the_caller_once()
    {
        using var game = InventoryStock.OpenInventory(InventoryStock.Stocked());
        var closed = 0;
        EquipmentSummonSuccessPanel.Show(() => closed++, Reward("Equipment", "DawnBlade"), "{Summon_NewEquipment}");
        game.RunFrames(2);
        PanelLayerManager.Instance.HideCurrentPanel(false);
        game.RunSeconds(4);
        Assert.Equal(1, closed);
        Assert.False(Panel._description._object.IsActive);
    }
}
