namespace Verdanel.Client.Heroes;

partial class HeroEquipmentPanel
{
    static readonly Vector2 Cell = new(IconSize.Medium.X, IconSize.Medium.Y + 34);

    // What the list keeps for the empty list's words, before the well takes the page's room.
    const float EmptyRoom = 136;

    // The least room under the set cards that holds their note with air round it.
    const float NoteRoom = 96;

    Node listRoom = null!;
    Node slotRows = null!;
    Node setRows = null!;
    public Node SetsNote = null!;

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
    /// The page fills the frame at its tallest in every window (taller still where it reaches the foot at 4:3), so
    /// that its foot stands at one height on every tab: the list's well takes all the room between the sort row and the
    /// buttons at the frame's foot, its pieces at its top and the bag's empty places after them.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!listRoom.IsLive)
            return;
        FollowsReach.ShowWell(listRoom, true);
        ShareBarRoom();
        if (!listRoom.Box.FitsHeight || listRoom.Box.Grow != 1)
            (listRoom.Box.FitsHeight, listRoom.Box.Grow) = (true, 1);
    }

    /// <summary>
    /// The set cards stand at the well's top while they fit it, the scroll bar's room shared out on both sides and
    /// kept over them too, so that they have one margin all round; the room under them says what gathers there, rather
    /// than show faint empty cards.
    /// </summary>
    void ShareBarRoom()
    {
        if (EquipmentSetListScroll.Node.Get<LayoutGroup>() is not { } group)
            return;
        var shares = CardsFit(EquipmentSetListScroll.Node.Box.Height);
        var (left, right) = shares ? (ScrollBarRoom / 2, ScrollBarRoom / 2) : (0, ScrollBarRoom);
        if (group.Padding.Left != left || group.Padding.Right != right)
            group.Padding = group.Padding with { Left = left, Right = right };
        if (setRows.Get<LayoutGroup>() is { } cards)
        {
            var top = shares ? left + cards.Padding.Left : cards.Padding.Left;
            if (cards.Padding.Top != top)
                cards.Padding = cards.Padding with { Top = top, Bottom = top };
        }
        ShowSetsNote(shares);
    }

    void ShowSetsNote(bool cardsFit)
    {
        var below = listRoom.Box.Height - setRows.Box.Height;
        var shown = ShowsSets && cardsFit && !EmptyNotice_.IsActive && below >= NoteRoom;
        if (SetsNote.IsActive != shown)
            SetsNote.IsActive = shown;
        if (shown && MathF.Abs(SetsNote.Box.Bounds.Height - below) > 0.5f)
            SetsNote.Box.Fill(new Insets(0, setRows.Box.Height, 0, 0));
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
                    EmptyNotice("{EquipmentHero_Empty}", Symbol.Equipment, 128).As(out EmptyNotice_).Hidden(),
                    // Under the set cards, in the middle of the room that they leave, what gathers there.
                    Stack(Caption("{EquipmentHero_SetsGather}", TextSize.Medium).Centered().Balanced().MaxWidth(420))
                        .As(out SetsNote)
                        .Untouchable()
                        .Fill()
                        .Hidden()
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
