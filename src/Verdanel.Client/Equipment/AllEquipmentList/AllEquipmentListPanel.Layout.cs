/*
 * Builds the screen's node tree and hands its nodes to the fields that the rest of the class works
 * with, through the out arguments and the As calls. Three scroll lists for pieces, sets and heroes
 * lie in one stack, and UpdateUI picks which is seen by changing the alpha and hit setting of
 * their fade groups. The frame around that stack sits in a growing column, whose height
 * OnLateUpdate measures before it fits the frame to whole rows. The batch controls are written
 * into UIForManageMode, and their container is switched off at creation. Assemble supplies the
 * icons that the filter tabs take by position.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Equipment;

partial class AllEquipmentListPanel
{
    /// <summary>
    /// Code elsewhere in the class reaches these nodes through the fields set here, so a node taken
    /// out of the tree must also lose its uses there. ListRoom grows to the free height and
    /// ListFrame stands inside it: the fit reads the first and sizes the second, and so does not
    /// measure its own result. The starting fades, 1 for the pieces and 0 for the sets and heroes,
    /// hold until the first UpdateUI. The sub-inventory drop-down fills the same stack as its
    /// button but starts at alpha 0 and untouchable, so at first the button alone is seen and
    /// pressed.
    /// </summary>
    protected override Node Layout() =>
        Page(
            Scenery(Painting.Armory),
            TitleBar(BookScreens.BackButtonRoom(), Title("{AllEquipment_Title}")),
            // The page's body margins alone part the list from the title bar and the foot, and the controls above it
            // stand close, so that a window 720 high holds four whole rows of pieces.
            Column(
                    Space.Small,
                    Row(
                        Space.Small,
                        PlainButton(out ManageModeButton, "{EquipmentBatchManage}"),
                        IconButton(out ShowSubInventoryButton, Symbol.Bag),
                        Pill(
                                Icon(Symbol.Equipment, 26),
                                Strong(out EquipmentCountText),
                                Caption("/"),
                                Caption(out MaxEquipmentCountText)
                            )
                            .Named("EquipmentCount"),
                        IconButton(out ExpandEquipmentInventorySlotCountButton, Symbol.Plus)
                            .Overlay(Glow(64).As(out ExpandEquipmentInventorySlotCountFx).Untouchable().Hidden()),
                        Spacer(),
                        Caption("{AllEquipment_SortBy}"),
                        Choice(out EquipmentListSortDropdown).Width(200),
                        OrderToggle(out EquipmentListSortUpDownToggleButton)
                    ),
                    Make(new TabList2 { VerticalTabButton = false }).As(out EquipmentFilterTabList),
                    // The frame ends under the shown list's last row, or on the last whole row that the room holds,
                    // above the folded menu's corner button; the manage mode's band, clear of that corner, takes the foot.
                    Column(
                            0,
                            Column(
                                    0,
                                    Panel(
                                            Stack(
                                                    // While nothing scrolls, the lists share the bar's room out on
                                                    // both sides, so that they stand in the middle of the frame.
                                                    ScrollList(
                                                            Grid(AllEquipmentListItem.CardSize, Space.Small)
                                                                .Tweak<GridLayout>(grid => grid.Spreads = true)
                                                                .Pad(Space.Small, Space.Tiny)
                                                                .Pooled(
                                                                    out EquipmentListDisplayedLayout,
                                                                    TemplateOf<AllEquipmentListItem>()
                                                                ),
                                                            centred: true
                                                        )
                                                        .Overlay(
                                                            EmptyNotice("{AllEquipment_Empty}", Symbol.Equipment)
                                                                .As(out EquipmentListEmpty)
                                                                .Hidden()
                                                        )
                                                        .Fill()
                                                        .Faded(1)
                                                        .As(out EquipmentListContainerFadeGroup),
                                                    ScrollList(
                                                            Column(Space.Small)
                                                                .Pad(Space.Small)
                                                                .Pooled(
                                                                    out EquipmentSetListCustomLayout,
                                                                    TemplateOf<AllEquipmentSetListItem>()
                                                                ),
                                                            centred: true
                                                        )
                                                        .Fill()
                                                        .Faded(0)
                                                        .As(out EquipmentSetListContainerFadeGroup),
                                                    ScrollList(
                                                            Column(Space.Small)
                                                                .Pad(Space.Small)
                                                                .Pooled(
                                                                    out EquipmentHeroListDisplayedLayout,
                                                                    TemplateOf<AllEquipmentHeroListItem>()
                                                                ),
                                                            centred: true
                                                        )
                                                        .Fill()
                                                        .Faded(0)
                                                        .As(out EquipmentHeroListContainerFadeGroup)
                                                )
                                                .Grow()
                                                .As(out ListView)
                                        )
                                        .SeeThrough()
                                        .As(out ListFrame)
                                )
                                .As(out ListRoom)
                                .Grow(),
                            Gap(MenuCornerRoom).Named("MenuRoom").With(new MenuRoom()).As(out MenuGap)
                        )
                        .Grow(),
                    Band(
                            SmallButton(
                                    out UIForManageMode.ShowBatchManageSelectPopupButton,
                                    "{EquipmentBatchSelection}"
                                )
                                .Named("ShowBatchManageSelectPopupButton"),
                            Strong(out UIForManageMode.SelectedCountText).Named("SelectedEquipmentCount"),
                            // Why a button of the bar cannot act yet, in its press's own words.
                            Caption(out UIForManageMode.WhyText, size: TextSize.Tiny)
                                .Named("ManageWhyText")
                                .Wrapping()
                                .Grow(),
                            Stack(
                                SmallButton(out UIForManageMode.SubInventoryButton, "{EquipmentBatchPutSubInventory}")
                                    .Named("SubInventoryButton"),
                                Choice(out UIForManageMode.SubInventoryDropDown)
                                    .Named("SubInventoryDropDown")
                                    .Fill()
                                    .Faded(0)
                                    .Untouchable()
                            ),
                            SmallButton(out UIForManageMode.ProtectButton, "{EquipmentBatchProtect}")
                                .Named("ProtectButton"),
                            SmallButton(out UIForManageMode.UnprotectButton, "{EquipmentBatchUnprotect}")
                                .Named("UnprotectButton"),
                            // As low as the bar's other buttons, so that the list above keeps four whole rows at 720 high.
                            SmallButton(
                                    out UIForManageMode.ExtractButton,
                                    "{EquipmentBatchExtraction}",
                                    skin: Skin.DangerButton
                                )
                                .Named("ExtractButton"),
                            SmallButton(out UIForManageMode.SellButton, "{EquipmentBatchSell}", skin: Skin.DangerButton)
                                .Named("SellButton")
                        )
                        .As(out UIForManageMode.Container)
                )
                .Pad(Space.Medium, 0)
        );

    /// <summary>
    /// BuildFilterTabs pairs these sprites with ConstVar.EquipmentFilterTypes by position alone, so
    /// both must keep the same order: first the general equipment icon, then one icon for each slot
    /// symbol, last the crown. With four slot symbols, say, the array has six entries, the slots at
    /// 1 to 4 and the crown at 5. An entry added in the middle moves the icon of each later tab. A
    /// filter beyond the end gets a null sprite rather than an exception, so a mismatch shows as a
    /// missing or wrong icon. The array must be filled before the tabs are built.
    /// </summary>
    protected override void Assemble() =>
        EquipmentFilterSprites = [
            SpriteOf(Symbol.Equipment),
            .. EquipmentSlotListItem.EquipmentSlotTypeSprites.Select(symbol => (Sprite?)SpriteOf(symbol)),
            SpriteOf(Symbol.Crown),
        ];
}
