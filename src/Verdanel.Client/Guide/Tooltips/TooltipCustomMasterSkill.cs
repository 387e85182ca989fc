namespace Verdanel.Client.Guide;

/// <summary>A master skill with a description that the screen that shows it supplies.</summary>
public sealed class TooltipCustomMasterSkill : TooltipParent
{
    public AtlasRawImage _skillIcon = null!;
    public CustomText _title = null!;
    public CustomText _desc = null!;
    public AtlasRawImage[] BuffIcons = [];
    public CustomText _target = null!;
    public ToggleImage _targetToggleImage = null!;

    // The most that the description reaches across; the frame ends under its longest line.
    const float WordsWidth = 356;

    public void Init(string masterSkillIndex, string description)
    {
        var skillIndex = Tables.MasterSkillInfo.GetSkillIndexByMasterSkillIndex(masterSkillIndex);
        var direction = Tables.SkillDirectionInfo.Get(Util.GetSkillDirectionIndex_BySkillAndCostume(skillIndex, ""));
        TextureAtlasManager.Instance.GetSkillImage(direction.Peek("Image"), _skillIcon, true);
        _title.Value = direction.Peek("Name").Value;
        _desc.SetText(description);
        FitLines(_desc, WordsWidth);
        TooltipSkill.ShowTarget(_target, _targetToggleImage, Tables.SkillInfo.Get(skillIndex));
        LoadBuffIcons(skillIndex, BuffIcons);
    }

    /// <summary>Each buff's own grade, without growth by level.</summary>
    public static void LoadBuffIcons(string skillIndex, AtlasRawImage[] buffIcons) =>
        TooltipSkill.LoadBuffIconsInTurn(
            skillIndex,
            buffIcons,
            switchParams => switchParams.Peek("Grade").AsFloat,
            MathF.Abs
        );

    protected override Node Layout() =>
        TooltipFrame(
            Row(
                Space.Small,
                // The skill's picture is a tile of its own, as on the skill bar, not set in a round frame.
                Stack(AtlasLayer().As(out _skillIcon)).Size(56).AlignSelf(Anchor.Top),
                Column(
                        4,
                        Heading(out _title, size: TextSize.Medium),
                        Row(6, TooltipSkill.TargetToggle(out _targetToggleImage), Caption(out _target)),
                        Row(4, Repeat(out BuffIcons, 4, _ => TooltipSkill.BuffIcon()))
                    )
                    .Grow()
            ),
            Label(out _desc, size: TextSize.Small).Wrapping()
        );
}
