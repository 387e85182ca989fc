using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

/// <summary>Letters drawn for the first time go into a texture that every text draws from; what they change is their own text.</summary>
public sealed class GlyphChangeTests : UITest
{
    readonly DrawList list = new();

    [Fact]
    public void Letters_shown_for_the_first_time_redraw_only_their_own_text_and_not_all_that_the_letters_texture_holds()
    {
        var clock = Show(Words("Closes in 10").Size(300, 40));
        clock.LocalPosition = new(-450, 300, 0);
        var name = Show(Words("Peregrin").Size(300, 40));
        name.LocalPosition = new(450, -300, 0);
        ChangedArea();
        ChangedArea();

        // A size of letters drawn nowhere else puts new glyphs into the texture that both texts draw from.
        var text = clock.Get<Text>()!;
        (text.FontSize, text.Value) = (23.5f, "Closes in 09");
        var area = ChangedArea();
        Assert.True(area is { Width: > 0, Right: < 640 }, $"{area}");
    }

    Rect? ChangedArea()
    {
        engine.RunFrames();
        Canvas.PaintAll(list);
        PictureChanges.MustDraw(list);
        return PictureChanges.ChangedArea;
    }
}
