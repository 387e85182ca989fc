/*
 * Tests two scene helpers on nodes spawned in a fresh TestEngine: clearing a node's children
 * except for named ones, and fitting a picture into its parent.
 */
namespace Verdanel.Client.Tests.Core;

public sealed class SceneExtensionTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Clearing_a_node_spares_the_named_children()
    {
        var list = Node.Spawn("List");
        // Items stand on both sides of the header and two are neighbours, so a loop that skips a
        // child after a removal would be noticed.
        foreach (var name in new[] { "Item", "Item", "Header", "Item" })
            list.AddChild(name);

        list.DestroyAllChildren(["Header"]);

        Assert.Equal("Header", Assert.Single(list.Children).Name);
    }

    [Theory]
    [InlineData(100, 0, 0, 100, 50)]
    [InlineData(100, 0.1f, 0, 90, 45)]
    [InlineData(50, 0, 270, 50, 25)]
    public void A_wide_picture_fits_its_parent(
        float parentHeight,
        float padding,
        float angle,
        float width,
        float height
    )
    {
        var frame = Node.Spawn("Frame");
        frame.Box.Size = new(100, parentHeight);
        // The picture is twice as wide as high. A padding of 0.1 leaves 90 of 100, so 90 by 45.
        // Turned by 270 degrees, its width runs along the parent's height of 50, which gives 50 by
        // 25.
        var image = frame.AddChild("Picture").Add(new RawImage { Texture = new("Wide", 2, 1, new byte[8]) });
        image.Node.LocalAngles = new(0, 0, angle);

        Assert.Equal(new(width, height), image.SizeToParent(padding));
    }
}
