using Verdanel.Client.Guide;
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Equipment;

partial class InventoryPanel
{
    const float DetailWidth = 420;
    const float TabWidth = 170;
    const float GridPad = Space.Small;
    const float FramePad = 16;

    // The tally's square button's own height, the tallest in the sort row.
    const float TallyHeight = 42;

    // The grid's frame ends on its last whole row: it takes as many rows as the room under the sort row holds, on every
    // tab, and shows the empty places that a short list leaves.
    Node _gridRoom = null!;
    public Node GridFrame = null!;
    float _laidRoom = -1;

    /// <summary>The chosen item's details beside the list; a list that holds nothing has nothing to show there.</summary>
    public Node DetailArea = null!;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Armory),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Inventory_Title}")),
            Row(
                    Space.Medium,
                    Make(new TabList { VerticalTabButton = true })
                        .As(out TabList)
                        .Width(TabWidth)
                        .AlignSelf(Anchor.Top),
                    Column(
                            Space.Small,
                            Row(
                                    Space.Small,
                                    Caption("{Inventory_SortBy}").Shrinking(),
                                    SortLabel(out SortByGetDateButton, out SortByGetDate).Untouchable(),
                                    SortLabel(out SortByGradeButton, out SortByGrade),
                                    SortLabel(out SortBySellPriceButton, out SortBySellPrice),
                                    Spacer()
                                )
                                .Named("SortRow")
                                // As tall as the bag's tally and its buttons beside it, so that the grid's frame and the
                                // details start level, at one height from tab to tab.
                                .MinHeight(TallyHeight),
                            Column(
                                    Space.None,
                                    Panel(
                                            ScrollList(
                                                    // The columns spread evenly over the frame's width, so that
                                                    // the margins at either side are equal.
                                                    Grid(InventoryListItem.CardSize, Space.Small)
                                                        .Tweak<GridLayout>(grid => grid.Spreads = true)
                                                        .Pad(GridPad)
                                                        .Pooled(
                                                            out InventoryDisplayedLayout,
                                                            TemplateOf<InventoryListItem>()
                                                        )
                                                        .As(out Node entries)
                                                )
                                                .Overlay(
                                                    EmptyNotice("{Inventory_Empty}", Symbol.Bag)
                                                        .As(out goForEmptyInventory)
                                                        .Hidden()
                                                )
                                                .Grow()
                                                .As(out Node view)
                                        )
                                        .Backed(
                                            EmptyCells.Following(entries, view, () => !goForEmptyInventory.IsActive)
                                        )
                                        .As(out GridFrame)
                                        .Grow()
                                )
                                .As(out _gridRoom)
                                .Grow()
                        )
                        .Grow(),
                    // The bag's tally stands over the details, level with the sort row, so that neither row
                    // breaks its words and the details start level with the list; the tabs without a tally start
                    // their details level with the sort row, so that a tall one ends above the painting's far house.
                    Column(
                            Space.Small,
                            Row(
                                    Space.Small,
                                    Spacer(),
                                    Row(
                                        Space.Small,
                                        Pill(
                                                Icon(Symbol.Equipment, 26),
                                                Label(out EquipmentInventorySlotCountText).Shrinking()
                                            )
                                            .Named("EquipmentInventorySlotCount"),
                                        IconButton(out ExpandEquipmentInventorySlotCountButton, Symbol.Plus)
                                            .Overlay(
                                                Glow(64)
                                                    .As(out ExpandEquipmentInventorySlotCountFx)
                                                    .Untouchable()
                                                    .Hidden()
                                            ),
                                        SmallButton(out ShowEquipmentBatchSellPopupButton, "{EquipmentBatchSell}")
                                    )
                                )
                                .MinHeight(TallyHeight)
                                .As(out EquipmentInventorySlotCountContainer)
                                .Hidden(),
                            Panel(
                                    Column(
                                            Space.Small,
                                            Row(
                                                Space.Medium,
                                                Make(out SelectedIInventoryListItem).Untouchable(),
                                                Column(
                                                        Space.Tiny,
                                                        Row(Space.None, Make(out ProductNameLayout_)),
                                                        Caption(out OwnCount)
                                                    )
                                                    .Grow()
                                            ),
                                            Caption("{Inventory_NothingChosen}")
                                                .Colored(Palette.Muted)
                                                .Centered()
                                                .Wrapping()
                                                .As(out NothingChosen),
                                            Make(out EquipmentSubPanel_).Hidden(),
                                            Label(out StatText).Wrapping(),
                                            Label(out Description).Wrapping(),
                                            Caption(out EquipmentOptionsText).Wrapping().Hidden(),
                                            JungleMapBlock(JungleMapDescContainer),
                                            Column(
                                                    Space.Small,
                                                    Caption("{Inventory_PieceResult}"),
                                                    Attacher(
                                                            out PieceDescContainer.PropertyIconAndNameAttacher,
                                                            TemplateOf<PropertyIcon>()
                                                        )
                                                        .Size(IconSize.Medium)
                                                )
                                                .As(out PieceDescContainer.Container)
                                                .Hidden(),
                                            Row(
                                                    Space.Small,
                                                    Caption(out QuickMenuContainer.QuickMenuDesc).Wrapping().Grow(),
                                                    SmallButton(
                                                        out QuickMenuContainer.UseShortCutButton,
                                                        "{Inventory_Shortcut}"
                                                    )
                                                )
                                                .As(out QuickMenuContainer.Container)
                                                .Hidden(),
                                            // Why the greyed sale cannot sell, on a line just above it.
                                            Caption(out CannotSellNote, "{Inventory_CannotSell}")
                                                .Colored(Palette.Muted)
                                                .Centered()
                                                .Wrapping()
                                                .Hidden(),
                                            ButtonRow(
                                                SmallButton(
                                                        out ReinforceEquipmentButton,
                                                        "{EquipmentHero_Reinforce}",
                                                        symbol: Symbol.Hammer
                                                    )
                                                    .Hidden(),
                                                Attacher(out SellCostButtonAttacher, SellButton).Size(200, 52),
                                                MainButton(out UseButton, "{Inventory_Use}").Hidden()
                                            )
                                        )
                                        .Pad(Space.Medium)
                                )
                                .As(out DetailArea)
                        )
                        // As tall as what it shows, from the list's top; its place is kept while it is hidden, so
                        // that the list keeps its width from tab to tab.
                        .Width(DetailWidth)
                        .AlignSelf(Anchor.Top)
                )
                .Pad(Space.Medium)
        );

    protected override void OnLateUpdate()
    {
        var room = _gridRoom.Box.Size.Y;
        if (room == _laidRoom || room <= 0)
            return;
        _laidRoom = room;
        GridFrame.Box.MaxSize = GridFrame.Box.MaxSize with { Y = FrameOfWholeRows(room) };
    }

    /// <summary>
    /// The height of a frame that holds as many whole rows of cards as a room of this height does, at least one. The
    /// grid's padding under its last row may give way, as the list's own view lets it.
    /// </summary>
    public static float FrameOfWholeRows(float room)
    {
        const float chrome = 2 * (FramePad + GridPad);
        var pitch = InventoryListItem.CardSize.Y + Space.Small;
        var rows = MathF.Max(1, MathF.Floor((room - chrome + GridPad + Space.Small + 1) / pitch));
        return MathF.Min(room, rows * pitch - Space.Small + chrome);
    }

    static Node SortLabel(out ExtendButton button, out CustomText text) =>
        Strong(out text).Pad(Space.Small, Space.Tiny).AsButton().Sounding(null).As(out button);

    static Node JungleMapBlock(JungleMapDescContainer_ block) =>
        Column(
                Space.Small,
                Row(
                    Space.Medium,
                    Row(Space.Tiny, Icon(Symbol.Hourglass, 16), Caption(out block.DurationTime)),
                    Row(
                        Space.Tiny,
                        Icon(Symbol.Sword, 16),
                        Caption("{Jungle_RequiredCombatPower}"),
                        Strong(out block.RequireCombatPower, size: TextSize.Small)
                    )
                ),
                Label(out block.Description, size: TextSize.Small).Wrapping(),
                Column(Space.Tiny, Caption("{Jungle_FitHeroes}"), Row(out block.FitHeroContainer, Space.Small))
                    .As(out block.FitHeroBaseContainer)
            )
            .As(out block.Container)
            .Hidden();

    // A sale earns its price and gives the item up: it stands on the danger plate, not on a purchase's gold.
    static Template<CostButton> SellButton =>
        new(
            nameof(CostButton),
            () => Make(new CostButton { Caption = "{Inventory_SellButton}", Plate = Skin.DangerButton })
        );
}
