/*
 * Opens the detail popup of one stage on an empty stage and compares it with the game's own
 * tables. The expected waves come from following NextPveGameIndex from row to row, and the
 * expected rewards from the first row's column for a first or a repeated win.
 */
using Verdanel.Client.Modes;

namespace Verdanel.Journeys.Campaign;

/// <summary>What a stage holds, wave by wave, and what a win of it brings.</summary>
public sealed class StageDetailJourneys
{
    [Theory]
    [InlineData(true, "FirstProductRewards")]
    [InlineData(false, "RepeatProductRewards")]
    public void A_stages_detail_shows_each_wave_of_its_chain_and_the_rewards_of_the_win_asked(bool first, string column)
    {
        using var game = FeatureExhibits.EmptyStage();
        const string stage = "Easy_2_7";
        DialogManager.Instance.CreatePopup(nameof(CampaignDetailInfoPopup), "{CampaignDetailInfo}", [stage, first]);
        var popup = game.WaitFor<CampaignDetailInfoPopup>();
        game.RunSeconds(1);

        List<JSONNode> chain = [Tables.PveGameInfo.GetPveGameInfo(stage)];
        // An empty or missing next index ends the chain; each row found becomes the one whose link
        // is read next.
        while (chain[^1]["NextPveGameIndex"].Value is { Length: > 0 } next)
            chain.Add(Tables.PveGameInfo.GetPveGameInfo(next));
        var waves = popup.EnemyContent.Children.Select(wave => wave.Require<CampaignDetailInfoWave>()).ToList();
        // With a single row the checks below would say nothing about later waves.
        Assert.True(chain.Count > 1);
        Assert.Equal(chain.Select((_, i) => $"Wave {i + 1}"), waves.Select(wave => wave.WaveText.Value));
        // Each wave's enemies are joined into one string, so a hero in the wrong wave or out of
        // order fails the comparison.
        Assert.Equal(
            chain.Select(row => string.Join(' ', row["EnemyHeroes"].Childs.Select(enemy => enemy["Index"].Value))),
            waves.Select(wave =>
                string.Join(' ', wave.HeroIconContainer.Children.Select(icon => icon.Require<HeroIcon>().HeroIndex))
            )
        );
        Assert.Equal(
            JsonUtil.ParseArray(chain[0][column].Value).Childs.Select(reward => reward["Type"].Value),
            popup.RewardContent.Children.Select(icon => icon.Require<PropertyIcon>().ProductType)
        );
    }
}
