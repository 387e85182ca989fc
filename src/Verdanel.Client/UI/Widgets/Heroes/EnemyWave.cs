/*
 * Lists the enemies of one wave as a row of hero icons beside the wave's number. The constructor's
 * icon size goes into a template, from which Init spawns an icon into the container for each enemy
 * index. Grades and levels are given once and shared by the whole wave.
 */
namespace Verdanel.Client.UI;

/// <summary>One wave of a fight: its number and its enemies, each of which explains itself when tapped.</summary>
public abstract class EnemyWave(Vector2 iconSize) : Component
{
    readonly Template<HeroIcon> HeroIconTemplate = TemplateOf<HeroIcon>(iconSize);

    public CustomText WaveText = null!;
    public Node HeroIconContainer = null!;

    public void Init(
        int wave,
        string[] enemyHeroIndices,
        int evolveGrade,
        int promotionGrade,
        int awakeningGrade,
        int heroLevel,
        int skillLevel
    )
    {
        WaveText.SetText("{WaveText}", wave);
        foreach (var hero in enemyHeroIndices)
        {
            var icon = HeroIconTemplate.Spawn(HeroIconContainer);
            // The one skill level fills all three skill entries. In SetHeroIconType, ONLY_ILE
            // turns on the level and stars but not the promotion or the lock, so the promotion
            // grade is passed without being drawn.
            icon.Init(
                hero,
                "",
                "",
                evolveGrade,
                0,
                promotionGrade,
                awakeningGrade,
                heroLevel,
                false,
                null,
                [skillLevel, skillLevel, skillLevel],
                heroIconType: MyEnum.HEROICON_TYPE.ONLY_ILE
            );
            icon.EnableClickTooltip = true;
            icon.Node.IsActive = true;
        }
    }

    protected override Node Layout() =>
        ListRow(Strong(out WaveText).Colored(Palette.Gold).Width(90), Row(out HeroIconContainer, Space.Small).Grow());
}
