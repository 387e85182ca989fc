/*
 * Asks the server to start a battle in each mode and passes the accepted room on. The room-based
 * modes go through StartBattle, which posts the request, runs the caller's success callback and
 * then calls OnStartMatchSuccess; that fills MyRoomInfo and raises the static
 * StartMatchSuccessHandler. StageBody and WithTeam build the bodies that carry a team. The jungle
 * posts on its own and only records that it was played.
 */
namespace Verdanel.Client.Net;

// The requests that open a battle room, one for each mode.
partial class HTTPNetworkManager
{
    public delegate void HttpSocketHandler(JSONNode jData);

    /// <summary>Raised with the room's data once the room model has it.</summary>
    public static event HttpSocketHandler? StartMatchSuccessHandler;

    public void OnStartMatchSuccess(JSONNode jData)
    {
        MyRoomInfo.Instance.OnStartMatchSuccess(jData);
        // The event is static, so a subscriber stays attached, and alive, until it removes itself.
        // With nobody subscribed the call does nothing.
        StartMatchSuccessHandler?.Invoke(jData);
    }

    /// <param name="onFailCallback">Takes the place of the common error handling.</param>
    public IObservable<JSONNode> StartCampaign_AsObservable(
        string campaignDifficulty,
        string gameIndex,
        int gameSlot,
        JSONArray heroes,
        JSONArray masterSkillIndices,
        Action? onSuccessCallback = null,
        Action<Exception>? onFailCallback = null
    ) =>
        // The server counts steps from 1; slots count from 0.
        StartBattle(
            $"/campaign/{campaignDifficulty.ToLowerInvariant()}/try",
            StageBody(gameIndex, gameSlot + 1, heroes, masterSkillIndices),
            onSuccessCallback,
            onFailCallback
        );

    /// <param name="onFailCallback">Takes the place of the common error handling.</param>
    public IObservable<JSONNode> StartEpisode_AsObservable(
        string gameIndex,
        int episodeDifficultyType,
        int step,
        JSONArray heroes,
        Action? onSuccessCallback = null,
        Action<Exception>? onFailCallback = null
    ) =>
        StartBattle(
            "/episode/try",
            new()
            {
                ["Index"] = gameIndex,
                ["Difficulty"] = ConstVar.EpisodeDifficultyTypes_AsString[episodeDifficultyType],
                ["Step"] = step,
                ["Heroes"] = heroes,
            },
            onSuccessCallback,
            onFailCallback
        );

    /// <summary>
    /// Sends only the tutorial's index, with no heroes or skills.
    /// </summary>
    public IObservable<JSONNode> StartTutorial_AsObservable(string tutorialIndex) =>
        StartBattle("/tutorial/try", new() { ["TutorialIndex"] = tutorialIndex });

    /// <summary>
    /// The step goes out unchanged, unlike the campaign's slot, where slot 0 is sent as step 1. A
    /// caller holding a position counted from 0 has to add the 1 itself.
    /// </summary>
    public IObservable<JSONNode> StartTimeRift_AsObservable(
        string act,
        int step,
        JSONArray heroes,
        JSONArray masterSkillIndices
    ) => StartBattle("/time-rift/try", StageBody(act, step, heroes, masterSkillIndices));

    /// <summary>
    /// Differs from StartTimeRift_AsObservable only in its path, so a change to StageBody reaches
    /// both rifts and the campaign.
    /// </summary>
    public IObservable<JSONNode> StartEventTimeRift_AsObservable(
        string act,
        int step,
        JSONArray heroes,
        JSONArray masterSkillIndices
    ) => StartBattle("/event-time-rift/try", StageBody(act, step, heroes, masterSkillIndices));

    /// <summary>
    /// Has no body, so the request names neither a target nor a team.
    /// </summary>
    public IObservable<JSONNode> StartCastleAttack_AsObservable() => StartBattle("/castle/invasion/try");

    /// <summary>
    /// Floor 12 is sent as Floor 12 next to the two team arrays, with no shift and no range check.
    /// </summary>
    public IObservable<JSONNode> StartMagicTower_AsObservable(
        int floor,
        JSONArray heroes,
        JSONArray masterSkillIndices
    ) => StartBattle("/magic-tower/try", WithTeam(new() { ["Floor"] = floor }, heroes, masterSkillIndices));

