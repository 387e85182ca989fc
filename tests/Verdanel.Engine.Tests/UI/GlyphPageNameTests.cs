using System.Text;
using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

/// <summary>A page of the letters' texture says which font and size began it, so that a page that stays behind is traced.</summary>
public sealed class GlyphPageNameTests
{
    [Fact]
    public void Each_page_is_named_by_its_place_and_the_font_size_and_outline_that_began_it()
    {
        var atlas = new GlyphAtlas();
        var glyph = Font.SansBold.Find(new Rune('W'));
        var pages = new List<(Texture Page, float Size, float Outline)>();
        for (var size = 200f; pages.Count < 3; size += 10)
        {
            var outline = pages.Count == 2 ? 1.5f : 0;
            var page = atlas.Find(glyph, size, outline, phase: 0).Page;
            if (pages.Count == 0 || pages[^1].Page != page)
                pages.Add((page, size, outline));
        }

        foreach (var (number, (page, size, outline)) in pages.Index().Select(pair => (pair.Index + 1, pair.Item)))
        {
            var expected = $"Glyphs, page {number}, begun for {glyph.Typeface} at {size:0.##} px";
            Assert.Equal(outline > 0 ? $"{expected} outlined 1.5" : expected, page.Name);
        }
        // The font by its family and weight, as the machine names them, and not by its type.
        Assert.Matches(@"begun for \S.* 700 at", pages[0].Page.Name);
    }
}
