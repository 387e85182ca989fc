using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class CostumeShopPanel
{
    const int Columns = 7;
    const float GridPad = Space.Small;
    const float FramePad = 16;

    // How far a card's rim and shadow reach below its box, within the gap before the next row.
    const float CardShadow = 6;

    public Node Container = null!;
    public Template CostumeShopListItemTemplate = TemplateOf<CostumeShopListItem>();

    // The frame ends under the last of its cards, or under the last whole row that the room above the menu's button
    // holds, past which the cards scroll; the painting shows below it.
    Node GridFrame = null!;
    Node GridRoom = null!;
    float _laidRoom = -1;
    int _laidCards = -1;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Market),
            TitleBar(BookScreens.BackButtonRoom(), Title("{CostumeShop_Title}")),
            Column(
                    Space.Small,
                    Caption("{CostumeShop_Hint}").Outlined(),
                    Column(
                            Space.None,
                            Panel(
                                    ScrollList(
                                            Grid(CostumeShopListItem.CardSize, Space.Small)
                                                .Pad(GridPad)
                                                .Wire(out Container),
                                            // A row counts as whole with the cards' rims and shadows under it, so
                                            // that the view's foot cuts neither them nor the next row's top.
                                            new ScrollView { RowFoot = CardShadow }
                                        )
                                        .Grow()
                                )
                                .SeeThrough()
                                .As(out GridFrame)
                                .Grow()
                                .Stretch()
                        )
                        .As(out GridRoom)
                        .AboveMenuButton()
                        .Grow()
                )
                .Width(
                    Columns * CostumeShopListItem.CardSize.X
                        + (Columns + 1) * Space.Small
                        + 2 * Space.Medium
                        + 2 * FramePad
                        + ScrollBarWidth
                        + 5
                )
                .Pad(Space.Medium)
        );

    protected override void OnLateUpdate()
    {
        var room = GridRoom.Box.Size.Y;
        var cards = Container.Children.Count(card => card.IsActive);
        if (room <= 0 || (room == _laidRoom && cards == _laidCards))
            return;
        (_laidRoom, _laidCards) = (room, cards);
        GridFrame.Box.MaxSize = GridFrame.Box.MaxSize with { Y = FrameHeight(cards, room) };
    }

    /// <summary>
    /// The height of a frame that ends under the last row of so many cards, or under the last whole row that a room of
    /// this height holds, at least one.
    /// </summary>
    public static float FrameHeight(int cards, float room)
    {
        const float chrome = 2 * (FramePad + GridPad);
        var pitch = CostumeShopListItem.CardSize.Y + Space.Small;
        var rows = Math.Max(1, (cards + Columns - 1) / Columns);
        var fit = Math.Max(1, (int)MathF.Floor((room - chrome + Space.Small) / pitch));
        return MathF.Min(room, Math.Min(rows, fit) * pitch - Space.Small + chrome);
    }
}
