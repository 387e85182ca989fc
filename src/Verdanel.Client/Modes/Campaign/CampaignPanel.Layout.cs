using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

partial class CampaignPanel
{
    // A land's map is the canvas; its picture reaches beyond it on every side, for wider and taller windows.
    static readonly Vector2 MapSize = new(1280, 720);
    static readonly Vector2 PictureSize = new(1680, 960);
    const float BackButtonRoom = 56;

    readonly ScrollView[] landScrolls = new ScrollView[ConstVar.MaxCampaignLandCount];
    readonly Node[] landBackgrounds = new Node[ConstVar.MaxCampaignLandCount];
    readonly Image[] landPictures = new Image[ConstVar.MaxCampaignLandCount];

    protected override Node Layout() =>
        Page(
            Stack(LandMap(0), LandMap(1)).Fill(),
            // The way back is the screen's own back button, at the bar's left.
            TitleBar(Spacer().Width(BackButtonRoom), Title("{Campaign_Title}")),
            Row(Space.Large, MapControls().Grow(), StagePanel().AboveMenuButton().Width(600).Stretch())
        );

    protected override void Assemble()
    {
        LandInfo = [.. landScrolls.Zip(landBackgrounds, (view, background) => new Container(view, background))];
        CampaignActIcon_ = [.. Node.GetAllBelow<CampaignActIcon>(includeInactive: true)];
    }

    Node LandMap(int slot) =>
        HorizontalScroll(
                Stack([
                        // The picture comes when the land is first shown: most players never see the second one.
                        Art(out landPictures[slot]).Size(PictureSize),
                        // The acts keep to the middle of the picture, where its islands are, however tall the window.
                        Stack([
                                .. ActPlaces[slot]
                                    .Select(
                                        (place, index) =>
                                            Make<CampaignActIcon>()
                                                .Named($"CampaignActIcon_{slot}_{index + 1}")
                                                .At(Anchor.TopLeft, place.X, -place.Y)
                                    ),
                            ])
                            .Size(MapSize),
                    ])
                    .Size(MapSize)
                    .Named($"Land{slot + 1}Map")
                    .Wire(out landBackgrounds[slot])
            )
            .Named($"Land{slot + 1}")
            .Wire(out landScrolls[slot])
            .Fill();

    // The land's name and its difficulties share one row, so that the acts' islands have the height below them.
    Node MapControls() =>
        Column(
            Space.Medium,
            Row(
                Space.Medium,
                Sign(
                        IconButton(Symbol.Left, OnClickPrevLand, 32).As(out PrevLandButton),
                        Title(out LandName, size: TextSize.Large).Colored(Palette.Text).Width(236).Centered(),
                        IconButton(Symbol.Right, OnClickNextLand, 32).As(out NextLandButton)
                    )
                    .Height(50),
                Stack(
                    Make(CampaignDifficulty_SelectList = new SelectList([.. DifficultyEntries()])),
                    // Hangs from the difficulty's lower edge, whose rewards it raises.
                    Badge(out HotTimeIconAttacher, "{Campaign_HotTime}", Palette.Red).At(Anchor.Bottom, 0, -14)
                )
            ),
            Spacer(),
            Make(out CampaignRewardsStatus_)
        );

    // The frame ends under the list's last whole row; the room left below it is the map's.
    Node StagePanel() =>
        Column(
            Space.None,
            OrnatePanel(
                    Row(
                        Space.Medium,
                        Caption(out ActNumberText).Colored(Palette.Gold).Bold(),
                        Spacer(),
                        Pill(Icon(Symbol.Star, 20), Strong(out ActStarText)),
                        SmallButton(out CampaignStoryButton, "{Campaign_Story}", OnClickStory, Symbol.Book),
                        BookScreens.HelpButton("Help_Campaign_Acts")
                    ),
                    Make(out CampaignGameListPanel).Grow(),
                    // With the stages rather than over the map, whose act signs stay within reach.
                    Make(out BackgroundPlayStatePanel_).As(out BackgroundPlayStatePanelAttacher).Hidden()
                )
                .Grow()
                .Stretch(),
            Gap(0).As(out stageFoot)
        );

    Node stageFoot = null!;

    static IEnumerable<SelectList.ListItemData> DifficultyEntries() =>
        EnumTable<CampaignDifficulty>.Members.Select(difficulty => new SelectList.ListItemData(
            $"{{Campaign_{difficulty}}}",
            SpriteOf(SymbolOf(difficulty))
        ));

    static Symbol SymbolOf(CampaignDifficulty difficulty) =>
        difficulty switch
        {
            CampaignDifficulty.Easy or CampaignDifficulty.Easy2 => Symbol.Sword,
            CampaignDifficulty.Intermediate or CampaignDifficulty.Intermediate2 => Symbol.Swords,
            CampaignDifficulty.Hard or CampaignDifficulty.Hard2 => Symbol.Shield,
            CampaignDifficulty.Nightmare => Symbol.Skull,
            _ => Symbol.Flame,
        };
}
