/*
 * Shows the player's clear-ticket count in a small pill: while the component is enabled, each
 * inventory value that the watch delivers is reduced to a count and written to the label.
 */
using System.Globalization;

namespace Verdanel.Client.Modes;

/// <summary>How many of the campaign's clear tickets the player holds, kept up to date.</summary>
public sealed class CampaignClearTicketInfo : Component
{
    public const string TicketIndex = "CampaignTicket";

    public Text _text = null!;

    protected override void OnEnabled() =>
        MyAccountInfo
            .Instance.InventoryClearTickets.Watch(tickets =>
                _text.Value = CountOf(tickets).ToString(CultureInfo.InvariantCulture)
            )
            .WhileEnabled(this);

    /// <summary>
    /// Takes the first entry whose Index matches; a list without one counts as 0.
    /// </summary>
    public static int CountOf(JSONNode tickets) =>
        tickets.Childs.FirstOrDefault(ticket => ticket["Index"].Value == TicketIndex) is { } held
            ? held["Count"].AsInt
            : 0;

    protected override Node Layout() => Pill(Icon(Symbol.Fast, 20), Strong().Wire(out _text));
}
