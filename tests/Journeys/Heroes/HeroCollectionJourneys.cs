using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class HeroCollectionJourneys
{
    static List<HeroCollectionItem> Shown => HeroCollectionPanel.Instance.GetAllCurrentHeroCollectionItems();

    [Fact]
    public void The_collection_opens_from_the_lobby_and_filters_by_rarity_and_role_with_the_heroes_had_first()
    {
        using var game = TestGame.InLobby(player => player.Grant([new Goods("Hero", "corvane_5")]));

        game.Tap("QuickCollection");
        game.WaitFor<CollectionPanel>();
        game.Wait(0.5);

        Assert.NotEmpty(Shown);
        Assert.All(Shown, item => Assert.Equal(HeroRarityType.Common, item.HeroRarityType));
        var owned = Shown.TakeWhile(item => item.HaveOwned).Count();
        Assert.True(owned > 0);
        Assert.All(Shown.Skip(owned), item => Assert.False(item.HaveOwned));

        game.Tap("AttackTab").Wait(0.3);
        Assert.NotEmpty(Shown);
        Assert.All(
            Shown,
            item => Assert.Equal((HeroRarityType.Common, HeroRoleType.Attack), (item.HeroRarityType, item.HeroRoleType))
        );

        game.Tap("HeroLegendTab").Wait(0.3);
        Assert.NotEmpty(Shown);
        Assert.All(Shown, item => Assert.Equal(HeroRarityType.Legend, item.HeroRarityType));
        Assert.Equal(0, HeroCollectionPanel.Instance.FilterTabList.SelectedButtonIndex);
        Assert.Contains(Shown, item => item.HeroIndex == "corvane" && item.HaveOwned);
        Assert.Empty(Inspection.Faults());
    }
}
