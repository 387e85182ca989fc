/*
 * Turns two combat powers into a ratio and shows one of three coloured words for it, or hides
 * itself when either power is 0. The thresholds are static and shared: OnCreated loads them from
 * the config table unless both are already set, and a StaticState reset returns them to INIT_RATE.
 * SetCombatPower relies on that loading having happened.
 */
namespace Verdanel.Client.Modes;

/// <summary>Says whether a team is stronger, even or weaker than the enemy, by thresholds of its own.</summary>
public sealed class CombatPowerAdvantageStatus : Component
{
    const float INIT_RATE = 0;

    static float CombatPowerAdvantageRate = INIT_RATE;
    static float CombatPowerDisadvantageRate = INIT_RATE;

    public CustomText Text = null!;

    static CombatPowerAdvantageStatus() =>
        StaticState.OnReset(() => CombatPowerAdvantageRate = CombatPowerDisadvantageRate = INIT_RATE);

    protected override void OnCreated()
    {
        // INIT_RATE stands for not loaded, so if either rate still has it, both are read again.
        if (CombatPowerAdvantageRate != INIT_RATE && CombatPowerDisadvantageRate != INIT_RATE)
            return;
        CombatPowerAdvantageRate = Tables.GameConfigInfo.GetFloat("AdvantagedCombatPowerRate");
        CombatPowerDisadvantageRate = Tables.GameConfigInfo.GetFloat("DisAdvantagedCombatPowerRate");
    }

    public void Clear() => SetCombatPower(0, 0);

    /// <summary>Unlike the container's comparison, each boundary belongs to the outer case.</summary>
    public void SetCombatPower(int totalCombatPower, int enemyCombatPower)
    {
        // Hiding on 0 also keeps the division below from a zero divisor, and is how Clear works.
        Node.IsActive = totalCombatPower != 0 && enemyCombatPower != 0;
        if (!Node.IsActive)
            return;
        var ratio = (float)totalCombatPower / enemyCombatPower;
        if (ratio >= CombatPowerAdvantageRate)
            Show("{CombatPower_Advantage}", ConstVar.COMBATPOWER_ADVANTAGE_COLOR);
        else if (ratio <= CombatPowerDisadvantageRate)
            Show("{CombatPower_Disadvantage}", new(234, 38, 0, 255));
        else
            Show("{CombatPower_Equality}", Color.White);
    }

    void Show(string key, Color color)
    {
        Text.SetText(key);
        Text.Color = color;
    }

    protected override Node Layout() => Strong(out Text).Outlined();
}
