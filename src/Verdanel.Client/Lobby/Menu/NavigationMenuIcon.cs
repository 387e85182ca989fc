using Verdanel.Client.Guide;
using Notice = Verdanel.Client.Core.MyEnum.NoticeConditionType;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The top bar's menu icon: it opens the secondary menu, sums up its alarms, and tells of new costumes and hero
/// reborn offers until it is tapped, and again on a later server day.
/// </summary>
public sealed class NavigationMenuIcon : Component
{
    public ExtendButton Button = null!;
    public Node AlarmRed = null!;
    public NoticeContainer_ NoticeContainer = null!;

    bool newCostumeExist;

    const float ButtonSize = 44;

    // How far inside the window's edge the screens' panels end beyond the bar's own margin.
    const float BodyMargin = Space.Large - Space.Medium;

    /// <summary>
    /// The bubble's air above and below its words, and how far under the button it hangs: over the bar's own foot, so
    /// that words of a readable size fit in the strip above the screens' panels.
    /// </summary>
    const float BubbleEdge = 1;

    const float BubbleBelowButton = 0;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The bubble that tells of something new, and its text.</summary>
    public sealed class NoticeContainer_ : Component
    {
        public CustomText NoticeText = null!;

        /// <summary>The bubble itself, which stands aside while the screen it tells of is open.</summary>
        public Node Bubble = null!;

        public Node Container => Node;

        // A slim line in the strip between the foot of the bar's icons and where every screen's own body begins: it
        // hangs from a point pinned there, so that a second line of news lengthens it downward and never up into the
        // bar's icons.
        protected override Node Layout() =>
            Stack(
                    TooltipFrame(Caption(out NoticeText, size: TextSize.Small).Aligned(TextAlign.Right))
                        .Pad(Space.Medium, BubbleEdge)
                        .Hug()
                        // Pointing up at the middle of the icon from just below it, over none of the words.
                        .Overlay(TipPoint(Anchor.TopRight, BodyMargin - ButtonSize / 2 + 10, 14))
                        .As(out Bubble)
                        .At(Anchor.TopRight)
                )
                .Size(0, 0)
                .Untouchable();
    }

    // The screens that the bubble's news is about: over them it would only point at what the player is looking at.
    static readonly HashSet<string> WardrobeScreens = ["CostumeShopPanel", "CostumePanel"];

    /// <summary>The bar now stands over the screen of this name.</summary>
    public void OnScreen(string typeName) => NoticeContainer.Bubble.SetActive(!WardrobeScreens.Contains(typeName));

    public void UpdateNavigationMenuRedAlarm() =>
        AlarmRed.SetActive(
            Util.CheckNoticeCondition(Notice.ChallengeQuest)
                || Util.CheckNoticeCondition(Notice.UserLevelRewardReady)
                || Util.CheckNoticeCondition(Notice.HeroCollectionSetRewardReady)
                || Util.CheckNoticeCondition(Notice.HeroCollectionRewardReady)
                || Util.CheckNoticeCondition(Notice.CombinationSystemReady)
                || Util.CheckNoticeCondition(Notice.RegisterKelpaMember)
        );

    public void RefreshNotice()
    {
        var text = Account.CanNavigationMenuIconNoticeShown() ? NoticeText(newCostumeExist, IsRebornNoticeDue()) : "";
        ShowNotice(text.Length > 0, text);
    }

    public void ShowNotice(bool set, string text)
    {
        if (set)
            NoticeContainer.NoticeText.Value = text;
        NoticeContainer.Container.SetActive(set);
    }

    /// <summary>The lines of the bubble, one for each kind of news.</summary>
    public static string NoticeText(bool newCostume, bool newHeroReborn) =>
        string.Join(
            "\n",
            new[]
            {
                newCostume ? "{NewCostumeNoticeDesc}" : "",
                newHeroReborn ? "{NewHeroRebornNoticeDesc}" : "",
            }.Where(line => line.Length > 0)
        );

    /// <summary>A costume that the costume shop sells as new.</summary>
    public static bool IsNewCostumeOnSale() =>
        Tables
            .CostumeInfo.GetTable()
            .Keys.Any(key => Tables.CostumeShopProductInfo.Get(key, "SaleType").Value == "New");

    protected override Node Layout() =>
        IconButton(out Button, Symbol.Menu, size: ButtonSize)
            // The button stands in the window's corner: the bubble hangs from its foot toward the middle, its right
            // edge in line with the right edge of the screens' panels below.
            .Overlay(
                RedDot(out AlarmRed),
                Make(out NoticeContainer).At(Anchor.BottomRight, -BodyMargin, -BubbleBelowButton).Hidden()
            );

    protected override void OnCreated() => newCostumeExist = IsNewCostumeOnSale();

    protected override void OnEnabled()
    {
        Follow(Account.QuestInfo);
        Follow(Account.QuestProgressInfo);
        Follow(Account.TimeEventDatas);
        Follow(Account.ChallengeQuestDatas.Changed);
        Follow(Account.UsedLevel);
        Follow(Account.Level);
        Follow(Account.HeroCollectionDictionary);
        Follow(Account.HeroCollectionSetDictionary);
        Follow(Account.InventoryPieces);
        Button.Clicked.Watch(OnClick).WhileEnabled(this);
        RefreshNotice();
    }

    void Follow<T>(IObservable<T> value) => value.Watch(UpdateNavigationMenuRedAlarm).WhileEnabled(this);

    static bool IsRebornNoticeDue() =>
        Tables.UserConfigInfo.GetStr("BundleVersionForNewHeroRebornNotice") == GlobalVariable.BinaryVersionFromLocal
        && Util.CheckNoticeCondition(Notice.NeedNewHeroRebornNotice);

    void OnClick()
    {
        TooltipManager.DisplayTooltipNavigationMenu(Node, vertical: true);
        ShowNotice(false, "");
        Account.SetNavigationMenuIconNoticeShown(true);
    }
}
