using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Campaign;

/// <summary>The notices of star rewards that a battle has reached, which stack on the right.</summary>
public sealed class StarRewardNoticeJourneys
{
    static List<int> Slots() => [.. Scenes.FindAll<CampaignStarRewardNotice>().Select(notice => notice.Slot)];

    [Fact]
    public void Notices_take_the_free_places_from_the_top_and_a_seventh_waits_for_none()
    {
        using var game = FeatureExhibits.EmptyStage();
        var dialogs = DialogManager.Instance;
        dialogs.CreateCampaignStarRewardNotice(1, CampaignDifficulty.Easy, 10);
        dialogs.CreateCampaignStarRewardNotice(1, CampaignDifficulty.Easy, 21);
        game.RunFrames(3);
        Assert.Equal([0, 1], Slots().Order());

        // Both slide away and are gone; the places are free again.
        game.RunSeconds(7);
        Assert.Empty(Slots());
        for (var i = 0; i < 7; i++)
            dialogs.CreateCampaignStarRewardNotice(2, CampaignDifficulty.Hard2, 10 * i);
        game.RunFrames(3);
        Assert.Equal([0, 1, 2, 3, 4, 5], Slots().Order());
    }
}
