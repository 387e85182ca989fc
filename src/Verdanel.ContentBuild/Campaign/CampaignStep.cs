namespace Verdanel.ContentBuild.Campaign;

/// <summary>Makes the campaign's acts, stages, waves and star rewards from content/campaign.</summary>
sealed class CampaignStep : ContentStep
{
    public override IEnumerable<Job> Plan(ContentSources sources) =>
        sources
            .Files("campaign", "*.yaml")
            .Select(file => new Job(file.Path, [file], output => new CampaignRows(file.ReadYaml(), output).Write()));
}
