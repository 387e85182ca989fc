/*
 * Sends the chat line "/quest complete" with a quest's id and checks whom it obeys and what it
 * moves. The line goes over the public chat path like ordinary talk, so the player's role, set on
 * the profile beforehand, decides whether it is carried out. Its effect is read by listing the
 * quests again, and then by claiming the reward in the normal way.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class QuestCommandTests : WorldTest
{
    static string IdOf(JsonNode list, string index) =>
        list.AsArray().Single(quest => quest!.Text("Index") == index)!.Text("Id");

    /// <summary>
    /// Looks the quest up by id, as the command and the claims do. Single fails the test if the id
    /// is absent or listed twice.
    /// </summary>
    static int CountOf(JsonNode list, string id) =>
        list.AsArray().Single(quest => quest!.Text("Id") == id)!.Int("CurrentCount");

    static Task<JsonNode> Say(Visitor player, string line) =>
        player.Post(
            "/user/channel/public/chat",
            new
            {
                ChatType = "Talk",
                Msg = line,
                Language = "",
                CompleteQuest = false,
            }
        );

    [Theory]
    [InlineData("/special-quest/list", "1_1", "/special-quest/rewards/receive")]
    [InlineData("/challenge-quest/list", "Trial_Corvane_1_1", "/challenge-quest/rewards/receive")]
    [InlineData("/daily-quest/list", "Daily_Shop", "/daily-quest/rewards/receive")]
    public async Task A_developer_brings_a_held_quest_of_any_kind_to_its_goal_and_it_is_then_claimed_as_usual(
        string list,
        string index,
        string claim
    )
    {
        var wren = await Player();
        World.With("Wren", player => player.Profile.Role = "Developer");
        await wren.Get("/challenge-quest/pack/list");
        var id = IdOf(await wren.Get(list), index);

        await Say(wren, "/quest complete " + id);

        // A count above zero does not prove that the goal was reached; the claim that follows
        // does.
        Assert.True(CountOf(await wren.Get(list), id) > 0);
        Assert.NotNull((await wren.Post(claim, new { QuestId = id }))["Rewards"]);
        // A quest already collected stays as it is.
        await Say(wren, "/quest complete " + id);
        await AssertRefused("AlreadyReceivedQuestReward", wren.Post(claim, new { QuestId = id }));
    }

    /// <summary>
    /// Each row fails for one reason: the role, a quest that is not held, an unknown verb, or a
    /// missing id.
    /// </summary>
    [Theory]
    [InlineData("User", "/quest complete Special-1_1", "CheatNotAllowed")]
    [InlineData("Tester", "/quest complete Special-9_9", "NotFoundQuest")]
    [InlineData("Tester", "/quest finish Special-1_1", "InvalidCheatCommand")]
    [InlineData("Tester", "/quest complete", "InvalidCheatCommand")]
    public async Task Whoever_the_role_does_not_allow_or_a_quest_not_held_is_refused_and_nothing_moves(
        string role,
        string line,
        string code
    )
    {
        var wren = await Player();
        World.With("Wren", player => player.Profile.Role = role);

        await AssertRefused(code, Say(wren, line));

        // The first row names this quest correctly, so a command carried out despite the role
        // would show here.
        Assert.Equal(0, CountOf(await wren.Get("/special-quest/list"), "Special-1_1"));
    }
}
