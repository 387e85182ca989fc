/*
 * Tracks which heroes have been collected at which evolve grade, which collection rewards are
 * open, and which new things the player has already looked at. SetHeroCollections and
 * SetHeroCollectionSets store the server's entries, then rebuild what is derived from them: set
 * statuses, alarm lists and the stat bonus. Set statuses depend on both dictionaries, so both
 * methods refresh them. The green marks are separate: they rest on saved flags that MarkSeen sets.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

// The hero collection, which rewards having owned a hero at an evolve grade, and the marks of what is new.
public sealed partial class MyAccountInfo
{
    /// <summary>The collection's entries at evolve grades that count for their hero.</summary>
    IEnumerable<JSONNode> CountedEntries => HeroCollectionDictionary.Value.Values.Where(IsGradeCounted);

    static string AppVersion => GlobalVariable.BinaryVersionFromLocal;
    /// <summary>
    /// The version is part of the key, so an update of the app lights the mark again.
    /// </summary>
    static string CostumeShopSeenKey => $"NewCostumeNoticed_{AppVersion}";
    static string HeroRebornSeenKey => $"NewHeroRebornNoticed_{AppVersion}";

    /// <summary>
    /// Having a later grade counts too: if grade 5 is asked for and only grade 6 was collected, the
    /// answer is true.
    /// </summary>
    public bool IsHaveOwnedHeroIndex_IncludingUpperEvolveGrade(string heroEvolveIndex)
    {
        var row = Tables.HeroEvolveInfo.Get(heroEvolveIndex);
        return IsCollectedFrom(row["HeroIndex"].Value, row["EvolveGrade"].AsInt);
    }

    /// <summary>Only a hero that has been collected may be rated.</summary>
    public bool IsEnableHeroRaingWrite(string heroIndex) => IsCollectedFrom(heroIndex, 1);

    public bool IsAlarmOn_HaveOwnedMaxLevelHeroList_FromHeroCollection(string heroIndex, int evolveGrade) =>
        HaveOwnedMaxLevelHeroList.ContainsKey(heroIndex) && HaveOwnedMaxLevelHeroList[heroIndex].Contains(evolveGrade);

    public bool IsRedAlarmOnForHeroCollectionOf(HeroRarityType heroRarityType) =>
        CountedEntries.Any(entry => HasReward(entry) && IsOfRarity(HeroRowOf(entry), heroRarityType));

    /// <summary>
    /// On as long as one new hero of this rarity has not been marked as seen; with no new heroes it
    /// is off.
    /// </summary>
    public bool IsGreenAlarmOnForHeroCollectionOf(HeroRarityType heroRarityType) =>
        NewHeroSeenKeys(heroRarityType).Any(key => !GetBool(key));

    public void OnNewHeroNoticedOf(HeroRarityType heroRarityType) =>
        MarkSeen(NewHeroNoticed, NewHeroSeenKeys(heroRarityType));

    public bool IsGreenAlarmOnForCostumeShop() => !GetBool(CostumeShopSeenKey);

    public void OnNewCostumeNoticed() => MarkSeen(NewCostumeNoticed, CostumeShopSeenKey);

    public bool IsGreenAlarmOnForHeroReborn() =>
        MenuConfigManager.Instance.CheckUnlockCondition("HeroReborn", false) && !GetBool(HeroRebornSeenKey);

    public void OnNewHeroRebornNoticed() => MarkSeen(NewHeroRebornNoticed, HeroRebornSeenKey);

    /// <summary>
    /// Rebuilds all groups from the tables, including those the player has not begun. A group's
    /// highest SequenceInGroup is its last step.
    /// </summary>
    public void RefreshAllHeroCollectionSetStatus()
    {
        AllHeroCollectionSetStatus.Clear();
        foreach (var group in Tables.HeroCollectionSetInfo.Rows.GroupBy(row => row["GroupIndex"].Value))
            AllHeroCollectionSetStatus[group.Key] = StatusOfSet(
                group.Key,
                group.Max(row => row["SequenceInGroup"].AsInt)
            );
    }

    /// <summary>
    /// A hero can have a reward open at several grades, so Distinct keeps it to one entry.
    /// </summary>
    public void UpdateAlarmOnList_FromHeroCollection()
    {
        HeroCollectionAlarmOnListList.Clear();
        HeroCollectionAlarmOnListList.AddRange(
            CountedEntries.Where(HasReward).Select(entry => entry["Index"].Value).Distinct()
        );
    }

    /// <summary>
    /// Starts from empty, since a hero may appear here with several grades and old pairs would
    /// otherwise remain.
    /// </summary>
    public void UpdateHaveOwnedMaxLevelHeroList_FromHeroCollection()
    {
        HaveOwnedMaxLevelHeroList.Clear();
        foreach (var entry in CountedEntries.Where(entry => entry["Count"].AsInt > 0))
            HaveOwnedMaxLevelHeroList.Add(entry["Index"].Value, entry["EvolveGrade"].AsInt);
    }

    /// <summary>
    /// The key joins index and grade, and has to match what HeroData.GetHeroEvolveIndex gives,
    /// because IsCollectedFrom looks entries up by that. The derived lists are rebuilt before
    /// Notify, so subscribers find them up to date.
    /// </summary>
    void SetHeroCollections(JSONNode entries)
    {
        foreach (var entry in entries.Childs)
            HeroCollectionDictionary.Value[$"{entry["Index"].Value}_{entry["EvolveGrade"].Value}"] = entry;
        RefreshAllHeroCollectionSetStatus();
        UpdateAlarmOnList_FromHeroCollection();
        UpdateHaveOwnedMaxLevelHeroList_FromHeroCollection();
        HeroCollectionDictionary.Notify();
    }

    void SetHeroCollectionSets(JSONNode entries)
    {
        var sets = HeroCollectionSetDictionary.Value;
        foreach (var entry in entries.Childs)
            sets[entry["GroupIndex"].Value] = entry;
        // The bonus is summed anew over all groups, each adding only the row of its current step.
        // Receiving the same entry twice therefore doesn't add its bonus twice.
        AddedHeroStatByHeroCollectionSet = sets.Select(set =>
                HeroData.GetStatByTable(SetStep(set.Key, set.Value["Sequence"].AsInt), false, 0)
            )
            .Aggregate(new HeroData.Stat_(), (sum, bonus) => sum + bonus);
        RefreshAllHeroCollectionSetStatus();
        HeroCollectionSetDictionary.Notify();
    }

    /// <summary>
    /// A group without an entry has 0 steps done. With a last step of 3, a Sequence of 3 is
    /// Completed, while 1 means the heroes of step 2 are checked, and all of them must be
    /// collected.
    /// </summary>
    HeroCollectionSetStatus StatusOfSet(string group, int lastStep)
    {
        var stepsDone = HeroCollectionSetDictionary.Value.GetValueOrDefault(group)?["Sequence"].AsInt ?? 0;
        if (stepsDone >= lastStep)
            return HeroCollectionSetStatus.Completed;
        var wanted = SetStep(group, stepsDone + 1)["HeroEvolveIndices"].Texts();
        return wanted.All(IsHaveOwnedHeroIndex_IncludingUpperEvolveGrade)
            ? HeroCollectionSetStatus.CanReceiveReward
            : HeroCollectionSetStatus.NeedMoreHero;
    }

    /// <summary>
    /// It is the presence of an entry that counts, not its Count. A lowestGrade above
    /// MAX_EVOLVEGRADE gives false.
    /// </summary>
    bool IsCollectedFrom(string heroIndex, int lowestGrade)
    {
        for (var grade = lowestGrade; grade <= ConstVar.MAX_EVOLVEGRADE; grade++)
        {
            if (HeroCollectionDictionary.Value.ContainsKey(HeroData.GetHeroEvolveIndex(heroIndex, grade)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The flags are saved before the notice goes out, so a subscriber that asks for the alarm
    /// again finds it off.
    /// </summary>
    void MarkSeen(ReactiveValue<bool> noticed, params IEnumerable<string> keys)
    {
        foreach (var key in keys)
            SetBool(key, true);
        noticed.SetAndNotify(true);
    }

    static IEnumerable<string> NewHeroSeenKeys(HeroRarityType rarity) =>
        Tables
            .HeroInfo.GetValidHeroInfos()
            .Where(hero => hero["New"].AsBool && IsOfRarity(hero, rarity))
            .Select(hero => $"NewHeroNoticed_{hero["Index"].Value}");

    static JSONNode SetStep(string group, int step) => Tables.HeroCollectionSetInfo.Get($"{group}_{step}");

    static JSONNode HeroRowOf(JSONNode entry) => Tables.HeroInfo.Get(entry["Index"].Value);

    static bool IsOfRarity(JSONNode hero, HeroRarityType rarity) => hero["Rarity"].Value == rarity.ToString();

    /// <summary>
    /// Count is what was earned and UsedCount what was taken: 1 of 3 leaves a reward open, 3 of 3
    /// does not.
    /// </summary>
    static bool HasReward(JSONNode entry) => entry["UsedCount"].AsInt < entry["Count"].AsInt;

    /// <summary>
    /// Both bounds are included. Entries outside them stay in the dictionary but raise no alarm.
    /// </summary>
    static bool IsGradeCounted(JSONNode entry)
    {
        var (hero, grade) = (HeroRowOf(entry), entry["EvolveGrade"].AsInt);
        return grade >= hero["MinEvolveGradeForClient"].AsInt && grade <= hero["MaxEvolveGrade"].AsInt;
    }
}
