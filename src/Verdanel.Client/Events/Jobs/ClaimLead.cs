namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// The one main action of an event's page: the first claim, in the order that the page shows them, that can be taken
/// now stands on green; every other claim is plain, and one that cannot be taken is greyed by its own state.
/// </summary>
public static class ClaimLead
{
    /// <summary>Gives the claims their plates and returns the one that leads, if any can be taken.</summary>
    public static ExtendButton? Lead(IEnumerable<ExtendButton> claims)
    {
        ExtendButton? lead = null;
        foreach (var claim in claims)
        {
            var leads = lead is null && claim.Node.IsActive && claim.IsInteractable;
            claim.Reskin(leads ? Skin.MainButton : Skin.PlainButton);
            if (leads)
                lead = claim;
        }
        return lead;
    }
}
