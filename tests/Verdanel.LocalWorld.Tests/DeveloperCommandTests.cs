/*
 * Sends slash commands through the public chat endpoint and checks who may use them, what they
 * change and who sees them. A test sets the player's Role directly, posts lines built by Talk,
 * then reads the account or the pushed PublicChat messages. The refusal cases share one theory,
 * which also checks that gold and completed guides stay as they were.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class DeveloperCommandTests : WorldTest
{
    [Fact]
    public async Task A_developers_commands_change_the_account_and_come_back_to_the_developer_alone()
    {
        var (wren, lark) = (await Player("Wren"), await Player("Lark"));
        World.With("Wren", player => player.Profile.Role = "Developer");
        // Both listen before the first command, so that a message sent to either can be noticed.
        await wren.Listen();
        await lark.Listen();
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        var given = await wren.Post("/user/channel/public/chat", Talk("/goods Gold 5000"));
        await wren.Post("/user/channel/public/chat", Talk("/completeGuide Tutorial_Map"));
        await wren.Post("/user/channel/public/chat", Talk("/completeGuide Tutorial_Team"));
        // Tutorial_Map is completed a second time on purpose: the list below must hold it once, in
        // its first place.
        await wren.Post("/user/channel/public/chat", Talk("/completeGuide Tutorial_Map"));

        Assert.Equal(5000, World.With("Wren", player => player.Amount(Currency.Gold)) - gold);
        Assert.True(given.At("ChangedData").AsObject().Count > 0);
        Assert.Equal(
            ["Tutorial_Map", "Tutorial_Team"],
            World.With("Wren", player => player.State<Guides>().GuideCompletes.ToList())
        );
        // The sender gets the command's text back as a chat message.
        Assert.Equal("/goods Gold 5000", (await wren.Await("PublicChat")).Text("Msg"));
        await wren.Post("/user/channel/public/chat", Talk("/resetGuideCompletes"));
        Assert.Empty(World.With("Wren", player => player.State<Guides>().GuideCompletes));
        // Talk still reaches the channel; the commands did not.
        await wren.Post("/user/channel/public/chat", Talk("hello"));
        // Five commands went out before this, yet the message that Lark's wait yields is the plain
        // talk.
        Assert.Equal("hello", (await lark.Await("PublicChat")).Text("Msg"));
    }

    [Fact]
    public async Task A_tester_owns_a_monthly_and_a_level_package_by_command_and_collects_what_they_pay()
    {
        var wren = await Player();
        World.With("Wren", player => player.Profile.Role = "Tester");
        // Taken before the commands, so the final sum covers owning the packages as well as
        // collecting from them.
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        await wren.Post("/user/channel/public/chat", Talk("/monthlyPackage MagicGemPackage"));
        await wren.Post("/user/channel/public/chat", Talk("/levelPackage Sprout"));
        // A different package is asked for, yet the running one blocks it: the rule is one monthly
        // package at a time, not one of each kind.
        await AssertRefused(
            "AlreadyRunningMonthlyPackage",
            wren.Post("/user/channel/public/chat", Talk("/monthlyPackage StaminaPackage"))
        );
        await AssertRefused(
            "AlreadyBoughtUserLevelShopPackage",
            wren.Post("/user/channel/public/chat", Talk("/levelPackage Sprout"))
        );
        var monthly = await wren.Get("/monthly-shop");
        // Owning by command leaves the day's reward open, which the next request needs.
        Assert.Equal("Enabled", monthly.Text("PackagePurchases.0.DailyReward"));
        await wren.Post("/monthly-shop/daily-rewards/receive", new { MonthlyShopPackageIndex = "MagicGemPackage" });
        await AssertRefused(
            "AlreadyReceivedMonthlyReward",
            wren.Post("/monthly-shop/daily-rewards/receive", new { MonthlyShopPackageIndex = "MagicGemPackage" })
        );
        await wren.Post(
            "/user-level-shop/level-rewards/receive",
            new { UserLevelShopPackageIndex = "Sprout", Level = 1 }
        );

        // The daily and the level reward make 400 gems together; the refused second collection
        // added nothing.
        Assert.Equal(gems + 100 + 300, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        Assert.Equal(1, World.With("Wren", player => player.State<LevelPackages>().Of("Sprout")!.UsedLevel));
    }

    /// <summary>
    /// The User rows hold well-formed commands, so the role alone is refused. The Tester rows pass
    /// the role and fail on the arguments: a missing or negative count, a number or an unknown name
    /// as the currency, or an index that no table knows. A package command without a name is
    /// answered as not found, not as invalid.
    /// </summary>
    [Theory]
    [InlineData("User", "/goods Gold 5000", "CheatNotAllowed")]
    [InlineData("User", "/completeGuide Tutorial_Map", "CheatNotAllowed")]
    [InlineData("User", "/resetGuideCompletes", "CheatNotAllowed")]
    [InlineData("Tester", "/goods Gold", "InvalidCheatCommand")]
    [InlineData("Tester", "/goods Gold -5", "InvalidCheatCommand")]
    [InlineData("Tester", "/goods 1 5", "InvalidCheatCommand")]
    [InlineData("Tester", "/goods Nothing 5", "InvalidCheatCommand")]
    [InlineData("Tester", "/completeGuide Tutorial_Nowhere", "NotFoundGuide")]
    [InlineData("User", "/levelPackage Sprout", "CheatNotAllowed")]
    [InlineData("Tester", "/monthlyPackage Nowhere", "NotFoundMonthlyShopPackage")]
    [InlineData("Tester", "/levelPackage", "NotFoundUserLevelShopPackage")]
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

        // Compared as a difference from the start, since a new player may already own gold.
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
