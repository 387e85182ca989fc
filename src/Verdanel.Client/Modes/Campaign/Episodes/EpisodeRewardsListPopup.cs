/*
 * Lists the point rewards of one episode difficulty in a scrolling column. ApplyData copies the
 * popup's data into fields, and OnEnabled then lets UpdateUI read the used points and the reward
 * table and spawn one entry per reward into Content, in the order that
 * EpisodePointRewards.ListOrder gives. The list is built once: a later enabling finds Content
 * filled and leaves it as it is.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>Every point reward of one episode's difficulty. Data: [episode index, difficulty row, difficulty].</summary>
public sealed class EpisodeRewardsListPopup : PopupBase
{
    public Node Content = null!;

    readonly Template<CampaignRewardsListItem> CampaignRewardsListItemTemplate = TemplateOf<CampaignRewardsListItem>(
        new(500, 88)
    );

    string _episodeIndex = "";
    string _episodeDifficultyIndex = "";
    EpisodeDifficultyType _episodeDifficulty;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Well(ScrollList(Column(out Content, Space.Small))).MinHeight(110).MaxHeight(430),
                Caption("{Episode_PointRewardsHint}").Centered()
            )
            .Width(520);

    protected override void ApplyData()
    {
        base.ApplyData();
        _episodeIndex = Data<string>(0);
        _episodeDifficultyIndex = Data<string>(1);
        _episodeDifficulty = Data<EpisodeDifficultyType>(2);
    }

    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            UpdateUI();
    }

    void UpdateUI()
    {
        // Entries are only added below, so a second run would double them. The caption for an
        // empty list is a child too and is kept from doubling in the same way.
        if (Content.Children.Count > 0)
            return;
        // An episode without a record counts as having used no points.
        var used = EpisodeManager.GetEpisodeData(_episodeIndex, _episodeDifficulty)?["UsedEpisodePoint"].AsInt ?? 0;
        var rewards = Tables.EpisodePointRewardInfo.GetEpisodePointRewardInfosBy(_episodeDifficultyIndex) ?? [];
        var pointImage = Tables.EpisodeDifficultyInfo.GetPointImagePath(_episodeIndex, _episodeDifficulty);
        foreach (var (reward, isDimmed) in EpisodePointRewards.ListOrder(rewards, used))
        {
            var entry = CampaignRewardsListItemTemplate.Spawn(Content);
            entry.InitAsEpisode(reward, !isDimmed, pointImage);
            // The points that the reward asks for, where a star reward shows its stars.
            entry.StarText.SetText(reward["RequirePoint"].Value);
        }
        if (rewards.Count == 0)
            Content.AddChild(Caption("{Episode_NoPointRewards}").Centered());
    }
}
