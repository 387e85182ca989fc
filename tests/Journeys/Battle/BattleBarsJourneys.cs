using Verdanel.Client.Battle;
using Verdanel.Client.Guide;
using Verdanel.Client.Helpers;
using Verdanel.Client.Lobby;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;

namespace Verdanel.Journeys;

/// <summary>What stands over and around the units while a battle is fought.</summary>
public sealed class BattleBarsJourneys : IDisposable
{
    readonly TestGame game = TestGame.InLobby();

    public void Dispose() => game.Dispose();

    // How near another unit's bar a number may stand, over it or beside it, before it counts as crowded.
    const float Crowd = 12;
    const float CrowdAside = TextSpread.BarAside;

    static IEnumerable<Hero> Living => BattleSceneManager.Instance.GetAllFieldHeroes("", true).Values;

    [Fact]
    public void Every_unit_keeps_a_bar_with_its_health_and_the_buffs_that_it_holds()
    {
        game.Spar(1);
        for (var turn = 0; turn < 12 && game.AwaitTurn(); turn++)
        {
            // A gain of health fills the bar over half a second.
            game.Wait(0.6);
            foreach (var unit in Living.Where(unit => !unit.IsBoss))
            {
                var bar = Assert.IsType<HeroUIBar>(unit.UiBar);
                Assert.Same(unit, bar.Hero);
                Assert.Equal((float)unit.Hp / unit.MaxHp, bar.HpBar._hp!.FillAmount, 3);
                Assert.Equal(WithIcons(unit), bar.BuffList.Count);
            }
            var onStrip = BattleHeroesStatusBar.Instance.Icons.Select(icon => icon.Hero!.HeroId);
            Assert.Subset(onStrip.ToHashSet(), Living.Select(unit => unit.HeroId).ToHashSet());
            game.GiveOrder();
        }
    }

    [Fact]
    public void A_rejoin_leaves_one_bar_for_each_unit_of_the_field_as_it_now_stands()
    {
        game.Spar(1).AwaitTurn();
        game.GiveOrder().AwaitTurn();
        game.GiveOrder().RunUntil(() => BattleProgressManager.Instance.BattleProgressRunning);

        BattleSceneManager.Instance.RetryJoinRoom();
        game.RunUntil(() => MyRoomInfo.Instance.IsRejoin);
        Assert.True(game.AwaitTurn());

        var ordinary = Living.Where(unit => !unit.IsBoss).ToList();
        var bars = BattleHeroesUIBar.Instance.Bars;
        Assert.Equal(ordinary.Count, bars.Count(bar => bar.Hero is not null));
        Assert.All(ordinary, unit => Assert.Same(unit, unit.UiBar!.Hero));
        Assert.Equal(
            ordinary.Select(unit => unit.HeroId).Order(),
            BattleHeroesStatusBar.Instance.Icons.Select(icon => icon.Hero!.HeroId).Order()
        );
    }

    [Fact]
    public void Bars_follow_their_units_and_leave_the_view_while_the_camera_looks_away()
    {
        game.Spar(1).AwaitTurn();
        var lens = BattleCamera.Instance;
        var bars = BattleHeroesUIBar.Instance.Bars;
        var ahead = bars.Select(bar => bar.Node.Position.X).ToList();
        Assert.All(ahead, x => Assert.InRange(x, -700, 700));

        var facing = lens.Rotation;
        lens.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * facing;
        game.RunFrames(1);
        Assert.All(bars, bar => Assert.Equal(20000, bar.Node.Position.X));

        lens.Rotation = facing;
        game.RunFrames(1);
        Assert.Equal(ahead, bars.Select(bar => bar.Node.Position.X));
    }

