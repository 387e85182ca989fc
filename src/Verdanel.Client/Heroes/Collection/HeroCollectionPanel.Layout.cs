namespace Verdanel.Client.Heroes;

partial class HeroCollectionPanel
{
    protected override Node Layout() =>
        Column(
            Space.Small,
            Row(
                Space.Medium,
                Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Tiny })
                    .As(out FilterTabList)
                    .Grow(),
                Caption("{HeroCollection_Achieved}").Colored(Palette.Muted),
                Strong(out RewardCount).Colored(Palette.Highlight)
            ),
            // The columns spread across the frame, and the bar's room is shared at both sides while nothing scrolls,
            // so that the grid keeps one margin at either rim.
            ScrollList(
                    Grid(new Vector2(104, 140), Space.Small)
                        .Tweak<GridLayout>(grid => grid.Spreads = true)
                        .Pad(Space.Small)
                        .As(out ItemContainer)
                        .Pooled(out _customLayoutManager, TemplateOf<HeroCollectionItem>()),
                    centred: true
                )
                .As(out ItemScrollView)
                .Grow()
        );

    protected override void Assemble() =>
        TabIcon = [
            SpriteOf(Symbol.Star),
            SpriteOf(Symbol.Sword),
            SpriteOf(Symbol.Shield),
            SpriteOf(Symbol.Helmet),
            SpriteOf(Symbol.Orb),
        ];
}
