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
            // Only the stars that the foe has: a row of empty sockets under every foe says nothing.
            Math.Max(evolveGrade, awakeningGrade),
            Anchor.Top
        );
    }

    protected override Node Layout() =>
        Column(
                2,
                Pill(AtlasIcon(18).As(out RoleIcon), Strong(out Lv, size: TextSize.Small)).Pad(6, 0),
                Make(new EvolveGradeStarSmall { StarSize = 12 }).As(out EvolveGradeImageSmall)
            )
            .Hug();
}
