using System.Reactive.Disposables;

namespace Verdanel.Client.Model;

/// <summary>
/// One hero: an owned one, kept current by the server's records, or a preview made from an index and grades.
/// Its stats and combat power follow everything that they depend on.
/// </summary>
public sealed partial class HeroData
{
    const string UniqueSetPrefix = "UniqueSet";

    // Room for every value that the hero follows, and the account's watcher.
    readonly CompositeDisposable disposable = new(ConstVar.MaxHeroSkillCount + ConstVar.MAX_EQUIPMENT_SLOT + 8);
    Stat_? addedByHeroCollectionSet;
    bool statsHeld;
    JSONNode heroCsvData = JSONNode.Missing;
    JSONNode heroDirectionCsvData = JSONNode.Missing;

    /// <summary>A blank that follows nothing until it is <c>Set</c>.</summary>
    public HeroData() { }

    /// <summary>A hero from a server's record.</summary>
    public HeroData(JSONNode jData) => Set(jData);

    /// <summary>A bare preview at evolve grade 1 and level 1.</summary>
    public HeroData(string heroIndex)
        : this(heroIndex, 1, 0, 0, 0, 1, new int[ConstVar.MaxHeroSkillCount], null) { }

    public HeroData(
        string heroIndex,
        int evolveGrade,
        int transcendenceGrade,
        int promotionGrade,
        int awakeningGrade,
        int level,
        int[] skillLevels,
        JSONNode[]? equipments,
        JSONArray? runes = null,
        JSONNode? costumeInfo = null,
        Stat_? addedByHeroCollectionSet = null
    ) =>
        Set(
            heroIndex,
            evolveGrade,
            transcendenceGrade,
            promotionGrade,
            awakeningGrade,
            level,
            skillLevels,
            equipments,
            runes,
            costumeInfo,
            addedByHeroCollectionSet
        );

    /// <summary>The server's id; empty for a preview.</summary>
    public string HeroId { get; set; } = "";

    /// <summary>The kind of hero, a key of HeroInfo.</summary>
    public string HeroIndex { get; set; } = "";

    /// <summary>The present look, a key of HeroDirectionInfo.</summary>
    public string HeroDirectionIndex { get; set; } = "";

    public string CostumeIndex { get; set; } = "";
    public MyEnum.HeroRarityType HeroRarityType { get; set; }
    public MyEnum.UnitType UnitType { get; set; }
    public MyEnum.HeroMaterialType MaterialType { get; set; }
    public MyEnum.HeroRoleType HeroRoleType { get; set; }
    public int ActiveSkillCount { get; private set; }
    public bool MaxTranscendenceGradeRewarded { get; set; }
    public string UpdatedAt { get; set; } = "";

    public ReactiveValue<Stat_> Stat { get; } = new(new());
    public ReactiveValue<int> CombatPower { get; } = new();
    public ReactiveValue<int> Level { get; } = new(1);

    /// <summary>The experience within the present level.</summary>
    public ReactiveValue<int> Exp { get; } = new();

    public ReactiveValue<int> EvolveGrade { get; } = new();
    public ReactiveValue<int> PromotionGrade { get; } = new();
    public ReactiveValue<int> AwakeningGrade { get; } = new();
    public ReactiveValue<int> TranscendenceGrade { get; } = new();
    public ReactiveValue<int> TranscendencePoint { get; } = new();

    /// <summary>The transcendence grades already spent on raising the highest level.</summary>
    public ReactiveValue<int> UsedTranscendenceGrade { get; } = new();

    /// <summary>The player has locked the hero against being used up.</summary>
    public ReactiveValue<bool> Protected { get; } = new();

    public ReactiveValue<int>[] SkillLevels { get; } = Util.CreateReactivePropertyArray(0, ConstVar.MaxHeroSkillCount);
    public ReactiveValue<double>[] SkillReinforcementBonusProbabilities { get; } =
        Util.CreateReactivePropertyArray(0d, ConstVar.MaxHeroSkillCount);

    /// <summary>Goes before the names of HeroInfo's skill columns: a unique set brings its own skills.</summary>
    public ReactiveValue<string> SkillIndicesPrefix { get; } = new("");

    /// <summary>The record worn in each slot; an empty object for a free one.</summary>
    public ReactiveValue<JSONNode>[] Equipments { get; } =
    [.. Enumerable.Range(0, ConstVar.MAX_EQUIPMENT_SLOT).Select(_ => new ReactiveValue<JSONNode>(new JSONClass()))];

    public ReactiveValue<string>[] EquipmentIds { get; } =
        Util.CreateReactivePropertyArray("", ConstVar.MAX_EQUIPMENT_SLOT);

    /// <summary>The rows of the set bonuses that the worn equipment earns.</summary>
    public ReactiveValue<List<JSONNode>> EquipmentSetInfos { get; } = new([]);

    /// <summary>Slots with a "SlotType" and the "Index" of their rune, which is empty for a free one.</summary>
    public ReactiveValue<JSONArray> Runes { get; } = new([]);

    public ReactiveValue<string> CostumeId { get; } = new("");

    /// <summary>The worn costume's record, or an empty object.</summary>
    public ReactiveValue<JSONNode> CostumeInfo { get; } = new(ConstVar.EmptyJson);

    /// <summary>The hero's own collection bonus or else, for one that the player owns, the account's.</summary>
    public Stat_? AddedByHeroCollectionSet =>
        addedByHeroCollectionSet
        ?? (Account.GetHeroData(HeroId) is null ? null : Account.AddedHeroStatByHeroCollectionSet);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public static string GetProperCostumeIndex(string heroIndex, string? costumeIndex) =>
        string.IsNullOrEmpty(costumeIndex) ? $"{heroIndex}_Costume0" : costumeIndex;

