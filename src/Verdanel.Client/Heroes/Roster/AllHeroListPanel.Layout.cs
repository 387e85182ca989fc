/*
 * Builds the node tree of the owned-hero list: a title bar, a row of counts and sort controls, a
 * pooled grid of cards, and the batch bar above a gap at the foot. Its out arguments fill the
 * fields that the panel's other methods work on, so the tree must stand before OnCreated hides the
 * batch bar and wires the sort controls. The tree holds no hero data itself: RefreshHeroList later
 * writes the counts, binds the cards and shows or hides the empty notice, while OnLateUpdate sizes
 * the frame.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Heroes;

partial class AllHeroListPanel
{
    /// <summary>
    /// HeroListRoom grows into the free height and OnLateUpdate copies that height to HeroListRect,
    /// so the two stay separate nodes; until then FrameHeight gives the frame a single row. The
    /// grid's Space.Small padding is counted in FrameChrome and its CardGap in RowsIn and RowGap,
    /// so a change to either here must be made there too, or the rows no longer fit the frame.
    /// SubInventoryDropDown lies invisible over SubInventoryButton and is untouchable, so presses
    /// reach the button beneath it.
    /// </summary>
    protected override Node Layout() =>
        Page(
            Scenery(Painting.Heroes),
            TitleBar(BookScreens.BackButtonRoom(), Title("{AllHero_Title}")),
            Column(
                    Space.Medium,
                    Row(
                        Space.Small,
                        PlainButton(out ToggleHeroManageModeButton, "{HeroBatchManage}"),
                        IconButton(out ShowSubInventoryButton, Symbol.Bag),
                        Pill(
                                Icon(Symbol.Player, 26),
                                Strong(out HeroCountText),
                                Caption("/"),
                                Caption(out MaxHeroCountText)
                            )
                            .Named("HeroCount"),
                        Spacer(),
                        Caption("{AllHero_SortBy}"),
                        Choice(out HeroListSortDropdown).Width(200),
                        OrderToggle(out HeroListSortUpDownToggleButton)
                    ),
                    // The frame takes the room under the controls, its whole rows spread over its height.
                    Column(
                            0,
                            Panel(
                                    ScrollList(
                                            Grid(AllHeroListItem.CardSize, CardGap)
                                                .Pad(Space.Small)
                                                .Pooled(out HeroListDisplayedLayout, TemplateOf<AllHeroListItem>())
                                        )
                                        .Overlay(
                                            EmptyNotice("{AllHero_Empty}", Symbol.Player).As(out HeroListEmpty).Hidden()
                                        )
                                        .Grow()
                                )
                                // The list covers most of the grove, so the grove shows through it.
                                .SeeThrough()
                                .As(out HeroListRect)
                                .Height(FrameHeight)
                        )
                        .As(out HeroListRoom)
                        .Grow(),
                    Band(
                            SmallButton(out ShowHeroBatchManageSelectPopupButton, "{HeroBatchSelection}"),
                            Column(
                                2,
                                Strong(out SelectedHeroCountText).Named("SelectedHeroCount"),
                                Caption(out NothingTickedNote, "{Roster_PleaseSelectHeroes}").Shrinking()
                            ),
                            Spacer(),
                            SmallButton(out TakeOffEquipmentButton, "{HeroBatchTakeOffEquipment}"),
                            Stack(
                                SmallButton(out SubInventoryButton, "{HeroBatchPutSubInventory}"),
                                Choice(out SubInventoryDropDown).Fill().Faded(0).Untouchable()
                            ),
                            SmallButton(out ProtectHeroButton, "{HeroBatchProtect}"),
                            SmallButton(out UnprotectHeroButton, "{HeroBatchUnprotect}"),
                            SmallButton(out ReinforceHeroButton, "{HeroBatchReinforce}"),
                            DangerButton(out ExtractHeroButton, "{HeroBatchExtraction}")
                        )
                        .As(out HeroSelectUIContainer),
                    // Outside the batch mode the list's foot stays clear of the folded menu's button in the corner;
                    // the batch bar, which stops short of that corner, takes its place in the mode.
                    Gap(MenuCornerRoom - 2 * Space.Medium).As(out MenuCornerGap)
                )
                .Pad(Space.Medium)
        );
}
