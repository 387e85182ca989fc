namespace Verdanel.Client.Events.Jobs;

partial class WorldJobEventSubPanel
{
    const int Segments = 2;

    // The jobs in a pooled list; the tiers stand in places of their own beside the head.
    protected override Node Layout()
    {
        Node jobs,
            tiers,
            segments;
        var layout = Column(
                Space.Small,
                Row(
                    Space.Medium,
                    Column(
                            Space.Tiny,
                            JobEventTemplates.Head(
                                out WorldJobEventName,
                                out WorldJobEventDesc,
                                out EndTimeAndLeftTime
                            ),
                            Strong(out LimitLeftTime).Colored(Palette.Amber).Shrinking(),
                            Caption(out MyRankPercent),
                            Strong(out TotalCount),
                            Caption(out CompletedWorldJobCount)
                        )
                        .Grow(),
                    Row(Space.Small, Repeat(out WorldJobRankRewardItem[] _, 3, _ => Make<WorldJobRankRewardItem>()))
                        .Named("ItemContainer_WorldJobRankRewardItem")
                        .As(out tiers)
                ),
                Row(
                        Space.Tiny,
                        [
                            .. Enumerable
                                .Range(0, Segments)
                                .Select(i => Bar(out _, Palette.Green, 12, $"ProgressImage{i}").Grow()),
                        ]
                    )
                    .As(out segments),
                ScrollList(
                        Column(Space.Small)
                            .Named("ItemContainer_WorldJobListItem")
                            .As(out jobs)
                            .Pooled(
                                out CustomLayoutManager_WorldJobListItem,
                                TemplateOf<WorldJobListItem>(WorldJobListItem.RowSize)
                            )
                    )
                    .Grow()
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
