using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Helpers;

// Rewarded videos: how many are left today, and the run of one offer.
public static partial class Util
{
    const int Unlimited = -1;

    public static bool IsIronSourceRewardedVideoAvailable(IronSourceType type) =>
        AllowanceOf(type) is var (used, limit)
        && (limit < 1 || used < limit)
        && MyIronSourceManager.Instance.IsRewardedVideoAvailable(false);

    /// <summary>-1 when there is no limit; 0 when there is no offer.</summary>
    public static int GetIronSourceRewardedVideo_DailyLimitCount(IronSourceType type) =>
        AllowanceOf(type) switch
        {
            null => 0,
            { Limit: 0 } => Unlimited,
            var (_, limit) => limit,
        };

    /// <summary>-1 when there is no limit; 0 when there is no offer.</summary>
    public static int GetIronSourceRewardedVideo_LeftCount(IronSourceType type) =>
        AllowanceOf(type) switch
        {
            null => 0,
            { Limit: 0 } => Unlimited,
            var (used, limit) => Math.Max(limit - used, 0),
        };

    /// <summary>"2/5" for two videos left of five; null when there is no limit or no offer.</summary>
    public static string? GetIronSourceRewardedVideo_CountString(IronSourceType type, bool nullIfDailyLimited) =>
        AllowanceOf(type) is var (used, limit) && limit != 0 && (used < limit || !nullIfDailyLimited)
            ? $"{Math.Max(limit - used, 0)}/{limit}"
            : null;

    /// <param name="repeating">The player has chosen to watch one video after another.</param>
    public static void ShowIronSourceRewardedVideo(
        IronSourceType type,
        IronSourceCommonFromType from,
        Action? onRewarded,
        bool repeating = false
    )
    {
        if (!IsIronSourceRewardedVideoAvailable(type))
            Dialogs.CreateMessage("CannotShowAdvertise");
        else if (type == IronSourceType.CampaignBackgroundPlay)
            PlayVideo(onRewarded);
        else if (type == IronSourceType.Common)
            PlayVideo(OnWatched);

        void OnWatched()
        {
            var isLast = GetIronSourceRewardedVideo_LeftCount(type) is 0 or 1;
            if (isLast || repeating)
            {
                repeating = !isLast;
                Claim();
                return;
            }

            Action repeat = () => repeating = true;
            var frame = new PopupWindow.PopupCreateData(onCloseCallback: Claim);
            Dialogs.CreatePopup("RewardedVideoRepeatConfirmPopup", "{Confirm}", [type, repeat], frame);
        }

        void Claim()
        {
            HTTPNetworkManager.Instance.IronSourceRewardsReceive_AsObservable(from, OfferAgain).Watch();
            onRewarded?.Invoke();
        }

        void OfferAgain()
        {
            if (repeating)
                ShowIronSourceRewardedVideo(type, from, null, repeating: true);
        }
    }

    static void PlayVideo(Action? onRewarded) =>
        MyIronSourceManager.Instance.ShowRewardedVideo(
            Account.Nickname.Value,
            HTTPNetworkManager.GetAuthHost()!,
            onRewarded
        );

    /// <summary>A limit of 0 is no limit. Null when the offer does not exist today.</summary>
    static (int Used, int Limit)? AllowanceOf(IronSourceType type) =>
        type switch
        {
            IronSourceType.CampaignBackgroundPlay => (
                Account.CampaignBackgroundPlay.Value.Peek("DailyShortenCount").AsInt,
                Tables.UserConfigInfo.GetInt("DailyCampaignBackgroundPlayShortenCount")
            ),
            IronSourceType.Common => ActiveEvents(TimeEventWhat.IronSource) is [var offer, ..]
                ? (
                    Account.IronSourceData.Value.Peek("DailyCount").AsInt,
                    offer["CustomParams"]["DailyLimitCount"].AsInt
                )
                : null,
            _ => (0, 0),
        };
}
