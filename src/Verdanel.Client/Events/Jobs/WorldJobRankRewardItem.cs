using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// One tier of a world-job event's rank rewards: the top so many percent and what they get. Once the results are in,
/// the player's own tier offers its reward until it is taken.
/// </summary>
public sealed class WorldJobRankRewardItem : CustomLayoutItem
{
    public const int RewardSlots = 2;

    public CustomText Name = null!;
    public PropertyIcon[] RewardIcons = [];
    public ExtendButton ShortCutButton = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node ReceiveRewardEffect = null!;
    public Node Completed = null!;

    /// <summary>Marks the tier that the player's standing falls in now.</summary>
    public Node Yours = null!;

    int[] _rankRewardPercents = [];
    int _rankPercentIndex;
    string _worldJobEventIndex = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public int Percent => _rankRewardPercents.ElementAtOrDefault(_rankPercentIndex);

    public void Init(int[] rankRewardPercents, int rankPercentIndex, string worldJobEventIndex)
    {
        (_rankRewardPercents, _rankPercentIndex, _worldJobEventIndex) = (
            rankRewardPercents,
            rankPercentIndex,
            worldJobEventIndex
        );
        var percent = rankRewardPercents[rankPercentIndex];
        Name.Value = Util.GetTs("WorldJobEvent_RankRewardItemTitle", percent);
        Yours.GetOrAdd<GroupAlpha>().Alpha = 0;
        if (Account.WorldJobEventDatas.Value.Peek(worldJobEventIndex) is not { Count: > 0 } data)
            return;
        var rewards = Tables.WorldJobEventInfo.Get(worldJobEventIndex, $"RankRewardsFor{percent}Percent");
        for (var k = 0; k < RewardIcons.Length; k++)
        {
            RewardIcons[k].SetActive(k < rewards.Count);
            if (k < rewards.Count)
                RewardIcons[k].InitByRewardJSON(rewards[k], RareEffectType.Default);
        }
        ShortCutButton.SetActive(false);
        Yours.GetOrAdd<GroupAlpha>().Alpha = WorldJobRules.IsPlayersTier(rankRewardPercents, rankPercentIndex, data)
            ? 1
            : 0;
        var complete = Util.ToEnum<WorldJobEventState>(data["State"].Value) == WorldJobEventState.Complete;
        var mine = complete && WorldJobRules.IsPlayersTier(rankRewardPercents, rankPercentIndex, data);
        var waiting = data["RankReward"].Count > 0;
        ReceiveRewardButton.SetActive(!mine || waiting);
        ReceiveRewardButton.IsInteractable = mine && waiting;
        Completed.SetActive(mine && !waiting);
        ReceiveRewardEffect.SetActive(mine && waiting);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ReceiveRewardButton
            .Clicked.Watch(() =>
                HTTPNetworkManager.Instance.WorldJobEvent_ReceiveRankReward_AsObservable(_worldJobEventIndex).Watch()
            )
            .WhileAlive(this);
    }

    /// <summary>
    /// Three to a row in the standing's card along the foot of the page, as the goals' reward boxes stand in theirs:
    /// the tier, its rewards and its claim side by side.
    /// </summary>
    public static readonly Vector2 CardSize = new(
        (WorldJobEventSubPanel.StandingWidth - 2 * Space.Medium - 2 * Space.Small) / 3,
        84
    );

    protected override Node Layout() =>
        Row(
                Space.Small,
                // Every tier keeps the mark's room, so that their names stand at one height.
                Column(
                        Space.Tiny,
                        Strong(out Name).Shrinking(),
                        Badge(out Yours, "{WorldJobEvent_YourTier}").AlignSelf(Anchor.Left)
                    )
                    .Grow(),
                Row(Space.Tiny, Repeat(out RewardIcons, RewardSlots, _ => Make<PropertyIcon>().Size(IconSize.Small))),
                Stack(
                        SmallButton(out ShortCutButton, "{JobEvent_ShortCut}").Hidden(),
                        SmallButton(out ReceiveRewardButton, "{JobEvent_Receive}")
                            .Overlay(RedDot(out ReceiveRewardEffect).Hidden()),
                        Row(Space.Tiny, Icon(Symbol.Check, 18), Caption("{JobEvent_Completed}").Colored(Palette.Muted))
                            .Align(Anchor.Center)
                            .As(out Completed)
                            .Hidden()
                    )
                    .Width(100)
            )
            .Pad(Space.Small)
            .Skinned(Skin.Well)
            .Size(CardSize);
}
