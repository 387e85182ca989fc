using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>Whether a tutorial guide may start: it is not completed, and each of its conditions holds.</summary>
public static class GuideManager
{
    const string Cleared = "CampaignCleared";
    const string NotCleared = "CampaignNotCleared";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public static bool CheckGuideStartCondition(JSONNode guideTableInfo)
    {
        if (Account.IsGuideCompleted(guideTableInfo["GuideIndex"].Value))
            return false;
        foreach (var condition in guideTableInfo["Conditions"].Childs)
        {
            var name = condition.Keys.FirstOrDefault() ?? "";
            if (Holds(name, condition[name]) is not { } holds)
            {
                Log.Error("Invalid guide condition : " + name);
                return false;
            }
            if (!holds)
                return false;
        }
        return true;
    }

    static bool? Holds(string name, JSONNode p) =>
        name switch
        {
            "EpisodeCleared" => EpisodeManager.IsEpisodeStepCleared(
                p["Index"].Value,
                p["Difficulty"].Value,
                p["Step"].AsInt
            ),
            "EpisodeNotCleared" => !EpisodeManager.IsEpisodeStepCleared(
                p["Index"].Value,
                p["Difficulty"].Value,
                p["Step"].AsInt
            ),
            "EpisodeIndexEqual" => EpisodePanel.IsCreated() && EpisodePanel.Instance.EpisodeIndex == p.Value,
            _ when name.EndsWith(NotCleared, StringComparison.Ordinal)
                    && DifficultyOf(name, NotCleared) is { } difficulty => !Account.IsClearedCampaignGame(
                difficulty,
                p["Act"].AsInt,
                p["Step"].AsInt - 1
            ),
            _ when name.EndsWith(Cleared, StringComparison.Ordinal) && DifficultyOf(name, Cleared) is { } difficulty =>
                Account.IsClearedCampaignGame(difficulty, p["Act"].AsInt, p["Step"].AsInt - 1),
            _ => null,
        };

    static CampaignDifficulty? DifficultyOf(string name, string suffix) =>
        Enum.TryParse<CampaignDifficulty>(name[..^suffix.Length], out var difficulty) ? difficulty : null;
}
