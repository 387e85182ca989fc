/*
 * Shows a stage's enemy as a hero icon with a badge at its foot for a boss or a midboss. The long
 * Init hands the enemy's values to the base, which fills the icon, and then sets the tooltip's
 * click and the two badges.
 */
namespace Verdanel.Client.UI;

/// <summary>The enemy that stands for a stage in a list, marked if it is a boss.</summary>
public sealed class HeroIconInGameListItem : HeroIconParent
{
    public Node BossIcon = null!;
    public Node MidbossIcon = null!;

    /// <summary>
    /// The badge's own visibility is the state, so there is no field to keep in step, but the
    /// layout must exist before this is read or set.
    /// </summary>
    public bool Boss
    {
        get => BossIcon.IsActive;
        set => BossIcon.IsActive = value;
    }

    public bool Midboss
    {
        get => MidbossIcon.IsActive;
        set => MidbossIcon.IsActive = value;
    }

    public void Init(
        string heroIndex,
        string costumeIndex,
        int evolveGrade,
        int transcendenceGrade,
        int promotionGrade,
        int awakeningGrade,
        int level,
        bool protected_,
        JSONNode[]? equipments,
        int[]? skillLevels,
        JSONArray? runes,
        HeroData.Stat_? addedByHeroCollectionSet,
        bool boss,
        bool midboss,
        bool enableClickTooltip
    )
    {
        // The null is the referer, so the icon builds one from these values.
        Init(
            heroIndex,
            costumeIndex,
            evolveGrade,
            transcendenceGrade,
            promotionGrade,
            awakeningGrade,
            level,
            protected_,
            equipments,
            skillLevels,
            runes,
            addedByHeroCollectionSet,
            null,
            MyEnum.HEROICON_TYPE.ONLY_ILE
        );
        (HeroIconComponent.EnableClickTooltip, Boss, Midboss) = (enableClickTooltip, boss, midboss);
    }

    /// <summary>
    /// Both badges have the same place, and setting one does not hide the other.
    /// </summary>
    protected override Node Layout() =>
        Make<HeroIcon>()
            .Overlay(
                Badge(out BossIcon, "{HeroIcon_Boss}", Palette.Red).At(Anchor.Bottom, -4).Hidden(),
                Badge(out MidbossIcon, "{HeroIcon_Midboss}", Palette.Violet).At(Anchor.Bottom, -4).Hidden()
            );
}
