using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero screen's promotion tab: the trophies of the next promotion step, slot by slot, the next grade against the
/// limit of the hero's evolve grade, the combat power it brings, and the two requests, promote and the paid reset.
/// </summary>
public sealed partial class HeroPromotionMaterialPanel : Component
{
    public Node MaxLevelImage = null!;
    public ExtendButton ResetPromotionGradeButton = null!;
    public TemplateAttacher PromotionCostButtonAttacher = null!;
    public ExtendButton BatchPutButton = null!;
    public PromotionMaterialIcon[] PromotionMaterialIcons = null!;
    public PromotionMaterialIconAddOnStateOfHaving[] PromotionMaterialIconAddOnStateOfHavings = null!;
    public Node PromotionStatInfo = null!;
    public Node NeedEvolveBlock = null!;
    public CustomText NextPromotionGradeText = null!;
    public CustomText CurrentCombatPowerText = null!;
    public CustomText NextCombatPowerText = null!;

    // The name of each slot's trophy, under its icon.
    CustomText[] SlotNames = null!;

    /// <summary>Under each trophy, how many are owned of the one that the step takes, green when it is enough.</summary>
    public CustomText[] SlotCounts = null!;

    /// <summary>The trophies that keep the promotion greyed, named above it.</summary>
    public CustomText WantingText = null!;
    Node MaterialBlock = null!;

    HeroData? _heroData;
    readonly CompositeDisposable _disposables = [];
    int _goldCost;
    bool sending;
    Routine? delay;

    CostButton CostButton_ => PromotionCostButtonAttacher.Get<CostButton>();
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    /// <summary>The hero shown; none while the tab waits after a request.</summary>
    public HeroData? HeroData_ => _heroData;

    public int GoldCost => _goldCost;

    protected override void OnCreated()
    {
        CostButton_.IsInteractable = false;
        foreach (var (slot, overlay) in PromotionMaterialIconAddOnStateOfHavings.Index())
            overlay.PromotionMaterialIcon_ = PromotionMaterialIcons[slot];
    }

    protected override void OnEnabled()
    {
        ResetPromotionGradeButton.Clicked.Add(OnClickReset).WhileEnabled(this);
        CostButton_.Clicked.Add(OnClickPromote).WhileEnabled(this);
        Screen.SelectedHeroData.Watch(OnSelected).WhileEnabled(this);
        MyAccountInfo.Instance.InventoryPromotionMaterials.Changes.Watch(_ => UpdateUI()).WhileEnabled(this);
    }

    // Leaving the tab drops the hero's subscriptions and the wait; the routine ends with the node.
    protected override void OnDisabled()
    {
        _disposables.Clear();
        delay?.Stop();
        delay = null;
    }

