namespace Verdanel.Client;

/// <summary>The advice given for hard fights.</summary>
public sealed class PveGameGuideInfo() : TableInfoBase(nameof(PveGameGuideInfo))
{
    readonly Dictionary<string, List<string>> recommendedMasterSkills = [];

    public List<string> GetRecommendMasterSkillIndices_ByPveGameGuideIndex(string pveGameGuideIndex)
    {
        if (!recommendedMasterSkills.TryGetValue(pveGameGuideIndex, out var indices))
            recommendedMasterSkills[pveGameGuideIndex] = indices = [
                .. Get(pveGameGuideIndex, "RecommendMasterSkillIndices").Texts(),
            ];
        return indices;
    }

    /// <summary>Refills the caller's list.</summary>
    public void GetRecommendMasterSkillIndices_ByPveGameGuideIndex(string pveGameGuideIndex, ref List<string> list)
    {
        list.Clear();
        list.AddRange(GetRecommendMasterSkillIndices_ByPveGameGuideIndex(pveGameGuideIndex));
    }

    /// <summary>Whether the player brings every recommended master skill, or as many of them as a team holds.</summary>
    public bool IsUsingAllRecommendMasterSkill(string pveGameGuideIndex, JSONArray masterSkills)
    {
        var recommended = GetRecommendMasterSkillIndices_ByPveGameGuideIndex(pveGameGuideIndex);
        var used = masterSkills.Texts().Count(recommended.Contains);
        return used >= ConstVar.MaxMasterSkillCountPerUser || used == recommended.Count;
    }
}
