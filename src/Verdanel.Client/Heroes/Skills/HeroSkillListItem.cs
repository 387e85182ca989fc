/*
 * Shows one active skill of a hero, opens its tooltip, and plays the effect and rising texts of a
 * level-up. Init binds a hero and slot, looks up the skill's table rows and sets SkillLevel;
 * UpdateUI then draws from those stored rows. While the row is enabled, a change of SkillLevel
 * also runs UpdateUI, so the level can be moved without another Init. The reinforce button is only
 * shown or hidden here: its press is handled by the owner, as HeroSkillListPanel does.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// One active skill of a hero: name, main function, picture and level, with the way to reinforce it. The hero viewer
/// shows it without that way.
/// </summary>
public sealed class HeroSkillListItem : Component
{
    const float RiseSeconds = 1.4f;
    const float TextGapSeconds = 0.5f;
    /// <summary>
    /// Counted from the end of the gap, not from the text's start: a text lives about 0.5 + 1.3 =
    /// 1.8 seconds, so it stands still for some 0.4 seconds after its 1.4 second rise.
    /// </summary>
    const float TextLifeSeconds = 1.3f;
    static readonly Vector3 Rise = new(0, 55, 0);

    public CustomText SkillName = null!;
    public CustomText Level = null!;
    public Node MaxLevelImage = null!;
    public AtlasRawImage SkillIcon = null!;
    public Node LevelUpEffect = null!;
    public ExtendButton ReinforceSkillButton = null!;
    public ExtendButton ItemButton = null!;
    public Node RT_DescByLevelUpTextTemplate = null!;
    public CustomText MainFunction = null!;

    public static readonly Template<CustomText> DescByLevelUpTextTemplate = new(
        "DescByLevelUpText",
        () => Strong("", TextSize.Small).Colored(Palette.Good).Outlined().Centered().Width(220)
    );

    HeroData? _heroData;
    /// <summary>
    /// Holds the direction index of the picture last asked for, not a file name. It starts empty,
    /// so the first skill bound has its picture loaded.
    /// </summary>
    string _assetName = "";
    JSONNode _skillInfo = new JSONClass();
    JSONNode _skillDirectionInfo = new JSONClass();
    string _skillIndex = "";
    string _skillDirectionIndex = "";

    /// <summary>
    /// Read only in UpdateUI, so a change shows at the next redraw.
    /// </summary>
    public bool UseReinforceSkillButton { get; set; } = true;
    /// <summary>
    /// Counts from 0, while the guide tags count from 1.
    /// </summary>
    public int SlotIndex { get; private set; }
    public ReactiveValue<int> SkillLevel { get; } = new(1);

    public string SkillIndex => _skillIndex;

    /// <summary>The direction row whose picture is loaded; a costume that changes the row loads it again.</summary>
    public string LoadedIconIndex => _assetName;

    protected override void OnCreated() => ItemButton.Clicked.Add(OnClick).WhileAlive(this);

    protected override void OnEnabled()
    {
        // A row disabled in the middle of the effect comes back without it.
        LevelUpEffect.IsActive = false;
        // Slot 0 gets the tag Skill1Up. Init sets the tag again, because the slot may change while
        // the row stays enabled.
        ReinforceSkillButton.SetGuideTag($"Skill{SlotIndex + 1}Up");
        SkillLevel.Watch(_ => UpdateUI()).WhileEnabled(this);
    }

    public void Init(HeroData? heroData, int slotIndex)
    {
        (_heroData, SlotIndex) = (heroData, slotIndex);
        // Without a hero, or with no skill in the slot, the row hides itself. HeroSkillListPanel
        // then hides the gap above it too.
        if (heroData is null)
        {
            Node.IsActive = false;
            return;
        }
        _skillIndex = heroData.GetActiveSkillIndex(slotIndex);
        _skillDirectionIndex = Util.GetSkillDirectionIndex_BySkillAndCostume(_skillIndex, heroData.CostumeIndex);
        if (_skillIndex.Length == 0)
        {
            Node.IsActive = false;
            return;
        }
        Node.IsActive = true;
        ReinforceSkillButton.SetGuideTag($"Skill{slotIndex + 1}Up");
        // Both rows are looked up before the level is set, since a change of level can run
        // UpdateUI, which reads them.
        _skillInfo = Tables.SkillInfo.Get(_skillIndex);
        _skillDirectionInfo = Tables.SkillDirectionInfo.Get(_skillDirectionIndex);
        SkillLevel.Value = heroData.GetActiveSkillLevel(slotIndex);
        // Called outright because the skill, costume or hero may have changed while the level
        // stayed the same.
        UpdateUI();
    }

    public void UpdateUI()
    {
        // The watch on SkillLevel can call this before Init has given the row a hero.
        if (!IsRunning || _heroData is null)
            return;
        MainFunction.SetText(_skillInfo["SkillMainFunctionDesc"].Value);
        SkillName.SetText(_skillDirectionInfo["Name"].Value);
        // By the direction row, which a costume may change while the skill stays.
        if (_assetName != _skillDirectionIndex)
        {
            TextureAtlasManager.Instance.GetSkillImage(_skillDirectionInfo["Image"], SkillIcon, true);
            _assetName = _skillDirectionIndex;
        }
        var max = HeroData.GetMaxSkillLevel();
        Level.SetText("{Lv./}", SkillLevel.Value, max);
        // Crown and button exclude each other. If the maximum were 10, level 9 would show the
        // button, where it is allowed, and level 10 only the crown.
        MaxLevelImage.SetActive(SkillLevel.Value >= max);
        ReinforceSkillButton.SetActive(SkillLevel.Value < max && UseReinforceSkillButton);
    }

    public void ShowEffect()
    {
        // Switched off first, so that an effect still showing from the last level-up is switched
        // on afresh.
        LevelUpEffect.IsActive = false;
        LevelUpEffect.IsActive = true;
    }

    /// <summary>Raises a text for each of the skill's factors at the new level, half a second apart. Param: [skill, level].</summary>
    public void ShowLevelUpTextEffect(object?[] param) => StartRoutine(LevelUpTexts(param));

    IEnumerator<Wait> LevelUpTexts(object?[] param)
    {
        ShowEffect();
        // The level must be a boxed int, or the cast throws. The first entry is not read: the
        // factors come from the skill this row is bound to.
        var level = (int)param[1]!;
        // Each due time is added to the last one rather than to the present time, so late frames
        // do not add up. Starting at 10.0, the waits end at 10.5, 11.0 and 11.5.
        var due = Time.Seconds;
        foreach (var factor in _skillInfo["SkillFactorIndicesForDesc"].Childs)
        {
            var text = DescByLevelUpTextTemplate.Build();
            // The text hangs under the skill picture, beside the empty marker node whose local
            // position, plus Rise, is where it ends.
            SkillIcon.Node.AddChild(text.Node);
            text.SetText(
                Util.DecodeDescription(Tables.SkillFactorInfo.Get(factor.Value), "DescriptionBySkillLevelUp", level, "")
            );
            text.Node.IsActive = true;
            UITween.MoveToLocalPosition(text.Node, RT_DescByLevelUpTextTemplate.LocalPosition + Rise, RiseSeconds);
            due += TextGapSeconds;
            yield return Wait.UntilGameTime(due);
            // Reached only after the wait, so the next text appears while this one is still
            // rising.
            text.Node.DestroyAfter(TextLifeSeconds);
        }
    }

    public void OnClick()
    {
        if (_heroData is { } hero)
            ShowSkillTooltip(hero, _skillIndex, SkillLevel.Value, SlotIndex);
    }

    /// <summary>The skill's tooltip, with the next level's gain while there is one.</summary>
    public static void ShowSkillTooltip(HeroData heroData, string skillIndex, int skillLevel, int skillSlotIndex)
    {
        // The rates are looked up by slot, while the skill index and level shown are the caller's,
        // so all three must describe the same skill.
        var before = heroData.GetCombatPowerUpRateOfSkill(skillSlotIndex);
        // At the maximum, next is 0 and the rate after equals the rate before. Below it, a skill
        // at level 4 passes 5 and the rate it would have after the level-up.
        var (next, after) =
            heroData.GetActiveSkillLevel(skillSlotIndex) < HeroData.GetMaxSkillLevel()
                ? (skillLevel + 1, heroData.GetCombatPowerUpRateOfSkill_AfterSkillLevelUp(skillSlotIndex))
                : (0, before);
        Show(heroData, skillIndex, skillLevel, next, before, after);
    }

    /// <summary>A passive skill has no next level on its tooltip, so its rates are not shown.</summary>
    public static void ShowPassiveSkillTooltip(HeroData heroData, string skillIndex, int skillLevel) =>
        Show(heroData, skillIndex, skillLevel, 0, heroData.CombatPower.Value, heroData.CombatPower.Value);

    static void Show(HeroData hero, string skill, int level, int next, double before, double after)
    {
        // The tooltip is placed by the node last pressed, so without a press there is nothing to
        // attach it to and none is shown.
        if (Pointer.LastPressed is not { } trigger)
            return;
        TooltipManager.DisplayTooltipSkill(
            skill,
            Util.GetSkillDirectionIndex_BySkillAndCostume(skill, hero.CostumeIndex),
            level,
            next,
            before,
            after,
            hero.EvolveGrade.Value,
            trigger.Node,
            false
        );
    }

    /// <summary>The skill's round picture; the passive row takes the same, so that every row's texts start together.</summary>
    public const float MedalSize = 72;

    /// <summary>
    /// The picture's stack also holds the marker for the rising texts and the level-up effect. Both
    /// are untouchable, so that presses go to the medal, which is the tooltip button.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Medal(
                        MedalSize,
                        Stack(
                            AtlasLayer().As(out SkillIcon).Inset(0.08f),
                            Stack().As(out RT_DescByLevelUpTextTemplate).Untouchable(),
                            Stack(Glow(120), Rays(100)).As(out LevelUpEffect).Hidden().Untouchable()
                        )
                    )
                    .AsButton()
                    .As(out ItemButton),
                Column(
                        Space.Tiny,
                        Strong(out SkillName).Shrinking(),
                        Row(
                            Space.Small,
                            Caption(out Level).Colored(Palette.Highlight),
                            Icon(Symbol.Crown, 18).As(out MaxLevelImage).Hidden()
                        ),
                        Caption(out MainFunction).Colored(Palette.Muted).Wrapping()
                    )
                    .Grow(),
                SmallButton(out ReinforceSkillButton, "{SkillReinforceButton}", symbol: Symbol.Rise)
            )
            .Pad(Space.Small)
            .Skinned(Skin.Band);
}
