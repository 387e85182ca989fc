namespace Verdanel.Client.Heroes;

/// <summary>Plays the change-of-look scene for a new costume: the hero as it was beside the hero in its new look.</summary>
public static class ModelChangeScene
{
    public static void PutCostume(
        string heroIndex,
        string costumeIndex,
        int combatPowerBefore,
        int combatPowerAfter,
        string victimHeroIndex,
        string victimHeroCostumeIndex
    ) =>
        HeroCompositeSuccessPanel.Ready.Show(
            HeroCompositeSuccessPanel.HeroModelChangeEffectType.PutCostume,
            null,
            "{SuccessHeroPutCostume}",
            heroIndex,
            costumeIndex,
            [combatPowerBefore, combatPowerAfter],
            false,
            [victimHeroIndex],
            [victimHeroCostumeIndex]
        );
}
