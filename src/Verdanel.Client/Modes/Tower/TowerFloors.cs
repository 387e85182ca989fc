namespace Verdanel.Client.Modes;

/// <summary>What both towers work out without a screen.</summary>
public static class TowerFloors
{
    /// <summary>The reward that stands for a floor: the first by the order of main rewards; none without such a type.</summary>
    public static JSONNode? FindMainReward(IEnumerable<JSONNode> rewards) =>
        rewards
            .Where(reward => PropertyIcon.GetMainRewardOrder(reward["Type"].Value) > 0)
            .OrderBy(reward => PropertyIcon.GetMainRewardOrder(reward["Type"].Value))
            .FirstOrDefault();

    /// <summary>The main function of a god's first active skill, as its icon tells it.</summary>
    public static string GodSkillDescription(string godHeroIndex)
    {
        var skills = Tables.HeroInfo.Get(godHeroIndex, "ActiveSkillIndices");
        return skills.Count == 0
            ? ""
            : JSONManager.GetSJObject("SkillInfo", true)[skills[0].Value]["SkillMainFunctionDesc"].Value;
    }

    /// <summary>
    /// Keeps the list's scroll views together: the one that moved leads, and each other follows unless it, or what was
    /// remembered of it, is already there; that test ends the echo that a follower's move sends back.
    /// </summary>
    public static void AdjustScroll(ScrollView[] views, float[] remembered, int source)
    {
        const float Epsilon = 0.00001f;
        var position = views[source].VerticalPosition;
        for (var at = 0; at < views.Length; at++)
        {
            var before = remembered[at];
            remembered[at] = position;
            if (
                at != source
                && !Util.NearlyEqual(views[at].VerticalPosition, position, Epsilon)
                && !Util.NearlyEqual(before, position, Epsilon)
            )
                views[at].VerticalPosition = position;
        }
    }

    /// <summary>A team that keeps the saved heroes who may still go, each in the slot that it had.</summary>
    public static Dictionary<string, int> KeptTeam(
        IEnumerable<(int Slot, string HeroId)> saved,
        Func<HeroData, bool> mayGo
    )
    {
        Dictionary<string, int> kept = [];
        foreach (var (slot, heroId) in saved)
            if (heroId.Length > 0 && MyAccountInfo.Instance.GetHeroData(heroId) is { } hero && mayGo(hero))
                kept[heroId] = slot;
        return kept;
    }
}
