/*
 * Shows a hero's passive skill in one line and opens its tooltip from either the picture or the
 * info button. SetData does all the binding: it finds the skill, chooses its direction row by
 * costume, works out the lock and level from the hero's evolve grade, and keeps what
 * ShowSkillTooltip needs later. There is no subscription to the hero here, so the owner must call
 * SetData again when the grade or costume changes.
 */
namespace Verdanel.Client.Heroes;

/// <summary>The line of a hero's passive skill: its picture, name and level, locked below the grade that teaches it.</summary>
public sealed class HeroPassiveSkillListItem : Component
{
    public AlphaCover AlphaCover_ = null!;
    public AtlasRawImage SkillIconImage = null!;
    public ExtendButton SkillIconButton = null!;
    public ExtendButton ShowTooltipButton = null!;
    public CustomText SkillNameText = null!;
    public CustomText SkillLevelText = null!;
    public CustomText PassiveSkillWarningText = null!;
    public Node MaxLevelImage = null!;
    public Node LockedImage = null!;

    /// <summary>
    /// Null until the first SetData; a press before then opens no tooltip.
    /// </summary>
    HeroData? _heroData;
    JSONNode _skillInfo = new JSONClass();
    JSONNode _skillDirectionInfo = new JSONClass();
    int _skillLevel;

    /// <summary>
    /// While the skill is locked this is the level it will have once learned, not zero.
    /// </summary>
    public int ShownLevel => _skillLevel;

    protected override void OnCreated()
    {
        ShowTooltipButton.Clicked.Add(OnClick).WhileAlive(this);
        SkillIconButton.Clicked.Add(OnClick).WhileAlive(this);
    }

    /// <summary>Leaves the line as it was for a hero without a passive skill.</summary>
    public void SetData(HeroData heroData)
    {
        _heroData = heroData;
        var skill = heroData.GetPassiveSkillInfo();
        // HeroSkillListPanel hides the line by the same Exists test, so the old contents are not
        // seen there.
        if (!skill.Exists)
            return;
        _skillInfo = skill;
        // Name and picture come from the direction row, which depends on the costume as well as
        // the skill.
        _skillDirectionInfo = Tables.SkillDirectionInfo.Get(
            Util.GetSkillDirectionIndex_BySkillAndCostume(skill["Index"].Value, heroData.CostumeIndex)
        );
        var learnedAt = HeroData.GetMinEvolveGradeToLearnPassiveSkill();
        // The grade that teaches the skill counts as unlocked. If that grade were 3, a hero of
        // grade 2 would be locked and one of grade 3 would not.
        var locked = heroData.EvolveGrade.Value < learnedAt;
        // A locked skill is previewed at the level it is learned with. With learning at grade 3, a
        // grade 2 hero looks up grade 3's level, and a grade 5 hero looks up grade 5's.
        _skillLevel = HeroData.GetPassiveSkillLevelsByEvolveGrade(locked ? learnedAt : heroData.EvolveGrade.Value);
        SkillNameText.SetText(_skillDirectionInfo["Name"].Value);
        SkillLevelText.SetText("{Lv./}", _skillLevel, HeroData.GetMaxPassiveSkillLevel());
        // The text is set even when unlocked; the lock test below decides whether it is seen.
        PassiveSkillWarningText.SetText("{EvolveGrade_For_PassiveSkill_Learning}", learnedAt);
        AlphaCover_.Visible = locked;
        LockedImage.SetActive(locked);
        PassiveSkillWarningText.SetActive(locked);
        MaxLevelImage.SetActive(heroData.IsMaxEvolveGrade());
        // Asked for at each binding, since this line keeps no record of the picture it holds, as
        // HeroSkillListItem does.
        TextureAtlasManager.Instance.GetSkillImage(_skillDirectionInfo["Image"], SkillIconImage, true);
    }

    public void ShowSkillTooltip()
    {
        if (_heroData is { } hero)
            HeroSkillListItem.ShowPassiveSkillTooltip(hero, _skillInfo["Index"].Value, _skillLevel);
    }

    public void OnClick() => ShowSkillTooltip();

    /// <summary>Whether the row says itself that the skill is passive, where no heading above says so.</summary>
    public bool Tagged { get; init; } = true;

    /// <summary>
    /// Cover, lock, crown and warning start hidden, and SetData switches them once the hero's grade
    /// is known.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Medal(
                        HeroSkillListItem.MedalSize,
                        Stack(
                            AtlasLayer().As(out SkillIconImage).Inset(0.08f),
                            AtlasLayer().With(out AlphaCover_).Named("AlphaCover").Fill().Hidden(),
                            Icon(Symbol.Lock, 26).As(out LockedImage).Hidden()
                        )
                    )
                    .AsButton()
                    .As(out SkillIconButton),
                Column(
                        Space.Tiny,
                        Row(
                            Space.Small,
                            Strong(out SkillNameText).Shrinking(),
                            Tagged ? Badge("{SkillPassive}", Palette.Violet) : Gap(0)
                        ),
                        Row(
                            Space.Small,
                            Caption(out SkillLevelText).Colored(Palette.Highlight),
                            Icon(Symbol.Crown, 18).As(out MaxLevelImage).Hidden()
                        ),
                        Caption(out PassiveSkillWarningText).Colored(Palette.Bad).Hidden()
                    )
                    .Grow(),
                IconButton(out ShowTooltipButton, Symbol.Info, size: 38)
            )
            .Pad(Space.Small)
            .Skinned(Skin.Band);
}
