/*
 * Turns a reply's reward nodes into what the reward popups and the public chat need. Listed orders
 * the gains and unpacks packages, Classify picks the presentation, and Heroes and Equipment pull
 * out the rewards of those types. These last three look through custom rewards with Resolve,
 * whereas Announce builds on Listed and reads types as they stand. The class keeps no state: each
 * answer comes from the arguments and the game tables.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>What the reward popups make of a reply's list of rewards.</summary>
public static class ReceivedRewards
{
    /// <summary>What a reward popup shows of a reply's rewards: the roulette's mileage has a counter of its own.</summary>
    public static List<JSONNode> Shown(IEnumerable<JSONNode> rewards) =>
        [.. rewards.Where(reward => reward["Type"].Value != "RouletteEventMileage")];

    /// <summary>What was gained, in order, and then the contents of packages, which go to the mailbox.</summary>
    public static IEnumerable<(JSONNode Reward, bool IsFromPackage)> Listed(IEnumerable<JSONNode> rewards)
    {
        // Splits the rewards in one pass and keeps their order within each half; a lookup gives an
        // empty sequence for an absent key, so a reply without packages needs no special case.
        var isPackage = rewards.ToLookup(reward => reward["Type"].Value == "ParcelPackage");
        var contents = isPackage[true]
            .SelectMany(package => Tables.ParcelPackageInfo.Get(package["Index"], "Rewards").Childs);
        // The count filter comes after the join and so covers both halves. For gold -100, a hero 1
        // and a package, the result is the hero, then the package's contents; the negative price
        // drops out.
        return isPackage[false]
            .Select(reward => (Reward: reward, false))
            .Concat(contents.Select(reward => (Reward: reward, true)))
            .Where(listed => listed.Reward["Count"].AsInt >= 1);
    }

    /// <summary>A custom reward stands for another.</summary>
    public static (string Type, string Index) Resolve(string type, string index) =>
        type == "CustomReward" && Tables.CustomRewardInfo.Get(index) is var row
            ? (row["PropertyType"].Value, row["PropertyIndex"].Value)
            : (type, index);

    /// <summary>
    /// Follows one step only: if the custom reward's row names another custom reward, that one is
    /// returned unresolved.
    /// </summary>
    public static (string Type, string Index) Resolve(JSONNode reward) =>
        Resolve(reward["Type"].Value, reward["Index"].Value);

    /// <summary>Whether one reward is shown large, and the effect that comes before.</summary>
    public static (bool IsSingle, CommonRewardEffectType Effect) Classify(List<JSONNode> rewards, bool fromRandom)
    {
        // Finds the one reward that decides the presentation. A pair counts as a purchase only
        // when its first entry is a currency with a negative count, as in gold -100 then a hero,
        // which gives the hero. Every other list, the empty one included, gives an empty type.
        var (type, index) = rewards switch
        {
            [var only] => Resolve(only),
            [var price, var bought] when Util.IsCurrencyType(Resolve(price).Type) && price["Count"].AsInt < 0 => (
                bought["Type"].Value,
                bought["Index"].Value
            ),
            _ => ("", ""),
        };
        // The order of the arms matters: the common hero must come before the plain hero, which
        // would otherwise take it. The costume test is reached only by types not matched above it.
        // An empty list ends in the last arm with no effect, even when fromRandom is set.
        return type switch
        {
            "Hero" when RarityOf(index) == HeroRarityType.Common => (true, CommonRewardEffectType.CommonCard),
            "Hero" => (true, CommonRewardEffectType.NotCommonCard),
            "Equipment" => (true, CommonRewardEffectType.TreasureBox),
            _ when IsLoneCostume(rewards) => (true, CommonRewardEffectType.None),
            _ => (
                false,
                fromRandom && rewards.Count > 0 ? CommonRewardEffectType.TreasureBox : CommonRewardEffectType.None
            ),
        };
    }

    /// <summary>
    /// Takes an evolve index, not a hero index; the table leads from one to the other before the
    /// rarity is read.
    /// </summary>
    public static HeroRarityType RarityOf(string heroEvolveIndex) =>
        HeroData.GetHeroRarityType(Tables.HeroEvolveInfo.Get(heroEvolveIndex, "HeroIndex").Value);

    /// <summary>
    /// Skips heroes whose resolved index has no table row. A custom reward's Params may carry an
    /// EvolveGrade of its own, which wins over the row's: Params with 3 over a row with 1 gives 3.
    /// </summary>
    public static IEnumerable<HeroReward> Heroes(IEnumerable<JSONNode> rewards) =>
        from reward in rewards
        where Resolve(reward).Type == "Hero"
        let hero = Tables.HeroEvolveInfo.Get(Resolve(reward).Index)
        where hero.Exists
        let custom = reward["Type"].Value == "Hero"
            ? JSONNode.Missing
            : Tables.CustomRewardInfo.Get(reward["Index"], "Params")
        select new HeroReward(
            hero["HeroIndex"].Value,
            (custom.ContainsKey("EvolveGrade") ? custom : hero)["EvolveGrade"].AsInt
        );

    /// <summary>
    /// Passes plain equipment on as the same node, with all its fields. A custom reward becomes a
    /// new node holding only Type and the resolved Index, so callers can't count on other fields
    /// being there.
    /// </summary>
    public static IEnumerable<JSONNode> Equipment(IEnumerable<JSONNode> rewards) =>
        from reward in rewards
        where Resolve(reward) is ("Equipment", var index) && Tables.EquipmentInfo.Containskey(index)
        select reward["Type"].Value == "Equipment"
            ? reward
            : new JSONClass { ["Type"] = "Equipment", ["Index"] = Resolve(reward).Index };

    /// <summary>Tells the public chat of the first listed reward, if it is a hero or a piece of equipment that is rare enough.</summary>
    public static void Announce(IEnumerable<JSONNode> rewards, string rewardGetFrom)
    {
        // On an empty list FirstOrDefault yields a null reward, which the JSONNode pattern
        // rejects. Package contents come last in Listed, so one in first place means nothing was
        // gained directly, and nothing is announced.
        if (Listed(rewards).FirstOrDefault() is not (JSONNode first, IsFromPackage: false))
            return;
        var (type, index) = (first["Type"].Value, first["Index"].Value);
        if (type == "Hero" && IsRareHero(index))
            Social.ChatManager.Instance.SendPublicChat_GetHeroBySomeWhere(
                rewardGetFrom,
                Tables.HeroEvolveInfo.Get(index, "HeroIndex").Value,
                Tables.HeroEvolveInfo.Get(index, "EvolveGrade").AsInt
            );
        else if (type == "Equipment" && IsRareEquipment(index))
            Social.ChatManager.Instance.SendPublicChat_GetEquipmentBySomeWhere(
                rewardGetFrom,
                index,
                Tables.EquipmentInfo.GetEquipmentStatInfo(index)["EvolveGrade"].AsInt
            );
    }

    /// <summary>
    /// Holds for exactly one costume entry when every other entry has a count of 0 or less, so a
    /// costume with gold -500 passes, but two costumes or a costume with gold 10 do not.
    /// </summary>
    static bool IsLoneCostume(List<JSONNode> rewards) =>
        rewards.Count(IsCostume) == 1 && rewards.TrueForAll(reward => IsCostume(reward) || reward["Count"].AsInt <= 0);

    static bool IsCostume(JSONNode reward) => reward["Type"].Value == "Costume";

    static bool IsRareHero(string index) =>
        Util.IsNeed_GetHero_PublicChat(
            GetAnnounceType.RandomBox,
            RarityOf(index),
            Tables.HeroEvolveInfo.Get(index, "EvolveGrade").AsInt,
            awakeningGrade: 0
        );

    /// <summary>
    /// The "is var" pattern matches whatever it is given and only names the stats; the first real
    /// test is the rarity, and text that doesn't parse as one gives false.
    /// </summary>
    static bool IsRareEquipment(string index) =>
        Tables.EquipmentInfo.GetEquipmentStatInfo(index) is var stats
        && Util.TryToEnum(stats["Rarity"].Value, out EquipmentRarityType rarity)
        && Util.IsNeed_GetEquipment_PublicChat(GetAnnounceType.RandomBox, rarity, stats["EvolveGrade"].AsInt);

    public sealed record HeroReward(string HeroIndex, int EvolveGrade);
}
