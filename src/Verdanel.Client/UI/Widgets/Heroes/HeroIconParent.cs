/*
 * Gives components that sit on a hero icon's node a common way to reach and fill it. The Init
 * overloads pass their values on to the icon and are virtual, so that a subclass can add to them.
 * OnCreated fills an icon that already names an owned hero but has not been reached through this
 * component.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>The base of what sits on the same node as a hero icon, and adds to it.</summary>
public class HeroIconParent : Component
{
    HeroIcon? heroIcon;

    public HeroIcon HeroIconComponent
    {
        // Found on first use and kept. The icon has to be on this node by then.
        get => heroIcon ??= Node.Require<HeroIcon>();
        set => heroIcon = value;
    }

    public virtual void Init(HeroData heroData, HEROICON_TYPE heroIconType) =>
        HeroIconComponent.Init(heroData, heroIconType);

    public virtual void Init(string nickname, HeroData heroData, HEROICON_TYPE heroIconType) =>
        HeroIconComponent.Init(nickname, heroData, heroIconType);

    /// <summary>
    /// Passes an empty costume id, so the icon wears costumeIndex without looking up an owned
    /// costume.
    /// </summary>
    public virtual void Init(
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
        HeroReferer? heroReferer,
        HEROICON_TYPE heroIconType
    ) =>
        HeroIconComponent.Init(
            heroIndex,
            "",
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
            heroReferer,
            heroIconType
        );

    public virtual JSONArray? GetTeamHeroIndex() => null;

    protected override void OnCreated()
    {
        // Tests the field before the property, whose getter would fill it. A field already set
        // means that the icon was reached or assigned earlier, perhaps by an Init that must not be
        // overwritten.
        if (heroIcon is not null || HeroIconComponent.HeroId.Length == 0)
            return;
        if (MyAccountInfo.Instance.GetHeroData(HeroIconComponent.HeroId) is not { } hero)
            return;
        // Equipment, skill levels and runes are left out, so the tooltip gets empty items and
        // level 1 for each active skill.
        HeroIconComponent.Init(
            hero.HeroIndex,
            hero.CostumeId.Value,
            hero.CostumeIndex,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value,
            hero.PromotionGrade.Value,
            hero.AwakeningGrade.Value,
            hero.Level.Value,
            hero.Protected.Value
        );
    }
}
