using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Players who have climbed the star tower some way this week.</summary>
public static class TowerStock
{
    /// <summary>Heroes enough for a team, the neighbours met, and so many floors of this week's tower cleared.</summary>
    public static Action<Player> Climbed(int floors) =>
        player =>
        {
            Recruits.Add(player, 8);
            Neighbours.Settle(player.Call);
            Campaigns.UpTo(Verdanel.Client.Core.MyEnum.CampaignDifficulty.Easy, 4, 1)(player);
            var climb = TowerSeasons.Enter(player.Call, player);
            (climb.Floor, climb.ClearTime, climb.UpdatedAt) = (floors, 61.4375, player.Call.Now);
        };

    /// <summary>As <see cref="Climbed"/>, while the festival tower stands: the game's clock starts in a quiet week.</summary>
    public static Action<Player> AtFestival(int floors) =>
        player =>
        {
            Climbed(floors)(player);
            var now = player.Call.Now;
            TimeEvents.Schedule(
                player.Call,
                TimeEvents.Between("FestivalForTests", "EventMagicTower", now.AddDays(-1), now.AddDays(3), new { })
            );
        };

    /// <summary>As <see cref="Climbed"/>, with last week's reward waiting.</summary>
    public static Action<Player> Rewarded(int floors) =>
        player =>
        {
            Climbed(floors)(player);
            var climb = player.State<TowerClimb>();
            (climb.WeeklyReward, climb.RewardRank, climb.RewardPercentile) = ("Enabled", 4, 40);
        };
}