    // Through the pop, the glide and the rise that follow, frame by frame, in each window: no number comes so near
    // another that the two read as one line or one label, or lies across a unit's bar or below its own; and each stays
    // near the place its unit gives it, above its bar, so that it reads as that unit's. A number already waiting under the top band is in the way of those that rise to it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Numbers_that_pop_together_over_the_field_stay_clear_readable_and_by_their_units(int width, int height)
    {
        Screen.Size = new(width, height);
        game.Spar(1).AwaitTurn();
        // Once the texts of the first turn are gone: those of one unit may stack over each other.
        game.RunUntil(() => !ScrollTextManager.Instance.Shown.Any());
        var struck = new Dictionary<string, Hero>();
        var units = Living.Where(unit => !unit.IsBoss).ToList();
        // The highest unit's block has risen to the top band, and waits there, by the time every unit is struck, that
        // one again too: its number waits for its block as the others' for theirs.
        var highest = units.MaxBy(unit => unit.UiBar!.Node.Box.Bounds.Top)!;
        struck["Blocked 126"] = highest;
        new FloatingText(highest, FloatingText.Kind.DMG_BLOCKED, "{InGame_DmgBlocked}", "126").Show();
        game.Wait(0.6);
        foreach (var (at, unit) in units.Index())
        {
            var number = Util.toGN(1284 + 111 * at);
            struck[number] = unit;
            new FloatingText(unit, FloatingText.Kind.DAMAGE, number).Show();
        }
        var camera = BattleCamera.Instance.mainCamera;
        var wouldCross = 0;

        for (var (frame, shown) = (0, Shown()); shown.Count > 0; (frame, shown) = (frame + 1, Shown()))
        {
            Assert.True(frame > 10 || shown.Count > 1);
            var inks = shown.Select(text => text._text.InkBounds).ToList();
            for (var i = 0; i < inks.Count; i++)
            for (var j = i + 1; j < inks.Count; j++)
                Assert.False(Crowds(inks[i], inks[j]), $"frame {frame}: {inks[i]} and {inks[j]}");

            var bars = BattleHeroesUIBar.Instance.Bars.Where(bar => bar.Node.IsLive).ToList();
            foreach (var (text, ink) in shown.Zip(inks))
            {
                // Where the words would stand had nothing been in their way; glyphs sit a hair off their box's middle.
                var moved = text._uiTweenObject.LocalPosition;
                var own =
                    camera.ToCanvas(text.worldPosition)
                    - Screen.CanvasSize / 2
                    + new Vector2(moved.X, moved.Y + text.Lift);
                // Under the top band, which holds the clock, the buttons and the sides' names, the words rise no further.
                var ceiling = Screen.CanvasSize.Y / 2 - ScrollText.TopBand;
                Assert.True(ink.Top <= ceiling + 1, $"frame {frame}: {text._text.Value} rises into the top band");
                own.Y = Math.Min(own.Y, ceiling - ink.Height / 2);
                // Nor do they run out at the screen's sides.
                var side = Screen.CanvasSize.X / 2 - ScrollText.SideMargin - ink.Width / 2;
                own.X = Math.Clamp(own.X, -side, side);
                var away = Vector2.Distance(ink.Center, own);
                Assert.True(away <= TextSpread.Reach + 3, $"frame {frame}: {text._text.Value} stands {away} away");
                var unmoved = Shrunk(new(own - ink.Size / 2, ink.Size));
                // It rises from its unit's bar, and never sinks below it onto the unit's face.
                var ownBar = struck[text._text.Value].UiBar!.Node.Box.Bounds;
                Assert.True(ink.Bottom >= ownBar.Bottom, $"frame {frame}: {text._text.Value} sinks below {ownBar}");
                // It stands in its unit's column, not beside another's face: one whose place another text of the same
                // moment takes waits, unseen, until that one has risen out of its way.
                Assert.True(
                    Math.Abs(ink.Center.X - own.X) <= ownBar.Width / 2,
                    $"frame {frame}: {text._text.Value} stands out of its unit's column"
                );
                foreach (var bar in bars)
                {
                    var box = bar.Node.Box.Bounds;
                    Assert.False(Shrunk(ink).Overlaps(box), $"frame {frame}: {text._text.Value} lies across {box}");
                    var near = new Rect(
                        unmoved.X - CrowdAside,
                        unmoved.Y - Crowd,
                        unmoved.Width + 2 * CrowdAside,
                        unmoved.Height
                    );
                    wouldCross += box != ownBar && near.Overlaps(box) ? 1 : 0;
                }
            }
        }
        // The units of this field stand close enough for some numbers, left where their units would have them, to
        // lie across other units' bars or within a few units of them.
        Assert.NotEqual(0, wouldCross);

        List<ScrollText> Shown()
        {
            game.RunFrames(1);
            return [.. ScrollTextManager.Instance.Shown];
        }

        // Glyphs reach a hair out of their boxes.
        static Rect Shrunk(Rect ink) => new(ink.X + 1, ink.Y + 1, ink.Width - 2, ink.Height - 2);

        // Side by side, numbers keep more than a space between words apart; one over the other, more than a line's.
        static bool Crowds(Rect one, Rect other) =>
            Widened(Shrunk(one), TextSpread.Aside / 2, TextSpread.Gap / 2).Overlaps(Shrunk(other));

        static Rect Widened(Rect box, float across, float up) =>
            new(box.X - across, box.Y - up, box.Width + 2 * across, box.Height + 2 * up);
    }

