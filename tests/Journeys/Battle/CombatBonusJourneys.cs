using Verdanel.Client.Battle;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>A stage that pays its players for the damage they deal and the enemies they fell.</summary>
public sealed class CombatBonusJourneys : IDisposable
{
    // The act's third stage pays gold for the fight.
    const int PayingStep = 3;

    readonly TestGame game = TestGame.InLobby(player =>
        player.State<CampaignProgress>().OpenUpTo("Easy", 1, PayingStep)
    );

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_counter_rolls_up_to_what_the_world_has_tallied_in_every_wave()
    {
        var heroes = new JSONArray();
        var ids = game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        foreach (var (id, slot) in ids.Zip([4, 5, 7, 8, 9]))
            heroes.Add(new JSONClass { ["Id"] = id, ["Position"] = slot });
        HTTPNetworkManager.Instance.StartCampaign_AsObservable("Easy", "1", PayingStep - 1, heroes, new()).Watch();

        game.AwaitTurn();
        var counter = Battle_Panel_Play.Instance._combatBonusInfo;
        Assert.True(counter.BonusGold.Node.IsLive);
        Assert.False(counter.BonusEpisodePoint.Node.IsActive);
        // A stage that pays no points shows neither their count nor their picture, which would stand blank.
        Assert.False(counter.BonusEpisodePointIcon.Node.IsActive);
        var waves = new HashSet<int>();
        var tallied = 0;
        do
        {
            var (wave, gold) = game.World.With(
                TestGame.Nickname,
                player =>
                    Games.Of(player).Battle is var battle
                        ? (battle.Wave, battle.BonusGold.GetValueOrDefault(TestGame.Nickname))
                        : default
            );
            (tallied, _) = (gold, waves.Add(wave));
            game.RunUntil(() => counter.BonusGold.Value == $"{tallied}", 10);
            game.GiveOrder();
        } while (game.AwaitTurn());

        Assert.True(waves.Count > 1 && tallied > 0);
    }
}
