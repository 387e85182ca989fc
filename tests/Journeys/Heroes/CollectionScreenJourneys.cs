/*
 * Walks down the collection screen's column of tabs and checks their order, the page each tapped
 * tab brings forward, and the return to the first tab when the hero collection announces a change.
 * After a tab change the pages are told apart by the alpha of their GroupAlpha, 1 for the page
 * shown and 0 for one hidden.
 */
using Verdanel.Client.Heroes;

namespace Verdanel.Journeys;

public sealed class CollectionScreenJourneys
{
    [Fact]
    public void The_tabs_follow_the_rarities_and_a_change_of_the_hero_collection_brings_back_the_first_one()
    {
        using var game = TestGame.InLobby();
        game.Tap("NavigationMenuIcon").Tap("CollectionButton");
        var screen = game.WaitFor<CollectionPanel>();
        game.RunFrames(3);
        var tabs = screen.VerticalTabList;
        var values = Enumerable.Range(0, tabs.GetTabButtonCount()).Select(tabs.GetTabButtonEventValue).ToList();
        Assert.Equal(
            [
                "HeroCommon",
                "HeroUncommon",
                "HeroRare",
                "HeroLegend",
                "EquipmentUncommon",
                "EquipmentRare",
                "EquipmentLegend",
                "EquipmentMyth",
                "EquipmentUnique",
                "Rune",
                "EquipmentSeal",
            ],
            values
        );
        Assert.Equal(0, tabs.SelectedButtonIndex);
        Assert.True(screen.HeroCollectionPanel.Node.IsActive);
        // The four hero tabs have the indexes 0 to 3, so the check for a quiet alarm covers the
        // seven after them, 4 to 10.
        Assert.All(
            Enumerable.Range(4, values.Count - 4),
            index => Assert.False(tabs.GetTabButton(index)!.RedAlarmImage!.Node.IsActive)
        );

        game.Tap(tabs.GetTabButton(values.IndexOf("EquipmentSeal"))!.Node).RunFrames(2);
        Assert.Equal(1, screen.EquipmentSealCollectionPanel.Node.Get<GroupAlpha>()!.Alpha);
        // A page without a GroupAlpha counts as hidden here. Once the equipment page has been
        // shown, its alpha is read without that fallback.
        Assert.Equal(0, screen.EquipmentCollectionPanel.Node.Get<GroupAlpha>()?.Alpha ?? 0);

        game.Tap(tabs.GetTabButton(values.IndexOf("EquipmentRare"))!.Node).RunFrames(2);
        Assert.Equal(1, screen.EquipmentCollectionPanel.Node.Get<GroupAlpha>()!.Alpha);
        Assert.False(screen.HeroCollectionPanel.Node.Get<GroupAlpha>()!.TakesHits);

        // A colour of five runes is one row: its frame ends level with the column of tabs, not at another page's
        // height, and not above the tabs, where the page would float.
        game.Tap(tabs.GetTabButton(values.IndexOf("Rune"))!.Node).RunFrames(2);
        var runes = screen.RuneCollectionPanel;
        runes.FilterTabList.SelectTabButtonWithClickEvent(3);
        game.RunFrames(3);
        var lastTab = tabs.GetTabButton(values.Count - 1)!.Node.Box;
        Assert.InRange(screen.PageFrame.Box.Bounds.Bottom - lastTab.Bounds.Bottom, -1, 1);

        // No entry is edited; the notice alone has to bring the screen back. The rune tab is
        // selected until now, so index 0 is a real change.
        MyAccountInfo.Instance.HeroCollectionDictionary.Notify();
        game.RunFrames(3);
        Assert.Equal(0, tabs.SelectedButtonIndex);
        Assert.Equal(1, screen.HeroCollectionPanel.Node.Get<GroupAlpha>()!.Alpha);
        Assert.Equal(0, screen.EquipmentCollectionPanel.Node.Get<GroupAlpha>()!.Alpha);
        Assert.InRange(screen.PageFrame.Box.Bounds.Bottom - lastTab.Bounds.Bottom, -1, 1);
    }
}
