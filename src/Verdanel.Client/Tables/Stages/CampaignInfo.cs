namespace Verdanel.Client;

/// <summary>The campaign's acts, keyed by difficulty and act number.</summary>
public sealed class CampaignInfo() : TableInfoBase(nameof(CampaignInfo))
{
    /// <summary>The number of stages in the act; 0 when there is no such act.</summary>
    public int GetMaxGameCount(MyEnum.CampaignDifficulty campaignDifficulty, int act) =>
        Get(MyEnum.GetCampaignIndex(campaignDifficulty, act), "PveGameIndices").Count;
}
