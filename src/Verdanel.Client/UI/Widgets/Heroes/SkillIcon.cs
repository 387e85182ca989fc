/*
 * Shows a skill's image and main function, and answers a click on it. Init looks up the skill's
 * two table rows and keeps them, so that a later click can open the tooltip from them;
 * InitAsMasterSkill finds its skill first and then goes through Init. A handler given to
 * OverrideOnClick takes the place of the tooltip.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A hero's or a master's skill, with what it mainly does.</summary>
public class SkillIcon : Component
{
    public AtlasRawImage SkillImage = null!;
    public ExtendButton Button = null!;
    public CustomText MainFuncText = null!;
    public CustomText? LevelText;

    JSONNode skillInfo = JSONNode.Missing;
    JSONNode skillDirectionInfo = JSONNode.Missing;
    int skillLevel;
    bool unknownSkill;
    Action? onClick;

    public bool IsTooltip { get; set; } = true;
    public int HeroEvolveGrade { get; private set; }

    public void Init(string skillIndex, string skillDirectionIndex, int skillLevel, int heroEvolveGrade)
    {
        (unknownSkill, this.skillLevel, HeroEvolveGrade) = (false, skillLevel, heroEvolveGrade);
        skillInfo = Tables.SkillInfo.Get(skillIndex);
        skillDirectionInfo = Tables.SkillDirectionInfo.Get(skillDirectionIndex);
        MainFuncText.SetText(skillInfo["SkillMainFunctionDesc"].Value);
        LevelText?.SetText("");
        Button.SetGuideTag("si:" + skillIndex);
        SkillImage.IsEnabled = true;
        TextureAtlasManager.Instance.GetSkillImage(skillDirectionInfo["Image"], SkillImage, true);
    }

    public void InitAsMasterSkill(string masterSkillIndex)
    {
        var row = Tables.MasterSkillInfo.Get(masterSkillIndex);
        var (skillIndex, level) = (row["SkillIndex"].Value, row["Level"].AsInt);
        // Init blanks LevelText, so the level is written only after this call.
        Init(skillIndex, Util.GetSkillDirectionIndex_BySkillAndCostume(skillIndex, ""), level, 0);
        LevelText?.SetText("{Lv.}", level);
    }

    public void InitAsUnknownSkill()
    {
        // Rows from an earlier Init stay in place, and this flag keeps a click from opening their
        // tooltip. Init resets it.
        unknownSkill = true;
        MainFuncText.SetText("");
        Button.SetGuideTag("si:");
        SkillImage.IsEnabled = true;
        SkillImage.Show(TextureAtlasManager.KIND.SKILL, "unknownmasterskill");
    }

    /// <summary>
    /// The click handler, the guide tag and the unknown mark are left as they are.
    /// </summary>
    public void ClearUI()
    {
        (skillInfo, skillDirectionInfo, skillLevel) = (JSONNode.Missing, JSONNode.Missing, 0);
        (SkillImage.IsEnabled, SkillImage.Texture) = (false, null);
        MainFuncText.SetText("");
        LevelText?.SetText("");
    }

    /// <summary>
    /// Sets the button's state and the flag that OnClick tests together.
    /// </summary>
    public void EnableClickTooltip(bool enable) => Button.IsEnabled = IsTooltip = enable;

    /// <summary>
    /// Null takes the handler away, which brings the tooltip back; the button is switched on in
    /// either case.
    /// </summary>
    public void OverrideOnClick(Action? onClick)
    {
        this.onClick = onClick;
        EnableClickTooltip(true);
    }

    public JSONNode GetSkillDirection() => skillDirectionInfo;

    public int GetSkillLevel() => skillLevel;

    protected override Node Layout() =>
        IconTile(
            out Button,
            AtlasLayer().As(out SkillImage),
            CornerText(out LevelText, TextAlign.TopLeft).Colored(Palette.Highlight).HeavilyOutlined(),
            // On a small tile, what the skill does keeps inside it in smaller letters.
            Strong(out MainFuncText, size: TextSize.Small).Centered().Shrinking().Dock(Anchor.Bottom, -4)
        );

    protected override void OnCreated()
    {
        // Carries over an IsTooltip set before creation; setting the property later does not reach
        // the button, but EnableClickTooltip does.
        Button.IsEnabled = IsTooltip;
        Button.Clicked.Watch(_ => OnClick()).WhileAlive(this);
    }

    void OnClick()
    {
        // The handler is tested first, so it runs for an unknown skill too.
        if (onClick is not null)
            onClick();
        else if (IsTooltip && !unknownSkill)
            TooltipManager.DisplayTooltipSkill(
                skillInfo["Index"].Value,
                skillDirectionInfo["Index"].Value,
                skillLevel,
                0,
                0,
                0,
                HeroEvolveGrade,
                Node,
                false
            );
    }
}
