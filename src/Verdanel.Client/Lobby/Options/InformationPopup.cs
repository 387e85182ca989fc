using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>The lobby's ways out to the publisher's pages, the attendance card and the stories.</summary>
public sealed partial class InformationPopup : PopupBase
{
    public ExtendButton GameNewsButton = null!;
    public ExtendButton EventButton = null!;
    public ExtendButton CouponButton = null!;
    public ExtendButton InquiryButton = null!;
    public ExtendButton AttendanceButton = null!;
    public ExtendButton CommunityButton = null!;
    public ExtendButton StoryButton = null!;
    public ExtendButton LeaderBoardButton = null!;
    public ExtendButton AchievementButton = null!;

    static KelpaHandler Kelpa => KelpaHandler.Instance;

    /// <summary>Coupons are offered in the Korean world, and never on an iPhone.</summary>
    public static bool OffersCoupons =>
        HTTPNetworkManager.WorldType == WorldType.Korean && DeviceProfile.Current.Platform != DevicePlatform.iOS;

    protected override void OnEnabled()
    {
        CouponButton.SetActive(OffersCoupons);
        LeaderBoardButton.SetActive(false);
        AchievementButton.SetActive(false);
        Wire(
            GameNewsButton,
            () => Page(GameNewsButton, Kelpa.ShowGameNews_AsObservable, "NotWorkIfLoggedInAsDeveloperAccount")
        );
        Wire(EventButton, () => Page(EventButton, Kelpa.ShowEvent_AsObservable));
        Wire(CouponButton, () => Page(CouponButton, Kelpa.ShowCoupon_AsObservable));
        Wire(InquiryButton, () => Page(InquiryButton, Kelpa.ShowInquiry_AsObservable));
        Wire(CommunityButton, () => Page(CommunityButton, Kelpa.ShowCommunity_AsObservable));
        Wire(AttendanceButton, OpenAttendance);
        Wire(StoryButton, () => PanelLayerManager.Instance.ShowPanel(PanelType.Story));
        Wire(LeaderBoardButton, GooglePlayGamesManager.ShowLeaderboards);
        Wire(AchievementButton, GooglePlayGamesManager.ShowAchievements);
    }

    void Wire(ExtendButton button, Action onClick) => button.Clicked.Watch(onClick).WhileEnabled(this);

    /// <summary>A publisher's page opens once at a time; other accounts are told that there is none.</summary>
    void Page(ExtendButton button, Func<IObservable<JSONNode>> open, string? otherwise = null)
    {
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            DialogManager.Instance.CreateAutoCloseMessage(
                otherwise is null
                    ? Util.FormatTranslationStringPackage("TranslationStringPackage.OccuredUnknownProblem3")
                    : Util.GetTs(otherwise)
            );
            return;
        }
        button.IsInteractable = false;
        // Whether the page opened or failed, the publisher has said so; the button is free again either way.
        open()
            .Finally(() => button.IsInteractable = true)
            .Watch(KelpaHandler.SayThereAreNoPages, _ => { })
            .WhileEnabled(this);
    }

    static void OpenAttendance() =>
        DialogManager.Instance.CreatePopup(
            "AttendancePopup",
            "{AttendancePopupTitle_" + MyAccountInfo.Instance.AttendanceInfo.Value["AttendanceType"].Value + "}",
            null,
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, UseIgnoreLockedUILayer_ForCloseButton: true)
        );

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Columns(
                    2,
                    Space.Medium,
                    SmallButton(out GameNewsButton, "{Information_GameNews}", null, Symbol.Scroll).Stretch(),
                    SmallButton(out EventButton, "{Information_Events}", null, Symbol.Gift).Stretch(),
                    SmallButton(out CouponButton, "{Information_Coupon}", null, Symbol.Key).Stretch(),
                    SmallButton(out InquiryButton, "{Information_Inquiry}", null, Symbol.Quill).Stretch(),
                    SmallButton(out AttendanceButton, "{Information_Attendance}", null, Symbol.Calendar).Stretch(),
                    SmallButton(out CommunityButton, "{Information_Community}", null, Symbol.Friends).Stretch(),
                    SmallButton(out StoryButton, "{Information_Story}", null, Symbol.Book).Stretch(),
                    SmallButton(out LeaderBoardButton, "{Information_Leaderboards}", null, Symbol.Trophy).Stretch(),
                    SmallButton(out AchievementButton, "{Information_Achievements}", null, Symbol.Crown).Stretch()
                )
            )
            .Width(460);
}
