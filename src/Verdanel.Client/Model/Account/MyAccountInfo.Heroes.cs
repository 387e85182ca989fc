/*
 * Keeps the owned heroes in one map by hero id and answers lookups by scanning it. Server records
 * come in through SetHeroes, where each one removes, updates or adds a hero, and watchers are told
 * once after the whole batch. The lists handed out are new, but the heroes in them are the live
 * objects, so a change to one shows everywhere.
 */
using System.Globalization;

namespace Verdanel.Client.Model;

// The owned heroes.
public sealed partial class MyAccountInfo
{
    readonly Dictionary<string, HeroData> _heroDataDictionary = [];

    IEnumerable<HeroData> OwnedHeroes => _heroDataDictionary.Values;

    /// <summary>
    /// A null id is looked up as an empty one, which AddHero refuses to store, so the answer is
    /// null.
    /// </summary>
    public HeroData? GetHeroData(string? heroId) => _heroDataDictionary.GetValueOrDefault(heroId ?? "");

    public bool HasHeroData(string? heroId) => GetHeroData(heroId) is not null;

    public bool ExistHero(string heroIndex) => HeroesOf(heroIndex).Any();

    /// <summary>The account's own map by hero id, not a copy.</summary>
    public Dictionary<string, HeroData> GetAllHeroDatas() => _heroDataDictionary;

    public List<HeroData> GetAllHeroData() => [.. OwnedHeroes];

    public Dictionary<string, HeroData>.Enumerator GetHeroDataEnumerator() => _heroDataDictionary.GetEnumerator();

    /// <summary>
    /// Gives the figure kept by the last batch that added or removed heroes. It leaves out
    /// Guardians, so it can be smaller than the map.
    /// </summary>
    public int GetHeroCount() => HeroCount.Value;

    public List<HeroData> GetAllHeroDataByIndex(string heroIndex) => [.. HeroesOf(heroIndex)];

    public List<HeroData> GetAllHeroDataByUnitType(MyEnum.UnitType unitType) =>
        [.. OwnedHeroes.Where(hero => hero.UnitType == unitType)];

    public List<HeroData> GetAllHeroDataByHeroEvolveIndex(string heroEvolveIndex) =>
        [
            .. OwnedHeroes.Where(hero =>
                HeroData.GetHeroEvolveIndex(hero.HeroIndex, hero.EvolveGrade.Value) == heroEvolveIndex
            ),
        ];

    public bool HaveHeroRarityWithEvolveGradeUpOrEqual(
        string heroIndex,
        MyEnum.HeroRarityType rarityType,
        int evolveGradeUpOrEqual
    ) =>
        Tables.HeroInfo.Get(heroIndex, "Rarity").Value == rarityType.ToString()
        && HeroesOf(heroIndex).Any(hero => hero.EvolveGrade.Value >= evolveGradeUpOrEqual);

    public bool IsHeroAbleToPromoteByIndex(string heroIndex, bool checkCombine) =>
        HeroesOf(heroIndex).Any(hero => hero.IsAbleToPromote(checkCombine));

    /// <summary>The heroes that an evolve material fits, strongest first.</summary>
    public List<HeroData> GetHeroListAbleEvolve(string evolveMaterialIndex)
    {
        var material = Tables.EvolveMaterialInfo.Get(evolveMaterialIndex);
        return [.. OwnedHeroes.Where(Fits).OrderByDescending(hero => hero.CombatPower.Value)];

        // The grade must match exactly: a material with HeroEvolveGrade 3 fits heroes of its role
        // at grade 3, not at 2 or 4.
        bool Fits(HeroData hero) =>
            Tables.HeroInfo.Get(hero.HeroIndex, "RoleType").Value == material["RoleType"].Value
            && hero.EvolveGrade.Value == material["HeroEvolveGrade"].AsInt
            && hero.EvolveGrade.Value < ConstVar.MAX_EVOLVEGRADE;
    }

    /// <param name="bOffset">Adds to the hero's experience in place of replacing it.</param>
    public void SetHeroExp(string heroId, int exp, bool bOffset)
    {
        // An unknown id is ignored. From 100 experience, a value of 30 gives 130 as an offset and
        // 30 otherwise.
        if (GetHeroData(heroId) is { } hero)
            hero.Exp.Value = bOffset ? hero.Exp.Value + exp : exp;
    }

    IEnumerable<HeroData> HeroesOf(string heroIndex) => OwnedHeroes.Where(hero => hero.HeroIndex == heroIndex);

    void SetHeroes(JSONNode records)
    {
        var now = Time.LocalNow.ToString("G", CultureInfo.InvariantCulture);
        var (addedOrRemoved, updated) = (false, false);
        foreach (var record in records.Childs)
        {
            record["UpdatedAt"] = now;
            var id = record["Id"].Value;
            if (IsGone(record))
                addedOrRemoved |= RemoveHero(id);
            else if (GetHeroData(id) is { } hero)
            {
                // Updated in place, so whoever holds this hero keeps a valid object. A second
                // record with the same id in one batch also lands here.
                hero.Set(record);
                updated = true;
            }
            else
                addedOrRemoved |= AddHero(id, record);
        }
        // The flags are separate: a batch of updates alone leaves HeroCount as it is, and one of
        // additions alone does not raise HeroDataChanged.
        if (addedOrRemoved)
            HeroCount.SetAndNotify(OwnedHeroes.Count(hero => hero.UnitType != MyEnum.UnitType.Guardian));
        if (updated)
            HeroDataChanged.SetAndNotify(true);
    }

    bool AddHero(string id, JSONNode record)
    {
        // A hero whose index the HeroInfo table lacks is dropped, and the false keeps it from
        // triggering a recount.
        if (id.Length == 0 || !Tables.HeroInfo.Containskey(record["Index"].Value))
            return false;
        var hero = _heroDataDictionary[id] = new HeroData();
        hero.Set(record);
        NewItemIdManager.Instance.Add(id);
        return true;
    }

    bool RemoveHero(string id)
    {
        // Cleared before it leaves the map, as others may still hold the object. An unknown id
        // gives false.
        GetHeroData(id)?.Clear();
        return _heroDataDictionary.Remove(id);
    }
}
