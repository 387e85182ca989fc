/*
 * Tests the hero icon, the overlay that team selection lays over it, and the icons of background
 * play. The constructor gives the account two heroes and a costume, and Knight and Dancer look
 * them up. Tests of drawing fill an icon, run frames so that the layout settles, and measure the
 * ink of its figures against the frame. Tests of behaviour change the hero's observable values or
 * the sort order and check that the widget follows, or no longer does. OverlayIn builds the
 * overlay inside a team selection of a given game mode.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Core.MyEnum.HEROICON_TYPE;

namespace Verdanel.Client.Tests.Icons;

public class HeroIconTests : IconRig
{
    public HeroIconTests() =>
        Own(
            """
            { Costumes: [{ Id: c, Index: corvane_Costume1 }],
              Heroes: [{ Id: k, Index: corvane, Level: 10, EvolveGrade: 4 }, { Id: w, Index: cindra, Level: 5, EvolveGrade: 3 }] }
            """
        );

    /// <summary>
    /// Looked up at each use. Setting Level through it reaches an icon only because the lookup
    /// gives the record the icon was filled from.
    /// </summary>
    static HeroData Knight => MyAccountInfo.Instance.GetHeroData("k")!;
    static HeroData Dancer => MyAccountInfo.Instance.GetHeroData("w")!;

    [Theory]
    [InlineData(ONLY_I, "")]
    [InlineData(ONLY_IE, "EA")]
    [InlineData(ONLY_IL, "L")]
    [InlineData(ONLY_ILE, "LEA")]
    [InlineData(ONLY_ILEP, "LEAP")]
    [InlineData(ALL, "LEAPK")]
    public void The_kind_chooses_what_is_drawn_but_not_the_frame(HEROICON_TYPE kind, string parts)
    {
        var icon = Add<HeroIcon>();
        // The sixth argument is the promotion, the eighth the level and the ninth the lock.
        icon.Init("nivi", "", "", 6, 2, 1, 1, 30, true, heroIconType: kind);

        Component[] marks =
        [
            icon.Level,
            icon.EvolveGrade_,
            icon.AwakeningGrade_,
            icon.PromotionGrade_,
            icon.LockImageAttacher,
        ];
        // Each letter stands for the mark at the same index, so the string and the array must keep
        // one order: level, evolve, awakening, promotion, lock.
        Assert.Equal(parts, string.Concat("LEAPK".Where((_, i) => marks[i].Node.IsActive)));
        Assert.True(icon.TranscendenceGradeFrame.Node.IsActive);
    }

    [Fact]
    public void The_tiniest_icon_shows_its_level_and_promotion_large_enough_to_read_on_a_four_by_three_window()
    {
        // The icon is first made for the Knight in a tiny socket and then filled again with
        // two-digit level 60 and promotion 5.
        var socket = Canvas.AddChild(Stack().Size(IconSize.Tiny).At(Anchor.Center));
        var icon = DynamicItem.GetHeroIcon(Knight, socket, false)!.Require<HeroIcon>();
        icon.Init("nivi", "", "", 6, 2, 5, 1, 60, false, heroIconType: ALL);
        Engine.RunFrames();

        // A window of 1024 by 768 draws the canvas at four fifths; the figures keep the least running size there.
        const float FourByThree = 1024f / 1280;
        foreach (var figure in new[] { icon.Level, icon.PromotionGrade_ })
        {
            // The scale is 0.8, so a figure must be laid out at no less than 1.25 times the tiny
            // size to pass.
            Assert.True(
                figure.ShownFontSize * FourByThree >= TextSize.Tiny - 0.01f,
                $"{figure.Value} at {figure.ShownFontSize}"
            );
            Assert.False(figure.Overflows, figure.Value);
        }
    }

    [Fact]
    public void A_reused_icon_follows_only_its_new_hero_and_forgets_the_old_costume()
    {
        var icon = Add<HeroIcon>();
        icon.Init(Knight, ALL);
        Knight.Level.Value = 11;
        Knight.CostumeId.Value = "c";
        Assert.Equal(("11", "corvane_regal"), (icon.Level.Value, icon.AssetName));
        Assert.NotNull(icon.Describe().CostumeInfo);

        icon.Init(Dancer, ALL, enableSubscribeToHeroData: false);
        // Both heroes change here: the Knight to show that the old subscription is gone, the
        // Dancer to show that none was made. The icon keeps the 5 it read when it was filled.
        Knight.Level.Value = Dancer.Level.Value = 12;
        Assert.Equal(("5", "cindra"), (icon.Level.Value, icon.AssetName));
        Assert.Null(icon.Describe().CostumeInfo);
    }

    /// <summary>
    /// A costume id that the account does not own gives the plain portrait, even when a valid
    /// costume index comes with it. The index counts only when the id is empty, and an index
    /// without a costume falls back to the hero's own portrait.
    /// </summary>
    [Theory]
    [InlineData("unknown", "", "", "unknown_target")]
    [InlineData("nobody", "", "", "unknown_target")]
    [InlineData("corvane", "c", "", "corvane_regal")]
    [InlineData("corvane", "sold", "corvane_Costume1", "corvane")]
    [InlineData("corvane", "", "corvane_Costume1", "corvane_regal")]
    [InlineData("corvane", "", "torn", "corvane")]
    public void An_owned_costume_goes_before_a_named_one(
        string hero,
        string costumeId,
        string costumeIndex,
        string portrait
    )
    {
        var (icon, expected) = (Add<HeroIcon>(), Add<AtlasRawImage>());
        icon.Init(hero, costumeId, costumeIndex);
        // Loads the expected portrait into a second image, so that equal texture coordinates mean
        // the same picture.
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.PORTRAIT, portrait, expected, true);
        Assert.Equal(expected.Uv, icon.Icon.Uv);
    }

    [Fact]
    public void The_tooltip_gets_the_bonus_level_and_only_the_skills_that_the_hero_has()
    {
        var icon = Add(new HeroIcon { BonusLevel = 5 });
        icon.InitByCustomReward("SeasonedFenlis");

        var hero = icon.Describe();
        var skills = Tables.HeroInfo.GetActiveSkillCount("fenlis");
        // The text keeps 30 and 5 apart, with its colour tags stripped, while the description
        // carries their sum.
        Assert.Equal(
            ("30+5", 35, "SeasonedFenlis"),
            (Util.StripHTML(icon.Level.Value), hero.Level, hero.CustomRewardIndex)
        );
        Assert.Equal([3, 3, 3], hero.SkillLevels[..3]);
        // The skill levels have more places than the hero has skills, and those past the count
        // must be zero.
        Assert.All(hero.SkillLevels[skills..], level => Assert.Equal(0, level));
    }

    [Fact]
    public void A_click_runs_once_however_often_the_icon_is_filled_and_one_override_can_be_undone()
    {
        var (icon, clicks) = (Add<HeroIcon>(), "");
        icon.EnableClickTooltip = true;
        icon.Init(Knight, ALL);
        // Filling twice must not add a second click action, or the first tap would open two
        // tooltips.
        icon.Init(Dancer, ALL);
        TapMiddle();
        icon.OverrideOnClick(() => clicks += "first");
        icon.OverrideOnClick(() => clicks += "second");
        // Takes back only the latest override, so the first one runs again and not the tooltip,
        // whose count stays at 1.
        icon.RestoreOnClick();
        TapMiddle();

        Assert.Equal((1, "first"), (Tooltips.Count, clicks));
    }

    [Fact]
    public void The_overlay_shows_the_value_of_the_sort_order_and_follows_it()
    {
        var (overlay, selection) = OverlayIn(GAME_MODE.Jungle);
        // Single throws unless exactly one text is active, so each reading also checks that the
        // other orders' texts are hidden.
        string Shown() => overlay.InfoBySortContainer_.InSortOrder.Single(text => text.Node.IsActive).Value;
        overlay.InitForJungle(1.5, false, Add<HeroIcon>());
        overlay.InitForGameReady();

        Dancer.CombatPower.Value = 1001;
        // 1001 times the rate of 1.5 is 1,501.5, and it appears without another Init.
        Assert.Equal(("1,501.5", "x1.5"), (Shown(), overlay.FitHeroCombatPowerMultiplyRateText.Value));
        Dancer.Stat.Value = new() { Spd = 125 };
        selection.CurrentSortType.Value = HEROSORT_TYPE.SpeedUp;
        // The speed order shows a figure worked out from Spd, 8.00 for 125, and not Spd itself.
        Assert.Equal("8.00", Shown());
        selection.CurrentSortType.Value = HEROSORT_TYPE.LevelDown;
        Assert.Equal("5", Shown());
        selection.CurrentSortType.Value = HEROSORT_TYPE.NameUp;
        Assert.Equal("Cindra", Shown());
    }

    // A foe's lone "1" stood with its foot on the rim, so that the badge read half hidden.
    [Theory]
    [InlineData(84, 1, 1)]
    [InlineData(84, 100, 12)]
    [InlineData(64, 1, 1)]
    public void The_level_and_promotion_stand_whole_inside_the_rim(float side, int level, int promotion)
    {
        var icon = Add<HeroIcon>();
        icon.Node.Box.Size = new(side);
        icon.Init("nivi", "", "", 6, 0, promotion, 1, level, true, heroIconType: ALL);
        Engine.RunFrames();

        // The rim is taken as 9 percent of the side, about 7.6 on an icon of 84. The ink is
        // measured, not the text's box, since a box may be wider than its figures.
        var (frame, rim) = (icon.Node.Box.Rect, side * 0.09f);
        var (left, right) = (icon.Level.InkBounds, icon.PromotionGrade_.InkBounds);
        Assert.True(icon.Level.Node.IsLive && icon.PromotionGrade_.Node.IsLive);
        Assert.True(left.X >= frame.X + rim, $"The level's ink starts {left.X - frame.X:F1} in, on the rim.");
        Assert.True(right.Right <= frame.Right - rim, $"The promotion's ink ends {frame.Right - right.Right:F1} in.");
    }

    // Every frame paints every icon, and each of a list's icons measured its plate through a closure.
    [Fact]
    public void Frames_of_a_still_icon_and_its_figures_plate_allocate_nothing()
    {
        var icon = Add<HeroIcon>();
        icon.Node.Box.Size = new(84);
        icon.Init("nivi", "", "", 6, 0, 6, 1, 100, true, heroIconType: ALL);
        var list = new DrawList();
        // A first run lets whatever is allocated only once happen before the count starts.
        Frames();
        // Shows that a plate is really drawn, since an icon without one would prove nothing. It
        // stands before the count because the assertion may allocate.
        Assert.Single(icon.FigurePlateRows);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Steps the engine and paints the canvases into the same draw list ten times, as a running
        // game would.
        void Frames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                Runtime.Step(TestEngine.FrameSeconds);
                Verdanel.Engine.UI.Canvas.PaintAll(list);
            }
        }
    }

    // A space a player sees between the two figures, not a hairline that art behind them fills: at least the dark
    // plate's own margin, which covers it.
    const float LeastFigureGap = FigurePlate.Padding;

    // On a small icon a battle's row showed "10" and "+1" run together, so that it read "1C+1".
    [Theory]
    [InlineData(64, 10, 1)]
    [InlineData(64, 60, 5)]
    [InlineData(84, 100, 6)]
    [InlineData(84, 14, 2)]
    [InlineData(44, 14, 2)]
    [InlineData(44, 60, 5)]
    [InlineData(44, 100, 6)]
    [InlineData(84, 18, 0)]
    [InlineData(64, 18, 0)]
    [InlineData(44, 7, 0)]
    public void The_level_and_promotion_keep_apart(float side, int level, int promotion)
    {
        var icon = Add<HeroIcon>();
        icon.Node.Box.Size = new(side);
        icon.Init("nivi", "", "", 6, 0, promotion, 1, level, true, heroIconType: ALL);
        Engine.RunFrames();

        var (left, right) = (icon.Level.InkBounds, icon.PromotionGrade_.InkBounds);
        if (promotion == 0)
        {
            // A miner's pale helmet lamp right after a lone "18" read "18o": the lone level has its plate too, and it
            // reaches well past the figure's end, so that the art after it stands clear.
            Assert.False(icon.PromotionGrade_.Node.IsLive);
            var plate = Assert.Single(icon.FigurePlateRows);
            // The plate must pass the figure by a quarter of its height: ink 20 high needs a plate
            // that ends 5 further right.
            var end = left.Height / 4;
            Assert.True(
                plate.Right >= left.Right + end - 0.01f,
                $"The plate {plate} ends just after the level's {left}."
            );
            // No margin across is asked for here, because the reach to the right has just been
            // checked on its own.
            AssertOnPlate(
                icon,
                side,
                [
                    [left],
                ],
                across: 0
            );
            return;
        }
        // Two layouts pass: side by side with the least gap between, or stacked with the level
        // above the promotion, as Y grows upwards.
        Assert.True(
            left.Right + LeastFigureGap <= right.X || left.Y >= right.Y + right.Height - 0.01f,
            $"The level's ink {left} stands too near the promotion's {right}."
        );
        var (frame, rim) = (icon.Node.Box.Rect, side * 0.09f);
        Assert.True(left.X >= frame.X + rim, $"The level's ink starts {left.X - frame.X:F1} in, on the rim.");
        Assert.True(right.Right <= frame.Right - rim, $"The promotion's ink ends {frame.Right - right.Right:F1} in.");
        Assert.False(icon.Level.Overflows || icon.PromotionGrade_.Overflows);

        // A pale lamp on a miner's helmet showed between "14" and "+2" and read as a letter: one dark plate lies under
        // the whole row, gap and all, a little past both inks, and inside the rim.
        var sharing = left.Right + LeastFigureGap <= right.X;
        // Side by side, both figures share one plate that also covers the gap; stacked, each has
        // its own.
        AssertOnPlate(
            icon,
            side,
            sharing
                ?
                [
                    [left, right],
                ]
                :
                [
                    [left],
                    [right],
                ]
        );
    }

    // Each line of figures lies on one plate of its own, a little past its inks and inside the rim.
    static void AssertOnPlate(HeroIcon icon, float side, Rect[][] lines, float across = FigurePlate.Padding)
    {
        var (rows, frame) = (icon.FigurePlateRows, icon.Node.Box.Rect);
        Assert.Equal(lines.Length, rows.Count);
        // Some single plate must cover each ink whole, with the margin at its sides but none above
        // or below. The hundredth allows for rounding.
        foreach (var ink in lines.SelectMany(line => line))
            Assert.Contains(rows, row => Covers(row, ink, across - 0.01f, -0.01f));
        var inside = side * FigurePlate.RimShare - 0.01f;
        Assert.All(
            rows,
            row => Assert.True(Covers(frame, row, inside, inside), $"The plate {row} reaches the rim of {frame}.")
        );
    }

    // Whether the outer reaches past the inner by a margin across and another up and down.
    static bool Covers(Rect outer, Rect inner, float across, float upAndDown) =>
        outer.X <= inner.X - across
        && outer.Right >= inner.Right + across
        && outer.Y <= inner.Y - upAndDown
        && outer.Top >= inner.Top + upAndDown;

    [Fact]
    public void A_fallen_heros_countdown_ends_when_the_slot_shows_a_living_one()
    {
        var (overlay, _) = OverlayIn(GAME_MODE.Rampart);
        Dictionary<string, JSONNode> dead = new() { ["w"] = new JSONClass { ["ReviveAt"] = "2099-01-01T00:00:00Z" } };
        overlay.InitForRampart(dead);
        // Filled twice on purpose: a countdown left over from either call could still write its
        // text after the slot changes hands.
        overlay.InitForRampart(dead);
        Assert.True(overlay.DeathImage.IsLive && overlay.RemainTimeToReviveText.Value.Length > 0);

        overlay.HeroData = Knight;
        overlay.InitForRampart(dead);
        // Two seconds give a countdown that was not stopped time to tick and bring its text back.
        Engine.RunSeconds(2);
        Assert.Equal((false, ""), (overlay.DeathImage.IsLive, overlay.RemainTimeToReviveText.Value));
    }

    // "Wins: 3" and a fallen hero's countdown stood across the middle of the tile, over the hero's mouth.
    [Theory]
    [InlineData(GAME_MODE.Rampart)]
    [InlineData(GAME_MODE.RandomArena)]
    public void A_modes_words_stand_on_the_band_at_the_tiles_foot(GAME_MODE mode)
    {
        var (overlay, _) = OverlayIn(mode);
        overlay.Node.Box.Size = new(84);
        var words = mode == GAME_MODE.Rampart ? overlay.RemainTimeToReviveText : overlay.RequiredWinText;
        if (mode == GAME_MODE.Rampart)
        {
            // Within the day, as a player meets a fallen hero.
            var reviveAt = QBDateTime.ServerNow.ToServerTime().AddHours(5.3);
            // Written with the invariant culture, so that the machine's own calendar and digits
            // cannot change the text to be parsed.
            var at = reviveAt.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            overlay.InitForRampart(new() { ["w"] = new JSONClass { ["ReviveAt"] = at } });
        }
        else
            overlay.InitForRandomArena(3);
        Engine.RunFrames();

        var (tile, ink) = (overlay.Node.Box.Rect, words.InkBounds);
        // Checked first, because words that are hidden or empty could pass the measurements below
        // without showing anything.
        Assert.True(words.Node.IsLive && words.Value.Length > 0);
        // The top of the ink may reach 27 percent of the tile's height, about 22.7 on a tile of
        // 84.
        Assert.True(
            ink.Top <= tile.Y + tile.Height * 0.27f,
            $"The words reach {(ink.Top - tile.Y) / tile.Height:P0} up."
        );
        Assert.True(ink.X >= tile.X && ink.Right <= tile.Right, $"{ink} in {tile}.");
    }

    [Fact]
    public void No_band_shows_when_no_win_is_required()
    {
        var (overlay, _) = OverlayIn(GAME_MODE.RandomArena);
        overlay.InitForRandomArena(0);
        Engine.RunFrames();
        Assert.Equal((false, ""), (overlay.RequiredWinText.Node.IsLive, overlay.RequiredWinText.Value));
        // The same overlay is filled again, so hiding the words for 0 must not be lasting.
        overlay.InitForRandomArena(2);
        Assert.True(overlay.RequiredWinText.Node.IsLive);
    }

    [Fact]
    public void Background_play_shows_the_gain_unless_a_level_was_won()
    {
        var entry = Add<HeroIconInBackgroundPlayResult>();
        var required = Dancer.GetExpRequired(0);
        Dancer.Exp.Value = required / 2;

        // The hero is still at level 5, so no level was won and the gain of twice the requirement
        // reads +200.0%. The bar shows the hero's present experience, which is half of what is
        // required.
        entry.Init(Dancer, 5, required * 2);
        Assert.Equal(0.5, entry.ExpBarImage.FillAmount, 0.01);
        Assert.Equal(("+200.0%", true, false), (entry.ExpText.Value, entry.ExpText.IsRunning, entry.LevelUp.IsActive));
        // Starting from 4, the hero has won a level, so the sign for it replaces the running gain
        // text.
        entry.Init(Dancer, 4, required);
        Assert.Equal((false, true), (entry.ExpText.IsRunning, entry.LevelUp.IsActive));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_fighter_lunges_and_then_stands_where_it_stood(float speed)
    {
        var slot = Add<HeroIconForBackgrondPlayState>();
        slot.InitEnemyHero(JSON.Parse("{Index:snagtooth}"), 1, 0, 0, 3, 0);
        Engine.RunFrames();
        var body = slot.HeroIconAttacher.Node;
        // Read after frames have run, so that it is the settled place the fighter must return to.
        var place = body.Position;

        slot.StartFightingAnimation(1, speed);
        Engine.RunSeconds(0.75);
        // After 0.75 seconds the body is still off its place, to the right for speed 1 and to the
        // left for -1.
        Assert.Equal(speed, MathF.Sign(body.Position.X - place.X));
        Engine.RunSeconds(0.5);
        Assert.Equal(place, body.Position);
    }

    (HeroIconAddOnForGameReady, StandInTeamSelection) OverlayIn(GAME_MODE mode)
    {
        // The overlay is placed under the selection, whose mode is already set, and gets its hero
        // before Init. The selection is returned too, so that a test can change the sort order
        // that the overlay follows.
        var selection = Add(new StandInTeamSelection { GameMode = mode });
        selection.Node.AddChild(Make(out HeroIconAddOnForGameReady overlay));
        overlay.HeroData = Dancer;
        overlay.Init();
        return (overlay, selection);
    }
}
