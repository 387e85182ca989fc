/*
 * Writes a power, formatted by Util.toGN, into a pill's label, which Layout must create before
 * Init runs.
 */
namespace Verdanel.Client.UI;

/// <summary>A combat power.</summary>
public sealed class PowerContainer : Component
{
    public CustomText CombatPower = null!;

    public void Init(int soleCombatPower) => CombatPower.Value = Util.toGN(soleCombatPower);

    protected override Node Layout() => Pill(Icon(Symbol.Swords), Strong(out CombatPower).Colored(Palette.Highlight));
}
