namespace Verdanel.Client.Heroes;

partial class HeroEquipmentPanel
{
    static readonly Vector2 Cell = new(IconSize.Medium.X, IconSize.Medium.Y + 34);

    // What the list keeps for the empty list's words.
    const float EmptyRoom = 136;

    // The least that the list takes, one row of pieces, so that the buttons stand right under a short list; the grove's
    // abbey stands on the near slope, below the frame however short.
    static readonly float LeastRoom = Cell.Y + 2 * Space.Tiny;

    Node listRoom = null!;
    Node slotRows = null!;
    Node setRows = null!;

    bool ShowsSets => CurrentFilter == EquipmentFilterType.Set;

    /// <summary>
    /// How tall the pieces in sight stand: a square icon, unless one of them has its set's name under it, whose room
    /// every cell then keeps.
    /// </summary>
    float PiecesHeight() =>
        slotRows.Children.Any(piece =>
            piece.IsLive
            && piece.Get<EquipmentIconListItem>() is { SetNameText: { Node.IsActive: true, Value.Length: > 0 } }
        )
            ? Cell.Y
            : IconSize.Medium.Y;

    /// <summary>
    /// In a window 720 high the list is as tall as the rows that it shows, so that the page's frame ends under its
    /// buttons, up to the room that the frame has at its tallest, past which it scrolls. Where the frame reaches the
    /// window's foot (4:3), the list's well fills all the room between the sort row and the buttons, which stand at
    /// the frame's foot, its pieces at its top.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!listRoom.IsLive)
            return;
        var rows = CurrentFilter == EquipmentFilterType.Set ? setRows : slotRows;
        var others = Node.Box.Height - listRoom.Box.Height;
        var reaching = FollowsReach.IsReaching(Node);
        // The well marks the list's place where it is taller than its rows.
        FollowsReach.ShowWell(listRoom, reaching);
        ShareBarRoom(reaching);
        // The page fills the frame there, so the well takes what its lines and buttons leave of it.
        if (reaching)
        {
            if (!listRoom.Box.FitsHeight || listRoom.Box.Grow != 1)
                (listRoom.Box.FitsHeight, listRoom.Box.Grow) = (true, 1);
            return;
        }
        if (listRoom.Box.Grow != 0)
            listRoom.Box.Grow = 0;
        var room = HeroManagePanel.PageRoom - others;
        var content = EmptyNotice_.IsActive ? EmptyRoom : MathF.Max(rows.Box.Height, LeastRoom);
        var height = MathF.Min(room, content);
        if (listRoom.Box.FitsHeight || MathF.Abs(listRoom.Box.Height - height) > 0.5f)
            listRoom.Box.Height = height;
    }

    /// <summary>
    /// Where the well reaches the foot, the set cards stand in its middle while they fit it, the scroll bar's room
    /// shared out on both sides, so that the empty bands under them do too.
    /// </summary>
    void ShareBarRoom(bool reaching)
    {
        if (EquipmentSetListScroll.Node.Get<LayoutGroup>() is not { } group)
            return;
        var shares = reaching && CardsFit(EquipmentSetListScroll.Node.Box.Height);
        var (left, right) = shares ? (ScrollBarRoom / 2, ScrollBarRoom / 2) : (0, ScrollBarRoom);
        if (group.Padding.Left != left || group.Padding.Right != right)
            group.Padding = group.Padding with { Left = left, Right = right };
    }

    /// <summary>
    /// Whether the set cards, at their own gaps and with the margin over and under them that the shared bar's room
    /// gives, fit <paramref name="view"/>: decided from the cards alone, never from whether the list scrolled, so
    /// that sharing the room (which takes height) cannot make the list scroll and so stop the sharing.
    /// </summary>
    bool CardsFit(float view)
    {
        var cards = setRows.Children.Where(card => card.IsLive).ToList();
        if (cards.Count == 0)
            return true;
        // The cards' side margin once the bar's room is shared, which the empty bands keep over and under them too.
        var margin = ScrollBarRoom / 2 + (setRows.Get<LayoutGroup>()?.Padding.Left ?? 0);
        var least = cards.Sum(card => card.Box.Bounds.Height) + (cards.Count - 1) * Space.Small + 2 * margin;
        return least <= view + 0.01f;
    }

    /// <summary>The most pieces that a set card in the list shows, as many as an empty band has places for.</summary>
    int MostPiecesOnACard() =>
        setRows
            .Children.Where(card => card.IsLive)
            .Select(card =>
                card.Get<Verdanel.Client.Equipment.EquipmentSetListItem>()
                    ?.EquipmentSetListCustomLayout.ItemContainer.Children.Count(piece => piece.IsLive)
                ?? 0
            )
            .DefaultIfEmpty(0)
            .Max();

    protected override Node Layout() =>
        Column(
            Space.Small,
            Make(
                    new TabList2
                    {
                        VerticalTabButton = false,
                        TabButtonDistance = 3,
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
                                .Wire(out slotRows)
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
                                .Wire(out setRows)
                        )
                        .As(out EquipmentSetListScroll)
                        .With(out EquipmentSetListContainerCanvasGroup)
                        .Fill(),
                    EmptyNotice("{EquipmentHero_Empty}", Symbol.Equipment).As(out EmptyNotice_).Hidden()
                )
                .Height(EmptyRoom)
                .Backed(
                    EmptyCells.Behind(
                        Cell,
                        Space.Small,
                        Space.Tiny,
                        slotRows,
                        showing: () => !ShowsSets,
                        rowHeight: PiecesHeight
                    )
                )
                .Backed(
                    EmptyCells.Behind(
                        Cell,
                        Space.Small,
                        Space.Tiny,
                        setRows,
                        fromEntry: true,
                        showing: () => ShowsSets,
                        slots: new(IconSize.Medium, MostPiecesOnACard, Space.Small)
                    )
                )
                .Skinned(Skin.Well)
                .Wire(out listRoom),
            // Kept in from the frame's sides and off the list and the buttons, in lines of even length, large enough to
            // read on a small window.
            Column(0, Caption(out ButtonsLack, size: TextSize.Medium).Centered().Balanced())
                .Pad(Space.Large, Space.Small)
                .Named("ButtonsLackRoom")
                .Hidden(),
            ButtonRow(
                // A sale gives pieces up, so it stands on the danger plate, as the armory's does.
                DangerButton(out ShowEquipmentBatchSellPopupButton, "{EquipmentBatchSell}"),
                PlainButton(out TakeOffButton, "{HeroBatchTakeOffEquipment}"),
                MainButton(out AutoPutButton, "{EquipmentAutoPutTitle}")
            )
        );
}
