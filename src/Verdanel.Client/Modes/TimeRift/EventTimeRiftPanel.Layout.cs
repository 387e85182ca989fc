/*
 * Builds the rift screen: a side column of fixed width with the festival's end, the tokens, the
 * difficulty list and two buttons, and beside it the act list, which takes the remaining width.
 * The tree also creates the difficulty list and the list panel and fills the fields for the texts
 * and buttons, so it has to be built before OnCreated joins the two and OnEnabled subscribes to
 * the rest.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

partial class EventTimeRiftPanel
{
    /// <summary>
    /// Width of the left column alone; the list panel grows into what is left, so widening this
    /// narrows the rows' frame.
    /// </summary>
    const float SideWidth = 300;

    /// <summary>The backdrop's name: the rift at the festival's fair.</summary>
    public const string Painting = "EventTimeRift";

    /// <summary>
    /// The difficulty list gets one entry for each enum value, in value order. Its index is cast
    /// straight to the enum in OnChangeDifficulty and back in ChooseDifficulty, so the values must
    /// run from 0 without gaps. The doubled braces leave one pair in the text: a value named X asks
    /// for the key {EventTimeRift_X}, which the list panel's title uses too, so a new difficulty
    /// needs that text.
    /// </summary>
    protected override Node Layout() =>
        Page(
            Scenery(Painting),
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
                                            Label(out EndTimeAndLeftTime).Wrapping().Grow()
                                        ),
                                        Row(
                                            Space.Small,
                                            Icon(DynamicItem.GetCostSprite("EventTimeRiftToken"), 28),
                                            Label("{EventTimeRift_Tokens}").Grow(),
                                            Strong(out EventTimeRiftTokenCountText)
                                        )
                                    )
                                )
                                .Stretch(),
                            // The difficulty's choice with its name beside it.
                            Row(
                                    Space.Small,
                                    Label("{EventTimeRift_Difficulty}").Outlined(),
                                    Make(
                                            EventTimeRiftDifficulty_SelectList = new SelectList([
                                                .. Enum.GetValues<EventTimeRiftDifficulty>()
                                                    .Select(difficulty => new SelectList.ListItemData(
                                                        $"{{EventTimeRift_{difficulty}}}"
                                                    )),
                                            ])
                                        )
                                        .Named("EventTimeRiftDifficulty_SelectList")
                                        .Grow()
                                )
                                .Stretch(),
                            Spacer(),
                            PlainButton(out ExchangeButton, "{EventTimeRift_Exchange}").Stretch(),
                            // Each act's own start is the screen's main action, and this one stays plain.
                            PlainButton(out StartButton, "{EventTimeRift_Start}").Stretch()
                        )
                        .Width(SideWidth)
                        .Stretch(),
                    Make(out ListPanel).Grow().Stretch()
                )
                .Grow()
        );
}
