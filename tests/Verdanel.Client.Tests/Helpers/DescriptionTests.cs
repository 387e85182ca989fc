/*
 * Checks how text templates are filled from table rows and how remaining time is worded. The
 * constructor supplies the one buff and the translations that the cases refer to, and Describe
 * builds a row around each template.
 */
namespace Verdanel.Client.Tests.Helpers;

public class DescriptionTests : TableTest
{
    public DescriptionTests()
    {
        Given("BuffInfo", "{burn:{Params:{Tick:{Rate:0.075}}}}");
        Given(
            "TranslationString_English",
            """{Time_DayHour:"{0}d {1}h", Time_MinSec:"{0}m {1}s", Time_Sec:"{0}s", Time_Under1Min:Soon}"""
        );
    }

    /// <summary>
    /// The grade addition grows by 0.05 for each level above the first: level 3 gives +10%, level 1
    /// gives nothing. Brackets are worked out after filling, so [25%+10%] becomes 35 %, while
    /// [0.25+] is no complete sum and stays. In the BuffInfo form, P#Buff reads the key burn from
    /// the row, and Params#Tick.Rate then finds 0.075 in that buff.
    /// </summary>
    [Theory]
    [InlineData("Deals {P#Damage%} damage", 5, "Deals 25% damage")]
    [InlineData("{P#Damage%}{P#AdditionalGradeBySkillLevel%}", 3, "25%+10%")]
    [InlineData("{P#Damage%}{P#AdditionalGradeBySkillLevel%}", 1, "25%")]
    [InlineData("[{P#Damage%}{P#AdditionalGradeBySkillLevel%}]", 3, "35 %")]
    [InlineData("[{P#Damage}+{P#AdditionalGradeBySkillLevel}]", 1, "[0.25+]")]
    [InlineData("{P#AdditionalCostBySkillLevel} {P#AdditionalCostBySkillLevel}", 2, "-.5 -.5")]
    [InlineData("{BuffInfo#P#Buff#Params#Tick.Rate%} {BuffInfo#P#Inner.Buff#Params#Tick.Rate}", 1, "7.5% 0.08")]
    [InlineData("An open { brace", 1, "An open { brace")]
    [InlineData("Three {P#Damage#Parts}", 1, "")]
    public void A_template_is_filled_from_its_row(string template, int skillLevel, string expected) =>
        Assert.Equal(expected, Describe(template, skillLevel));

    [Theory]
    [InlineData("{P#Healing}")]
    [InlineData("{BuffInfo#P#Inner.Buff.Deeper#Params#Tick.Rate}")]
    public void A_path_that_leads_nowhere_empties_the_text_and_is_logged(string template)
    {
        Assert.Equal("", Describe(template, 1));
        Engine.ExpectError($"Failed decode params data -> \"{template}\"");
    }

    /// <summary>
    /// A negative time counts as zero. Hiding seconds changes only the case below one minute here;
    /// 59m 59s keeps them.
    /// </summary>
    [Theory]
    [InlineData(86_400, false, "1d 0h")]
    [InlineData(3_599, true, "59m 59s")]
    [InlineData(30, true, "Soon")]
    [InlineData(-300, false, "0s")]
    public void A_countdown_shows_its_two_largest_units(int seconds, bool hideSeconds, string expected) =>
        Assert.Equal(expected, QBDateTime.GetLeftTimeString(TimeSpan.FromSeconds(seconds), hideSeconds));

    [Fact]
    public void A_translation_with_too_few_values_is_empty() => Assert.Equal("", Util.GetTs("Time_DayHour", 1));

    static string Describe(string template, int skillLevel)
    {
        var row = JSON.Parse(
            "{P:{Damage:0.25, AdditionalGradeBySkillLevel:0.05, AdditionalCostBySkillLevel:-0.5, Buff:burn, Inner:{Buff:burn}}}"
        );
        // Set through the indexer and not written into the JSON above, so the template's own
        // braces are not parsed as JSON.
        row["Description"] = template;
        return Util.DecodeDescription(row, "Description", skillLevel, null);
    }
}
