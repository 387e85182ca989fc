namespace Verdanel.LocalWorld;

/// <summary>What a unit's stats and skills come from.</summary>
public sealed record HeroBuild(string Index, int EvolveGrade, int Level)
{
    public int PromotionGrade { get; init; }
    public int AwakeningGrade { get; init; }
    public int TranscendenceGrade { get; init; }

    /// <summary>By slot; a slot beyond these has level 1.</summary>
    public int[] SkillLevels { get; init; } = [];

    public string[] Runes { get; init; } = [];
    public string Costume { get; init; } = "";
    public int CostumeLevel { get; init; }

    public int SkillLevel(int slot) => slot < SkillLevels.Length ? SkillLevels[slot] : 1;

    public static HeroBuild Of(Player player, OwnedHero hero)
    {
        var costume = player.Belongings.Costumes.Find(owned => owned.Id == hero.CostumeId);
        return new(hero.Index, hero.EvolveGrade, hero.Level)
        {
            PromotionGrade = hero.PromotionGrade,
            AwakeningGrade = hero.AwakeningGrade,
            TranscendenceGrade = hero.TranscendenceGrade,
            SkillLevels = hero.SkillLevels,
            Runes = [.. hero.Runes.Select(slot => slot.Index).Where(index => index != "")],
            Costume = costume?.Index ?? "",
            CostumeLevel = costume?.Level ?? 0,
        };
    }
}
