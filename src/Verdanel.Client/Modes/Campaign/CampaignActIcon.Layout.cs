namespace Verdanel.Client.Modes;

partial class CampaignActIcon
{
    // The act's island stands in the room between the marker and the sign, so that its landmark shows; the medal
    // with the act's number rests on the sign's left end. The land's painting puts each island where this leaves room.
    const float LandmarkRoom = 60;

    protected override Node Layout() =>
        Column(
                Space.None,
                // The marker keeps its room while it is hidden, so that every sign stands at the same height.
                Stack(Icon(Symbol.Down, 36).Colored(Palette.Gold).As(out selected)).Size(36),
                Gap(LandmarkRoom),
                Stack(
                        Sign(
                                Gap(14),
                                Column(
                                    0,
                                    Title(out actName, size: TextSize.Small)
                                        .Colored(Palette.Text)
                                        .Shrinking()
                                        .Centered()
                                        .Width(124),
                                    Row(Space.Tiny, Icon(Symbol.Star, 16), Caption(out starCountText).Bold())
                                        .Align(Anchor.Center)
                                        .As(out starRow),
                                    Caption(out requireUserLevelText).Colored(Palette.Bad).Hidden()
                                )
                            )
                            .Size(172, 52)
                            .At(Anchor.Right),
                        Stack(
                                Medal(52, Fanfare("", TextSize.Large).Wire(out ActIndex)),
                                Stack(Icon(Symbol.Lock, 26)).As(out lockCover).Hidden()
                            )
                            .At(Anchor.Left)
                    )
                    .Size(184, 56)
            )
            .As(out self)
            .AsButton(OnClick)
            .Sounding("UI_ButtonClick");
}
