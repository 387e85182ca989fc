namespace Verdanel.Client.Modes;

/// <summary>The time rift's clear tickets held, in the top bar of its screen.</summary>
public sealed class TimeRiftTicketInfo : Component
{
    const string Ticket = "TimeRiftTicket";

    public CustomText _text = null!;

    protected override void OnEnabled() =>
        MyAccountInfo
            .Instance.InventoryClearTickets.Watch(tickets => _text.Value = CountOf(tickets))
            .WhileEnabled(this);

    /// <summary>The count of the first entry of the rift's ticket; "0" without one.</summary>
    public static string CountOf(JSONNode tickets) =>
        tickets.Childs.FirstOrDefault(entry => entry["Index"].Value == Ticket) is { } entry
            ? entry["Count"].Value
            : "0";

    protected override Node Layout() =>
        Pill(Icon(Symbol.Scroll, 26), Caption("{InfoBar_TimeRiftTicket}"), Strong(out _text)).Height(44);
}
