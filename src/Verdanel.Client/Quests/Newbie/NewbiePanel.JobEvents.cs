using Verdanel.Client.Events.Jobs;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Quests;

// The job events for new players that open in a popup of their own have their buttons in the hub.
partial class NewbiePanel
{
    public static readonly string[] JobEventIndexes =
    [
        ConstVar.Newbie2JobEventIndex,
        ConstVar.Newbie3JobEventIndex,
        ConstVar.Newbie4JobEventIndex,
    ];

    readonly List<OpenJobEventPopupButton> _openJobEventPopupButtons = [];

    /// <summary>The hub's button of a job event, shown or not; the lobby decides by it whether to offer the event.</summary>
    public OpenJobEventPopupButton? GetOpenJobEventPopupButton(string jobEventIndex) =>
        _openJobEventPopupButtons.Find(button => button.JobEventIndex == jobEventIndex);

    void CollectJobEventButtons() =>
        _openJobEventPopupButtons.AddRange(Node.GetAllBelow<OpenJobEventPopupButton>(includeInactive: true));

    static Node[] JobEventButtonsOfTemplate() =>
        [.. JobEventIndexes.Select(index => Make(new OpenJobEventPopupButton { JobEventIndex = index }).Named(index))];

    ulong placedButtons = ulong.MaxValue;
    float placedRoom;
    float placedLength;

    // The programmes' buttons stand along the foot, and the job events' follow them in the same row while they fit
    // before the menu's button; those that do not wrap, in their order, into a row just over it that begins at the
    // same left edge (docs/layouts.md, "The lobby's edges"). Buttons in one row are each as wide as their words; in two
    // rows every button is as wide as the widest, so that the rows share their columns. They are placed again whenever
    // a button comes, goes or changes its words, or the room changes.
    protected override void OnLateUpdate()
    {
        // The hub follows the foot's corner and the time gift, which come, go and grow, and the window's shape.
        if (Shelf.Box.AnchoredPosition != new Vector2(HubLeft, ShelfFoot))
            Shelf.Box.AnchoredPosition = new(HubLeft, ShelfFoot);
        var (shown, length) = (0UL, 0f);
        for (var i = 0; i < entries.Length; i++)
            if (entries[i].Group.IsActive)
                (shown, length) = (shown | 1UL << i, length + NaturalWidth(entries[i].Group) + ButtonGap);
        for (var i = 0; i < _openJobEventPopupButtons.Count; i++)
            if (_openJobEventPopupButtons[i].Node is { IsActive: true } button)
                (shown, length) = (shown | 1UL << (entries.Length + i), length + NaturalWidth(button) + ButtonGap);
        // An empty shelf is no plate on the map.
        if (Shelf.IsActive != (shown != 0))
            Shelf.IsActive = shown != 0;
        var room = Room;
        if (shown == placedButtons && room == placedRoom && length == placedLength)
            return;
        (placedButtons, placedRoom, placedLength) = (shown, room, length);
        PlaceJobEventButtons(room, length - ButtonGap <= room);
    }

    /// <summary>A button's width of its own: its longest line of words, or its medal, and never less than a cell's
    /// least. It is asked every frame, so it walks the button itself rather than gathering its texts.</summary>
    static float NaturalWidth(Node button)
    {
        var widest = MinCellWidth;
        foreach (var component in button.Components)
        {
            if (component is CustomText text)
                widest = MathF.Max(widest, text.Node.Box.PreferredSize.X);
        }
        foreach (var child in button.Children)
        {
            if (child.IsActive)
                widest = MathF.Max(widest, NaturalWidth(child));
        }
        return widest;
    }

    /// <summary>
    /// The foot's room for the hub's buttons: from its left edge to the menu's button, with the menu open, less the
    /// shelf's edges and a gap before the menu.
    /// </summary>
    static float Room =>
        Screen.CanvasSize.X
        - (NavigationPanel.InstanceOrNull?.RT_Menu.Box.Size.X ?? 0)
        - HubLeft
        - ShelfPadding.Left
        - ShelfPadding.Right
        - MenuGap;

    void PlaceJobEventButtons(float room, bool oneRow)
    {
        var buttons = entries
            .Select(entry => entry.Group)
            .Concat(_openJobEventPopupButtons.Select(button => button.Node))
            .ToList();
        var cell = buttons.Where(button => button.IsActive).Select(NaturalWidth).DefaultIfEmpty(MinCellWidth).Max();
        float WidthOf(Node button) => oneRow ? NaturalWidth(button) : cell;
        foreach (var button in buttons)
        {
            var width = WidthOf(button);
            if (button.Box.MinSize.X != width)
                button.Box.MinSize = button.Box.MinSize with { X = width };
        }
        var used = 0f;
        foreach (var entry in entries)
            if (entry.Group.IsActive)
                used += WidthOf(entry.Group) + ButtonGap;
        var wrapped = false;
        var over = false;
        foreach (var button in _openJobEventPopupButtons)
        {
            var width = button.Node.IsActive ? WidthOf(button.Node) + ButtonGap : 0;
            // Once one has wrapped, the rest follow it, so that the order reads on from the foot's row to the row over it.
            wrapped |= used + width - ButtonGap > room;
            over |= wrapped && button.Node.IsActive;
            if (!wrapped)
                used += width;
            var row = wrapped ? JobEventButtonsAbove : JobEventButtons;
            if (button.Node.Parent != row)
                button.Node.SetParent(row);
            button.Node.MoveToLast();
        }
        JobEventButtonsAbove.IsActive = over;
    }
}
