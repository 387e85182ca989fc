/*
 * Opens the costume shop from the lobby's menu and follows its cards while the player's heroes
 * change in the world. A card without its cover stands for a hero the player owns, and the test
 * reads order and ownership from the cards alone.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class CostumeShopJourneys
{
    /// <summary>
    /// Inactive children are left out, and the children's order is kept as the order of the cards.
    /// </summary>
    static List<CostumeShopListItem> Cards =>
        [
            .. CostumeShopPanel
                .Instance.Container.Children.Where(card => card.IsActive)
                .Select(card => card.Require<CostumeShopListItem>()),
        ];

    [Fact]
    public void The_menu_lists_the_players_heroes_first_follows_a_new_hero_and_opens_the_wardrobe_of_a_card()
    {
        using var game = TestGame.InLobby(player =>
            player.Grant(new Goods("Hero", "hesper_2"), new Goods("Hero", "hesper_3"))
        );
        game.Tap("NavigationMenuIcon").Tap("CostumeShopButton");
        game.WaitFor<CostumeShopPanel>();
        game.RunFrames(3);

        var owned = Cards.TakeWhile(card => !card.AlphaCover.IsActive).ToList();
        // Two copies of hesper were granted, yet one card stands for both, and it carries the copy
        // of grade 3.
        Assert.Single(owned, card => card.HeroIcon_.HeroIndex == "hesper");
        var best = owned.Single(card => card.HeroIcon_.HeroIndex == "hesper").HeroIcon_.HeroId;
        Assert.Equal(3, MyAccountInfo.Instance.GetHeroData(best)!.EvolveGrade.Value);
        Assert.All(Cards.Skip(owned.Count), card => Assert.True(card.AlphaCover.IsActive));
        var before = Cards.Count;
        var tockwell = Cards.Single(card => card.HeroIcon_.HeroIndex == "tockwell");
        Assert.True(tockwell.NewNotice.IsActive);

        game.World.With(TestGame.Nickname, player => player.Grant(new Goods("Hero", "tockwell_2")));
        game.RunUntil(() => Cards.Any(card => card.HeroIcon_.HeroIndex == "tockwell" && !card.AlphaCover.IsActive));
        // The same number of cards means that the hero's covered card was uncovered and moved to
        // the front, not joined by a second one.
        Assert.Equal(before, Cards.Count);
        Assert.Equal("tockwell", Cards[0].HeroIcon_.HeroIndex);

        game.Tap(Cards.Single(card => card.HeroIcon_.HeroIndex == "hesper").Button);
        game.WaitFor<CostumePanel>();
        // The menu that opened the shop has finished fading out by the time anybody could read the wardrobe.
        game.RunSeconds(1);
        Assert.Empty(Inspection.Faults());
    }
}
