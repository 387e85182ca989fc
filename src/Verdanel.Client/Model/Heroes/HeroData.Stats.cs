/*
 * Works out a hero's stats from table rows and from the records of what it wears. GetTotalStat
 * joins two parts: GetOriginStat, the hero's own values grown by level, and GetAddStat, which sums
 * one block per source. The methods that compute a block return a new one, and so the sums can use
 * Add in place without touching shared data. Rates travel through these sums as plain fractions
 * and are applied only at the end of GetTotalStat. The instance methods at the end pass a hero's
 * current values to the static ones. The table itemGrowth is built from itemStats and must stay
 * below it, since static fields are initialised in textual order.
 */
using System.Collections.Frozen;

namespace Verdanel.Client.Model;

partial class HeroData
{
    /// <summary>The stats that grow with an item's level, and that options and seals can name.</summary>
    static readonly FrozenDictionary<string, Action<Stat_, double>> itemStats = new Dictionary<
        string,
        Action<Stat_, double>
    >
    {
        ["Hp"] = (stat, value) => stat.Hp += (int)value,
        ["Atk"] = (stat, value) => stat.Atk += (int)value,
        ["SpdUpRate"] = (stat, value) => stat.SpdUpRate += value,
        ["MpSpdUpRate"] = (stat, value) => stat.MpSpdUpRate += value,
        ["CriProbability"] = (stat, value) => stat.CriProbability += value,
        ["CriTimes"] = (stat, value) => stat.CriTimes += value,
        ["DirectHitProbability"] = (stat, value) => stat.DirectHitProbability += value,
        ["DirectHitTimes"] = (stat, value) => stat.DirectHitTimes += value,
        ["DamageReduceRate"] = (stat, value) => stat.DamageReduceRate += value,
        ["VampiricRate"] = (stat, value) => stat.VampiricRate += value,
        ["BlockProbability"] = (stat, value) => stat.BlockProbability += value,
        ["BlockRate"] = (stat, value) => stat.BlockRate += value,
    }.ToFrozenDictionary();

    /// <summary>The columns by which each of those grows, named once rather than at every reckoning.</summary>
    static readonly (string Name, string ByLevel, string ByLevelAbove10, Action<Stat_, double> Add)[] itemGrowth =
    [
        .. itemStats.Select(stat => (stat.Key, stat.Key + "UpByLevel", stat.Key + "UpByLevelAbove10", stat.Value)),
    ];

    /// <summary>
    /// Index and grade joined by an underscore form the row's key: "A" at grade 3 gives "A_3".
    /// </summary>
    public static string GetHeroEvolveIndex(string heroIndex, int evolveGrade) => $"{heroIndex}_{evolveGrade}";

    public static string GetPromotionInfoIndex(string heroIndex, int promotionGrade) => $"{heroIndex}_{promotionGrade}";

    public static string GetAwakeningInfoIndex(string heroIndex, int awakeningGrade) => $"{heroIndex}_{awakeningGrade}";

    /// <summary>A row's stats at a level. Transcended equipment grows at another rate above the usual highest level.</summary>
    public static Stat_ GetStatByTable(JSONNode jTable, bool useEquipmentTranscendence, int level)
    {
        // The row's plain columns are the values at level 1. Growth is added on top of this new
        // block, and the row itself is not changed.
        var stat = new Stat_(jTable);
        // With a cap of 10, level 12 takes 2 levels at the higher columns' rate and then 9 at the
        // ordinary one.
        if (useEquipmentTranscendence && Util.GetMaxEquipmentLevel_IgnoreTranscendence() is var cap && level > cap)
        {
            Grow(aboveUsualHighest: true, level - cap);
            // Without this the levels above the cap would be counted again at the ordinary rate.
            level = cap;
        }
        // Level 1 is already in the row, and a level of 0 must not take growth away.
        if (level > 1)
            Grow(aboveUsualHighest: false, level - 1);
        return stat;

        // Adds to the captured block, and only to the stats listed in itemGrowth; the others keep
        // the row's values at every level.
        void Grow(bool aboveUsualHighest, int levels)
        {
            foreach (var (name, byLevel, byLevelAbove10, add) in itemGrowth)
            {
                var perLevel = jTable.Peek(aboveUsualHighest ? byLevelAbove10 : byLevel);
                // The product is a double in both cases, as the adders expect; those for Hp and
                // Atk cast it back to int.
                add(stat, levels * (StatText.IsRate(name) ? perLevel.AsDouble : perLevel.AsInt));
            }
        }
    }

    public static Stat_ GetStatByEvolve(string heroIndex, int evolveGrade) =>
        new(GetHeroEvolveInfo(heroIndex, evolveGrade));

