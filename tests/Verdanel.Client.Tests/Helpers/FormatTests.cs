/*
 * Checks the plain text helpers: grouped and signed numbers, percentages, line-break control,
 * tags, Korean particles, joined names and sums in brackets. Most cases are pairs in Texts,
 * compared by one theory. The bracket tests call Util.ReduceExpression on fixed texts and then on
 * random ones. No tables or account are set up.
 */
using CsCheck;

namespace Verdanel.Client.Tests.Helpers;

public class FormatTests
{
    public static TheoryData<string, string> Texts =>
        new()
        {
            { Util.toGN("-1234567"), "-1,234,567" },
            { Util.toGN("abc"), "abc" },
            { Util.toGN(1234, "Gold"), "1,234" },
            { Util.toGN(1234, "Hero"), "1234" },
            { Util.toGN(1804.4f), "1,804" },
            { Util.toGN(999.5), "1,000" },
            { Util.toGN(-0.2), "0" },
            // A count keeps to its name across a wrap; a count inside a word or after a letter is left be.
            {
                Util.KeepCountsWithNames("3 Hero Tickets, 2 Champion's Chronicles or 50,000 gold (2 days), v2 x"),
                "3\u00A0Hero Tickets, 2\u00A0Champion's Chronicles or 50,000\u00A0gold (2\u00A0days), v2 x"
            },
            { Util.KeepCountsWithNames("Floor 12"), "Floor 12" },
            // A thing's name keeps its words on one line, also when a plural follows it; a name inside a word is left be.
            {
                Util.KeepNamesWhole(
                    "the Star Stave, 3 Hero Summon Tickets or a Summon Ticket; Outstar Stave",
                    ["Star Stave", "Hero Summon Ticket", "Summon Ticket", "Gold"]
                ),
                "the Star\u00A0Stave, 3 Hero\u00A0Summon\u00A0Tickets or a Summon\u00A0Ticket; Outstar Stave"
            },
            { Util.toGN(2486.25, 2), "2,486.25" },
            { Util.toGN(2486.0, 2), "2,486" },
            { Util.intToIntString_Sign(0), "+0" },
            { Util.intToIntString_Sign(-1300), "-1,300" },
            { Util.GetSignedNumber(1234.4f), "+1,234" },
            { Util.doubleToIntString_Sign(2.5), "+3" },
            { Util.doubleToIntString_Sign(-0.2), "0" },
            { Util.doubleToDoubleString_Sign(-0.01), "+0.0" },
            { Util.GetSignedNumber(0), "+" },
            { Util.GetSignedNumber(-3f), "-3" },
            { Util.doubleUnderZeroToDoubleString_Percent(0.12345), "12.3%" },
            { Util.doubleUnderZeroToDoubleString_Percent(-0.0001), "0%" },
            { Util.doubleUnderZeroToDoubleString_Sign_Percent(-0.05), "-5.0%" },
            { Util.toExpPercent(0.99999f), "99.9%" },
            { Util.EquipmentStatToString(0.125, 2, true), "+12.5%" },
            { Util.EquipmentStatToString(0, 2, false), "+0%" },
            { Util.EquipmentStatToString(0, 0, true), "" },
            { TextFormat.Fill("{0} {1,5:0.0} {{{2}}}", 0.1 + 0.2, 0.25f, new JSONData("Wren")), "0.3   0.3 {Wren}" },
            { Util.WrapColorTag(Util.HexToColor("ff2f2b80"), "x"), "<color=#FF2F2B>x</color>" },
            { Util.StripHTML("<b>a</b> < b"), "a < b" },
            { Util.UrlEncode("/a b#é?c=d"), "/a%20b%23%C3%A9?c=d" },
            { Util.KoreanPostposition("사과", "을"), "사과를" },
            { Util.KoreanPostposition("책", "를"), "책을" },
            { Util.KoreanPostposition("책", "도"), "책" },
            { Util.KoreanPostposition("", "를"), "" },
            { Util.JoinByLanguage(SystemLanguage.English, ["Marrowby", "Veterana"]), "Marrowby, Veterana" },
            { Util.JoinByLanguage(SystemLanguage.Korean, ["Marrowby", "Veterana"]), "Marrowby, Veterana" },
            { Util.JoinByLanguage(SystemLanguage.Japanese, ["Marrowby", "Veterana"]), "Marrowby、Veterana" },
            { Util.JoinByLanguage(SystemLanguage.English, ["Marrowby"]), "Marrowby" },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Numbers_and_words_are_written_as_players_know_them(string actual, string expected) =>
        Assert.Equal(expected, actual);

    /// <summary>
    /// A percent sum is written with a space before its sign. Doubled signs are accepted, so 5--2
    /// is 7, and 2000000000*2 goes past the range of int without wrapping. A bracket that is empty,
    /// incomplete, worded or divides by zero comes back whole, brackets included.
    /// </summary>
    [Theory]
    [InlineData("[10+5] and [10%+5%]", "15 and 15 %")]
    [InlineData("[25%++10%] [+10] [1+-.5] [5--2]", "35 % 10 0.5 7")]
    [InlineData("[7/2] [(1 + 2)*3] [0.1+0.2] [2000000000*2]", "3.5 9 0.3 4000000000")]
    [InlineData(
        "[] [5+] [*5] [Rare] [Abs(1)] [1/0] [(1] [()] [.] [1.2.3]",
        "[] [5+] [*5] [Rare] [Abs(1)] [1/0] [(1] [()] [.] [1.2.3]"
    )]
    public void Brackets_are_worked_out_or_left_alone(string text, string expected) =>
        Assert.Equal(expected, Util.ReduceExpression(text, ""));

    /// <summary>
    /// A colour adds the Color and bold tags around the result; the empty colour in the other tests
    /// adds none.
    /// </summary>
    [Fact]
    public void A_worked_out_bracket_can_stand_out() =>
        Assert.Equal("<Color=#FFD800><b>15 %</b></Color>", Util.ReduceExpression("[10%+5%]", "FFD800"));

    /// <summary>
    /// Random strings of up to 12 of these characters reach malformed sums that the fixed cases
    /// miss. The 9 is listed twice, so it is drawn more often. The length check holds for any
    /// result or untouched bracket; the real demand is that no sample throws.
    /// </summary>
    [Fact]
    public void No_bracket_throws() =>
        Gen.String[Gen.Char["0199.+-*/() %"], 0, 12]
            .Sample(sum => Util.ReduceExpression($"[{sum}]", "").Length > 0, iter: 3000);
}
