namespace Verdanel.Client.Modes;

/// <summary>The rewards for the stars won in a land of the campaign.</summary>
public partial class CampaignRewardsStatus
{
    /// <summary>The key of a star reward's row; without a star, what all keys of that land and difficulty start with.</summary>
    public static string GetCampaignStarRewardIndex(
        int landSlot,
        MyEnum.CampaignDifficulty campaignDifficulty,
        string star
    ) => $"{landSlot + 1}_{campaignDifficulty}_{star}";
}
