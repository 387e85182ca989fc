/*
 * Offers three ways out when stamina is short: cancel, go to the shop, or watch a rewarded video.
 * Cancel and shop hand the caller's action to CloseAfter at once, while the video does so only
 * from the callback given to the video call. OnCreated sets the video button's label and state,
 * and the note under the buttons, once; OnClickVideo checks availability again for itself.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>Offers the shop, or a video, for stamina. Data: [onConfirmed, onCanceled, onRewardedVideoRewarded].</summary>
public sealed class NotEnoughStaminaPopup : PopupBase
{
    public ExtendButton CancelButton = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton ShowRewardedVideoButton = null!;
    public CustomText ShowRewardedVideoButtonText = null!;
    public CustomText VideoNote = null!;

    static bool HasVideo => Util.IsIronSourceRewardedVideoAvailable(IronSourceType.Common);

    protected override Node Layout() =>
        Column(
                Space.Large,
                Stack(Glow(150), Icon(Symbol.Bolt, 72)).Height(90),
                Label("{NotEnoughStaminaPopup_Message}").Centered().Balanced(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}", () => CloseAfter(Data<Action?>(1))),
                    ButtonOf(
                            Skin.GoldButton,
                            OnClickVideo,
                            Icon(Symbol.Video, 28),
                            Strong(out ShowRewardedVideoButtonText, size: TextSize.Small).Centered()
                        )
                        .As(out ShowRewardedVideoButton)
                        .Height(52),
                    MainButton(out ConfirmButton, "{NotEnoughStaminaPopup_Shop}", () => CloseAfter(Data<Action?>(0)))
                ),
                Caption(out VideoNote).Centered().Wrapping().Hidden()
            )
            .Width(560);

    protected override void OnCreated()
    {
        base.OnCreated();
        // A null count leaves the label on one line; otherwise the count follows in brackets on a
        // second.
        var left = Util.GetIronSourceRewardedVideo_CountString(IronSourceType.Common, false);
        ShowRewardedVideoButtonText.Value = "{ShowRewardedVideo}" + (left is null ? "" : $"\n({left})");
        // The count is text, so only its first character is tested: "0/5" means none left, while
        // "3/5" and null do not.
        var noneLeft = left is ['0', ..];
        ShowRewardedVideoButton.IsInteractable = !noneLeft && HasVideo;
        var why = WhyNoVideo(noneLeft, HasVideo);
        VideoNote.Value = why;
        VideoNote.SetActive(why.Length > 0);
    }

    /// <summary>Why the video is greyed, in the words under the buttons; nothing while one can be watched.</summary>
    public static string WhyNoVideo(bool noneLeft, bool hasVideo) =>
        noneLeft ? "{NotEnoughStaminaPopup_NoVideosLeft}"
        : !hasVideo ? "{CannotShowAdvertise}"
        : "";

    void OnClickVideo()
    {
        // Availability may have changed since OnCreated set the button, so it is read again here,
        // and the tap does nothing when no video is ready.
        if (!HasVideo)
            return;
        Util.ShowIronSourceRewardedVideo(
            IronSourceType.Common,
            IronSourceCommonFromType.NotEnoughStamina,
            () => CloseAfter(Data<Action?>(2)),
            false
        );
    }
}
