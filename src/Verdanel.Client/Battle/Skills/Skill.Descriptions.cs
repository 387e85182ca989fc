/*
 * Builds the text that describes a skill from its table rows. GetDescription joins the texts of
 * the factors listed for display, and GetFactorDescription makes each one from decoded words, an
 * optional grade note and colour tags. The tags nest, with the beneficial colour outermost.
 */
namespace Verdanel.Client.Battle;

// A skill in words.
partial class Skill
{
    const string BeneficialColor = "31ED2BFF";

    public static string GetDescription(string skillIndex, int skillLevel) =>
        string.Concat(
            Tables
                .SkillInfo.Get(skillIndex, "SkillFactorIndicesForDesc")
                .Texts()
                .Select(factor => GetFactorDescription(factor, skillLevel, "", ""))
        );

    /// <param name="colorForChangableParam">For the numbers that grow with the level.</param>
    public static string GetFactorDescription(
        string factorIndex,
        int skillLevel,
        string? colorForDesc,
        string? colorForChangableParam
    )
    {
        // A factor without a row gives an empty text, so the rest of the description still
        // appears.
        if (Tables.SkillFactorInfo.Get(factorIndex) is not { Exists: true } factor)
            return "";
        var words = Util.DecodeDescription(factor, "Description", skillLevel, colorForChangableParam);
        var text = InColor(colorForDesc, words + GradeNote(factor, skillLevel));
        return factor.Peek("Beneficial").AsBool ? InColor(BeneficialColor, text) : text;
    }

    static string InColor(string? color, string text) =>
        string.IsNullOrEmpty(color) ? text : $"<Color=#{color}>{text}</Color>";

    /// <summary>The grade of the factor's buff, and the most that grades add up to in its direction.</summary>
    static string GradeNote(JSONNode factor, int skillLevel)
    {
        var buff = Tables.BuffInfo.Get(BuffIndexOf(factor));
        var switchParams = buff.Peek("SwitchParams");
        if (
            ActionOf(factor) != MyEnum.SkillFactorActionType.Buff
            || buff.Peek("BuffIcon").Value == ""
            || !switchParams.ContainsKey("Grade")
        )
            return "";

        // The sign of the grade picks the bound and is then dropped from the text: grade -2 prints
        // 2 beside MinBuffSwitchGrade with its sign turned. Grade 0 prints nothing.
        var grade = Hero.BuffAuraData.GradeAt(switchParams, skillLevel);
        var bound = grade < 0 ? -ConstVar.MinBuffSwitchGrade : ConstVar.MaxBuffSwitchGrade;
        return grade == 0 ? "" : " " + Util.GetTs("SkillDescription_BuffGrade", Math.Abs(grade), bound);
    }
}