    public static Stat_ GetStatByPromotionGrade(int promotionGrade, string heroIndex) =>
        new(PromotionInfo(GetPromotionInfoIndex(heroIndex, promotionGrade)));

    public static Stat_ GetStatByAwakeningGrade(int awakeningGrade, string heroIndex) =>
        new(Tables.HeroAwakeningInfo.Get(GetAwakeningInfoIndex(heroIndex, awakeningGrade)));

    public static Stat_ GetStatByTranscendence(int transcendenceGrade) => new(GetTranscendenceInfo(transcendenceGrade));

    /// <summary>
    /// Null counts as no runes. Slots that fail HoldsRune are dropped before the table is asked for
    /// their index.
    /// </summary>
    public static Stat_ GetStatByRune(JSONArray? runes) =>
        SumOfRows((runes ?? []).Where(HoldsRune).Select(slot => Tables.RuneInfo.Get(slot["Index"].Value)));

    /// <summary>
    /// No costume, or a record without an "Index", gives a block of zeros. The false means that
    /// every level above 1 grows at the ordinary rate.
    /// </summary>
    public static Stat_ GetStatByCostume(JSONNode? costumeInfo) =>
        costumeInfo?.ContainsKey("Index") == true
            ? GetStatByTable(Tables.CostumeInfo.Get(costumeInfo["Index"].Value), false, costumeInfo.Peek("Level").AsInt)
            : new();

    /// <summary>
    /// Sums each worn piece's row at its level, its options and its seals, then the set bonuses.
    /// The hero's index matters only for the seals and the sets.
    /// </summary>
    public static Stat_ GetStatByEquipment(string heroIndex, ReactiveValue<JSONNode>[]? equipments)
    {
        var stat = new Stat_();
        foreach (var piece in WornPieces(equipments))
        {
            var index = piece["Index"].Value;
            var row = Tables.EquipmentStatInfo.GetByEquipmentIndex(index);
            stat.Add(GetStatByTable(row, true, piece.Peek("Level").AsInt));
            stat.Add(GetStatByEquipmentOption(index, piece.Peek("Options").AsArray));
            // The same row that gave the piece's stats also says for whom its seals count.
            if (SealsWorkFor(heroIndex, row))
                stat.Add(GetStatByEquipmentSeal(index, piece.Peek("Seals").AsArray));
        }
        // Set bonuses depend on the pieces together, so they are added once after the loop; inside
        // it they would count once per piece.
        return stat.Add(SumOfRows(GetEquipmentSetInfos(heroIndex, equipments)));
    }

    /// <summary>
    /// An option's record holds an index, and the table's "Name" cell turns it into the name of a
    /// stat.
    /// </summary>
    public static Stat_ GetStatByEquipmentOption(string equipmentIndex, JSONArray jsEquipmentOptions) =>
        SumOfRolls(
            equipmentIndex,
            jsEquipmentOptions,
            option => Tables.EquipmentOptionInfo.Get(option["Index"].Value, "Name")
        );

    /// <summary>
    /// Unlike an option, a seal is looked up by its "Type", and the stat's name is in the
    /// "StatType" cell.
    /// </summary>
    public static Stat_ GetStatByEquipmentSeal(string equipmentIndex, JSONArray jsEquipmentSeals) =>
        SumOfRolls(
            equipmentIndex,
            jsEquipmentSeals,
            seal => Tables.EquipmentSealTypeInfo.Get(seal["Type"].Value, "StatType")
        );

    /// <summary>What options and seals may name besides the stats that grow with an item's level.</summary>
    static readonly FrozenDictionary<string, Action<Stat_, double>> rolledRates = new Dictionary<
        string,
        Action<Stat_, double>
    >
    {
        ["HpUpRate"] = (stat, value) => stat.HpUpRate += value,
        ["AtkUpRate"] = (stat, value) => stat.AtkUpRate += value,
    }.ToFrozenDictionary();

    /// <summary>
    /// Changes the given block in place. For Hp and Atk the fraction is cut off, so 12.9 adds 12.
    /// An unknown name is logged and adds nothing.
    /// </summary>
    public static void CollectStatValue(ref Stat_ statByOption, string equipmentIndex, string? name, double value)
    {
        // A dictionary lookup throws on a null key, so null becomes an empty name, which neither
        // table has and which ends in the log.
        if (itemStats.TryGetValue(name ?? "", out var add) || rolledRates.TryGetValue(name ?? "", out add))
            add(statByOption, value);
        else
            Log.Error($"Invalid equipment Option Or Seal name : {equipmentIndex}, {name}");
    }

