namespace Verdanel.Client.Heroes;

/// <summary>What the hero model block decides without a screen.</summary>
public static class HeroModelRules
{
    /// <summary>
    /// The list that prev and next step through, less the heroes that the account no longer has (spent as material
    /// since the list was taken). The shown hero stays, so that there is a place to step from.
    /// </summary>
    public static List<HeroData> StillOwned(IEnumerable<HeroData> list, HeroData shown, Func<string, bool> owns) =>
        [.. list.Where(hero => hero.HeroId == shown.HeroId || owns(hero.HeroId))];

    /// <summary>One frame's step of a counting combat power toward the hero's present one, never past it.</summary>
    public static float CountStep(float value, float addition, float current, float seconds)
    {
        var next = value + addition * seconds * HeroModelPanel.SpeedForChangingCombatPower;
        return (addition >= 0 && next > current) || (addition < 0 && next < current) ? current : next;
    }
}
