using Verdanel.Client.Battle;
using Kind = Verdanel.Client.Battle.FloatingText.Kind;

namespace Verdanel.Client.Tests;

/// <summary>The floating texts, the turn-order strip and the other things that lie over the field.</summary>
public sealed class BattleOverlayTests : UnitTest
{
    static ScrollTextManager Texts() =>
        Node.Spawn("Screen").AddChild(Make<ScrollTextManager>()).Require<ScrollTextManager>();

    static void Float(ScrollTextManager texts, Hero? hero, Kind kind, string text = "12")
    {
        var data = new ScrollText.SCROLLTEXT_DATA(kind, text) { _hero = hero };
        texts.AddScrollText(ref data);
    }

    [Fact]
    public void Texts_of_one_unit_wait_their_turn_while_those_of_others_and_of_nobody_rise_at_once()
    {
        var texts = Texts();
        var (one, other) = (Stand("A1"), Stand("B1"));

        Float(texts, one, Kind.BUFF_BENEFICIAL, "Might");
        Float(texts, one, Kind.DAMAGE);
        Float(texts, one, Kind.DAMAGE);
        Float(texts, other, Kind.DAMAGE);
        Float(texts, null, Kind.DEFAULT, "Hello");

        Assert.Equal(3, Count());
        Engine.RunSeconds(0.45);
        Assert.Equal(3, Count());
        Engine.RunSeconds(0.1);
        Assert.Equal(4, Count());
        Engine.RunSeconds(0.15);
        Assert.Equal(5, Count());

        int Count() => texts.Shown.Count();
    }

    [Fact]
    public void Words_that_many_units_gain_at_once_rise_one_after_another_while_numbers_rise_at_once()
    {
        var texts = Texts();
        var side = new[] { Stand("A4"), Stand("A5"), Stand("A7") };

        foreach (var unit in side)
            Float(texts, unit, Kind.BUFF_BENEFICIAL, "Haste");
        foreach (var unit in side)
            Float(texts, Stand($"B{unit.CurrentPos[1]}"), Kind.DAMAGE);

        // The first unit's words, and the numbers of the units struck meanwhile.
        Assert.Equal(["Haste", "12", "12", "12"], Words());
        Engine.RunSeconds(ScrollTextManager.WordsApart + 0.02);
        Assert.Equal(2, Words().Count(word => word == "Haste"));
        Engine.RunSeconds(ScrollTextManager.WordsApart);
        Assert.Equal(3, Words().Count(word => word == "Haste"));

        List<string> Words() => [.. texts.Shown.Select(text => text._text.Value)];
    }

    [Fact]
    public void Texts_held_back_stand_still_unseen_with_those_raised_meanwhile_and_go_on_from_where_they_stood()
    {
        var texts = Texts();
        var hero = Stand("A1");
        Float(texts, hero, Kind.DAMAGE);
        Engine.RunSeconds(0.5);
        var first = texts.Shown.Single();
        var height = first._uiTweenObject.LocalPosition.Y;

        var (one, other) = (texts.HoldBack(), texts.HoldBack());
        Float(texts, hero, Kind.DAMAGE);
        Float(texts, null, Kind.DEFAULT, "Hello");
        Engine.RunSeconds(3);
        // The unit's next text waits its turn; the one of nobody stands unseen with the first.
        Assert.Equal(2, texts.Shown.Count());
        Assert.All(texts.Shown, text => Assert.False(text.Node.IsLive));
        Assert.Equal(height, first._uiTweenObject.LocalPosition.Y);
        // Every hold must end, each only once, before they go on.
        one.Dispose();
        one.Dispose();
        Engine.RunSeconds(0.5);
        Assert.Equal(height, first._uiTweenObject.LocalPosition.Y);

        other.Dispose();
        Engine.RunSeconds(0.5);
        Assert.True(first.Node.IsLive && first._uiTweenObject.LocalPosition.Y > height);
        Assert.Equal(3, texts.Shown.Count());
        Engine.RunSeconds(2);
        Assert.Empty(texts.Shown);
    }

    [Fact]
    public void A_finished_text_is_kept_for_the_next_one()
    {
        var texts = Texts();
        var hero = Stand("A1");

        Float(texts, hero, Kind.DAMAGE);
        Engine.RunSeconds(1.5);
        Assert.Equal((0, 1), (texts.Shown.Count(), texts.Pooled));

        Float(texts, hero, Kind.HEAL);
        Assert.Equal((1, 0), (texts.Shown.Count(), texts.Pooled));
    }

