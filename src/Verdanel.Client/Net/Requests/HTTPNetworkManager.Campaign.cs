/*
 * Fetches campaign and episode progress, clears stages by ticket, and claims star and point
 * rewards. Campaign difficulties become lower-case path segments, and the three kinds of clears
 * share GetClears. Calls that change progress start a separate refresh when their reply arrives:
 * land clears after star rewards, act clears after a ticket clear, and the episode list after
 * point rewards. Those refreshes run on their own, so a caller can get its reply before the
 * refreshed data is in.
 */
using Verdanel.Client.Modes;

namespace Verdanel.Client.Net;

// Progress and rewards of the campaign and the episodes. A difficulty given as text is its member's name.
partial class HTTPNetworkManager
{
    /// <summary>
    /// Lower-casing is invariant because the text becomes part of a path: "Hard" must give
    /// /campaign/hard under any system language.
    /// </summary>
    public IObservable<JSONNode> UpdateCampaignProgress_AsObservable(string campaignDifficulty) =>
        Get($"/campaign/{campaignDifficulty.ToLowerInvariant()}").UntilDisabled(this).WithCommonErrors();

    public IObservable<JSONNode> UpdateCampaignLandClears_AsObservable(string campaignDifficulty) =>
        GetClears(campaignDifficulty, "land");

    public IObservable<JSONNode> UpdateCampaignActClears_AsObservable(string campaignDifficulty) =>
        GetClears(campaignDifficulty, "act");

    public IObservable<JSONNode> UpdateCampaignStepClears_AsObservable(string campaignDifficulty) =>
        GetClears(campaignDifficulty, "step");

    /// <summary>
    /// Takes the enum, not text, since the same value is needed twice: in lower case for the path,
    /// and as it is for refreshing the land clears.
    /// </summary>
    public IObservable<JSONNode> ReceiveCampaignStarRewards_AsObservable(
        MyEnum.CampaignDifficulty campaignDifficulty,
        int landNumber,
        int star
    ) =>
        Post(
                $"/campaign/{campaignDifficulty.ToString().ToLowerInvariant()}/star-rewards/receive",
                new() { ["Land"] = landNumber, ["Star"] = star }
            )
            .Do(_ => Account.UpdateCampaignLandClears_AsObservable(campaignDifficulty).Watch())
            .WithRewardFrame(
                new("{Campaign_RewardTitle}", MyEnum.GetBySomeWhereType.CampaignStarRewards) { IsRandom = true }
            )
            .WithCommonErrors();

    /// <summary>
    /// Heroes, ticket and count go in the body, and the difficulty only in the path. After a
    /// success the act clears are refreshed and the stage is recorded as played, as a finished
    /// battle's bookkeeping would need.
    /// </summary>
    public IObservable<JSONNode> ClearCampaign_AsObservable(
        string campaignDifficulty,
        int act,
        int step,
        JSONArray jSelectedHeroes,
        string clearTicketId,
        int count
    ) =>
        Post(
                $"/campaign/{campaignDifficulty.ToLowerInvariant()}/clear",
                new()
                {
                    ["Act"] = act,
                    ["Step"] = step,
                    ["Heroes"] = jSelectedHeroes,
                    ["ClearTicketId"] = clearTicketId,
                    ["Count"] = count,
                }
            )
            .UntilDisabled(this)
            .Do(_ =>
            {
                // Parse is case-sensitive and throws on an unknown name. The caller must therefore
                // pass the member's name exactly as declared, even though the path would accept
                // any casing.
                RefreshActClears(Enum.Parse<MyEnum.CampaignDifficulty>(campaignDifficulty));
                RecordPlayed(MyEnum.GAME_MODE.Campaign);
            })
            .WithCommonErrors();

    /// <summary>
    /// Replaces nothing on Account: the list goes to EpisodeManager.
    /// EpisodePointRewardsReceive_AsObservable runs this again to bring the points up to date.
    /// </summary>
    public IObservable<JSONNode> EpisodeList_AsObservable() =>
        Get("/episode/list")
            .UntilDestroyed(this)
            .Do(reply => EpisodeManager.SetEpisodes(reply.AsArray))
            .WithCommonErrors();

    public IObservable<JSONNode> EpisodeUnlock_AsObservable(string episodeIndex) =>
        Post("/episode/unlock", new() { ["Index"] = episodeIndex }).UntilDestroyed(this).WithCommonErrors();

    /// <summary>
    /// The difficulty goes in the body here, as the enum value, and not in the path as it does for
    /// the campaign.
    /// </summary>
    public IObservable<JSONNode> EpisodePointRewardsReceive_AsObservable(
        string episodeIndex,
        MyEnum.EpisodeDifficultyType episodeDifficultyType,
        int point
    ) =>
        Post(
                "/episode/point-rewards/receive",
                new()
                {
                    ["Index"] = episodeIndex,
                    ["Difficulty"] = episodeDifficultyType,
                    ["EpisodePoint"] = point,
                }
            )
            .UntilDestroyed(this)
            .WithRewardFrame(new("{Shop_Buy_Result}", MyEnum.GetBySomeWhereType.EpisodePointRewards))
            .Do(_ => EpisodeList_AsObservable().Watch())
            .WithCommonErrors();

    /// <summary>
    /// The unit is the path segment that sets the three callers apart: "Hard" with "act" asks for
    /// /campaign/hard/act/clears. The reply is only passed on, and storing it is left to whoever
    /// watches.
    /// </summary>
    IObservable<JSONNode> GetClears(string difficulty, string unit) =>
        Get($"/campaign/{difficulty.ToLowerInvariant()}/{unit}/clears").UntilDisabled(this).WithCommonErrors();

    /// <summary>
    /// Goes through Account rather than GetClears, and starts the request at once without making
    /// the caller wait. Completed campaign background runs use it too.
    /// </summary>
    static void RefreshActClears(MyEnum.CampaignDifficulty difficulty) =>
        Account.UpdateCampaignActClears_AsObservable(difficulty).Watch();
}
