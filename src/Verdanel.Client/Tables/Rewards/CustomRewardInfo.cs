namespace Verdanel.Client;

/// <summary>Rewards that are shown by a description in place of a single item.</summary>
public sealed class CustomRewardInfo() : TableInfoBase(nameof(CustomRewardInfo))
{
    public string GetDesc(string customRewardIndex) => Get(customRewardIndex, "Description").Value;
}
