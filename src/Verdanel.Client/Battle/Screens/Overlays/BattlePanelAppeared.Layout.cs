/*
 * Builds the overlay's node tree and hands its parts to the fields that the rest of the class
 * drives. Layout calls a builder for each of the four compound pieces: the stage name, the boss
 * title and the two versus screens. A builder returns its node and, on the way, packs the texts,
 * icons and portraits inside it into the record that the show methods read, so those records exist
 * only once Layout has run. The four pieces begin hidden; the show methods fill them and switch
 * them on.
 */
using Verdanel.Client.Guild;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Battle;

partial class BattlePanelAppeared
{
    /// <summary>
    /// Height of both letterbox bars, one docked at the top and one at the bottom; VisibleLine
    /// switches them as a pair.
    /// </summary>
    const float LineHeight = 64;

    /// <summary>
    /// The bars, titles and versus screens hang under _appearanceUIObject, while the black screen,
    /// the input blocker and the waiting band are its siblings. Hiding that one node would leave
    /// the black screen up; SetActive switches the root node as well, which takes everything down
    /// together.
    /// </summary>
    protected override Node Layout() =>
        Stack(
            Stack(
                    Swatch(Palette.Ink).Height(LineHeight).Dock(Anchor.Top).As(out _topLine).Hidden(),
                    Swatch(Palette.Ink).Height(LineHeight).Dock(Anchor.Bottom).As(out _bottomLine).Hidden(),
                    StageName(),
                    BossTitle(),
                    Band(Icon(Symbol.Warning, 40), Fanfare("{Battle_Warning}", TextSize.Huge).Colored(Palette.Bad))
                        .As(out _warningObject)
                        .At(Anchor.Center, 0, 80)
                        .Hidden(),
                    Fanfare("{Battle_Rush}").As(out _uifxRushObject).At(Anchor.Center).Hidden(),
                    Fanfare("{Battle_Fight}").As(out _uifxBattleObject).At(Anchor.Center).Hidden(),
                    RandomArenaVersus(),
                    ArenaVersusScreen(),
                    PlainButton(out _skipButton, "{Battle_SkipIntro}", OnClickAppearedSkipButton)
                        .At(Anchor.BottomRight, Space.Large)
                        .Hidden()
                )
                .As(out _appearanceUIObject)
                .Fill(),
            Swatch(Color.Black).Wire(out _blackScreen).Fill().Hidden(),
            Swatch(Color.Clear).Touchable().As(out BlockInputImage).Fill().Hidden(),
            Band(Strong("{PvpSynchronizing}"), Strong(out PvpForceReadyLeftTime).Colored(Palette.Highlight))
                .As(out PvpSynchronizingContainer)
                .At(Anchor.Center)
                .Hidden()
        );

    /// <summary>
    /// The out variables are set while the column is being built, so the record can be made only
    /// after it. ShowCampaignName later reaches both texts through that record.
    /// </summary>
    Node StageName()
    {
        var display = Column(
                Space.Tiny,
                Title(out CustomText name, "", TextSize.Huge),
                Strong(out CustomText wave, "", TextSize.Large).Colored(Palette.Highlight)
            )
            // The wave stands under the middle of the name, as one title in two lines.
            .Align(Anchor.Center)
            .At(Anchor.Center, 0, 150)
            .Hidden();
        // The record takes the whole column as its object, so one fade or switch covers both
        // lines.
        _campaignName = new(display, name, wave);
        return display;
    }

    Node BossTitle()
    {
        // Find looks up the name given to the ribbon here. The two strings must stay the same,
        // since the null-forgiving mark on the lookup would let a failed search pass into the
        // record unnoticed.
        var display = Stack(Ribbon(Title(out CustomText name, "", TextSize.Huge)).Named("Back"))
            .At(Anchor.Center)
            .Hidden();
        _bossName = new(display, name, display.Find("Back")!);
        return display;
    }

