/*
 * Runs the popup that spends one hero to try to raise a skill of another. ApplyData takes the hero
 * and slot, CreateHeroIcons fills the list of materials, and UpdateUI redraws the rest from the
 * hero, the slot and the chosen material. A press on a tile goes through SelectHeroIcon to Toggle,
 * which changes the choice and redraws. The button leads through OnPressReinforce to Send, and the
 * reply to OnTried, which compares skill levels to tell success from failure, clears the choice
 * and redraws. Whoever changes the hero, slot or choice must call UpdateUI afterwards.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Tries to raise one of a hero's skills a level by spending a hero of its role: the skill now and next, the chance,
/// the price and the share of combat power. Data: [hero, skill slot, action after each try or null].
/// </summary>
public sealed partial class SkillReinforcePopup : PopupBase
{
    /// <summary>
    /// Slots are numbered 0 to 2; ChangeSlot wraps around by this count.
    /// </summary>
    const int Slots = 3;
    /// <summary>
    /// The key under which OnTried plays both the success and the failure sound, so that StopSounds
    /// can stop either one without knowing which it was.
    /// </summary>
    const string ResultSounds = "UI_SkillLevelUp_Result";
    const string WorkingSounds = "UI_SkillLevelUp_Ing";

    public CustomText SkillNameText = null!;
    public CustomText SkillLevelText = null!;
    public SkillIcon SkillIcon = null!;
    public Node MaxSkillLevelUI = null!;
    public TooltipSkill BeforeTooltipSkill = null!;
    public TooltipSkill AfterTooltipSkill = null!;
    public Node ChangeInfoContainer = null!;
    public CustomText ReinforceDescription = null!;
    public CustomText CombatPowerBefore = null!;
    public CustomText CombatPowerAfter = null!;
    public CostButton ReinforceSkillButton = null!;
    public CustomLayoutManager HeroTileList = null!;
    public Node PleaseSelectHeroContainer = null!;
    public GroupAlpha SkillReinforceProbabilityContainer = null!;
    public CustomText SkillReinforceProbabilityText = null!;
    public CustomText SkillReinforceBonusProbabilityText = null!;
    public UIFxContainer UIFxContainer = null!;
    public AtlasRawImage RoleIcon = null!;
    public ExtendButton PrevButton = null!;
    public ExtendButton NextButton = null!;
    public TemplateAttacher SelectedVictimHeroIcon = null!;
    public Node NoMaterialNotice = null!;

    HeroData _heroData = null!;
    int _skillSlotIndex;
    Action? _onSkillLevelUpCompleted;
    /// <summary>
    /// Null while nothing is chosen. Choices are compared by HeroId and not by reference.
    /// </summary>
    HeroData? _selectedVictimHero;
    /// <summary>
    /// Replaced as a whole by CreateHeroIcons. The cells of the list look their hero up here by
    /// index, so ShowCandidates has to follow each replacement.
    /// </summary>
    List<HeroData> candidates = [];
    /// <summary>
    /// True from sending a try until the request ends, so that a second press or a late
    /// confirmation cannot send another meanwhile.
    /// </summary>
    bool waitingForReply;
    Node combatPowerLine = null!;
    Node materialDivider = null!;
    Node materialSlot = null!;
    GroupAlpha materialRow = null!;

    public int SkillSlotIndex => _skillSlotIndex;
    public HeroData? SelectedVictimHero => _selectedVictimHero;
    public IReadOnlyList<HeroData> Candidates => candidates;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Every other hero of the role, for the guide; unlike the list it keeps transcendence materials.</summary>
    public static List<HeroData> GetAvailableHeroDatas(HeroData selectedHeroData) =>
        SkillReinforceRules.Available(selectedHeroData, Account.GetAllHeroDataByUnitType(UnitType.Hero));

    /// <summary>
    /// Subscribed once for the popup's life, unlike the arrows in OnEnabled, which are added at
    /// each enabling and so must be dropped at each disabling.
    /// </summary>
    protected override void OnCreated() => ReinforceSkillButton.Clicked.Add(OnPressReinforce).WhileAlive(this);

    protected override void OnEnabled()
    {
        UIFxContainer.StopAllUIFX();
        SelectedVictimHeroIcon.SetActive(false);
        PrevButton.Clicked.Add(() => ChangeSlot(-1)).WhileEnabled(this);
        NextButton.Clicked.Add(() => ChangeSlot(1)).WhileEnabled(this);
    }

    protected override void OnDestroyed()
    {
        StopSounds();
        base.OnDestroyed();
    }

    /// <summary>
    /// The slot is only a starting point: ChangeSlot moves it later without touching the popup's
    /// data.
    /// </summary>
    protected override void ApplyData()
    {
        base.ApplyData();
        _heroData = Data<HeroData>(0);
        _skillSlotIndex = Data<int>(1);
        _onSkillLevelUpCompleted = Data<Action?>(2);
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.ETC,
            _heroData.GetHeroRoleTypeAsString(),
            RoleIcon,
            true
        );
        CreateHeroIcons();
        UpdateUI();
    }

    /// <summary>Previous from the first slot goes to the last, and next from the last to the first.</summary>
    void ChangeSlot(int by)
    {
        // Slots is added first because the remainder of a negative number is negative in C#. Back
        // from slot 0 gives (0 - 1 + 3) % 3 = 2, and on from slot 2 gives (2 + 1 + 3) % 3 = 0.
        _skillSlotIndex = (_skillSlotIndex + by + Slots) % Slots;
        ClearSelectedVictimHeroListItem();
        ClearFx();
        // The candidates do not depend on the slot, but whether their tiles can be pressed does,
        // since each slot has its own skill level.
        CreateHeroIcons();
        UpdateUI();
    }

    public void CreateHeroIcons()
    {
        // Read anew from the account each time, so a hero spent by the last try drops out once the
        // account no longer holds it.
        candidates = SkillReinforceRules.Candidates(_heroData, Account.GetAllHeroDataByUnitType(UnitType.Hero));
        ShowCandidates();
    }

    // Each row shows its entry alone, the choice and the cap included, so that a reused row keeps nothing of another.
    void ShowCandidates()
    {
        var atMax = _heroData.GetActiveSkillLevel(_skillSlotIndex) >= HeroData.GetMaxSkillLevel();
        HeroTileList.ShowEntries<VictimHeroIcon>(
            candidates.Count,
            (cell, index) =>
            {
                var hero = candidates[index];
                cell.Init(hero, false);
                // The chosen hero stays bright under its rim and tick, as on the other tabs that spend heroes.
                cell.Chosen = _selectedVictimHero?.HeroId == hero.HeroId;
                cell.Button.IsInteractable = !atMax;
                cell.Pressed = atMax ? null : item => SelectHeroIcon(item.HeroData);
            }
        );
        NoMaterialNotice.SetActive(candidates.Count == 0);
    }

    /// <summary>A protected hero is refused; one in a saved team is asked about only as it is chosen.</summary>
    public void SelectHeroIcon(HeroData? hero)
    {
        if (hero is null)
            return;
        if (hero.Protected.Value)
        {
            DialogManager.Instance.CreateMessage("LockedHero");
            return;
        }
        // False when the press is on the hero already chosen, so taking a choice back never asks
        // the question about saved teams.
        var choosing = _selectedVictimHero?.HeroId != hero.HeroId;
        if (choosing && HeroManagePanel.GetAllSavedSelectedHeroes().ContainsKey(hero.HeroId))
            DialogManager.Instance.CreateMessageWithAction(
                "UseBattlingHeroToReinforceMaterialComfirmMessage",
                () => Toggle(hero)
            );
        else
            Toggle(hero);
    }

    void Toggle(HeroData hero)
    {
        // Pressing the chosen hero again clears the choice, and pressing another replaces it
        // directly, with no need to clear first.
        _selectedVictimHero = _selectedVictimHero?.HeroId == hero.HeroId ? null : hero;
        if (_selectedVictimHero is { } chosen)
        {
            // Both the attacher and the icon are switched on, because each may be off:
            // ClearSelectedVictimHeroListItem hides the attacher, while the branch below hides
            // only the icon.
            SelectedVictimHeroIcon.SetActive(true);
            var icon = SelectedVictimHeroIcon.Get<HeroIcon>();
            icon.SetActive(true);
            icon.Init(chosen, HEROICON_TYPE.ONLY_ILE, true, true);
        }
        else
            SelectedVictimHeroIcon.Get<HeroIcon>().SetActive(false);
        ShowCandidates();
        UpdateUI();
    }

    /// <summary>
    /// Leaves the chance and the button as they were, so callers must run UpdateUI afterwards, as
    /// ChangeSlot and OnTried do.
    /// </summary>
    public void ClearSelectedVictimHeroListItem()
    {
        if (_selectedVictimHero is null)
            return;
        _selectedVictimHero = null;
        SelectedVictimHeroIcon.SetActive(false);
        ShowCandidates();
    }

    public void ClearFx()
    {
        UIFxContainer.StopAllUIFX();
        StopSounds();
    }

    static void StopSounds()
    {
        // The sound manager may already be gone when the popup is destroyed, in which case there
        // is nothing to stop.
        if (SoundManager.InstanceOrNull is not { } sounds)
            return;
        sounds.StopSingleAudio(WorkingSounds);
        sounds.StopSingleAudio(ResultSounds);
    }

    public void UpdateUI()
    {
        var slot = _skillSlotIndex;
        var skill = _heroData.GetActiveSkillIndex(slot);
        var direction = Util.GetSkillDirectionIndex_BySkillAndCostume(skill, _heroData.CostumeIndex);
        var (level, max) = (_heroData.GetActiveSkillLevel(slot), HeroData.GetMaxSkillLevel());
        // Capped, so that at the top level the second card is not asked for a level that does not
        // exist.
        var next = Math.Min(level + 1, max);
        var evolve = _heroData.EvolveGrade.Value;
        SkillNameText.SetText(Tables.SkillDirectionInfo.Get(direction, "Name").Value);
        SkillLevelText.SetText("{Lv.}", level);
        SkillIcon.Init(skill, direction, level, evolve);
        // The name line says what the skill is; the icon's own caption would crowd it.
        SkillIcon.MainFuncText.SetActive(false);
        BeforeTooltipSkill.SetSkillBySkillIndex(skill, direction, level, 0, evolve, "FFFFFFFF", "", 0, 0);
        AfterTooltipSkill.SetSkillBySkillIndex(skill, direction, next, 0, evolve, "FFFFFFFF", "BDFF3AFF", 0, 0);

        // Both rates are already percentages, so Percent only formats them. The chances further
        // down are fractions and are multiplied by 100: 0.25 reads as 25.
        var (now, then) = (
            _heroData.GetCombatPowerUpRateOfSkill(slot),
            _heroData.GetCombatPowerUpRateOfSkill_AfterSkillLevelUp(slot)
        );
        ReinforceDescription.SetText("{TooltipSkillCombatPowerUp}", Percent(then - now));
        CombatPowerBefore.Value = Percent(now);
        CombatPowerAfter.Value = Percent(then);

        // Without a material the chance is 0, which also dims the container to half below.
        var chance = SkillReinforceRules.Probability(slot, level, _selectedVictimHero);
        SkillReinforceProbabilityText.SetText("{SuccessProbability}", TextFormat.Number(chance * 100, "0.#"));
        // Kept per slot on the hero and shown on a line of its own, only when above zero; it is
        // not added into the chance shown above it.
        var bonus = _heroData.SkillReinforcementBonusProbabilities[slot].Value;
        SkillReinforceBonusProbabilityText.SetText("{BonusProbability}", TextFormat.Number(bonus * 100, "0.#"));
        SkillReinforceBonusProbabilityText.SetActive(bonus > 0);
        SkillReinforceProbabilityContainer.Alpha = chance > 0 ? 1 : 0.5f;

        var atMax = level >= max;
        foreach (
            var part in (ReadOnlySpan<Node>)
                [SkillReinforceProbabilityContainer.Node, ChangeInfoContainer, combatPowerLine]
        )
            part.SetActive(!atMax);
        PleaseSelectHeroContainer.SetActive(!atMax && _selectedVictimHero is null);
        MaxSkillLevelUI.SetActive(atMax);
        // At the top level nothing more is spent: the heroes to spend, their slot and the price give way to the words
        // that say so, and the button stays, greyed.
        materialDivider.SetActive(!atMax);
        materialSlot.SetActive(!atMax);
        materialRow.Node.SetActive(!atMax);
        ReinforceSkillButton.ShowPrice(!atMax);
        // The costs are listed from level 1, so raising a skill from level 1 reads entry 0. At the
        // top level the price is set too, but ShowPrice has hidden it.
        ReinforceSkillButton.SetCost(
            Tables.HeroConfigInfo.GetArray("GoldCostWhenSkillReinforcementByLevel").GetValueByIndex(level - 1).AsInt,
            CostType.Gold
        );
        ReinforceSkillButton.IsInteractable = _selectedVictimHero is not null && !atMax;
    }

    static string Percent(double rate) => TextFormat.Number(rate, "F1") + "%";

    void OnPressReinforce()
    {
        // The local keeps the hero the question was about, so confirming sends that one.
        if (_selectedVictimHero is not { } material)
            return;
        if (material.HeroRarityType >= HeroRarityType.Uncommon)
            DialogManager.Instance.CreateMessageWithAction("SkillReinforceConfirmMessage", () => Send(material));
        else
            Send(material);
    }

    void Send(HeroData material)
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        // Hero, slot and level are fixed before the request, because the arrows can change the
        // slot while it runs and the level is needed later for comparison.
        var (hero, slot) = (_heroData, _skillSlotIndex);
        var before = hero.GetActiveSkillLevel(slot);
        HTTPNetworkManager
            .Instance.TrySkillReinforcement_AsObservable(hero.HeroId, slot, material.HeroId)
            .UntilDestroyed(this)
            .Finally(() => waitingForReply = false)
            .Watch(_ => OnTried(hero, slot, before), _ => { });
    }

    /// <summary>
    /// Success is read from the hero itself: level 3 before and 4 after is a success, 3 and 3 a
    /// failure. The reply must therefore have been applied to this same HeroData before this runs.
    /// </summary>
    void OnTried(HeroData hero, int slot, int before)
    {
        UIFxContainer.StopAllUIFX();
        var after = hero.GetActiveSkillLevel(slot);
        var success = after > before;
        if (success)
            hero.SetToProtected();
        ReinforceSkillButton.IsInteractable = false;
        UIFxContainer.PlayUIFx(success ? "UIFX_SkillLevelUp_Success" : "UIFX_SkillLevelUp_Fail", true, true);
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath(success ? "UI_SkillLevelUp_Success" : "UI_SkillLevelUp_Fail"),
            fVolume: 1,
            singleAudioIndex: ResultSounds,
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
        // The choice goes first, as its hero may have been spent; then the list is read again, and
        // UpdateUI comes last to draw the new level and keep the button off until another hero is
        // chosen.
        ClearSelectedVictimHeroListItem();
        CreateHeroIcons();
        UpdateUI();
        // The top level is tested first, since reaching it is also a success. A failed try cannot
        // match it, because the button is off at that level.
        DialogManager.Instance.CreateMessage(
            after == HeroData.GetMaxSkillLevel() ? "ReachedHighestSkillLevel"
            : success ? "SuccessToReinforceSkillLevel"
            : "FailToReinforceSkillLevel"
        );
        // Called after failures too, as a failed try may also have spent the material.
        _onSkillLevelUpCompleted?.Invoke();
    }
}
