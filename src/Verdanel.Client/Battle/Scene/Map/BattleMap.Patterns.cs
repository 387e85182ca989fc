/*
 * Turns a skill's target type into the names of the positions it reaches. The user's own place and
 * whole teams are answered directly; the other types take a slot number, look up its pattern in
 * Formation and read the names from one side's array.
 */
using static Verdanel.Client.Core.MyEnum.TargetType;

namespace Verdanel.Client.Battle;

partial class BattleMap
{
    /// <summary>What a skill that is aimed at a position reaches. A slot that the layout lacks may be listed as "".</summary>
    public List<string> GetEffectedPositions(string? targetPosition, MyEnum.TargetType targetType, Hero attackHero)
    {
        if (string.IsNullOrEmpty(targetPosition))
            return [];
        if (targetType == TARGET_M)
            return [attackHero.CurrentPos];
        (string[] own, string[] other) = attackHero.Team switch
        {
            "A" => (ATeamPositions, BTeamPositions),
            "B" => (BTeamPositions, ATeamPositions),
            _ => ([], []),
        };
        if (targetType is ALL_OUR or ALL_ENEMY)
            return [.. (targetType == ALL_OUR ? own : other).Where(position => position != "")];
        if (targetPosition[0] is not ('A' or 'B'))
        {
            Log.Error("TargetPosition is wrong : " + targetPosition);
            return [];
        }

        var aroundUser = targetType is TARGET_ME or TARGET_ML or TARGET_MP or TARGET_C or TARGET_CL;
        // Only a letter and one digit pass, such as "B4"; "CENTER" or an empty place of the user
        // reaches nothing.
        if ((aroundUser ? attackHero.CurrentPos : targetPosition) is not [_, >= '0' and <= '9' and var digit])
            return [];
        var slot = digit - '0';
        if (targetType == TARGET_C_ALL_OUR)
            return [.. own.Where((position, i) => position != "" && i != slot)];
        // The target's letter picks the side. TARGET_EP at "B4" takes Pierce[4], which is 4, 7 and
        // 8, and so gives "B4", "B7" and "B8".
        var side = targetPosition[0] == 'A' ? ATeamPositions : BTeamPositions;
        return [.. PatternOf(targetType, slot).Select(i => side[i])];
    }

    static IEnumerable<int> PatternOf(MyEnum.TargetType targetType, int slot) =>
        targetType switch
        {
            TARGET_ENEMY or TARGET_OUR or TARGET_OV or TARGET_C => [slot],
            TARGET_ML or TARGET_EL or TARGET_OL => Formation.Line[slot],
            TARGET_CL => Formation.Line[slot].Remove(slot),
            TARGET_ME or TARGET_EE or TARGET_OE => Formation.Burst[slot],
            TARGET_MP or TARGET_EP or TARGET_OP => Formation.Pierce[slot],
            _ => [],
        };
}
