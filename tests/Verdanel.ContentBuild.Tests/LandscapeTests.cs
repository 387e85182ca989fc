/*
 * Tests landscape painting from the outside: a recipe is written into a temporary content folder,
 * the content is built, and the picture found in the download folder is decoded and its pixels
 * read. Paint lays one layer over a white sky, so IsPainted can tell a painted spot from the
 * backdrop by colour alone. The recipes use a scale of 0.25, which is why sheet coordinates are
 * divided by 4 to reach a pixel.
 */
using SkiaSharp;
using Verdanel.ContentBuild.Landscapes;

namespace Verdanel.ContentBuild.Tests;

public sealed class LandscapeTests : IDisposable
{
    const string WhiteSky = """sky: [{ y: 0, color: "#FFFFFF" }]""";

    readonly Workshop content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Every_kind_of_thing_is_painted_where_it_is_placed() =>
        Assert.All(
            Things.Kinds.Keys,
            kind =>
            {
                // The first area surrounds the spot (300, 400) where the thing stands; the second
                // lies far to its right and must stay white, so a kind that floods the sheet fails
                // too.
                using var picture = Paint($"standing: {{ things: [{{ kind: {kind}, at: [300, 400, 2] }}] }}");
                Assert.True(IsPainted(picture, SKRect.Create(280, 360, 40, 50)));
                Assert.False(IsPainted(picture, SKRect.Create(700, 0, 500, 700)));
            }
        );

    [Fact]
    public void The_nearer_thing_hides_the_farther_whatever_their_order()
    {
        using var picture = Paint(
            """
            standing: { things: [{ kind: rock, at: [600, 410, 12], color: "#FF0000" }, { kind: rock, at: [600, 400, 12], color: "#0000FF" }] }
            """
        );

        // Red has the larger y, 410 against 400, and so is the nearer one although it is listed
        // first; painting in list order would leave blue on top. Sheet point (560, 370) is pixel
        // (190, 122) here.
        Assert.True(picture.GetPixel((560 + 200) / 4, (370 + 120) / 4) is { Red: > 200, Blue: < 60 });
    }

    [Fact]
    public void Woods_leave_clearings_free()
    {
        using var picture = Paint(
            """
            standing: { horizon: 300, things: [{ kind: bird, at: [600, 400, 0], clearing: [200, 200] }], woods: [{ kind: mixed, oval: [600, 400, 400, 20], count: 200 }] }
            """
        );

        Assert.True(IsPainted(picture, SKRect.Create(300, 380, 60, 20)));
        Assert.False(IsPainted(picture, SKRect.Create(460, 300, 280, 200)));
    }

    [Fact]
    public void A_recipe_may_paint_a_sheet_of_its_own_shape()
    {
        content.With(
            "landscapes/Tall.yaml",
            $"scale: 0.25\nair: '#FFFFFF'\nsheet: [0, 0, 400, 800]\nlayers:\n- {WhiteSky}"
        );
        using var picture = SKBitmap.Decode(Path.Combine(content.Build().DownloadFolder, "tall"));

        Assert.Equal((100, 200), (picture.Width, picture.Height));
    }

    [Theory]
    [InlineData("swamp: {}", "'swamp' is no kind of layer")]
    [InlineData("standing: { things: [{ kind: igloo, at: [1, 1, 1] }] }", "'igloo' is none of tree, pine")]
    [InlineData("haze: { y: 1, height: 1, thick: 1 }", "'thick' is none of")]
    [InlineData("vignette: dark", "expected a colour")]
    [InlineData("river: [[1, 1, 1]]", "at least two points")]
    public void A_mistake_in_a_layer_is_reported_at_its_line(string layer, string message)
    {
        var mistake = Assert.Throws<ContentException>(() => Paint(layer)).Message;

        Assert.Contains("landscapes/View.yaml:5", mistake);
        Assert.Contains(message, mistake);
    }

    SKBitmap Paint(string layer)
    {
        content.With("landscapes/View.yaml", $"scale: 0.25\nair: '#FFFFFF'\nlayers:\n- {WhiteSky}\n- {layer}");
        return SKBitmap.Decode(Path.Combine(content.Build().DownloadFolder, "view"));
    }

    static bool IsPainted(SKBitmap picture, SKRect area)
    {
        // Moves the area from sheet coordinates, which may be negative, to ones counted from the
        // picture's top left corner.
        area.Offset(-Landscape.UsualSheet.Left, -Landscape.UsualSheet.Top);
        // One pixel with blue below 220 is enough, since the white backdrop has 255.
        return Enumerable
            .Range((int)area.Left / 4, (int)area.Width / 4)
            .SelectMany(x =>
                Enumerable.Range((int)area.Top / 4, (int)area.Height / 4).Select(y => picture.GetPixel(x, y))
            )
            .Any(pixel => pixel.Blue < 220);
    }
}
