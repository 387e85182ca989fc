using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// Playing a stage again and again: on screen until a condition stops it, or on the server in the background.
public sealed partial class MyAccountInfo
{
    const string RepeatKey = "CampaignContinuousGame_";
    const string ConditionKey = RepeatKey + "Condition_";

    /// <summary>When the repeat play of a campaign or episode stage stops.</summary>
    /// <param name="RewardInfo">The reward to gather, with its count; only with <paramref name="GetReward"/>.</param>
    public record struct CampaignContinuousGameInfoCondition(
        int MaxPlayCount,
        bool MaxLevel,
        bool Defeat,
        bool GetReward,
        JSONNode? RewardInfo
    );

    /// <summary>When the repeat play of the magic tower stops.</summary>
    public record struct MagicTowerContinuousGameInfoCondition(bool Defeat);

    public CampaignContinuousGameInfoCondition CurrentCampaignContinuousGameConditionInfo
    {
        get
        {
            var getReward = GetBool(ConditionKey + "Reward", true);
            return new(
                GetInt(ConditionKey + "MaxPlayCount"),
                GetBool(ConditionKey + "MaxLevel", true),
                GetBool(ConditionKey + "Defeat", true),
                getReward,
                getReward ? StoredJson(ConditionKey + "RewardInfo") ?? new JSONClass() : null
            );
        }
        set
        {
            SetInt(ConditionKey + "MaxPlayCount", value.MaxPlayCount);
            SetBool(ConditionKey + "MaxLevel", value.MaxLevel);
            SetBool(ConditionKey + "Defeat", value.Defeat);
            SetBool(ConditionKey + "Reward", value.GetReward);
            if (value.GetReward)
                SetJSONNode(ConditionKey + "RewardInfo", value.RewardInfo ?? new JSONClass());
        }
    }

    /// <summary>0 while no repeat play is running.</summary>
    public int CurrentCampaignContinuousGamePlayCount
    {
        get => GetInt(RepeatKey + "PlayCount");
        set => SetInt(RepeatKey + "PlayCount", value);
    }

    public int CurrentCampaignContinuousGameRewardCount
    {
        get => GetInt(RepeatKey + "RewardCount");
        set => SetInt(RepeatKey + "RewardCount", value);
    }

    public MagicTowerContinuousGameInfoCondition CurrentMagicTowerContinuousGameConditionInfo { get; set; }

    /// <summary>0 while no repeat play is running.</summary>
    public int CurrentMagicTowerContinuousGameFloor { get; set; }

    /// <summary>Asks the server to complete the mode's background play, if its time has passed.</summary>
    public void CheckBackgroundPlayEnd(GAME_MODE gameMode)
    {
        var completion = gameMode switch
        {
            GAME_MODE.Campaign when HasEnded(CampaignBackgroundPlay.Value) => CompleteCampaignPlay(
                CampaignBackgroundPlay.Value
            ),
            GAME_MODE.Episode when HasEnded(EpisodeBackgroundPlay.Value) => CompleteEpisodePlay(
                EpisodeBackgroundPlay.Value
            ),
            _ => null,
        };
        completion?.Watch().WhileAlive(this);
    }

    /// <summary>Calls the mode's run back now, whether or not all its plays have been fought.</summary>
    public void StopBackgroundPlay(GAME_MODE gameMode)
    {
        var completion = gameMode switch
        {
            GAME_MODE.Campaign when CampaignBackgroundPlay.Value.Peek("Started").AsBool => CompleteCampaignPlay(
                CampaignBackgroundPlay.Value
            ),
            GAME_MODE.Episode when EpisodeBackgroundPlay.Value.Peek("Started").AsBool => CompleteEpisodePlay(
                EpisodeBackgroundPlay.Value
            ),
            _ => null,
        };
        completion?.Watch().WhileAlive(this);
    }

    static bool HasEnded(JSONNode play)
    {
        if (!play.Peek("Started").AsBool)
            return false;
        var seconds = play["SecondsPerPlay"].AsInt * play["Count"].AsInt - play["ShortenedSeconds"].AsInt;
        return TimeIn(play, "StartedAt").AddSeconds(seconds) < QBDateTime.ServerNow;
    }

    IObservable<JSONNode>? CompleteCampaignPlay(JSONNode play)
    {
        var difficulty = Util.ToEnum<CampaignDifficulty>(play["Difficulty"].Value);
        var act = Tables.CampaignInfo.Get(GetCampaignIndex(difficulty, play["Act"].AsInt));
        if (!act.Exists)
            return null;
        var title = $"{{GameReadyTitleCampaign{difficulty}}} {StageName(act, play)}";
        return Http.Campaign_BackgroundPlayComplete_AsObservable(
            difficulty,
            title,
            HeroesBefore(play),
            play["SecondsPerPlay"].AsInt
        );
    }

    IObservable<JSONNode> CompleteEpisodePlay(JSONNode play)
    {
        var (episode, difficulty) = (IndexOf(play), Util.ToEnum<EpisodeDifficultyType>(play["Difficulty"].Value));
        var title = Util.GetTs(
            "GameReadyTitleEpisode",
            Tables.EpisodeInfo.Get(episode, "Name").Value,
            Util.GetTs(ConstVar.EpisodeDifficultyTypeNames_ByEpisodeDifficultyType[difficulty]),
            StageName(Tables.EpisodeDifficultyInfo.GetBy(episode, difficulty), play)
        );
        return Http.Episode_BackgroundPlayComplete_AsObservable(
            title,
            HeroesBefore(play),
            play["SecondsPerPlay"].AsInt,
            episode,
            difficulty.ToString()
        );
    }

    // The server counts steps from 1.
    static string StageName(JSONNode stages, JSONNode play) =>
        Tables.PveGameInfo.Get(stages["PveGameIndices"][play["Step"].AsInt - 1].Value, "Name").Value;

    /// <summary>The team's levels and experience by hero id, from which the results show what was gained.</summary>
    JSONClass HeroesBefore(JSONNode play)
    {
        var heroes = new JSONClass();
        foreach (var id in play["SelectedHeroes"].Childs.Select(hero => hero["Id"].Value))
        {
            heroes[id] = GetHeroData(id) is { } hero
                ? new JSONClass { ["Level"] = hero.Level.Value, ["Exp"] = hero.Exp.Value }
                : new JSONClass();
        }
        return heroes;
    }
}
