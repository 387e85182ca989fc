/*
 * Builds the menu's tree: a framed grid, two columns wide, of pill buttons, some carrying coloured
 * dots or a lock. Layout calls Entry for each destination, and the out arguments fill the fields
 * as the tree is built, so no field may be used before Layout has run. OnEnabled then wires the
 * clicks through those fields and sets which entries, dots and lock are shown; Layout itself
 * decides none of that.
 */
using System.Runtime.CompilerServices;

namespace Verdanel.Client.Lobby;

partial class TooltipNavigationMenu
{
    public ExtendButton GameOptionButton = null!;
    public ExtendButton ServerClockButton = null!;
    public ExtendButton UserLevelRewardButton = null!;
    public ExtendButton RebornButton = null!;
    /// <summary>
    /// Hidden while its unlock condition fails, as is ChallengeQuestButton; OnEnabled checks this
    /// once per opening. RebornButton stays visible and shows a lock instead.
    /// </summary>
    public ExtendButton CombinationSystemButton = null!;
    public ExtendButton CostumeShopButton = null!;
    public ExtendButton ChallengeQuestButton = null!;
    public ExtendButton CollectionButton = null!;
    public ExtendButton HeroCollectionSetButton = null!;
    public ExtendButton ValueRegisterButton = null!;
    public Node UserLevelRewardAlarm = null!;
    public Node ChallengeQuestAlarm = null!;
    public Node CombinationSystemAlarm = null!;
    public Node CollectionRewardAlarm = null!;
    /// <summary>
    /// Refreshed from two sources, the hero collection and the set collection, because a change in
    /// either runs UpdateCollectionSetAlarm.
    /// </summary>
    public Node HeroCollectionSetRewardAlarm = null!;
    public Node NewHeroNoticeAlarm = null!;
    public Node NewCostumeNoticeAlarm = null!;
    public Node NewHeroRebornNoticeAlarm = null!;
    /// <summary>
    /// Follows CampaignProgress and is only a sign: the button under it still takes clicks, and
    /// OnClickReborn checks the unlock again before opening the panel.
    /// </summary>
    public Node RebornButtonLock = null!;
    /// <summary>
    /// OnEnabled sets it from the same guest check as its button, so the two appear together.
    /// </summary>
    public Node ValueRegisterAlarm = null!;

    /// <summary>
    /// CollectionButton's two dots follow separate conditions and can show at once, so the green
    /// one is moved to the top left, apart from the red.
    /// </summary>
    protected override Node Layout() =>
        TooltipFrame(
                Columns(
                        2,
                        Space.Small,
                        // The clock stands in the left column, so that its tooltip, which opens on its left, lies
                        // beside the menu rather than over its entries.
                        Entry(out ServerClockButton, Symbol.Clock, "{NavigationMenu_ServerClock}"),
                        Entry(out GameOptionButton, Symbol.Gear, "{NavigationMenu_GameOption}"),
                        Entry(out UserLevelRewardButton, Symbol.Gift, "{NavigationMenu_LevelRewards}")
                            .Overlay(RedDot(out UserLevelRewardAlarm)),
                        Entry(out RebornButton, Symbol.Sun, "{NavigationMenu_Reborn}")
                            .Overlay(
                                GreenDot(out NewHeroRebornNoticeAlarm),
                                Icon(Symbol.Lock, 20).At(Anchor.Left, 6).As(out RebornButtonLock)
                            ),
                        Entry(out CombinationSystemButton, Symbol.Hammer, "{NavigationMenu_Combination}")
                            .Overlay(RedDot(out CombinationSystemAlarm)),
                        Entry(out CostumeShopButton, Symbol.Shop, "{NavigationMenu_CostumeShop}")
                            .Overlay(GreenDot(out NewCostumeNoticeAlarm)),
                        Entry(out ChallengeQuestButton, Symbol.Flag, "{NavigationMenu_ChallengeQuest}")
                            .Overlay(RedDot(out ChallengeQuestAlarm)),
                        Entry(out CollectionButton, Symbol.Book, "{NavigationMenu_Collection}")
                            .Overlay(
                                RedDot(out CollectionRewardAlarm),
                                GreenDot(out NewHeroNoticeAlarm).At(Anchor.TopLeft)
                            ),
                        Entry(out HeroCollectionSetButton, Symbol.Crown, "{NavigationMenu_CollectionSet}")
                            .Overlay(RedDot(out HeroCollectionSetRewardAlarm)),
                        Entry(out ValueRegisterButton, Symbol.Key, "{NavigationMenu_Register}")
                            .Overlay(RedDot(out ValueRegisterAlarm).Named("AlarmRed"))
                    )
                    // Rows close together, so that the menu ends above the map's eastern signs under it.
                    .Tweak<GridLayout>(grid => grid.Gap = new(Space.Small, Space.Tiny))
            )
            .Width(400);

    /// <summary>
    /// The name defaults to the caller's own text for the button argument, so the entry made with
    /// GameOptionButton passes that word to As. Renaming a field therefore changes the name passed
    /// too.
    /// </summary>
    static Node Entry(
        out ExtendButton button,
        Symbol symbol,
        string text,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        ButtonOf(Skin.Pill, null, Row(Space.Small, Icon(symbol, 26), Label(text, TextSize.Small).Grow()).Pad(12, 6))
            .As(out button, name)
            .Height(38);
}
