/*
 * Fills one row of a reward list from JSON: a rank label and up to two reward icons. SetData picks
 * the label and passes each reward to Show, which hides the icon of a missing one.
 */
namespace Verdanel.Client.UI;

/// <summary>A rank, or a share of the ranking, and its two rewards.</summary>
public sealed class RankingRewardListItem : TileListItemBase
{
    public CustomText RankText = null!;
    public PropertyIcon RewardProductIcon = null!;
    public PropertyIcon RewardProductIcon2 = null!;

    public void SetData(JSONNode data)
    {
        // RankDesc wins over Percentile; a row with neither returns early and leaves the item's
        // earlier contents as they were.
        var rank = data["RankDesc"].OrNull() ?? data["Percentile"];
        if (!rank.Exists)
            return;
        RankText.SetText(rank.Value);
        Show(RewardProductIcon, data["Rewards"][0]);
        Show(RewardProductIcon2, data["Rewards"][1]);
    }

    protected override Node Layout() =>
        ListRow(
            Icon(Symbol.Trophy, 36),
            Heading(out RankText, size: 19).Grow(),
            Make(out RewardProductIcon).Size(IconSize.Small).Hidden(),
            Make(out RewardProductIcon2).Size(IconSize.Small).Hidden()
        );

    static void Show(PropertyIcon icon, JSONNode reward)
    {
        icon.SetActive(reward.Exists);
        if (reward.Exists)
            icon.InitByRewardJSON(reward, MyEnum.RareEffectType.Never);
    }
}