    [Fact]
    public void On_the_player_s_turn_the_strip_marks_who_acts_and_who_comes_next()
    {
        // Before anyone's turn comes, no portrait stands at the strip's end, and nothing there says who acts.
        game.Spar(1).RunUntil(() => BattleHeroesStatusBar.InstanceOrNull?.Icons.Any() == true, 30);
        game.RunFrames(1);
        Assert.DoesNotContain(BattleHeroesStatusBar.Instance.Icons, icon => icon.IsLifted);
        Assert.False(game.Shows("NowBadge"));

        game.AwaitTurn();
        Assert.True(game.Shows("NowBadge"));
        var acting = Battle_Panel_Play.Instance.SelectedHero!;
        var clock = BattleSceneManager.Instance.PlayTime.Value;
        var next = Living.Where(unit => unit != acting).MinBy(unit => unit.NextActionGageFullTime)!;

        var marks = BattleHeroesStatusBar.Instance.NextHeroMarks.ToList();
        Assert.Equal(2, marks.Count);
        Assert.Equal((true, false), (marks[0].SelectedHeroEffect.Node.IsActive, marks[0].LeftSecond.Node.IsActive));
        Assert.Equal($"{next.NextActionGageFullTime - clock:F2}s", marks[1].LeftSecond.Value);

        game.GiveOrder().RunUntil(() => !BattleHeroesStatusBar.Instance.NextHeroMarks.Any(), 5);
        Assert.False(BattleHeroesStatusBar.Instance.AlphaCoverForNextHero.IsActive);
    }

    [Fact]
    public void A_battle_against_the_world_waits_for_nobody()
    {
        game.Wire.Hold("/game/force-ready");
        game.Spar(1).AwaitTurn();

        Assert.False(BattlePanelAppeared.Instance.PvpSynchronizingContainer.IsActive);
        game.Wait(15);
        Assert.Equal(0, game.Wire.Held);
    }

    [Fact]
    public void A_player_who_has_waited_long_enough_asks_to_start_without_the_others()
    {
        game.Wire.Hold("/game/force-ready");
        game.Spar(1).RunUntil(() => BattlePanelAppeared.InstanceOrNull is { IsRunning: true });
        var overlay = BattlePanelAppeared.Instance;
        overlay.FixBlackScreen();

        overlay.StartSynchronising(3);
        List<string> counted = [];
        for (var second = 0; second < 4; second++)
        {
            game.Wait(1);
            counted.Add(overlay.PvpForceReadyLeftTime.Value);
        }
        Assert.Equal(["3", "2", "1", "0"], counted);
        game.Wait(1);
        Assert.Equal(1, game.Wire.Held);
    }

