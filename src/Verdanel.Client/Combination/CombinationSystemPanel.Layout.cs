/*
 * Builds the combination screen's node tree and supplies its tab icons. The tree has three
 * columns: the tab list, a framed area where the recipe grid and the material catalogue share one
 * slot, and the product plate with its limit text and button. The out arguments fill the panel's
 * fields while the tree is built, so code that uses those fields must run after Layout. The tree
 * starts in the state for no choice: catalogue and product icon hidden, notice shown.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Combination;

partial class CombinationSystemPanel
{
    /// <summary>
    /// Takes the title bar and two large gaps off the 720 height, and caps the middle frame only. A
    /// change to the title bar's height carries through, but one to the gaps around the row has to
    /// be matched here.
    /// </summary>
    static readonly float MostHeight = 720 - TitleBarHeight - 2 * Space.Large;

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
                    // The frame ends under the tab's last row, up to the page's body at 720 high, past which the
                    // tab scrolls; the armory shows below a short tab.
                    Panel(
                            Stack(
                                    ScrollList(
                                            Grid(CombinationSystemItem.Size, Space.Small)
                                                .Pad(Space.Small)
                                                .Pooled(out Default_DisplayedLayout, ItemTemplate)
                                        )
                                        .As(out RecipeList),
                                    Make(out CombinationSystemShortcutCollectionPanel).Hidden()
                                )
                                .Grow()
                        )
                        .MaxHeight(MostHeight)
                        .Grow()
                        .AlignSelf(Anchor.Top),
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
                                MainButton(out SelectItemButton, "{CombinationSystem_Select}").Stretch()
                            )
                        )
                        // As tall as what it shows, from the list's top.
                        .Width(280)
                        .AlignSelf(Anchor.Top)
                )
                .Grow()
        );

    /// <summary>
    /// The order matters: BuildTabs picks an icon by the tab's enum number, so entry 0 belongs to
    /// the tab numbered 0. A tab numbered past the end gets a null icon, not an exception.
    /// </summary>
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
