using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>Every star reward of the chosen land and difficulty: those still to come first, then those taken.</summary>
public sealed partial class CampaignRewardsListPopup : PopupBase
{
    const float RowHeight = 88;
    const int RowsInView = 4;

    readonly Template<CampaignRewardsListItem> rowTemplate = TemplateOf<CampaignRewardsListItem>(new(520, RowHeight));

    public Node Content = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        CampaignPanel.SelectedActOrDifficultyChanged_Handler += OnSelectedActOrDifficultyChanged;
    }

    protected override void OnDestroyed() =>
        CampaignPanel.SelectedActOrDifficultyChanged_Handler -= OnSelectedActOrDifficultyChanged;

    protected override void OnEnabled()
    {
        var account = MyAccountInfo.Instance;
        Refresh(account.GetCurrentCampaignDifficulty(), account.GetCurrentCampaignActIndex());
    }

    public void OnSelectedActOrDifficultyChanged(CampaignDifficulty campaignDifficulty, int actIndex) =>
        Refresh(campaignDifficulty, actIndex);

    public void Refresh(CampaignDifficulty campaignDifficulty, int actIndex)
    {
        foreach (var child in Content.Children.ToList())
            child.DestroyNow();
        var landSlot = MyAccountInfo.CampaignDifficultyToLandSlot(campaignDifficulty);
        var (star, usedStar) = CampaignRewardsStatus.StarsOf(campaignDifficulty);
        var next = CampaignRewardsStatus.GetNextRewardsInfo(landSlot, campaignDifficulty, star, usedStar, out _, out _);
        var prefix = CampaignRewardsStatus.GetCampaignStarRewardIndex(landSlot, campaignDifficulty, "");
        var rows = Tables
            .CampaignStarRewardInfo.Rows.Where(row => row["Index"].Value.StartsWith(prefix, StringComparison.Ordinal))
            .ToList();
        if (next is null)
        {
            rows.ForEach(row => Add(row, false));
            return;
        }
        var threshold = next["Star"].AsInt;
        rows.Where(row => row["Star"].AsInt >= threshold).ToList().ForEach(row => Add(row, true));
        rows.Where(row => row["Star"].AsInt < threshold).ToList().ForEach(row => Add(row, false));
    }

    void Add(JSONNode row, bool canReceive)
    {
        var item = rowTemplate.Spawn(Content);
        item.Node.LocalScale = Vector3.One;
        item.Init(row, canReceive);
    }

    // The frame ends under the last whole row that it shows; the rest scroll.
    protected override Node Layout() =>
        Well(
                ScrollList(Column(out Content, Space.Small))
                    .Height(RowsInView * RowHeight + (RowsInView - 1) * Space.Small)
            )
            .Width(560);
}
