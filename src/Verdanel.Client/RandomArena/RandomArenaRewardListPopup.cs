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

    // The frame ends on whole rows, four in sight and the others scrolling, so that no empty band lies under the last;
    // it is as wide as a row with every reward in place, so that the richest rows reach across it.
    const int RowsInSight = 4;

    protected override Node Layout() =>
        ScrollList(Column(Space.Small).Named(nameof(RewardList)).As(out RewardList))
            .Size(
                RandomArenaRewardListItem.Width + ScrollBarRoom,
                RowsInSight * RandomArenaRewardListItem.Height + (RowsInSight - 1) * Space.Small
            );
}

/// <summary>One number of wins: its name, a line about its rewards, and its gems and other rewards as tiles.</summary>
public sealed class RandomArenaRewardListItem : Component
{
    const int Icons = 4;
    const float Tile = 64;
    const float NameWidth = 200;
    public const float Height = 88;

    /// <summary>A row's width: its name and every tile, the gems' among them.</summary>
    public const float Width = 2 * Space.Small + NameWidth + Space.Medium + (Icons + 1) * Tile + Icons * Space.Small;

    public CustomText NameText = null!;
    public PropertyIcon MagicGemIcon = null!;
    public CustomText MagicGemText = null!;
    public PropertyIcon[] RewardProductIcon = [];
    public CustomText RewardsDescText = null!;

    public void SetData(JSONNode row)
    {
        NameText.SetText(row["Name"].Value);
        var rewards = row["Rewards"].Childs.ToList();
        // The gems stand in a tile like the other rewards, their count in its corner as the others' are.
        MagicGemIcon.Init("MagicGem", "", 0, MyEnum.RareEffectType.Never);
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

    // The tiles keep to the row's right end and the words take the rest, so that a row of few rewards gives its room to
    // its words rather than leave a bare end.
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Column(Space.Tiny, Strong(out NameText), Caption(out RewardsDescText).Wrapping())
                    .MinWidth(NameWidth)
                    .Grow(),
                Row(
                    Space.Small,
                    Stack(Make(out MagicGemIcon).Fill(), CornerText(out MagicGemText, TextAlign.BottomRight))
                        .Size(Tile),
                    Repeat(out RewardProductIcon, Icons, _ => Make<PropertyIcon>().Size(Tile))
                )
            )
            .Pad(Space.Small)
            .Skinned(Skin.Card)
            .Height(Height);
}
