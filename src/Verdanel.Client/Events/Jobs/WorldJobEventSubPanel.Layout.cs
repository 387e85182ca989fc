namespace Verdanel.Client.Events.Jobs;

partial class WorldJobEventSubPanel
{
    const int Segments = 2;

    /// <summary>The jobs' rows, the tiers' band and the head's two columns share one width.</summary>
    public const float ContentWidth = 880;

    const float TallestList = 2 * 126 + Space.Small;

    // The head tells of the event on the left and of the world's progress on the right; the jobs fill a pooled list;
    // the tiers stand in places of their own along the foot.
    protected override Node Layout()
    {
        Node jobs,
            tiers,
            segments;
        var layout = Column(
                Space.Small,
                Row(
                        Space.Large,
                        JobEventTemplates
                            .Head(out WorldJobEventName, out WorldJobEventDesc, out EndTimeAndLeftTime)
                            .Grow(),
                        Column(
                                Space.Tiny,
                                Strong(out LimitLeftTime).Colored(Palette.Amber).Shrinking(),
                                Caption(out MyRankPercent),
                                Strong(out TotalCount).Shrinking(),
                                Caption(out CompletedWorldJobCount)
                            )
                            .Width(330)
                    )
                    .Width(ContentWidth)
                    .Align(Anchor.Center),
                SegmentedBar(Palette.Green, 12, [.. Enumerable.Range(0, Segments).Select(i => $"ProgressImage{i}")])
                    .Width(ContentWidth)
                    .AlignSelf(Anchor.Center)
                    .As(out segments),
                // As long as the goals, up to what the page holds at 720 high; then it scrolls.
                Stack(
                        ScrollList(
                            Column(Space.Small)
                                .Named("ItemContainer_WorldJobListItem")
                                .As(out jobs)
                                .Pooled(
                                    out CustomLayoutManager_WorldJobListItem,
                                    TemplateOf<WorldJobListItem>(WorldJobListItem.RowSize)
                                )
                        )
                    )
                    .MaxHeight(TallestList),
                Column(
                        Space.Tiny,
                        Caption("{WorldJobEvent_RankRewardsTitle}").Colored(Palette.Gold),
                        Row(Space.Small, Repeat(out WorldJobRankRewardItem[] _, 3, _ => Make<WorldJobRankRewardItem>()))
                            .Named("ItemContainer_WorldJobRankRewardItem")
                            .As(out tiers)
                    )
                    .Width(ContentWidth)
                    .Align(Anchor.Center)
            )
            .Pad(Space.Medium);
        (ItemContainer_WorldJobListItem, ItemContainer_WorldJobRankRewardItem, ProgressImageContainer) = (
            jobs,
            tiers,
            segments
        );
        return layout;
    }
}
