/*
 * Opens the publisher's pages, all of them through LaunchUI_AsObservable, which sends the page's
 * number and any further parameters to the SDK. The community and news pages also need a web
 * address: in the Korean world it is built from a host in BuildSettings and a fixed path,
 * elsewhere it comes from configInfo. GetConfig_AsObservable must therefore have replied before
 * those two are opened outside the Korean world.
 */
using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Platform;

// The publisher's own pages. Each call ends when its page closes.
public sealed partial class KelpaHandler
{
    static bool IsKoreanWorld => HTTPNetworkManager.WorldType == MyEnum.WorldType.Korean;

    static string CommunityAddress =>
        IsKoreanWorld
            ? KoreanPage(live: "/quarnelbrook/kr/main", staging: "/quarnelbrook/kr/main")
            : configInfo.Peek("COMMUNITY_HOME_URL").Value;

    static string NewsAddress =>
        IsKoreanWorld
            ? KoreanPage("/Quarnelbrook/kr/list/Notice?listType=2&direction=latest&page=1", staging: "/Quarnelbrook/kr")
            : configInfo.Peek(NewsKey).Value;

    /// <summary>
    /// Both Chinese scripts share one page, and every language not listed falls back to English: a
    /// player with Korean set, but outside the Korean world, gets the English news.
    /// </summary>
    static string NewsKey =>
        SystemSetting.SystemLanguage switch
        {
            SystemLanguage.Japanese => "COMMUNITY_NEWS_URL_JP",
            SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => "COMMUNITY_NEWS_URL_TW",
            _ => "COMMUNITY_NEWS_URL_EN",
        };

    /// <summary>Whether the publisher's pages show anything here; a computer has none.</summary>
    public static bool HasOwnPages => DeviceProfile.Current.Kelpa is { HasOwnPages: true };

    /// <summary>What a player who asked for one of the publisher's pages is told where there are none.</summary>
    public static void SayThereAreNoPages()
    {
        // Does nothing where pages exist, so a caller need not check first. A missing plug-in
        // counts as having none.
        if (!HasOwnPages)
            DialogManager.Instance.CreateMessage("NoPublisherPages");
    }

    public IObservable<JSONNode> LaunchUI_AsObservable(KelpaLaunchUI ui, JSONClass? addDic = null)
    {
        var parameters = new JSONClass { ["ui_num"] = (int)ui };
        // The entries are copied into a new object, so the caller's own gains no "ui_num". They
        // are applied after it, so an entry with that key would replace the page's number.
        foreach (var (key, value) in addDic ?? [])
            parameters[key] = value;
        return Call(KelpaAPI.LAUNCHUI, parameters);
    }

    /// <summary>Succeeds only if the player chooses to leave.</summary>
    public IObservable<JSONNode> ShowExitPopup_AsObservable() => LaunchUI_AsObservable(KelpaLaunchUI.EXITPOPUP);

    public IObservable<JSONNode> ShowEvent_AsObservable() => LaunchUI_AsObservable(KelpaLaunchUI.EVENT);

    public IObservable<JSONNode> ShowPopupAds_AsObservable() => LaunchUI_AsObservable(KelpaLaunchUI.POPUP_ADS);

    /// <summary>
    /// The flag is sent as the text "true", not as a JSON boolean.
    /// </summary>
    public IObservable<JSONNode> ShowPopupNoticeAuto_AsObservable() =>
        LaunchUI_AsObservable(KelpaLaunchUI.POPUPNOTICE_AUTO, new() { ["ads"] = "true" });

    public IObservable<JSONNode> ShowPopupNoticeManual_AsObservable(MyEnum.KELPA_POPUPNOTICE_MANUAL_PARAM p) =>
        LaunchUI_AsObservable(KelpaLaunchUI.POPUPNOTICE_MANUAL, new() { ["popupnotice_param"] = (int)p });

    public IObservable<JSONNode> ShowCoupon_AsObservable() => LaunchUI_AsObservable(KelpaLaunchUI.COUPON);

    public IObservable<JSONNode> ShowInquiry_AsObservable() => LaunchUI_AsObservable(KelpaLaunchUI.INQUIRY);

    public IObservable<JSONNode> ShowSetting_AsObservable() => LaunchUI_AsObservable(KelpaLaunchUI.SETTING);

    /// <summary>The page on which a guest links the account.</summary>
    public IObservable<JSONNode> ValueRegister_AsObservable() => LaunchUI_AsObservable(KelpaLaunchUI.REGISTER);

    public IObservable<JSONNode> ShowOfferWall_AsObservable() => LaunchUI_AsObservable(KelpaLaunchUI.OFFERWALL);

    /// <summary>
    /// The address is worked out when this method is called, not when the result is subscribed to,
    /// so a later change of world or configuration doesn't reach an observable already made.
    /// </summary>
    public IObservable<JSONNode> ShowCommunity_AsObservable() => OpenCommunity(CommunityAddress);

    public IObservable<JSONNode> ShowGameNews_AsObservable() => OpenCommunity(NewsAddress);

    /// <summary>
    /// An identifier such as "example.verdanel" leads to the live host and path, and one that ends
    /// in "qa" to the staging pair. The comparison is case-sensitive, so "QA" counts as live. Host
    /// and path are joined as they stand, and the paths begin with a slash, so a host that ends in
    /// one would give two.
    /// </summary>
    static string KoreanPage(string live, string staging) =>
        ConstUtil.GetBundleIdentifier().EndsWith("qa", StringComparison.Ordinal)
            ? BuildSettings.Current.PublisherStagingWebHost + staging
            : BuildSettings.Current.PublisherWebHost + live;

    IObservable<JSONNode> OpenCommunity(string address)
    {
        Log.Info("Community Home Url : " + address);
        return LaunchUI_AsObservable(KelpaLaunchUI.KELPA_COMMUNITY, new() { ["community_load_url"] = address });
    }
}
