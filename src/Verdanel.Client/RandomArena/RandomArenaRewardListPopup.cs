namespace Verdanel.Client.Modes;

/// <summary>What a run brings for each number of wins: a row of the reward table each, from no wins up.</summary>
public sealed class RandomArenaRewardListPopup : PopupBase
{
    public const string PopupName = nameof(RandomArenaRewardListPopup);

    public Node RewardList = null!;
    public Template<RandomArenaRewardListItem> RandomArenaRewardListItemTemplate =
        TemplateOf<RandomArenaRewardListItem>();

    readonly List<RandomArenaRewardListItem> _rows = [];

    public IReadOnlyList<RandomArenaRewardListItem> Rows => _rows;

    public static void Open() => DialogManager.Instance.CreatePopup(PopupName, "{RandomArenaRewardList}", []);

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var row in new TableInfoBase("RandomArenaRewardInfo").Rows)
        {
            var item = RandomArenaRewardListItemTemplate.Spawn(RewardList);
            item.SetData(row);
            _rows.Add(item);
        }
    }

    // The frame ends on whole rows, four in sight and the others scrolling, so that no empty band lies under the last.
    const int RowsInSight = 4;

    protected override Node Layout() =>
        ScrollList(Column(Space.Small).Named(nameof(RewardList)).As(out RewardList))
            .Size(720, RowsInSight * RandomArenaRewardListItem.Height + (RowsInSight - 1) * Space.Small);
}

/// <summary>One number of wins: its name, its gems, its other rewards and a line about them.</summary>
public sealed class RandomArenaRewardListItem : Component
{
    const int Icons = 4;
    public const float Height = 88;

    public CustomText NameText = null!;
    public CustomText MagicGemText = null!;
    public PropertyIcon[] RewardProductIcon = [];
    public CustomText RewardsDescText = null!;

    public void SetData(JSONNode row)
    {
        NameText.SetText(row["Name"].Value);
        var rewards = row["Rewards"].Childs.ToList();
        MagicGemText.SetText(
            rewards.FirstOrDefault(reward => reward["Type"].Value == "MagicGem")?["Count"].Value ?? "0"
        );
        var others = rewards.Where(reward => reward["Type"].Value != "MagicGem").ToList();
        for (var i = 0; i < RewardProductIcon.Length; i++)
        {
            RewardProductIcon[i].SetActive(i < others.Count);
            if (i < others.Count)
                RewardProductIcon[i].InitByRewardJSON(others[i], MyEnum.RareEffectType.Never);
        }
        RewardsDescText.SetText(row["RewardsDesc"].Value);
    }

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Column(Space.Tiny, Strong(out NameText), Caption(out RewardsDescText).Wrapping()).Width(200),
                Row(Space.Tiny, Icon(Symbol.Gem, 28), Strong(out MagicGemText)).Width(90),
                Row(Space.Small, Repeat(out RewardProductIcon, Icons, _ => Make<PropertyIcon>().Size(64))).Grow()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Card)
            .Height(Height);
}
