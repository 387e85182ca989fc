namespace Verdanel.Client.Shop;

/// <summary>
/// One level step of a level package: its level, rewards and words, and whether it waits for the level, for an earlier
/// step, for the player to collect it, or is collected.
/// </summary>
public sealed class UserLevelShopItem : Component
{
    const int IconCount = 3;

    public CustomText ConditionText = null!;
    public PropertyIcon[] RewardIcons = [];
    public CustomText RewardDescText = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node CanReceiveRewardContainer = null!;
    public Node CompletedContainer = null!;
    public Node IncompletedContainer = null!;
    public Node ExistPreviousRewardContainer = null!;

    /// <summary>On the receive button of a package not bought: a padlock, and under it what a press would say.</summary>
    public Node NeedToBuyPadlock = null!;

    public Node NeedToBuyHint = null!;

    string _userLevelShopPackageIndex = "";
    int _levelCondition;
    bool _boughtPackage;

    public int GetLevelCondition() => _levelCondition;

    protected override void OnCreated() => ReceiveRewardButton.Clicked.Watch(OnClickReceive).WhileAlive(this);

    /// <returns>Whether this step can be collected now.</returns>
    public bool Init(
        string userLevelShopPackageIndex,
        int levelCondition,
        JSONNode jRewardInfos,
        bool boughtPackage,
        bool existPreviousReward,
        int lastRewardReceivedLevel
    )
    {
        (_userLevelShopPackageIndex, _levelCondition, _boughtPackage) = (
            userLevelShopPackageIndex,
            levelCondition,
            boughtPackage
        );
        if (levelCondition == 1)
            ConditionText.SetText("{UserLevelShop_Immediate}");
        else
            ConditionText.SetText("{UserLevelShop_LevelCondition}", levelCondition);
        for (var i = 0; i < RewardIcons.Length; i++)
        {
            RewardIcons[i].Node.IsActive = i < jRewardInfos.Count;
            if (i < jRewardInfos.Count)
                RewardIcons[i].InitByRewardJSON(jRewardInfos[i]);
        }
        RewardDescText.SetText(jRewardInfos[0].Peek("RewardsDesc").Value);
        var state = UserLevelShopRules.StepOf(
            MyAccountInfo.Instance.Level.Value,
            levelCondition,
            lastRewardReceivedLevel,
            existPreviousReward
        );
        ReceiveRewardButton.Node.IsActive = state == UserLevelShopRules.Step.Receivable;
        // The one step that can be collected carries the popup's main action; a step of a package not bought keeps its
        // button, whose press says why it cannot collect, on the unlit face of a button that waits.
        ReceiveRewardButton.Reskin(boughtPackage ? Skin.MainButton : Skin.WaitingButton);
        NeedToBuyPadlock.IsActive = NeedToBuyHint.IsActive =
            !boughtPackage && state == UserLevelShopRules.Step.Receivable;
        CompletedContainer.IsActive = state == UserLevelShopRules.Step.Received;
        IncompletedContainer.IsActive = state == UserLevelShopRules.Step.TooLow;
        ExistPreviousRewardContainer.IsActive = state == UserLevelShopRules.Step.Waiting;
        return state == UserLevelShopRules.Step.Receivable;
    }

    void OnClickReceive()
    {
        if (!_boughtPackage)
        {
            DialogManager.Instance.CreateMessage("NeedToBuyUserLevelShopPackageToReceiveReward");
            return;
        }
        HTTPNetworkManager
            .Instance.UserLevelShopRewards_AsObservable(_userLevelShopPackageIndex, _levelCondition)
            .Watch();
    }

    protected override Node Layout()
    {
        var icons = new Node[IconCount];
        RewardIcons = new PropertyIcon[IconCount];
        for (var i = 0; i < IconCount; i++)
            icons[i] = Make(out RewardIcons[i]).Size(IconSize.Small);
        return ListRow(
                Strong(out ConditionText).Width(120),
                // The icons keep the room of the most a step gives, so that every step's words start at one edge.
                Row(Space.Tiny, icons)
                    .Align(Anchor.Left)
                    .Width(IconCount * IconSize.Small.X + (IconCount - 1) * Space.Tiny),
                Label(out RewardDescText, size: TextSize.Small).Wrapping().Grow(),
                Stack(
                        Column(0).Wire(out CanReceiveRewardContainer).Hidden(),
                        Column(
                            Space.Tiny,
                            PlainButton(out ReceiveRewardButton, "{UserLevelShop_Receive}")
                                .Height(40)
                                .Stretch()
                                .Overlay(
                                    Icon(Symbol.Lock, 22).At(Anchor.Left, 10, 0).Untouchable().As(out NeedToBuyPadlock)
                                ),
                            Caption("{UserLevelShop_BuyFirst}").Centered().Stretch().As(out NeedToBuyHint)
                        ),
                        Row(Space.Tiny, Icon(Symbol.Check, 24), Caption("{UserLevelShop_Received}"))
                            .Align(Anchor.Center)
                            .Wire(out CompletedContainer),
                        Row(Space.Tiny, Icon(Symbol.Lock, 22), Caption("{UserLevelShop_NeedLevel}"))
                            .Align(Anchor.Center)
                            .Wire(out IncompletedContainer),
                        Caption("{UserLevelShop_EarlierFirst}")
                            .Centered()
                            .Balanced()
                            .Wire(out ExistPreviousRewardContainer)
                    )
                    .Width(170)
            )
            // The row keeps a margin round its reward tiles, so that they stand inside its rim.
            .Height(IconSize.Small.Y + 2 * Space.Medium);
    }
}

/// <summary>The state of a level step, computed without a screen.</summary>
public static class UserLevelShopRules
{
    public enum Step
    {
        TooLow,
        Received,
        Receivable,
        Waiting,
    }

    /// <summary>At most one step, the first that can be, offers to be collected.</summary>
    public static Step StepOf(int playerLevel, int stepLevel, int lastReceivedLevel, bool earlierReceivable) =>
        playerLevel < stepLevel ? Step.TooLow
        : stepLevel <= lastReceivedLevel ? Step.Received
        : earlierReceivable ? Step.Waiting
        : Step.Receivable;
}
