using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class SuggestionJourneys
{
    static List<Node> Entries(TooltipSuggestion tooltip) => [.. tooltip.ItemContainer.Children];

    static string Words(Node entry) => entry.FindDeep("Desc")!.Require<CustomText>().Value;

    [Fact]
    public void A_suggestion_is_followed_to_its_screen_and_stays_seen_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        game.Tap("SuggestionIcon");
        var tooltip = game.WaitFor<TooltipSuggestion>();
        game.RunSeconds(0.5);

        // A new player has no reward waiting, so the tooltip opens on the games' tab, the market's news first.
        Assert.Equal(1, tooltip.TabList_.SelectedButtonIndex);
        var entries = Entries(tooltip);
        Assert.Equal(Tables.UserConfigInfo.GetInt("MaxSuggestionCount"), entries.Count);
        var market = entries[0];
        var news = Words(market);
        Assert.Equal(TooltipSuggestion.PriorColor, market.FindDeep("Desc")!.Require<CustomText>().Color);
        Assert.True(market.FindDeep("Icon")!.IsActive);
        Assert.True(market.FindDeep("ShortCut")!.IsActive);
        Assert.False(entries[1].FindDeep("Icon")!.IsActive);

        game.Tap(market).WaitFor<SpecialShopPanel>();
        game.RunSeconds(0.5);
        Assert.False(TooltipManager.IsExistTooltipType(TooltipType.Suggestion));
        var listed = SuggestionManager.Instance.GetPartialList();
        Assert.False(listed.ContainsKey(SuggestionGroupType.Prior));

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.Tap("SuggestionIcon");
        tooltip = game.WaitFor<TooltipSuggestion>();
        game.RunSeconds(0.5);
        Assert.DoesNotContain(Entries(tooltip), entry => Words(entry) == news);
        Assert.All(Entries(tooltip), entry => Assert.False(entry.FindDeep("Icon")!.IsActive));
    }
}