    public IObservable<JSONNode> StartEventMagicTower_AsObservable(
        int floor,
        JSONArray heroes,
        JSONArray masterSkillIndices
    ) => StartBattle("/event-magic-tower/try", WithTeam(new() { ["Floor"] = floor }, heroes, masterSkillIndices));

    /// <summary>
    /// The body has the same three members as those of the two towers; only the path tells the
    /// modes apart.
    /// </summary>
    public IObservable<JSONNode> StartDungeon_AsObservable(int floor, JSONArray heroes, JSONArray masterSkillIndices) =>
        StartBattle("/dungeon/try", WithTeam(new() { ["Floor"] = floor }, heroes, masterSkillIndices));

    /// <summary>The server picks the enemies by itself, so their indexes are not sent.</summary>
    public IObservable<JSONNode> StartRampart_AsObservable(
        string spot,
        int difficulty,
        JSONArray heroes,
        JSONArray masterSkillIndices,
        string? enemyIndex = null,
        string? bonusEnemyIndex = null
    ) =>
        StartBattle(
            "/rampart/spot/try",
            WithTeam(new() { ["Spot"] = Integer(spot), ["Difficulty"] = difficulty }, heroes, masterSkillIndices)
        );

    /// <summary>The step's enemy player is kept by the server, so only the step is named.</summary>
    public IObservable<JSONNode> StartSiege_AsObservable(
        int line,
        int step,
        JSONArray heroes,
        JSONArray masterSkillIndices
    ) =>
        StartBattle(
            "/siege/spot/try",
            WithTeam(new() { ["Line"] = line, ["Step"] = step }, heroes, masterSkillIndices)
        );

    /// <summary>A hunt runs on the server alone: there is no room to enter.</summary>
    public IObservable<JSONNode> StartJungle_AsObservable(
        int jungleTeamNumber,
        string jungleMapIndex,
        JSONArray heroes
    ) =>
        Post(
                "/jungle/team/start",
                new()
                {
                    ["TeamNumber"] = jungleTeamNumber,
                    ["JungleMapIndex"] = jungleMapIndex,
                    ["Heroes"] = heroes,
                }
            )
            .Do(_ => RecordPlayed(MyEnum.GAME_MODE.Jungle))
            .WithCommonErrors();

    /// <summary>
    /// The order of the two success steps matters: onAccepted runs while MyRoomInfo still holds its
    /// earlier state, and only then do the room model and the event's subscribers get the reply.
    /// Code that needs the new room belongs in the event, not in the callback. A given onRefused
    /// replaces ProcessRequestError entirely, so it must tell the player of the failure itself.
    /// </summary>
    IObservable<JSONNode> StartBattle(
        RequestPath path,
        JSONClass? body = null,
        Action? onAccepted = null,
        Action<Exception>? onRefused = null
    ) =>
        Post(path, body)
            .Do(_ => onAccepted?.Invoke())
            .Do(OnStartMatchSuccess)
            .DoOnError(onRefused ?? ProcessRequestError);

    /// <summary>
    /// Act "3" with step 4 becomes the numbers Act 3 and Step 4. Text that is empty or not a whole
    /// number makes Integer throw while the body is being built, before anything is posted, so the
    /// caller's onRefused does not see it.
    /// </summary>
    static JSONClass StageBody(string act, int step, JSONArray heroes, JSONArray masterSkillIndices) =>
        WithTeam(new() { ["Act"] = Integer(act), ["Step"] = step }, heroes, masterSkillIndices);

    /// <summary>
    /// Writes into the body it is given and returns that same object, which is why callers pass a
    /// fresh one. Heroes or MasterSkillIndices already in it would be overwritten.
    /// </summary>
    static JSONClass WithTeam(JSONClass body, JSONArray heroes, JSONArray masterSkillIndices)
    {
        body["Heroes"] = heroes;
        body["MasterSkillIndices"] = masterSkillIndices;
        return body;
    }
}
