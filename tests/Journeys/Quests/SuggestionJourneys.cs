/*
 * Follows the lobby's suggestion tooltip from its icon to the screens that its entries open. The
 * first test takes the market's news, then starts the client again to see that it stays seen; the
 * second seeds a finished daily quest and checks the rewards tab, its empty lines and the
 * tooltip's edges. Both read entries through Entries and Words, which look at the nodes as drawn
 * and not at the manager's list.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;
using Verdanel.Client.Quests;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class SuggestionJourneys
{
    /// <summary>
    /// Holds the empty lines too, in the order drawn, which is why its count equals
    /// MaxSuggestionCount even with few suggestions.
    /// </summary>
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
        // The text is kept because the nodes do not outlast the restart; the words are what can be
        // compared afterwards.
        var news = Words(market);
        Assert.Equal(TooltipSuggestion.PriorColor, market.FindDeep("Desc")!.Require<CustomText>().Color);
        Assert.True(market.FindDeep("Icon")!.IsActive);
        Assert.True(market.FindDeep("ShortCut")!.IsActive);
        // The icon marks the news alone; the entry after it is an ordinary suggestion.
        Assert.False(entries[1].FindDeep("Icon")!.IsActive);

        game.Tap(market).WaitFor<SpecialShopPanel>();
        game.RunSeconds(0.5);
        Assert.False(TooltipManager.IsExistTooltipType(TooltipType.Suggestion));
        var listed = SuggestionManager.Instance.GetPartialList();
        // Following the news takes its whole group out of the list, before any restart.
        Assert.False(listed.ContainsKey(SuggestionGroupType.Prior));

        game.Relaunch();
        // A restart goes through the title again, and the lobby must be reached before its icon
        // can be tapped.
        game.Launch().PassTitle().AwaitLobby();
        game.Tap("SuggestionIcon");
        tooltip = game.WaitFor<TooltipSuggestion>();
        game.RunSeconds(0.5);
        Assert.DoesNotContain(Entries(tooltip), entry => Words(entry) == news);
        Assert.All(Entries(tooltip), entry => Assert.False(entry.FindDeep("Icon")!.IsActive));
    }

    [Fact]
    public void A_quest_reward_waiting_heads_the_rewards_tab_and_its_entry_leads_to_the_quests()
    {
        // The quest is finished in the world before the lobby opens, so the reward is already
        // waiting when the tooltip chooses its tab.
        using var game = TestGame.InLobby(player =>
        {
            QuestEvents.HeldOf(player, "Daily");
            QuestEvents.Happened(player, QuestEvents.ShopUsed);
        });
        game.Tap("SuggestionIcon");
        var tooltip = game.WaitFor<TooltipSuggestion>();
        game.RunSeconds(0.5);

        // Tab 0 holds the rewards and comes first when one waits; without one the tooltip opens on
        // tab 1.
        Assert.Equal(0, tooltip.TabList_.SelectedButtonIndex);
        Assert.True(UserInfoBarPanel.Instance.SuggestionIcon.Node.Require<SuggestionIcon>().ThisAnimator.IsEnabled);
        var entries = Entries(tooltip);
        Assert.Equal(Tables.UserConfigInfo.GetInt("MaxSuggestionCount"), entries.Count);
        var quests = entries.Single(entry => Words(entry) == Util.GetTs("Suggestion_CommonQuest"));
        Assert.Equal(Color.White, quests.FindDeep("Desc")!.Require<CustomText>().Color);
        Assert.False(quests.FindDeep("Icon")!.IsActive);
        // The rest of the tab is empty lines, which lead nowhere, show no plate and take no room: the tooltip ends
        // under its last suggestion.
        var empty = entries[^1];
        Assert.Equal(("", false), (Words(empty), empty.FindDeep("ShortCut")!.IsActive));
        Assert.False(empty.Require<ExtendButton>().IsInteractable);
        Assert.False(empty.Require<Image>().IsEnabled);
        Assert.True(quests.Require<Image>().IsEnabled);
        // Empty lines are still children but not live, so the last live entry is the last real
        // suggestion.
        var last = entries.Last(entry => entry.IsLive).Box.Bounds;
        // Heights grow upwards, so a tooltip reaching further down has a smaller Bottom. It may
        // lie below the last entry by less than two medium spaces.
        Assert.True(
            tooltip.Node.Box.Bounds.Bottom > last.Bottom - 2 * Space.Medium,
            $"The tooltip {tooltip.Node.Box.Bounds} ends far under its last suggestion {last}"
        );
        Assert.False(tooltip.Empty.IsLive);

        // A press on the tooltip's very edge keeps it; one beside it would close it.
        var bounds = tooltip.Node.Box.Bounds;
        // The corner itself counts as inside, and one unit to its left as outside.
        Assert.False(tooltip.CanDestroy(new(bounds.Left, bounds.Top)));
        Assert.True(tooltip.CanDestroy(new(bounds.Left - 1, bounds.Top)));

        game.Tap(quests).WaitFor<QuestPanel>();
        game.RunSeconds(0.5);
        Assert.False(TooltipManager.IsExistTooltipType(TooltipType.Suggestion));
        // The panel opens on the kind whose reward is waiting.
        Assert.Equal(QuestType.Daily, QuestPanel.Instance.CurrentQuestType);
    }
}
