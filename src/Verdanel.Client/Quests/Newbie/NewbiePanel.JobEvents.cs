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

    // The job events' buttons follow the programmes' along the foot while all of them fit before the menu's button;
    // otherwise they stand together under the top bar (docs/layouts.md, "The lobby's edges"). They are placed again
    // whenever a button comes, goes or changes its width, or the room changes.
    protected override void OnLateUpdate()
    {
        // The hub follows the foot's row and the time gift, which come, go and grow.
        if (NewbieButtons.Box.AnchoredPosition.X != HubLeft)
            NewbieButtons.Box.AnchoredPosition = new(HubLeft, Space.Medium);
        var (shown, length) = (0UL, 0f);
        for (var i = 0; i < entries.Length; i++)
            if (entries[i].Group.IsActive)
                (shown, length) = (shown | 1UL << i, length + entries[i].Group.Box.Size.X + Space.Small);
        for (var i = 0; i < _openJobEventPopupButtons.Count; i++)
            if (_openJobEventPopupButtons[i].Node is { IsActive: true } button)
                (shown, length) = (shown | 1UL << (entries.Length + i), length + button.Box.Size.X + Space.Small);
        // The room ends at the menu's button, with the menu open.
        var room = Screen.CanvasSize.X - (NavigationPanel.InstanceOrNull?.RT_Menu.Box.Size.X ?? 0) - HubLeft;
        if (shown == placedButtons && room == placedRoom && length == placedLength)
            return;
        (placedButtons, placedRoom, placedLength) = (shown, room, length);
        var row = length <= room ? JobEventButtons : JobEventButtonsAbove;
        foreach (var button in _openJobEventPopupButtons)
            if (button.Node.Parent != row)
                button.Node.SetParent(row);
    }
}
