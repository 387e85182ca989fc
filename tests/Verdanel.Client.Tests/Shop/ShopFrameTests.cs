using Verdanel.Client.Shop;

namespace Verdanel.Client.Tests.Shop;

/// <summary>The shops' frames end under their last row, or under the last whole row that their room holds.</summary>
public class ShopFrameTests
{
    [Theory]
    // Offers are 330 high, 16 apart, in a frame with 16 of padding top and bottom.
    [InlineData(1, 600, 1, 362)]
    [InlineData(2, 600, 2, 362)]
    [InlineData(3, 600, 2, 362)] // two rows, of which a room 600 high holds one whole
    [InlineData(4, 900, 2, 704)]
    [InlineData(5, 900, 2, 704)] // three rows, two whole in view
    [InlineData(0, 600, 2, 362)] // an empty tab keeps a row for its notice, two offers wide
    [InlineData(2, 300, 2, 300)] // a room lower than one row gives the frame all of it
    public void Package_shelf_ends_under_whole_rows(int offers, float room, int columns, float height)
    {
        Assert.Equal(columns, CashPackageShopPanel.ColumnsFor(offers));
        Assert.Equal(height, CashPackageShopPanel.ShelfHeight(offers, room), 0.01);
    }

    [Fact]
    public void Package_shelf_is_as_wide_as_its_columns()
    {
        var one = CashPackageShopPanel.ShelfWidth(1);
        var two = CashPackageShopPanel.ShelfWidth(2);
        Assert.Equal(CashPackageShopListItem.TileSize.X + Space.Medium, two - one, 0.01);
    }

    [Theory]
    // Cards are 190 high, 8 apart, seven to a row, with 24 of frame and padding above and below.
    [InlineData(7, 600, 238)]
    [InlineData(8, 600, 436)]
    [InlineData(21, 600, 436)] // three rows, of which two fit whole
    [InlineData(21, 700, 634)]
    [InlineData(0, 600, 238)]
    public void Costume_shop_frame_ends_under_whole_rows(int cards, float room, float height) =>
        Assert.Equal(height, CostumeShopPanel.FrameHeight(cards, room), 0.01);
}
