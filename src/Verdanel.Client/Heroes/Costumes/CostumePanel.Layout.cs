/*
 * Builds the wardrobe's page and fits the list of copies to the height it is given. Layout lays
 * two rows over each other, the turning model below and the list, captions and details above, and
 * fills the node fields through its out arguments, so those fields are usable only once it has
 * run. The other half of the class then writes texts into these nodes and shows or hides them for
 * the chosen costume. OnLateUpdate measures what Layout has placed and sets the height of the
 * list's frame from it.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Heroes;

partial class CostumePanel
{
    public static readonly Template<CostumeHeroIcon> HeroIconTemplate = TemplateOf<CostumeHeroIcon>();
    public ScrollView HeroIconScrollView = null!;
    /// <summary>
    /// The same column that HeroIconPool fills, kept as a plain node because its height is needed
    /// twice: to fit the frame here and to work out how far the list scrolls.
    /// </summary>
    public Node HeroIconContainer = null!;
    public CustomLayoutManager HeroIconPool = null!;
    public CustomText Name = null!;
    public CustomText StatDescName = null!;
    public CustomText StatDescCur = null!;
    public CustomText StatDescPlus = null!;
    public CustomText StatusText = null!;
    public CustomText TimeEventStateText = null!;
    public ExtendButton LeftArrowButton = null!;
    public ExtendButton RightArrowButton = null!;
    public ExtendButton CostumeListButton = null!;
    public ExtendButton PutOrBuyButton = null!;
    public ExtendButton QuickMenuButton = null!;
    public Node NewNotice = null!;
    public HeroRenderTexturePanel HeroRenderTexturePanel_ = null!;
    /// <summary>
    /// UpdateUI shows either this line or NoStatsCaption, never both, depending on whether the
    /// costume yields a stat name.
    /// </summary>
    Node StatLine = null!;
    Node StatusPill = null!;
    /// <summary>
    /// Lies inside StatusPill, so it can be seen only while the pill has words to show; UpdateUI
    /// turns it on for the costume being worn.
    /// </summary>
    Node WornMark = null!;
    CustomText LookText = null!;
    Node LooksFrame = null!;
    /// <summary>
    /// Stretched to the full height of the upper row, so its height tells how much room the list's
    /// frame may take.
    /// </summary>
    Node ModelRoom = null!;
    Node NoStatsCaption = null!;
    CurrencyIcon PriceTag = null!;

    // The items with the list's room round them, the panel's edges and the scroll bar's room beside them.
    static readonly float ListWidth = CostumeHeroIcon.ItemSize.X + 2 * Space.Small + 2 * 16 + ScrollBarWidth + 5;
    /// <summary>
    /// Layout takes this and ListWidth twice, for the spacers of the model's row and for the panels
    /// above them. The two rows must keep equal widths, gaps and padding, or the model slips out
    /// from between its arrows.
    /// </summary>
    const float DetailsWidth = 360;

    /// <summary>
    /// Nodes that start hidden stay so until UpdateUI finds a reason to show them, so a page
    /// without costumes offers no price, shortcut or sale text.
    /// </summary>
    protected override Node Layout() =>
        Page(
            Scenery(Painting.Wardrobe),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Costume_Title}")),
            Stack(
                    // The model lies beneath the lists, so that its picture takes no press meant for them.
                    Row(
                            Space.Large,
                            Spacer().Width(ListWidth),
                            Stack(Make(out HeroRenderTexturePanel_).Fill()).Grow().Stretch(),
                            Spacer().Width(DetailsWidth)
                        )
                        .Pad(Space.Large)
                        .Fill(),
                    Row(
                            Space.Large,
                            Panel(
                                    ScrollList(
                                            Column(Space.Small)
                                                .Pad(Space.Small)
                                                .As(out HeroIconContainer)
                                                .Pooled(out HeroIconPool, HeroIconTemplate)
                                        )
                                        .As(out HeroIconScrollView)
                                        .Grow()
                                )
                                .Width(ListWidth)
                                .As(out LooksFrame)
                                .AlignSelf(Anchor.Top),
                            Stack(
                                    Column(
                                            Space.Tiny,
                                            Row(
                                                Space.Small,
                                                Title(out Name).Outlined(),
                                                Pill(Caption("{Costume_New}")).As(out NewNotice).Hidden()
                                            ),
                                            Label(out LookText).Outlined()
                                        )
                                        .Dock(Anchor.Top),
                                    IconButton(out LeftArrowButton, Symbol.Left, size: 48).AlignSelf(Anchor.Left),
                                    IconButton(out RightArrowButton, Symbol.Right, size: 48).AlignSelf(Anchor.Right)
                                )
                                .As(out ModelRoom)
                                .Grow()
                                .Stretch(),
                            // As tall as what it holds, so that the painting shows below it.
                            OrnatePanel(
                                    Heading("{Costume_Stats}"),
                                    Well(
                                            Row(
                                                    Space.Medium,
                                                    Label(out StatDescName).Colored(Palette.Muted).Grow(),
                                                    Strong(out StatDescCur).Aligned(TextAlign.Right),
                                                    Strong(out StatDescPlus).Colored(Palette.Good)
                                                )
                                                .As(out StatLine),
                                            Caption("{Costume_NoStats}").Wrapping().As(out NoStatsCaption).Hidden()
                                        )
                                        .Stretch(),
                                    Label(out TimeEventStateText).Centered().Colored(Palette.Highlight).Hidden(),
                                    Pill(Icon(Symbol.Check, 20).As(out WornMark), Label(out StatusText))
                                        .As(out StatusPill)
                                        .AlignSelf(Anchor.Center),
                                    Divider(),
                                    PlainButton(out CostumeListButton, "{Costume_ListButton}").Stretch(),
                                    PlainButton(out QuickMenuButton, "{Costume_QuickMenu}").Stretch().Hidden(),
                                    Make(out PriceTag).AlignSelf(Anchor.Center).Hidden(),
                                    MainButton(out PutOrBuyButton, "{CostumePut}").Stretch()
                                )
                                .Width(DetailsWidth)
                                .AlignSelf(Anchor.Top)
                        )
                        .Pad(Space.Large)
                        .Fill()
                )
                .Grow()
        );

    // The copies' column ends under its last icon, or on the last whole one that the room holds.
    const float LooksChrome = 2 * 16 + 2 * Space.Small;
    /// <summary>
    /// One icon and the gap under it. A column of n icons takes n pitches less one gap, since
    /// nothing follows the last icon.
    /// </summary>
    static readonly float LooksPitch = IconSize.Medium.Y + Space.Small;

    /// <summary>
    /// Runs late in the frame and by measurement, because the frame depends on two heights: that of
    /// the icons and that of the room beside them.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // The frame's own height would be no measure here, as it is the value being set.
        var room = ModelRoom.Box.Size.Y;
        if (room <= 0)
            return;
        // Adding one gap before dividing makes up for the last icon having none. Supposing icons
        // of 100, gaps of 8 and a chrome of 48, a room of 500 gives 460 / 108, so 4 whole icons,
        // 424 high. At least one icon is kept, even in a room too low for it.
        var whole =
            MathF.Max(1, MathF.Floor((room - LooksChrome + Space.Small) / LooksPitch)) * LooksPitch - Space.Small;
        // The column's height includes its padding, which LooksChrome adds back, so it is taken
        // off first. With the same numbers, two icons make a column of 224, hence 208 and a frame
        // of 256; a long list stops at 424 + 48 = 472.
        var fitted = MathF.Min(HeroIconContainer.Box.Size.Y - 2 * Space.Small, whole) + LooksChrome;
        // Differences of up to half a unit are left alone, so that rounding does not set the
        // height anew in each frame.
        if (Math.Abs(LooksFrame.Box.Size.Y - fitted) > 0.5f)
            LooksFrame.Box.Height = fitted;
    }
}
