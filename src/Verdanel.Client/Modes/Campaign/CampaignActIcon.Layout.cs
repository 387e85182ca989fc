namespace Verdanel.Client.Modes;

partial class CampaignActIcon
{
    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Icon(Symbol.Down, 44).Colored(Palette.Gold).As(out selected),
                Stack(
                    Medal(72, Fanfare("", TextSize.Title).Wire(out ActIndex)),
                    Stack(Icon(Symbol.Lock, 34)).As(out lockCover).Hidden()
                ),
                Sign(
                        Column(
                            0,
                            Title(out actName, size: 15).Colored(Palette.Text).Shrinking().Centered().Width(136),
                            Row(Space.Tiny, Icon(Symbol.Star, 16), Caption(out starCountText).Bold())
                                .Align(Anchor.Center)
                                .As(out starRow),
                            Caption(out requireUserLevelText).Colored(Palette.Bad).Hidden()
                        )
                    )
                    .Size(160, 52)
            )
            .As(out self)
            .AsButton(OnClick)
            .Sounding("UI_ButtonClick");
}