    [Theory]
    [InlineData(Kind.DAMAGE, 26, 18, 40, 1.3f, true, ScrollText.TEXT_EFFECT.BOMB)]
    [InlineData(Kind.DAMAGE_CRITICAL, 33, 22, 30, 1.9f, true, ScrollText.TEXT_EFFECT.NONE)]
    [InlineData(Kind.BUFF_BENEFICIAL, 24, 16, 40, 1.3f, false, ScrollText.TEXT_EFFECT.NONE)]
    [InlineData(Kind.DIRECT_HIT_CRITICAL, 37, 24, 30, 1.9f, true, ScrollText.TEXT_EFFECT.NONE)]
    public void Each_kind_of_text_has_its_size_and_its_way_of_rising(
        Kind kind,
        int size,
        float from,
        float by,
        float seconds,
        bool outline,
        ScrollText.TEXT_EFFECT effect
    )
    {
        var data = new ScrollText.SCROLLTEXT_DATA(kind, "1");

        Assert.Equal(
            (size, from, by, seconds, outline, effect),
            (data._FontSize, data._InitPosition.Y, data._MovePosition.Y, data._LifeTime, data._UseOutline, data._Effect)
        );
    }

    // Texts 60 by 20, given as the lower left corner where their unit would have them, the unit's distance from the
    // camera and, for those that pop, how large they may grow; the expected shifts and pops follow from a room of 12
    // between lines and 28 between texts side by side.
    [Theory]
    [InlineData("apart: none moves", "", "0,0,5 100,0,6", "0,0 0,0")]
    [InlineData("side by side, overlapping: the farther one steps aside", "", "0,0,5 50,0,6", "0,0 38,0")]
    [InlineData("the nearer keeps its place wherever it is listed", "", "50,0,6 0,0,5", "38,0 0,0")]
    [InlineData("mostly over the nearer: the farther one rises clear", "", "0,0,5 10,5,6", "0,0 0,27")]
    [InlineData(
        "three in a row: the third rises, its way aside being longer",
        "",
        "0,0,5 50,0,6 100,0,7",
        "0,0 38,0 0,32"
    )]
    [InlineData("one already rising keeps its place before a nearer one", "0,0", "10,5,1", "0,27")]
    [InlineData("one rising elsewhere leaves it alone", "0,200", "10,5,1", "0,0")]
    [InlineData("alone, a text pops full size", "", "0,0,5,2.5", "0,0,2.5")]
    [InlineData(
        "where its full pop would take it out of reach, a text pops as large as the room within reach allows",
        "",
        "0,0,5,2.5 5,5,6,2.5",
        "0,0,2.5 0,48,1.6"
    )]
    [InlineData(
        "where its full pop would have it lean out of its unit's column, a text pops as large as keeps it over it",
        "",
        "0,0,5,2.5 125,0,6,2.5",
        "0,0,2.5 17,0,1.3"
    )]
    [InlineData(
        "a nearer text pops no larger than leaves the one after it room within reach",
        "",
        "0,0,5,2.5 50,-45,6",
        "0,0,2.2 0,0"
    )]
    [InlineData(
        "where no pop fits within reach, a text does not pop and goes as far as it must",
        "0,0 64,0 -64,0 0,24",
        "0,0,5,2.5",
        "0,56,1"
    )]
    public void Texts_that_pop_together_make_way_for_the_nearer_and_for_those_already_rising(
        string why,
        string shown,
        string popping,
        string expected
    )
    {
        static float[] Numbers(string text) => [.. text.Split(',').Select(float.Parse)];
        var rising = shown.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Numbers);
        var popped = popping.Split(' ').Select(Numbers);

        var spread = TextSpread.Shifts(
            [.. rising.Select(box => new Rect(box[0], box[1], 60, 20))],
            [
                .. popped.Select(box => new TextSpread.Popping(
                    new(box[0], box[1], 60, 20),
                    box[2],
                    box.ElementAtOrDefault(3)
                )),
            ]
        );

