/*
 * Starts, shortens, completes and reads the timed runs of campaign and episode stages, keeping the
 * current run of each kind in its own holder on Account. Start and complete replies carry the run
 * inside ChangedData, from where StoreCampaignRun and StoreEpisodeRun copy it into the holder.
 * Completing also passes through ShowFinishedRun, which chooses between a plain message and the
 * result popups. The steps chained on a reply run in the order written, so the popup is created
 * before the holder changes.
 */
namespace Verdanel.Client.Net;

// Runs of a stage that the server times while the player does something else.
partial class HTTPNetworkManager
{
    /// <summary>
    /// Names the run's node in a reply; the start, shorten and complete replies are all read with
    /// this key.
    /// </summary>
    const string CampaignRun = "CampaignBackgroundPlay";
    const string EpisodeRun = "EpisodeBackgroundPlay";

    public IObservable<JSONNode> GetCampaign_BackgroundPlay_AsObservable() =>
        Fetch("/campaign/background-play", Account.CampaignBackgroundPlay).UntilDisabled(this);

    /// <summary>
    /// The run is stored before the stage is recorded as played, and both happen only once the
    /// server has accepted the start. A refused start therefore leaves the held run and the record
    /// as they were.
    /// </summary>
    public IObservable<JSONNode> Campaign_BackgroundPlayStart_AsObservable(
        string campaignDifficulty,
        int act,
        int step,
        JSONNode jSelectedHeroes,
        int count
    ) =>
        Post(
                "/campaign/background-play/start",
                new()
                {
                    ["Difficulty"] = campaignDifficulty,
                    ["Act"] = act,
                    ["Step"] = step,
                    ["Heroes"] = jSelectedHeroes,
                    ["Count"] = count,
                }
            )
            .UntilDisabled(this)
            .Do(StoreCampaignRun)
            .Do(_ => RecordPlayed(MyEnum.GAME_MODE.Campaign))
            .WithCommonErrors();

    public IObservable<JSONNode> Campaign_BackgroundPlayShorten_AsObservable() =>
        Post("/campaign/background-play/shorten")
            .UntilDisabled(this)
            // This reply alone holds the run outside ChangedData.
            .Do(reply => Account.CampaignBackgroundPlay.SetAndNotify(reply[CampaignRun]))
            .WithCommonErrors();

    /// <param name="jPrevHeroes">Each hero's <c>Level</c> and <c>Exp</c> before the run, by hero id.</param>
    public IObservable<JSONNode> Campaign_BackgroundPlayComplete_AsObservable(
        MyEnum.CampaignDifficulty difficulty,
        string gameName,
        JSONNode jPrevHeroes,
        int secondPerPlay
    ) =>
        Post("/campaign/background-play/complete")
            .UntilDisabled(this)
            .Do(_ => RefreshActClears(difficulty))
            .Do(reply => ShowFinishedRun(gameName, reply, [reply, false, jPrevHeroes, secondPerPlay, false]))
            .Do(StoreCampaignRun)
            .WithCommonErrors();

    public IObservable<JSONNode> GetEpisode_BackgroundPlay_AsObservable() =>
        Fetch("/episode/background-play", Account.EpisodeBackgroundPlay).UntilDisabled(this);

    public IObservable<JSONNode> Episode_BackgroundPlayStart_AsObservable(
        string index,
        string difficulty,
        int step,
        JSONNode jSelectedHeroes,
        int count
    ) =>
        Post(
                "/episode/background-play/start",
                new()
                {
                    ["Index"] = index,
                    ["Difficulty"] = difficulty,
                    ["Step"] = step,
                    ["Heroes"] = jSelectedHeroes,
                    ["Count"] = count,
                }
            )
            .UntilDisabled(this)
            .Do(StoreEpisodeRun)
            .Do(_ => RecordPlayed(MyEnum.GAME_MODE.Episode))
            .WithCommonErrors();

    /// <summary>
    /// Unlike the campaign's completion, this refreshes no act clears. It also appends the
    /// episode's index, its difficulty and the game mode to the popup data, after the five values
    /// both kinds share.
    /// </summary>
    public IObservable<JSONNode> Episode_BackgroundPlayComplete_AsObservable(
        string gameName,
        JSONNode jPrevHeroes,
        int secondPerPlay,
        string index,
        string difficulty
    ) =>
        Post("/episode/background-play/complete")
            .UntilDisabled(this)
            .Do(reply =>
                ShowFinishedRun(
                    gameName,
                    reply,
                    [reply, false, jPrevHeroes, secondPerPlay, false, index, difficulty, MyEnum.GAME_MODE.Episode]
                )
            )
            .Do(StoreEpisodeRun)
            .WithCommonErrors();

    /// <summary>
    /// Reads the run from ChangedData, so it suits the start and complete replies but not the
    /// shorten reply, which holds the run at its top level.
    /// </summary>
    static void StoreCampaignRun(JSONNode reply) =>
        Account.CampaignBackgroundPlay.SetAndNotify(reply["ChangedData"][CampaignRun]);

    static void StoreEpisodeRun(JSONNode reply) =>
        Account.EpisodeBackgroundPlay.SetAndNotify(reply["ChangedData"][EpisodeRun]);

    /// <summary>
    /// popupData is an array read by position, so its order must match what
    /// BackgroundPlayCompletePopup expects. The caller builds it because campaign and episode runs
    /// pass different lengths: five values against eight.
    /// </summary>
    static void ShowFinishedRun(string gameName, JSONNode reply, object?[] popupData)
    {
        // A run ended before its first play finished has nothing to show, so a count of 0 gives
        // only a message. The return leaves just this step; the caller's chain still stores the
        // run afterwards.
        if (reply["CompleteCount"].AsInt < 1)
        {
            Dialogs.CreateMessage("BackgroundPlayComplete_CompleteCountZero");
            return;
        }

        // The rewards wait for the first popup to close, so the two windows come one after the
        // other. The callback keeps the reply for that moment.
        var frame = new PopupWindow.PopupCreateData(onCloseCallback: () =>
            Dialogs.CreatePopup("BackgroundPlayRewardPopup", "", [reply], null)
        );
        var title = Util.FormatTranslationString("BackgroundPlayCompletePopup_Title", gameName);
        Dialogs.CreatePopup("BackgroundPlayCompletePopup", title, popupData, frame);
    }
}
