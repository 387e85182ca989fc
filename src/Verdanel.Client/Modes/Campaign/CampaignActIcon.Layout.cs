namespace Verdanel.Client.Modes;

partial class CampaignActIcon
{
    /// <summary>
    /// The room of an act's place on its land's map: the whole island answers a click. The land's painting stands
    /// the act's landmark on its island in the room above the sign, whose medal with the act's number rests at its
    /// left end; over the open act a big arrow bobs.
    /// </summary>
    public static readonly Vector2 PlaceSize = new(204, 216);

    const float MarkerSize = 58;

    protected override Node Layout() =>
        Stack(
                // Over the open act's landmark, an arrow that bobs down toward the island and back.
                Stack(Icon(Symbol.Here, MarkerSize).Untouchable())
                    .Size(MarkerSize)
                    .At(Anchor.Top, 0, 16)
                    .With(new UITargetArrow(new(0, -10, 0), 0.55f))
                    .As(out selected)
                    .Hidden(),
                Stack(
                        Sign(
                                Gap(6),
                                Column(
                                    0,
                                    Title(out actName, size: TextSize.Small).Colored(Palette.Text).Size(128, 20),
                                    Stack(
                                            Row(Space.Tiny, Icon(Symbol.Star, 15), Caption(out starCountText).Bold())
                                                .Align(Anchor.Center)
                                                .As(out starRow),
                                            Caption(out requireUserLevelText)
                                                .Colored(Palette.Bad)
                                                .Bold()
                                                .Shrinking()
                                                .Centered()
                                                .Hidden()
                                        )
                                        .Size(128, 17)
                                )
                            )
                            .Size(186, 44)
                            .At(Anchor.Right),
                        Stack(
                                Medal(44, Fanfare("", TextSize.Large).Wire(out ActIndex)),
                                Stack(Icon(Symbol.Lock, 22)).As(out lockCover).At(Anchor.BottomRight, 4, -4).Hidden()
                            )
                            .Size(44)
                            .At(Anchor.Left)
                    )
                    .Size(200, 48)
                    .At(Anchor.Bottom)
            )
            .Size(PlaceSize)
            .As(out self)
            .AsButton(OnClick)
            .Sounding("UI_ButtonClick");
}
