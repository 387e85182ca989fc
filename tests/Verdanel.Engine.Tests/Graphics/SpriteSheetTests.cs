using System.Text;
using System.Text.Json;

namespace Verdanel.Engine.Tests;

public sealed class SpriteSheetTests
{
    readonly Texture texture = Texture.Placeholder("Sheet");

    [Fact]
    public void Each_sprite_is_its_part_of_the_sheet_with_its_scale_and_border()
    {
        var sheet = new SpriteSheet(texture, Index("""{ "Symbols/Star": [16, 8, 32, 24, 2, 4, 0, 6, 2] }"""));

        var star = sheet.Find("symbols/STAR");

        Assert.NotNull(star);
        Assert.Same(texture, star.Texture);
        Assert.Equal(new Rect(16, 8, 32, 24), star.Pixels);
        Assert.Equal(new Rect(0.25f, 0.125f, 0.5f, 0.375f), star.Uv);
        Assert.Equal((new Border(4, 0, 6, 2), 2f), (star.Border, star.PixelsPerUnit));
        Assert.Equal(new Vector2(16, 12), star.Size);
        Assert.Null(sheet.Find("Symbols/Moon"));
    }

    [Theory]
    [InlineData("""{ "Out": [40, 0, 32, 8, 2, 0, 0, 0, 0] }""")]
    [InlineData("""{ "Below": [0, -1, 8, 8, 2, 0, 0, 0, 0] }""")]
    [InlineData("""{ "Empty": [0, 0, 0, 8, 2, 0, 0, 0, 0] }""")]
    [InlineData("""{ "Unscaled": [0, 0, 8, 8, 0, 0, 0, 0, 0] }""")]
    [InlineData("""{ "Short": [0, 0, 8, 8, 2] }""")]
    [InlineData("""[1, 2, 3]""")]
    public void An_index_that_does_not_fit_its_sheet_is_refused(string index) =>
        Assert.ThrowsAny<JsonException>(() => new SpriteSheet(texture, Index(index)));

    static byte[] Index(string json) => Encoding.UTF8.GetBytes(json);
}
