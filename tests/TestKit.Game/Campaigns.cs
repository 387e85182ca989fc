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

    static void WinAll(CampaignProgress progress, CampaignDifficulty difficulty, int acts)
    {
        for (var act = 1; act <= acts; act++)
            progress.OpenUpTo($"{difficulty}", act, 8, stars: 3);
    }
}
