using Verdanel.Client.Guide;

namespace Verdanel.Client.Heroes;

partial class CostumePanel
{
    public static readonly Template<CostumeHeroIcon> HeroIconTemplate = TemplateOf<CostumeHeroIcon>();
    public ScrollView HeroIconScrollView = null!;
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
    Node StatLine = null!;
    Node NoStatsCaption = null!;
    CurrencyIcon PriceTag = null!;

    static readonly float ListWidth = IconSize.Medium.X + 2 * Space.Large;
    const float DetailsWidth = 360;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Heroes),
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
                                .Stretch(),
                            Stack(
                                    Row(
                                            Space.Small,
                                            Title(out Name).Outlined(),
                                            Pill(Caption("{Costume_New}")).As(out NewNotice).Hidden()
                                        )
                                        .Dock(Anchor.Top),
                                    IconButton(out LeftArrowButton, Symbol.Left, size: 48).AlignSelf(Anchor.Left),
                                    IconButton(out RightArrowButton, Symbol.Right, size: 48).AlignSelf(Anchor.Right)
                                )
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
                                    Strong(out StatusText).Centered(),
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
}
