/*
 * Asks, after a rewarded video, whether to collect the reward or go on to another video. Collect
 * only closes the popup, while the other button hands the caller's repeat action to CloseAfter.
 * ApplyData fills in how many videos remain under the daily limit for the given video type.
 */
namespace Verdanel.Client.UI;

/// <summary>After a video: take its reward now, or watch another afterwards. Data: [video type, onRepeat].</summary>
public sealed class RewardedVideoRepeatConfirmPopup : PopupBase
{
    public CustomText AvailableCountText = null!;
    public ExtendButton RewardButton = null!;
    public ExtendButton RepeatConfirmButton = null!;

    protected override Node Layout() =>
        Column(
                Space.Large,
                Stack(Glow(150), Icon(Symbol.Gift, 72)).Height(90),
                Label("{RewardedVideoRepeat_Message}").Centered(),
                Strong(out AvailableCountText).Centered().Colored(Palette.Highlight),
                ButtonRow(
                    PlainButton(out RewardButton, "{RewardedVideoRepeat_Collect}", ClosePopup),
                    MainButton(
                        out RepeatConfirmButton,
                        "{RewardedVideoRepeat_Again}",
                        () => CloseAfter(Data<Action?>(1))
                    )
                )
            )
            .Width(520);

    protected override void ApplyData()
    {
        base.ApplyData();
        var type = Data<MyEnum.IronSourceType>(0);
        var limit = Util.GetIronSourceRewardedVideo_DailyLimitCount(type);
        // A limit of 0 or less hides the counter, though its text is still set. With 3 left of a
        // limit of 5, the values passed are 2 and 5.
        AvailableCountText.SetActive(limit > 0);
        // The video just watched is claimed, and so counted, only when this closes.
        AvailableCountText.SetText(
            "{AvailableRewardedVideoCount}",
            Util.GetIronSourceRewardedVideo_LeftCount(type) - 1,
            limit
        );
    }
}
