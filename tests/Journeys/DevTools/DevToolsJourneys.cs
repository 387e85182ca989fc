/*
 * Drives the developer tools through a simulated game, by key presses, taps and direct calls on
 * the live components, and checks the screen and the local world's records. The journeys cover the
 * profiler overlay, the cheat shortcuts in the chat, and the test scene with its skill, camera and
 * boss entry tools. Each journey starts its own game and disposes it at its end. Taps only queue
 * up effects that need game time, so a run of frames, seconds or a condition stands between an
 * action and the check that depends on it. The static helpers near the middle translate slot names
 * such as "B5" into the scene's arrays and read its marks.
 */
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.DevTools;
using Verdanel.Client.Lobby;
using Verdanel.Client.Platform;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class DevToolsJourneys
{
    /// <summary>
    /// Follows the overlay from closed to open, through its modes and closed again, using the key
    /// and the button a developer would use.
    /// </summary>
    [Fact]
    public void The_back_quote_key_opens_the_overlay_with_its_figures_and_the_mode_button_shows_the_assets()
    {
        using var game = TestGame.InLobby();
        var profiler = DevToolsStock.Profiler(game);
        Assert.False(profiler.Visible);

        // A whole second passes before the text is read, so that the figures have been written;
        // the pattern accepts changing numbers but fixes their layout.
        game.PressKeys(Key.BackQuote).RunSeconds(1);
        Assert.True(profiler.Visible);
        Assert.Matches(@"FPS : \d+\.\d, Received : \d+ KB", game.Find<Text>("_infoText").Value);

        // The label is checked before each tap, so the four taps start from "off" and the last one
        // leaves "Log". That fourth tap must land on the texture memory mode, which is checked by
        // its enum value below.
        foreach (var label in new[] { "off", "Render", "TimeCheck", "Log" })
        {
            Assert.Equal(label, game.TextOf("modeButton"));
            game.Tap("modeButton").RunSeconds(0.1);
        }
        Assert.Equal(ProfilerUI.VISIBLE_INFO.TEXTURE_MEMORY, profiler.VisibleInfo);
        // The first digit of the count must be 1 to 9, so a list of no assets fails here.
        Assert.Matches(@"Total Memory : [\d,]+ KB, Count : [1-9]", game.Find<Text>("_infoText").Value);

        game.PressKeys(Key.BackQuote).RunSeconds(0.1);
        Assert.False(profiler.Visible);
        Assert.False(game.Shows("_info"));
    }

    /// <summary>
    /// Measures the overlay's boxes against the lobby's in four window shapes. Bounds have their Y
    /// axis pointing up, so a box standing lower has the smaller Top and Bottom.
    /// </summary>
    [Fact]
    public void The_overlays_longest_figures_cover_none_of_the_lobbys_side_buttons_nor_its_own_and_start_a_gap_under_the_quest_box_in_each_window()
    {
        using var game = TestGame.InLobby();
        var profiler = DevToolsStock.Profiler(game);
        profiler.Toggle();
        profiler.ChangeVisibleInfo(ProfilerUI.VISIBLE_INFO.TEXTURE_MEMORY);
        // Two 16:9 windows of different size, a 4:3 one and a very wide one: the layout has to
        // hold for scale as well as for shape.
        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080), new(1024, 768), new(2560, 1080) })
        {
            Screen.Size = window;
            // The new size reaches the boxes only when frames run, so bounds read before this
            // would belong to the previous window.
            game.RunFrames(3);
            var info = profiler.Node.FindDeep("_info")!.Box.Bounds;
            var buttons = profiler.Node.FindDeep("_buttons")!.Box.Bounds;
            // The half unit taken off the gap here, and off the one under the quest box, absorbs
            // rounding in the layout.
            Assert.True(
                buttons.Left - info.Right >= ProfilerUI.BesideButtons - 0.5f,
                $"the figures end {buttons.Left - info.Right} before the buttons in a window of {window}"
            );
            var widths = profiler
                .Node.FindDeep("_buttons")!
                .Children.Where(button => button.IsLive)
                .Select(button => button.Box.Bounds.Width)
                .ToList();
            // Assert.All passes on an empty list, so the list is first shown to hold a live
            // button.
            Assert.NotEmpty(widths);
            // The buttons keep the width they have always had, however the figures beside them are placed.
            Assert.All(widths, width => Assert.InRange(width, 149.5f, 150.5f));
            var quests = WorldMapPanel.Instance.SpecialQuestInfoInWorldMap_.Container;
            Assert.True(quests.IsLive, $"the lobby shows no quest box in a window of {window}");
            var box = quests.Box.Bounds;
            // Three ways to pass: the figures stand wholly right of the quest box, wholly left of
            // it, or under it by at least the gap. With the box's Bottom at 500 and the figures'
            // Top at 490, the distance is 10.
            Assert.True(
                box.Right <= info.Left
                    || box.Left >= info.Right
                    || box.Bottom - info.Top >= ProfilerUI.BesideButtons - 0.5f,
                $"the figures start {box.Bottom - info.Top} under the quest box in a window of {window}"
            );
            // Gathers the live buttons of both the lobby's side columns and the overlay itself,
            // keeping those whose box meets the figures; the names go into the failure message.
            var covered = PortraitPanel
                .Instance.SideColumns.SelectMany(column => column.Children)
                .Where(button => button.IsLive)
                .Append(profiler.Node.FindDeep("_buttons")!)
                .Where(button => button.Box.Bounds.Overlaps(info))
                .Select(button => button.Name);
            Assert.True(
                !covered.Any(),
                $"the figures at {info} in a window of {window} cover {string.Join(", ", covered)}"
            );
        }
    }

    /// <summary>
    /// Starts the game without the developer set-up used elsewhere here, and looks for the tools
    /// both by their objects and by the key that would open them.
    /// </summary>
    [Fact]
    public void A_release_build_of_the_live_environment_has_neither_the_overlay_nor_the_test_scene()
    {
        using var game = TestGame.Patched();
        game.Launch().AwaitTitle();

        Assert.False(ProfilerUI.IsCreated());
        Assert.False(game.Shows("OpenTestSceneButton"));
        Assert.False(game.Shows("DevOnlyContainer"));
        // Pressing the key as well shows that nothing creates the overlay on demand.
        game.PressKeys(Key.BackQuote).RunSeconds(0.5);
        Assert.False(game.Shows("_info"));
    }

    /// <summary>
    /// Runs with the Developer role set on the player before the lobby opens. Gold is read from the
    /// world, so a cheat counts only when the world has granted it.
    /// </summary>
    [Fact]
    public void A_developer_sends_a_cheat_from_its_shortcuts_twice_and_the_world_gives_it_each_time()
    {
        using var game = TestGame.InLobby(player => player.Profile.Role = "Developer");
        var gold = Gold(game);
        game.Tap("ChatIcon");
        game.WaitFor<ChatPopup>();
        game.RunSeconds(0.3);

        game.Tap("CheatShortcutButton");
        var popup = game.WaitFor<CheatShortcutPopup>();
        game.RunSeconds(0.3);
        // The chat's window is kept in a variable because it is concealed, not closed, while the
        // shortcuts are open, and has to come back when they close.
        var chat = Scenes.FindAll<ChatPopup>().Single().Node.GetAbove<PopupWindow>()!;
        Assert.True(chat.IsConcealed);
        Assert.Equal(
            ["CheatGroup_Goods", "CheatGroup_Guide", "CheatGroup_Client", "CheatGroup_Events", "CheatGroup_Packages"],
            popup.GroupItems.Select(item => item.Node.Name)
        );
        game.Tap("CheatGroup_Goods").RunSeconds(0.1);
        // The command numbers in one group are not consecutive, 2 being followed by 7, so the
        // names are compared as a whole list in order.
        Assert.Equal(
            [
                "CheatCommand_1",
                "CheatCommand_2",
                "CheatCommand_7",
                "CheatCommand_8",
                "CheatCommand_9",
                "CheatCommand_10",
            ],
            popup.ChildItems.Select(i => i.Node.Name)
        );
        game.Tap("CheatCommand_1").RunSeconds(0.1);
        Assert.Equal(Markup.Literal("ex) /goods Gold 100000"), popup.Example.Value);
        // The marker shows the choice by its alpha alone: 0.5 on the chosen command and 0 on its
        // neighbour.
        Assert.Equal((0.5f, 0f), (popup.ChildItems[0].Marker.Color.A, popup.ChildItems[1].Marker.Color.A));

        // Sending leaves the popup open and the command in its field, so the second press needs no
        // new choice: 2 x 100000 makes the 200000 checked below.
        game.Tap(popup.SendButton).RunSeconds(0.5);
        game.Tap(popup.SendButton).RunSeconds(0.5);
        Assert.Equal(gold + 200000, Gold(game));
        Assert.True(popup.Node.IsLive);
        Assert.Equal("/goods Gold 100000", popup.Msg.Value);

        game.Tap(popup.CancelButton).RunSeconds(0.5);
        // A closed popup may still be found for a while, so the check is that none found is live.
        Assert.DoesNotContain(Scenes.FindAll<CheatShortcutPopup>(), open => open.Node.IsLive);
        Assert.False(chat.IsConcealed);

        // The guide button has the world forget every guide, and only once that is answered take each one.
        game.Wire.Hold("/user/channel/public/chat");
        game.Tap("CompleteGuidesButton").RunSeconds(0.5);
        // With the chat route held, one call is waiting and the world's list is empty. Had the
        // button sent the completions without waiting for the answer, more than one call would be
        // held.
        Assert.Equal(1, game.Wire.Held);
        Assert.Empty(game.World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes.ToList()));
        game.Wire.Release("/user/channel/public/chat");
        game.RunSeconds(2);
        // Both lists are sorted, since the order in which the guides are completed does not
        // matter, only that every key of the table is there.
        var guides = JSONManager.GetSJObject("GuideInfo", true).Keys.Order();
        Assert.Equal(
            guides,
            game.World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes.Order().ToList())
        );
    }

    /// <summary>
    /// The missing button only hides the cheats; typing the command goes round it and shows that
    /// the world itself refuses.
    /// </summary>
    [Fact]
    public void A_player_without_the_role_sees_no_shortcuts_and_the_world_refuses_a_typed_cheat()
    {
        using var game = TestGame.InLobby();
        var gold = Gold(game);
        game.Tap("ChatIcon");
        game.WaitFor<ChatPopup>();
        game.RunSeconds(0.3);
        Assert.False(game.Shows("CheatShortcutButton"));

        game.Tap("ChatInputField").Type("/goods Gold 100000").Tap("SendButton");
        var refusal = game.WaitFor<MessageWindow>();
        // The refusal is recognised by its message key, so the check does not depend on the
        // wording shown.
        Assert.Equal("nw_USER_CheatNotAllowed", refusal.Node.GetBelow<MessageOrigin>()?.Key);
        Assert.Equal(gold, Gold(game));
    }

    /// <summary>
    /// Reads the balance the world holds, not the client's copy, so a figure merely shown on the
    /// screen cannot satisfy a check.
    /// </summary>
    static int Gold(TestGame game) => game.World.With(TestGame.Nickname, player => player.Amount(Currency.Gold));

    /// <summary>
    /// One long session in which later steps build on earlier ones: the two units stood first are
    /// the attacker and target of the skill, the script, the camera move and the boss entry.
    /// </summary>
    [Fact]
    public void On_the_dev_environment_the_test_scene_stands_units_and_plays_a_skill_a_typed_script_and_a_camera_move()
    {
        using var game = TestGame.Patched();
        var scene = DevToolsStock.OpenTestScene(game);
        Assert.Equal(["4", "5", "7", "8", "9"], VisibleSlots(scene));
        Assert.Contains(Scenes.Kept.Roots, root => root.Get<TestDontDestroyOnLoad>() is not null);
        game.Tap("PanelButton").RunFrames(2);
        Assert.False(scene._panelObj.IsActive);
        game.Tap("PanelButton").RunFrames(2);
        Assert.True(scene._panelObj.IsActive);

        // Tapping a slot opens the list of units and entry 1 fills the slot. Entry 0 stands for no
        // unit, so it would leave the slot empty.
        foreach (var position in new[] { "A4", "B4" })
        {
            game.Tap(Slot(scene, position)).RunSeconds(0.2);
            Assert.True(scene._heroList.IsActive);
            game.Tap("HeroButton1").RunSeconds(0.2);
        }
        // Loading takes an unknown number of frames, so the wait is on both units having reached
        // their positions; slot 4 is index 4 on either side.
        game.RunUntil(() => scene.OurHero[4] is { CurrentPos: "A4" } && scene.EnemyHero[4] is { CurrentPos: "B4" }, 10);
        var panel = Battle_Panel_Play.Instance;
        game.RunUntil(() => panel.SelectedHero == scene.EnemyHero[4], 5, "the last unit stood chosen");
        game.Tap(Slot(scene, "A4")).RunSeconds(0.2);
        game.Tap(Slot(scene, "A4")).RunSeconds(0.2);
        game.RunUntil(() => panel.SelectedHero == scene.OurHero[4], 5, "the unit of side A chosen");
        // Held for the rest of the journey, as the selection is cleared and set again while skills
        // play.
        var (attacker, target) = (scene.OurHero[4]!, scene.EnemyHero[4]!);

        // A skill chosen on the battle screen plays at once, and its user is chosen again when it has been shown.
        game.RunUntil(() => game.Shows("SkillButton0"), 5, "the skill list");
        game.Tap("SkillButton0").RunSeconds(0.3);
        game.Tap("SkillButton0").RunFrames(2);
        // The selection is empty while the skill plays, which makes its return to the attacker a
        // sign that the play has ended.
        Assert.Null(panel.SelectedHero);
        game.RunUntil(() => panel.SelectedHero == attacker, 30, "the attacker chosen again");
        Assert.Equal(attacker, scene._lastSelectedHero);

        // A script typed by hand plays from the attacker to the target that the toggles choose. The tool screen
        // stands in the scene panel's place, the panel folded beside it.
        game.Tap("SkillDirectionTestButton").RunSeconds(0.2);
        var typed = game.Find<SkillDirectionScene>("SkillDirectionScreen");
        Assert.False(scene._panelObj.IsActive);
        game.Tap("Attack4").Tap("Target14").RunSeconds(0.1);
        // Reading toggle 0 together with toggle 4 shows that choosing one attacker releases the
        // first.
        Assert.Equal([false, true], new[] { typed._attack[0].IsOn, typed._attack[4].IsOn });
        typed._skillDirection.Value = "{ Action: [{ HeroScale: { scale: 2, targetObject: me }, Time: 0.5 }] }";
        game.Tap("ActionButton").RunFrames(2);
        Assert.True(typed.IsPlaying);
        game.RunUntil(() => !typed.IsPlaying, 10, "the script's end");
        // The script scales "me", its attacker, to 2. The 0.01 is a tolerance, since the scale is
        // reached by steps over time.
        Assert.Equal(2f, attacker.Node.LocalScale.Y, 0.01);

        // A camera move from the picked slot's unit toward the target draws its path as it plays.
        game.Tap("PanelButton").RunFrames(2);
        game.Tap("CameraTestButton").RunSeconds(0.2);
        // Opening the camera tool closes the script tool, and the panel stays folded beside it as
        // it did before.
        Assert.False(typed.Node.IsActive);
        Assert.False(scene._panelObj.IsActive);
        var camera = BattleCamera.Instance;
        var before = camera.Position;
        game.Find<CustomInputField>("_targetPosition").Value = "B4";
        game.Tap("TestButton").RunSeconds(0.5);
        // The path is drawn only for the frame in hand, so it is looked for half a second into the
        // move and not after the end.
        Assert.NotEmpty(Sketches.OfThisFrame);
        game.RunSeconds(2);
        Assert.NotEqual(before, camera.Position);
        // Trim removes the two marker characters wherever they stand at the ends of the value, so
        // that the prefix can be compared with plain text.
        Assert.StartsWith("Position : (", game.Find<CustomText>("_cuurentCameraInfo").Value.Trim('\ufdd0', '\ufdd1'));

        // Closing the tool screen brings the scene's panel back.
        game.Tap("PanelButton").RunFrames(2);
        game.Tap("CameraTestButton").RunFrames(2);
        Assert.False(scene._cameraMoveScreen.IsActive);
        Assert.True(scene._panelObj.IsActive);

        // A boss entry waits, greyed, for a script and then for a boss on the field; it lights once both are there.
        game.Tap("AppearanceTestButton").RunSeconds(0.2);
        var entry = game.Find<AppearanceDirectionScene>("AppearanceDirectionScreen");
        Assert.False(entry._actionButton.IsInteractable);
        entry._direction.Value = "[{ Time: 0.1 }]";
        game.RunFrames(2);
        // With the script in place, the reason shown has moved on to the missing boss. The button
        // and its reason are compared together so they cannot disagree.
        Assert.Equal(
            (false, "Stand a boss on the field to play its entry."),
            (entry._actionButton.IsInteractable, Markup.Plain(entry._whyText.Value))
        );
        // The flag is set on the unit already standing in B4, and the tool notices it within two
        // frames without being reopened.
        target.IsBoss = true;
        game.RunFrames(2);
        Assert.Equal((true, ""), (entry._actionButton.IsInteractable, Markup.Plain(entry._whyText.Value)));
    }

    // The label's node bears the name of its position, as the map's anchors do.
    [Fact]
    public void The_test_scene_marks_the_slot_its_picker_fills_and_what_it_holds_and_the_viewer_its_playing_clip()
    {
        using var game = TestGame.Patched();
        var scene = DevToolsStock.OpenTestScene(game);

        game.Tap(Slot(scene, "B5")).RunSeconds(0.2);
        Assert.Equal(["B5"], Marked(scene));
        Assert.Equal([0], HeldEntries(scene));
        var panel = scene._panelObj.Box.Bounds;
        var picker = scene._heroList.Box.Bounds;
        // Picker and panel share their top and bottom edges, so the two read as one block.
        Assert.Equal((panel.Y, panel.Bottom), (picker.Y, picker.Bottom));

        // The picker closes on its choice, and no slot stays marked; opened again, it marks what the slot holds now.
        game.Tap("HeroButton1").RunSeconds(0.2);
        Assert.Empty(Marked(scene));
        game.RunUntil(() => scene.EnemyHero[5] is { CurrentPos: "B5" }, 10, "the unit on the field");
        game.Tap(Slot(scene, "B5")).RunSeconds(0.2);
        Assert.Equal(["B5"], Marked(scene));
        Assert.Equal([1], HeldEntries(scene));
        // Tapping another slot while the picker is open for B5 takes the mark away and does not
        // move it to A4.
        game.Tap(Slot(scene, "A4")).RunSeconds(0.2);
        Assert.Empty(Marked(scene));

        // The viewer is made on a canvas of its own and given the unit stood above, whose clips it
        // then plays.
        var viewer = UICanvas.Spawn().AddChild(Layouts.Make<characterRotate>().Fill()).Get<characterRotate>()!;
        viewer.frog = scene.EnemyHero[5]!.Node;
        game.RunFrames(2);
        viewer.Play("Attack01");
        Assert.Equal(["Attack01"], viewer.PlayingMarks.Where(mark => mark.Value.IsActive).Select(mark => mark.Key));
        viewer.Play("Idle");
        Assert.Equal(["Idle"], viewer.PlayingMarks.Where(mark => mark.Value.IsActive).Select(mark => mark.Key));
    }

    /// <summary>
    /// Position names of the slots whose mark is active; empty while no picker is open.
    /// </summary>
    static List<string> Marked(TestSceneManager scene) =>
        [.. scene._slotMarks.Where(mark => mark.Value.IsActive).Select(mark => mark.Key)];

    /// <summary>
    /// Indices of the marked picker entries: [0] for an empty slot, [1] once the first unit stands
    /// in it.
    /// </summary>
    static List<int> HeldEntries(TestSceneManager scene) =>
        [.. Enumerable.Range(0, scene._heroButtonMarks.Length).Where(entry => scene._heroButtonMarks[entry].IsActive)];

    /// <summary>
    /// The letter chooses the side and the digit the index: "B5" gives _targetSlots[5], since '5' -
    /// '0' is 5. Only one digit is read, and a letter other than A means the target side.
    /// </summary>
    static Node Slot(TestSceneManager scene, string position) =>
        (position[0] == 'A' ? scene._attackSlots : scene._targetSlots)[position[1] - '0'];

    /// <summary>
    /// Reads side A alone and gives the visible slot numbers as text, in rising order.
    /// </summary>
    static List<string> VisibleSlots(TestSceneManager scene) =>
        [
            .. Enumerable
                .Range(0, TestSceneManager.SlotCount)
                .Where(slot => scene._attackSlots[slot].IsActive)
                .Select(slot => $"{slot}"),
        ];

    /// <summary>
    /// Follows the scene's choices through a change of field, a reload and a restart, to show which
    /// of them outlive the units themselves.
    /// </summary>
    [Fact]
    public void On_the_desktop_editor_the_scene_goes_on_without_the_tables_download_and_its_choices_are_kept()
    {
        using var game = TestGame.Patched();
        // The assets were found where an installed game finds them; only the tables' download is the editor's.
        var scene = DevToolsStock.OpenTestScene(
            game,
            () =>
                DeviceProfile.Current = DeviceProfile.Current with
                {
                    Platform = DevicePlatform.Windows,
                    IsEditor = true,
                }
        );

        // The download ends at once and calls nobody back: the panel is given back all the same.
        game.Tap("DownloadJSONButton").RunFrames(2);
        Assert.True(scene._panelObj.IsActive);

        scene.DropdownCombatType.Value = 1;
        game.RunUntil(() => scene.IsFieldReady, 5, "the field of seven");
        // The field of seven uses other slots than the default field's 4, 5, 7, 8 and 9, so A3 and
        // B8 below exist here.
        Assert.Equal(["0", "1", "3", "4", "5", "6", "8"], VisibleSlots(scene));
        var unit = DevToolsStock.Stand(game, scene, "A3", 1);
        Assert.Equal(unit, BattleSceneManager.Instance.GetFieldHero("A3", true));
        game.Find<CustomInputField>("_battleMapName").Value = "FrostPass";
        // The end of editing is called by hand because the value above is set directly, without a
        // player leaving the field.
        scene.OnEndEditBattleMapName();

        // "None" for a slot that holds a unit sends it away and frees the slot.
        DevToolsStock.Stand(game, scene, "A3", 0);
        // The unit must be gone from the scene's own array and from the battle's field; one left
        // in either would keep the slot occupied.
        Assert.Null(scene.OurHero[3]);
        Assert.Null(BattleSceneManager.Instance.GetFieldHero("A3", true));
        DevToolsStock.Stand(game, scene, "B8", 1);

        // The labels and the map come back after a change of the field, with no unit until they are stood again.
        scene.DropdownBossStage.Value = 1;
        game.RunUntil(() => scene.IsFieldReady, 5, "the boss stage");
        Assert.Equal(
            (TestSceneManager.None, "FrostPass"),
            (scene._attackHeroDirectionIndex[3].Value, scene._battleMapName.Value)
        );
        // The choice for B8 is remembered although no unit stands there yet; the reload button
        // below turns that choice into a unit.
        Assert.NotEqual(TestSceneManager.None, scene._targetHeroDirectionIndex[8].Value);
        Assert.Null(scene.EnemyHero[8]);
        game.Tap("ReloadButton").RunSeconds(1);
        game.RunUntil(() => scene.EnemyHero[8] is { CurrentPos: "B8" }, 10, "the stood unit");

        // The slots' choices and the map are the device's own: they are there at the next start.
        var stood = scene._targetHeroDirectionIndex[8].Value;
        game.Relaunch();
        // The old scene object belongs to the run before the restart, so the variable is given the
        // new one before anything is read.
        scene = DevToolsStock.OpenTestScene(game);
        Assert.Equal(
            (stood, TestSceneManager.None, "FrostPass"),
            (
                scene._targetHeroDirectionIndex[8].Value,
                scene._attackHeroDirectionIndex[3].Value,
                scene._battleMapName.Value
            )
        );
    }
}
