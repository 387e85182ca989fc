using Verdanel.Client.Guide;
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Equipment;

partial class SubInventoryPanel
{
    /// <summary>
    /// Wider than the armory's card, whose width its rows of heroes count, so that a stored piece's tick stands beside
    /// its icon, where every piece of the storage shows one.
    /// </summary>
    static readonly Vector2 StoredPieceSize = AllEquipmentListItem.CardSize + new Vector2(24, 0);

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
                        GoldButton(out SubInventoryExpandButton, "{SubInventory_Expand}")
                    ),
                    Stack(
                            StorageList(
                                HeroContainer,
                                "HeroContainer",
                                TemplateOf<AllHeroListItem>(),
                                AllHeroListItem.CardSize,
                                "{HeroBatchSelection}"
                            ),
                            StorageList(
                                EquipmentContainer,
                                "EquipmentContainer",
                                TemplateOf<AllEquipmentListItem>(StoredPieceSize),
                                StoredPieceSize,
                                "{EquipmentBatchSelection}"
                            ),
                            EmptyNotice("{SubInventory_None}", Symbol.Bag).As(out NoStorageNotice).Hidden()
                        )
                        .Grow()
                )
                .Pad(Space.Medium)
        );

    static Node StorageList(ListContainer list, string name, Template rows, Vector2 cell, string pickText) =>
        Column(
                Space.Medium,
                Panel(
                        ScrollList(Grid(cell, Space.Small).Pad(Space.Small).Pooled(out list.DisplayedLayout, rows))
                            .Overlay(EmptyNotice("{SubInventory_Empty}", Symbol.Bag).As(out list.EmptyNotice).Hidden())
                            .Grow()
                    )
                    .SeeThrough()
                    .Grow(),
                Band(
                    SmallButton(out list.BatchManageSelectPopupButton, pickText).Named("BatchManageSelectPopupButton"),
                    Strong(out list.SelectedCountText).Named("SelectedCount"),
                    Spacer(),
                    MainButton(out list.WithDrawButton, "{SubInventory_Withdraw}").Named("WithDrawButton")
                )
            )
            .Fill()
            .As(out list.Container)
            .Named(name);
}
