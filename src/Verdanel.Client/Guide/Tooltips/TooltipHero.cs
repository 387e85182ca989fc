/*
 * Fills the hero tooltip wholly from what the caller passes, together with the game's tables.
 * SetHeroByHeroIndex drives the work in a fixed order: the equipment goes into a set of holders,
 * the figures are worked out from those holders, and the combat power from the same holders and
 * the skill levels that ShowSkills returns. On the way the index fields record which cells hold
 * something, and CanDestroy later reads them to decide whether a press keeps the tooltip open. The
 * skill icons are drawn on a later frame from those same fields.
 */
namespace Verdanel.Client.Guide;

/// <summary>
/// A hero as the caller describes it, owned or not: level, role, rarity, figures, power, skills, equipment and runes.
/// Its icons open their own tooltips, and it stays open while the player presses them.
/// </summary>
public sealed partial class TooltipHero : TooltipParent
{
    /// <summary>
    /// Sets both the cells in the layout and the lengths of the skill arrays. ShowSkillIcons runs
    /// up to the hero's own skill count, so that count must not pass this number.
    /// </summary>
    const int SkillSlots = 9;
    /// <summary>
    /// Slots are numbered 0 to 5, as the EquipmentSlot column gives them; ShowEquipment passes over
    /// any other number.
    /// </summary>
    const int EquipmentSlots = 6;
    /// <summary>
    /// Limits only the icons: a longer list of runes still goes whole into the figures and the
    /// power.
    /// </summary>
    const int RuneSlots = 3;

    // As many as a hero's own record holds, so that the figures are worked out alike.
    const int Holders = 9;

    /// <summary>One figure and its text.</summary>
    public struct StatText
    {
        public CustomText _value;

        /// <summary>
        /// Readonly because it changes the text object that the struct points to and not the struct
        /// itself.
        /// </summary>
        public readonly void Show(string value) => _value.Value = value;

        /// <summary>
        /// Two decimals are kept, so 2 seconds goes into the translated text as 2.00.
        /// </summary>
        public readonly void ShowSeconds(double seconds) =>
            _value.SetText("{Time_Sec}", TextFormat.Number(seconds, "F2"));
    }

    public CustomText _name = null!;
    public AtlasRawImage _roleStatType = null!;
    public HeroRarityDesc HeroRarityDesc_ = null!;
    public Node CustomRewardDescContainer = null!;
    public CustomText CustomRewardDescText = null!;
    public StatText _hp;
    public StatText _atk;
    public StatText _spd;
    public StatText _mpSpd;
    public StatText _dmgReduce;
    public StatText _vampiric;
    public StatText _criProbability;
    public StatText _criTimes;
    public StatText _blockProbability;
    public StatText _blockRate;
    public StatText _directHitProbability;
    public StatText _directHitTimes;
    public CustomText _level = null!;
    public CustomText _mana = null!;
    /// <summary>
    /// Created here and not in Layout, since the layout writes the cells one by one into an array
    /// that must already exist.
    /// </summary>
    public Node[] SkillIconContainer = new Node[SkillSlots];
    public Node PassiveSkillIconContainer = null!;
    public Node[] EquipmentSlotBGImage = new Node[EquipmentSlots];
    public Node[] EquipmentIconContainer = new Node[EquipmentSlots];
    public Node[] RuneIconContainer = new Node[RuneSlots];
    public CustomText CombatPowerText = null!;

    readonly Battle.Hero? _hero = null;
    /// <summary>
    /// The skill index in each cell, set by ShowSkills and empty for a cell beyond the hero's
    /// count. ShowSkillIcons draws from it and CanDestroy tests presses against it.
    /// </summary>
    readonly string[] _skillIndices = new string[SkillSlots];
    /// <summary>
    /// Empty while the passive skill's level is below 1, which means no icon and no reaction to a
    /// press.
    /// </summary>
    string _passiveSkillIndex = "";
    /// <summary>
    /// An entry stays null until an item is put in its slot, which OnAny takes as an empty cell.
    /// </summary>
    readonly string[] _equipmentIndices = new string[EquipmentSlots];
    readonly string[] _runeIndices = new string[RuneSlots];

