/*
 * Keeps a unit's buffs in two collections, by id and by kind, which must hold the same objects.
 * Adding or removing one updates both, then the bar if there is one, then the unit's looks and
 * stats through the arrival or leaving step, and tells listeners last. The model, the alpha and
 * the counts are worked out from the lists by kind, so these must be up to date before those steps
 * run. Restoring a unit's record sets up the particles and emphasis first, then goes through the
 * same adding path.
 */
namespace Verdanel.Client.Battle;

// The buffs that the unit holds. Only the server ends one, even when its time has passed.
partial class Hero
{
    readonly Dictionary<string, BuffAuraData> buffDictionary = [];
    /// <summary>
    /// The same objects as in the dictionary, in order of arrival, which decides which polymorph is
    /// the latest.
    /// </summary>
    readonly MultiDictionary<BuffSwitch, BuffAuraData> buffListByBuffSwitch = new();

    /// <summary>Nothing happens if the unit is dead, or holds that id already.</summary>
    public void AddBuff(
        string buffId,
        string buffIndex,
        string makerHeroId,
        int skillLevel,
        double beginTime,
        double endTime,
        JSONNode buffParams
    )
    {
        if (Death || buffDictionary.ContainsKey(buffId))
            return;
        var buff = new BuffAuraData(buffId, buffIndex, makerHeroId, skillLevel, beginTime, endTime, buffParams);
        buffDictionary[buffId] = buff;
        // Must come before OnBuffArrived, which may ask for the current form and would miss a new
        // polymorph that is not yet in this list.
        buffListByBuffSwitch.Add(buff.BuffSwitch, buff);
        UiBar?.BuffList.Add(buff);
        OnBuffArrived(buff.BuffSwitch);
        BuffAddedHandler?.Invoke(this, buff);
    }

    /// <summary>
    /// Works on a dead unit too, and does nothing for an id that is not held. The kind comes from
    /// the stored buff; the given index serves only the bar.
    /// </summary>
    public void RemoveBuff(string buffId, string buffIndex)
    {
        if (!buffDictionary.Remove(buffId, out var buff))
            return;
        buffListByBuffSwitch[buff.BuffSwitch].Remove(buff);
        UiBar?.BuffList.Remove(buffIndex, buffId);
        // The buff is out of both collections by now, so what is still held decides the looks.
        // With polymorphs A then B, removing B brings back A's form.
        OnBuffLeft(buff.BuffSwitch);
        BuffRemovedHandler?.Invoke(this, buff);
    }

    /// <summary>
    /// Changes the object that both collections share. An unknown id is ignored, and no listener is
    /// told.
    /// </summary>
    public void SetBuffEndTime(string buffId, double endTime) =>
        buffDictionary.GetValueOrDefault(buffId)?.BuffEndTime = endTime;

    /// <summary>Restores the buffs of a unit's record with their lasting effects, once all units of the stage exist.</summary>
    public void SetHeroBuffDataFromJSon(JSONNode records)
    {
        foreach (var record in records.Childs)
        {
            var (index, makerId) = (record.Peek("Index").Value, record.Peek("MakerHeroId").Value);
            // The maker's costume helps to choose the row of effects, so the maker has to be
            // registered before this runs.
            var effect = ApplyEffectOf(index, Registered(makerId));
            foreach (var particle in effect.Peek("Particle").Childs)
                AddBuffParticle(particle, true);
            if (effect.ContainsKey("Emphasis"))
                Emphasis.StartNewEmphasisEffect(index, effect["Emphasis"]);
            AddBuff(
                record.Peek("Id").Value,
                index,
                makerId,
                record.Peek("SkillLevel").AsInt,
                record.Peek("BeginTime").AsDouble,
                record.Peek("EndTime").AsDouble,
                record.Peek("Params")
            );
        }
    }

