using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class EventMagicTowerBasePanel
{
    public ExtendButton StartButton = null!;
    public ExtendButton ExchangeButton = null!;
    public CustomText EndTimeAndLeftTime = null!;
    public CustomText EventMagicTowerTokenCountText = null!;
    public Image EventMagicTowerTokenIcon = null!;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.EventMagicTower),
            TitleBar(BookScreens.BackButtonRoom(), Title("{EventMagicTower_Title}")),
            Row(
                    Space.Medium,
                    Spacer(),
                    OrnatePanel(
                            Column(
                                Space.Medium,
                                Ribbon("{EventMagicTower}"),
                                Caption("{EventMagicTower_Desc}").Wrapping().Centered().Stretch(),
                                Band(Icon(Symbol.Clock, 24), Caption(out EndTimeAndLeftTime).Outlined().Grow())
                                    .Stretch(),
                                Band(
                                        Icon(Symbol.Coin, 24).As(out EventMagicTowerTokenIcon),
                                        Caption("{EventMagicTower_Tokens}").Outlined().Grow(),
                                        Strong(out EventMagicTowerTokenCountText).Colored(Palette.Highlight)
                                    )
                                    .Stretch(),
                                ButtonRow(
                                    PlainButton(out ExchangeButton, "{EventMagicTower_Exchange}"),
                                    MainButton(out StartButton, "{EventMagicTower_Start}")
                                )
                            )
                        )
                        .Width(600)
                        .AlignSelf(Anchor.Bottom),
                    Spacer()
                )
                .Pad(bottom: Space.Large)
                .Grow()
        );
}
