namespace Verdanel.Client.Battle;

/// <summary>The checks of the field under which a skill is itself; when one fails, another skill stands in for it.</summary>
public static class StageConditions
{
    /// <summary>All checks must pass; none passes without the unit whose side they count.</summary>
    public static bool Hold(JSONNode checks, Hero? hero)
    {
        foreach (var check in checks.Childs)
            if (hero is null || !Passes(check, hero))
                return false;
        return true;
    }

    static bool Passes(JSONNode check, Hero hero)
    {
        var battle = BattleSceneManager.Instance;
        return check.Peek("Type").Value switch
        {
            "OurHeroCheck" => battle
                .GetAllFieldHeroes(hero.Team, true)
                .Values.Count(unit => unit.HeroIndex == check["HeroIndex"].Value) <= check["CountLE"].AsInt,
            "OurEmptySpaceCheck" => battle.GetEmptyPositionCount(hero.Team) >= check["CountGE"].AsInt,
            _ => false,
        };
    }
}
