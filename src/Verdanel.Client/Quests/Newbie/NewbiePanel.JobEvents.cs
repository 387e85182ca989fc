using Verdanel.Client.Events.Jobs;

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
}
