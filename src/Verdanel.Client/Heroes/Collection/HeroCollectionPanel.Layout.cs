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
            ScrollList(
                    Grid(new Vector2(104, 140), Space.Small)
                        .Pad(Space.Small)
                        .As(out ItemContainer)
                        .Pooled(out _customLayoutManager, TemplateOf<HeroCollectionItem>())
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
