using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// On the campaign's screen, the next star reward of the chosen land and difficulty, how near it is, and the button
/// that claims it.
/// </summary>
public sealed partial class CampaignRewardsStatus : Component
{
    CampaignDifficulty _campaignDifficulty = CampaignDifficulty.Easy;
    int _actIndex = 1;
    JSONNode? _jNextRewardInfo;

    public PropertyIcon ProductIcon_ = null!;
    public Image CannotReceiveStatus = null!;
    public CustomText CannotReceiveText = null!;
    public Node CanReceiveStatus = null!;
    public CustomText CanReceiveText = null!;
    public ExtendButton DisplayRewardsButton = null!;
    public ExtendButton ReceiveRewardsButton = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The next reward to take, whether it can be taken now, and the stars of the last one taken.</summary>
    public static JSONNode? GetNextRewardsInfo(
        int landSlot,
        CampaignDifficulty campaignDifficulty,
        int star,
        int usedStar,
        out bool canReceive,
        out int lastRewardStarCount
    )
    {
        (canReceive, lastRewardStarCount) = (false, 0);
        var prefix = GetCampaignStarRewardIndex(landSlot, campaignDifficulty, "");
        foreach (var row in Tables.CampaignStarRewardInfo.Rows)
        {
            var key = row["Index"].Value;
            if (!key.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            var threshold = int.Parse(key[prefix.Length..], CultureInfo.InvariantCulture);
            if (threshold <= usedStar)
            {
                lastRewardStarCount = threshold;
                continue;
            }
            canReceive = threshold <= star;
            return row;
        }
        return null;
    }

    /// <summary>The thresholds that growing from one count of stars to another has passed. The land counts from 1.</summary>
    public static List<int> CanReceiveRewardJustNow(
        int land,
        CampaignDifficulty campaignDifficulty,
        int prevStarCount,
        int nextStarCount
    ) =>
        [
            .. Tables
                .CampaignStarRewardInfo.Rows.Where(row =>
                    row["Land"].AsInt == land && row["Difficulty"].Value == campaignDifficulty.ToString()
                )
                .Select(row => row["Star"].AsInt)
                .Where(star => prevStarCount < star && star <= nextStarCount),
        ];

    /// <summary>What has been gathered at a difficulty, and how much of it the rewards have used.</summary>
    public static (int Star, int UsedStar) StarsOf(CampaignDifficulty difficulty)
    {
        var clears = Account.CampaignLandClears.Value.Peek(GetCampaignName(difficulty)).GetValueByIndex(0);
        return (clears.Peek("Star").AsInt, clears.Peek("UsedStar").AsInt);
    }

    protected override void OnEnabled()
    {
        CampaignPanel.SelectedActOrDifficultyChanged_Handler += OnSelectedActOrDifficultyChanged;
        Account.CampaignLandClears.Watch(Refresh).WhileEnabled(this);
    }

    protected override void OnDisabled() =>
        CampaignPanel.SelectedActOrDifficultyChanged_Handler -= OnSelectedActOrDifficultyChanged;

    public void OnSelectedActOrDifficultyChanged(CampaignDifficulty campaignDifficulty, int actIndex)
    {
        (_campaignDifficulty, _actIndex) = (campaignDifficulty, actIndex);
        Refresh();
    }

    public void Refresh()
    {
        var (star, usedStar) = StarsOf(_campaignDifficulty);
        var landSlot = MyAccountInfo.CampaignDifficultyToLandSlot(_campaignDifficulty);
        _jNextRewardInfo = GetNextRewardsInfo(
            landSlot,
            _campaignDifficulty,
            star,
            usedStar,
            out var canReceive,
            out var last
        );
        var bar = CannotReceiveStatus.Node.Parent!;
        if (_jNextRewardInfo is { } next)
        {
            var threshold = next["Star"].AsInt;
            ProductIcon_.Node.IsActive = true;
            ProductIcon_.InitByRewardJSON(next["Rewards"][0], RareEffectType.Default);
            ReceiveRewardsButton.Node.IsActive = CanReceiveStatus.IsActive = canReceive;
            DisplayRewardsButton.Node.IsActive = bar.IsActive = !canReceive;
            CanReceiveText.SetText("{0}/{1}", star, threshold);
            CannotReceiveText.SetText("{0}/{1}", star, threshold);
            CannotReceiveStatus.FillAmount = Math.Clamp((float)(star - last) / (threshold - last), 0, 1);
            return;
        }
        ProductIcon_.Node.IsActive = ReceiveRewardsButton.Node.IsActive = CanReceiveStatus.IsActive = false;
        DisplayRewardsButton.Node.IsActive = bar.IsActive = true;
        CannotReceiveStatus.FillAmount = 1;
        CannotReceiveText.SetText("{0}/{1}", star, star);
    }

    public void OnClickDisplayRewards() =>
        DialogManager.Instance.CreatePopup(
            "CampaignRewardsListPopup",
            $"{{{_campaignDifficulty}CampaignStarRewardList}}",
            null,
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    public void OnClickReceiveRewards()
    {
        if (_jNextRewardInfo is not { } next)
            return;
        HTTPNetworkManager
            .Instance.ReceiveCampaignStarRewards_AsObservable(
                _campaignDifficulty,
                MyAccountInfo.CampaignDifficultyToLandSlot(_campaignDifficulty) + 1,
                next["Star"].AsInt
            )
            .Watch()
            .WhileEnabled(this);
    }
}
