using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

partial class EventTimeRiftPanel
{
    const float SideWidth = 300;

    protected override Node Layout() =>
        Page(
            Scenery(TimeRiftPanel.Painting),
            TitleBar(BookScreens.BackButtonRoom(), Title("{EventTimeRift_Title}")),
            Row(
                    Space.Large,
                    Column(
                            Space.Medium,
                            Panel(
                                    Column(
                                        Space.Small,
                                        Row(
                                            Space.Small,
                                            Icon(Symbol.Hourglass, 24),
                                            Caption(out EndTimeAndLeftTime).Wrapping().Grow()
                                        ),
                                        Row(
                                            Space.Small,
                                            Icon(DynamicItem.GetCostSprite("EventTimeRiftToken"), 28),
                                            Caption("{EventTimeRift_Tokens}").Grow(),
                                            Strong(out EventTimeRiftTokenCountText)
                                        )
                                    )
                                )
                                .Stretch(),
                            Caption("{EventTimeRift_Difficulty}").Outlined(),
                            Make(
                                    EventTimeRiftDifficulty_SelectList = new SelectList([
                                        .. Enum.GetValues<EventTimeRiftDifficulty>()
                                            .Select(difficulty => new SelectList.ListItemData(
                                                $"{{EventTimeRift_{difficulty}}}"
                                            )),
                                    ])
                                )
                                .Named("EventTimeRiftDifficulty_SelectList")
                                .Stretch(),
                            Spacer(),
                            PlainButton(out ExchangeButton, "{EventTimeRift_Exchange}").Stretch(),
                            MainButton(out StartButton, "{EventTimeRift_Start}").Stretch()
                        )
                        .Width(SideWidth)
                        .Stretch(),
                    Make(out ListPanel).Grow().Stretch()
                )
                .Grow()
        );
}
