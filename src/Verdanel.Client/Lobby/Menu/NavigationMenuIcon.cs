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

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The bubble that tells of something new, and its text.</summary>
    public sealed class NoticeContainer_ : Component
    {
        public CustomText NoticeText = null!;

        /// <summary>The bubble itself, which stands aside while the screen it tells of is open.</summary>
        public Node Bubble = null!;

        public Node Container => Node;

        // A slim line just under the bar's foot: it ends above where every screen's own body begins, so that it
        // never lies over the tabs and buttons that screens keep at their top right.
        protected override Node Layout() =>
            Stack(
                    TooltipFrame(Caption(out NoticeText, size: TextSize.Tiny).Aligned(TextAlign.Right))
                        .Pad(Space.Small, 1)
                        .Hug()
                        // Pointing up at the middle of the icon, whose right edge the bubble's keeps.
                        .Overlay(TipPoint(Anchor.TopRight, 10 - ButtonSize / 2, 7))
                        .As(out Bubble)
                )
                .Hug()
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
            // The button stands in the window's corner: the bubble hangs from the bar's foot toward the middle, inside
            // the window, and ends where the screens below begin; its point stops short of the button's foot.
            .Overlay(RedDot(out AlarmRed), Make(out NoticeContainer).At(Anchor.BottomRight, 0, -25).Hidden());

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
