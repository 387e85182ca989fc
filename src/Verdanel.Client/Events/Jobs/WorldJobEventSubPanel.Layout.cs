namespace Verdanel.Client.Events.Jobs;

partial class WorldJobEventSubPanel
{
    /// <summary>The jobs' rows, the tiers' band and the head's two columns share one width.</summary>
    public const float ContentWidth = 880;

    /// <summary>The standing's card, as wide as the goals' cards.</summary>
    public const float StandingWidth = ContentWidth;

    const float TallestList = 2 * WorldJobListItem.RowHeight + Space.Small;

    // The head tells of the event on the left and of the world's progress on the right; the jobs fill a pooled list;
    // the tiers stand in places of their own along the foot, under the player's standing. Each job's reward stands
    // with its own claim in its row, beside the goal's own bar.
    protected override Node Layout()
    {
        Node jobs,
            tiers;
        var layout = Column(
                Space.Small,
                // Over the cards, as wide as they are and as far in as their words, so that the world's count at
                // the right keeps the frame's margin as the cards' claims do.
                Stack(
                        Row(
                                Space.Large,
                                JobEventTemplates
                                    .Head(out WorldJobEventName, out WorldJobEventDesc, out EndTimeAndLeftTime)
                                    .Grow(),
                                Column(
                                        Space.Tiny,
                                        Strong(out LimitLeftTime).Colored(Palette.Amber).Shrinking(),
                                        Strong(out TotalCount).Shrinking(),
                                        Caption(out CompletedWorldJobCount)
                                    )
                                    .Width(330)
                            )
                            .Pad(Space.Medium, 0)
                            .Width(ContentWidth)
                            .AlignSelf(Anchor.Center)
                    )
                    .Pad(right: ScrollBarWidth + 5),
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
                Stack(
                        Column(
                                Space.Tiny,
                                Row(
                                    Space.Medium,
                                    Caption("{WorldJobEvent_RankRewardsTitle}")
                                        .Colored(Palette.Gold)
                                        .Shrinking()
                                        .Grow(),
                                    Strong(out MyRankPercent)
                                ),
                                Row(
                                        Space.Small,
                                        Repeat(out WorldJobRankRewardItem[] _, 3, _ => Make<WorldJobRankRewardItem>())
                                    )
                                    .Named("ItemContainer_WorldJobRankRewardItem")
                                    .As(out tiers)
                            )
                            // One card for the standing, its tiers in boxes as the goals' rewards are in theirs,
                            // so that the boxes' right edges and the cards' stand in line.
                            .Pad(Space.Medium, Space.Small)
                            .Skinned(Skin.Card)
                            .Width(StandingWidth)
                            .AlignSelf(Anchor.Center)
                    )
                    // It stands where the goals' cards stand, left of the goals' scroll bar.
                    .Pad(right: ScrollBarWidth + 5)
            )
            .Pad(Space.Medium);
        (ItemContainer_WorldJobListItem, ItemContainer_WorldJobRankRewardItem) = (jobs, tiers);
        return layout;
    }
}
