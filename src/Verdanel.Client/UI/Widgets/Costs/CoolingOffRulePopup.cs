/*
 * Lays out the full rules with a further paragraph for guests, which is shown or hidden once at
 * creation by the same test that the notice's button uses.
 */
namespace Verdanel.Client.UI;

/// <summary>The rules for withdrawing from a purchase.</summary>
public sealed class CoolingOffRulePopup : PopupBase
{
    public Node CoolingOffRuleDetailGuest = null!;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Parchment(Label("{CoolingOffRuleDetail}").Inked()),
                Label(out CoolingOffRuleDetailGuest, "{CoolingOffRuleDetailGuest}", 15).Colored(Palette.Bad)
            )
            .Width(600);

    protected override void OnCreated()
    {
        base.OnCreated();
        CoolingOffRuleDetailGuest.IsActive = CoolingOffRuleButton.IsGuest;
    }
}
