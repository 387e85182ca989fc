/*
 * Raises star reward notices through DialogManager and checks where they stand. The first test
 * reads the slots taken, before and after the notices have gone, and the second measures one
 * notice's bounds in two window shapes.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Campaign;

/// <summary>The notices of star rewards that a battle has reached, which stack on the right.</summary>
public sealed class StarRewardNoticeJourneys
{
    /// <summary>
    /// Read afresh from the scene at each call, in whatever order the search finds them, so callers
    /// sort before comparing.
    /// </summary>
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
        // Seven are asked for in one go, but only slots 0 to 5 may be taken: the seventh is
        // neither shown nor given a slot already in use.
        for (var i = 0; i < 7; i++)
            dialogs.CreateCampaignStarRewardNotice(2, CampaignDifficulty.Hard2, 10 * i);
        game.RunFrames(3);
        Assert.Equal([0, 1, 2, 3, 4, 5], Slots().Order());
    }

    [Fact]
    public void A_notice_comes_to_rest_inside_the_window_with_its_rim_clear_of_the_edge()
    {
        using var game = FeatureExhibits.EmptyStage();
        DialogManager.Instance.CreateCampaignStarRewardNotice(1, CampaignDifficulty.Easy, 21);
        // One notice serves both windows, so the two seconds spent here must stay within its time
        // on screen, or Single would find nothing.
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunSeconds(1);
            var bounds = Scenes.FindAll<CampaignStarRewardNotice>().Single().Node.Box.Bounds;
            // Canvas coordinates start at the centre, so the right edge is half the width and the
            // top half the height.
            var right = Screen.CanvasSize.X / 2;
            Assert.True(bounds.Right <= right - Space.Small, $"{bounds} reaches the right edge at {right} in {window}");
            Assert.True(bounds.Top <= Screen.CanvasSize.Y / 2, $"{bounds} past the top in {window}");
        }
    }
}
