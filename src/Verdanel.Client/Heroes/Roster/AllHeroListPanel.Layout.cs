using Verdanel.Client.Guide;

namespace Verdanel.Client.Heroes;

partial class AllHeroListPanel
{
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
                    // The frame takes as many whole rows of cards as the room under the controls holds.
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
                                .Height(FrameHeight(0))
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
                        .As(out HeroSelectUIContainer)
                )
                .Pad(Space.Medium)
        );
}
