using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class EventMagicTowerBasePanel
{
    public ExtendButton StartButton = null!;
    public ExtendButton ExchangeButton = null!;
    public CustomText EndTimeAndLeftTime = null!;
    public CustomText EventMagicTowerTokenCountText = null!;
    public Image EventMagicTowerTokenIcon = null!;

    // Narrow enough that the sheet leaves the tower whole beside it in a window 1024 wide.
    const float SheetWidth = 380;

    // The sheet's bands keep a narrow inset, so that the end date stands on one line.
    const float BandInset = Space.Medium;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.EventMagicTower),
            TitleBar(BookScreens.BackButtonRoom(), Title("{EventMagicTower_Title}")),
            // The festival's tower stands whole in the painting's middle; the event's sheet stands beside it, at the
            // right, in the middle of the body's height, clear of the menu's corner button.
            Row(
                    Space.Medium,
                    Spacer(),
                    OrnatePanel(
                            Column(
                                Space.Medium,
                                Ribbon("{EventMagicTower}"),
                                Caption("{EventMagicTower_Desc}").Wrapping().Centered().Stretch(),
                                Band(
                                        Icon(Symbol.Clock, 24),
                                        Caption(out EndTimeAndLeftTime).Outlined().Shrinking().Grow()
                                    )
                                    .Pad(BandInset, Space.Medium)
                                    .Stretch(),
                                Band(
                                        Icon(Symbol.Coin, 24).As(out EventMagicTowerTokenIcon),
                                        Caption("{EventMagicTower_Tokens}").Outlined().Grow(),
                                        Strong(out EventMagicTowerTokenCountText).Colored(Palette.Highlight)
                                    )
                                    .Pad(BandInset, Space.Medium)
                                    .Stretch(),
                                Column(
                                        Space.Small,
                                        MainButton(out StartButton, "{EventMagicTower_Start}").Stretch(),
                                        PlainButton(out ExchangeButton, "{EventMagicTower_Exchange}").Stretch()
                                    )
                                    .Stretch()
                            )
                        )
                        .Width(SheetWidth)
                        .AlignSelf(Anchor.Center)
                )
                .Grow()
        );
}
