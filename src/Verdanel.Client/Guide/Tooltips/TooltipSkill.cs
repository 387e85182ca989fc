/*
 * Fills a skill's card from the game's tables, and offers its steps for targets, buffs and
 * descriptions as static methods. SetSkillBySkillIndex fills the main block, then the level-up
 * block, then a second block if the skill's direction has a linked one. Fill turns a direction
 * into its skill row, whose list of factors drives both the description lines and the buff icons.
 * Layout has to have assigned the widgets before any of this runs. Buff icons are laid out in one
 * of two ways: LoadBuffIcons keeps each under its factor's position, while LoadBuffIconsInTurn
 * packs them without gaps.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>
/// A hero's skill at a level: what each of its factors does, its buffs, whom it aims at, and, where a level-up is
/// offered, the next level and what it adds to the hero's power. A skill may bring a linked one, shown beneath it.
/// </summary>
public sealed partial class TooltipSkill : TooltipParent
{
    /// <summary>
    /// The holders exist from the start, but their widgets are assigned by Layout; a Container that
    /// is still null means that the block was not laid out.
    /// </summary>
    public SkillInfoTooltipContainer_ DefaultContainer = new();
    public SkillInfoTooltipContainer_ ExtraContainer = new();
    public LevelUpInfoContainer_ LevelUpInfoContainer = new();

    /// <summary>The widgets of one skill's block.</summary>
    public sealed class SkillInfoTooltipContainer_
    {
        public Node? Container;
        public AtlasRawImage _skillIcon = null!;
        public CustomText _skillLevel = null!;
        public CustomText _title = null!;
        public CustomText[] Descriptions = [];
        public AtlasRawImage[] BuffIcons = [];
        public CustomText _target = null!;
        public ToggleImage _targetToggleImage = null!;
        public Node _masterSkillContainer = null!;
        public CustomText _masterSkillStartTime = null!;

        /// <summary>
        /// The row around each text, found as the text's parent, so that hiding it hides the bullet
        /// too. Entry i belongs to Descriptions[i]; a text moved deeper in its row would break
        /// this.
        /// </summary>
        public List<Node> DescriptionObjects => [.. Descriptions.Select(line => line.Node.Parent!)];
    }

    public sealed class LevelUpInfoContainer_
    {
        public Node? Container;
        public CustomText _skillLevelAfter = null!;
        public CustomText _combatPowerBefore = null!;
        public CustomText _combatPowerAfter = null!;
    }

    /// <summary>
    /// The hero's evolve grade from the latest call, from which Fill works out the level of a
    /// passive skill.
    /// </summary>
    int heroEvolveGrade;

    /// <param name="colorForDesc">Hexadecimal RGBA for the factors' words, or "" for the usual colours.</param>
    /// <param name="nextSkillLevel">Below 1 when no level-up is offered.</param>
    /// <param name="combatPowerUpRateBefore">In percent.</param>
    public void SetSkillBySkillIndex(
        string skillIndex,
        string skillDirectionIndex,
        int skillLevel,
        int nextSkillLevel,
        int heroEvolveGrade,
        string colorForDesc,
        string colorForChangableParam,
        double combatPowerUpRateBefore,
        double combatPowerUpRateAfter
    )
    {
        // Has to be stored before the first Fill, which reads the field and not a parameter.
        this.heroEvolveGrade = heroEvolveGrade;
        DefaultContainer.Container?.SetActive(true);
        Fill(
            DefaultContainer,
            skillIndex,
            skillDirectionIndex,
            false,
            skillLevel,
            colorForDesc,
            colorForChangableParam
        );
        ShowLevelUp(nextSkillLevel, combatPowerUpRateBefore, combatPowerUpRateAfter);
        if (ExtraContainer.Container is not { } extra)
            return;
        // The link is looked up by direction and not by skill, so two directions of one skill can
        // differ in whether they bring a second block.
        var link = JSONManager.GetSJObject("SkillTooltipLinkInfo", true).Peek(skillDirectionIndex);
        // Set both ways, so that a card filled again for a skill without a link hides the block of
        // the one before.
        extra.IsActive = link.Exists;
        if (link.Exists)
            Fill(
                ExtraContainer,
                skillIndex,
                link.Peek("LinkSkillDirectionIndex").Value,
                !link.Peek("IsActiveSkill").AsBool,
                skillLevel,
                colorForDesc,
                colorForChangableParam
            );
    }

    /// <summary>
    /// A next level of 0 or less hides the whole block and leaves its texts as they were; 1 or more
    /// shows it and writes them all.
    /// </summary>
    void ShowLevelUp(int nextSkillLevel, double before, double after)
    {
        var block = LevelUpInfoContainer;
        if (nextSkillLevel < 1)
        {
            block.Container?.SetActive(false);
            return;
        }
        block.Container?.SetActive(true);
        block._skillLevelAfter.Value = $"Lv.{nextSkillLevel}";
        // The rates come in percent already, so only the sign is added and nothing is multiplied
        // by 100.
        block._combatPowerBefore.Value = TextFormat.Number(before, "F1") + "%";
        block._combatPowerAfter.Value = TextFormat.Number(after, "F1") + "%";
        // Equal rates leave only the first one on show. The comparison uses the rates as given,
        // before they are formatted.
        block._combatPowerAfter.SetActive(before != after);
    }

    /// <summary>The start time is that of the skill asked for, in the linked block too.</summary>
    void Fill(
        SkillInfoTooltipContainer_ block,
        string skillIndex,
        string directionIndex,
        bool passive,
        int skillLevel,
        string colorForDesc,
        string colorForChangableParam
    )
    {
        var direction = Tables.SkillDirectionInfo.Get(directionIndex);
        // The row comes from the direction's own skill, which for a linked block may be another
        // than skillIndex; skillIndex itself serves only the start time below.
        var row = Tables.SkillInfo.Get(direction.Peek("SkillIndex").Value);
        TextureAtlasManager.Instance.GetSkillImage(direction.Peek("Image"), block._skillIcon, true);
        block._title.Value = direction.Peek("Name").Value;
        var factors = row.Peek("SkillFactorIndicesForDesc").Texts().ToList();
        // A passive skill has no level of its own here: its level follows the hero's evolve grade,
        // and the skillLevel passed in is ignored.
        var level = passive ? HeroData.GetPassiveSkillLevelsByEvolveGrade(heroEvolveGrade) : skillLevel;
        block._skillLevel.Value = $"Lv.{level}";
        LoadDescriptions(
            block.DescriptionObjects,
            block.Descriptions,
            factors,
            level,
            colorForDesc,
            colorForChangableParam
        );
        LoadBuffIcons(block.BuffIcons, factors, level);
        ShowTarget(block._target, block._targetToggleImage, row);
        // A skill without a master row counts as starting at 0, which hides the time.
        var startTime = Tables.MasterSkillInfo.GetBySkillIndex(skillIndex)?.Peek("StartTime").AsFloat ?? 0;
        block._masterSkillStartTime.SetActive(startTime > 0);
        if (startTime > 0)
            block._masterSkillStartTime.SetText("{MasterSkillInfo.TooltipStartTime}", startTime);
        // The row is hidden as well as its text, since it also holds the hourglass.
        block._masterSkillContainer.IsActive = startTime > 0;
    }

    /// <summary>Whom the skill aims at; the toggle is on for a skill aimed at the other side.</summary>
    public static void ShowTarget(CustomText target, ToggleImage toggle, JSONNode skillRow)
    {
        // Both the name and the toggle come from this one type, so they cannot disagree about the
        // side.
        var type = Skill.GetTargetTypeByOrderTarget(skillRow.Peek("OrderTargetForTooltip").Value);
        target.SetText(GetBuffTargetName(type));
        toggle.On = !TargetIsAlliance(type);
    }

    /// <summary>
    /// Gives a text key in braces, which SetText turns into words. Several types share a key, and
    /// the last arm gives a type that is not listed the key for a single target, so a new type
    /// needs its own arm to read otherwise.
    /// </summary>
    public static string GetBuffTargetName(TargetType skillTargetType) =>
        skillTargetType switch
        {
            TargetType.TARGET_M => "{BuffTarget_Me}",
            TargetType.TARGET_ME => "{BuffTarget_Around}",
            TargetType.TARGET_ML or TargetType.TARGET_CL => "{BuffTarget_Beside}",
            TargetType.TARGET_MP => "{BuffTarget_Behind}",
            TargetType.TARGET_ENEMY or TargetType.TARGET_OUR or TargetType.TARGET_C => "{BuffTarget_One}",
            TargetType.TARGET_EL or TargetType.TARGET_OL => "{BuffTarget_Line}",
            TargetType.TARGET_EP or TargetType.TARGET_OP => "{BuffTarget_Penentrate}",
            TargetType.TARGET_EE or TargetType.TARGET_OE => "{BuffTarget_Explosive}",
            TargetType.ALL_ENEMY or TargetType.ALL_OUR or TargetType.TARGET_C_ALL_OUR => "{BuffTarget_AllTeam}",
            TargetType.TARGET_OV => "{BuffTarget_Vacant}",
            _ => "{BuffTarget_One}",
        };

    /// <summary>
    /// Factor i fills icon i, with its grade where the buff has one. Once any is filled, the slots of the other
    /// factors show empty, so that each buff stays under its factor.
    /// </summary>
    public static void LoadBuffIcons(AtlasRawImage[] buffIcons, List<string> skillFactorIndices, int skillLevel)
    {
        // Everything is switched off first, so that icons filled before for another skill keep
        // neither picture nor grade.
        foreach (var icon in buffIcons)
        {
            icon.Node.IsActive = false;
            icon.IsEnabled = false;
            if (GradeOf(icon) is { } grade)
                grade.IsEnabled = false;
        }
        var filled = false;
        for (var i = 0; i < skillFactorIndices.Count && i < buffIcons.Length; i++)
        {
            // A factor without a buff leaves its slot unfilled but still uses up its position: if
            // only the second factor has a buff, icon 1 is filled and icon 0 is not.
            if (BuffOf(skillFactorIndices[i]) is not { } buff)
                continue;
            var icon = buffIcons[i];
            icon.Node.IsActive = icon.IsEnabled = true;
            ShowBuff(icon, buff);
            var grade = GradeOf(icon);
            if (grade is not null)
                grade.IsEnabled = true;
            var switchParams = buff.Peek("SwitchParams");
            // The grade grows with each level above the first: 2 with 0.5 a level is 2 + 0.5 * 2 =
            // 3 at level 3. A base of 0 means no grade and stays 0 at every level, whatever the
            // addition.
            var value = switchParams.Peek("Grade").AsFloat;
            if (value != 0)
                value += switchParams.Peek("AdditionalGradeBySkillLevel").AsFloat * (skillLevel - 1);
            // The sign is dropped here, so a grade of -3 is shown as 3.
            ShowGrade(grade, value, Math.Abs);
            filled = true;
        }
        // Activates the nodes of unfilled slots too, while their images stay disabled, so they
        // take up room without a picture. With no buff at all, every node stays inactive.
        if (filled)
            foreach (var icon in buffIcons)
                icon.Node.IsActive = true;
    }

    /// <summary>The buffs that a skill puts on in battle, one icon after another, their grades with their signs.</summary>
    public static void LoadBuffIconsForInGame(string skillIndex, AtlasRawImage[] buffIcons, int skillLevel) =>
        LoadBuffIconsInTurn(
            skillIndex,
            buffIcons,
            switchParams =>
                switchParams.Peek("Grade").AsFloat
                + switchParams.Peek("AdditionalGradeBySkillLevel").AsFloat * (skillLevel - 1),
            grade => grade
        );

    /// <summary>The buffs of a skill, one icon after another, each with the grade that it is given.</summary>
    public static void LoadBuffIconsInTurn(
        string skillIndex,
        AtlasRawImage[] buffIcons,
        Func<JSONNode, float> gradeOf,
        Func<float, float> shown
    )
    {
        foreach (var icon in buffIcons)
            icon.Node.IsActive = false;
        // The next free icon, which advances only when a factor has a buff: if only the second and
        // third factors have one, they take icons 0 and 1.
        var next = 0;
        foreach (var factor in Tables.SkillInfo.Get(skillIndex).Peek("SkillFactorIndicesForDesc").Texts())
        {
            // Buffs beyond the number of icons are left out.
            if (next == buffIcons.Length)
                break;
            if (BuffOf(factor) is not { } buff)
                continue;
            var icon = buffIcons[next++];
            icon.Node.IsActive = icon.IsEnabled = true;
            ShowBuff(icon, buff);
            var switchParams = buff.Peek("SwitchParams");
            var grade = GradeOf(icon);
            // gradeOf is asked only when the buff states a grade; otherwise the text is hidden, so
            // no grade of an earlier buff remains.
            if (switchParams.ContainsKey("Grade"))
                ShowGrade(grade, gradeOf(switchParams), shown);
            else
                grade?.SetActive(false);
        }
    }

    /// <summary>The buff that a factor puts on, if it is one that has an icon.</summary>
    static JSONNode? BuffOf(string factorIndex)
    {
        // Null stands for a factor whose action is not a buff, and also for a buff with no icon
        // named; callers skip both alike.
        var factor = Tables.SkillFactorInfo.Get(factorIndex);
        if (factor.Peek("ActionIndex").Value != "Buff")
            return null;
        var buff = Tables.BuffInfo.Get(factor.Peek("ActionParams").Peek("BuffIndex").Value);
        return buff.Peek("BuffIcon").Value.Length > 0 ? buff : null;
    }

    static void ShowBuff(AtlasRawImage icon, JSONNode buff) =>
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.BUFF, buff.Peek("BuffIcon").Value, icon, true);

    /// <summary>
    /// Finds the text by its node's name, which BuffIcon gives it, so the two names have to match.
    /// An icon made without one gives null, and the callers then show the picture alone.
    /// </summary>
    static CustomText? GradeOf(AtlasRawImage icon) => icon.Node.FindDeep("Grade")?.Get<CustomText>();

    /// <summary>
    /// Whether the text shows is decided on the grade itself, before shown changes it; a grade of 0
    /// hides it.
    /// </summary>
    static void ShowGrade(CustomText? text, float grade, Func<float, float> shown)
    {
        if (text is null)
            return;
        text.SetActive(grade != 0);
        if (grade != 0)
            text.SetText(Util.BuffGradeTextFormat(shown(grade)));
    }

    /// <summary>
    /// Line i takes factor i, and factors beyond the last line are dropped: with four lines, a
    /// fifth factor is not shown. Only the rows are counted, so descriptions has to be at least as
    /// long and in the same order.
    /// </summary>
    public static void LoadDescriptions(
        IReadOnlyList<Node> descriptionObjects,
        CustomText[] descriptions,
        List<string> skillFactorIndices,
        int skillLevel,
        string colorForDesc,
        string colorForChangableParam
    )
    {
        // Hides the lines that this skill may not need: two factors after a skill with four would
        // otherwise leave two old lines standing.
        foreach (var line in descriptionObjects)
            line.IsActive = false;
        for (var i = 0; i < skillFactorIndices.Count && i < descriptionObjects.Count; i++)
        {
            descriptionObjects[i].IsActive = true;
            descriptions[i]
                .SetText(
                    Skill.GetFactorDescription(skillFactorIndices[i], skillLevel, colorForDesc, colorForChangableParam)
                );
        }
    }
}
