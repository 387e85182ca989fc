/*
 * Checks how CustomText turns a source text into what is shown: keys in braces are translated,
 * then numbered places are filled from the parameters. The constructor adds a few rows to the
 * translation table, and the tests read Value or call translateText directly.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class TextTests : WidgetRig
{
    public TextTests()
    {
        var texts = JSONManager.GetSJObject(Tables.TranslationString.TableName, true);
        texts.AsObject.Update(
            JSON.Parse("""{A:x,Greeting:"Hello {Whom}",Whom:World,Loop:"{Loop}",Price:"{0} of {1}"}""")
        );
    }

    /// <summary>
    /// {Greeting} takes two rounds, first to "Hello {Whom}" and then to "Hello World". {Loop}
    /// yields itself, so translation has to stop there, and braces without a known key stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData("{A} and {A}", "x and x")]
    [InlineData("{Greeting}!", "Hello World!")]
    [InlineData("{Loop}", "{Loop}")]
    [InlineData("{Unknown} {} {0}", "{Unknown} {} {0}")]
    [InlineData(null, "")]
    public void Keys_are_translated_until_none_is_left(string? text, string expected) =>
        Assert.Equal(expected, CustomText.translateText(text));

    [Fact]
    public void Parameters_are_translated_unless_a_player_typed_them()
    {
        Place(Label(out CustomText text));

        // The first parameter is a key and becomes World. The literal one keeps its braces and its
        // tag as typed, and is not filled or translated again.
        text.SetText("{Price}", "{Whom}", Markup.Literal("{Whom} {0} <b>"));

        Assert.Equal("World of {Whom} {0} <b>", Markup.Plain(text.Value));
    }

    /// <summary>
    /// {Price} has two places but gets one parameter, so it is shown translated and unfilled. A
    /// lone brace cannot be filled either, and both cases are logged instead of thrown.
    /// </summary>
    [Theory]
    [InlineData("{Price}", "{0} of {1}")]
    [InlineData("Stray { brace {0}", "Stray { brace {0}")]
    public void A_text_that_does_not_fit_its_parameters_is_shown_as_it_is(string source, string expected)
    {
        Place(Label(out CustomText text));

        text.SetText(source, 1);

        Assert.Equal(expected, text.Value);
        Assert.Contains(Game.Logged, line => line.Message.Contains("does not fit"));
    }

    [Fact]
    public void The_source_text_outlasts_plain_writes_and_clearing()
    {
        Place(Label(out CustomText text, "{Price}"));
        text.Value = "other";
        text.SetText("");
        Assert.Equal("", text.Value);

        // Neither the plain write nor the empty SetText replaced the stored {Price}, so new
        // parameters bring it back.
        text.SetTextParams(2, 5);

        Assert.Equal("2 of 5", text.Value);
    }

    [Fact]
    public void A_text_takes_its_key_from_its_name_and_its_parameters_from_its_layout()
    {
        Place(Make(new CustomText { TextParams = ["3", "4"] }).Wire(out CustomText text).Named("{Price}"));

        Assert.Equal("3 of 4", text.Value);
    }
}
