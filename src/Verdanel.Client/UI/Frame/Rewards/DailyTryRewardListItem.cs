namespace Verdanel.Client.UI;

/// <summary>A number of tries and what it earns.</summary>
public sealed class DailyTryRewardListItem : Component
{
    public CustomText TryCountText = null!;
    public Node ProductIconContainer = null!;

    /// <summary>A count of 0 is the reward that repeats.</summary>
    public void SetData(int participationCount, JSONNode rewards)
    {
        TryCountText.SetText(participationCount == 0 ? "{RepeatReward}" : "{NumberOfRewardCount}", participationCount);
        foreach (var reward in rewards.Childs)
        {
            ProductIconContainer.AddChild(Make(out PropertyIcon icon).Size(IconSize.Small));
            icon.InitByRewardJSON(reward, MyEnum.RareEffectType.Default);
        }
    }

    protected override Node Layout() =>
        ListRow(Heading(out TryCountText, size: 19).Grow(), Row(out ProductIconContainer, Space.Small));
}
