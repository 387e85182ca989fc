/*
 * Checks in the built tables that each campaign wave's name gives its place and the number of
 * waves in its stage. Rows are linked by NextPveGameIndex, so the test finds each chain's first
 * row and follows it to the end.
 */
using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Tests;

public sealed class CampaignContentTests
{
    [Fact]
    public void Every_wave_of_a_campaign_stage_names_its_place_among_the_stages_waves()
    {
        var content = ContentBuilder.Default.Build();
        var games = JsonNode.Parse(File.ReadAllText(Path.Combine(content.WorldTablesFolder, "PveGameInfo.json")))!;
        var rows = games.AsObject().Where(row => (string?)row.Value!["GameMode"] == "Campaign").ToDictionary();
        // A first wave is one that no other campaign row names as its next.
        var firsts = rows.Keys.Except(rows.Values.Select(row => (string?)row!["NextPveGameIndex"] ?? "")).ToList();

        Assert.NotEmpty(firsts);
        foreach (var first in firsts)
        {
            List<string> chain = [first];
            while ((string?)rows[chain[^1]]!["NextPveGameIndex"] is { Length: > 0 } next)
                chain.Add(next);
            var names = chain.Select(index => (string?)rows[index]!["WaveName"]);
            // The three waves of a stage must be named {CampaignWave_1_3}, {CampaignWave_2_3} and
            // {CampaignWave_3_3}.
            Assert.Equal(chain.Select((_, at) => $"{{CampaignWave_{at + 1}_{chain.Count}}}"), names);
        }
    }
}
