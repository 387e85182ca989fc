using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Helpers;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.Quests;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone, of the suggestions: a player with a quest, a trial and a special
/// quest to claim follows every entry with a shortcut, from the top bar's icon, to the screen or popup it names.
/// </summary>
sealed class SuggestionRoadChecks
{
    TestGame game = null!;
    readonly MouseTester mouse;

    public SuggestionRoadChecks(WindowHost window, Vector2 shape) =>
        mouse = new(window, () => game, shape, "suggestion-roads");

    public Action[] All => [Each_suggestion_that_a_player_is_shown_leads_to_the_screen_it_names_with_the_mouse_alone];

    static PanelType? TopPanel => PanelLayerManager.Instance.GetCurrentPanelSettingInfo()?.PanelType;

    static bool Shows(string popup) => DialogManager.Instance.GetPopupWindow(popup) is not null;

    /// <summary>Where each kind of shortcut that the suggestions offer lands: a screen, or a popup over the lobby.</summary>
    static readonly Dictionary<string, (Func<bool> Landed, string? Popup)> Landings = new()
    {
        ["SpecialShop"] = (() => TopPanel == PanelType.SpecialShop, null),
        ["SummonTemple"] = (() => TopPanel == PanelType.SummonTemple, null),
        ["Quest"] = (() => TopPanel == PanelType.Quest, null),
        ["ChallengeQuest"] = (() => TopPanel == PanelType.ChallengeQuest, null),
        ["SpecialQuest"] = (() => Shows("SpecialQuestPopup"), "SpecialQuestPopup"),
        ["JobEvent"] = (() => TopPanel == PanelType.JobEvent, null),
        ["Campaign"] = (() => TopPanel == PanelType.Campaign, null),
        ["TimeRift"] = (() => TopPanel == PanelType.TimeRift, null),
        ["CashPackageShop"] = (() => CashPackageShopPanel.InstanceOrNull is { Node.IsLive: true }, null),
        ["MonthlyShopPopup"] = (() => Shows("MonthlyShopPopup"), "MonthlyShopPopup"),
        ["AttendanceShopPopup"] = (() => Shows("AttendanceShopPopup"), "AttendanceShopPopup"),
        ["UserLevelShopPopup"] = (() => Shows("UserLevelShopPopup"), "UserLevelShopPopup"),
        ["EventShop"] = (() => TopPanel == PanelType.EventShop, null),
    };

    /// <summary>
    /// The player has a quest, a trial and a special quest to claim, the rift and the campaign open: the suggestions
    /// list many kinds of shortcut, and each entry is followed, from the top bar's icon, to where its row says.
    /// </summary>
    void Each_suggestion_that_a_player_is_shown_leads_to_the_screen_it_names_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
            player.Profile.Level = 25;
            QuestEvents.Happened(player, QuestEvents.ShopUsed, 3);
            QuestEvents.Happened(player, QuestEvents.BattleWon, 2);
        });
        game = started;
        mouse.PlaceTheWindow();
        var followed = new List<string>();
        while (NextSuggestion(followed) is { } entry)
        {
            var kind = entry.Row["QuickMenuIndex"]["Index"].Value;
            Expect.Equal(true, Landings.ContainsKey(kind));
            mouse.ClickOn(() => entry.Item.IsLive ? entry.Item : null, $"the suggestion {entry.Row["Index"].Value}");
            mouse.Await(Landings[kind].Landed, 30, $"the suggestion {entry.Row["Index"].Value} landing on {kind}");
            mouse.RunSeconds(1);
            mouse.SaveScreenshot($"suggestion-{entry.Row["Index"].Value}.png");
            followed.Add(entry.Row["Index"].Value);
            if (Landings[kind].Popup is { } popup)
                mouse.ClickWhenShown($"PopupWindow(Clone)_{popup}/CloseButton");
            else
            {
                // The package shop recommends its packages at the first visit of the day, and a suggested group of
                // packages opens over it.
                if (kind == "CashPackageShop")
                {
                    mouse.ClickIfShown("PopupWindow(Clone)_CashPackageShopRecommendPopup/CloseButton", 3);
                    mouse.ClickIfShown("PopupWindow(Clone)_CashPackageShopGroupPopup/CloseButton", 3);
                }
                BackToTheLobby();
            }
            mouse.RunSeconds(1);
        }
        Expect.Equal(true, followed.Count >= 5);
    }

    /// <summary>Opens the suggestions and finds, tab by tab, the first entry with a shortcut not followed yet.</summary>
    (JSONNode Row, Node Item)? NextSuggestion(List<string> followed)
    {
        mouse.ClickOn(() => UserInfoBarPanel.Instance.SuggestionIcon.Node);
        mouse.Await(() => MouseTester.Live<TooltipSuggestion>() is not null, 10, "the suggestions");
        var tooltip = MouseTester.Live<TooltipSuggestion>()!;
        foreach (var tab in (string[])["Reward", "Game"])
        {
            if (tooltip.TabList_.GetTabButton(tooltip.TabList_.GetIndexByEventValue(tab)) is not { } button)
                continue;
            mouse.ClickOn(() => button.Node);
            var rows = SuggestionManager.Instance.GetPartialList();
            foreach (var group in rows.GetDictionary().Values)
            foreach (var row in group)
            {
                if (row["QuickMenuIndex"].Count == 0 || followed.Contains(row["Index"].Value))
                    continue;
                var words = Util.GetTs(row["Desc"].Value);
                if (
                    tooltip.ItemContainer.Children.FirstOrDefault(item =>
                        item.IsLive && item.FindDeep("Desc")!.Require<CustomText>().Value == words
                    ) is
                    { } item
                )
                    return (row, item);
            }
        }
        mouse.ClickOn(() => UserInfoBarPanel.Instance.SuggestionIcon.Node);
        return null;
    }

    /// <summary>The lobby, past the calendar that a new day's first visit to it shows.</summary>
    void BackToTheLobby()
    {
        mouse.BackToTheLobby();
        mouse.CloseTheCalendarIfDue();
    }
}
