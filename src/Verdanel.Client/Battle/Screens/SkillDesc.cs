/*
 * Fills and shows the card of one skill, with a second card when the link table names another, and
 * closes it after a time. The public entry points all lead to PrivateSelectSkill, which fills the
 * cards, switches the node on and restarts the HideDesc routine. That routine is the one timer of
 * the card: a new selection, a click or a call without a skill stops it and starts it again with
 * another delay. The end of the battle switches the node off directly.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Battle;

/// <summary>The card of a skill that the player pressed or that a unit is using, and of the skill linked to it. It fades by itself.</summary>
public sealed partial class SkillDesc : Component
{
    public const float UsingSkillSeconds = 20;
    const float FadeSeconds = 0.4f;

    public SkillInfoTooltipContainer_ DefaultContainer = new();
    public SkillInfoTooltipContainer_ ExtraContainer = new();

    /// <summary>
    /// Null until a skill is first selected, which is how OnStarted tells an untouched card from
    /// one in use.
    /// </summary>
    string? _skillIndex;

    /// <summary>The widgets of one card.</summary>
    public sealed class SkillInfoTooltipContainer_
    {
        public Node Container = null!;
        public AtlasRawImage _skillImage = null!;
        public CustomText _level = null!;
        public CustomText _title = null!;
        public CustomText[] Descriptions = [];
        public AtlasRawImage[] BuffIcons = [];
        public CustomText _target = null!;
        public ToggleImage _targetToggleImage = null!;
        public CustomText _masterSkillStartTime = null!;

        /// <summary>
        /// Each text's parent is the row that also holds its icon, so a whole line can be handled
        /// through it.
        /// </summary>
        public List<Node> DescriptionLines => [.. Descriptions.Select(line => line.Node.Parent!)];
    }

    /// <summary>With no skill, it closes.</summary>
    public void SelectSkillBySkill(Skill? skill, float duration)
    {
        if (Node.IsLive)
            StopRoutine(nameof(HideDesc));
        if (skill is not null)
            PrivateSelectSkill(
                skill.SkillLevel,
                skill.JCsvSkill,
                skill.JCsvSkillDirection,
                duration,
                skill.Hero?.EvolveGrade ?? 0
            );
        else if (Node.IsLive)
            StartRoutine(HideDesc(0f), nameof(HideDesc));
    }

    public void SelectSkillByUsingSkill(Skill skill) => SelectSkillBySkill(skill, UsingSkillSeconds);

    /// <summary>For the banner of a skill in use, which knows its rows rather than a skill.</summary>
    public void SelectSkillByUsingSkill(
        JSONNode csvSkill,
        JSONNode csvSkillDirection,
        int skillLevel,
        Hero? attackHero
    ) => PrivateSelectSkill(skillLevel, csvSkill, csvSkillDirection, UsingSkillSeconds, attackHero?.EvolveGrade ?? 0);

    public void PrivateSelectSkill(
        int skillLevel,
        JSONNode csvSkill,
        JSONNode csvSkillDirection,
        float duration,
        int heroEvolveGrade
    )
    {
        // The skill already on show is not filled in again; only its time starts over.
        if (csvSkill["Index"].Value == _skillIndex && Node.IsLive)
        {
            RestartHide(duration);
            return;
        }
        _skillIndex = csvSkill["Index"].Value;
        var direction = csvSkillDirection["Index"].Value;
        Fill(DefaultContainer, direction, false, skillLevel, heroEvolveGrade);
        DefaultContainer.Container.IsActive = true;
        // The link is looked up by the direction's index, not the skill's. A linked skill that is
        // not active counts as passive, and Fill then takes its level from the unit's evolve
        // grade.
        var link = Tables.SkillTooltipLinkInfo.Get(direction);
        ExtraContainer.Container.IsActive = link.Exists;
        if (link.Exists)
            Fill(
                ExtraContainer,
                link["LinkSkillDirectionIndex"].Value,
                !link["IsActiveSkill"].AsBool,
                skillLevel,
                heroEvolveGrade
            );
        // The node is switched on before the layout pass and before the hide routine, which the
        // other methods here also start only on a live node.
        Node.IsActive = true;
        Node.Box.LayOutNow();
        RestartHide(duration);
    }

    /// <summary>
    /// The delay is unboxed as a float, so callers must pass exactly that type: 0f works, while a
    /// boxed int would throw. With 20 the card stays for 20 seconds, fades for 0.4 and is then
    /// switched off.
    /// </summary>
    public IEnumerator<Wait> HideDesc(object delay)
    {
        // Full opacity is restored at once, in case the previous routine was stopped in the middle
        // of its fade.
        Util.SetUIAlphaRecursively(Node, 1, 0);
        yield return Wait.Seconds((float)delay);
        Util.SetUIAlphaRecursively(Node, 0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Node.IsActive = false;
    }

    public void OnClick()
    {
        StopRoutine(nameof(HideDesc));
        if (Node.IsLive)
            StartRoutine(HideDesc(0f), nameof(HideDesc));
    }

    protected override void OnCreated()
    {
        DefaultContainer._title.SetText("");
        foreach (var line in DefaultContainer.Descriptions)
            line.SetText("");
        // The result may come at the very end of the battle, before a fade would be over.
        Battle_Panel_Result
            .ExitRequested.Watch(ended =>
            {
                if (ended)
                    Node.IsActive = false;
            })
            .WhileAlive(this);
    }

    protected override void OnStarted()
    {
        // A skill may have been selected before the start; the card then stays open.
        if (_skillIndex is null)
            Node.IsActive = false;
    }

    void RestartHide(float duration)
    {
        // Without this stop an earlier countdown would go on and close the card before its new
        // time is up.
        StopRoutine(nameof(HideDesc));
        StartRoutine(HideDesc(duration), nameof(HideDesc));
    }

    static void Fill(
        SkillInfoTooltipContainer_ card,
        string directionIndex,
        bool passive,
        int skillLevel,
        int evolveGrade
    )
    {
        var direction = Tables.SkillDirectionInfo.Get(directionIndex);
        var skillIndex = direction["SkillIndex"].Value;
        var row = Tables.SkillInfo.Get(skillIndex);
        var level = passive ? HeroData.GetPassiveSkillLevelsByEvolveGrade(evolveGrade) : skillLevel;
        var factors = row["SkillFactorIndicesForDesc"].Texts().ToList();
        // The excess is only reported; filling goes on with the lines the card has.
        if (factors.Count > card.Descriptions.Length)
            Log.Error($"The skill {skillIndex} has more lines than its card: {factors.Count}");
        card._title.SetText(direction["Name"].Value);
        card._target.SetText(TooltipSkill.GetBuffTargetName(Skill.GetValidTargetType(skillIndex, row)));
        TooltipSkill.LoadBuffIcons(card.BuffIcons, factors, level);
        // The toggle is on for a target outside the alliance and off for one within it.
        card._targetToggleImage.On = !MyEnum.TargetIsAlliance(
            Skill.GetTargetTypeByOrderTarget(row.Peek("OrderTargetForTooltip").Value)
        );
        TextureAtlasManager.Instance.GetSkillImage(direction["Image"], card._skillImage, true);
        card._level.SetText($"Lv.{level}");
        TooltipSkill.LoadDescriptions(card.DescriptionLines, card.Descriptions, factors, level, "", "");
        // A skill with no master-skill row gives 0, which hides the start-time line.
        var startTime = Tables.MasterSkillInfo.GetBySkillIndex(skillIndex)?["StartTime"].AsFloat ?? 0;
        card._masterSkillStartTime.SetActive(startTime > 0);
        if (startTime > 0)
            card._masterSkillStartTime.SetText("{MasterSkillInfo.TooltipStartTime}", startTime);
    }
}
