/*
 * Drives rows of master skill icons, and single icons, through a test engine with simulated
 * pointer input. Row() spawns a row for Raid, SetData fills it, and a few frames are run before
 * its icons are dragged. A drag is checked twice, in the icons and in the order that the account
 * keeps for Raid. The single-icon tests call Init once and then UpdateUI for each state, reading
 * back which parts are live.
 */
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Lobby;

public sealed class MasterSkillListTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine already stands when the
    /// account node is spawned.
    /// </summary>
    readonly TestEngine engine = new TestEngine().WithContent().WithAtlases();
    readonly MyAccountInfo account;

    public MasterSkillListTests()
    {
        account = Node.Spawn("Account").Add<MyAccountInfo>();
        ScreenManagers.Spawn();
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes of it afterwards, so no test sees
    /// another's nodes.
    /// </summary>
    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_own_row_is_reordered_by_dragging_and_the_order_is_kept_with_its_gaps()
    {
        var row = Row();
        // The third slot is emptied by the second fill, and stays draggable from the first.
        row.SetData("Wren", ["renewal_1", "skyfall_1", "stillness_1"], [], 0, canMasterSkillSwap: true);
        row.SetData("Wren", ["renewal_1", "skyfall_1"], ["skyfall_1"], 0, canMasterSkillSwap: true);
        engine.RunFrames(2);
        var icons = row.MasterSkillIconAttchers;
        Assert.True(icons[1].IsRecommended);

        // From [renewal_1, skyfall_1, ""] the first drag swaps slots 0 and 1, and the second swaps
        // slots 0 and 2, which leaves the gap in front.
        engine.Drag(icons[1].Node, icons[0].Node);
        engine.Drag(icons[0].Node, icons[2].Node);

        Assert.Equal(["", "renewal_1", "skyfall_1"], icons.Select(icon => icon.MasterSkillIndex));
        // The recommended mark does not travel with the skill: skyfall_1 had it in slot 1 and
        // lacks it in slot 2.
        Assert.False(icons[2].IsRecommended);
        Assert.Equal(["", "renewal_1", "skyfall_1"], account.GetMasterSkillIndices(GAME_MODE.Raid, ""));
        Assert.Equal("P1", row.PlayerNumberText.Value);
    }

    [Fact]
    public void Another_members_row_stays_as_it_was()
    {
        var row = Row();
        row.SetData("Lark", ["renewal_1", "skyfall_1"], [], 1, canMasterSkillSwap: false);
        engine.RunFrames(2);
        var icons = row.MasterSkillIconAttchers;

        engine.Drag(icons[1].Node, icons[0].Node);

        Assert.Equal(["renewal_1", "skyfall_1", ""], icons.Select(icon => icon.MasterSkillIndex));
        // A refused drag must not write an order to the account either.
        Assert.Empty(account.GetMasterSkillIndices(GAME_MODE.Raid, ""));
    }

    [Fact]
    public void A_dragged_skill_stays_under_the_pointer_until_it_is_let_go()
    {
        var row = Row();
        row.SetData("Wren", ["renewal_1", "skyfall_1"], [], 0, canMasterSkillSwap: true);
        engine.RunFrames(2);
        var icons = row.MasterSkillIconAttchers;

        engine.Press(icons[0].Node).Slide(new(60, -40)).RunFrames(1);
        // The dragged copy is told from the row's own icons by not being among them, and Single
        // fails if there are none or several.
        var copy = Assert.Single(Scenes.FindAll<MasterSkillIcon>(), icon => !icons.Contains(icon));
        var centre = copy.Node.Box.Bounds.Center;
        Assert.True(
            Vector2.Distance(centre, Pointer.Position) < 1,
            $"The copy stands at {centre}, the pointer at {Pointer.Position}."
        );
        engine.Release().RunFrames(1);

        // A copy that can still be found is accepted here as long as it is no longer live.
        Assert.DoesNotContain(Scenes.FindAll<MasterSkillIcon>(), icon => !icons.Contains(icon) && icon.Node.IsLive);
    }

    [Fact]
    public void A_locked_skill_names_only_the_level_that_unlocks_it()
    {
        var icon = UICanvas.Spawn().AddChild(Make<MasterSkillIcon>().At(Anchor.Center)).Get<MasterSkillIcon>()!;
        icon.Init(Tables.MasterSkillInfo.Get("wellspring_1"), false, false, false);

        icon.UpdateUI(false, false, true, false, false, false);
        engine.RunFrames(1);
        Assert.Equal(["Lv. 10"], Shown(icon));

        icon.UpdateUI(true, false, true, false, false, false);
        engine.RunFrames(1);
        Assert.Equal(["Lv. 1"], Shown(icon));

        // Hidden and empty labels are left out, so a leftover text counts only if the player could
        // see it.
        static IEnumerable<string> Shown(MasterSkillIcon icon) =>
            icon
                .Node.GetAllBelow<Text>()
                .Where(text => text.Node.IsLive && text.Value != "")
                .Select(text => text.Value);
    }

    [Fact]
    public void A_chosen_skill_stays_bright_under_its_rim_and_tick_and_only_a_locked_one_is_covered()
    {
        var icon = UICanvas.Spawn().AddChild(Make<MasterSkillIcon>().At(Anchor.Center)).Get<MasterSkillIcon>()!;
        icon.Init(Tables.MasterSkillInfo.Get("renewal_1"), true, false, false);

        // One icon goes through all three states, so each update must also switch off what the one
        // before it switched on.
        foreach (var (unlocked, chosen) in new[] { (true, true), (true, false), (false, false) })
        {
            icon.UpdateUI(unlocked, chosen, true, false, false, false);
            engine.RunFrames(1);
            Assert.Equal(
                (!unlocked, chosen, chosen),
                (icon.AlphaCover.IsLive, icon.SelectedImage.IsLive, icon.ChosenMark.IsLive)
            );
        }
    }

    static MasterSkillList Row()
    {
        var row = UICanvas.Spawn().AddChild(Make<MasterSkillList>().At(Anchor.Center)).Get<MasterSkillList>()!;
        row.Init(GAME_MODE.Raid);
        return row;
    }
}