    [Fact]
    public void Holding_a_place_opens_the_buffs_of_its_unit_and_a_tap_before_a_skill_asks_for_one()
    {
        game.Spar(1).AwaitTurn();
        var unit = Living.First(unit => !Util.IsMyTeam(unit.Alliance));
        var area = UICanvas._Canvas!.Node.AddChild(Hero2DArea.Area(200, 200));
        area.Name = unit.CurrentPos;
        game.RunFrames(1);

        game.Hold(area);
        var tooltip = Assert.IsType<TooltipInGameBuffs>(Assert.Single(TooltipManager.Shown));
        Assert.Same(unit, tooltip.TargetHero);
        Assert.DoesNotContain(Shown(), text => text == "Choose a skill first.");

        game.Tap(area).RunFrames(2);
        Assert.Empty(TooltipManager.Shown);
        Assert.Contains(Shown(), text => text == "Choose a skill first.");

        var mine = Living.First(unit => unit.Alliance == MyEnum.ALLIANCE_TYPE.ME);
        game.Hold(mine.UiBar!.GetTargetUIButton()!);
        Assert.Same(mine, Assert.IsType<TooltipInGameBuffs>(Assert.Single(TooltipManager.Shown)).TargetHero);
    }

    [Fact]
    public void A_tap_on_a_unit_that_the_chosen_skill_cannot_take_says_why_and_one_on_a_target_is_left_to_its_marker()
    {
        game.Spar(1).AwaitTurn();
        var screen = Battle_Panel_Play.Instance;
        var acting = screen.SelectedHero!;
        var slot = Enumerable
            .Range(0, 3)
            .First(slot => acting.GetCurrentSkill(slot)?.TargetType == MyEnum.TargetType.TARGET_ENEMY);
        screen.OnClickSkillButton(slot);
        var target = screen.ActiveTargetUIList[0]._targetPosition;
        var own = Living.First(unit => Util.IsMyTeam(unit.Alliance)).CurrentPos;

        Hero2DArea.Explain(target);
        game.RunFrames(2);
        Assert.DoesNotContain(Shown(), text => text == "Choose an enemy for this skill.");
        Hero2DArea.Explain(own);
        game.RunFrames(2);
        Assert.Contains(Shown(), text => text == "Choose an enemy for this skill.");
    }

    [Fact]
    public void The_versus_screen_shows_each_player_s_avatar_and_a_stranger_for_the_world_s_side()
    {
        game.Spar(1).AwaitTurn();
        var overlay = BattlePanelAppeared.Instance;
        overlay.SetActive(true);
        var mine = Living.Where(unit => Util.IsMyTeam(unit.Alliance)).ToList();
        overlay.StartRoutine(overlay.ShowVersus(mine, [.. Living.Except(mine)], false));
        game.Wait(0.5);

        var (me, world) = (overlay._versus.MyMasterIcon, overlay._versus.EnemyMasterIcon);
        Assert.True(me.Node.IsLive && world.Node.IsLive);
        Assert.Equal(MasterIcon.PortraitOf(MyAccountInfo.Instance.IconIndex.Value), me.AssetName);
        Assert.Equal($"{MyAccountInfo.Instance.Level.Value}", me.MasterLevel.Value);
        Assert.Equal((MasterIcon.PortraitOf(""), "?"), (world.AssetName, world.MasterLevel.Value));
    }

