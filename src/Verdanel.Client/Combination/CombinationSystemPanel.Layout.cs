using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Combination;

partial class CombinationSystemPanel
{
    protected override Node Layout() =>
        Page(
            Scenery(Painting.Armory),
            TitleBar(BookScreens.BackButtonRoom(), Title("{CombinationSystem_Title}")),
            Row(
                    Space.Large,
                    Make(new TabList { VerticalTabButton = true, TabButtonDistance = Space.Tiny })
                        .As(out TabList_)
                        .Width(220)
                        .Stretch(),
                    Panel(
                            Stack(
                                    ScrollList(
                                            Grid(CombinationSystemItem.Size, Space.Small)
                                                .Pad(Space.Small)
                                                .Pooled(out Default_DisplayedLayout, ItemTemplate)
                                        )
                                        .Fill()
                                        .As(out RecipeList),
                                    Make(out CombinationSystemShortcutCollectionPanel).Fill().Hidden()
                                )
                                .Grow()
                        )
                        .Grow()
                        .Stretch(),
                    OrnatePanel(
                            Column(
                                    Space.Medium,
                                    Title("{CombinationSystem_Product}", TextSize.Large).Centered(),
                                    Stack(
                                            Make(out _SelectedPropertyIconAndName).Align(Anchor.Center).Hidden(),
                                            EmptyNotice("{CombinationSystem_PleaseSelectShort}", Symbol.Hammer)
                                                .As(out EmptyProduct)
                                        )
                                        .Height(200)
                                        .Stretch(),
                                    Caption(out CombinationUsageLimitText).Centered(),
                                    Spacer(),
                                    MainButton(out SelectItemButton, "{CombinationSystem_Select}").Stretch()
                                )
                                .Grow()
                        )
                        .AboveMenuButton()
                        .Width(280)
                        .Stretch()
                )
                .Grow()
        );

    protected override void Assemble() =>
        TabIcon = [
            SpriteOf(Symbol.Star),
            SpriteOf(Symbol.Chest),
            SpriteOf(Symbol.Helmet),
            SpriteOf(Symbol.Equipment),
            SpriteOf(Symbol.Diamond),
            SpriteOf(Symbol.Hammer),
        ];
}