    /// <summary>The set bonuses that the pieces earn this hero. Four pieces earn those of three and two as well.</summary>
    /// <remarks>The sets come in the order of their first piece; every hero's stats ask for them, so it allocates
    /// only what it returns.</remarks>
    public static List<JSONNode> GetEquipmentSetInfos(string heroIndex, ReactiveValue<JSONNode>[]? equipments)
    {
        List<JSONNode> rows = [];
        if (equipments is null)
            return rows;
        for (var slot = 0; slot < equipments.Length; slot++)
        {
            var group = SetGroupOf(equipments[slot].Value);
            // Skips pieces without a set, and sets already handled at an earlier slot. For the
            // groups A, B, A, slot 0 handles both A pieces and slot 2 is passed over; otherwise
            // A's bonuses would be listed twice.
            if (group == "" || FirstSlotOf(group) < slot)
                continue;
            var worn = 0;
            // Counting can start at this slot, because the check above has shown that no earlier
            // one holds the group.
            for (var other = slot; other < equipments.Length; other++)
                worn += SetGroupOf(equipments[other].Value) == group ? 1 : 0;
            // Four pieces of G ask for G_4, G_3 and G_2 in that order; a single piece asks for
            // nothing.
            for (var pieces = worn; pieces >= 2; pieces--)
            {
                var row = Tables.EquipmentSetInfo.Get($"{group}_{pieces}");
                // A set need not have a row for every count, and a row may not be active for this
                // hero.
                if (row.Exists && Util.IsActiveEquipmentSetInfo(row, heroIndex))
                    rows.Add(row);
            }
        }
        return rows;

        // The search has no bound of its own. It ends because the group was just read from a slot
        // of this array, so it stops there at the latest.
        int FirstSlotOf(string group)
        {
            var slot = 0;
            while (SetGroupOf(equipments[slot].Value) != group)
                slot++;
            return slot;
        }

        static string SetGroupOf(JSONNode piece) =>
            IsWorn(piece) ? Tables.EquipmentInfo.Get(piece["Index"].Value, "SetGroupIndex").Value : "";
    }

    /// <summary>
    /// Wraps the plain records so that they can go through the same reckoning as a hero's live
    /// slots.
    /// </summary>
    public static List<JSONNode> GetEquipmentSetInfos(string heroIndex, JSONNode[] equipments) =>
        GetEquipmentSetInfos(heroIndex, Reactive(equipments));

    public static bool IsContainUniqueSetEquipment(List<JSONNode> equipmentSetInfos) =>
        equipmentSetInfos.Exists(row => row["UniqueSetHeroIndex"].Value != "");

    /// <summary>The hero's own stats at a level, before anything is added.</summary>
    public static Stat_ GetOriginStat(string heroIndex, int level, int evolveGrade)
    {
        var stat = GetStatByEvolve(heroIndex, evolveGrade);
        // With Hp 100 and 10 per level, level 5 gives 140. Only Hp and Atk grow this way, and
        // level 1 adds nothing.
        stat.Hp += stat.HpUpByLevel * (level - 1);
        stat.Atk += stat.AtkUpByLevel * (level - 1);
        return stat;
    }

    /// <summary>What grades, runes, equipment and costume add.</summary>
    public static Stat_ GetAddStat(
        string heroIndex,
        int promotionGrade,
        int awakeningGrade,
        int transcendenceGrade,
        ReactiveValue<JSONNode>[]? equipments,
        JSONArray? runes,
        JSONNode? costumeInfo
    ) =>
        GetStatByPromotionGrade(promotionGrade, heroIndex)
            .Add(GetStatByAwakeningGrade(awakeningGrade, heroIndex))
            .Add(GetStatByTranscendence(transcendenceGrade))
            .Add(GetStatByRune(runes))
            .Add(GetStatByEquipment(heroIndex, equipments))
            .Add(GetStatByCostume(costumeInfo));

    public static Stat_ GetTotalStat(
        string heroIndex,
        int level,
        int promotionGrade,
        int awakeningGrade,
        int evolveGrade,
        int transcendenceGrade,
        ReactiveValue<JSONNode>[]? equipments,
        JSONArray? runes,
        JSONNode? costumeInfo,
        Stat_? addedByHeroCollectionSet
    )
    {
        var own = GetOriginStat(heroIndex, level, evolveGrade);
        var added = GetAddStat(
            heroIndex,
            promotionGrade,
            awakeningGrade,
            transcendenceGrade,
            equipments,
            runes,
            costumeInfo
        );
        // This comes before the total is formed so that the bonus's rates count too. Changing the
        // block is fine, as GetAddStat has just made it.
        if (addedByHeroCollectionSet is not null)
            added.Add(addedByHeroCollectionSet);

        // The rates multiply only the hero's own values.
        var total = own + added;
        // With 1000 of its own, 200 added and a summed rate of 0.25, the result is 1450, not 1500.
        // The cast drops the fraction after the addition. Stats not recomputed here stay plain
        // sums.
        total.Hp = (int)(own.Hp * (total.HpUpRate + 1) + added.Hp);
        total.Atk = (int)(own.Atk * (total.AtkUpRate + 1) + added.Atk);
        total.Spd = added.Spd + own.Spd * (total.SpdUpRate + 1);
        total.MpSpd = added.MpSpd + own.MpSpd * (total.MpSpdUpRate + 1);
        return total;
    }

