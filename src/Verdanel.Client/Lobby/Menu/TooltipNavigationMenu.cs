using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;
using Notice = Verdanel.Client.Core.MyEnum.NoticeConditionType;

namespace Verdanel.Client.Lobby;

/// <summary>The secondary menu under the top bar's menu icon: the lobby's less frequent destinations.</summary>
public sealed partial class TooltipNavigationMenu : TooltipParent
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>A press on the tooltip, its border included, keeps it open; its entries close it themselves.</summary>
    public override bool CanDestroy(Vector2 pressPosition) => !Covers(pressPosition);

    public void UpdateUserLevelRewardAlarm() =>
        UserLevelRewardAlarm.SetActive(Util.CheckNoticeCondition(Notice.UserLevelRewardReady));

    public void UpdateChallengeQuestAlarm() =>
        ChallengeQuestAlarm.SetActive(Util.CheckNoticeCondition(Notice.ChallengeQuest));

    public void UpdateCombinationSystemAlarm() =>
        CombinationSystemAlarm.SetActive(Util.CheckNoticeCondition(Notice.CombinationSystemReady));

    /// <summary>How many menus are open: while one is, the lobby's quest box gives the top right to it.</summary>
    static int _open;

    static TooltipNavigationMenu() => StaticState.OnReset(() => _open = 0);

    /// <summary>Whether the menu is open over the lobby's top right.</summary>
    public static bool IsOpen => _open > 0;

    protected override void OnDisabled() => _open--;

    protected override void OnEnabled()
    {
        _open++;
        WireEntries();
        WatchAlarms();
        CombinationSystemButton.SetActive(MenuConfigManager.Instance.CheckUnlockCondition("Combination", false));
        ChallengeQuestButton.SetActive(MenuConfigManager.Instance.CheckUnlockCondition("ChallengeQuest", false));
        var isGuest = Util.CheckNoticeCondition(Notice.RegisterKelpaMember);
        ValueRegisterButton.SetActive(isGuest);
        ValueRegisterAlarm.SetActive(isGuest);
        ValueRegisterButton.Clicked.Watch(OnClickValueRegister).WhileEnabled(this);
    }

    void WireEntries()
    {
        On(GameOptionButton, () => OpenPopup("GameOptionPopup", "{GameOptionTitle}"));
        On(ServerClockButton, ShowServerClock);
        On(UserLevelRewardButton, () => OpenPopup("UserLevelRewardListPopup", "{MasterLevelAchievementReward}"));
        On(RebornButton, OnClickReborn);
        On(CombinationSystemButton, () => OpenPanel(PanelType.CombinationSystem));
        On(CostumeShopButton, () => OpenPanel(PanelType.CostumeShop, Account.OnNewCostumeNoticed));
        On(ChallengeQuestButton, () => OpenPanel(PanelType.ChallengeQuest));
        On(CollectionButton, () => OpenPanel(PanelType.Collection));
        On(HeroCollectionSetButton, () => OpenPanel(PanelType.HeroCollectionSet));
    }

    // The clock opens left of the menu, a small gap from it, its top level with its entry's, so that it reads as the entry's own; the
    // lobby's quest box has given way to the open menu. It stays under the top bar, whose counts it would cover.
    /// <summary>The room between the clock and the menu, so that the two frames stand apart.</summary>
    public const float ClockGap = Space.Small;

    void ShowServerClock()
    {
        var clock = TooltipManager.DisplayTooltipServerClock(ServerClockButton.Node, false).Node;
        clock.Box.LayOutNow();
        // Placed by its size, not by its bounds, which its opening's swell still shrinks.
        var (menu, entry, size) = (Node.Box.Bounds, ServerClockButton.Node.Box.Bounds, clock.Box.Size);
        var top = Math.Min(entry.Top, ScreenMeasures.Whole.Y / 2 - TitleBarHeight - Space.Small);
        var middle = new Vector2(menu.Left - ClockGap - size.X / 2, top - size.Y / 2);
        clock.Box.AnchorTo(Anchor.Center);
        clock.Box.AnchoredPosition = middle - clock.Parent!.Box.Bounds.Center;
    }

    void WatchAlarms()
    {
        Watch(
            Account.HeroCollectionDictionary,
            () =>
            {
                CollectionRewardAlarm.SetActive(Util.CheckNoticeCondition(Notice.HeroCollectionRewardReady));
                UpdateCollectionSetAlarm();
            }
        );
        Watch(
            Account.NewHeroNoticed,
            () => NewHeroNoticeAlarm.SetActive(Util.CheckNoticeCondition(Notice.HeroCollectionNewHeroGreenAlarmNoticed))
        );
        Watch(
            Account.NewCostumeNoticed,
            () => NewCostumeNoticeAlarm.SetActive(Util.CheckNoticeCondition(Notice.NewCostumeGreenAlarmNoticed))
        );
        Watch(
            Account.NewHeroRebornNoticed,
            () => NewHeroRebornNoticeAlarm.SetActive(Util.CheckNoticeCondition(Notice.NewHeroRebornGreenAlarmNoticed))
        );
        Watch(Account.HeroCollectionSetDictionary, UpdateCollectionSetAlarm);
        Watch(
            Account.CampaignProgress,
            () => RebornButtonLock.SetActive(!MenuConfigManager.Instance.CheckUnlockCondition("HeroReborn", false))
        );
        Watch(Account.UsedLevel, UpdateUserLevelRewardAlarm);
        Watch(Account.Level, UpdateUserLevelRewardAlarm);
        Watch(Account.ChallengeQuestDatas.Changed, UpdateChallengeQuestAlarm);
        Watch(Account.InventoryPieces, UpdateCombinationSystemAlarm);
    }

    void UpdateCollectionSetAlarm() =>
        HeroCollectionSetRewardAlarm.SetActive(Util.CheckNoticeCondition(Notice.HeroCollectionSetRewardReady));

    void Watch<T>(IObservable<T> value, Action refresh) => value.Watch(refresh).WhileEnabled(this);

    void On(ExtendButton button, Action onClick) => button.Clicked.Watch(onClick).WhileEnabled(this);

    void OnClickReborn()
    {
        if (!MenuConfigManager.Instance.CheckUnlockCondition("HeroReborn", true))
            return;
        OpenPanel(PanelType.Reborn, Account.OnNewHeroRebornNoticed);
    }

    void OpenPopup(string name, string title)
    {
        DialogManager.Instance.CreatePopup(name, title);
        TooltipManager.RemoveTooltip(this);
    }

    void OpenPanel(PanelType type, Action? afterwards = null)
    {
        PanelLayerManager.Instance.ShowPanel(type, () => PanelLayerManager.Instance.RemoveSpecificPanels_Except(type));
        afterwards?.Invoke();
        TooltipManager.RemoveTooltip(this);
    }

    void OnClickValueRegister() =>
        KelpaHandler
            .Instance.ValueRegister_AsObservable()
            .UntilDisabled(this)
            .Watch(reply =>
            {
                var registered = (KelpaSDK.LoginModuleType)reply["register_info"]["account_type"].AsInt;
                if (!Util.ChangeAccountType(registered))
                    return;
                ValueRegisterButton.SetActive(false);
                UserInfoBarPanel.InstanceOrNull?.NavigationMenuIcon.UpdateNavigationMenuRedAlarm();
            });
}