    /// <summary>
    /// Rebuilds the bar from the dictionary. Buffs added while there was no bar were not shown, and
    /// this puts them there.
    /// </summary>
    public void RefreshBuffUI()
    {
        if (UiBar is not { } bar)
            return;
        bar.BuffList.RemoveAll();
        foreach (var buff in buffDictionary.Values)
            bar.BuffList.Add(buff);
    }

    public int GetBuffCount(BuffSwitch kind) => buffListByBuffSwitch[kind].Count;

    public int GetAllBuffCount() => buffDictionary.Count;

    /// <summary>By buff id.</summary>
    public IReadOnlyDictionary<string, BuffAuraData> GetAllBuffAuraData() => buffDictionary;

    /// <summary>In order of arrival.</summary>
    public IReadOnlyList<BuffAuraData> GetAllBuffAuraData(BuffSwitch kind) => buffListByBuffSwitch[kind];

    public bool HaveBuffIndex(string buffIndex) => buffDictionary.Values.Any(buff => buff.BuffAuraIndex == buffIndex);

    /// <summary>Null for an id that the unit does not hold.</summary>
    public string? GetBuffAuraDataMakerHeroId(string buffId) => buffDictionary.GetValueOrDefault(buffId)?.MakerHeroId;

    /// <summary>The form that its buffs ask for: the latest polymorph comes first, then a transformation.</summary>
    public string GetCurrentHeroDirectionIndex() =>
        buffListByBuffSwitch[BuffSwitch.Polymorph] is [.., var polymorph] ? FormOf(polymorph)
        : Has(BuffSwitch.Transform) ? Tables.CostumeInfo.Get(CostumeIndex, "ExtraHeroDirectionIndex").Value
        : HeroDirectionIndex;

    /// <summary>
    /// A form named by the buff itself wins. Otherwise the costume of the maker, not of this unit,
    /// picks it, with "0" for a maker that is not registered.
    /// </summary>
    static string FormOf(BuffAuraData polymorph) =>
        polymorph.BuffSwitchParams.Peek("HeroDirectionIndex").Value is { Length: > 0 } form
            ? form
            : polymorph
                .BuffSwitchParams.Peek("HeroDirectionIndexByCostumeIndex")
                .Peek(Registered(polymorph.MakerHeroId)?.CostumeIndex ?? "0")
                .Value;

    static JSONNode ApplyEffectOf(string buffIndex, Hero? maker) =>
        Tables.BuffDirectionInfo.Get(
            Util.GetBuffDirectionIndex_ByBuffAndCostume(buffIndex, maker?.CostumeIndex),
            "ApplyEffect"
        );

    bool Has(BuffSwitch kind) => GetBuffCount(kind) > 0;

    void OnBuffArrived(BuffSwitch kind)
    {
        if (kind is BuffSwitch.Hide or BuffSwitch.Banish)
            SetAlpha_ConsideringBuff(STEALTH_ALPHA, QuickBlend, false);
        OnBuffsChanged(kind);
        if (GaugeStoppers.Contains(kind))
            RefreshActionGage();
    }

    void OnBuffLeft(BuffSwitch kind)
    {
        // Two Hide buffs may overlap: when the first leaves, Has is still true and the unit stays
        // faded.
        if (kind is BuffSwitch.Hide or BuffSwitch.Banish && !Has(kind))
            SetAlpha_ConsideringBuff(1, QuickBlend, false);
        OnBuffsChanged(kind);
    }

    void OnBuffsChanged(BuffSwitch kind)
    {
        // Runs before the check for death, so the stat is refreshed for the dead as well; a kind
        // without a stat gives null and is passed over.
        RefreshOfStat(kind)?.Invoke();
        // The fallen keep their pose and their form: a new model would put them back on the field.
        if (Death)
            return;
        if (kind == BuffSwitch.Channeling || GaugeStoppers.Contains(kind))
            FadeToIdle(QuickBlend);
        else if (kind is BuffSwitch.Polymorph or BuffSwitch.Transform)
            ChangeModelByHeroDirectionIndex(
                GetCurrentHeroDirectionIndex() is { Length: > 0 } form ? form : HeroDirectionIndex
            );
    }
}
