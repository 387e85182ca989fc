namespace Verdanel.Client.Heroes;

partial class HeroEquipmentPanel
{
    static readonly Vector2 Cell = new(IconSize.Medium.X, IconSize.Medium.Y + 34);

    protected override Node Layout() =>
        Column(
            Space.Small,
            Make(
                    new TabList2
                    {
                        VerticalTabButton = false,
                        TabButtonDistance = 4,
                        TabButtonTemplate = TemplateOf<EquipmentFilterTabButton>(),
                    }
                )
                .As(out EquipmentFilterTabList)
                .Height(44),
            Row(
                    Space.Small,
                    Caption("{EquipmentHero_SortBy}"),
                    Choice(out EquipmentListSortDropdown).Width(160),
                    OrderToggle(out EquipmentListSortUpDownToggleButton),
                    Spacer(),
                    Make(
                            new ToggleButton(
                                SmallButton("{EquipmentHero_WornShown}", symbol: Symbol.Eye)
                                    .Named("WornShown")
                                    .Require<ExtendButton>(),
                                SmallButton("{EquipmentHero_WornHidden}", symbol: Symbol.Eye)
                                    .Named("WornHidden")
                                    .Require<ExtendButton>()
                            )
                        )
                        .As(out EquippedEquipmentToggleButton)
                )
                .Stretch(),
            Stack(
                    ScrollList(
                            Grid(Cell, Space.Small)
                                .Pad(Space.Tiny)
                                .Pooled(out EquipmentListDisplayedLayout, TemplateOf<EquipmentIconListItem>())
                        )
                        .As(out EquipmentListScroll)
                        .With(out EquipmentListContainerCanvasGroup)
                        .Fill(),
                    ScrollList(
                            Column(Space.Small)
                                .Pad(Space.Tiny)
                                .Pooled(
                                    out EquipmentSetListCustomLayout,
                                    TemplateOf<Verdanel.Client.Equipment.EquipmentSetListItem>()
                                )
                        )
                        .As(out EquipmentSetListScroll)
                        .With(out EquipmentSetListContainerCanvasGroup)
                        .Fill(),
                    EmptyNotice("{EquipmentHero_Empty}", Symbol.Equipment).As(out EmptyNotice_).Hidden()
                )
                .Grow(),
            Caption(out ButtonsLack).Centered().Wrapping().Hidden(),
            ButtonRow(
                PlainButton(out ShowEquipmentBatchSellPopupButton, "{EquipmentBatchSell}"),
                PlainButton(out TakeOffButton, "{HeroBatchTakeOffEquipment}"),
                MainButton(out AutoPutButton, "{EquipmentAutoPutTitle}")
            )
        );
}