    public static string GetProperCostumeIndex(string heroIndex, JSONNode? costumeInfo) =>
        costumeInfo?.ContainsKey("Index") == true ? costumeInfo["Index"].Value : GetProperCostumeIndex(heroIndex, "");

    public static string GetHeroDirectionIndex(string heroIndex, string? costumeIndex) =>
        !string.IsNullOrEmpty(costumeIndex) && Tables.CostumeInfo.Containskey(costumeIndex)
            ? Tables.CostumeInfo.Get(costumeIndex, "HeroDirectionIndex").Value
            : $"{heroIndex}_Direction0";

    /// <summary>Asks the server to lock or unlock a hero; <see cref="Protected"/> changes with its reply.</summary>
    public static void ToggleProtected(string heroId, bool protect) =>
        HTTPNetworkManager.Instance.ProtectHero_AsObservable(heroId, protect).Watch();

    public void ToggleProtected() => ToggleProtected(HeroId, !Protected.Value);

    public void SetToProtected()
    {
        if (!Protected.Value)
            ToggleProtected();
    }

    public JSONNode GetEquipment(int slot) => Equipments[slot].Value;

    /// <summary>A cell of the hero's HeroInfo row. A missing one is logged and equals null.</summary>
    public JSONNode GetCsvValue(string columnName) => Cell(heroCsvData, "HeroInfo", columnName);

    /// <summary>A cell of the present look's HeroDirectionInfo row. A missing one is logged and equals null.</summary>
    public JSONNode GetDirectionCsvValue(string columnName) =>
        Cell(heroDirectionCsvData, "HeroDirectionInfo", columnName);

    /// <summary>Finds the worn costume, and the look that goes with it.</summary>
    public void refreshHeroDirectionAndCostumeInfo()
    {
        var costume =
            CostumeId.Value == "" && !CostumeInfo.Value.IsEmpty()
                ? CostumeInfo.Value
                : Account.GetCostumeInfo(CostumeId.Value);
        var wornIndex = costume?.Peek("Index").Value;
        CostumeIndex = wornIndex ?? GetProperCostumeIndex(HeroIndex, "");
        HeroDirectionIndex = GetHeroDirectionIndex(HeroIndex, wornIndex);
        if (HeroDirectionIndex != "")
            heroDirectionCsvData = Tables.HeroDirectionInfo.Get(HeroDirectionIndex);
        if (costume is not null)
            CostumeInfo.Value = costume;
        else
            ForgetCostumeInfo();
    }

    // An empty record stays: a new one would make everything that follows the costume work again for nothing.
    void ForgetCostumeInfo()
    {
        if (!CostumeInfo.Value.IsEmpty())
            CostumeInfo.Value = new JSONClass();
    }

    static JSONNode Cell(JSONNode row, string tableName, string columnName)
    {
        if (!row.ContainsKey(columnName))
            Log.Error($"Invalid {tableName} key : {columnName}");
        return row.Peek(columnName);
    }

    // While a record is applied its values change one by one, and the stats are worked out once, at the end.
    void FollowOwnValue()
    {
        if (!statsHeld)
            UpdateStatAndCombatPower();
    }

    void Init()
    {
        if (disposable.Count == 0)
            disposable.Add(new AccountWatcher(this, Account));

        HeroRarityType = GetHeroRarityType(HeroIndex);
        UnitType = GetUnitType(GetCsvValue("UnitType").Value);
        MaterialType = GetMaterialType(HeroIndex);
        HeroRoleType = GetHeroRoleType(HeroIndex);
        RefreshLookAndStats();
    }

    void RefreshLookAndStats()
    {
        refreshHeroDirectionAndCostumeInfo();
        UpdateStatAndCombatPower();
    }

    /// <summary>
    /// Brings the account's changes and the hero's own to its stats without keeping it alive: a preview that its
    /// maker forgets without stopping it still ends its watches, together, at the account's next change.
    /// </summary>
    sealed class AccountWatcher : IDisposable
    {
        readonly WeakReference<HeroData> hero;
        readonly CompositeDisposable subscriptions = [];

        public AccountWatcher(HeroData hero, MyAccountInfo account)
        {
            this.hero = new(hero);
            FollowOwnValues(hero);
            account.Equipments.Changes.Watch(() => HeroOrStop()?.RefreshLookAndStats()).AddTo(subscriptions);
            account.Costumes.Changes.Watch(() => HeroOrStop()?.RefreshLookAndStats()).AddTo(subscriptions);
            account
                .HeroCollectionSetDictionary.Changes.Watch(() => HeroOrStop()?.UpdateStatAndCombatPower())
                .AddTo(subscriptions);
        }

        // Once, until the hero is cleared: a record that only changes the level must not rebuild every watch.
        // All skill slots count, since the combat power sums them all.
        void FollowOwnValues(HeroData of)
        {
            foreach (var number in of.SkillLevels)
                Follow(number);
            foreach (var equipment in of.Equipments)
                Follow(equipment);
            Follow(of.EvolveGrade);
            Follow(of.TranscendenceGrade);
            Follow(of.PromotionGrade);
            Follow(of.AwakeningGrade);
            Follow(of.Level);
            Follow(of.Runes);
            Follow(of.CostumeInfo);
        }

        void Follow<T>(ReactiveValue<T> value) =>
            value.Changes.Watch(() => HeroOrStop()?.FollowOwnValue()).AddTo(subscriptions);

        public void Dispose() => subscriptions.Dispose();

        HeroData? HeroOrStop()
        {
            if (!hero.TryGetTarget(out var alive))
                Dispose();
            return alive;
        }
    }
}
