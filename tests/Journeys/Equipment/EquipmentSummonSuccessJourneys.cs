/*
 * Opens the summon success panel over a stocked inventory through its static Show, and checks the
 * reveal at chosen moments. The reveal runs on game time, so a test moves it on itself: two frames
 * after Show the omen is up, and 3.5 seconds later the piece's description has taken its place.
 * The panel is reached through its singleton, and the callbacks given to Show only add to a local
 * counter. Two tests follow the flow to its close; the third compares drawn bounds in three window
 * sizes.
 */
using Verdanel.Client.Equipment;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Journeys.CastlePainting;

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
        // A Hero reward leaves no reward on the panel. The null-conditional read lets this pass as
        // well when no panel has been created, which is why it does not go through Panel.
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
        // Both calls to Show add to the same counter, so 1 means that only one callback has run by
        // now, and only once.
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
        // Runs past the 3.5 seconds at which an undisturbed reveal shows its description, so a
        // reveal still going after the close would be caught below.
        game.RunSeconds(4);
        Assert.Equal(1, closed);
        Assert.False(Panel._description._object.IsActive);
    }

    // The revealed piece's card hides the temple of its painting whole, at every window's shape, and so does the
    // omen's card once it has drawn near.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_revealed_card_hides_the_temple_whole(int width, int height)
    {
        using var game = InventoryStock.OpenInventory(InventoryStock.Stocked());
        Screen.Size = new(width, height);
        game.RunFrames(3);
        EquipmentSummonSuccessPanel.Show(null, Reward("Equipment", "TempestTorc"), "");
        game.RunFrames(2);
        var omen = Panel.Node.Subtree(includeInactive: false).First(node => node.Name == "OmenCard");
        var painting = Panel.Node.Subtree(includeInactive: false).First(node => node.Name == "Backdrop");
        var temple = Assert.Single(Inspection.LandmarksOn(painting.Require<Image>())).Bounds;
        // As it stands once it has drawn near, at its full size.
        var drawing = omen.Children[^1].Box.Bounds;
        // Two frames in, the card is still drawn at a reduced scale. Dividing by that scale gives
        // the full size: 150 wide at a scale of 0.5 becomes 300. The rectangle is then laid around
        // the same center.
        var size = drawing.Size / omen.LocalScale.X;
        var omenCard = new Rect(drawing.Center - size / 2, size);
        Assert.True(Holds(omenCard, temple), $"The omen's card at {omenCard} does not hide the temple at {temple}");

        game.RunSeconds(8);
        var backdrop = Panel.Node.Subtree(includeInactive: false).First(node => node.Name == "Backdrop");
        // The temple is measured again, because the painting may stand elsewhere once the piece is
        // revealed.
        temple = Assert.Single(Inspection.LandmarksOn(backdrop.Require<Image>())).Bounds;
        var card = Panel.ProductCardAttacher.Node.Box.Bounds;
        Assert.True(Holds(card, temple), $"The card at {card} does not hide the temple at {temple}");
    }
}
