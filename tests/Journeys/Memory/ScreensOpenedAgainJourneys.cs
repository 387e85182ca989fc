using Verdanel.Client.Helpers;
using Verdanel.Client.Lobby;
using Verdanel.Client.Shop;
using Verdanel.Engine.UI;

namespace Verdanel.Journeys.Memory;

/// <summary>A screen that the player leaves and opens again holds no more than its first visit left behind.</summary>
public sealed class ScreensOpenedAgainJourneys
{
    [Fact]
    public void The_package_shop_opened_again_from_the_growth_packs_suggestion_holds_no_more_than_before()
    {
        using var game = TestGame.InLobby(VeteranStock.Arrange);
        game.RunSeconds(3);
        void VisitTheGrowthPacks()
        {
            game.AwaitTappable("SuggestionIcon").Tap("SuggestionIcon");
            game.AwaitTappable("TooltipSuggestion/GameTab").Tap("TooltipSuggestion/GameTab").RunSeconds(0.5);
            // The rows that head every tab lead elsewhere; the growth packs' stays listed after a visit.
            var row = Reach
                .Matches("TooltipSuggestion/SuggestionItem")
                .Single(item =>
                    item.FindDeep("Desc")!.Require<CustomText>().Value == Util.GetTs("Suggestion_CashPackageShopGroup")
                );
            game.Tap(row);
            game.WaitFor<CashPackageShopGroupPopup>();
            game.RunSeconds(2);
            for (var presses = 0; !IsOnTheMap() && presses < 6; presses++)
                game.PressKeys(Key.Escape).RunSeconds(0.5);
            Assert.True(IsOnTheMap(), "The back key led to the lobby's map.");
            game.RunSeconds(3);
        }
        VisitTheGrowthPacks();
        var first = LiveCounts.Take();

        VisitTheGrowthPacks();

        Assert.Equal(first, LiveCounts.Take());
        Assert.Empty(Inspection.Faults());
    }

    static bool IsOnTheMap() => PanelLayerManager.Instance.GetCurrentPanel() == WorldMapPanel.InstanceOrNull?.Node;
}
