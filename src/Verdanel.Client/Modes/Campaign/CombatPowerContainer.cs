using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>A combat power, in the colour of how it compares with the enemy's. It keeps the comparison for a start's warning.</summary>
public sealed class CombatPowerContainer : Component
{
    public CustomText CombatPower = null!;

    public int CombatPowerValue { get; set; }
    public CombatPowerCompareResult CombatPowerCompareResult { get; private set; }

    /// <param name="enemyCombatPower">0 when the number shown is the enemy's own, which compares with nothing.</param>
    public CombatPowerCompareResult Init(
        GAME_MODE gameMode,
        int combatPower,
        int enemyCombatPower,
        bool reverseCombatPowerColor
    )
    {
        var result = Util.CompareCombatPower(gameMode, combatPower, enemyCombatPower);
        if (reverseCombatPowerColor)
            result = result switch
            {
                CombatPowerCompareResult.Advantage => CombatPowerCompareResult.Disadvantage,
                CombatPowerCompareResult.Disadvantage => CombatPowerCompareResult.Advantage,
                _ => result,
            };
        CombatPowerValue = combatPower;
        CombatPower.Value = Util.toGN(combatPower);
        CombatPower.Color = ColorOf(result);
        return CombatPowerCompareResult = result;
    }

    public static Color ColorOf(CombatPowerCompareResult result) =>
        result switch
        {
            CombatPowerCompareResult.Advantage => ConstVar.COMBATPOWER_ADVANTAGE_COLOR,
            CombatPowerCompareResult.Equality => ConstVar.COMBATPOWER_EQUALITY_COLOR,
            CombatPowerCompareResult.Disadvantage => ConstVar.COMBATPOWER_DISADVANTAGE_COLOR,
            _ => ConstVar.COMBATPOWER_COLOR,
        };

    protected override Node Layout() =>
        Row(Space.Small, Icon(Symbol.Swords, 26), Heading(out CombatPower, "0").Outlined()).Named("CombatPower");
}
