using System.Text;
using CsCheck;
using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

public sealed class TextTests : IDisposable
{
    static readonly Vector4 White = Vector4.One;
    static readonly Vector4 Red = new(1, 0, 0, 1);
    static readonly Vector4 HalfGreen = new Vector4(0, 128, 0, 128) / 255;

    readonly TestEngine engine = new();
    readonly Painted painted = new();

    public void Dispose() => engine.Dispose();

    static float WidthOf(string words) => new Text { Value = words }.MeasureWidth();

    Text Show(string words, float width = 400, float height = 100) =>
        painted.Show(new Text { Value = words, Align = TextAlign.TopLeft }, width, height);

    [Theory]
    [InlineData("<B>a</b><COLOR=#ff0000>b</Color><color=#>c</color>", "abc")]
    [InlineData("<i>a</i> 1 < 2 > 0", "<i>a</i> 1 < 2 > 0")]
    [InlineData("<color=red>a</color>", "<color=red>a</color>")]
    [InlineData("<color=#12345>a<color=#GG0000>", "<color=#12345>a<color=#GG0000>")]
    [InlineData("</b>a<b>b<", "</b>ab<")]
    public void Only_well_formed_bold_and_colour_tags_are_read(string typed, string shown) =>
        Assert.Equal(shown, Markup.Plain(typed));

    [Fact]
    public void Colours_nest_and_an_empty_one_is_the_default()
    {
        Show("a<color=#FF0000>b<color=#00FF0080>c</color>d<color=#>e</color></color>f");

        Assert.Equal([White, Red, HalfGreen, Red, White, White], painted.Quads().Select(quad => quad[0].Color));
        Assert.True(WidthOf("<b>wide</b>") > WidthOf("wide"));
    }

    [Fact]
    public void What_a_player_typed_cannot_open_or_close_a_tag()
    {
        var typed = $"</color>{Markup.LiteralEnd}<b>x";

        Assert.Equal("</color><b>x!", Markup.Plain($"<color=#FF0000>{Markup.Literal(typed)}</color>!"));
    }

    [Theory]
    [InlineData("one two three", "one two", 2)]
    [InlineData("one two three", "one two three", 1)]
    [InlineData("one     two", "one ", 2)]
    [InlineData("one\n\ntwo\n", "one two", 4)]
    [InlineData("far-away", "away", 2)]
    [InlineData("nnnnnnn", "nnn", 3)]
    [InlineData("nn", "", 2)]
    public void Lines_break_between_words_and_within_one_only_when_they_must(string words, string room, int lines)
    {
        var text = Show(words, WidthOf(room));

        Assert.Equal(lines, text.LineCount);
        Assert.Equal(
            lines
                * new Text { Value = "x" }
                    .PreferredSize
                    .Y,
            text.MeasureHeight(WidthOf(room)),
            0.01
        );
    }

    [Theory]
    // A greedy break would leave "row." alone on the second line.
    [InlineData(
        "Put the sturdy in front and the frail behind. Most blows land on the first row.",
        "Put the sturdy in front and the frail behind. Most blows land on the first",
        "Put the sturdy in front and the frail|behind. Most blows land on the first row."
    )]
    [InlineData("one two three four five", "one two three four", "one two three|four five")]
    [InlineData("aaaa bb cc dd ee", "aaaa bb cc", "aaaa bb|cc dd ee")]
    // As many lines as it must have, and no more: words too long for the room still break as before.
    [InlineData("one two three", "one two three", "one two three")]
    [InlineData("nnnnnnn", "nnn", "nnn|nnn|n")]
    [InlineData("one\ntwo three four", "two three four", "one|two three four")]
    public void Balanced_lines_are_as_many_as_greedy_ones_but_even(string words, string room, string shown)
    {
        var paragraphs = new Paragraphs();
        paragraphs.Read(words, Font.Sans, readsTags: false);
        var limit = WidthOf(room) / new Text().FontSize;

        paragraphs.Break(limit);
        var greedy = (paragraphs.Lines.Length, paragraphs.Width);
        paragraphs.Break(limit, balanced: true);

        var letters = paragraphs.Letters.ToArray();
        var lines = paragraphs
            .Lines.ToArray()
            .Select(line => string.Concat(letters[line.Start..line.End].Select(letter => letter.Character)).Trim());
        Assert.Equal(shown, string.Join('|', lines));
        Assert.Equal(greedy.Length, paragraphs.Lines.Length);
        Assert.True(paragraphs.Width <= greedy.Width + Paragraphs.Slack);
    }

    [Theory]
    // A last line of one word takes the one before's last word, and the lines stay as wide as they can.
    [InlineData("one two three four five", "one two three four", "one two three|four five")]
    [InlineData("aa bb cc dd ee ff gg hh ii", "aa bb cc dd ee ff gg hh", "aa bb cc dd ee ff gg|hh ii")]
    // Each paragraph is looked at; one that is a word alone on its own line is left as it is.
    [InlineData("one two three four five\nsix", "one two three four", "one two three|four five|six")]
    // Where no narrower room of as many lines gives the word company, the lines break as they fall.
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one two three four", "one two three four", "one two three four")]
    public void A_last_line_is_never_a_word_alone_where_the_line_before_can_spare_one(
        string words,
        string room,
        string shown
    )
    {
        var paragraphs = new Paragraphs();
        paragraphs.Read(words, Font.Sans, readsTags: false);

        paragraphs.Break(WidthOf(room) / new Text().FontSize);

        var letters = paragraphs.Letters.ToArray();
        var lines = paragraphs
            .Lines.ToArray()
            .Select(line => string.Concat(letters[line.Start..line.End].Select(letter => letter.Character)).Trim());
        Assert.Equal(shown, string.Join('|', lines));
    }

