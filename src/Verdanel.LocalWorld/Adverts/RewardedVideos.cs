namespace Verdanel.LocalWorld;

/// <summary>
/// How many rewarded videos the player has watched today, which the client weighs against the daily allowance of the
/// running video event. The world runs no such event, so the count stays at 0 and no video is offered.
/// </summary>
sealed class RewardedVideos : Feature
{
    public override void Map(Routes routes) =>
        routes.Get("/user/iron-source", call => new { call.Player.State<WatchedVideos>().DailyCount });
}

sealed class WatchedVideos : PlayerState
{
    public int DailyCount { get; set; }

    protected internal override void OnNewDay(Player player) => DailyCount = 0;
}
