/*
 * Draws a hero's portrait with its rarity, level, grades and lock, and keeps the further data that
 * only the tooltip needs. The shorter Init overloads, InitPreview, InitUnknown and
 * InitByCustomReward end in the long Init, which switches the node off, writes the new state and
 * switches it on again. Coming on runs OnEnabled, which watches the values of an owned hero, so
 * that later changes redraw the icon until it goes off. Describe gathers the kept state when a
 * tooltip is opened. EnableAlarm has to be set before Init if changes in the account's materials
 * are to move the alarm.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>The square portrait of a hero that almost every screen shows. It can follow an owned hero as it grows.</summary>
public sealed partial class HeroIcon : ClickableIcon
{
    const string Undisclosed = "unknown";
    const int EquipmentSlots = 6;

    /// <summary>
    /// The bonus handed in with the hero. CollectionSetBonus prefers it to the account's present
    /// one.
    /// </summary>
    HeroData.Stat_? priorHeroCollectionSet;
    string customRewardIndex = "";

    public HeroReferer HeroReferer_ { get; set; } = new();
    public string HeroIndex => HeroReferer_.HeroIndex;
    public string CostumeId => HeroReferer_.CostumeId;
    public string HeroId => HeroReferer_.HeroId;
    public string CostumeIndex { get; set; } = "";

    /// <summary>The owned costume, for the tooltip. Only an icon that follows its hero knows it.</summary>
    public JSONNode? CostumeInfo { get; set; }

    /// <summary>
    /// Init refills this array and SkillLevels in place for a known hero. A Description holds the
    /// same arrays, so one that is kept across an Init shows the new hero's values.
    /// </summary>
    public JSONNode[] Equipments { get; } = new JSONNode[EquipmentSlots];
    public int[] SkillLevels { get; } = new int[ConstVar.MaxHeroSkillCount];
    public JSONArray? Runes { get; private set; } = [];
    public bool NeedToUseHeroCollectionSet { get; set; } = true;
    public bool EnableSubscribeToHeroData { get; set; }
    /// <summary>
    /// Used only for the tooltip, through Describe. Init does not touch it, so it can be set before
    /// or after.
    /// </summary>
    public double CombatPowerMultiply { get; set; } = 1;

    /// <summary>Shown beside the level when that is next drawn, and added to it in the tooltip.</summary>
    public int BonusLevel { get; set; }

    protected override bool TooltipSwitchesButton => false;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Looked up anew at each use. It is null for a hero without an id, such as one described only
    /// by its values, and such an icon follows nothing.
    /// </summary>
    HeroData? OwnedHero => HeroId.Length == 0 ? null : Account.GetHeroData(HeroId);

    public void Init(
        HeroData heroData,
        HEROICON_TYPE heroIconType,
        bool enableSubscribeToHeroData = true,
        bool needToUseHeroCollectionSet = true
    ) => Init("", heroData, heroIconType, enableSubscribeToHeroData, needToUseHeroCollectionSet);

    /// <summary>
    /// Shows a hero made only for this icon. The icon keeps what it shows, so the preview stops following at once:
    /// nobody else would end its watches, and the account's next change may be far off.
    /// </summary>
    public void InitPreview(
        HeroData preview,
        HEROICON_TYPE heroIconType,
        bool enableSubscribeToHeroData = true,
        bool needToUseHeroCollectionSet = true
    )
    {
        Init("", preview, heroIconType, enableSubscribeToHeroData, needToUseHeroCollectionSet);
        preview.StopFollowing();
    }

    /// <summary>
    /// Reads the hero's values once. Equipment, skill levels and runes are not among the values
    /// watched later, so a replaced item reaches the tooltip only with the next Init.
    /// </summary>
    public void Init(
        string nickname,
        HeroData heroData,
        HEROICON_TYPE heroIconType,
        bool enableSubscribeToHeroData = true,
        bool needToUseHeroCollectionSet = true
    ) =>
        Init(
            heroData.HeroIndex,
            heroData.CostumeId.Value,
            heroData.CostumeIndex,
            heroData.EvolveGrade.Value,
            heroData.TranscendenceGrade.Value,
            heroData.PromotionGrade.Value,
            heroData.AwakeningGrade.Value,
            heroData.Level.Value,
            heroData.Protected.Value,
            Array.ConvertAll(heroData.Equipments, slot => slot.Value),
            Array.ConvertAll(heroData.SkillLevels, slot => slot.Value),
            [.. heroData.Runes.Value.Childs],
            heroData.AddedByHeroCollectionSet,
            new(nickname, heroData),
            heroIconType,
            enableSubscribeToHeroData,
            needToUseHeroCollectionSet
        );

    /// <summary>Leaves the cover, the alarm, the selection, the bonus level and the click as they were.</summary>
    public void Init(
        string heroIndex,
        string costumeId = "",
        string costumeIndex = "",
        int evolveGrade = 1,
        int transcendenceGrade = 0,
        int promotionGrade = 0,
        int awakeningGrade = 0,
        int level = 1,
        bool protected_ = false,
        JSONNode[]? equipments = null,
        int[]? skillLevels = null,
        JSONArray? runes = null,
        HeroData.Stat_? addedByHeroCollectionSet = null,
        HeroReferer? heroReferer = null,
        HEROICON_TYPE heroIconType = HEROICON_TYPE.ONLY_ILE,
        bool enableSubscribeToHeroData = true,
        bool needToUseHeroCollectionSet = true
    )
    {
        (customRewardIndex, CostumeInfo) = ("", null);
        HeroReferer_ =
            heroReferer
            ?? new(heroIndex, costumeId, level, promotionGrade, awakeningGrade, evolveGrade, transcendenceGrade);
        // Writes into the caller's own referer if one was given, so that it agrees with the index
        // shown. HeroIndex, CostumeId and HeroId read through this object, so it must be in place
        // before Wear, KeepForTooltip and OnEnabled use them.
        HeroReferer_.HeroIndex = heroIndex;
        SetHeroIconType(heroIconType);
        (EnableSubscribeToHeroData, NeedToUseHeroCollectionSet) = (
            enableSubscribeToHeroData,
            needToUseHeroCollectionSet
        );

        // Going off ends the subscriptions to the last hero, and coming on makes those to this one.
        Node.IsActive = false;
        Default.IsActive = true;
        ShowLock(protected_);
        ShowRarity();
        // Both values mean that there is no hero to look up, so the costume and skill lookups,
        // which go by hero index, are skipped.
        if (heroIndex is Undisclosed or "")
            InitIconImage(IconPictures.UnknownHero);
        else
        {
            // A costume known by its id wins over the index passed in. With an empty id, or one
            // that gives no index, costumeIndex is worn instead.
            var owned = costumeId.Length == 0 ? "" : Account.GetCostumeIndex(heroIndex, costumeId);
            Wear(owned.Length > 0 ? owned : costumeIndex);
            KeepForTooltip(equipments ?? [], skillLevels ?? []);
            (priorHeroCollectionSet, Runes) = (addedByHeroCollectionSet, runes);
        }
        HeroLevel = level;
        EvolveGrade = evolveGrade;
        TranscendenceGrade = transcendenceGrade;
        PromotionGrade = promotionGrade;
        AwakeningGrade = awakeningGrade;
        // Has to come last: OnEnabled decides by EnableSubscribeToHeroData and HeroId whether to
        // watch, and the watches write the same level, grades and lock as the lines above.
        Node.IsActive = true;
    }

    public void InitUnknown(int evolveGrade, int transcendenceGrade, int promotionGrade, int awakeningGrade, int level)
    {
        // Init leaves the click as it was, so an icon used again for a known hero needs
        // EnableClickTooltip set by its caller.
        EnableClickTooltip = false;
        Init(Undisclosed, "", "", evolveGrade, transcendenceGrade, promotionGrade, awakeningGrade, level);
    }

    public void InitByCustomReward(string customRewardIndex)
    {
        var reward = Tables.CustomRewardInfo.Get(customRewardIndex);
        // The reward's PropertyIndex leads to a row that names the hero and holds an evolve grade.
        // That grade is only the fallback: if Params has its own EvolveGrade, even 0, that one is
        // shown.
        var (hero, given) = (Tables.HeroEvolveInfo.Get(reward["PropertyIndex"].Value), reward["Params"]);
        // One level stands for all three skills given below. KeepForTooltip then clears the slots
        // past the hero's active skills, so SkillLevel 5 on a hero with two of them is kept as 5,
        // 5, 0.
        var skillLevel = given["SkillLevel"].AsInt;
        Init(
            hero["HeroIndex"].Value,
            evolveGrade: (given.ContainsKey("EvolveGrade") ? given : hero)["EvolveGrade"].AsInt,
            transcendenceGrade: given["TranscendenceGrade"].AsInt,
            promotionGrade: given["PromotionGrade"].AsInt,
            awakeningGrade: given["AwakeningGrade"].AsInt,
            level: given["Level"].AsInt,
            skillLevels: [skillLevel, skillLevel, skillLevel],
            heroIconType: HEROICON_TYPE.ONLY_ILEP
        );
        // Set after Init, which clears it.
        this.customRewardIndex = customRewardIndex;
    }

    /// <summary>
    /// A hero without a nickname counts as the player's own, and so does one that carries the
    /// player's nickname.
    /// </summary>
    public bool IsMercenary() => HeroReferer_.Nickname.Length > 0 && HeroReferer_.Nickname != Account.Nickname.Value;

    /// <summary>Opens the tooltip beside the trigger, or else beside the icon.</summary>
    public void ShowTooltipHero(Node? trigger)
    {
        var hero = Describe();
        TooltipManager.DisplayTooltipHero(
            hero.HeroIndex,
            hero.CostumeInfo,
            hero.Level,
            hero.PromotionGrade,
            hero.AwakeningGrade,
            hero.EvolveGrade,
            hero.TranscendenceGrade,
            hero.Equipments,
            hero.SkillLevels,
            hero.Runes,
            hero.CollectionSetBonus,
            hero.CombatPowerMultiply,
            hero.CustomRewardIndex,
            trigger ?? Node,
            false
        );
    }

    /// <summary>The hero as its tooltip is to show it.</summary>
    public Description Describe() =>
        new(
            HeroIndex,
            CostumeInfo,
            HeroLevel + BonusLevel,
            PromotionGrade,
            AwakeningGrade,
            EvolveGrade,
            TranscendenceGrade,
            Equipments,
            SkillLevels,
            Runes,
            CollectionSetBonus(),
            CombatPowerMultiply,
            customRewardIndex
        );

    protected override void ShowTooltip() => ShowTooltipHero(null);

    /// <summary>
    /// Runs each time the icon comes on, not only after Init. Since going off ends the watches, an
    /// icon that was hidden for a while takes them up again here.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (EnableSubscribeToHeroData && OwnedHero is { } hero)
            SubscribeToHeroData(hero);
    }

    /// <summary>
    /// Worked out when the tooltip asks, so an owned hero without a bonus of its own gets the
    /// account's bonus of that moment. A hero that is not owned gets only what was handed to Init,
    /// and with NeedToUseHeroCollectionSet off there is none at all.
    /// </summary>
    HeroData.Stat_? CollectionSetBonus() =>
        NeedToUseHeroCollectionSet
            ? priorHeroCollectionSet ?? (OwnedHero is null ? null : Account.AddedHeroStatByHeroCollectionSet)
            : null;

    void KeepForTooltip(JSONNode[] equipments, int[] skillLevels)
    {
        // A short array and a null entry both end as an empty object, so no slot is left null for
        // the tooltip.
        for (var slot = 0; slot < Equipments.Length; slot++)
            Equipments[slot] = equipments.ElementAtOrDefault(slot) ?? new JSONClass();
        // Slots past the hero's active skills get 0, and active skills without a given level get
        // 1. With three active skills and the levels 4 and 2, the slots hold 4, 2, 1 and then
        // zeros.
        var skills = Tables.HeroInfo.GetActiveSkillCount(HeroIndex);
        for (var slot = 0; slot < SkillLevels.Length; slot++)
            SkillLevels[slot] =
                slot >= skills ? 0
                : slot < skillLevels.Length ? skillLevels[slot]
                : 1;
    }

    // The alarm shows the check of whichever source spoke last.
    void SubscribeToHeroData(HeroData hero)
    {
        // Each line pairs a value with the way to draw it and, where growth depends on it, with
        // the check that sets the alarm.
        Follow(hero.EvolveGrade, grade => EvolveGrade = grade, hero.IsAbleToEvolveForRedAlarm);
        Follow(hero.TranscendenceGrade, grade => TranscendenceGrade = grade, hero.IsAbleToMaxLevelUp);
        Follow(hero.PromotionGrade, grade => PromotionGrade = grade, () => hero.IsAbleToPromote(false));
        Follow(hero.Level, level => HeroLevel = level, hero.IsAbleToEvolveForRedAlarm);
        Follow(hero.Protected, ShowLock);
        Follow(hero.CostumeId, OnCostumeChanged);
        // EnableAlarm is read here once for the watches below, so turning it on later adds them
        // only when the icon next comes on. They draw nothing, hence the null, and only repeat a
        // check when the account's stock or gold changes.
        if (!EnableAlarm)
            return;
        Follow(Account.InventoryPromotionMaterials, null, () => hero.IsAbleToPromote(false));
        Follow(Account.InventoryAwakeningMaterials, null, () => hero.IsAbleToAwakening(false));
        Follow(Account.InventoryEvolveMaterials, null, hero.IsAbleToEvolveForRedAlarm);
        Follow(hero.UsedTranscendenceGrade, null, hero.IsAbleToMaxLevelUp);
        Follow(Account.InventoryMaxLevelUpMaterials, null, hero.IsAbleToMaxLevelUp);
        Follow(Account.Gold, null, hero.IsAbleToMaxLevelUp);
    }

    /// <summary>
    /// EnableAlarm is read again at each value, so turning it off stops further changes but leaves
    /// Alarm at its last state. The value is drawn before the check runs.
    /// </summary>
    void Follow<T>(IObservable<T> source, Action<T>? show, Func<bool>? canGrow = null) =>
        source
            .Watch(value =>
            {
                show?.Invoke(value);
                if (EnableAlarm && canGrow is not null)
                    Alarm = canGrow();
            })
            .WhileEnabled(this);

    /// <summary>
    /// Keeps the referer, the tooltip's costume and the picture together. Unlike Init it has no
    /// other index to fall back on, so an empty one goes on to GetPortraitName as it is.
    /// </summary>
    void OnCostumeChanged(string costumeId)
    {
        HeroReferer_.CostumeId = costumeId;
        CostumeInfo = Account.GetCostumeInfo(costumeId);
        Wear(Account.GetCostumeIndex(HeroIndex, costumeId));
    }

    /// <summary>
    /// The assignment inside the call stores the index along with the picture. Setting CostumeIndex
    /// alone redraws nothing.
    /// </summary>
    void Wear(string costumeIndex) => InitIconImage(HeroData.GetPortraitName(HeroIndex, CostumeIndex = costumeIndex));

    /// <summary>All that the hero tooltip needs to know.</summary>
    public sealed record Description(
        string HeroIndex,
        JSONNode? CostumeInfo,
        int Level,
        int PromotionGrade,
        int AwakeningGrade,
        int EvolveGrade,
        int TranscendenceGrade,
        JSONNode[] Equipments,
        int[] SkillLevels,
        JSONArray? Runes,
        HeroData.Stat_? CollectionSetBonus,
        double CombatPowerMultiply,
        string CustomRewardIndex
    );
}
