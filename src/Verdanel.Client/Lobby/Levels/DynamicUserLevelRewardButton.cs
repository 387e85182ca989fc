/*
 * Turns the account's level and used level into a lobby button that shows which level's reward
 * comes next and whether it waits. Presented decides this from the two numbers and the tables;
 * Refresh writes the answer into the nodes that Layout built. Refresh runs when either level
 * changes or the world map takes focus, and a click opens the list popup, where the reward is
 * taken.
 */
namespace Verdanel.Client.Lobby;

/// <summary>The lobby's button that shows the next level reward, with a red mark while one waits to be taken.</summary>
public sealed class DynamicUserLevelRewardButton : Component
{
    public ExtendButton Button = null!;
    public PropertyIcon RewardIcon = null!;
    public CustomText Text = null!;
    public Node AlarmRed = null!;

    // Says whether the level shown is one reached whose reward waits, or the next one to reach.
    CustomText title = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The level whose reward the button presents, and whether it can be taken; null hides the button.</summary>
    public static (int Level, bool IsWaiting)? Presented(int level, int usedLevel)
    {
        var (cap, first) = (
            Tables.UserConfigInfo.GetInt("MaxUserLevel"),
            Tables.UserLevelInfo.GetFirstUserLevelWithRewards()
        );
        if (usedLevel >= cap || level < first)
            return null;
        // Caught up: level 5 with used level 5 looks ahead to 6, with no mark.
        if (usedLevel != 0 && usedLevel == level)
            return (level + 1, false);
        // Used level 0 means nothing is taken yet, so the first rewarded level waits; otherwise
        // the one after the last taken does, as level 5 with used level 3 gives 4.
        return (usedLevel == 0 ? first : usedLevel + 1, true);
    }

    public void Refresh()
    {
        var presented = Presented(Account.Level.Value, Account.UsedLevel.Value);
        Node.SetActive(presented is not null);
        if (presented is not { } shown)
            return;
        AlarmRed.SetActive(shown.IsWaiting);
        title.SetText(shown.IsWaiting ? "{DynamicUserLevelReward_Waiting}" : "{DynamicUserLevelReward_Title}");
        var reward = Tables.UserLevelInfo.Get($"{shown.Level}", "Rewards")[0];
        if (reward.Exists)
            RewardIcon.InitByRewardJSON(reward, MyEnum.RareEffectType.Default);
        Text.SetText("{DynamicUserLevelRewardDesc}", shown.Level);
        Node.Box.LayOutNow();
    }

    protected override Node Layout() =>
        ButtonOf(
                Skin.Panel,
                null,
                Row(
                        Space.Small,
                        Make(out RewardIcon).Size(IconSize.Small),
                        Column(
                            2,
                            Caption(out title, "{DynamicUserLevelReward_Title}").Colored(Palette.Muted),
                            Strong(out Text)
                        )
                    )
                    .Pad(10, 6, 16, 6)
            )
            .Overlay(RedDot(out AlarmRed).Hidden())
            .As(out Button);

    protected override void OnCreated()
    {
        // Bound to the component's life, not to its being enabled: Refresh can switch the node
        // off, and a later change must still reach it to switch it on.
        Account.UsedLevel.Changes.Watch(Refresh).WhileAlive(this);
        Account.Level.Watch(Refresh).WhileAlive(this);
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnEnabled() =>
        Button
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup("UserLevelRewardListPopup", "{MasterLevelAchievementReward}")
            )
            .WhileEnabled(this);

    /// <summary>
    /// Added by hand in OnCreated, so taken off by hand, or the handler would still call a
    /// destroyed button.
    /// </summary>
    protected override void OnDestroyed() => PanelLayerManager.FocusHandler -= OnFocus;

    void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel == WorldMapPanel.InstanceOrNull?.Node)
            Refresh();
    }
}