    /// <summary>One stat, by the names of its columns: grown by level, then raised by transcendence.</summary>
    public static double _GetStatValue(
        string evolveTableColName,
        string? evolveTableByLvColName,
        string? transcendenceTableColName,
        string heroIndex,
        int level,
        int evolveGrade,
        int transcendenceGrade
    )
    {
        var row = GetHeroEvolveInfo(heroIndex, evolveGrade);
        // A level below 1 counts as no growth rather than a negative one.
        var growth = Math.Max(level - 1, 0) * row.Peek(evolveTableByLvColName).AsDouble;
        // Below grade 1 no transcendence row is looked up and the rate is 0.
        var rate =
            transcendenceGrade < 1
                ? 0
                : GetTranscendenceInfo(transcendenceGrade).Peek(transcendenceTableColName).AsDouble;
        // A base of 100 with 5 per level is 150 at level 11, and a rate of 0.5 makes it 225.
        // Nothing is rounded, and equipment, runes and other grades play no part.
        return (row.Peek(evolveTableColName).AsDouble + growth) * (1 + rate);
    }

    public Stat_ GetOriginStat() => GetOriginStat(HeroIndex, Level.Value, EvolveGrade.Value);

    /// <summary>
    /// The collection bonus is not included; it joins only in GetTotalStat.
    /// </summary>
    public Stat_ GetAddStat() =>
        GetAddStat(
            HeroIndex,
            PromotionGrade.Value,
            AwakeningGrade.Value,
            TranscendenceGrade.Value,
            Equipments,
            Runes.Value,
            CostumeInfo.Value
        );

    static ReactiveValue<T>[] Reactive<T>(IEnumerable<T> values) =>
        [.. values.Select(value => new ReactiveValue<T>(value))];

    /// <summary>
    /// Null gives no pieces. The sequence is lazy, so the slots are read when it is enumerated.
    /// </summary>
    static IEnumerable<JSONNode> WornPieces(ReactiveValue<JSONNode>[]? equipments) =>
        (equipments ?? []).Select(slot => slot.Value).Where(IsWorn);

    static bool IsWorn(JSONNode piece) => piece != null && piece.ContainsKey("Index");

    /// <summary>
    /// A row without restrictions serves everyone. With both set, meeting either is enough: a row
    /// for hero A and rarity R works for A at any rarity and for every hero of R. The checks for ""
    /// keep an unset restriction from counting as a match.
    /// </summary>
    static bool SealsWorkFor(string heroIndex, JSONNode equipmentStatInfo)
    {
        var onlyHero = equipmentStatInfo["SealUniqueHeroIndex"].Value;
        var onlyRarity = equipmentStatInfo["SealUniqueRarity"].Value;
        return (onlyHero == "" && onlyRarity == "")
            || (onlyRarity != "" && onlyRarity == GetHeroRarityTypeAsString(heroIndex))
            || (onlyHero != "" && onlyHero == heroIndex);
    }

    /// <summary>
    /// No rows give a block of zeros, never null.
    /// </summary>
    static Stat_ SumOfRows(IEnumerable<JSONNode> rows)
    {
        var sum = new Stat_();
        foreach (var row in rows)
            sum.Add(new Stat_(row));
        return sum;
    }

    static Stat_ SumOfRolls(string equipmentIndex, JSONArray rolls, Func<JSONNode, JSONNode> statName)
    {
        var stat = new Stat_();
        foreach (var roll in rolls)
        {
            // The record keeps the number and its count of decimal digits apart, and both are
            // needed for the value to add.
            var value = Util.GetEquipmentStat(roll.Peek("Value").AsDouble, roll.Peek("DigitAfterDecimalPoint").AsInt);
            CollectStatValue(ref stat, equipmentIndex, statName(roll).Value, value);
        }
        return stat;
    }

    /// <summary>
    /// Reckons the total as if the hero wore the given pieces, with its other values as they are
    /// now; its own slots are not touched.
    /// </summary>
    Stat_ TotalStatWith(ReactiveValue<JSONNode>[] equipments) =>
        GetTotalStat(
            HeroIndex,
            Level.Value,
            PromotionGrade.Value,
            AwakeningGrade.Value,
            EvolveGrade.Value,
            TranscendenceGrade.Value,
            equipments,
            Runes.Value,
            CostumeInfo.Value,
            AddedByHeroCollectionSet
        );
}
