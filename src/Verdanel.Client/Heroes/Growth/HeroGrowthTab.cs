using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// A tab of the hero screen that raises one grade of the hero with materials and gold: the hero now and after, the
/// combat power before and after, the level it needs, its materials, and the button with its price. The reply is
/// merged here, between holding the model block's values and showing their change.
/// </summary>
public abstract class HeroGrowthTab<TCell> : Component
    where TCell : Component, IGrowthMaterialCell, new()
{
    protected const int MaterialSlots = 3;
    static readonly Color AfterColor = new(0.74f, 1f, 0.23f, 1f);

    public HeroIcon CurrentHeroIcon = null!;
    public HeroIcon NextHeroIcon = null!;
    public Node RightArrow = null!;
    public Node HeroIconLeftPosition = null!;
    public Node HeroIconCenterPosition = null!;
    public Node CombatPowerContainer = null!;
    public CustomText CombatPowerBeforeText = null!;
    public CustomText CombatPowerAfterText = null!;
    public Node RequireHeroConditionContainer = null!;
    public CustomText RequireHeroLevelText = null!;
    public ExtendButton GoToReinforceTabButton = null!;
    public Node RequirementMetMark = null!;
    public CustomText CurrentGradeText = null!;
    public CustomText NextGradeText = null!;

    /// <summary>Says, while the button cannot act, what it waits for.</summary>
    public CustomText LackingText = null!;

    /// <summary>Says why the power after growing is lower, when it is.</summary>
    public CustomText PowerDropNote = null!;

    protected TCell[] MaterialIcons = null!;
    protected TemplateAttacher CostButtonAttacher = null!;
    protected Node MaterialUIs = null!;
    protected CustomText MaxGradeText = null!;

    protected HeroData? _heroData;
    bool guard;
    bool sending;

    protected CostButton CostButton_ => CostButtonAttacher.Get<CostButton>();
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    protected abstract string ButtonTextKey { get; }
    protected abstract string GuideTag { get; }
    protected abstract string MaterialPopupName { get; }
    protected abstract string MaterialPopupTitle { get; }
    protected abstract RequestPath Path { get; }
    protected abstract ReactiveValue<JSONNode> Inventory { get; }

    protected abstract bool IsAtMax(HeroData hero);
    protected abstract int Cost(HeroData hero);

    /// <summary>The level that the hero needs, and whether it has it.</summary>
    protected abstract (int Level, bool Met) LevelNeeded(HeroData hero);

    /// <summary>The hero's evolve grade, awakening grade and level once it has grown.</summary>
    protected abstract (int EvolveGrade, int AwakeningGrade, int Level) Grown(HeroData hero);

    void ShowNext(HeroData hero)
    {
        var (evolveGrade, awakeningGrade, level) = Grown(hero);
        NextHeroIcon.Init(
            hero.HeroIndex,
            hero.CostumeId.Value,
            hero.CostumeIndex,
            evolveGrade,
            hero.TranscendenceGrade.Value,
            hero.PromotionGrade.Value,
            awakeningGrade,
            level,
            false,
            Array.ConvertAll(hero.Equipments, slot => slot.Value),
            Array.ConvertAll(hero.SkillLevels, slot => slot.Value),
            hero.Runes.Value.AsArray,
            heroIconType: HEROICON_TYPE.ONLY_ILE
        );
    }

    int CombatPowerAfter(HeroData hero)
    {
        var (evolveGrade, awakeningGrade, level) = Grown(hero);
        return HeroData.GetCombatPower(
            hero.HeroIndex,
            level,
            hero.PromotionGrade.Value,
            awakeningGrade,
            evolveGrade,
            hero.TranscendenceGrade.Value,
            hero.Equipments,
            hero.SkillLevels,
            hero.Runes.Value.AsArray,
            hero.CostumeInfo.Value,
            hero.AddedByHeroCollectionSet
        );
    }

    /// <summary>The material of each slot that the next grade takes.</summary>
    protected abstract IReadOnlyList<string> Materials(HeroData hero);

    protected abstract Dictionary<string, JSONNode> Owned();
    protected abstract bool IsOwned(TCell cell);
    protected abstract void Compare(TCell cell, Dictionary<string, JSONNode> owned);
    protected abstract void RememberSlot(int slot);

    /// <summary>What tells the hero now from the hero grown, under their portraits, where their faces alone do not.</summary>
    protected virtual (string Key, int Now, int Next)? GradeCaptions(HeroData hero) => null;

    /// <summary>Shows what stands in place of the rest at the highest grade.</summary>
    protected abstract void ShowMax(bool atMax);

    /// <summary>After the reply is merged: locks the hero, and shows the change until the success screen closes.</summary>
    protected abstract void Celebrate(HeroData hero, int combatPowerBefore, Action onClosed);

    /// <summary>A tab's page: the hero before and after, what stands in at the highest grade, and what growing takes.</summary>
    // The page's parts stand apart down its height, each in the middle, so that a page of two materials is not a
    // crowded top over a bare foot.
    protected Node TabPage(params ReadOnlySpan<Nodes> atHighestGrade) =>
        Column(
            Space.Medium,
            [
                Spacer(),
                HeroesRow(),
                .. atHighestGrade,
                CombatPowers().Align(Anchor.Center),
                Requirement().Align(Anchor.Center),
                Spacer(),
                MaterialBlock(),
                Spacer(),
                LackingLine(),
                ButtonRow(CostButtonPlace()).HaloFoot(),
            ]
        );

    // The portraits stand a caption's height above the row's middle, so that a caption under each fits the row.
    const float CaptionRoom = 28;

    protected Node HeroesRow() =>
        Stack(
                Gap(1).As(out HeroIconLeftPosition).At(Anchor.Center, -130, CaptionRoom / 2),
                Gap(1).As(out HeroIconCenterPosition).At(Anchor.Center, 0, CaptionRoom / 2),
                Make(out CurrentHeroIcon).Size(IconSize.Large).At(Anchor.Center, 0, CaptionRoom / 2),
                Icon(Symbol.Forward, 34).As(out RightArrow).At(Anchor.Center, 0, CaptionRoom / 2),
                Make(out NextHeroIcon).Size(IconSize.Large).At(Anchor.Center, 130, CaptionRoom / 2),
                Label(out CurrentGradeText).Centered().At(Anchor.Bottom, -130, 0).Hidden(),
                Label(out NextGradeText).Centered().Colored(AfterColor).At(Anchor.Bottom, 130, 0).Hidden()
            )
            .Height(IconSize.Large.Y + 8 + CaptionRoom);

    protected Node CombatPowers() =>
        Column(
                Space.Tiny,
                Row(
                        Space.Small,
                        Icon(Symbol.Swords, 22),
                        Strong(out CombatPowerBeforeText, size: TextSize.Large),
                        Icon(Symbol.Forward, 20),
                        Strong(out CombatPowerAfterText, size: TextSize.Large).Colored(AfterColor)
                    )
                    .Align(Anchor.Center),
                Caption(out PowerDropNote, "{HeroGrowth_PowerAtFirstLevel}", TextSize.Small).Centered().Hidden()
            )
            .As(out CombatPowerContainer);

    // What the button still lacks, on a line of its own just above it that keeps its room once nothing is lacking.
    protected Node LackingLine() =>
        Label(out LackingText, "", TextSize.Small).Centered().Colored(Palette.Bad).Height(TextSize.Small + 8);

    protected Node Requirement() =>
        Row(
                Space.Small,
                Icon(Symbol.Check, 26).As(out RequirementMetMark).Hidden(),
                Strong(out RequireHeroLevelText, size: TextSize.Medium),
                Gap(Space.Small),
                PlainButton(out GoToReinforceTabButton, "{HeroGrowth_LevelUp}")
            )
            .As(out RequireHeroConditionContainer);

    protected Node MaterialBlock() =>
        Column(
                Space.Small,
                Divider("{HeroGrowth_Materials}"),
                Row(Space.Medium, Repeat(out MaterialIcons, MaterialSlots, _ => Make<TCell>().Size(IconSize.Large)))
                    .Align(Anchor.Center)
            )
            .As(out MaterialUIs);

    protected Node CostButtonPlace()
    {
        var place = Attacher(
                out CostButtonAttacher,
                new Template<CostButton>(nameof(CostButton), () => Make(new CostButton { Caption = ButtonTextKey }))
            )
            .Size(260, 56)
            .Overlay(ButtonHalo().Named("UIFX_button").Hidden());
        // The highlight is a halo behind the button, so that its caption and price still read.
        CostButtonAttacher.IsAttachToFirstSibling = false;
        return place;
    }

    // The screen keeps its pages hidden until one is chosen; the page comes to life when first shown, so it must not
    // hide itself here, or its first showing would stay blank.
    protected override void OnCreated()
    {
        CostButton_.IsInteractable = false;
        CostButton_.SetGuideTag(GuideTag);
        foreach (var (slot, icon) in MaterialIcons.Index())
            icon.Button_.Clicked.Add(() => OnClickMaterial(slot)).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        guard = true;
        Inventory.Watch(_ => Refresh()).WhileEnabled(this);
        Screen
            .SelectedHeroData.Watch(hero =>
            {
                _heroData = hero;
                Refresh();
            })
            .WhileEnabled(this);
        guard = false;
        UpdateUI();
        CostButton_.Clicked.Add(OnClickGrow).WhileEnabled(this);
        GoToReinforceTabButton
            .Clicked.Add(() => Screen.TryClickTab(nameof(HeroManageType.Reinforce)))
            .WhileEnabled(this);
    }

    void Refresh()
    {
        if (!guard)
            UpdateUI();
    }

    public void UpdateUI()
    {
        if (_heroData is not { } hero)
            return;
        CurrentHeroIcon.Init(hero, HEROICON_TYPE.ONLY_ILE);
        var atMax = IsAtMax(hero);
        var materialsOwned = true;
        var (level, levelMet) = LevelNeeded(hero);
        if (atMax)
        {
            CurrentHeroIcon.Node.LocalPosition = HeroIconCenterPosition.LocalPosition;
            CostButton_.SetCost(0, CostType.Gold);
        }
        else
        {
            CurrentHeroIcon.Node.LocalPosition = HeroIconLeftPosition.LocalPosition;
            CostButton_.SetCost(Cost(hero), CostType.Gold);
            ShowNext(hero);
            RequireHeroLevelText.SetText("{RequireHeroLevel}", level);
            RequireHeroLevelText.Color = ConstUtil.GetTextColor(levelMet);
            RequirementMetMark.IsActive = levelMet;
            GoToReinforceTabButton.IsInteractable = !levelMet;
            GoToReinforceTabButton.SetActive(
                MenuConfigManager.Instance.CheckUnlockCondition("HeroManage_Reinforce", false)
            );
            var powerAfter = CombatPowerAfter(hero);
            CombatPowerBeforeText.SetText(Util.toGN(hero.CombatPower.Value));
            CombatPowerAfterText.SetText(Util.toGN(powerAfter));
            PowerDropNote.SetActive(powerAfter < hero.CombatPower.Value);
            var owned = Owned();
            var materials = Materials(hero);
            // A slot past the grade's list shows nothing, rather than what an earlier grade put in it.
            foreach (var (slot, icon) in MaterialIcons.Index())
                icon.SetActive(slot < materials.Count);
            foreach (var (slot, index) in materials.Index().Take(MaterialIcons.Length))
            {
                var icon = MaterialIcons[slot];
                icon.Show(index, 0);
                Compare(icon, owned);
                materialsOwned &= IsOwned(icon);
            }
        }
        ShowGradeCaptions(atMax ? null : GradeCaptions(hero));
        ShowMax(atMax);
        foreach (var node in (Node[])[RequireHeroConditionContainer, NextHeroIcon.Node, RightArrow, MaterialUIs])
            node.IsActive = !atMax;
        var able = !atMax && levelMet && materialsOwned;
        CostButton_.IsInteractable = able;
        LackingText.SetText(
            atMax || able ? ""
            : !levelMet ? Util.FormatTranslationString("HeroGrowth_LevelFirst", level)
            : "{HeroGrowth_MaterialMissing}"
        );
        if (CostButtonAttacher.Node.Find("UIFX_button") is { } effect)
            effect.IsActive = able;
    }

    void ShowGradeCaptions((string Key, int Now, int Next)? captions)
    {
        CurrentGradeText.SetActive(captions is not null);
        NextGradeText.SetActive(captions is not null);
        if (captions is not var (key, now, next))
            return;
        CurrentGradeText.SetText(key, now);
        NextGradeText.SetText(key, next);
    }

    public void TryClickMaterialSlot(int slot)
    {
        if (slot >= 0 && slot < MaterialIcons.Length)
            MaterialIcons[slot].Button_.Press();
    }

    void OnClickMaterial(int slot)
    {
        RememberSlot(slot);
        DialogManager.Instance.CreatePopup(
            MaterialPopupName,
            MaterialPopupTitle,
            [MaterialIcons[slot].Index],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, UpdateUI)
        );
    }

    void OnClickGrow()
    {
        if (_heroData is not { } hero || sending)
            return;
        DialogManager.Instance.CreateCostConfirmPopup(
            ButtonTextKey,
            Util.FormatTranslationString("WouldYouLikeToProceedWith", Util.GetTs(ButtonTextKey.Trim('{', '}'))),
            Cost(hero),
            CostType.Gold,
            () => Send(hero)
        );
    }

    // A second press while a request is out sends nothing. The reply is merged even when the tab has been left
    // meanwhile, so that what the world spent is never missing from the account; only the show needs the tab.
    void Send(HeroData hero)
    {
        if (sending)
            return;
        sending = true;
        var before = hero.CombatPower.Value;
        var heroId = hero.HeroId;
        HTTPNetworkManager
            .Instance.Request(Path, HttpVerb.Post, new JSONClass { ["HeroId"] = heroId }, true, true, false)
            .WithCommonErrors()
            .Finally(() => sending = false)
            .Watch(reply => OnGrown(heroId, before, reply));
    }

    void OnGrown(string heroId, int combatPowerBefore, JSONNode reply)
    {
        // Reaching the top grade takes this tab off the strip while the changes are merged, so whether to show the
        // change is decided by the tab as it was when the reply came.
        var shown = Node.IsLive;
        Screen.HeroModelPanel.SaveHeroStat();
        MyAccountInfo.Instance.SetMyAccount(reply["ChangedData"], false);
        if (MyAccountInfo.Instance.GetHeroData(heroId) is not { } hero)
            return;
        hero.SetToProtected();
        if (!shown)
            return;
        Celebrate(
            hero,
            combatPowerBefore,
            () =>
            {
                Screen.HeroModelPanel.ProgressToChangeHeroStat();
                UpdateUI();
            }
        );
    }
}
