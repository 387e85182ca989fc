/*
 * Plays the episode screens from the map's sign onward: opening a tale for gems, reading its
 * locked steps, claiming its point reward, the layout of its panel and the refusal of Elite. Each
 * test starts from a campaign opened far enough for episodes. Progress in the tale is written
 * straight into the world's EpisodeRecords instead of being fought for, either before the lobby
 * starts or followed by a relaunch that brings it to the client.
 */
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.Lobby;

public sealed class EpisodeJourneys
{
    [Fact]
    public void A_tale_is_opened_from_the_map_and_pays_its_point_reward()
    {
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4));
        var gems = MyAccountInfo.Instance.MagicGem.Value;

        game.Tap("LocationSignEpisode").WaitFor<EpisodeSelectPanel>();
        // The second tale cannot be bought while the first is unopened.
        Assert.False(game.Find<CostButton>("Episode2/CostButton").IsInteractable);
        game.Tap("Episode1/CostButton").Tap("EpisodeUnlockConfirmPopup/CostButton").WaitFor<EpisodePanel>();
        Assert.Equal(("1", gems - 100), (EpisodePanel.Instance.EpisodeIndex, MyAccountInfo.Instance.MagicGem.Value));
        Assert.Equal([false, true, true], EpisodePanel.Instance.Steps.Select(step => step.Locked));
        game.RunFrames(2);
        // A locked step says what opens it, as the campaign's locked stages do.
        var rows = EpisodePanel
            .Instance.GameListCustomLayout.Children.Where(row => row.IsActive)
            .OrderBy(row => row.SiblingIndex)
            .Select(row => row.Get<GameListItem>()!)
            .ToList();
        // A step counts as shown locked only if both its text and its covering panel are active,
        // so a row with one of the two fails.
        Assert.Equal(
            [false, true, true],
            rows.Select(row => row.UnlockText.Node.IsActive && row.DisablePanel.IsActive)
        );
        Assert.Equal(
            ["Clear step 1 to unlock", "Clear step 2 to unlock"],
            rows.Skip(1).Select(row => row.UnlockText.Value)
        );

        // The first step's victories, told at the next start.
        game.World.With(
            TestGame.Nickname,
            player => player.State<EpisodeRecords>().Find("1", "Normal")!.EpisodePoint = 15
        );
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var gold = MyAccountInfo.Instance.Gold.Value;
        // The sign now leads straight to the opened tale, where the first visit went through the
        // list of tales.
        game.Tap("LocationSignEpisode").WaitFor<EpisodePanel>();
        game.Tap("ReceiveRewardsButton").AwaitTappable("CommonRewardComplexPopup");

        Assert.Equal(gold + 1000, MyAccountInfo.Instance.Gold.Value);
        // Of the 15 points the claim uses 10, which leaves 5. The record is waited for, as it may
        // reach the client after the gold does.
        game.RunUntil(() =>
            EpisodeManager.GetEpisodeData("1", MyEnum.EpisodeDifficultyType.Normal)!["UsedEpisodePoint"].AsInt == 10
        );
        Assert.True(game.Shows("DisplayRewardsButton"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_tale_card_reaches_down_level_with_the_map_clear_of_the_menu_button(int width, int height)
    {
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4));
        Screen.Size = new(width, height);
        game.RunSeconds(3);
        EpisodeListItem.GoEpisodePanel("1");
        var panel = game.WaitFor<EpisodePanel>();
        game.RunSeconds(1);
        // Y counts upward.
        var (card, map) = (panel.TaleCard.Box.Bounds, panel.EpisodeMapImage.Node.Box.Bounds);
        var above = card.Bottom - map.Bottom;
        // The card's foot must end above the map's, by at least the menu's corner room and at most
        // Space.Medium more.
        Assert.True(
            above is >= Theme.MenuCornerRoom and <= Theme.MenuCornerRoom + Space.Medium,
            $"the tale's card ends {above} above the map's foot"
        );
        // Each half's row stands in the room under its heading, not topped with a bare panel under it.
        foreach (var row in new[] { panel.EpisodeSpecializedHero.Node.Parent!, panel.EpisodeRewardsStatus.Node })
        {
            // Under a heading the row sits at or below the middle of its half: 50 over and 30
            // under passes, 30 over and 50 under does not.
            var (half, own) = (row.Parent!.Box.Bounds, row.Box.Bounds);
            var (over, under) = (half.Top - own.Top, own.Bottom - half.Bottom);
            Assert.True(under <= over, $"{row.Name} has {over} over it in its half and {under} under it");
        }
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void Elite_stays_shut_until_the_whole_Normal_road_is_cleared()
    {
        using var game = TestGame.InLobby(player =>
        {
            player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4);
            // Elite has a record of its own here, so the refusal comes from the unfinished Normal
            // steps and not from a missing record.
            player.State<EpisodeRecords>().Episodes.AddRange([new("1", "Normal") { Step = 2 }, new("1", "Elite")]);
        });

        game.Tap("LocationSignEpisode").Tap("Episode1/CostButton").WaitFor<EpisodePanel>();
        EpisodePanel.Instance.EpisodeDifficulty_SelectList.Select((int)MyEnum.EpisodeDifficultyType.Elite);

        // Waiting for the refusal first keeps the check below from passing merely because the
        // choice has not been handled yet.
        game.RunUntil(() => TestDialogs.Messages.Contains("Episode_CantChangeEpisodeDifficultyMessage"));
        Assert.Equal(MyEnum.EpisodeDifficultyType.Normal, EpisodePanel.Instance.Difficulty);
    }
}
