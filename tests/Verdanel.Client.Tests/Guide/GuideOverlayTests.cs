/*
 * Runs the guide's overlays on a real canvas and reads back what they show and where. The text
 * panel is made directly, while the focus and lock overlays come up through Runner.FocusButton and
 * Runner.LockButton, which get the node of a button that GuideRig tagged and put on the canvas. A
 * button is placed before it is locked, and a few frames run before an assertion, because the
 * overlays follow their button and their timers frame by frame. Positions count from the canvas's
 * middle with y up, so its edges lie at plus and minus half of Screen.CanvasSize.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Tests.Guide;

public sealed class GuideOverlayTests : GuideRig
{
    /// <summary>
    /// A count of 0 with the flicker on means without end, which is held as int.MaxValue, while a
    /// flicker that is off gives 0. The last row shows that a count alone is enough: a missing
    /// TextFlicker does not count as off.
    /// </summary>
    [Theory]
    [InlineData("""{ "TextFlicker": true, "TextFlickerCount": 0 }""", int.MaxValue)]
    [InlineData("""{ "TextFlicker": false, "TextFlickerCount": 0 }""", 0)]
    [InlineData("""{ "TextFlicker": true, "TextFlickerCount": 3 }""", 3)]
    [InlineData("""{ "TextFlickerCount": 3 }""", 3)]
    public void A_bubble_blinks_as_often_as_its_step_says_or_for_ever(string parameters, int count) =>
        Assert.Equal(count, GuideManager.FlickerCount(JSON.Parse(parameters)));

    [Fact]
    public void Words_are_broken_where_the_box_would_wrap_them_but_never_inside_a_word_or_at_its_start()
    {
        // The nickname must be known before the words are broken, since AddNewLine fills it in and
        // the filled-in text is what has to fit.
        Account.Nickname.Value = "Wren";
        var panel = UICanvas._Canvas!.Node.AddChild(Make<GuideTextPanel>().Fill()).Get<GuideTextPanel>()!;
        Engine.RunFrames(1);
        // With the name filled in, each repeat has 25 characters, so the line has 8 * 25 + 7 =
        // 207, too many for one row of the box.
        var long_ = string.Join(' ', Enumerable.Repeat("{UserNickname} walks the amber road", 8));

        var broken = panel.AddNewLine(long_);
        Assert.StartsWith("Wren walks", broken);
        Assert.Contains('\n', broken);
        // A break takes the place of a space. Turning the breaks back into spaces must therefore
        // give the whole line again, with nothing lost or doubled.
        Assert.Equal(long_.Replace("{UserNickname}", "Wren"), broken.Replace('\n', ' '));
        // A word of 400 letters has no space to break at, so it is left whole even though it is
        // too wide.
        Assert.DoesNotContain('\n', panel.AddNewLine(new string('w', 400)));
        // The space in front of the long word must not become a break, which would leave an empty
        // first row.
        Assert.Equal(' ', panel.AddNewLine(" " + new string('w', 400))[0]);
    }

    [Fact]
    public void A_tap_while_typing_shows_all_the_words_and_only_a_tap_after_that_closes_the_box()
    {
        var panel = UICanvas._Canvas!.Node.AddChild(Make<GuideTextPanel>().Fill()).Get<GuideTextPanel>()!;
        Engine.RunFrames(1);
        var typing = panel.Init("The road begins here, and it is long.");
        // Three frames type only the beginning, so the end of the sentence must still be missing.
        Engine.RunFrames(3);
        Assert.DoesNotContain("it is long.", panel.txt.Value);

        // Both taps come before the next frame. The second must not count as the closing one,
        // because the whole text has not yet been on show.
        panel.OnSkip();
        panel.OnSkip();
        Engine.RunFrames(3);
        Assert.Contains("The road begins here, and it is long.", panel.txt.Value);
        Assert.False(typing.IsFinished);
        panel.OnSkip();
        Engine.RunFrames(2);
        Assert.True(typing.IsFinished);
    }

    /// <summary>
    /// The two rows differ only in keepText, the last argument of FocusButton. The darkness goes in
    /// both; the finger and the focus itself outlast it only when the words are kept.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_focus_lets_its_darkness_go_after_four_seconds_and_its_words_too_unless_they_are_kept(
        bool keepText,
        bool stays
    )
    {
        var sign = Button("Sign");
        Runner.FocusButton("{Guide_Map_Campaign}", sign.Node, 0, 0, true, 0, keepText);
        Engine.RunSeconds(1);
        Assert.True(Engine.Shows("GuideFocusButtonPanel/masking"));

        // This makes five seconds in all, one past the four that the darkness is given.
        Engine.RunSeconds(4);
        Assert.False(Engine.Shows("GuideFocusButtonPanel/masking"));
        Assert.Equal((stays, stays), (Engine.Shows("GuideFocusButtonPanel/finger"), Runner.IsButtonFocused()));
    }

    [Fact]
    public void A_button_overlay_goes_within_a_frame_of_its_button()
    {
        var door = Button("Door");
        Runner.LockButton("", door.Node, 0, 0, false, 0);
        Engine.RunFrames(3);
        Assert.True(Engine.Shows("GuideLockButtonPanel/finger"));

        // The button is destroyed without a word to the runner, so the overlay has to notice by
        // itself that its button is gone.
        door.Node.DestroyNow();
        Engine.RunFrames(2);
        Assert.False(Engine.Shows("GuideLockButtonPanel"));
        Assert.False(Runner.IsButtonLocked());
    }

    [Fact]
    public void A_press_beside_the_locked_button_reaches_nothing_and_the_finger_shows_where_to_press()
    {
        // The buttons are 120 wide, so the door spans 140 to 260 and the wall -260 to -140, and a
        // tap on one cannot touch the other.
        var (door, wall) = (Button("Door"), Button("Wall"));
        (door.Node.Box.AnchoredPosition, wall.Node.Box.AnchoredPosition) = (new(200, 0), new(-200, 0));
        var (pressed, opened) = (0, 0);
        wall.Clicked.Add(() => pressed++);
        door.Clicked.Add(() => opened++);
        Runner.LockButton("", door.Node, 0, 0, false, 0);
        Engine.RunFrames(3);
        var overlay = Engine.Find("GuideLockButtonPanel").Get<GuideLockButtonPanel>()!;

        Engine.TapAt(wall.Node.Box.Bounds.Center);
        Assert.Equal(0, pressed);
        Assert.True(overlay.IsBeckoning);
        Assert.True(Engine.Shows("GuideLockButtonPanel/Halo"));
        // The beckoning lasts less than a second and ends without another tap.
        Engine.RunSeconds(1);
        Assert.False(overlay.IsBeckoning);
        Assert.False(Engine.Shows("GuideLockButtonPanel/Halo"));

        // Bare darkness with no button under it beckons just as the wall does.
        Engine.TapAt(new(0, 300));
        Assert.True(overlay.IsBeckoning);
        // The second beckoning has to run out first, or the last assertion could not tell whether
        // the tap on the door had started one.
        Engine.RunSeconds(1);
        Engine.TapAt(door.Node.Box.Bounds.Center);
        Assert.Equal((0, 1), (pressed, opened));
        Assert.False(overlay.IsBeckoning);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-600, 330)]
    [InlineData(610, -340)]
    public void The_darkness_covers_all_but_a_rounded_light_around_the_button(float x, float y)
    {
        var door = Button("Door");
        door.Node.Box.AnchoredPosition = new(x, y);
        Runner.LockButton("", door.Node, 0, 0, false, 0);
        Engine.RunFrames(3);
        Assert.True(Engine.Shows("GuideLockButtonPanel/masking"));
        var overlay = Engine.Find("GuideLockButtonPanel").Get<GuideLockButtonPanel>()!;
        var button = door.Node.Box.Bounds;
        var light = overlay.Spotlight.Box.Bounds;

        // The light's soft picture lies around the button, and the plain panes only beyond it.
        Assert.True(light.Intersect(button) == button, $"{light} should hold {button}");
        // A pane may have no area when the light leaves it no room on that side. Such a pane
        // darkens nothing and is left out.
        foreach (var pane in overlay.Panes.Select(pane => pane.Box.Bounds).Where(pane => pane.Width * pane.Height > 0))
            Assert.False(pane.Overlaps(light), $"{pane} should lie beyond {light}");

        // Together they reach every edge of the canvas.
        var half = Screen.CanvasSize / 2;
        // The points lie one unit inside the canvas: two opposite corners and the middles of the
        // top and left edges.
        foreach (
            var point in new Vector2[]
            {
                new(-half.X + 1, half.Y - 1),
                new(half.X - 1, -half.Y + 1),
                new(0, half.Y - 1),
                new(-half.X + 1, 0),
            }
        )
            Assert.True(
                overlay.Panes.Append(overlay.Spotlight).Any(part => part.Box.Bounds.Contains(point)),
                $"{point} is not darkened"
            );
    }

    /// <summary>
    /// The index may stand as plain text or inside an object. PlaceName gives a text key rather
    /// than the words, so the key is translated before it is compared, and a menu without a sign on
    /// the map gives null.
    /// </summary>
    [Theory]
    [InlineData("""{ "QuickMenuIndex": "Campaign" }""", "Campaign")]
    [InlineData("""{ "QuickMenuIndex": { "Index": "MagicTower" } }""", "Star Tower")]
    [InlineData("""{ "QuickMenuIndex": "DailyQuest" }""", null)]
    [InlineData("""{ }""", null)]
    public void A_shortcut_names_the_place_it_leads_to_by_its_sign_on_the_map(string parameters, string? place) =>
        Assert.Equal(
            place,
            GuideShortCut.PlaceName(JSON.Parse(parameters)) is { } key ? CustomText.translateText(key) : null
        );

    /// <summary>
    /// The odd size matters most: half of 1023 is 511.5, so a whole distance from the middle does
    /// not end on a whole pixel there.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1023, 767)]
    [InlineData(1366, 768)]
    [InlineData(1280, 720)]
    public void The_darknesss_pieces_meet_on_whole_pixels_so_that_no_seam_crosses_it(int width, int height)
    {
        Screen.Size = new(width, height);
        var door = Button("Door");
        Runner.LockButton("", door.Node, 0, 0, false, 0);
        Engine.RunFrames(3);
        var overlay = Engine.Find("GuideLockButtonPanel").Get<GuideLockButtonPanel>()!;
        var (light, panes) = (overlay.Spotlight.Box.Bounds, overlay.Panes.Select(pane => pane.Box.Bounds).ToArray());

        // The lower left and upper right corners hold all four edges of a piece, so checking these
        // two is enough.
        foreach (var part in panes.Append(light))
        foreach (var corner in new[] { part.Min, part.Max })
        {
            var pixel = Screen.ToPixels(corner);
            Assert.True(
                Whole(pixel.X) && Whole(pixel.Y),
                $"A corner of {part} lies at pixel {pixel} in {width}x{height}"
            );
        }
        // Above, below and beside the light, each pane meets it edge to edge.
        foreach (
            var (edge, meets) in new[]
            {
                (light.Top, panes[0].Bottom),
                (light.Bottom, panes[1].Top),
                (light.Left, panes[2].Right),
                (light.Right, panes[3].Left),
            }
        )
            Assert.True(MathF.Abs(edge - meets) < 0.01f, $"The light's edge {edge} and a pane's {meets}");

        // The tolerance of a fiftieth of a pixel only takes up float rounding.
        static bool Whole(float value) => MathF.Abs(value - MathF.Round(value)) < 0.02f;
    }

    /// <summary>
    /// Four places near the corners and one just above the middle. The last counts as the upper
    /// half: at y = 10 the button's lower edge is at -20, and the bubble must lie below that.
    /// </summary>
    [Theory]
    [InlineData(-570, 320)]
    [InlineData(570, 320)]
    [InlineData(-570, -320)]
    [InlineData(570, -320)]
    [InlineData(0, 10)]
    public void A_bubble_and_finger_beside_their_button_stay_on_the_screen_and_clear_of_its_words(float x, float y)
    {
        var door = Button("Door");
        door.Node.Box.AnchoredPosition = new(x, y);
        Runner.LockButton("Press this door to go on; it leads to the first road.", door.Node, 0, 0, true, 0);
        Engine.RunFrames(4);

        var bubble = Engine.Find("GuideLockButtonPanel/textBar").Box.Bounds;
        var button = door.Node.Box.Bounds;
        var half = Screen.CanvasSize / 2;
        Assert.InRange(bubble.Left, -half.X - 0.5f, half.X);
        Assert.InRange(bubble.Right, -half.X, half.X + 0.5f);
        Assert.InRange(bubble.Bottom, -half.Y - 0.5f, half.Y);
        Assert.InRange(bubble.Top, -half.Y, half.Y + 0.5f);
        if (y > 0)
            Assert.True(bubble.Top <= button.Bottom + 0.5f, $"{bubble} should lie below {button}");
        else
            Assert.True(bubble.Bottom >= button.Top - 0.5f, $"{bubble} should lie above {button}");

        // The finger points down at the button's upper edge where there is room above it, and over it at the top.
        var finger = Engine.Find("GuideLockButtonPanel/finger/fingerPicture").Box.Bounds;
        Assert.InRange(finger.Top, -half.Y, half.Y + 0.5f);
        // At y = 320 the button's top is at 350, and the finger lies over the button, so the
        // checks that it keeps off the words end here.
        if (y > 300)
            return;
        Assert.True(finger.Bottom > button.Center.Y, $"{finger} should keep off the words of {button}");
        // Only in the lower half do bubble and finger share the side above the button, and there
        // they must stack.
        if (y < 0)
            Assert.True(bubble.Bottom >= finger.Top - 0.5f, $"{bubble} should stand above the finger {finger}");
    }

    [Fact]
    public void A_bubble_keeps_off_what_its_button_asks_it_to_leave_in_sight()
    {
        var pick = Button("Pick");
        // The button's top is at -120 and the team spans -100 to 160 above it. The usual place for
        // a bubble over a low button is therefore taken, and another has to be found.
        pick.Node.Box.AnchoredPosition = new(-480, -150);
        var team = Swatch(Palette.Panel).Size(300, 260).Named("Team");
        UICanvas._Canvas!.Node.AddChild(team);
        team.Box.AnchoredPosition = new(-460, 30);
        // LockButton is handed only the button's node, so the areas to spare have to be carried by
        // the button itself.
        pick.Node.Add<GuideWordsClear>().Areas = [team];
        Runner.LockButton("Click here, and your strongest heroes step forward.", pick.Node, 0, 0, true, 0);
        Engine.RunFrames(4);

        var bubble = Engine.Find("GuideLockButtonPanel/textBar").Box.Bounds;
        // It may touch their edges.
        var core = new Insets(0.5f).Shrink(bubble);
        Assert.False(core.Overlaps(team.Box.Bounds), $"{bubble} covers the team at {team.Box.Bounds}");
        Assert.False(core.Overlaps(pick.Node.Box.Bounds), $"{bubble} covers its button");
        var half = Screen.CanvasSize / 2;
        Assert.InRange(bubble.Left, -half.X - 0.5f, half.X);
        Assert.InRange(bubble.Bottom, -half.Y - 0.5f, half.Y);
    }
}
