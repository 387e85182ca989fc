using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>The armory's pieces and the storage's cards in the manage mode: their ticks, their wearers and their names.</summary>
public sealed class PickTickJourneys
{
    // The tick stood inside the icon's top right corner, over a ring's gem or a sword's tip, the wearer's portrait
    // under it on the stars; a long set name ("Grovekeeper's Vow") shrank to letters that did not read on a small
    // window.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_picked_pieces_tick_keeps_to_its_icons_rim_its_wearer_off_the_stars_and_its_set_reads(
        int width,
        int height
    )
    {
        using var game = TestGame.InLobby(player =>
        {
            Recruits.Add(player, 2);
            EquipmentStock.Add(player, 48);
            EquipmentStock.Dress(player);
        });
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        game.Tap("EquipmentButton").WaitFor<AllEquipmentListPanel>();
        game.RunFrames(2);
        game.Tap(AllEquipmentListPanel.Instance.ManageModeButton);
        game.RunSeconds(0.5);
        var cells =
            AllEquipmentListPanel.Instance.EquipmentListDisplayedLayout.GetAllUsingItems<AllEquipmentListItem>();
        Assert.Contains(cells, cell => cell.HeroPortraitImage.Node.IsActive);
        Assert.Contains(cells, cell => cell.SetNameText.Value.Contains("Grovekeeper"));
        foreach (var cell in cells)
        {
            var icon = cell.EquipmentIcon.Node.Box.Bounds;
            var tick = cell.CheckBoxToggle.Node.Box.Bounds;
            Assert.True(cell.CheckBoxToggle.Node.IsActive, "A piece in the manage mode shows no tick.");
            Assert.True(icon.Right - tick.Left <= 8, $"The tick at {tick} reaches into the icon at {icon}.");
            Assert.True(tick.Top >= icon.Top - 0.5f, $"The tick at {tick} stands off the icon's top at {icon}.");
            if (cell.HeroPortraitImage.Node.IsActive)
            {
                var portrait = cell.HeroPortraitImage.Node.Box.Bounds;
                Assert.True(
                    portrait.Top <= tick.Bottom + 0.5f,
                    $"The portrait at {portrait} meets the tick at {tick}."
                );
                // The stars run along the icon's foot, a fifth of its height.
                Assert.True(
                    portrait.Bottom >= icon.Bottom + icon.Height / 5,
                    $"The portrait at {portrait} lies on the stars of the icon at {icon}."
                );
            }
            var name = cell.SetNameText;
            if (!name.Node.IsActive)
                continue;
            Assert.False(name.Overflows, $"\"{name.Value}\" runs out of its line.");
            Assert.True(name.ShownFontSize >= TextSize.Tiny, $"\"{name.Value}\" is set at {name.ShownFontSize}.");
        }
    }

    // A stored hero's tick floated in the middle of the card, beside its role.
    [Fact]
    public void A_stored_heros_tick_stands_on_its_cards_corner()
    {
        using var game = TestGame.InLobby(player =>
        {
            Recruits.Add(player, 4);
            var spare = player.Belongings.Heroes[^1];
            player.Belongings.Heroes.Remove(spare);
            player.State<HeroBarracks>().HeroSubInventories.Add(new() { InventoryNumber = 1, Heroes = [spare] });
        });
        game.Tap("EquipmentButton").WaitFor<AllEquipmentListPanel>();
        game.Tap("ShowSubInventoryButton").WaitFor<SubInventoryPanel>();
        game.RunFrames(3);
        game.Choose("SubInventoryDropDown", 0).RunFrames(2);
        var card = SubInventoryPanel.Instance.HeroContainer.DisplayedLayout.GetRowOfEntry<AllHeroListItem>(0)!;
        var frame = card.Node.Box.Bounds;
        var tick = card.CheckBoxToggle.Node.Box.Bounds;
        Assert.True(card.CheckBoxToggle.Node.IsActive);
        Assert.True(
            tick.Right >= frame.Right && tick.Top >= frame.Top,
            $"The tick at {tick} is not on the top right corner of the card at {frame}."
        );
        Assert.True(
            tick.Left >= card.CombatPowerText.Node.Box.Bounds.Right,
            $"The tick at {tick} covers the power's figure at {card.CombatPowerText.Node.Box.Bounds}."
        );
    }
}
