namespace Verdanel.LocalWorld.Tests;

public sealed class DeveloperCommandTests : WorldTest
{
    [Fact]
    public async Task A_developers_commands_change_the_account_and_come_back_to_the_developer_alone()
    {
        var (wren, lark) = (await Player("Wren"), await Player("Lark"));
        World.With("Wren", player => player.Profile.Role = "Developer");
        await wren.Listen();
        await lark.Listen();
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        var given = await wren.Post("/user/channel/public/chat", Talk("/goods Gold 5000"));
        await wren.Post("/user/channel/public/chat", Talk("/completeGuide Tutorial_Map"));
        await wren.Post("/user/channel/public/chat", Talk("/completeGuide Tutorial_Team"));
        await wren.Post("/user/channel/public/chat", Talk("/completeGuide Tutorial_Map"));

        Assert.Equal(5000, World.With("Wren", player => player.Amount(Currency.Gold)) - gold);
        Assert.True(given.At("ChangedData").AsObject().Count > 0);
        Assert.Equal(
            ["Tutorial_Map", "Tutorial_Team"],
            World.With("Wren", player => player.State<Guides>().GuideCompletes.ToList())
        );
        Assert.Equal("/goods Gold 5000", (await wren.Await("PublicChat")).Text("Msg"));
        await wren.Post("/user/channel/public/chat", Talk("/resetGuideCompletes"));
        Assert.Empty(World.With("Wren", player => player.State<Guides>().GuideCompletes));
        // Talk still reaches the channel; the commands did not.
        await wren.Post("/user/channel/public/chat", Talk("hello"));
        Assert.Equal("hello", (await lark.Await("PublicChat")).Text("Msg"));
    }

    [Theory]
    [InlineData("User", "/goods Gold 5000", "CheatNotAllowed")]
    [InlineData("User", "/completeGuide Tutorial_Map", "CheatNotAllowed")]
    [InlineData("User", "/resetGuideCompletes", "CheatNotAllowed")]
    [InlineData("Tester", "/goods Gold", "InvalidCheatCommand")]
    [InlineData("Tester", "/goods Gold -5", "InvalidCheatCommand")]
    [InlineData("Tester", "/goods 1 5", "InvalidCheatCommand")]
    [InlineData("Tester", "/goods Nothing 5", "InvalidCheatCommand")]
    [InlineData("Tester", "/completeGuide Tutorial_Nowhere", "NotFoundGuide")]
    public async Task Whoever_the_role_does_not_allow_or_a_malformed_command_is_refused_and_nothing_is_given(
        string role,
        string line,
        string code
    )
    {
        var wren = await Player();
        World.With("Wren", player => player.Profile.Role = role);
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        await AssertRefused(code, wren.Post("/user/channel/public/chat", Talk(line)));

        Assert.Equal(gold, World.With("Wren", player => player.Amount(Currency.Gold)));
        Assert.Empty(World.With("Wren", player => player.State<Guides>().GuideCompletes));
    }

    static object Talk(string message) =>
        new
        {
            ChatType = "Talk",
            Msg = message,
            Language = "English",
            CompleteQuest = false,
        };
}
