namespace Verdanel.Client.UI;

partial class CommonRewardComplexPopup
{
    protected override Node Layout() =>
        Stack(
                Column(Space.Medium, Spinner(), Caption("{CommonReward_Waiting}", TextSize.Medium).Centered())
                    .At(Anchor.Center)
                    .As(out WaitingForServer)
                    .Hidden(),
                Rewards(
                        defaultContainer = new(),
                        TemplateOf<CommonReward.Line>(),
                        list => Well(list).MaxHeight(456),
                        centred: true
                    )
                    .Named("DefaultContainer"),
                // One reward holds still, so its list clips nothing: the card's rays fade out round it instead of
                // ending on the list's straight edges. The list keeps room on its right for a scroll bar, so as much is
                // kept on its left to hold the card under the popup's centre.
                Rewards(
                        oneRewardContainer = new(),
                        TemplateOf<CommonReward.Showcase>(),
                        list => Unclipped(list).Pad(left: ScrollBarWidth + 5, right: ScrollBarWidth + 5)
                    )
                    .Named("OneRewardContainer")
            )
            .Width(520)
            .MinHeight(160);

    static Node Unclipped(Node list)
    {
        foreach (var clipper in list.GetAllBelow<Clipper>(includeInactive: true))
            clipper.IsEnabled = false;
        return list;
    }

    // The rows of a list in a well stand in its middle while nothing scrolls.
    static Node Rewards(RewardContainer parts, Template card, Func<Node, Node> frame, bool centred = false)
    {
        parts.CommonRewardTemplateInstance = new(card.Name, card.Build);
        return Column(
                Space.Medium,
                Divider("{CommonReward_Received}").As(out parts.IsReward),
                Divider("{CommonReward_Bought}").As(out parts.IsBuy),
                Label(out parts.Message).Centered(),
                frame(
                        ScrollList(Column(out parts.ContainerList, Space.Small), centred: centred)
                            .Wire(out parts.ScrollView)
                    )
                    .MinHeight(110)
                    .Overlay(EmptyNotice("{CommonReward_Nothing}", Symbol.Chest).As(out parts.NothingNotice))
            )
            .Wire(out parts.Container)
            .Hidden();
    }
}
