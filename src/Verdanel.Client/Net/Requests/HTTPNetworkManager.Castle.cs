/*
 * Loads the castle siege, claims its rewards, and saves the attack and defence teams. Saving
 * converts the panel's team data into request form, posts it, and only after a success writes the
 * same teams into the local presets through SaveCastlePresets. Attack and defence share one run of
 * presets, kept apart by DefencePresetCount.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Modes;

namespace Verdanel.Client.Net;

// The castle siege.
partial class HTTPNetworkManager
{
    /// <summary>The defence teams take the castle's first six presets, and the attack teams follow.</summary>
    const int DefencePresetCount = 6;

    public IObservable<JSONNode> GetCastleInfo_AsObservable() =>
        Get("/castle")
            .UntilDestroyed(this)
            .Do(reply =>
            {
                // Cleared before the castle data is announced, so listeners that check the flag
                // don't see a change left over from the old data.
                CastlePanel.DefenceTeamStepLineMasterSkillChanged = false;
                Account.CastleInfo.SetAndNotify(reply);
                Account.DailyChargedCastleStaminaCount.Value = reply["DailyChargedCastleStaminaCount"].AsInt;
            })
            .WithCommonErrors();

    public IObservable<JSONNode> CastleAttackEnd_AsObservable() => Post("/castle/invasion/end").WithCommonErrors();

    public IObservable<JSONNode> ReceiveCastleWeeklyRewards_AsObservable() =>
        Post("/castle/weekly/rewards/receive").UntilDestroyed(this).WithCommonErrors();

    public IObservable<JSONNode> CastleReceiveReward_AsObservable() =>
        Claim(
            "/castle/grade-rewards/receive",
            null,
            new("{CastleGradeRewardTitle}", MyEnum.GetBySomeWhereType.CastleRewards)
        );

    /// <summary>
    /// The converted teams are kept in a local so that what is saved as presets is exactly what was
    /// sent.
    /// </summary>
    public IObservable<JSONNode> SaveCastleAttackTeam_AsObservable(JSONArray castleAttackTeamInfo)
    {
        var teams = CastlePanel.GetCastleTeamsParamFromAttackTeamInfos(castleAttackTeamInfo);
        return Post("/castle/attack-teams/set", new() { ["Teams"] = teams })
            .Do(_ => SaveCastlePresets(teams, DefencePresetCount))
            .WithCommonErrors();
    }

    public IObservable<JSONNode> SaveCastleDefenceTeam_AsObservable(JSONArray castleDefenceTeamInfo)
    {
        var teams = CastlePanel.GetCastleTeamsParamFromDefenceTeamInfos(castleDefenceTeamInfo);
        return Post("/castle/defence-teams/set", new() { ["Teams"] = teams })
            .Do(_ =>
            {
                // The skill change is now on the server, so the flag drops; after a refused save
                // it stays as it was.
                CastlePanel.DefenceTeamStepLineMasterSkillChanged = false;
                SaveCastlePresets(teams, 0);
            })
            .WithCommonErrors();
    }

    public IObservable<JSONNode> CastleGuardianUpgrade_AsObservable(string heroId) =>
        Post("/castle/guardian/upgrade", new() { ["HeroId"] = heroId }).WithCommonErrors();

    /// <summary>
    /// presetsBefore shifts the team number into its own range: team 2 goes to preset 2 for
    /// defence, and to 6 + 2 = 8 for attack.
    /// </summary>
    static void SaveCastlePresets(JSONArray teams, int presetsBefore)
    {
        foreach (var (place, team) in teams.Index())
        {
            // Maps each hero id to its position in the team, counted from 0. Should an id appear
            // twice, the later position wins.
            var slots = new Dictionary<string, int>();
            foreach (var (slot, hero) in team["Heroes"].Childs.Index())
                slots[hero["Id"].Value] = slot;
            // True for the final team alone, by its place in the array and not its TeamNumber. An
            // empty array saves nothing.
            var isLast = place == teams.Count - 1;
            HeroManagePanel.SaveSelectedHeroes(
                MyEnum.GAME_MODE.Castle,
                "",
                slots,
                presetsBefore + team["TeamNumber"].AsInt,
                isLast
            );
        }
    }
}
