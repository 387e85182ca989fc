/*
 * Draws one point step as a row: the points it takes, its normal rewards and its advanced rewards.
 * Layout creates the slots and must run before Init, which fills them with rewards and switches
 * their received and locked marks. Those marks are also the row's record of its claim state:
 * CanReceiveReward reads them back, so its answer is as fresh as the last Init.
 */
namespace Verdanel.Client.Events;

/// <summary>One point step of the puzzle fair: its normal and advanced rewards, each received, locked or waiting.</summary>
public sealed class PuzzleEventListItem : Component
{
    /// <summary>
    /// PuzzleEventPopup works out its viewport height and scroll offset from this, so a row must
    /// really be this high.
    /// </summary>
    public const float Height = 84;
    public const int IconsPerTrack = 2;

    /// <summary>
    /// A class, so that what Slot writes reaches the instance held in the arrays; a struct would be
    /// filled as a copy.
    /// </summary>
    public sealed class RewardIcon_
    {
        public PropertyIcon PropertyIcon_ = null!;
        public Node Received = null!;
        public Node Locked = null!;
    }

    public RewardIcon_[] NormalRewardIcons = [];
    public RewardIcon_[] AdvancedRewardIcons = [];
    public CustomText PointText = null!;
    public int ThisPoint;

    public void Init(
        JSONNode normalRewards,
        JSONNode advancedRewards,
        int thisPoint,
        int currentPoint,
        int currentUsedPoint,
        bool advancedUnlocked
    )
    {
        ThisPoint = thisPoint;
        PointText.SetText("{PuzzleEvent_Step}", Util.toGN(thisPoint));
        Show(NormalRewardIcons, normalRewards, currentUsedPoint >= thisPoint, currentPoint < thisPoint);
        // The advanced track adds the unlock to both conditions: at step 30 with 40 points, 10
        // used and the track locked, the normal icons wait while the advanced ones stay locked.
        Show(
            AdvancedRewardIcons,
            advancedRewards,
            currentUsedPoint >= thisPoint && advancedUnlocked,
            currentPoint < thisPoint || !advancedUnlocked
        );
    }

    static void Show(RewardIcon_[] icons, JSONNode rewards, bool received, bool locked)
    {
        foreach (var (k, icon) in icons.Index())
        {
            icon.PropertyIcon_.Node.IsActive = k < rewards.Count;
            if (k >= rewards.Count)
                continue;
            icon.PropertyIcon_.InitByRewardJSON(rewards[k], MyEnum.RareEffectType.Default);
            icon.Received.IsActive = received;
            icon.Locked.IsActive = locked;
        }
    }

    /// <summary>Whether a track's first reward of this step waits to be taken: neither received nor locked.</summary>
    public bool CanReceiveReward() => IsWaiting(NormalRewardIcons) || IsWaiting(AdvancedRewardIcons);

    /// <summary>
    /// The first slot can speak for its track because Show gives the same marks to each slot it
    /// fills; an empty array, as before Layout, counts as not waiting.
    /// </summary>
    static bool IsWaiting(RewardIcon_[] icons) =>
        icons is [var first, ..] && !first.Received.IsActive && !first.Locked.IsActive;

    protected override Node Layout()
    {
        // The slots must exist before the row is built, since Slot stores each slot's nodes in its
        // fields.
        NormalRewardIcons = [.. Enumerable.Range(0, IconsPerTrack).Select(_ => new RewardIcon_())];
        AdvancedRewardIcons = [.. Enumerable.Range(0, IconsPerTrack).Select(_ => new RewardIcon_())];
        return ListRow(
                Strong(out PointText).Colored(Palette.Gold).Centered().Width(96),
                Row(Space.Tiny, [.. NormalRewardIcons.Select(Slot)]).Named("Normal").Grow(),
                Icon(Symbol.Right, 20),
                Row(Space.Tiny, [.. AdvancedRewardIcons.Select(Slot)]).Named("Advanced").Grow()
            )
            .Height(Height);
    }

    static Node Slot(RewardIcon_ slot) =>
        Stack(
                Make(out slot.PropertyIcon_).Size(IconSize.Small),
                // A small padlock in the corner, so that what the step brings still shows while it waits.
                Stack(Icon(Symbol.Lock, 20).At(Anchor.TopRight, -4, -4))
                    .Untouchable()
                    .Fill()
                    .Named("Locked")
                    .Wire(out slot.Locked)
                    .Hidden(),
                Cover(Icon(Symbol.Check, 32)).Named("Received").Wire(out slot.Received).Hidden()
            )
            .Size(IconSize.Small);
}
