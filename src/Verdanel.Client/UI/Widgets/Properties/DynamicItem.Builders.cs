/*
 * Builds the icons that stand for heroes, gear, skills and items. Each builder goes through
 * Attach, which makes a node with the wanted component, fits it to the parent and returns the
 * component; the builder then initialises it with its own data. Build and Item shorten this for
 * icons whose setup is one Init call. Most builders return the icon's node, for the caller to
 * place or remove.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

// Each of these fills the parent with one icon, and leaves its other children unless it says otherwise.
partial class DynamicItem
{
    public static Node? GetHeroIcon(HeroData heroData, Node? parent, bool enableClickTooltip)
    {
        // The parent may be null here, and then no icon is made, so callers must expect null back.
        if (parent is null)
            return null;
        var icon = Attach<HeroIcon>(parent);
        icon.Init(heroData, HEROICON_TYPE.ONLY_ILE);
        AllowTooltip(icon, enableClickTooltip);
        return icon.Node;
    }

    /// <summary>A hero made only to be shown here, which stops following once the icon has taken what it shows.</summary>
    public static Node? GetPreviewHeroIcon(HeroData preview, Node? parent, bool enableClickTooltip)
    {
        var icon = GetHeroIcon(preview, parent, enableClickTooltip);
        // Comes after the icon is initialised, since the icon reads the preview while it is being
        // built. It also runs when the parent was null and no icon was made, so the preview is
        // released either way.
        preview.StopFollowing();
        return icon;
    }

    /// <summary>A bare portrait, whose click tells the hero's name.</summary>
    public static Node? GetHeroIcon_IconOnly(string heroIndex, Node? parent)
    {
        if (parent is null)
            return null;
        var icon = Attach<HeroIcon>(parent);
        icon.InitPreview(new HeroData(heroIndex), HEROICON_TYPE.ONLY_I);
        var name = Tables.HeroInfo.Get(heroIndex, "Name").Value;
        // The subscription is tied to the icon and ends with it. The name is looked up once, when
        // the icon is built, and not at each click.
        icon.Button.Clicked.Watch(_ => TextTooltip.Show(name, "", icon.Node)).WhileAlive(icon);
        return icon.Node;
    }

    public static Node GetEquipmentIcon(
        string equipmentIndex,
        JSONNode? equipmentData,
        int level,
        int transcendenceGrade,
        Node parent,
        bool enableClickTooltip
    )
    {
        var icon = Attach<EquipmentIcon>(parent);
        // Existing data decides everything, and the index, level and grade passed in are then
        // ignored. They count only when the data is null or does not exist, as for equipment shown
        // from the tables alone.
        if (equipmentData is { Exists: true })
            icon.Init(equipmentData, false);
        else
            icon.InitByEquipmentIndex(equipmentIndex, level, transcendenceGrade, false);
        icon.EnableClickTooltip = enableClickTooltip;
        return icon.Node;
    }

    /// <summary>
    /// The seal's Init takes the tooltip flag itself, so one call is enough, where equipment, rune
    /// and skill icons have it set after Init.
    /// </summary>
    public static Node GetEquipmentSealIcon(string equipmentSealIndex, Node parent, bool enableClickTooltip) =>
        Build<EquipmentSealIcon>(parent, icon => icon.Init(equipmentSealIndex, false, enableClickTooltip));

    public static Node GetRuneIcon(string runeIndex, Node parent, bool enableClickTooltip)
    {
        var icon = Attach<RuneIcon>(parent);
        icon.Init(runeIndex);
        icon.EnableClickTooltip = enableClickTooltip;
        return icon.Node;
    }

    public static Node GetSkillIcon(
        string skillIndex,
        string skillDirectionIndex,
        int level,
        int heroEvolveGrade,
        Node parent,
        bool enableClickTooltip
    )
    {
        var icon = Attach<SkillIcon>(parent);
        icon.Init(skillIndex, skillDirectionIndex, level, heroEvolveGrade);
        icon.EnableClickTooltip(enableClickTooltip);
        return icon.Node;
    }

    /// <summary>
    /// Uses the same component as GetSkillIcon but another initialiser, which needs only the index:
    /// no direction, level or evolve grade.
    /// </summary>
    public static Node GetMasterSkillIcon(string masterSkillIndex, Node parent, bool enableClickTooltip)
    {
        var icon = Attach<SkillIcon>(parent);
        icon.InitAsMasterSkill(masterSkillIndex);
        icon.EnableClickTooltip(enableClickTooltip);
        return icon.Node;
    }

    public static Node? GetMasterIcon(string nickname, int masterLevel, string costumeIndex, Node parent)
    {
        var icon = Attach<Lobby.MasterIcon>(parent);
        // The provider comes from MyAuthInfo and not from the caller, unlike the name, level and
        // costume.
        icon.Init(nickname, masterLevel, costumeIndex, MyAuthInfo.Provider, alwaysRefresh: false);
        return icon.Node;
    }

    /// <summary>
    /// Returns the component and not its node, so the caller can go on working with the icon; the
    /// node is reached through it.
    /// </summary>
    public static CastleGradeIcon GetCastleGradeIcon(string nickname, int castleGrade, Node parent)
    {
        var icon = Attach<CastleGradeIcon>(parent);
        icon.Init(nickname, castleGrade);
        return icon;
    }

    public static Node GetJungleMapIcon(
        string jungleMapIndex,
        int count,
        Node parent,
        bool useButtonComponent,
        bool enableClickTooltip
    ) => Build<JungleMapIcon>(parent, icon => icon.Init(jungleMapIndex, count, useButtonComponent, enableClickTooltip));

    public static Node GetGodIcon(string heroIndex, string floorName, Node parent, bool enableClickTooltip) =>
        Build<GodIcon>(parent, icon => icon.Init(heroIndex, floorName, enableClickTooltip));

    public static Node GetHeroRoleTypeIcon(HeroRoleType roleType, Node parent) =>
        Build<HeroRoleTypeIcon>(parent, icon => icon.Init(roleType));

    public static Node GetHeroRarityTypeIcon(HeroRarityType rarityType, Node parent) =>
        Build<HeroRarityIcon>(parent, icon => icon.Init(rarityType));

    /// <summary>
    /// With emptyParent the parent's other children are cleared, which suits a slot that is filled
    /// again and again. Without it, a second call adds a second icon beside the first. The three
    /// builders below follow the same rule.
    /// </summary>
    public static Node GetEvolveMaterialIcon(string index, Node parent, bool emptyParent) =>
        Item<EvolveMaterialIcon>(index, parent, emptyParent);

    public static Node GetPromotionMaterialIcon(string index, Node parent, bool emptyParent) =>
        Item<PromotionMaterialIcon>(index, parent, emptyParent);

    public static Node GetAwakeningMaterialIcon(string index, Node parent, bool emptyParent) =>
        Item<AwakeningMaterialIcon>(index, parent, emptyParent);

    public static Node GetBonusTimeTicketIcon(string index, Node parent, bool emptyParent) =>
        Item<BonusTimeTicketIcon>(index, parent, emptyParent);

    /// <summary>
    /// The item builders differ only in T. The ItemIcon constraint supplies Init(index), and new()
    /// is what lets Attach make the component.
    /// </summary>
    static Node Item<T>(string index, Node parent, bool emptyParent)
        where T : ItemIcon, new()
    {
        var icon = Attach<T>(parent, emptyParent);
        icon.Init(index);
        return icon.Node;
    }

    /// <summary>
    /// Keeps the parent's other children, as it leaves emptyParent at false. Attach runs before
    /// init, so the icon is already under its parent when it is initialised.
    /// </summary>
    static Node Build<T>(Node parent, Action<T> init)
        where T : Component, new() => Attach<T>(parent).Node.Tweak(init);

    /// <summary>
    /// Make gives the new icon, the utility puts it under the parent at the parent's size, and
    /// Require gets the component back from the attached node.
    /// </summary>
    static T Attach<T>(Node parent, bool emptyParent = false)
        where T : Component, new() => Util.AttachResizeToParent(parent, Make<T>(), emptyParent).Require<T>();
}
