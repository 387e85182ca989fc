namespace Verdanel.Client.Helpers;

/// <summary>Tries to put together a team that is strong enough for a jungle map, filling the most demanding slot first.</summary>
public static class JungleTrial
{
    public sealed record Hunter(string HeroIndex, int PromotionGrade, int CombatPower);

    public static bool CanMeet(JSONNode map, int teamSize, IEnumerable<Hunter> hunters)
    {
        var missing = map["RequiredCombatPower"].AsDouble;
        var suited = map["FitHeroIndices"].Texts().ToHashSet();
        var grades = map["RequiredHeroPromotionGrade"]
            .Childs.Select(grade => grade.AsInt)
            .Where(grade => grade is >= 0 and <= ConstVar.MAX_PROMOTION_GRADE);
        var free = hunters.ToList();
        var picked = 0;
        foreach (var grade in grades.OrderDescending())
        {
            if (missing <= 0 || picked == teamSize)
                break;
            if (BestFor(grade) is not { } hunter)
                continue;
            missing -= PowerOf(hunter);
            free.RemoveAll(other => other.HeroIndex == hunter.HeroIndex);
            picked++;
        }
        return missing <= 0;

        // A hero that suits the map goes before any that does not, however strong.
        Hunter? BestFor(int grade) =>
            free.Where(hunter => hunter.PromotionGrade >= grade && PowerOf(hunter) > 0)
                .MaxBy(hunter => (suited.Contains(hunter.HeroIndex), PowerOf(hunter)));

        double PowerOf(Hunter hunter) =>
            hunter.CombatPower
            * (suited.Contains(hunter.HeroIndex) ? map["FitHeroCombatPowerMultiplyRate"].AsDouble : 1);
    }
}
