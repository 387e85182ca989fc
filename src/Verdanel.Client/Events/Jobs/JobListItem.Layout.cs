namespace Verdanel.Client.Events.Jobs;

partial class JobListItem
{
    public const float RowHeight = 112;

    /// <summary>A row's size in a place of its own; in a list, a row is as wide as the list.</summary>
    public static readonly Vector2 RowSize = new(820, RowHeight);

    static readonly float RewardRoom = RewardSlots * IconSize.Small.X + (RewardSlots - 1) * Space.Tiny;

    protected override Node Layout()
    {
        var marks = new Node[LoopMarks];
        var covers = new Node[LoopMarks];
        var node = Row(
                Space.Medium,
                Column(
                        Space.Tiny,
                        // The description's button follows the name that it explains.
                        Row(
                            Space.Small,
                            Heading(out Name, size: TextSize.Medium).Shrinking(),
                            IconButton(out DescButton, Symbol.Info, size: 30).Hidden(),
                            Spacer()
                        ),
                        Row(
                            Space.Small,
                            Caption(out LoopCountText).Colored(Palette.Muted),
                            Row(
                                Space.Tiny,
                                [
                                    .. Enumerable
                                        .Range(0, LoopMarks)
                                        .Select(i =>
                                            Stack(
                                                    Icon(Symbol.Star, 20),
                                                    Icon(Symbol.EmptyStar, 20).As(out covers[i], $"Incompletion{i}")
                                                )
                                                .As(out marks[i], $"LoopProgress{i}")
                                        ),
                                ]
                            )
                        ),
                        Row(
                            Space.Small,
                            Bar(out Progress, Palette.Amber, height: 14).Grow(),
                            Caption(out Count).Width(90)
                        )
                    )
                    .Grow(),
                // The rewards keep the room of the most that a row has, at the right by its claim, so that every
                // row's bar ends at one line however many rewards it pays.
                Row(
                        Space.Tiny,
                        Spacer(),
                        Row(
                            Space.Tiny,
                            Repeat(out RewardIcons, RewardSlots, _ => Make<PropertyIcon>().Size(IconSize.Small))
                        )
                    )
                    .Width(RewardRoom),
                Stack(
                        SmallButton(out ShortCutButton, "{JobEvent_ShortCut}").Hidden(),
                        SmallButton(out ReceiveRewardButton, "{JobEvent_Receive}")
                            .Overlay(RedDot(out ReceiveRewardEffect).Hidden())
                            .Hidden(),
                        // A row's state is a muted tick and its word, never green.
                        Row(Space.Tiny, Icon(Symbol.Check, 18), Caption("{JobEvent_Completed}").Colored(Palette.Muted))
                            .Align(Anchor.Center)
                            .As(out Completed)
                            .Hidden()
                    )
                    .Width(130)
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Height(RowHeight);
        LoopProgresses = [.. marks.Zip(covers, (mark, cover) => new LoopProgress(mark, cover))];
        return node;
    }
}

/// <summary>The stamp over a reward that has been taken.</summary>
public sealed class ReceivedMark : Component
{
    protected override Node Layout() =>
        Stack(Plate(Skin.Veil).Fill(), Icon(Symbol.Check, 36).At(Anchor.Center)).Untouchable().Size(IconSize.Small);
}
