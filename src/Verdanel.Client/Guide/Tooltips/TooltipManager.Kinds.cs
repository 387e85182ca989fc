/*
 * Gives callers one entry point for each kind of tooltip, so that they never build one themselves.
 * Each method hands Show the tooltip's type, the trigger, the vertical flag and a callback that
 * fills the tooltip with the caller's values. The choice between ways of filling, where there is
 * one, is made inside that callback. The methods for the navigation menu, the battle buffs and the
 * server clock also return the tooltip, so that the caller can go on working with it.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

// One operation for each kind: it makes the tooltip, fills it with what it is given, and places it beside the trigger.
partial class TooltipManager
{
    /// <summary>
    /// TooltipJungleMap opens this one beside a pressed hero with the hero's name and power bonus,
    /// and stays open itself for as long as a tooltip of the Text type exists.
    /// </summary>
    public static void DisplayTooltipText(string title, string description, Node trigger, bool vertical) =>
        Show<TooltipText>(trigger, vertical, tooltip => tooltip.SetText(title, description));

    public static void DisplayTooltipArenaGrade(int arenaGrade, Node trigger, bool vertical) =>
        Show<TooltipArenaGrade>(trigger, vertical, tooltip => tooltip.Set(arenaGrade));

    /// <summary>The secondary menu under the top bar's menu icon, which stays open while it is pressed.</summary>
    public static TooltipNavigationMenu DisplayTooltipNavigationMenu(Node trigger, bool vertical) =>
        Show<TooltipNavigationMenu>(trigger, vertical, _ => { });

    public static void DisplayTooltipGod(string heroIndex, string floorName, Node trigger, bool vertical) =>
        Show<TooltipGod>(trigger, vertical, tooltip => tooltip.Set(heroIndex, floorName));

    /// <summary>Beside the trigger, or, given the group of buttons that it stands in, past that group's far side at
    /// the trigger's height, so that the way stands clear of the trigger's neighbours.</summary>
    public static void DisplayTooltipGooglePlayGames(Node trigger, bool vertical, Node? group = null)
    {
        // Stays null without a group, and Show then has only the trigger to go by.
        Rect? beside = null;
        if (group is not null)
        {
            // Both bounds are read at the moment of the call, so a later move of the button or its
            // group does not change the rectangle.
            var (button, all) = (trigger.Box.Bounds, group.Box.Bounds);
            // Takes its horizontal extent from the group and its vertical extent from the button,
            // with the small gap added on the right only. A group at X 100 with width 300 and a
            // button at Y 40 with height 50 give a rectangle from 100, 40 that is 50 high and
            // reaches the gap's width past 400.
            beside = new Rect(all.X, button.Y, all.Width + Space.Small, button.Height);
        }
        Show<TooltipGooglePlayGames>(trigger, vertical, _ => { }, beside);
    }

    /// <summary>
    /// Passes everything on in the order that SetHeroByHeroIndex takes it. The level and the four
    /// grades are neighbouring integers, so two of them swapped would still compile and only show
    /// wrong figures; a change to one parameter list has to be made in the other as well.
    /// </summary>
    public static void DisplayTooltipHero(
        string heroIndex,
        JSONNode? costumeInfo,
        int level,
        int promotionGrade,
        int awakeningGrade,
        int evolveGrade,
        int transcendenceGrade,
        JSONNode?[] equipments,
        int[] skillLevels,
        JSONArray? runes,
        HeroData.Stat_? addedByHeroCollectionSet,
        double combatPowerMultiply,
        string customRewardIndex,
        Node trigger,
        bool vertical
    ) =>
        Show<TooltipHero>(
            trigger,
            vertical,
            tooltip =>
                tooltip.SetHeroByHeroIndex(
                    heroIndex,
                    costumeInfo,
                    level,
                    promotionGrade,
                    awakeningGrade,
                    evolveGrade,
                    transcendenceGrade,
                    equipments,
                    skillLevels,
                    runes,
                    addedByHeroCollectionSet,
                    combatPowerMultiply,
                    customRewardIndex
                )
        );

    /// <param name="combatPowerUpRateBefore">In percent.</param>
    public static void DisplayTooltipSkill(
        string skillIndex,
        string skillDirectionIndex,
        int skillLevel,
        int nextSkillLevel,
        double combatPowerUpRateBefore,
        double combatPowerUpRateAfter,
        int heroEvolveGrade,
        Node trigger,
        bool vertical
    ) =>
        Show<TooltipSkill>(
            trigger,
            vertical,
            tooltip =>
                tooltip.SetSkillBySkillIndex(
                    skillIndex,
                    skillDirectionIndex,
                    skillLevel,
                    nextSkillLevel,
                    heroEvolveGrade,
                    "",
                    "",
                    combatPowerUpRateBefore,
                    combatPowerUpRateAfter
                )
        );

    /// <summary>
    /// The description comes from the caller and is passed on as given, beside the index of the
    /// master skill.
    /// </summary>
    public static void DisplayTooltipCustomMasterSkill(
        string masterSkillIndex,
        string description,
        Node trigger,
        bool vertical
    ) => Show<TooltipCustomMasterSkill>(trigger, vertical, tooltip => tooltip.Init(masterSkillIndex, description));

    /// <summary>
    /// Hands over the id as it is, without looking into the account here; the overload with a level
    /// does that lookup itself.
    /// </summary>
    public static void DisplayTooltipEquipment(
        string equipmentIndex,
        string equipmentId,
        Node trigger,
        bool vertical
    ) => Show<TooltipEquipment>(trigger, vertical, tooltip => tooltip.Set_ByEquipmentId(equipmentIndex, equipmentId));

    /// <summary>An owned item is shown at the level given, its record left as it is.</summary>
    public static void DisplayTooltipEquipment(
        string equipmentIndex,
        string equipmentId,
        int overrideLevel,
        string customRewardIndex,
        Node trigger,
        bool vertical
    ) =>
        Show<TooltipEquipment>(
            trigger,
            vertical,
            tooltip =>
            {
                // The order of the cases matters. A custom reward comes first, and the equipment's
                // index, id and level are then ignored. Next comes an item that the account does
                // not hold, because the id is empty or not found, which is shown from its index
                // and the level alone. Only an item found in the account is shown from its own
                // record.
                if (customRewardIndex.Length > 0)
                    tooltip.Set_ByCustomReward(customRewardIndex);
                else if (
                    equipmentId.Length == 0
                    || !MyAccountInfo.Instance.Equipments.Value.TryGetValue(equipmentId, out var owned)
                )
                    tooltip.Set_ByLevel(equipmentIndex, overrideLevel, "");
                else
                {
                    // The record found belongs to the account, so the level is written to a copy.
                    // An item owned at level 5 and asked for at 20 shows 20, while the account
                    // still says 5; without the copy the account's own entry would change.
                    var copy = owned.Copy();
                    // Only the level is replaced; whatever else the record holds is shown as the
                    // player owns it.
                    copy["Level"] = overrideLevel;
                    tooltip.Set_ByEquipmentInfo(copy);
                }
            }
        );

    public static void DisplayTooltipCostume(string costumeIndex, Node trigger, bool vertical) =>
        Show<TooltipCostume>(trigger, vertical, tooltip => tooltip.Set(costumeIndex));

    /// <summary>
    /// Only the rune's index is passed, so the tooltip is told nothing of the hero who carries it.
    /// </summary>
    public static void DisplayTooltipRune(string runeIndex, Node trigger, bool vertical) =>
        Show<TooltipRune>(trigger, vertical, tooltip => tooltip.Set(runeIndex));

    /// <summary>
    /// Takes the index of the equipment's stat row and not of the item itself. The two are
    /// different keys: TooltipHero gets from one to the other through EquipmentInfo.
    /// </summary>
    public static void DisplayTooltipEquipmentCollection(string equipmentStatIndex, Node trigger, bool vertical) =>
        Show<TooltipEquipmentCollection>(trigger, vertical, tooltip => tooltip.Set(equipmentStatIndex));

    /// <summary>
    /// Opens the same kind of tooltip as the method above but fills it with a list of items for the
    /// set group as well. The list is handed on as it is, with no copy made here.
    /// </summary>
    public static void DisplayTooltipEquipmentWithGroupSet(
        string equipmentStatIndex,
        List<JSONNode> equipmentInfosForSetGroup,
        Node trigger,
        bool vertical
    ) =>
        Show<TooltipEquipmentCollection>(
            trigger,
            vertical,
            tooltip => tooltip.SetWithEquipmentInfosForSetGroup(equipmentStatIndex, equipmentInfosForSetGroup)
        );

    /// <summary>
    /// This and the material, box, shard, piece and package methods below each take an index of
    /// their own kind. All are plain strings, so nothing here notices one passed to the wrong
    /// method.
    /// </summary>
    public static void DisplayTooltipEvolveMaterial(string evolveMaterialIndex, Node trigger, bool vertical) =>
        Show<TooltipEvolveMaterial>(trigger, vertical, tooltip => tooltip.Set(evolveMaterialIndex));

    public static void DisplayTooltipMaxLevelUpMaterial(string maxLevelUpMaterialIndex, Node trigger, bool vertical) =>
        Show<TooltipMaxLevelUpMaterial>(trigger, vertical, tooltip => tooltip.Set(maxLevelUpMaterialIndex));

    /// <summary>
    /// Random boxes and select boxes have separate tooltips, so the caller must know which of the
    /// two it holds before choosing a method.
    /// </summary>
    public static void DisplayTooltipRandomBox(string randomboxIndex, Node trigger, bool vertical) =>
        Show<TooltipRandomBox>(trigger, vertical, tooltip => tooltip.Set(randomboxIndex));

    public static void DisplayTooltipSelectBox(string selectBoxIndex, Node trigger, bool vertical) =>
        Show<TooltipSelectBox>(trigger, vertical, tooltip => tooltip.Set(selectBoxIndex));

    public static void DisplayTooltipShard(string shardIndex, Node trigger, bool vertical) =>
        Show<TooltipShard>(trigger, vertical, tooltip => tooltip.Set(shardIndex));

    public static void DisplayTooltipPiece(string pieceIndex, Node trigger, bool vertical) =>
        Show<TooltipPiece>(trigger, vertical, tooltip => tooltip.Set(pieceIndex));

    public static void DisplayTooltipPropertyPackage(string propertyPackageIndex, Node trigger, bool vertical) =>
        Show<TooltipPropertyPackage>(trigger, vertical, tooltip => tooltip.Set(propertyPackageIndex));

    /// <summary>
    /// The promotion and awakening materials differ from the other items only in the name of the
    /// method that fills them.
    /// </summary>
    public static void DisplayTooltipPromotionMaterial(string promotionMaterialIndex, Node trigger, bool vertical) =>
        Show<TooltipPromotionMaterial>(
            trigger,
            vertical,
            tooltip => tooltip.SetPromotionMaterialByPromotionMaterialIndex(promotionMaterialIndex)
        );

    public static void DisplayTooltipAwakeningMaterial(string awakeningMaterialIndex, Node trigger, bool vertical) =>
        Show<TooltipAwakeningMaterial>(
            trigger,
            vertical,
            tooltip => tooltip.SetAwakeningMaterialByAwakeningMaterialIndex(awakeningMaterialIndex)
        );

    /// <summary>
    /// Set adds hero icons to the tooltip's row without clearing it first, which suits the single
    /// filling that a new tooltip gets here.
    /// </summary>
    public static void DisplayTooltipJungleMap(string jungleMapIndex, Node trigger, bool vertical) =>
        Show<TooltipJungleMap>(trigger, vertical, tooltip => tooltip.Set(jungleMapIndex));

    /// <summary>The buffs of a unit in battle, beside what was held; above or below it if vertical.</summary>
    public static TooltipInGameBuffs DisplayTooltipInGameBuffs(Hero hero, Node trigger, bool vertical) =>
        Show<TooltipInGameBuffs>(trigger, vertical, tooltip => tooltip.Init(hero));

    /// <summary>The server's clock, beside an entry of a menu that stays open under it.</summary>
    public static TooltipServerClock DisplayTooltipServerClock(Node trigger, bool vertical) =>
        Show<TooltipServerClock>(trigger, vertical, tooltip => tooltip.Init());

    /// <summary>
    /// The owner's team type is the only value passed, so any score on the tooltip has to be found
    /// by its Init.
    /// </summary>
    public static void DisplayTooltipGuildWarScore(
        GuildWarTeamType guildWarTeamTypeForOwner,
        Node trigger,
        bool vertical
    ) => Show<TooltipGuildWarScore>(trigger, vertical, tooltip => tooltip.Init(guildWarTeamTypeForOwner));
}