    [Fact]
    public void The_arena_s_versus_bands_end_under_what_they_hold_and_the_trophies_close_the_player_s_own()
    {
        game.Spar(1).AwaitTurn();
        var overlay = BattlePanelAppeared.Instance;
        overlay.SetActive(true);
        var mine = Living.Where(unit => Util.IsMyTeam(unit.Alliance)).ToList();
        overlay.StartRoutine(overlay.ShowArenaVersus(mine, [.. Living.Except(mine)], false));
        game.Wait(0.5);

        var screen = overlay.ArenaVersus;
        // Neither player of a sparring match is in a guild: no band keeps an empty guild's line over the name.
        Assert.False(screen.MyGuildNameText.Node.Parent!.IsLive);
        Assert.False(screen.EnemyGuildNameText.Node.Parent!.IsLive);
        var (own, rival) = (BandOf(screen.MyNicknameText.Node), BandOf(screen.EnemyNicknameText.Node));
        Assert.True(screen.ExpectedArenaTrophyText.Node.IsWithin(own));
        Assert.Equal(own.Box.Bounds.Top, rival.Box.Bounds.Top, 1);
        // Each band ends under its last line, right past its padding: the player's under the trophies, the rival's,
        // which has no trophies to show, under its heroes.
        Assert.InRange(
            screen.ExpectedArenaTrophyText.Node.Box.Bounds.Bottom - own.Box.Bounds.Bottom,
            0,
            Space.Large + 12
        );
        Assert.InRange(screen.EnemyHeroIcons[0].Node.Box.Bounds.Bottom - rival.Box.Bounds.Bottom, 0, Space.Large + 1);
        // The name's line is the band's first, right under its padding.
        Assert.InRange(own.Box.Bounds.Top - screen.MyNicknameText.Node.Box.Bounds.Top, 0, Space.Large + 1);

        static Node BandOf(Node name) => name.Parent!;
    }

    [Fact]
    public void The_versus_screen_brings_each_side_s_strongest_to_its_own_half_and_leaves_them_there()
    {
        game.Spar(1).AwaitTurn();
        var overlay = BattlePanelAppeared.Instance;
        overlay.SetActive(true);
        var mine = Living.Where(unit => Util.IsMyTeam(unit.Alliance)).ToList();
        // Twice, as a second opening of the overlay starts from where the first left the portraits.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            overlay.StartRoutine(overlay.ShowVersus(mine, [.. Living.Except(mine)], false));
            game.Wait(1);

            Assert.All(Shown(overlay._versus.MyHeroes), x => Assert.InRange(x, -640, -1));
            Assert.All(Shown(overlay._versus.EnemyHeroes), x => Assert.InRange(x, 1, 640));
        }

