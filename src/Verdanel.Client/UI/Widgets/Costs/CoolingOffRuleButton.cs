/*
 * Shows the notice with an extra line for guest accounts, and opens CoolingOffRulePopup by its
 * type name on a click.
 */
namespace Verdanel.Client.UI;

/// <summary>The short notice, under a purchase for money, of the right to withdraw from it. A click tells more.</summary>
public sealed class CoolingOffRuleButton : Component
{
    public Node CoolingOffRuleSimpleGuest = null!;

    /// <summary>
    /// The popup asks this too, so notice and details agree on who is a guest. Another guest
    /// account type has to be added here.
    /// </summary>
    internal static bool IsGuest =>
        MyAuthInfo.AccountType is MyEnum.AccountType.DravikGuest or MyEnum.AccountType.KelpaGuest;

    protected override Node Layout() =>
        Row(
                Space.Small,
                Icon(Symbol.Info),
                Column(
                        2,
                        Caption("{CoolingOffRuleSimple}"),
                        Caption(out CoolingOffRuleSimpleGuest, "{CoolingOffRuleSimpleGuest}").Colored(Palette.Bad)
                    )
                    .Grow()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Well)
            .AsButton(() =>
                DialogManager.Instance.CreatePopup(nameof(CoolingOffRulePopup), "{CoolingOffRuleTitle}", [])
            );

    /// <summary>
    /// Decided once, at creation; a later change of account type does not reach a notice that
    /// already stands.
    /// </summary>
    protected override void OnCreated() => CoolingOffRuleSimpleGuest.IsActive = IsGuest;
}