    public Battle.Hero? GetHero() => _hero;

    /// <summary>
    /// Entries of equipments may be null, but skillLevels needs at least as many entries as the
    /// hero has active skills. The multiplier changes the shown power alone, not the other figures,
    /// and an empty customRewardIndex hides the reward's row.
    /// </summary>
    public void SetHeroByHeroIndex(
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
        string customRewardIndex
    )
    {
        // The level is already part of the name's line, so the separate caption stays off.
        _level.IsEnabled = false;
        Node.IsActive = true;
        ShowCustomReward(customRewardIndex);
        ShowIdentity(Tables.HeroInfo.Get(heroIndex), level);
        var holders = Util.CreateReactivePropertyArray<JSONNode>(new JSONClass(), Holders);
        // Gives each holder an empty record of its own, so that a slot without equipment reads as
        // an empty record and no two holders share one object.
        for (var i = 0; i < holders.Length; i++)
            holders[i].Value = new JSONClass();
        ShowSlotBackgrounds();
        // Must come before the figures and the power are worked out: it puts the worn items into
        // the holders, and without it both would count the hero as bare.
        ShowEquipment(equipments, holders);
        ShowRunes(runes);
        var stat = HeroData.GetTotalStat(
            heroIndex,
            level,
            promotionGrade,
            awakeningGrade,
            evolveGrade,
            transcendenceGrade,
            holders,
            runes,
            costumeInfo,
            addedByHeroCollectionSet
        );
        ShowStats(stat);
        // Besides filling the cells, this gives the levels in the form that the power needs, one
        // for each active skill.
        var levels = ShowSkills(heroIndex, equipments, skillLevels, evolveGrade, costumeInfo);
        var power = HeroData.GetCombatPower(
            heroIndex,
            level,
            promotionGrade,
            awakeningGrade,
            evolveGrade,
            transcendenceGrade,
            holders,
            levels,
            runes,
            costumeInfo,
            addedByHeroCollectionSet
        );
        // A fractional factor keeps its fraction, as the general format would.
        CombatPowerText.Value = Util.toGN(power * combatPowerMultiply, 2);
    }

