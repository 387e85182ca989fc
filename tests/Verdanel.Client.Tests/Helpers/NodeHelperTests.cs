/*
 * Checks two layout helpers on real nodes: scrolling a horizontal list to an item, and reading the
 * colour of a picture under a point. Both work from the boxes, so sizes are set before the call.
 */
namespace Verdanel.Client.Tests.Helpers;

public sealed class NodeHelperTests : TableTest
{
    /// <summary>
    /// The list is 1000 wide in a window of 300, so its start may lie between 0 and -700. Item 4
    /// has its centre at 450 and moves by 150 - 450 = -300. Items 0 and 9 would need 100 and -800
    /// and stop at the limits.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, -300)]
    [InlineData(9, -700)]
    public void An_item_is_centred_as_far_as_the_lists_ends_allow(int item, float listStart)
    {
        var window = Node.Spawn("Window");
        window.Box.Size = new(300, 100);
        var list = window.AddChild(Row(0, Enumerable.Range(0, 10).Select(_ => Square()).ToArray()));

        Util.ScrollItemToCenterForHorizontalList(list, window, item);

        Assert.Equal(listStart, list.Box.Bounds.Left - window.Box.Bounds.Left, 0.01);
    }

    [Fact]
    public void The_colour_under_a_point_is_read_with_the_picture_upright()
    {
        var image = Node.Spawn("Picture").Add<Image>();
        // One pixel wide and two high: the first row of the data must answer at 0.9 of the height
        // and the second at 0.1.
        image.Sprite = new("Flag", new("Flag", 1, 2, [255, 0, 0, 255, 0, 0, 255, 255]));
        image.Box.Size = new(100, 100);

        Assert.Equal(
            new(1, 0, 0),
            Util.GetColorOnTextureFromClickedImage(image, image.Box.Bounds.PointAt(new(0.5f, 0.9f)))
        );
        Assert.Equal(
            new(0, 0, 1),
            Util.GetColorOnTextureFromClickedImage(image, image.Box.Bounds.PointAt(new(0.5f, 0.1f)))
        );
    }

    static Node Square()
    {
        var square = new Node();
        square.Box.Size = new(100, 100);
        return square;
    }
}