    // The random arena's challenge on its painting, each half washed in its side's colour: the two strongest of each
    // side stand on the window's foot, and each player's plate hangs in the upper corner of its own half, over the sky.
    Node RandomArenaVersus()
    {
        // With two portraits a side, the player's stand at 110 and 280 from the left and the
        // enemy's at 110 and 280 from the right. A portrait is 330 wide and the step is 170, so
        // neighbours overlap by 160. OnStarted reads these places as the ends of the slide. The
        // player's plate gets an empty gap where the enemy's has the online text.
        var screen = Stack(
                Sides(),
                Repeat(
                    out RawImage[] mine,
                    MAX_VERSUS_DISPLAYHERO,
                    i => Portrait().At(Anchor.BottomLeft, 110 + i * 170, 0)
                ),
                Repeat(
                    out RawImage[] theirs,
                    MAX_VERSUS_DISPLAYHERO,
                    i => Portrait().At(Anchor.BottomRight, -110 - i * 170, 0)
                ),
                Side(
                    Anchor.TopLeft,
                    out var myName,
                    out var myLevel,
                    out var myRate,
                    out var myGrade,
                    out var myMaster,
                    Gap(0)
                ),
                Side(
                    Anchor.TopRight,
                    out var enemyName,
                    out var enemyLevel,
                    out var enemyRate,
                    out var enemyGrade,
                    out var enemyMaster,
                    Strong(out CustomText online, "{Battle_Online}").Colored(Palette.Good).Outlined()
                ),
                Fanfare("{Battle_Versus}").As(out Node fx).At(Anchor.Center).Hidden()
            )
            .With(new RawImage { Color = Color.White, Crops = true })
            .Fill()
            .Hidden();
        // The arguments go by position and many neighbours share a type, so two swapped texts
        // would compile and show the wrong side's data. The background is the RawImage on the
        // screen's own root, so switching its node shows or hides the portraits, plates and versus
        // sign with it.
        _versus = new(
            screen.Get<RawImage>()!,
            mine,
            theirs,
            myName,
            enemyName,
            online,
            myLevel,
            enemyLevel,
            fx,
            myGrade,
            enemyGrade,
            myMaster,
            enemyMaster,
            myRate,
            enemyRate
        );
        return screen;

        // A bust stands on the window's foot, where its picture is cut off flat.
        static Node Portrait() => new Node("Portrait").With(new RawImage()).Size(330, 462).Hidden();

        // The icon and name, then the level and record under the name; the enemy's plate says too whether a person plays.
        static Node Side(
            Vector2 corner,
            out CustomText name,
            out CustomText level,
            out CustomText rate,
            out GradeIcon grade,
            out MasterIcon master,
            Node extra
        ) =>
            Row(
                    Space.Medium,
                    Stack(Make(out grade), Make(out master).Size(IconSize.Medium)),
                    Column(
                        Space.Tiny,
                        Title(out name, "", TextSize.Large).Outlined(),
                        Row(Space.Small, Strong(out level).Colored(Palette.Highlight), Caption(out rate), extra)
                    )
                )
                .Pad(Space.Large, Space.Medium)
                .Backed(Plate(Skin.Band))
                .At(corner, Space.Huge);
    }

    // Each half of a versus painting washed in its side's colour, with the seam between them.
    static Node Sides() =>
        new Node("Sides").With(new Image { Sprite = ThemeSprites.Named("Parts/VersusSides") }).Fill();

    /// <summary>
    /// Serves both as the height of the trophy row and in the rival band's lift. The rival's band
    /// lacks that row and the gap above it, so it is shorter by TrophyLine + Space.Small and has to
    /// rise by half of that for the tops to meet. If the gap were 8, the lift would be (40 + 8) / 2
    /// = 24.
    /// </summary>
    const float TrophyLine = 40;

    Node ArenaVersusScreen()
    {
        var screen = Stack(
                Sides(),
                // The trophies that the player stands to win close the player's own band, off the seam in the middle.
                Team(
                    Anchor.Left,
                    out var myIcons,
                    out var myGuild,
                    out var myName,
                    out var myMark,
                    Row(
                            Space.Small,
                            Icon(Symbol.Trophy, 32),
                            Title(out CustomText trophy, "", TextSize.Large),
                            Strong(out CustomText bonus).Colored(Palette.Good)
                        )
                        .Height(TrophyLine)
                        .AlignSelf(Anchor.Center)
                ),
                // The rival's band ends under its heroes, its top level with the player's band.
                Team(
                    Anchor.Right,
                    out var enemyIcons,
                    out var enemyGuild,
                    out var enemyName,
                    out var enemyMark,
                    lift: (TrophyLine + Space.Small) / 2
                ),
                Fanfare("{Battle_Versus}").At(Anchor.Center),
                Strong(out CustomText online, "{Battle_Online}")
                    .Colored(Palette.Good)
                    .Outlined()
                    .At(Anchor.TopRight, Space.Huge)
            )
            .With(new RawImage { Color = Color.White, Crops = true })
            .Fill()
            .Hidden();
        // The first two arguments are the screen's node and the RawImage on that same node. The
        // order must follow the record: marks come before guild names, and within a pair the
        // player's part comes first.
        ArenaVersus = new(
            screen,
            screen.Get<RawImage>()!,
            myIcons,
            enemyIcons,
            myMark,
            enemyMark,
            myGuild,
            enemyGuild,
            myName,
            enemyName,
            online,
            trophy,
            bonus
        );
        return screen;

        // The factor on the margin turns it inwards: with side.X at 0 it is 1 and the band moves
        // right by Space.Huge, with side.X at 1 it is -1 and the band moves left by as much. The
        // guild's text must stay a direct child of the "Guild" row, because FollowGuild hides the
        // text's parent for a player without a guild.
        static Node Team(
            Vector2 side,
            out HeroIcon[] icons,
            out CustomText guild,
            out CustomText name,
            out GuildMarkIcon mark,
            Node? extra = null,
            float lift = 0
        ) =>
            Column(
                    Space.Small,
                    Row(Space.Small, Make(out mark).Size(IconSize.Small), Strong(out guild)).Named("Guild"),
                    Title(out name, "", TextSize.Large),
                    Row(Space.Small, Repeat(out icons, 5, _ => Make<HeroIcon>())),
                    extra
                )
                .Pad(Space.Large)
                .Backed(Plate(Skin.Band))
                .At(side, (1 - 2 * side.X) * Space.Huge, lift);
    }
}