    [Fact]
    public void It_shrinks_as_little_as_it_must_and_tells_when_that_is_not_enough()
    {
        var text = Show("Stillness", WidthOf("Stillness") * 0.76f);
        text.MinFontSize = 12;
        Assert.Equal((13.5f, 1, false), (text.ShownFontSize, text.LineCount, text.Overflows));

        text.Box.Size = new Vector2(30, 20);
        Assert.Equal((12, true), (text.ShownFontSize, text.Overflows));

        text.Value = "I";
        text.Box.Height = 30;
        Assert.Equal((18, false), (text.ShownFontSize, text.Overflows));
    }

    [Fact]
    public void A_line_too_long_for_its_room_ends_in_an_ellipsis_until_it_has_room()
    {
        var whole = WidthOf("Tempest Crown");
        var text = Show("<color=#FF0000>Tempest Crown</color>", WidthOf("Tempest\u2026") + 1, 30);
        (text.WordWrap, text.Ellipsis) = (false, true);

        var cut = painted.Quads();
        Assert.Equal((true, false), (text.IsCut, text.Overflows));
        // "Tempest" and the ellipsis, in the name's colour, the space before it dropped, all inside the room.
        Assert.Equal(8, cut.Length);
        Assert.All(cut, quad => Assert.Equal(Red, quad[0].Color));
        Assert.InRange(painted.Areas().Max(area => area.Right), 0, text.Box.Rect.Right + 1);
        Assert.Equal(whole, text.MeasureWidth(), 0.01);

        text.Box.Width = whole + 1;
        Assert.Equal((false, 12), (text.IsCut, painted.Quads().Length));

        // A text that may shrink shrinks first, and is cut only below its least size.
        text.MinFontSize = 12;
        text.Box.Width = whole * 12 / text.FontSize;
        Assert.Equal((false, 12f), (text.IsCut, text.ShownFontSize));
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 1)]
    [InlineData(TextAlign.Center, 0.5, 0.5)]
    [InlineData(TextAlign.BottomRight, 1, 0)]
    public void It_is_painted_where_it_is_aligned_in_every_window(TextAlign align, float across, float up)
    {
        var text = Show("H");
        text.Align = align;
        var expected = (text.Box.Size - text.PreferredSize) * new Vector2(across, up) + text.PreferredSize / 2;

        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080) })
        {
            Screen.Size = window;
            painted.Quads();
            var (area, uv) = (painted.Areas().Single(), painted.Uvs().Single());

            Assert.InRange(Vector2.Distance(expected, area.Center), 0, 2);
            // One pixel of the atlas lands on exactly one of the window.
            Assert.Equal(uv.Width * painted.List.Batches[0].Texture.Width, area.Width * Screen.PixelsPerUnit, 0.01);
            Assert.Equal(MathF.Round(area.X * Screen.PixelsPerUnit), area.X * Screen.PixelsPerUnit, 0.01);
        }
    }

    [Fact]
    public void A_click_at_any_caret_finds_it_again_and_never_splits_a_surrogate_pair()
    {
        var text = Show("one two \U0001F600x\nend", WidthOf("one two"));

        foreach (var index in Enumerable.Range(0, text.Value.Length + 1).Where(index => index != 9))
            Assert.Equal(index, text.IndexAt(text.CaretAt(index).Center));
        Assert.Equal(0, text.IndexAt(new Vector2(-999, 999)));
        Assert.Equal(text.Value.Length, text.IndexAt(new Vector2(999, -999)));
    }

    [Fact]
    public void A_font_knows_what_it_can_draw()
    {
        Assert.True(Font.Serif.CanDraw('★'));
        Assert.False(Font.Sans.CanDraw(new Rune(0x10FFFD)));
        Assert.False(Font.Sans.CanDraw('\uD800'));
    }

    [Fact]
    public void Any_string_is_drawn_somehow()
    {
        var text = Show(new string('w', 100_000));
        (text.MinFontSize, text.Outline) = (12, new TextOutline(Color.Black));
        Assert.Equal(200_000, painted.Quads().Length);

        var scraps = "<b>|</b>|<color=#|</color>|FF0000|>|\uD800|\uDC00|\n| |\0|語|a".Split('|');
        Gen.Int[0, scraps.Length - 1]
            .Select(i => scraps[i])
            .Array[0, 12]
            .Sample(
                pieces =>
                {
                    text.Value = string.Concat(pieces);
                    painted.Quads();
                    Assert.InRange(text.IndexAt(text.CaretAt(text.Value.Length / 2).Center), 0, text.Value.Length);
                },
                threads: 1
            );
    }

    [Fact]
    public void A_text_that_is_growing_draws_no_new_glyphs_until_it_rests()
    {
        var text = Show("Victory");
        var atStart = painted.Uvs();

        text.Node.LocalScale = new Vector3(1.5f);
        Assert.Equal(atStart, painted.Uvs());
        text.Node.LocalScale = new Vector3(2);
        Assert.Equal(atStart, painted.Uvs());
        Assert.NotEqual(atStart, painted.Uvs());
    }

    [Fact]
    public void A_text_outlives_the_atlas_that_others_have_filled()
    {
        Show("Stay");
        var flood = Show("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        painted.Quads();
        var firstPage = painted.List.Batches[0].Texture;

        for (flood.FontSize = 300; !firstPage.IsFreed && flood.FontSize < 330; flood.FontSize++)
            painted.Quads();

        Assert.True(firstPage.IsFreed);
        Assert.DoesNotContain(painted.List.Batches.ToArray(), batch => batch.Texture.IsFreed);
    }
}
