namespace Verdanel.Client.UI;

/// <summary>The level, role and stars of an enemy on a tower's floor.</summary>
public class EnemyInfoLayout : Component
{
    public CustomText Lv = null!;
    public AtlasRawImage RoleIcon = null!;
    public EvolveGradeStarSmall EvolveGradeImageSmall = null!;

    public void Init(string heroIndex, int level, int evolveGrade, int awakeningGrade)
    {
        Lv.SetText($"Lv {level}");
        var role = Tables.HeroInfo.Get(heroIndex, "RoleType").Value;
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.ETC, role, RoleIcon, true);
        EvolveGradeImageSmall.SetEvolveGrade(
            (int)HeroData.GetHeroRarityType(heroIndex),
            evolveGrade,
            awakeningGrade,
            HeroData.GetMaxEvolveGrade(heroIndex),
            Anchor.Top
        );
    }

    protected override Node Layout() =>
        Column(
                2,
                Pill(AtlasIcon(22).As(out RoleIcon), Strong(out Lv, size: TextSize.Small)),
                Make(out EvolveGradeImageSmall)
            )
            .Hug();
}
