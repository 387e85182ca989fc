using Verdanel.LocalWorld;

namespace Verdanel.Journeys.Lobby;

/// <summary>The top bar's stamina countdown and the world's refill.</summary>
public sealed class StaminaRefillJourneys
{
    const double RefillSeconds = 180;

    // The client missed a change of the time that the world counts from, as in a lost reply: its countdown runs out
    // on the old time, and asking once puts it right, where it would ask every second until the world's next point.
    [Fact]
    public void A_countdown_that_ran_out_on_a_time_it_missed_asks_once_and_waits_for_the_worlds()
    {
        using var game = TestGame.InLobby(player => player.Take(Goods.Of(Currency.Stamina, 10)));
        game.RunSeconds(100);
        game.Wire.Hold("/");
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                player.Grant(Goods.Of(Currency.Stamina, 10));
                player.Take(Goods.Of(Currency.Stamina, 10));
            }
        );
        game.RunSeconds(RefillSeconds - 100 - 2);
        var before = Refills(game);

        game.RunSeconds(20);

        Assert.Equal(1, Refills(game) - before);
    }

    static int Refills(TestGame game) =>
        game.Logged.Count(entry => entry.Message.StartsWith("Callback : ") && entry.Message.EndsWith("/user/refill"));
}
