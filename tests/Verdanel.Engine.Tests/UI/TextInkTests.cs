/*
 * Checks that a text's InkBounds, the space its lines really fill, follows the alignment, the
 * wrapping and an empty value, on one Text that is shown once and then changed in place.
 */
using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

public sealed class TextInkTests : UITest
{
    [Fact]
    public void The_ink_of_a_text_lies_where_its_alignment_puts_its_lines_in_its_rectangle()
    {
        var text = Show(Words("Mill").Size(300, 100).At(Anchor.TopLeft, 40, -30)).Require<Text>();
        var (box, width, line) = (text.Box.Bounds, text.PreferredSize.X, text.PreferredSize.Y);
        foreach (var align in Enum.GetValues<TextAlign>())
        {
            text.Align = align;
            // The corner, edge or middle of the ink that the alignment names is that of the rectangle.
            var (down, across) = Math.DivRem((int)align, 3);
            // An alignment's number counts the places row by row from the top left, with y
            // upwards: 5 gives down 1 and across 2, so the side is (1, 0.5), the middle of the
            // right edge.
            var side = new Vector2(across / 2f, 1 - down / 2f);
            var ink = text.InkBounds;
            Assert.Equal((width, line), (ink.Width, ink.Height));
            Assert.True(Vector2.Distance(box.PointAt(side), ink.PointAt(side)) < 0.01f, $"{align}: {ink} in {box}");
        }

        text.Value = "The mill by the river grinds the village's corn";
        text.Align = TextAlign.TopLeft;
        Assert.Equal(2, text.LineCount);
        Assert.InRange(text.InkBounds.Width, width, box.Width);
        Assert.Equal(box.Top, text.InkBounds.Top, 0.01f);
        Assert.Equal(2 * line, text.InkBounds.Height, 0.01f);

        text.Value = "";
        Assert.Equal(default, text.InkBounds);
    }
}
