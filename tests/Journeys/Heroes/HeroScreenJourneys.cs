/*
 * Drives the hero management screen and the hero viewer through a running test game, and checks
 * what the player sees against the client's account data and the local world. A test opens its
 * panel through PanelLayerManager, waits for it, taps nodes by name and then reads the panel
 * singletons. The layout tests set the window size, let a few frames run and measure boxes, so a
 * measurement taken before those frames would still show the old layout. Where the world decides,
 * as in locking, a test waits for the client's copy to change before it compares the two.
 */
using Verdanel.Client.Boot;
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class HeroScreenJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static HeroManagePanel Screen => HeroManagePanel.Instance;

    /// <summary>
    /// Shows the screen on entry 0 of the account's hero list, so tests can count steps from index
    /// 0. The game is handed back undisposed, and the caller must hold it in a using.
    /// </summary>
    static TestGame OpenOnFirstHero(Action<Player>? setUp = null)
    {
        var game = TestGame.InLobby(setUp);
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => Screen.SetData(Account.GetAllHeroDataByUnitType(UnitType.Hero)[0], HeroManageType.Info)
        );
        game.WaitFor<HeroManagePanel>();
        return game;
    }

    [Fact]
    public void Tabs_switch_pages_and_prev_and_next_step_round_the_heroes_keeping_the_tab()
    {
        using var game = OpenOnFirstHero();
        var heroes = Account.GetAllHeroDataByUnitType(UnitType.Hero);
        Assert.True(heroes.Count >= 2);

        // The tab is changed before stepping, so that the later check on CurrentTabType would
        // catch a step that falls back to the Info page the screen opened on.
        game.Tap("ReinforceTab");
        Assert.Equal(HeroManageType.Reinforce, Screen.CurrentTabType);
        Assert.True(Screen.HeroReinforcePanel_.Node.IsActive);
        Assert.False(Screen.HeroInfoListPanel.Node.IsActive);

        game.Tap("NextButton");
        Assert.Equal(heroes[1].HeroId, Screen.SelectedHeroId);
        Assert.Equal(HeroManageType.Reinforce, Screen.CurrentTabType);
        // From index 1 the first press leads back to 0 and the second wraps round to the last
        // hero.
        game.Tap("PrevButton").Tap("PrevButton");
        Assert.Equal(heroes[^1].HeroId, Screen.SelectedHeroId);
        Assert.Same(heroes[^1], Screen.HeroModelPanel.ShownHero);
    }

    [Fact]
    public void Back_from_the_hero_viewer_the_screens_model_is_filmed_again()
    {
        using var game = OpenOnFirstHero();
        game.RunFrames(5);
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init("tuckle", false)
        );
        game.WaitFor<HeroViewerPanel>();
        game.RunFrames(5);

        game.PressKeys(Key.Escape).RunFrames(5);

        var model = Screen.HeroModelPanel.HeroRenderTexturePanel_;
        // Single also demands that exactly one camera bears this name, and throws otherwise.
        var camera = RenderTextureManager.Instance.RenderTextureCamera.Single(camera =>
            camera.IsNamed(RenderTextureManager.HeroCamera)
        );
        Assert.True(camera.Instance.Node.IsActive);
        // Being switched on is not enough: the camera must film into the very texture this
        // screen's model panel shows, not one left from the viewer.
        Assert.Same(model.TargetTexture.Texture, camera.TargetTexture);
        Assert.True(model.GetCurrentModel() is { IsLive: true });
    }

    [Fact]
    public void The_viewers_story_folded_out_ends_on_a_whole_line_and_its_panel_a_margin_above_the_foot_in_each_window()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init("corvane", false)
        );
        game.WaitFor<HeroViewerPanel>();
        game.RunFrames(5);
        game.Tap("FoldOut");
        var story = HeroViewerPanel.Instance.Node.GetBelow<HeroStoryPanel>()!;
        var panel = HeroViewerPanel.Instance.Node.FindDeep("Pages")!.Parent!;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            // The full name is needed because plain Screen means the HeroManagePanel property in
            // this class.
            Verdanel.Engine.UI.Screen.Size = window;
            game.RunFrames(3);
            Assert.True(story.HeroStoryContainer.IsLive);
            var room = story.Node.FindDeep("StoryView")!.Box.Size.Y;
            // The view must be as high as StoryLines lines of the text, rounded up to a whole
            // unit, so no line is cut through at its foot.
            Assert.Equal(MathF.Ceiling(story.StoryText.HeightOfLines(HeroStoryPanel.StoryLines)), room, 0.5f);
            var foot = panel.Box.Bounds.Bottom - UICanvas._Canvas!.Node.Box.Bounds.Bottom;
            Assert.True(foot >= Space.Large - 0.5f, $"the panel ends {foot} above the foot in {window}");
        }
    }

    // How far above the window's foot a frame ends, on the canvas.
    static float AboveFoot(Node frame) => frame.Box.Bounds.Bottom - UICanvas._Canvas!.Node.Box.Bounds.Bottom;

    [Fact]
    public void Every_tabs_page_stands_in_one_frame_down_to_the_foot_in_a_4_3_window_and_as_tall_as_it_holds_when_wide()
    {
        using var game = OpenOnFirstHero();
        var frame = Screen.Node.FindDeep("Pages")!.Parent!;
        // Each tab type's name gives its node's name, as Reinforce gives ReinforceTab. The pattern
        // drops tabs that have no node as well as those that are not live.
        var tabs = HeroManageRules
            .TabOrder.Select(tab => Screen.Node.FindDeep($"{tab}Tab"))
            .Where(tab => tab is { IsLive: true })
            .ToList();
        // Without this floor the loop below would pass even if hardly a tab were found.
        Assert.True(tabs.Count >= 4);
        foreach (var tab in tabs)
        {
            game.Tap(tab!);
            Verdanel.Engine.UI.Screen.Size = new(1024, 768);
            game.RunFrames(3);
            var foot = AboveFoot(frame);
            // At 4:3 the frame must meet the margin within one unit either way, while the wide
            // window below sets only a least distance, as the frame is then only as tall as its
            // page.
            Assert.True(
                Math.Abs(foot - Space.Large) < 1,
                $"{tab!.Name}'s frame ends {foot} above the window's foot at 4:3"
            );
            // Keeps the frame from reaching the foot by opening a hole over its pages.
            Assert.True(frame.Box.Bounds.Top - Screen.Node.FindDeep("Pages")!.Box.Bounds.Top < Space.Large + 1);
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
            game.RunFrames(3);
            Assert.True(AboveFoot(frame) >= Space.Large - 0.5f, $"{tab.Name}'s frame runs past the foot when wide");
        }
    }

    [Fact]
    public void The_viewers_steppers_and_stats_end_level_above_the_menus_corner_in_a_4_3_window()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init("corvane", false)
        );
        game.WaitFor<HeroViewerPanel>();
        var viewer = HeroViewerPanel.Instance.Node;
        var (stats, steppers) = (viewer.FindDeep("Pages")!.Parent!, viewer.FindDeep("Steppers")!.Parent!);
        foreach (var tab in new[] { "InfoTab", "SkillTab", "RewardTab" })
        {
            // A tab that is missing or not live is passed over, and the page already open is
            // measured again.
            if (viewer.FindDeep(tab) is { IsLive: true } button)
                game.Tap(button);
            Verdanel.Engine.UI.Screen.Size = new(1024, 768);
            game.RunFrames(3);
            // At 4:3 both columns must stop higher than the plain margin, by the room kept for the
            // menu's corner.
            var foot = Space.Large + MenuCornerRoom;
            Assert.True(Math.Abs(AboveFoot(stats) - foot) < 1, $"the stats end {AboveFoot(stats)} above the foot");
            Assert.True(Math.Abs(AboveFoot(steppers) - foot) < 1, $"the steppers end {AboveFoot(steppers)} above it");
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
            game.RunFrames(3);
            Assert.True(AboveFoot(stats) >= Space.Large - 0.5f && AboveFoot(steppers) >= Space.Large - 0.5f);
        }
    }

    [Fact]
    public void A_hero_spent_while_the_screen_is_open_is_stepped_over()
    {
        using var game = OpenOnFirstHero();
        var heroes = Account.GetAllHeroDataByUnitType(UnitType.Hero);
        var spent = heroes[1].HeroId;
        // The hero goes from the world first, and then the client is told by a count of 0, so both
        // agree before the next step.
        game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.RemoveAll(hero => hero.Id == spent));
        Account.SetMyAccount(JSONNode.Parse($"{{\"Heroes\":[{{\"Id\":\"{spent}\",\"Count\":0}}]}}"), false);

        game.Tap("NextButton");

        // Index 1 is spent, so the step from 0 lands on 2. With just two heroes 2 % 2 is 0, and
        // the step comes back to the first.
        Assert.Equal(heroes[2 % heroes.Count].HeroId, Screen.SelectedHeroId);
    }

    [Fact]
    public void Locking_and_unlocking_from_the_model_block_is_decided_by_the_world_and_shown()
    {
        using var game = OpenOnFirstHero();
        var hero = Screen.SelectedHeroData.Value!;

        // The button's name tells the state it stands for, not what a press does: pressing
        // UnprotectHeroButton locks the hero, and ProtectHeroButton below unlocks it.
        game.Tap("UnprotectHeroButton");
        game.RunUntil(() => hero.Protected.Value);
        Assert.True(game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[hero.HeroId].Protected));
        Assert.True(Screen.HeroModelPanel.LockImage.IsActive);
        // A locked hero's dismissal looks switched off and says why; a press says so too and sends nothing.
        var dismiss = Screen.HeroInfoListPanel.ExtractHeroButton;
        Assert.True(dismiss.Unready);
        game.Tap(dismiss);
        Assert.Equal(["LockedHero"], TestDialogs.Messages);
        // The message alone would not prove that the press was stopped, so the confirmation popup
        // must be absent too.
        Assert.Empty(Scenes.FindAll<HeroBatchManageConfirmPopup>());
        TestDialogs.PressOk();

        game.Tap("ProtectHeroButton");
        game.RunUntil(() => !hero.Protected.Value);
        Assert.False(game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[hero.HeroId].Protected));
        Assert.False(Screen.HeroModelPanel.LockImage.IsActive);
        Assert.False(dismiss.Unready);
    }
}
