namespace Verdanel.Client.Quests;

/// <summary>Every threshold of a progress track with its reward. Data: the progress table's name.</summary>
public sealed class QuestProgressRewardListPopup : PopupBase
{
    public readonly Template<QuestProgressRewardItem> QuestProgressRewardItemTemplate =
        TemplateOf<QuestProgressRewardItem>();
    public Node Container = null!;

    /// <summary>The rows in sight at once: a week's track shows whole, a day's scrolls on whole rows.</summary>
    const int RowsInView = 5;

    static readonly float RowHeight = IconSize.Small.Y + 2 * Space.Small;

    // The frame ends under its last whole row, so that no bare band lies below the list.
    static readonly float ListHeight = RowsInView * RowHeight + (RowsInView - 1) * Space.Small + 2 * Space.Small;

    protected override Node Layout() =>
        ScrollList(Column(out Container, Space.Small).Pad(Space.Small)).Size(560, ListHeight);

    protected override void ApplyData()
    {
        base.ApplyData();
        Container.DestroyAllChildren();
        var table = JSONManager.GetSJObject(Data<string>(0), true);
        foreach (var key in table.Keys)
        {
            QuestProgressRewardItemTemplate.Spawn(Container).SetData(table[key]);
        }
    }
}

/// <summary>One threshold: the count, its first reward, and, while its stage is not cleared, a veil and what it asks.</summary>
public sealed class QuestProgressRewardItem : Component
{
    public CustomText Description = null!;
    public PropertyIcon ProductIcon_ = null!;
    public CustomText RewardDescription = null!;
    public Node AlphaCover = null!;
    public CustomText RequireDescription = null!;

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Make(out ProductIcon_).Size(IconSize.Small),
                Column(Space.Tiny, Strong(out Description), Caption(out RewardDescription).Colored(Palette.Muted))
                    .Grow()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Card)
            .Overlay(Cover(Caption(out RequireDescription)).As(out AlphaCover).Hidden())
            .Named("QuestProgressRewardItem");

    public void SetData(JSONNode questProgressInfo)
    {
        Description.SetText("{QuestProgressRewardDesc}", questProgressInfo["Count"].Value);
        var reward = questProgressInfo["Rewards"][0];
        ProductIcon_.InitByRewardJSON(reward);
        // The row's words say the amount, so the picture shows none of its own.
        ProductIcon_.Count.IsEnabled = false;
        var name = ProductIcon_.GetProductName();
        if (reward["Count"].AsInt < 1)
            RewardDescription.SetText("{CommonRewardDescriptionNoCount}", name);
        else
            RewardDescription.SetText(
                "{CommonRewardDescription}",
                name,
                Util.toGN(reward["Count"].AsInt, reward["Type"].Value)
            );
        RequireDescription.SetText(questProgressInfo["RequireCampaignClearDesc"].Value);
        var require = questProgressInfo["RequireCampaignClear"];
        AlphaCover.SetActive(
            require.Count > 0
                && !MyAccountInfo.Instance.IsCampaignGameCleared(
                    require["Difficulty"].Value,
                    require["Act"].AsInt,
                    require["Step"].AsInt
                )
        );
    }
}
