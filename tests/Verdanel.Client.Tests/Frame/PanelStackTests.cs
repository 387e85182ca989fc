/*
 * Follows the panel stack through opening, covering, closing and the back key. Tests show panels,
 * act on them with keys and taps, and compare the top panel with the state of the nodes, scenes
 * and blur beneath it. Opening takes some frames, so Top changes only after they have run, while
 * hooks and listeners record the order of events in local lists.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.TestKit.StandInScreens;

namespace Verdanel.Client.Tests.Frame;

public class PanelStackTests : FrameRig
{
    [Fact]
    public void A_panels_scene_is_loaded_once_and_its_hooks_surround_the_push()
    {
        List<string> steps = [];
        ScreenCatalogue.Current.Panel<QuestsPanel>(
            PanelType.Quest,
            before: (_, param) => steps.Add($"before {Top}"),
            after: (_, param) => steps.Add($"after {Top} {param?[0]}")
        );
        Show(PanelType.World);

        // Top is still the map right after the call, so the second request arrives while the first
        // is pending; the scene must load once for both.
        Panels.ShowPanel(PanelType.Quest, () => steps.Add("shown"), [7]);
        Assert.Equal("MapPanel", Top);
        Panels.ShowPanel(PanelType.Quest);
        Game.RunFrames(2);

        // Only the first three steps are compared, as the second request may add its own.
        Assert.Equal(["before MapPanel", "after QuestsPanel 7", "shown"], steps.Take(3));
        Assert.Single(Scenes.Loaded, scene => scene.Name == "LobbyQuestScene");
        Assert.Equal(
            ("Quest", PanelType.World),
            (PanelLayerManager.LastShownPanelName.Value, Panels.GetPrevPanelSettingInfo()?.PanelType)
        );
    }

    [Fact]
    public void A_full_screen_panel_hides_in_place_all_down_to_the_last_one()
    {
        Show(PanelType.World);
        var map = MapPanel.Instance.Node;
        // One emitter runs and one is hidden from the start, to show that coming back restarts
        // only what was running before.
        var (running, idle) = (Particles(map), Particles(map).Hidden());
        Dialogs.CreatePopup("NotePopup", "");
        var popup = Panels.GetCurrentPanel()!;

        Show(PanelType.Quest);
        // The covered map is inactive as a panel, but its node is kept and not destroyed.
        Assert.Equal(
            (false, false, true, false),
            (Panels.IsPanelActive(map), Panels.IsPanelActive(popup), map.IsLive, running.IsActive)
        );
        Assert.False(UICamera.IsBlur.Value);

        Game.Tap("BackButton");
        Assert.Equal(
            (true, true, true, false),
            (Panels.IsPanelActive(map), Panels.IsPanelActive(popup), running.IsActive, idle.IsActive)
        );
        // The blur belongs to the popup, so it went off under the full-screen panel and returns
        // with the popup.
        Assert.Equal((true, false), (UICamera.IsBlur.Value, Game.Shows("BackButton")));
    }

    [Fact]
    public void Reopening_a_menu_leaves_no_older_copy_and_a_kept_panel_stays_active()
    {
        // The second request for the quests removes the first copy, so the stack is map, heroes,
        // quests. Two Escapes therefore end on the map, not on an old quests panel.
        Show(PanelType.World, PanelType.Quest, PanelType.AllHero, PanelType.Quest);

        Escape();
        Assert.Equal("HeroesPanel", Top);
        Escape();

        Assert.Equal(
            ("MapPanel", false, true),
            (Top, QuestsPanel.Instance.Node.IsActive, HeroesPanel.Instance.Node.IsActive)
        );
        // The heroes panel's node is still active after closing, yet the tap must reach the map's
        // button.
        Game.Tap("MapPanel/Action");
    }

    [Fact]
    public void Closing_all_spares_the_map_skips_the_destroyed_and_survives_a_faulty_listener()
    {
        Show(PanelType.World, PanelType.Quest, PanelType.AllHero);
        // The node is destroyed behind the stack's back, so the stack still has an entry for it
        // when all panels are closed.
        QuestsPanel.Instance.Node.DestroyNow();
        List<(string, bool)> focused = [];
        // The faulty listener is added first, so the second hears the event only if the exception
        // is caught between them.
        PanelLayerManager.FocusHandler += (_, _) => throw new InvalidOperationException("faulty");
        PanelLayerManager.FocusHandler += (panel, hidingAll) => focused.Add((panel.Name, hidingAll));

        Panels.HideAllPanels(false);

        Assert.Equal([("MapPanel", true)], focused);
        // The hide runs before Top is read; the null shows that the map was the last panel left.
        Assert.Equal((true, null), (Panels.HideCurrentPanel(true), Top));
        Game.ExpectError("faulty");
    }

    [Fact]
    public void Without_caching_a_scene_goes_with_its_last_panel()
    {
        // Caching must be off before the panels are shown and closed, so that closing the quests
        // also unloads their scene.
        Node.Spawn("Switches").Add<GlobalVariable>().CachingPanel = false;
        List<string> unloaded = [];
        PanelLayerManager.SceneUnloadedHandler += unloaded.Add;
        Show(PanelType.World, PanelType.Quest);

        Escape();

        Assert.Equal(
            ("LobbyQuestScene", false, null),
            (unloaded.Single(), QuestsPanel.IsCreated(), Scenes.Get("LobbyQuestScene"))
        );
    }

    [Fact]
    public void The_back_key_does_one_thing_at_a_time_in_the_order_of_its_chain()
    {
        // The handler returns true for the first press, which uses that press up, and false from
        // then on, letting later presses go down the chain.
        var tooltips = 1;
        Action? leave = null;
        ScreenCatalogue.Current.BackKey(BackKeyPlace.Tooltips, () => tooltips-- > 0);
        Show(PanelType.World, PanelType.Quest);
        // The override keeps the continuation instead of running it, so the panel stays until the
        // test calls leave.
        GlobalBackwardButton.Instance.OverrideBeforeClickCallback(goOn => leave = goOn);
        Dialogs.CreatePopup("NotePopup", "");
        Dialogs.BlockInputAndEffect(true);

        (bool, string?, bool) After()
        {
            Escape();
            return (Dialogs.IsBlockInputAndEffectEnabled(), Top, leave is not null);
        }

        // Four presses in turn close the tooltip, lift the input block, close the popup and reach
        // the back button's override.
        Assert.Equal(
            [
                (true, "NotePopup", false),
                (false, "NotePopup", false),
                (false, "QuestsPanel", false),
                (false, "QuestsPanel", true),
            ],
            [After(), After(), After(), After()]
        );
        leave!();
        Assert.Equal("MapPanel", Top);
    }

    [Fact]
    public void Under_the_guides_lock_the_back_key_only_opens_and_closes_the_quit_prompt()
    {
        ScreenCatalogue.Current.BackKey(BackKeyPlace.GuideButtonLock, () => true);
        Dialogs.CreatePopup("NotePopup", "");

        Escape();
        // The popup is on top, but under the lock Escape asks about quitting; the next Escape
        // withdraws that question and leaves the popup alone.
        Assert.Equal(["ConfirmFinalExit"], TestDialogs.Messages);
        Escape();
        Assert.Equal(("NotePopup", false), (Top, Runtime.IsQuitting));
    }

    [Fact]
    public void The_back_key_cannot_get_past_the_queue_for_a_world()
    {
        Dialogs.CreatePopup("WorldWaitingPopup", "");

        Escape();
        // Escape raised the quit prompt instead of closing the waiting popup, so OK quits with
        // that popup still on top.
        Game.Tap("OK");

        Assert.Equal(("WorldWaitingPopup", true), (Top, Runtime.IsQuitting));
    }

    [Fact]
    public void One_press_is_one_event_and_none_while_input_is_disabled()
    {
        List<bool> presses = [];
        // Both input modules write to one list, so a press reported by both would show up as an
        // extra entry.
        CustomStandaloneInputModule.PointerPressHandler += (_, press) => presses.Add(press);
        CustomTouchInputModule.PointerPressHandler += (_, press) => presses.Add(press);
        Show(PanelType.World);
        // The position is taken while input still works, so the next tap can be made by point,
        // with no need to find the button by name.
        var button = Game.Tap("Action").Find("Action").Box.Bounds.Center;

        CustomEventSystem.Instance.DisableInput = true;
        Game.TapAt(button);

        // One press and one release from the first tap, and nothing from the second.
        Assert.Equal([true, false], presses);
        Assert.Equal(1, MapPanel.Instance.Taps);
    }

    static Node Particles(Node parent) => parent.AddChild("Particles").With(new ParticleEmitter(new()));
}
