/*
 * Drives the raid room's hero icon and position grid as live nodes on a canvas, with scripted
 * presses, slides and taps. A grid is made ready in a fixed order: Init, then InitSlots for each
 * member, then SetHero for the heroes. Tests read the outcome from the JSON the grid would send
 * for a member and from the calls to OnHeroSlotChanged. Frames are run between steps so that the
 * engine takes in changes before the next gesture.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Raids;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Raid;

/// <summary>The raid room's hero icon and its grid of positions, with two members: the player and a guest.</summary>
public sealed class RaidSlotsTests : IDisposable
{
    const string Me = "Wren";
    const string Guest = "Lark";

    /// <summary>
    /// The test runner makes a new instance of the class for each test, so every test has its own
    /// engine, which Dispose ends.
    /// </summary>
    readonly TestEngine engine = new TestEngine().WithContent().WithAtlases();
    readonly Node canvas;

    public RaidSlotsTests()
    {
        Node.Spawn("Account").Add<MyAccountInfo>();
        ScreenManagers.Spawn();
        canvas = UICanvas.Spawn();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The heroes differ by id, and a second one in the same grid is given another index, so that
    /// the two are different heroes as well.
    /// </summary>
    static HeroData Hero(string id, string index = "cindra", int level = 14) =>
        new(JSON.Parse($"{{Id:{id},Index:{index},Level:{level},Exp:0,EvolveGrade:4,PromotionGrade:1}}"));

    /// <summary>
    /// By default the player has places 0 to 4 and the guest 5 to 9. The guest's places never allow
    /// dragging, whatever canDrag says for the player's own.
    /// </summary>
    RaidSelectedHeroList Grid(string mine = "[0,1,2,3,4]", string guests = "[5,6,7,8,9]", bool canDrag = true)
    {
        var grid = canvas.AddChild(Make<RaidSelectedHeroList>().At(Anchor.Center)).Require<RaidSelectedHeroList>();
        grid.Init();
        grid.InitSlots(Me, 0, JSON.Parse(mine), canDrag);
        grid.InitSlots(Guest, 1, JSON.Parse(guests), false);
        engine.RunFrames(2);
        return grid;
    }

    /// <summary>
    /// Spaces are taken out so that the comparison does not hang on how the JSON is laid out.
    /// </summary>
    static string Sent(RaidSelectedHeroList grid, string nickname) =>
        grid.GetHeroesJSONArray(nickname).ToString().Replace(" ", "");

    [Fact]
    public void An_icon_is_drawn_again_only_when_its_hero_its_strength_or_the_sort_changes()
    {
        var icon = canvas.AddChild(Make<RaidGameReadyHeroIcon>().At(Anchor.Center)).Require<RaidGameReadyHeroIcon>();
        var hero = Hero("h1");
        // SetData only takes the hero and marks the icon dirty; it stays transparent until
        // UpdateDisplayedItem draws it.
        icon.SetData(hero);
        Assert.True(icon.IsDirty);
        Assert.Equal(0, icon.CanvasGroup.Alpha);
        icon.UpdateDisplayedItem();
        Assert.Equal(1, icon.CanvasGroup.Alpha);
        Assert.True(icon.InfoBySort.CombatPower.Node.IsActive);

        icon.SetData(hero);
        Assert.False(icon.IsDirty);

        // The hero is the same object with a new strength, so comparing the object alone would
        // miss the change.
        hero.CombatPower.Value += 100;
        icon.SetData(hero);
        Assert.True(icon.IsDirty);
        icon.UpdateDisplayedItem();

        icon.UpdateHeroSortType(HEROSORT_TYPE.SpeedUp);
        Assert.True(icon.IsDirty);
        icon.UpdateDisplayedItem();
        // Just one of the nine texts may show at a time, the one that belongs to the sort; for
        // speed it is the fourth.
        Assert.Equal(
            [false, false, false, true, false, false, false, false, false],
            icon.InfoBySort.InSortOrder.Select(text => text.Node.IsActive)
        );
        // The speed shown is 1000 divided by the stat, with two decimals: a stat of 160 would read
        // 6.25.
        Assert.Equal(TextFormat.Fill("{0:F2}", [1000 / hero.Stat.Value.Spd]), icon.InfoBySort.Speed.Value);
        Assert.Matches(@"^\d+\.\d\d$", icon.InfoBySort.Speed.Value);
    }

    [Fact]
    public void An_icons_label_names_the_member_in_its_colour_and_its_state_sets_the_cover()
    {
        var icon = canvas.AddChild(Make<RaidGameReadyHeroIcon>().At(Anchor.Center)).Require<RaidGameReadyHeroIcon>();
        icon.SetData(Hero("h1"));
        icon.UpdateDisplayedItem();

        // Member numbers count from 0 and labels from 1, so member 1 reads P2 and takes the colour
        // at index 1.
        icon.UpdateState(RaidGameReadyHeroIconStateType.Selected, 1);
        Assert.Equal("P2", icon.PlayerNumberText.Value);
        Assert.Equal(ConstVar.RAID_PLAYER_COLORS[1], icon.PlayerNumberText.Color);
        Assert.True(icon.HeroIcon!.Selected);
        Assert.True(icon.HeroIcon.AlphaCover);

        // The same member again leaves the label as it stands.
        icon.PlayerNumberText.Value = "kept";
        icon.UpdateState(RaidGameReadyHeroIconStateType.Selectable, 1);
        Assert.Equal("kept", icon.PlayerNumberText.Value);
        Assert.False(icon.HeroIcon.AlphaCover);
        Assert.False(icon.HeroIcon.Selected);

        // The number -1 stands for no member and empties the label, which also shows that the kept
        // text above was not frozen for good.
        icon.UpdateState(RaidGameReadyHeroIconStateType.Uninteractable_Full_MyHeroSlot, -1);
        Assert.Equal("", icon.PlayerNumberText.Value);
        Assert.True(icon.HeroIcon.AlphaCover);

        // Clear lets go of the hero but leaves the last state as it was.
        icon.Clear();
        Assert.Null(icon.HeroData);
        Assert.Equal(
            RaidGameReadyHeroIconStateType.Uninteractable_Full_MyHeroSlot,
            icon.RaidGameReadyHeroIconStateType
        );
    }

    [Fact]
    public void Positions_are_the_members_in_the_partys_order_and_those_beyond_the_grid_are_skipped()
    {
        // The list keeps its order and is not sorted: 4, 2, 0 remain. The word "x" is skipped and
        // not read as 0, which would put place 0 in twice.
        var grid = Grid(mine: "[4,-1,2,999,\"x\",0]");
        Assert.Equal([4, 2, 0], grid.GetVaildPositions(Me));
        // The first free place is sought in the party's order, so it is 4 here and not the lowest,
        // 0.
        Assert.Equal(4, grid.GetEmptyPosition(Me));
        Assert.Equal("P1", grid.GetRaidSelectedHeroSlotByPosition(2)!.PlayerNumberText.Value);
        Assert.Equal("P2", grid.GetRaidSelectedHeroSlotByPosition(9)!.PlayerNumberText.Value);
        Assert.Null(grid.GetRaidSelectedHeroSlotByPosition(999));

        grid.SetHero(Hero("h1"), 4, HEROSORT_TYPE.LevelDown);
        // A hero for a place outside the grid is passed over without an error, and neither
        // member's JSON gains it.
        grid.SetHero(Hero("h2", "borrim"), 999, HEROSORT_TYPE.LevelDown);
        grid.SetHero(Hero("h3", "borrim"), -1, HEROSORT_TYPE.LevelDown);
        // With 4 filled, the next in the party's order is 2.
        Assert.Equal(2, grid.GetEmptyPosition(Me));
        Assert.Equal(HEROSORT_TYPE.LevelDown, grid.GetRaidSelectedHeroSlotByPosition(4)!.Icon.HeroSortType);
        Assert.Equal("""[{"Id":"h1","Position":4}]""", Sent(grid, Me));
        Assert.Equal("[]", Sent(grid, Guest));

        // Someone who was never set up has nothing.
        Assert.Empty(grid.GetVaildPositions("Nobody"));
        Assert.Empty(grid.GetRaidSelectedHeroDataByNickname("Nobody"));
        Assert.Equal(-1, grid.GetEmptyPosition("Nobody"));

        grid.ClearSlotByNickname(Me);
        Assert.Equal("[]", Sent(grid, Me));
        // Clearing takes out the heroes but not the places, so all three stand empty and still
        // belong to the player.
        Assert.Equal(3, grid.GetEmptySlots(Me).Count);
    }

    /// <summary>
    /// The JSON lists heroes by place and not by when they were set, so after the trade b at 0
    /// comes before a at 1.
    /// </summary>
    [Theory]
    // Onto another own filled place: the two trade places.
    [InlineData(0, 1, """[{"Id":"b","Position":0},{"Id":"a","Position":1}]""")]
    // Onto an own empty place: the hero moves there.
    [InlineData(0, 2, """[{"Id":"b","Position":1},{"Id":"a","Position":2}]""")]
    // Onto the guest's place: the hero leaves the grid.
    [InlineData(0, 7, """[{"Id":"b","Position":1}]""")]
    public void Dragging_an_own_hero_tells_the_room_once_with_the_new_places(int from, int to, string sent)
    {
        var grid = Grid();
        grid.SetHero(Hero("a"), 0, HEROSORT_TYPE.CombatPowerDown);
        grid.SetHero(Hero("b", "borrim"), 1, HEROSORT_TYPE.CombatPowerDown);
        var changes = new List<string>();
        // The JSON is read inside the handler, so the grid must already hold the new places when
        // it raises the event.
        grid.OnHeroSlotChanged += () => changes.Add(Sent(grid, Me));
        engine.RunFrames(2);

        engine.Drag(grid.Slots[from].Node, grid.Slots[to].Node).RunFrames(2);

        // A list with one entry also fails if a trade raises the event once for each of its two
        // places.
        Assert.Equal([sent], changes);
        Assert.Equal(sent, Sent(grid, Me));
        Assert.DoesNotContain(Scenes.FindAll<RaidSelectedHeroSlot>(), slot => slot.IsDragging);
    }

    [Fact]
    public void Let_go_on_its_own_place_a_hero_stays_and_outside_the_grid_it_is_taken_out()
    {
        var grid = Grid();
        grid.SetHero(Hero("a"), 3, HEROSORT_TYPE.CombatPowerDown);
        var changed = 0;
        grid.OnHeroSlotChanged += () => changed++;
        engine.RunFrames(2);

        // Taken up and let go where it stood, it stays, and the unchanged places are sent once.
        engine.Press(grid.Slots[3].Node).Slide(new(-60, 0)).Slide(new(60, 0)).Release().RunFrames(2);
        Assert.Equal(1, changed);
        Assert.Equal("""[{"Id":"a","Position":3}]""", Sent(grid, Me));

        // Sliding 500 to the left ends outside the grid, which takes the hero out and raises the
        // event a second time.
        engine.Press(grid.Slots[3].Node).Slide(new(-500, 0)).Release().RunFrames(2);

        Assert.Equal(2, changed);
        Assert.Equal("[]", Sent(grid, Me));
    }

    [Fact]
    public void Nothing_moves_while_the_player_is_ready_nor_on_the_guests_places()
    {
        // Here the player's own places are locked through canDrag, and the guest's are locked in
        // any case, so both drags must leave the heroes where they are.
        var grid = Grid(canDrag: false);
        grid.SetHero(Hero("a"), 0, HEROSORT_TYPE.CombatPowerDown);
        grid.SetHero(Hero("g", "borrim"), 5, HEROSORT_TYPE.CombatPowerDown);
        var changed = 0;
        grid.OnHeroSlotChanged += () => changed++;
        engine.RunFrames(2);

        engine.Drag(grid.Slots[0].Node, grid.Slots[1].Node).RunFrames(2);
        engine.Drag(grid.Slots[5].Node, grid.Slots[6].Node).RunFrames(2);

        Assert.Equal(0, changed);
        Assert.Equal("""[{"Id":"a","Position":0}]""", Sent(grid, Me));
        Assert.Equal("""[{"Id":"g","Position":5}]""", Sent(grid, Guest));
    }

    [Fact]
    public void A_tap_on_a_placed_hero_shows_its_tooltip_and_one_on_an_empty_place_shows_none()
    {
        var grid = Grid();
        grid.SetHero(Hero("a"), 0, HEROSORT_TYPE.CombatPowerDown);
        engine.RunFrames(2);

        // The empty place is tapped first, while no tooltip is open, so the count of none can't be
        // the result of an earlier one closing.
        engine.Tap(grid.Slots[2].Node).RunFrames(2);
        Assert.Empty(TooltipManager.Shown);
        engine.Tap(grid.Slots[0].Node).RunFrames(2);
        Assert.Single(TooltipManager.Shown);
    }

    [Fact]
    public void An_empty_own_place_cannot_be_dragged_onto_a_filled_one()
    {
        var grid = Grid();
        grid.SetHero(Hero("a"), 0, HEROSORT_TYPE.CombatPowerDown);
        var changed = 0;
        grid.OnHeroSlotChanged += () => changed++;
        engine.RunFrames(2);

        // The drag starts from the empty place 2. Were it treated as a trade, a would move from 0
        // to 2 and the event would be raised.
        engine.Drag(grid.Slots[2].Node, grid.Slots[0].Node).RunFrames(2);

        Assert.Equal(0, changed);
        Assert.Equal("""[{"Id":"a","Position":0}]""", Sent(grid, Me));
    }

    [Fact]
    public void A_refresh_during_a_drag_ends_it_and_letting_go_then_changes_nothing()
    {
        var grid = Grid();
        grid.SetHero(Hero("a"), 0, HEROSORT_TYPE.CombatPowerDown);
        var changed = 0;
        grid.OnHeroSlotChanged += () => changed++;
        engine.RunFrames(2);

        // The pointer is held outside the grid, where letting go would normally take the hero out.
        engine.Press(grid.Slots[0].Node).Slide(new(-500, 0)).RunFrames(1);
        Assert.True(grid.Slots[0].IsDragging);
        // The party data comes again, as the room redraws the grid from it.
        grid.ClearAllSlot(true);
        // The grid is built up again in the same order as at first, since a hero can only be put
        // in a place that has been set up.
        grid.Init();
        grid.InitSlots(Me, 0, JSON.Parse("[0,1,2,3,4]"), true);
        grid.SetHero(Hero("a"), 0, HEROSORT_TYPE.CombatPowerDown);
        // The button comes up after the drag has been ended by the refresh, so the hero set anew
        // stays at 0 and no event is raised.
        engine.Release().RunFrames(2);

        Assert.Equal(0, changed);
        Assert.Equal("""[{"Id":"a","Position":0}]""", Sent(grid, Me));
    }
}