    void OnSelected(HeroData? hero)
    {
        _disposables.Clear();
        _heroData = hero;
        if (hero is null)
            return;
        _disposables.Add(hero.PromotionGrade.Changes.Watch(_ => UpdateUI()));
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_heroData is not { } hero)
            return;
        var atMax = hero.GetHeroPromotionState() == HeroPromotionState.NotPromotable_ByMaxPromotionGrade;
        PromotionStatInfo.IsActive = !atMax;
        MaxLevelImage.IsActive = atMax;
        NeedEvolveBlock.IsActive = false;
        // At the limit the next step's trophies are of no use yet, so they are kept out of sight.
        MaterialBlock.IsActive = !atMax;
        ShowMaterials(hero);
        ShowCost(hero);
        if (!atMax)
            ShowNextGrade(hero);
        ResetPromotionGradeButton.IsInteractable = hero.PromotionGrade.Value > 0;
    }

    void ShowMaterials(HeroData hero)
    {
        var materials = hero.GetPromotionMaterialIndices();
        // A row never holds more trophies than there are slots; the slots past it show what the scene leaves there.
        for (var slot = 0; slot < materials.Count && slot < PromotionMaterialIcons.Length; slot++)
        {
            var index = materials[slot].Value;
            PromotionMaterialIcons[slot].Init(index);
            SlotNames[slot].SetText(Tables.PromotionMaterialInfo.Get(index, "Name").Value);
            PromotionMaterialIconAddOnStateOfHavings[slot].Init(index, hero.HeroId, slot, true);
            var owned = MyAccountInfo.Instance.GetInventoryProductByIndex("PromotionMaterial", index)["Count"].AsInt;
            SlotCounts[slot].SetText($"{Util.toGN(owned)}/1");
            SlotCounts[slot].Color = owned >= 1 ? Palette.Good : Palette.Red;
        }
        // The unused slots go with their names, so that the trophies in use stand in the middle of the row.
        foreach (var (slot, icon) in PromotionMaterialIcons.Index())
            icon.Node.Parent!.Parent!.IsActive = slot < materials.Count;
    }

    void ShowCost(HeroData hero)
    {
        var able = hero.IsAbleToPromote(false);
        CostButton_.IsInteractable = able;
        // At the limit nothing is wanted: the tab says that evolving comes first, not which trophies are missing.
        var atMax = hero.GetHeroPromotionState() == HeroPromotionState.NotPromotable_ByMaxPromotionGrade;
        ShowWanting(hero, able || atMax);
        _goldCost = PromoteCost(hero.PromotionGrade.Value);
        CostButton_.SetCost(_goldCost, CostType.Gold);
        if (PromotionCostButtonAttacher.Node.Find("UIFX_button") is { } effect)
        {
            // Behind the button, which is attached after it: over it the light would bleach its label and coin.
            effect.SiblingIndex = 0;
            effect.IsActive = able;
        }
    }

    void ShowWanting(HeroData hero, bool nothingWanted)
    {
        var materials = hero.GetPromotionMaterialIndices();
        var wanted = Enumerable
            .Range(0, Math.Min(materials.Count, PromotionMaterialIcons.Length))
            .Where(slot =>
                MyAccountInfo.Instance.GetPromotionMaterialOwnStatus(hero.HeroId, slot) != MATERIAL_OWNSTATUS.OWN
            )
            .Select(slot => Tables.PromotionMaterialInfo.Get(materials[slot].Value, "Name").Value)
            .ToList();
        WantingText.Node.IsActive = !nothingWanted && wanted.Count > 0;
        if (WantingText.Node.IsActive)
            WantingText.SetText("{HeroPromotion_Wanting}", string.Join(", ", wanted));
    }

    void ShowNextGrade(HeroData hero)
    {
        var next = hero.PromotionGrade.Value + 1;
        NextPromotionGradeText.SetText("+{0}/{1}", next, hero.GetMaxHeroPromotionGradeByEvolveGrade());
        CurrentCombatPowerText.SetText(Util.toGN(hero.CombatPower.Value));
        var after = HeroData.GetCombatPower(
            hero.HeroIndex,
            hero.Level.Value,
            next,
            hero.AwakeningGrade.Value,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value,
            hero.Equipments,
            hero.SkillLevels,
            hero.Runes.Value.AsArray,
            hero.CostumeInfo.Value,
            hero.AddedByHeroCollectionSet
        );
        NextCombatPowerText.SetText(Util.toGN(after));
    }

    /// <summary>The gold that the step from a grade costs; grade 0 reads the first entry, the highest grade none.</summary>
    public static int PromoteCost(int grade)
    {
        var costs = Tables.HeroConfigInfo.GetArray("GoldCostWhenPromoteByPromotionGrade");
        return grade < costs.Count ? costs.GetValueByIndex(grade).AsInt : 0;
    }

    /// <summary>The gold that resetting a hero of a grade above 0 costs.</summary>
    public static int ResetCost(int grade) =>
        Tables.HeroConfigInfo.GetArray("GoldCostWhenPromotionResetByPromotionGrade").GetValueByIndex(grade - 1).AsInt;

    /// <summary>Presses the material icon of the slot, as a player would.</summary>
    public void TryClickPromotionMaterialSlot(int slot)
    {
        if (slot >= 0 && slot < PromotionMaterialIcons.Length)
            PromotionMaterialIcons[slot].Button.Press();
    }

    void OnClickPromote() =>
        DialogManager.Instance.CreateCostConfirmPopup(
            "{Promotion}",
            Util.FormatTranslationString("WouldYouLikeToProceedWith", Util.GetTs("Promotion")),
            _goldCost,
            CostType.Gold,
            OnConfirmPromote
        );

    void OnConfirmPromote()
    {
        if (_heroData is not { } hero)
        {
            DialogManager.Instance.CreateMessage("nw_USER_NotFoundHero");
            return;
        }
        if (!hero.IsAbleToPromote(false))
        {
            DialogManager.Instance.CreateMessage("nw_USER_NotFoundNextPromotionGrade");
            return;
        }
        Promote(hero.HeroId);
    }

    // A second yes while a request is out sends nothing. The reply is merged even when the tab was left meanwhile,
    // so that the trophies and gold that the world took are never missing from the account; only the show needs it.
    void Promote(string heroId)
    {
        if (sending)
            return;
        sending = true;
        HTTPNetworkManager
            .Instance.PromoteHero_AsObservable(heroId)
            .Finally(() => sending = false)
            .Watch(reply => OnPromoted(heroId, reply));
    }

    void OnPromoted(string heroId, JSONNode reply)
    {
        var shown = Node.IsLive;
        if (shown)
        {
            Screen.HeroModelPanel.SaveHeroStat();
            StartDelay();
        }
        MyAccountInfo.Instance.SetMyAccount(reply["ChangedData"], false);
        if (shown)
            Screen.HeroModelPanel.ProgressToChangeHeroStat();
        if (MyAccountInfo.Instance.GetHeroData(heroId) is { Protected.Value: false } promoted)
            promoted.SetToProtected();
    }

    void OnClickReset()
    {
        if (_heroData is not { } hero || hero.PromotionGrade.Value <= 0)
            return;
        var grade = hero.PromotionGrade.Value;
        var materials = HeroData.GetPromotionMaterialIndices(HeroData.GetPromotionInfoIndex(hero.HeroIndex, grade - 1));
        var heroId = hero.HeroId;
        DialogManager.Instance.CreatePopup(
            nameof(PromotionGradeResetConfirmPopup),
            "{PromotionGradeReset}",
            [hero, materials, ResetCost(grade), (Action)(() => Reset(heroId))],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    void Reset(string heroId)
    {
        if (sending)
            return;
        sending = true;
        HTTPNetworkManager
            .Instance.ResetHeroPromotion_AsObservable(heroId)
            .Finally(() => sending = false)
            .Watch(_ =>
            {
                if (Node.IsLive)
                    StartDelay();
            });
    }

    void StartDelay()
    {
        delay?.Stop();
        delay = StartRoutine(DelayUpdateUI());
    }

    /// <summary>Holds the tab still while the model block shows the new grade, then shows the selected hero.</summary>
    public IEnumerator<Wait> DelayUpdateUI()
    {
        _heroData = null;
        CostButton_.IsInteractable = false;
        BatchPutButton.IsInteractable = false;
        ResetPromotionGradeButton.IsInteractable = false;
        yield return Wait.Seconds(ConstVar.UPDATE_UI_DELAY_SECOND_WHEN_HERO_STAT_UP);
        delay = null;
        OnSelected(Screen.SelectedHeroData.Value);
    }
}
