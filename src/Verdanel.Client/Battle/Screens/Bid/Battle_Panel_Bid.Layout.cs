namespace Verdanel.Client.Battle;

partial class Battle_Panel_Bid
{
    protected override Node Layout() =>
        Stack(
            Stack(Dimmer(), Gloom(260)),
            Stack(Rays(420), Glow(360), Fanfare("{BattleResult_Victory}")).As(out VictoryContainer).Hidden(),
            // The cards, the party and the controls stand together on one panel, so that no part of the field
            // shows between them.
            Column(
                    Space.Large,
                    Ribbon("{Bid_Title}"),
                    Row(Space.Medium)
                        .Pooled(out BidCardCustomLayoutManager, TemplateOf<BidCardListItem>())
                        .Wire(out BidCardCustomLayoutManagerMask)
                        .Align(Anchor.Center)
                        .Named("Cards"),
                    // What the Claim buttons wait for: a choice to make, or, once it is made, the sharing.
                    Caption("{Bid_Hint}").Centered().Colored(Palette.Muted).As(out ChoiceHint),
                    // The party's rows take the width that the controls leave, and all of it once they are gone.
                    Row(
                            Space.Large,
                            Column(Space.Small, Repeat(out BidMemberListItems, 2, _ => Make<BidMemberListItem>()))
                                .Grow(),
                            Column(
                                    Space.Small,
                                    Pill(
                                            Icon(Symbol.Hourglass),
                                            Caption("{Bid_TimeLeft}"),
                                            Strong(out LeftTimeToBidEndText)
                                        )
                                        .As(out TimeLeft),
                                    Row(
                                        Space.Medium,
                                        PlainButton(out GiveUpToBidButton, "{Bid_GiveUp}", OnClickGiveUp),
                                        MainButton(out ForceBidButton, "{Bid_ForceEnd}", ForceBid)
                                    )
                                )
                                .As(out BidControls)
                        )
                        .Stretch()
                )
                .Pad(Space.Large)
                .Backed(Plate(Skin.Panel))
                .At(Anchor.Center)
                .As(out BiddingContainer)
                .Hidden(),
            Stack(Glow(300), Fanfare("{Bid_Ended}")).As(out BidEndedContainer).Hidden(),
            Row(
                    Space.Medium,
                    PlainButton(out ExitToWorldMapButton, "{BattleResult_ExitToWorldMap}", OnClickExitToWorldMap)
                        .Overlay(RedDot(out ExitToWorldMapAlarmImage).Hidden())
                        .Hidden(),
                    MainButton(out ExitButton, "{BattleResult_Exit}", OnClickExit)
                        .Overlay(RedDot(out ExitAlarmImage).Hidden())
                        .Hidden()
                )
                .At(Anchor.Bottom, Space.Large)
        );
}
