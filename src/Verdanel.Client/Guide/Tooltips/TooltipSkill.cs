using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>The parts of a skill's card that every card of skills shares: whom it aims at, its buffs and its lines.</summary>
public static class TooltipSkill
{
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
            _ => "",
        };

    /// <summary>Factor i fills icon i, with its grade where the buff has one.</summary>
    public static void LoadBuffIcons(AtlasRawImage[] buffIcons, List<string> skillFactorIndices, int skillLevel)
    {
        foreach (var icon in buffIcons)
            icon.Node.IsActive = false;
        var filled = false;
        for (var i = 0; i < skillFactorIndices.Count && i < buffIcons.Length; i++)
        {
            var factor = Tables.SkillFactorInfo.Get(skillFactorIndices[i]);
            if (factor.Peek("ActionIndex").Value != "Buff")
                continue;
            var buff = Tables.BuffInfo.Get(factor.Peek("ActionParams").Peek("BuffIndex").Value);
            if (buff.Peek("BuffIcon").Value is not { Length: > 0 } picture)
                continue;
            buffIcons[i].Show(TextureAtlasManager.KIND.BUFF, picture);
            ShowGrade(buffIcons[i].Node.FindDeep("Grade")?.Get<CustomText>(), buff.Peek("SwitchParams"), skillLevel);
            filled = true;
        }
        if (filled)
            foreach (var icon in buffIcons)
                icon.Node.IsActive = true;
    }

    public static void LoadDescriptions(
        IReadOnlyList<Node> objects,
        CustomText[] descriptions,
        List<string> skillFactorIndices,
        int skillLevel,
        string colorForDesc,
        string colorForChangableParam
    )
    {
        foreach (var line in objects)
            line.IsActive = false;
        for (var i = 0; i < skillFactorIndices.Count && i < objects.Count; i++)
        {
            objects[i].IsActive = true;
            descriptions[i]
                .SetText(
                    Skill.GetFactorDescription(skillFactorIndices[i], skillLevel, colorForDesc, colorForChangableParam)
                );
        }
    }

    static void ShowGrade(CustomText? text, JSONNode switchParams, int skillLevel)
    {
        if (text is null)
            return;
        var grade = switchParams.Peek("Grade").AsFloat;
        if (grade == 0)
        {
            text.SetActive(false);
            return;
        }
        var total = grade + switchParams.Peek("AdditionalGradeBySkillLevel").AsFloat * (skillLevel - 1);
        text.SetActive(true);
        text.SetText(Util.BuffGradeTextFormat(Math.Abs(total)));
    }
}
