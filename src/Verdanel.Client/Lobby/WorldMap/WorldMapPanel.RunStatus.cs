namespace Verdanel.Client.Lobby;

// The lines that tell of companies away, under the places that sent them.
partial class WorldMapPanel
{
    public BackgroundPlayStatus CampaignBackgroundPlayStatus = null!;
    public BackgroundPlayStatus EpisodeBackgroundPlayStatus = null!;

    Node CampaignRunStatus() =>
        PlaceAt(
            Make(out CampaignBackgroundPlayStatus).Tweak<BackgroundPlayStatus>(status => status.GameMode = "Campaign"),
            // Left of the campaign's ribbon, where the main menu leaves it in sight.
            290,
            640,
            0,
            0
        );

    Node EpisodeRunStatus() =>
        PlaceAt(
            Make(out EpisodeBackgroundPlayStatus).Tweak<BackgroundPlayStatus>(status => status.GameMode = "Episode"),
            240,
            446,
            0,
            0
        );
}
