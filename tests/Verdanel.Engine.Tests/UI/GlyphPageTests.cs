using System.Text;
using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

/// <summary>
/// The letters' texture keeps a few pages, whatever the texts shown so far, and each page says which font and size
/// began it, so that a page that stays behind is traced.
/// </summary>
public sealed class GlyphPageTests
{
    readonly GlyphAtlas atlas = new();
    readonly Glyph glyph = Font.SansBold.Find(new Rune('W'));
    float size = 200;

    /// <summary>Draws the glyph at new sizes until the atlas has begun a new page; the size that began it.</summary>
    float BeginPage(float outline = 0)
    {
        var pages = atlas.Pages.Count;
        while (true)
        {
            var drawn = size += 10;
            atlas.Find(glyph, drawn, outline, phase: 0);
            if (atlas.Pages.Count > pages)
                return drawn;
        }
    }

    [Fact]
    public void Each_page_is_named_by_its_number_and_the_font_size_and_outline_that_began_it()
    {
        var sizes = new[] { BeginPage(), BeginPage(), BeginPage(outline: 1.5f) };

        string Expected(int number) =>
            $"Glyphs, page {number}, begun for {glyph.Typeface} at {sizes[number - 1]:0.##} px";
        Assert.Equal([Expected(1), Expected(2), Expected(3) + " outlined 1.5"], atlas.Pages.Select(page => page.Name));
        // The font by its family and weight, as the machine names them, and not by its type.
        Assert.Matches(@"begun for \S.* 700 at", atlas.Pages[0].Name);
    }

    [Fact]
    public void Between_frames_the_oldest_pages_go_and_their_glyphs_are_drawn_anew_where_still_shown()
    {
        var first = BeginPage();
        var oldest = atlas.Pages[0];
        BeginPage();
        BeginPage();
        var generation = atlas.Generation;

        atlas.Trim();

        Assert.Equal(2, atlas.Pages.Count);
        Assert.DoesNotContain(oldest, atlas.Pages);
        Assert.True(oldest.IsFreed);
        Assert.NotEqual(generation, atlas.Generation);
        var again = atlas.Find(glyph, first, 0, phase: 0).Page;
        Assert.Contains(again, atlas.Pages);
        Assert.False(again.IsFreed);
    }

    [Fact]
    public void Glyphs_that_need_more_pages_at_once_keep_one_more_rather_than_drawing_anew_in_every_frame()
    {
        BeginPage();
        BeginPage();
        BeginPage();
        atlas.Trim();
        // The next frame's glyphs need a third page again at once.
        BeginPage();
        var generation = atlas.Generation;

        atlas.Trim();

        Assert.Equal(3, atlas.Pages.Count);
        Assert.Equal(generation, atlas.Generation);
        // Well after, a new page lets the oldest go again, down to the three now kept.
        for (var frame = 0; frame < 60; frame++)
            atlas.Trim();
        BeginPage();
        atlas.Trim();
        Assert.Equal(3, atlas.Pages.Count);
    }
}
