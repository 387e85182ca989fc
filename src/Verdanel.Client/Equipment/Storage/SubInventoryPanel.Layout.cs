using Verdanel.Client.Guide;
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Equipment;

partial class SubInventoryPanel
{
    /// <summary>The armory's card: every stored piece shows its tick on its icon's corner, as a picked piece does there.</summary>
    static readonly Vector2 StoredPieceSize = AllEquipmentListItem.CardSize;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Armory),
            TitleBar(BookScreens.BackButtonRoom(), Title("{SubInventory_Title}")),
            Column(
                    Space.Medium,
                    Row(
                        Space.Small,
                        Choice(out SubInventoryDropDown).Width(340),
                        Pill(Icon(Symbol.Bag, 26), Strong(out CountText), Caption("/"), Caption(out MaxCountText))
                            .Named("StorageCount"),
                        Spacer(),
                        // A purchase for gems: its price stands on it, as on every other purchase.
                        Make(new CostButton { Caption = "{SubInventory_Expand}" }).As(out SubInventoryExpandButton)
                    ),
                    Stack(
                            StorageList(
                                HeroContainer,
                                "HeroContainer",
                                TemplateOf<AllHeroListItem>(),
                                AllHeroListItem.CardSize,
                                "{HeroBatchSelection}",
                                "{Roster_PleaseSelectHeroes}"
                            ),
                            StorageList(
                                EquipmentContainer,
                                "EquipmentContainer",
                                TemplateOf<AllEquipmentListItem>(StoredPieceSize),
                                StoredPieceSize,
                                "{EquipmentBatchSelection}",
                                "{EquipmentList_NoSelectedEquipments}",
                                lean: Space.Small,
                                place: AllEquipmentListItem.PieceIconSize
                            ),
                            EmptyNotice("{SubInventory_None}", Symbol.Bag).As(out NoStorageNotice).Hidden()
                        )
                        .Grow()
                )
                .Pad(Space.Medium)
        );

    static Node StorageList(
        ListContainer list,
        string name,
        Template rows,
        Vector2 cell,
        string pickText,
        string nothingChosenText,
        float lean = 0,
        Vector2? place = null
    ) =>
        Column(
                Space.Medium,
                // The frame takes the whole room however few the rows, and shows the empty places that a short
                // list leaves; a longer one scrolls on whole rows.
                Column(
                        0,
                        Panel(
                                ScrollList(
                                        // The columns spread across the frame, and a short row starts in the first.
                                        // A piece's card ends in its set's name line, often empty: the rows'
                                        // padding leans to the top, so that the pictures stand in the middle.
                                        Grid(cell, Space.Small)
                                            .Tweak<GridLayout>(grid => grid.Spreads = true)
                                            .Pad(Space.Small, Space.Small + lean, Space.Small, Space.Small - lean)
                                            .Pooled(out list.DisplayedLayout, rows)
                                            .As(out list.Rows),
                                        centred: true
                                    )
                                    .Overlay(
                                        EmptyNotice("{SubInventory_Empty}", Symbol.Bag)
                                            .As(out list.EmptyNotice)
                                            .Hidden()
                                    )
                                    .Grow()
                                    .As(out list.View)
                            )
                            .SeeThrough()
                            .Backed(EmptyCells.Following(list.Rows, list.View, () => !list.EmptyNotice.IsActive, place))
                            .As(out list.Frame)
                            .Grow()
                    )
                    .As(out list.Room)
                    .Grow(),
                Band(
                    SmallButton(out list.BatchManageSelectPopupButton, pickText).Named("BatchManageSelectPopupButton"),
                    Column(
                        2,
                        Strong(out list.SelectedCountText).Named("SelectedCount"),
                        Caption(out list.NothingChosenNote, nothingChosenText).Named("NothingChosenNote").Shrinking()
                    ),
                    Spacer(),
                    MainButton(out list.WithDrawButton, "{SubInventory_Withdraw}").Named("WithDrawButton")
                )
            )
            .Fill()
            .As(out list.Container)
            .Named(name);
}
