namespace Verdanel.Client.Modes;

/// <summary>The foe that stands for a stage: the leader of its last wave, at the grades that the stage gives its foes.</summary>
public static class StageEnemy
{
    public static void ShowStageEnemy(this HeroIcon icon, string stageIndex)
    {
        var stage = Tables.PveGameInfo.GetPveGameInfo(stageIndex);
        var enemy = Tables.PveGameInfo.GetRepresentativeEnemyHeroIndex(stageIndex);
        var skills = Enumerable.Repeat(stage["EnemySkillLevel"].AsInt, Tables.HeroInfo.GetActiveSkillCount(enemy));
        icon.Init(
            enemy,
            evolveGrade: stage["EnemyEvolveGrade"].AsInt,
            promotionGrade: stage["EnemyPromotionGrade"].AsInt,
            awakeningGrade: stage["EnemyAwakeningGrade"].AsInt,
            level: stage["EnemyHeroLevel"].AsInt,
            skillLevels: [.. skills]
        );
    }
}