        static float[] Shown(RawImage[] portraits)
        {
            var shown = portraits.Where(portrait => portrait.Node.IsLive).ToArray();
            Assert.Equal(2, shown.Length);
            return [.. shown.Select(portrait => portrait.Box.Bounds.Center.X)];
        }
    }

    [Fact]
    public void On_the_versus_screen_of_graded_players_each_shows_the_badge_of_his_own_grade()
    {
        game.Spar(1).AwaitTurn();
        JSONManager.GetSJObject("ArenaGradeInfo", true)["2"] = JSON.Parse("{ArenaGrade:2,Name:Silver}");
        var users = BattleSceneManager.StageUserInfos.Values.ToList();
        var (mine, theirs) = (users.Single(user => user["Nickname"].Value == TestGame.Nickname), users.Last());
        mine["ArenaGrade"] = 2;
        // A grade that no row names shows no badge.
        theirs["ArenaGrade"] = 99;
        var overlay = BattlePanelAppeared.Instance;
        overlay.SetActive(true);
        var team = Living.Where(unit => Util.IsMyTeam(unit.Alliance)).ToList();
        overlay.StartRoutine(overlay.ShowVersus(team, [.. Living.Except(team)], false));
        game.Wait(0.5);

        var (me, them) = (overlay._versus.MyArenaGradeIcon, overlay._versus.EnemyArenaGradeIcon);
        Assert.True(me.Node.IsLive && them.Node.IsLive);
        Assert.False(overlay._versus.MyMasterIcon.Node.IsActive || overlay._versus.EnemyMasterIcon.Node.IsActive);
        Assert.Equal((true, false), (me.Icon.Node.IsActive, them.Icon.Node.IsActive));
        Assert.False(me.GradeNameText.Node.IsActive);
    }

    [Fact]
    public void The_result_of_a_surrender_is_not_covered_by_the_last_texts_or_a_skill_s_card()
    {
        game.Spar(1).AwaitTurn();
        game.Tap("SkillButton0").Wait(0.3);
        var card = Battle_Panel_Play.Instance._skillDesc;
        var texts = ScrollTextManager.Instance;
        var unit = Living.First();
        RaiseCritical(unit);
        RaiseCritical(unit);
        game.RunFrames(2);
        Assert.True(card.Node.IsLive);
        Assert.NotEmpty(texts.Shown);

        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.AwaitTappable("_exitButton");
        Assert.False(card.Node.IsLive);
        Assert.Empty(texts.Shown);

        // The one queued behind the first never rises, and one that a skill still playing raises now is dropped.
        RaiseCritical(unit);
        game.Wait(1);
        Assert.Empty(texts.Shown);
    }

    // The log's lines say what was cast on the field; they stand on the ground at its front, on no unit's bar and
    // on none of the player's buttons, at every shape of the window.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_cast_log_stands_clear_of_every_bar_and_button(int width, int height)
    {
        Screen.Size = new(width, height);
        game.Spar(1).AwaitTurn();
        var unit = Living.First(unit => unit.Alliance == MyEnum.ALLIANCE_TYPE.ME);
        foreach (var line in (string[])["Might!", "Weakness!", "Haste!"])
            BattleLog.PushLog(unit, line);
        game.Wait(0.6);

        var lines = BattleLog.Instance._itemArray.Where(item => item.Node.IsLive).ToList();
        Assert.Equal(BattleLog.Lines, lines.Count);
        var inTheWay = BattleHeroesUIBar
            .Instance.Bars.Where(bar => bar.Node.IsLive)
            .Select(bar => ("a bar", bar.Node.Box.Bounds))
            .Concat(
                Scenes
                    .FindAll<SkillButton>()
                    .Where(button => button.Node.IsLive)
                    .Select(button => ("a skill", button.Node.Box.Bounds))
            )
            .ToList();
        Assert.NotEmpty(inTheWay);
        foreach (var box in lines.Select(line => line.Node.Box.Bounds))
            Assert.DoesNotContain(inTheWay, other => other.Item2.Overlaps(box));
    }

    // Quests done in a battle say so at the top right, where a boss's bar hangs under the buttons; before they gave way
    // to it, three notices hid it while they showed.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_quest_s_notices_stand_under_a_boss_s_bar_in_the_corner(int width, int height)
    {
        Screen.Size = new(width, height);
        game.Spar(1).AwaitTurn();
        // A sparring match has no boss: the foe at the back is made one, its bar in the corner in place of its own.
        var own = BattleHeroesUIBar
            .Instance.Bars.Where(bar => bar.Hero is { Alliance: MyEnum.ALLIANCE_TYPE.ENEMY })
            .MaxBy(bar => bar.OverHead.Y)!;
        var boss = own.Hero!;
        own.Hero = null;
        BossUI.Instance.BossUITemplate.Spawn(BossUI.Instance.Container).Hero = boss;
        DialogManager.Instance.CreateQuestCompletedNotice("{Quest_Daily_Win3}", MyEnum.QuestType.Daily);
        DialogManager.Instance.CreateQuestCompletedNotice("{Quest_Daily_Shop}", MyEnum.QuestType.Weekly);
        DialogManager.Instance.CreateQuestCompletedNotice("{Quest_Daily_HeroLevel}", MyEnum.QuestType.Monthly);
        game.Wait(0.8);

        var corner = BossUI.Instance.Container.Box.Bounds;
        var notices = Scenes.FindAll<QuestCompletedNotice>().Where(notice => notice.Node.IsLive);
        Assert.Equal(3, notices.Count());
        foreach (var notice in notices.Select(notice => notice.Node.Box.Bounds))
        {
            Assert.False(notice.Overlaps(corner), $"a notice at {notice} over the boss's bar at {corner}");
            Assert.True(notice.Y >= -Screen.CanvasSize.Y / 2, $"a notice at {notice} runs out of the window");
        }
    }

    // A window of 1024 by 768 draws the canvas at four fifths; the bars grow back, so that their health figures are as
    // large on screen as the least running size, and still make way for each other.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_bars_figures_read_at_the_least_running_size_on_every_window(int width, int height)
    {
        Screen.Size = new(width, height);
        game.Spar(1).AwaitTurn();
        var bars = BattleHeroesUIBar.Instance.Bars.Where(bar => bar.Node.IsLive).ToList();
        Assert.True(bars.Count > 4);
        var least = TextSize.Tiny * Math.Min(1, height / Screen.ReferenceSize.Y);
        foreach (var bar in bars)
        {
            var figure = bar.HpBar._hpText!;
            var shown = figure.ShownFontSize * bar.Node.LocalScale.X * Screen.PixelsPerUnit;
            Assert.True(shown >= least - 0.01f, $"{figure.Value} at {shown} pixels");
        }
        var boxes = bars.Select(bar => bar.Node.Box.Bounds).ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            Assert.False(boxes[i].Overlaps(boxes[j]), $"{boxes[i]} and {boxes[j]}");
    }

    static void RaiseCritical(Hero unit)
    {
        var data = new ScrollText.SCROLLTEXT_DATA(FloatingText.Kind.DAMAGE_CRITICAL, "{InGame_Critical}", 261)
        {
            _hero = unit,
        };
        ScrollTextManager.Instance.AddScrollText(ref data);
    }

    // A master skill that hastes a whole side gives each of its units the same word at once: frame by frame, in each
    // window, no two of those words crowd each other, and none lies across a bar or the buffs over it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Words_that_a_whole_side_gains_at_once_keep_clear_of_each_other_and_of_every_bar(int width, int height)
    {
        Screen.Size = new(width, height);
        game.Spar(1).AwaitTurn();
        game.RunUntil(() => !ScrollTextManager.Instance.Shown.Any());
        var side = Living.Where(unit => !unit.IsBoss && unit.Alliance == MyEnum.ALLIANCE_TYPE.ME).ToList();
        Assert.True(side.Count > 2);
        foreach (var unit in side)
            new FloatingText(unit, FloatingText.Kind.BUFF_BENEFICIAL, "Haste").Show();

        var risen = new HashSet<ScrollText>();
        for (var frame = 0; frame < 600; frame++)
        {
            game.RunFrames(1);
            var shown = ScrollTextManager.Instance.Shown.ToList();
            if (shown.Count == 0 && risen.Count > 0)
                break;
            risen.UnionWith(shown);
            var inks = shown.Select(text => Shrunk(text._text.InkBounds)).ToList();
            for (var i = 0; i < inks.Count; i++)
            for (var j = i + 1; j < inks.Count; j++)
                Assert.False(
                    new Rect(inks[i].X - 2, inks[i].Y - 2, inks[i].Width + 4, inks[i].Height + 4).Overlaps(inks[j]),
                    $"frame {frame}: {inks[i]} and {inks[j]}"
                );
            foreach (var bar in BattleHeroesUIBar.Instance.Bars.Where(bar => bar.Node.IsLive))
            {
                var boxes = bar.BuffList.Node.Children.Where(icon => icon.IsLive).Select(icon => icon.Box.Bounds);
                foreach (var box in boxes.Append(bar.HpBar.Node.Box.Bounds))
                    Assert.DoesNotContain(inks, ink => ink.Overlaps(box));
            }
        }
        Assert.Equal(side.Count, risen.Count);

        static Rect Shrunk(Rect ink) => new(ink.X + 1, ink.Y + 1, ink.Width - 2, ink.Height - 2);
    }

    static IEnumerable<string> Shown() =>
        Scenes.FindAll<CustomText>().Where(text => text.Node.IsLive).Select(text => text.Value);

    static int WithIcons(Hero unit) =>
        unit.GetAllBuffAuraData().Values.Count(buff => Tables.BuffInfo.Get(buff.BuffAuraIndex, "BuffIcon").Value != "");
}
