/*
 * Drives GuideManager through small guide and step tables written in each test, without the game's
 * own screens. GivenGuides comes first, since it loads the tables and starts the runner afresh;
 * CheckAndStartMainGuide then starts a guide by its moment, and wait events, taps or clicks move
 * it from step to step. CurrentStep shows where a guide stands, and Settle comes before
 * completions are counted at the scripted server. The last tests call the condition checks
 * directly with a row of JSON, and need only the account's state.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Guide;

public sealed class GuideRunnerTests : GuideRig
{
    /// <summary>
    /// Such a step ends only when OnWaitEvent brings its event. An event that is never sent, such
    /// as "Never", thus holds a guide in place so that its current step can be read.
    /// </summary>
    static string Waiting(string index, string guide, string eventName) =>
        Step(index, guide, "WaitEvent", $$"""{ "Event": "{{eventName}}" }""");

    /// <summary>
    /// Empty, First, Second and Done share one moment and are tried in table order. Empty has no
    /// steps, so it is reported as complete and the search goes on to First in the same call.
    /// </summary>
    [Fact]
    public void A_moment_starts_only_its_first_eligible_guide_and_a_guide_without_steps_is_reported_and_passed_over()
    {
        GivenGuides(
            Rows(
                Guide("Empty", "Dawn"),
                Guide("First", "Dawn"),
                Guide("Second", "Dawn"),
                Guide("Done", "Dawn"),
                Guide("Unmet", "Dusk", """[{ "UserLevelUpOrEqual": 99 }]""")
            ),
            Rows(
                Waiting("First_1", "First", "Wait"),
                Waiting("Second_1", "Second", "Wait"),
                Waiting("Done_1", "Done", "Wait")
            )
        );
        Account.GuideCompletes.Value = ["Done"];

        Assert.Equal(1, Runner.CheckAndStartMainGuide("Dawn"));
        Assert.Equal(("First_1", ""), (CurrentStep("First"), CurrentStep("Second")));
        Settle();
        // First is still under way and Empty is complete, so the same moment now reaches Second.
        // After that only Done is left, which the account already has, and the answer is 0.
        Assert.Equal(1, Runner.CheckAndStartMainGuide("Dawn"));
        Assert.Equal("Second_1", CurrentStep("Second"));
        Assert.Equal(0, Runner.CheckAndStartMainGuide("Dawn"));
        // A guide whose condition fails and a moment that no guide names give the same answer, 0.
        Assert.Equal(
            (0, 0),
            (Runner.CheckAndStartMainGuide("Dusk"), Runner.CheckAndStartMainGuide("Nobody names this"))
        );

        Settle();
        // Empty is reported once although its moment was checked three times.
        Assert.Equal((1, 0), (CompletionsOf("Empty"), CompletionsOf("Done")));
        Assert.True(Account.IsGuideCompleted("Empty"));
    }

    [Fact]
    public void Steps_follow_in_table_order_those_whose_index_sorts_after_the_current_one()
    {
        // The step s1 stands after S2 in the table but sorts before it, so it is passed over. The
        // small letter matters: by plain character codes "s1" would sort after "S2" and would be
        // taken as the next step.
        GivenGuides(
            Rows(Guide("Walk", "Go")),
            Rows(Waiting("S2", "Walk", "Two"), Waiting("s1", "Walk", "One"), Waiting("S3", "Walk", "Three"))
        );

        Runner.CheckAndStartMainGuide("Go");
        Assert.Equal("S2", CurrentStep("Walk"));
        // The step s1 is not the current one, so its event changes nothing.
        Runner.OnWaitEvent("One");
        Assert.Equal("S2", CurrentStep("Walk"));
        Runner.OnWaitEvent("Two");
        Assert.Equal("S3", CurrentStep("Walk"));
        // No step is left after S3, which ends the guide and reports it.
        Runner.OnWaitEvent("Three");
        Assert.False(Runner.IsOngoingGuide("Walk"));
        Settle();
        Assert.Equal(1, CompletionsOf("Walk"));

        // Finishing once more asks nothing more of the server.
        Runner.CheckAndStartMainGuide("Go");
        Settle();
        Assert.Equal(1, CompletionsOf("Walk"));
    }

    [Fact]
    public void One_wait_event_moves_on_only_the_first_guide_that_waits_for_it()
    {
        GivenGuides(
            Rows(Guide("A", "A"), Guide("B", "B")),
            Rows(Waiting("A_1", "A", "Bell"), Waiting("A_2", "A", "Later"), Waiting("B_1", "B", "Bell"))
        );
        Runner.CheckAndStartMainGuide("A");
        Runner.CheckAndStartMainGuide("B");

        // Both guides wait for the bell. A was started first and takes the event alone, so B needs
        // a second one.
        Runner.OnWaitEvent("Bell");
        Assert.Equal(("A_2", "B_1"), (CurrentStep("A"), CurrentStep("B")));
    }

    [Fact]
    public void A_lock_waits_for_its_button_then_lets_through_only_that_button_which_moves_the_guide_on_before_its_own_handlers()
    {
        GivenGuides(
            Rows(Guide("Press", "Go")),
            Rows(
                Step("Press_1", "Press", "LockButton", """{ "ButtonIndex": "Door" }"""),
                Waiting("Press_2", "Press", "Never")
            )
        );
        var sibling = Button("Window");
        // The step's button is not on the canvas yet, so the step is held back: the answer is 0
        // and nothing is locked.
        Assert.Equal(0, Runner.CheckAndStartMainGuide("Go"));
        Assert.False(Runner.IsButtonLocked());

        var door = Button("Door", shown: false);
        var knob = new Node("Knob");
        door.Node.AddChild(knob);
        // The button was added hidden; becoming active is what brings the held step to life and
        // locks it.
        door.Node.IsActive = true;
        Assert.Same(door.Node, Runner.GetLockedButton());
        // In order: the locked button, a child inside it, another button, and two loose nodes on
        // layers that a lock does not hold. The child has to pass, since a tap may land on a part
        // of the button.
        Assert.Equal(
            (true, true, false, true, true),
            (
                Runner.IsClickable(door.Node),
                Runner.IsClickable(knob),
                Runner.IsClickable(sibling.Node),
                Runner.IsClickable(new Node { Layer = (int)Layer.IgnoreLockedUI }),
                Runner.IsClickable(new Node { Layer = (int)Layer.ExcludeBlur })
            )
        );

        var stepSeenByHandler = "";
        // The handler notes the step at the moment it runs. Seeing Press_2 there proves that the
        // guide had moved on before it.
        door.Clicked.Watch(() => stepSeenByHandler = CurrentStep("Press")).WhileAlive(door);
        Engine.Tap(door);
        Assert.Equal(("Press_2", false), (stepSeenByHandler, Runner.IsButtonLocked()));
    }

    [Fact]
    public void A_tap_on_a_locked_button_that_cannot_be_used_still_moves_the_guide_on_but_reaches_no_handler()
    {
        GivenGuides(
            Rows(Guide("Press", "Go")),
            Rows(
                Step("Press_1", "Press", "LockButton", """{ "ButtonIndex": "Door" }"""),
                Waiting("Press_2", "Press", "Never")
            )
        );
        var door = Button("Door");
        Runner.CheckAndStartMainGuide("Go");
        var heard = 0;
        door.Clicked.Watch(() => heard++).WhileAlive(door);
        // The button is turned off only after the lock is set. If the tap did not count for the
        // guide, the player would be held at a button that cannot answer.
        door.IsInteractable = false;

        Engine.Tap(door);

        Assert.Equal(("Press_2", 0), (CurrentStep("Press"), heard));
    }

    [Fact]
    public void A_locked_button_that_is_gone_or_hidden_holds_nothing()
    {
        GivenGuides(
            Rows(Guide("Press", "Go")),
            Rows(Step("Press_1", "Press", "LockButton", """{ "ButtonIndex": "Door" }"""))
        );
        var door = Button("Door");
        Runner.CheckAndStartMainGuide("Go");
        Assert.True(Runner.IsButtonLocked());

        // Hiding the button suspends the lock without ending the step, so the lock is back as soon
        // as the button is shown again.
        door.Node.IsActive = false;
        Assert.False(Runner.IsButtonLocked());
        door.Node.IsActive = true;
        Assert.True(Runner.IsButtonLocked());
        door.Node.DestroyNow();
        Assert.False(Runner.IsButtonLocked());
        // With the door destroyed, other buttons must answer again, or nothing on the screen could
        // be pressed.
        Assert.True(Runner.IsClickable(Button("Window").Node));
    }

    [Fact]
    public void A_tag_keeps_its_newer_button_when_the_older_leaves_and_a_click_elsewhere_ends_a_focus_but_not_the_lock()
    {
        GivenGuides(
            Rows(Guide("Look", "Look"), Guide("Press", "Press")),
            Rows(
                Step("Look_1", "Look", "FocusButton", """{ "ButtonIndex": "Sign" }"""),
                Waiting("Look_2", "Look", "Never"),
                Step("Press_1", "Press", "LockButton", """{ "ButtonIndex": "Door" }""")
            )
        );
        var older = Button("Sign");
        var newer = Button("Sign");
        // Both buttons carry one tag and the later one has taken it over. The older must not take
        // the entry away with it when it leaves. The tag is looked up in small letters.
        older.Node.IsActive = false;
        Assert.Same(newer.Node, Runner.GetActiveButtons()["sign"]);

        Runner.CheckAndStartMainGuide("Look");
        Assert.True(Runner.IsButtonFocused());
        // A focus on the button that is focused already waits.
        Assert.Equal(0, Runner.StartGuideSub(nameof(GuideTreatType.FocusButton), "", 0));
        Runner.CheckAndStartMainGuide("Press");
        // Press is already under way and waits for its door, so its moment starts nothing a second
        // time.
        Assert.Equal(0, Runner.CheckAndStartMainGuide("Press"));
        var door = Button("Door");
        Assert.True(Runner.IsButtonLocked());

        // The click goes straight to the runner, past the lock. It is on the focused sign, which
        // is not the locked door, so the focus ends and the lock stays.
        Runner.OnButtonClicked(newer.Node);
        Assert.Equal((false, true), (Runner.IsButtonFocused(), Runner.IsButtonLocked()));
        Assert.Same(door.Node, Runner.GetLockedButton());
    }

    [Fact]
    public void A_clearing_takes_every_overlay_down_and_a_popup_closed_after_it_starts_nothing_again()
    {
        GivenGuides(
            Rows(Guide("Popup", "Popup"), Guide("Words", "Words"), Guide("Picture", "Picture")),
            Rows(
                Step("Popup_1", "Popup", "CreatePopup", """{ "PrefabName": "GuideShortCut", "TouchToClose": 0 }"""),
                Step("Words_1", "Words", "ShowText"),
                Step("Picture_1", "Picture", "ShowFullScreen", """{ "RuntimeImage": "Guide_FirstRoad" }""")
            )
        );
        Runner.CheckAndStartMainGuide("Popup");
        Engine.RunFrames(3);
        Runner.CheckAndStartMainGuide("Words");
        Runner.CheckAndStartMainGuide("Picture");
        Engine.RunFrames(2);
        Assert.True(Engine.Shows("GuideTextPanel") && Engine.Shows("GuideFullScreenPanel"));

        Runner.ClearAllCurrentGuide();
        Engine.RunFrames(2);
        Assert.False(Engine.Shows("GuideTextPanel") || Engine.Shows("GuideFullScreenPanel"));
        Assert.Null(Runner.GuideFullScreenPanel_);

        // The popup's closing comes after its guide was cleared. It must find no step to move on
        // from, and so bring no guide back.
        PanelLayerManager.Instance.HideCurrentPanel();
        Engine.RunFrames(2);
        Assert.Empty(Runner.GetAllOngoingGuideSub());
    }

    /// <summary>
    /// An empty list holds, and the limits themselves count: level 5 meets both "up or equal" and
    /// "down or equal" 5, while level 4 fails the first. Where two conditions are given, both must
    /// hold.
    /// </summary>
    [Theory]
    [InlineData("[]", 1, true)]
    [InlineData("""[{ "UserLevelUpOrEqual": 5 }]""", 5, true)]
    [InlineData("""[{ "UserLevelUpOrEqual": 5 }]""", 4, false)]
    [InlineData("""[{ "UserLevelDownOrEqual": 5 }, { "GuideComplete": "Earlier" }]""", 5, true)]
    [InlineData("""[{ "GuideComplete": "Later" }]""", 5, false)]
    [InlineData("""[{ "ArenaGradeDownOrEqual": 3 }]""", 1, true)]
    [InlineData("""[{ "ArenaGradeUpOrEqual": 3 }]""", 1, false)]
    [InlineData("""[{ "EasyCampaignNotCleared": { "Act": 1, "Step": 1 } }]""", 1, true)]
    [InlineData("""[{ "EasyCampaignCleared": { "Act": 1, "Step": 1 } }]""", 1, false)]
    [InlineData("""[{ "CampaignPveGameIndex": "Easy_1_1" }]""", 1, false)]
    [InlineData("""[{ "SelectedHeroInGame_MpFull": true }]""", 1, false)]
    [InlineData("""[{ "Arena_RealGameEnabled": 2 }]""", 1, false)]
    public void A_guide_starts_when_each_of_its_conditions_holds(string conditions, int level, bool starts)
    {
        Account.Level.Value = level;
        // Arena grades count downwards, 1 being the highest. Grade 4 is thus below 3, so "down or
        // equal 3" holds and "up or equal 3" does not.
        Account.ArenaData.Value = JSON.Parse("""{ "ArenaGrade": 4 }""");
        Account.GuideCompletes.Value = ["Earlier"];
        var row = JSON.Parse($$"""{ "GuideIndex": "Any", "Conditions": {{conditions}} }""");
        Assert.Equal(starts, GuideManager.CheckGuideStartCondition(row));
    }

    /// <summary>
    /// The last name ends like the real campaign conditions, so a check by the ending alone would
    /// wrongly know it. An empty object counts as a condition with an empty name.
    /// </summary>
    [Theory]
    [InlineData("""[{ "Sometimes": 1 }]""", "Sometimes")]
    [InlineData("""[{}]""", "")]
    [InlineData("""[{ "NightmareishCampaignCleared": { "Act": 1, "Step": 1 } }]""", "NightmareishCampaignCleared")]
    public void An_unknown_condition_keeps_the_guide_from_starting_and_says_so(string conditions, string name)
    {
        var row = JSON.Parse($$"""{ "GuideIndex": "Any", "Conditions": {{conditions}} }""");
        Assert.False(GuideManager.CheckGuideStartCondition(row));
        Engine.ExpectError("Invalid guide condition : " + name);
    }

    /// <summary>
    /// Unlike the start conditions, an empty list does not hold here, or each step without
    /// conditions would be skipped. A rule with an unknown name counts as met, where an unknown
    /// start condition fails.
    /// </summary>
    [Theory]
    [InlineData("[]", false)]
    [InlineData("""[{ "NoSuchRule": 1 }]""", true)]
    [InlineData("""[{ "GuideCompleted": "Earlier" }, { "InGameSpeed": "Normal" }]""", true)]
    [InlineData("""[{ "GuideCompleted": "Earlier" }, { "InGameSpeed": "Turbo" }]""", false)]
    [InlineData("""[{ "GameReady_SelectedHeroUpOrEqual": 1 }]""", false)]
    public void A_step_is_skipped_when_all_of_its_skip_conditions_hold(string conditions, bool skipped)
    {
        // A time scale of 1 is what the "Normal" speed stands for, so that rule holds and "Turbo"
        // does not.
        SystemSetting.TimeScale = 1;
        Account.GuideCompletes.Value = ["Earlier"];
        Assert.Equal(skipped, GuideManager.CheckGuideSubSkipCondition(JSON.Parse(conditions)));
    }
}
