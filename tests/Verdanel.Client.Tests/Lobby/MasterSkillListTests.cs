using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Lobby;

public sealed class MasterSkillListTests : IDisposable
{
    readonly TestEngine engine = new TestEngine().WithContent().WithAtlases();
    readonly MyAccountInfo account;

    public MasterSkillListTests()
    {
        account = Node.Spawn("Account").Add<MyAccountInfo>();
        ScreenManagers.Spawn();
    }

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

        engine.Drag(icons[1].Node, icons[0].Node);
        engine.Drag(icons[0].Node, icons[2].Node);

        Assert.Equal(["", "renewal_1", "skyfall_1"], icons.Select(icon => icon.MasterSkillIndex));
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
        Assert.Empty(account.GetMasterSkillIndices(GAME_MODE.Raid, ""));
    }

    static MasterSkillList Row()
    {
        var row = UICanvas.Spawn().AddChild(Make<MasterSkillList>().At(Anchor.Center)).Get<MasterSkillList>()!;
        row.Init(GAME_MODE.Raid);
        return row;
    }
}
