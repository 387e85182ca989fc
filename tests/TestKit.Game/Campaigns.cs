using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>Players who have come some way through the campaign.</summary>
public static class Campaigns
{
    /// <summary>
    /// Every earlier difficulty of the land, and of the first land for the second, won with three stars, and this one
    /// up to the stage before the given act and step; with the level that this asks.
    /// </summary>
    public static Action<Player> UpTo(CampaignDifficulty difficulty, int act, int step) =>
        player =>
        {
            var progress = player.State<CampaignProgress>();
            var land2 = difficulty >= CampaignDifficulty.Easy2;
            if (land2)
                WinAll(progress, CampaignDifficulty.Easy, 6);
            for (
                var earlier = land2 ? CampaignDifficulty.Easy2 : CampaignDifficulty.Easy;
                earlier < difficulty;
                earlier++
            )
                WinAll(progress, earlier, land2 ? 3 : 6);
            for (var done = 1; done < act; done++)
                progress.OpenUpTo($"{difficulty}", done, 8, stars: 3);
            progress.OpenUpTo($"{difficulty}", act, step, stars: 2);
            player.Grant(new Goods("Exp", "", 20000));
        };

    /// <summary>
    /// Every star reward of the difficulty that its stars have reached taken, as a player takes them on the way; with
    /// <paramref name="lastWaits"/> the last of them still waits to be claimed.
    /// </summary>
    public static Action<Player> StarRewardsTaken(CampaignDifficulty difficulty, bool lastWaits = false) =>
        player =>
        {
            var progress = player.State<CampaignProgress>();
            var stars = progress.Stars($"{difficulty}");
            var reached = player
                .Call.Tables["CampaignStarRewardInfo"]
                .Rows.Where(row => row.Text("Difficulty") == $"{difficulty}" && row.Int("Star") <= stars)
                .Select(row => row.Int("Star"))
                .Order()
                .ToList();
            if (lastWaits && reached.Count > 0)
                reached.RemoveAt(reached.Count - 1);
            progress.UsedStars[$"{difficulty}"] = reached.LastOrDefault();
        };

    static void WinAll(CampaignProgress progress, CampaignDifficulty difficulty, int acts)
    {
        for (var act = 1; act <= acts; act++)
            progress.OpenUpTo($"{difficulty}", act, 8, stars: 3);
    }
}