    void ShowIdentity(JSONNode row, int level)
    {
        _name.Value = CustomText.translateTextWithParams("Lv.{0} {1}", level, row.Peek("Name").Value);
        // The game's one maximum from its configuration, the same for every hero and not touched
        // by level or equipment.
        _mana.Value = JSONManager.GetSJObject("GameConfigInfo", true).Peek("MaxMp").Peek("Value").Value;
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.ETC,
            row.Peek("RoleType").Value,
            _roleStatType,
            true
        );
        HeroRarityDesc_.Init(ConstVar.GetHeroRarityType(row.Peek("Rarity").Value));
    }

    /// <summary>
    /// Fills the skill slots, of the unique set's skills if the equipment makes one, and gives the levels that the
    /// hero's power counts.
    /// </summary>
    ReactiveValue<int>[] ShowSkills(
        string heroIndex,
        JSONNode?[] equipments,
        int[] skillLevels,
        int evolveGrade,
        JSONNode? costumeInfo
    )
    {
        var count = Tables.HeroInfo.GetActiveSkillCount(heroIndex);
        var levels = Util.CreateReactivePropertyArray(1, count);
        // The prefix chooses the columns to read: with the unique set the skills come from
        // UniqueSetActiveSkillIndices and UniqueSetPassiveSkill, otherwise from ActiveSkillIndices
        // and PassiveSkill.
        var prefix = HeroData.IsContainUniqueSetEquipment(HeroData.GetEquipmentSetInfos(heroIndex, Present(equipments)))
            ? "UniqueSet"
            : "";
        var heroRow = JSONManager.GetSJObject("HeroInfo", true).Peek(heroIndex);
        // Goes over all nine cells and not just the hero's skills, so that the spare ones are
        // hidden and their indices blanked. With a count of 4, cells 0 to 3 are shown and 4 to 8
        // are not.
        for (var k = 0; k < SkillSlots; k++)
        {
            SkillIconContainer[k].IsActive = k < count;
            _skillIndices[k] = k < count ? heroRow.Peek(prefix + "ActiveSkillIndices")[k].Value : "";
            if (k < count)
                levels[k].Value = skillLevels[k];
        }
        // The passive skill's level follows from the evolve grade and is not among the caller's
        // skillLevels.
        var passiveLevel = HeroData.GetPassiveSkillLevelsByEvolveGrade(evolveGrade);
        _passiveSkillIndex = passiveLevel < 1 ? "" : heroRow.Peek(prefix + "PassiveSkill").Peek("Index").Value;
        var costumeIndex = HeroData.GetProperCostumeIndex(heroIndex, costumeInfo);
        // The icons come on a later frame; a tooltip closed meanwhile gets none.
        Timers
            .After(0)
            .Watch(() => ShowSkillIcons(count, costumeIndex, skillLevels, evolveGrade, passiveLevel))
            .WhileAlive(this);
        return levels;
    }

    /// <summary>A press on one of its icons, or anywhere on it while a tooltip of its icons is open, keeps it.</summary>
    public override bool CanDestroy(Vector2 pressPosition)
    {
        // While one of these tooltips is open the whole surface counts, blank parts included.
        if (
            Covers(pressPosition)
            && (
                TooltipManager.IsExistTooltipType(MyEnum.TooltipType.Skill)
                || TooltipManager.IsExistTooltipType(MyEnum.TooltipType.Equipment)
                || TooltipManager.IsExistTooltipType(MyEnum.TooltipType.Rune)
            )
        )
            return false;
        // With none of them open, only a cell that holds something keeps the tooltip; a press on a
        // blank part or an empty cell lets it close.
        return !(
            OnAny(SkillIconContainer, _skillIndices, pressPosition)
            || (_passiveSkillIndex.Length > 0 && Covers(PassiveSkillIconContainer, pressPosition))
            || OnAny(EquipmentIconContainer, _equipmentIndices, pressPosition)
            || OnAny(RuneIconContainer, _runeIndices, pressPosition)
        );
    }

    /// <summary>
    /// The two arrays run in parallel, so indices must be at least as long as containers. The index
    /// is checked first, so an empty cell never counts, wherever the press falls.
    /// </summary>
    static bool OnAny(Node[] containers, string[] indices, Vector2 point)
    {
        for (var i = 0; i < containers.Length; i++)
            if (!string.IsNullOrEmpty(indices[i]) && Covers(containers[i], point))
                return true;
        return false;
    }

    void ShowCustomReward(string customRewardIndex)
    {
        // The index may be empty but not null, and the table is asked for a description only when
        // there is one.
        CustomRewardDescContainer.IsActive = customRewardIndex.Length > 0;
        if (customRewardIndex.Length > 0)
            CustomRewardDescText.SetText(Tables.CustomRewardInfo.GetDesc(customRewardIndex));
    }

    /// <summary>The last three slots open later in the game.</summary>
    void ShowSlotBackgrounds()
    {
        // One condition opens slots 3, 4 and 5 together, while 0 to 2 are always shown. It governs
        // the plates alone: an item given for a later slot still gets its icon.
        var extra = MenuConfigManager.Instance.CheckUnlockCondition("EquipmentSlot_345", false);
        for (var i = 0; i < EquipmentSlotBGImage.Length; i++)
            EquipmentSlotBGImage[i].IsActive = i < 3 || extra;
    }

    /// <summary>
    /// The order of the entries does not matter, since each finds its slot through the tables, from
    /// the item's index to its stat index to the slot. If two entries share a slot, the later one
    /// takes the index and the holder.
    /// </summary>
    void ShowEquipment(JSONNode?[] equipments, ReactiveValue<JSONNode>[] holders)
    {
        foreach (var entry in equipments)
        {
            // Passes over null entries, missing nodes and records without an index, leaving their
            // slots with the empty holders made earlier.
            if (entry is not { Exists: true } || entry.Peek("Index").Value is not { Length: > 0 } index)
                continue;
            var statIndex = Tables.EquipmentInfo.Get(index).Peek("EquipmentStatIndex").Value;
            var slot = Tables.EquipmentStatInfo.Get(statIndex).Peek("EquipmentSlot").AsInt;
            if (slot < 0 || slot >= EquipmentSlots)
                continue;
            // The index makes the cell answer to presses, and the holder below makes the item
            // count in the figures and the power.
            _equipmentIndices[slot] = index;
            holders[slot].Value = entry;
            DynamicItem.GetEquipmentIcon(
                index,
                entry,
                entry.Peek("Level").AsInt,
                entry.ContainsKey("TranscendenceGrade") ? entry["TranscendenceGrade"].AsInt : 0,
                EquipmentIconContainer[slot],
                true
            );
        }
    }

    void ShowRunes(JSONArray? runes)
    {
        // No list at all hides the rune cells, whereas a list shorter than three leaves the
        // remaining cells shown but empty.
        if (runes is null)
        {
            foreach (var container in RuneIconContainer)
                container.IsActive = false;
            return;
        }
        for (var i = 0; i < runes.Count && i < RuneSlots; i++)
        {
            _runeIndices[i] = runes[i].Peek("Index").Value;
            DynamicItem.GetRuneIcon(_runeIndices[i], RuneIconContainer[i], true);
        }
    }

    void ShowStats(HeroData.Stat_ stat)
    {
        _hp.Show(Util.toGN(stat.Hp));
        _atk.Show(Util.toGN(stat.Atk));
        // Speed is turned into a time, so a higher figure gives a shorter one: a Spd of 500 shows
        // 1000 / 500 = 2.00 seconds.
        _spd.ShowSeconds(1000 / stat.Spd);
        // Works the same way from 5, so a MpSpd of 1 shows 5.00 seconds.
        _mpSpd.ShowSeconds(5 / stat.MpSpd);
        _dmgReduce.Show(Util.doubleUnderZeroToDoubleString_Percent(stat.DamageReduceRate));
        _vampiric.Show(Util.doubleUnderZeroToDoubleString_Percent(stat.VampiricRate));
        _criProbability.Show(Util.doubleUnderZeroToDoubleString_Percent(stat.CriProbability));
        _criTimes.Show(Util.doubleUnderZeroToDoubleString_Percent(stat.CriTimes));
        _blockProbability.Show(Util.doubleUnderZeroToDoubleString_Percent(stat.BlockProbability));
        _blockRate.Show(Util.doubleUnderZeroToDoubleString_Percent(stat.BlockRate));
        _directHitProbability.Show(Util.doubleUnderZeroToDoubleString_Percent(stat.DirectHitProbability));
        _directHitTimes.Show(Util.doubleUnderZeroToDoubleString_Percent(stat.DirectHitTimes));
    }

    /// <summary>
    /// Runs after SetHeroByHeroIndex has returned. It reads the caller's own skillLevels array at
    /// that time, so a change made to the array in between would show in the icons.
    /// </summary>
    void ShowSkillIcons(int count, string costumeIndex, int[] skillLevels, int evolveGrade, int passiveLevel)
    {
        for (var k = 0; k < count; k++)
            ShowSkillIcon(_skillIndices[k], costumeIndex, skillLevels[k], evolveGrade, SkillIconContainer[k]);
        if (_passiveSkillIndex.Length > 0)
            ShowSkillIcon(_passiveSkillIndex, costumeIndex, passiveLevel, evolveGrade, PassiveSkillIconContainer);
    }

    /// <summary>Its words about what the skill does are left to the skill's own tooltip: the slot is too small.</summary>
    static void ShowSkillIcon(string skillIndex, string costumeIndex, int level, int evolveGrade, Node container) =>
        DynamicItem
            .GetSkillIcon(
                skillIndex,
                Util.GetSkillDirectionIndex_BySkillAndCostume(skillIndex, costumeIndex),
                level,
                evolveGrade,
                container,
                true
            )
            .Require<SkillIcon>()
            .MainFuncText.SetActive(false);

    /// <summary>
    /// Keeps length and order but puts an empty record for each null, because the search for
    /// equipment sets takes an array without nulls.
    /// </summary>
    static JSONNode[] Present(JSONNode?[] equipments) =>
        Array.ConvertAll(equipments, entry => entry ?? new JSONClass());
}
