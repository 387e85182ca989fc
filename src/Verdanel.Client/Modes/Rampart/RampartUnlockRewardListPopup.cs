namespace Verdanel.Client.Modes;

/// <summary>Every unlock reward of the rampart: the one in view and those after it first, then the earlier ones. Data: [the level in view].</summary>
public sealed class RampartUnlockRewardListPopup : PopupBase
{
    public Node RewardListCustomLayout = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        var level = Data<int>(0);
        var rows = JSONManager.GetSJObject("RampartUnlockRewardInfo", true).Childs.ToList();
        foreach (var row in Ordered(rows, level))
            RewardListCustomLayout
                .AddChild(Make<RampartUnlockRewardListItem>())
                .Require<RampartUnlockRewardListItem>()
                .Init(row, true);
    }

    /// <summary>The rows from the level on, then those below it, each part in file order.</summary>
    public static IEnumerable<JSONNode> Ordered(IReadOnlyList<JSONNode> rows, int level) =>
        rows.Where(row => row["DifficultyLevel"].AsInt >= level)
            .Concat(rows.Where(row => row["DifficultyLevel"].AsInt < level));

    protected override Node Layout() =>
        // As tall as its rewards, up to what a window 720 high holds, past which the list scrolls.
        Well(ScrollList(Column(Space.Small).As(out RewardListCustomLayout)).MaxHeight(420)).Width(560);
}

/// <summary>One unlock reward: its name, its words and its first reward; covered when it cannot be received.</summary>
public sealed class RampartUnlockRewardListItem : Component
{
    public CustomText NameText = null!;
    public CustomText DescriptionText = null!;
    public PropertyIcon PropertyIcon = null!;
    public Node AlphaCover = null!;

    public void Init(JSONNode jRewardInfo, bool canReceive)
    {
        NameText.SetText(jRewardInfo["Name"].Value);
        DescriptionText.SetText(jRewardInfo["Description"].Value);
        PropertyIcon.InitByRewardJSON(jRewardInfo["Rewards"][0]);
        AlphaCover.IsActive = !canReceive;
    }

    protected override Node Layout() =>
        ListRow(
                Make(out PropertyIcon).Size(64),
                Column(Space.Tiny, Strong(out NameText).Outlined(), Caption(out DescriptionText).Wrapping().Stretch())
                    .Grow()
            )
            .Overlay(Cover().As(out AlphaCover).Hidden())
            .Stretch();
}