        var wanted = expected
            .Split(' ')
            .Select(Numbers)
            .Select(each => (new Vector2(each[0], each[1]), each.ElementAtOrDefault(2)));
        Assert.True(
            wanted
                .Zip(spread)
                .All(pair =>
                    Vector2.Distance(pair.First.Item1, pair.Second.Shift) < 0.01f
                    && Math.Abs(Math.Max(pair.First.Item2, 1) - pair.Second.Pop) < 0.01f
                ),
            $"{why}: {string.Join(' ', spread)}"
        );
    }

    // A text 60 by 20 under another as wide that rises as far, 40, from 50 above it and 10 aside: it rises its whole
    // way, unless a ceiling stops the upper one first (the top band, or a boss's bar that hangs over them); then it
    // waits a line's gap under that one, rather than beside it.
    [Theory]
    [InlineData("apart all the way up, both rise their whole way", 1000, "", 90)]
    [InlineData("one that would reach another waiting under the top band waits under it", 100, "", 68)]
    [InlineData("so under a boss's bar that hangs over both", 1000, "0,108,200,22", 68)]
    [InlineData("a boss's bar beside them stops neither", 1000, "300,108,200,22", 90)]
    public void Texts_that_would_reach_another_waiting_under_a_ceiling_wait_under_it(
        string why,
        float ceiling,
        string roof,
        float top
    )
    {
        var over = roof.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToArray();

        var spread = TextSpread.Shifts(
            [new Rect(0, 80, 60, 20)],
            [new TextSpread.Popping(new(70, 30, 60, 20), 5, Rise: 40)],
            ceiling: ceiling,
            shownRises: [40],
            roofs: over.Length == 0 ? [] : [new Rect(over[0], over[1], over[2], over[3])]
        );

        Assert.True(spread[0].Shift == Vector2.Zero && Math.Abs(spread[0].Top - top) < 0.01f, $"{why}: {spread[0]}");
    }

    // Bars 28 high, with 8 of air kept over and under each and 20 beside it, or half as much where a text would
    // otherwise stand too far from its place.
    [Theory]
    [InlineData("a text across the edge of a bar beside it steps the short way clear", "58,-5,100,28", 0, "-22,0")]
    [InlineData("a bar level with it, a line's air away, moves it a wider gap aside", "72,-5,100,28", 0, "-8,0")]
    [InlineData("a bar above that its rise would reach moves it aside", "25,40,100,28", 30, "-45,0")]
    [InlineData("a bar above that its rise stops short of leaves it be", "0,40,100,28", 10, "0,0")]
    [InlineData("a bar out of its way leaves it be", "200,0,100,28", 40, "0,0")]
    public void Texts_keep_clear_of_the_units_bars_all_the_way_up(string why, string bar, float rise, string expected)
    {
        static float[] Numbers(string text) => [.. text.Split(',').Select(float.Parse)];
        var (box, shift) = (Numbers(bar), Numbers(expected));

        var spread = TextSpread.Shifts(
            [],
            [new TextSpread.Popping(new(0, 0, 60, 20), 5, Rise: rise)],
            [new Rect(box[0], box[1], box[2], box[3])]
        );

        Assert.True(Vector2.Distance(new(shift[0], shift[1]), spread[0].Shift) < 0.01f, $"{why}: {spread[0]}");
    }

    [Fact]
    public void Texts_told_their_way_keep_to_it_even_where_another_is_shorter()
    {
        TextSpread.Popping[] popping =
        [
            new(new(0, 0, 60, 20), 5),
            new(new(10, 5, 60, 20), 6),
            new(new(200, 0, 60, 20), 7),
        ];
        var (shifts, ways) = (new Vector2[3], new[] { TextSpread.Way.Up, TextSpread.Way.Right, TextSpread.Way.Left });

        TextSpread.Spread(
            [],
            [],
            popping,
            shifts,
            new float[3],
            ways,
            new([], float.PositiveInfinity, [], float.PositiveInfinity),
            waysGiven: true
        );

        // The nearest and the one in nobody's way stay put; the other steps right, though rising were shorter.
        Assert.Equal([Vector2.Zero, new(78, 0), Vector2.Zero], shifts);
    }

    // Three numbers of one strike over a side's back and front rows, popping at 2.5 beside a text already rising, among
    // the bars and faces of nine units: as a sparring battle shows them.
    static readonly Rect[] StrikeShown = [new(357.03223f, 129.99583f, 129.84375f, 28.800003f)];
    static readonly float[] StrikeShownRises = [24.205124f];
    static readonly TextSpread.Popping[] StrikePopping =
    [
        new(new(-363.12317f, 169.7338f, 54.27246f, 31.2f), 22.97299f, 2.5f, 40f, 8),
        new(new(-572.99866f, 191.8139f, 54.27246f, 31.2f), 24.724716f, 2.5f, 40f, 12),
        new(new(-467.56302f, 123.757545f, 54.27246f, 31.2f), 21.236776f, 2.5f, 40f, 14),
    ];
    static readonly Rect[] StrikeBars =
    [
        new(94.83374f, 2.704895f, 84f, 44f),
        new(108.83374f, -61.295105f, 56f, 64f),
        new(506.87598f, 149.68823f, 84f, 26f),
        new(520.876f, 85.68823f, 56f, 64f),
        new(394.59937f, 46.600952f, 84f, 44f),
        new(408.59937f, -17.399048f, 56f, 64f),
        new(-277.8676f, 64.677246f, 84f, 26f),
        new(-263.8676f, 0.6772461f, 56f, 64f),
        new(-377.98694f, 101.3338f, 84f, 44f),
        new(-363.98694f, 37.3338f, 56f, 64f),
        new(-179.91733f, 26.529053f, 84f, 44f),
        new(-165.91733f, -37.470947f, 56f, 64f),
        new(-587.8624f, 123.41391f, 84f, 44f),
        new(-573.8624f, 59.41391f, 56f, 64f),
        new(-482.4268f, 82.357544f, 84f, 26f),
        new(-468.4268f, 18.357544f, 56f, 64f),
        new(-283.94055f, -16.67566f, 84f, 26f),
        new(-269.94055f, -80.67566f, 56f, 64f),
    ];

    // The three as they stand and the same with three more struck over the front row: every text takes the place, the
    // pop and the top that it always did, for at most so many boxes tried (the crowd took 1,170 when each place was
    // tried again at every strictness of its test).
    [Theory]
    [InlineData("a strike on three", 0, 106, "19.796,0,1.9,232 0,0,2.5,232 17.541,0,1,194.958")]
    [InlineData(
        "a strike on six",
        3,
        615,
        "0,0,1,232 0,0,2.5,232 17.541,0,1,194.958 0,46.6,1.3,218.214 22.819,0,2.2,165.654 0,74.943,1,161.877"
    )]
    public void Numbers_of_one_strike_take_their_places_in_a_bounded_number_of_steps(
        string why,
        int more,
        long mostSteps,
        string expected
    )
    {
        TextSpread.Popping[] popping = [.. StrikePopping, .. StrikeFrontRow[..more]];
        var n = popping.Length;
        var (shifts, pops, ways, tops) = (new Vector2[n], new float[n], new TextSpread.Way[n], new float[n]);
        var before = TextSpread.Steps;

        TextSpread.Spread(
            StrikeShown,
            StrikeShownRises,
            popping,
            shifts,
            pops,
            ways,
            new(StrikeBars, 232, [], 616),
            tops: tops
        );

        var steps = TextSpread.Steps - before;
        var placed = expected.Split(' ').Select(each => each.Split(',').Select(float.Parse).ToArray()).ToArray();
        for (var i = 0; i < n; i++)
            Assert.True(
                Vector2.Distance(new(placed[i][0], placed[i][1]), shifts[i]) < 0.01f
                    && Math.Abs(placed[i][2] - pops[i]) < 0.01f
                    && Math.Abs(placed[i][3] - tops[i]) < 0.01f,
                $"{why}: text {i} moved {shifts[i]}, popped {pops[i]}, rises to {tops[i]}"
            );
        Assert.True(steps <= mostSteps, $"{why}: {steps} boxes tried");
    }

    static readonly TextSpread.Popping[] StrikeFrontRow =
    [
        new(new(-262.12317f, 95.7338f, 54.27246f, 31.2f), 18.97299f, 2.5f, 40f, 6),
        new(new(-164.12317f, 75.7338f, 54.27246f, 31.2f), 17.97299f, 2.5f, 40f, 10),
        new(new(-268.12317f, 15.7338f, 54.27246f, 31.2f), 16.97299f, 2.5f, 40f, 16),
    ];

    [Fact]
    public void Texts_over_one_point_stand_apart_and_one_that_has_ended_blocks_no_more()
    {
        Node.Spawn("Camera").Add<BattleCamera>();
        var texts = Texts();
        Float(texts, null, Kind.DAMAGE, "2062");
        Float(texts, null, Kind.DAMAGE, "2172");
        Engine.RunFrames(1);

        var (first, second) = (texts.Shown.First(), texts.Shown.Last());

        Assert.False(first.RoomFromNow.Overlaps(second.RoomFromNow));
        var home = first.Node.Box.AnchoredPosition;
        Assert.NotEqual(home, second.Node.Box.AnchoredPosition);

        Engine.RunSeconds(1.5);
        Assert.Empty(texts.Shown);
        Float(texts, null, Kind.DAMAGE, "1617");
        Engine.RunFrames(1);
        Assert.Equal(home, texts.Shown.Single().Node.Box.AnchoredPosition);
    }

    [Fact]
    public void The_log_keeps_the_newest_lines_on_top_and_each_fades_a_while_after_it_was_last_moved()
    {
        Engine.WithAtlases();
        var log = Node.Spawn("Screen").AddChild(Make<BattleLog>()).Require<BattleLog>();
        var hero = Stand("A1");
        Engine.RunFrames(1);

        foreach (var line in (string[])["one", "two", "three", "four", "five"])
            BattleLog.PushLog(hero, line);

        Assert.Equal(["five", "four", "three"], log._itemArray.Select(item => item.Text));
        Engine.RunSeconds(2);
        BattleLog.PushLog(hero, "six");
        Engine.RunSeconds(1);
        Assert.All(log._itemArray, item => Assert.True(item.Node.IsActive));
        Engine.RunSeconds(2);
        Assert.All(log._itemArray, item => Assert.False(item.Node.IsActive));
    }

    [Fact]
    public void A_fade_to_clear_puts_the_black_screen_away_unless_it_has_been_fixed()
    {
        var overlay = Node.Spawn("Screen").AddChild(Make<BattlePanelAppeared>()).Require<BattlePanelAppeared>();
        var black = overlay._blackScreen.Node;
        Engine.RunFrames(1);
        Assert.True(black.IsActive);

        overlay.SetBlackScreen(1, 0, 1);
        Engine.RunSeconds(0.9);
        Assert.True(black.IsActive);
        Engine.RunSeconds(0.2);
        Assert.False(black.IsActive);

        overlay.SetBlackScreen(0, 1, 0);
        overlay.FixBlackScreen();
        overlay.SetBlackScreen(1, 0, 0.5f);
        Engine.RunSeconds(0.6);
        Assert.True(black.IsActive);
    }

    [Fact]
    public void The_strip_lines_the_units_up_by_their_gauges_with_the_soonest_on_top_and_shows_a_stun_running_out()
    {
        var (soon, late) = (Stand("A1", "{ NextTime: 5 }"), Stand("B1", "{ NextTime: 9 }"));
        Engine.WithAtlases();
        var strip = Node.Spawn("Screen").AddChild(Make<BattleHeroesStatusBar>()).Require<BattleHeroesStatusBar>();
        Engine.RunFrames(1);

        strip.OnCompleteSetStage(JSON.Parse("{ LiveHeroes: [{ Id: A1 }, { Id: B1 }] }"));
        Engine.RunFrames(2);
        var icons = strip.Icons.ToList();
        Assert.Equal([late, soon], icons.Select(icon => icon.Hero));
        var width = strip.Bar.Box.Size.X;
        Assert.Equal([0.001f * width, 0.125f * width], icons.Select(icon => icon.X), new Within(0.5f));

        Buff(soon, "stun", until: 3);
        Engine.RunFrames(1);
        var stunned = icons[1];
        Assert.Equal((true, 1f), (stunned.StopAlpha.Node.IsActive, stunned.StopAlpha.FillAmount));
        Clock = 2.5;
        Engine.RunFrames(1);
        Assert.Equal((0.25f, "0.5"), (stunned.StopAlpha.FillAmount, stunned.LeftStopSecond.Value));
        Clock = 3.2;
        Engine.RunFrames(1);
        Assert.Equal((false, false), (stunned.StopAlpha.Node.IsLive, stunned.LeftStopSecond.Node.IsLive));
    }

    [Fact]
    public void A_crowd_at_the_strips_start_gives_way_only_as_far_as_the_strips_rim()
    {
        string[] ids = ["A1", "A2", "A3", "B1", "B2"];
        for (var i = 0; i < ids.Length; i++)
            Stand(ids[i], $"{{ NextTime: {9.6 + 0.05 * i} }}");
        Engine.WithAtlases();
        var strip = Node.Spawn("Screen").AddChild(Make<BattleHeroesStatusBar>()).Require<BattleHeroesStatusBar>();
        Engine.RunFrames(1);

        strip.OnCompleteSetStage(
            JSON.Parse($"{{ LiveHeroes: [{string.Join(", ", ids.Select(id => $"{{ Id: {id} }}"))}] }}")
        );
        Engine.RunFrames(3);

        var rim = strip.Node.Box.Bounds;
        var portraits = strip.Icons.Select(icon => icon.IconRect.Box.Bounds).ToList();
        Assert.Equal(ids.Length, portraits.Count);
        Assert.All(portraits, portrait => Assert.True(portrait.Left >= rim.Left + 4, $"{portrait} past {rim}"));
        // They still give way to one another as far as the room lets them.
        Assert.True(portraits.Max(p => p.Left) - portraits.Min(p => p.Left) > 5);
    }

    [Fact]
    public void At_the_start_only_the_living_units_channels_go_on_the_strip()
    {
        var (god, living) = (Stand("A1"), Stand("B1"));
        var channel = Tables.BuffInfo.Rows.First(row => row["SwitchIndex"].Value == "Channeling")["Index"].Value;
        var parameters = JSON.Parse(
            $"{{ BuffIndex: {channel}, ActionInterval: 4, ActionParams: {{ SkillIndex: none }} }}"
        );
        foreach (var hero in (Hero[])[god, living])
            hero.AddBuff($"channel{hero.HeroId}", channel, hero.HeroId, 1, 0, 20, parameters);
        Engine.WithAtlases();
        var strip = Node.Spawn("Screen").AddChild(Make<BattleHeroesStatusBar>()).Require<BattleHeroesStatusBar>();
        Engine.RunFrames(1);

        strip.OnCompleteSetStage(JSON.Parse("{ GodHeroes: [{ Id: A1 }], LiveHeroes: [{ Id: B1 }] }"));
        Engine.RunFrames(1);

        Assert.Equal(2, strip.Icons.Count());
        Assert.Single(strip.LeftSideTeamChannelingContainer.Children);
    }

    sealed class Within(float margin) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= margin;

        public int GetHashCode(float obj) => 0;
    }

    [Theory]
    [InlineData(0.5, 0.125)]
    [InlineData(0.9, 0.729)]
    [InlineData(1.4, 1)]
    [InlineData(-0.2, 0)]
    public void A_portrait_travels_slowly_at_first_and_fast_towards_its_turn(double share, float place) =>
        Assert.Equal(place, BattleHeroIcon.PlaceOf(share * 1000, 1000), 3);

    [Theory]
    [InlineData(50, 40, 0)]
    [InlineData(30, 40, 10)]
    [InlineData(5, 40, 20)]
    [InlineData(0, 40, 20)]
    // The one ahead has given way past this one's place: this one keeps half a width behind it.
    [InlineData(-10, 40, 30)]
    [InlineData(-20, 40, 40)]
    public void A_portrait_gives_way_to_the_one_ahead_by_their_overlap_and_at_most_half_its_width(
        float gap,
        float width,
        float shift
    ) => Assert.Equal(shift, BattleHeroIcon.GiveWay(gap, width));

    [Theory]
    [InlineData(0.534, "0.53")]
    [InlineData(12.4, "12")]
    public void The_buff_tooltip_counts_the_last_second_in_hundredths(double left, string shown) =>
        Assert.Equal(shown, TooltipInGameBuffs.SecondsLeft(left));

    [Theory]
    [InlineData(100, 0.5f, 10, 1)]
    [InlineData(400, 0.5f, 110, 0.5f)]
    [InlineData(400, 1, 210, 0.5f)]
    public void The_developer_log_scrolls_only_what_is_longer_than_its_view(
        float whole,
        float value,
        float y,
        float handle
    ) => Assert.Equal((y, handle), Battle_Panel_Log.ScrollOf(200, whole, 10, value));

    [Fact]
    public void The_developer_log_reads_an_order_as_its_kind_its_unit_and_what_else_it_carries() =>
        Assert.Equal(
            "BeginOrder  ·  hero-4  ·  NextMpFullTime 12.5",
            Battle_Panel_Log.OrderLine(JSON.Parse("{ Cmd: BeginOrder, HeroId: hero-4, NextMpFullTime: 12.5 }"))
        );

    [Fact]
    public void A_refused_order_of_a_unit_that_is_gone_makes_an_empty_line()
    {
        var report = JSON.Parse("{ Type: NotYourTurn, Order: { Order: Skill, HeroId: nobody, SkillIndex: x } }");

        Assert.Equal("", Battle_Panel_Log.WrongOrderLine(report));
        Assert.Equal(
            "Type:\"Late\"",
            Battle_Panel_Log.WrongOrderLine(JSON.Parse("{ Type: Late, Order: { Order: Pass } }"))
        );
    }
}
