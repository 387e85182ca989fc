/*
 * Checks the signals that players send during a battle and the call that hurries a turn.
 * InBattle() signs Wren in, starts listening, and puts a sparring game straight into the world, so
 * that the messages pushed by the game can be awaited.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class GameTalkTests : WorldTest
{
    [Fact]
    public async Task A_word_in_battle_comes_back_from_whoever_is_signed_in_and_only_of_the_known_kinds()
    {
        var wren = await InBattle();

        await wren.Post(
            "/user/channel/game/chat",
            new
            {
                ChatType = "InGameSignal",
                Nickname = "Somebody",
                Msg = new { InGameSignalType = "Good" },
            }
        );

        var heard = await wren.Expect("GameChat");
        // The Somebody in the request is ignored: the name told is that of the signed-in player.
        Assert.Equal("Wren", heard.Text("Nickname"));
        Assert.Equal("Good", heard.Text("Msg.InGameSignalType"));
        await AssertRefused("InvalidRequest", wren.Post("/user/channel/game/chat", new { ChatType = "Gossip" }));
    }

    [Fact]
    public async Task Nobody_hurries_a_turn_of_their_own_and_a_turn_gone_by_needs_no_hurry()
    {
        var wren = await InBattle();
        await wren.Post("/game/ready");
        await wren.Expect("MicroCmds");
        var due = World.With("Wren", player => Games.SimulatorOf(player).Next);

        Assert.Equal("Wren", due.Nickname);

        // One past NextTime does not name the turn now due, so the call is accepted without
        // effect; the exact time names Wren's own turn and is refused.
        await wren.Post("/game/hurry-up", new { HeroId = due.Id, Time = due.NextTime + 1 });
        await AssertRefused("NotYourTurn", wren.Post("/game/hurry-up", new { HeroId = due.Id, Time = due.NextTime }));
        Assert.Equal(due.Id, World.With("Wren", player => Games.SimulatorOf(player).Next.Id));
    }

    async Task<Visitor> InBattle()
    {
        var wren = await Player();
        await wren.Listen();
        World.With("Wren", player => Sparring.Start(player, 1));
        return wren;
    }
}
