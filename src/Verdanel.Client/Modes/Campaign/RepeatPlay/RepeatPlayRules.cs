using Condition = Verdanel.Client.Model.MyAccountInfo.CampaignContinuousGameInfoCondition;

namespace Verdanel.Client.Modes;

/// <summary>Whether a series of plays goes on after a result, and why it stops if not.</summary>
public static class RepeatPlayRules
{
    /// <summary>What a result means for the series: a stop message with its parameters, or none to go on.</summary>
    public readonly record struct Verdict(string? StopMessage, object?[] Parameters, int RewardCount)
    {
        public bool GoesOn => StopMessage is null;
    }

    /// <param name="anyHeroCanGrow">Whether a hero of the saved team is owned and below the highest level.</param>
    /// <param name="rewards">The result's rewards; none when the result brought no list.</param>
    /// <param name="rewardName">The name of the wanted reward, for its message.</param>
    /// <remarks>The first rule that applies decides: the rewards of a play that stops for an earlier rule are not counted.</remarks>
    public static Verdict Check(
        Condition condition,
        int playCount,
        bool win,
        Func<bool> anyHeroCanGrow,
        IEnumerable<JSONNode>? rewards,
        int rewardCount,
        Func<string> rewardName,
        bool heroInventoryFull
    )
    {
        if (playCount >= condition.MaxPlayCount)
            return Stop("CampaignContinuousGameStopped_ByMaxPlayCount", condition.MaxPlayCount);
        if (condition.Defeat && !win)
            return Stop("CampaignContinuousGameStopped_ByLose");
        if (condition.MaxLevel && !anyHeroCanGrow())
            return Stop("CampaignContinuousGameStopped_ByMaxLevel");
        if (condition.GetReward && rewards is not null && condition.RewardInfo is { } wanted)
        {
            foreach (var reward in rewards)
                if (reward["Index"].Value == wanted["Index"].Value && reward["Type"].Value == wanted["Type"].Value)
                    rewardCount += reward["Count"].AsInt;
            if (rewardCount >= wanted["Count"].AsInt)
                return Stop("CampaignContinuousGameStopped_ByGetProperty", rewardName(), wanted["Count"].AsInt);
        }
        if (heroInventoryFull)
            return Stop("CampaignContinuousGameStopped_ByHeroInventoryFull");
        return new(null, [], rewardCount);

        Verdict Stop(string message, params object?[] parameters) => new(message, parameters, rewardCount);
    }

    /// <summary>The team of a restart: each saved hero with the battle position of its slot; slots with none are left out.</summary>
    public static JSONArray RestartTeam(Func<int, string> savedHeroIdOfSlot, Func<int, int> mapPositionOfSlot)
    {
        var team = new JSONArray();
        for (var slot = 0; slot < ConstVar.TeamMaxHeroCount_FinalNew; slot++)
        {
            var id = savedHeroIdOfSlot(slot);
            if (id.Length == 0)
                continue;
            var position = mapPositionOfSlot(slot);
            if (position != -1)
                team.Add(new JSONClass { ["Id"] = id, ["Position"] = position });
        }
        return team;
    }

    /// <summary>The master skills that the player took into the finished battle, in order; none without an entry.</summary>
    public static JSONArray MasterSkillsOf(JSONNode stage, string nickname)
    {
        var skills = new JSONArray();
        var own = stage["Users"].Childs.FirstOrDefault(user => user["Nickname"].Value == nickname);
        foreach (var skill in own?["MasterSkills"].Childs ?? [])
            skills.Add(skill["MasterSkillIndex"]);
        return skills;
    }
}
