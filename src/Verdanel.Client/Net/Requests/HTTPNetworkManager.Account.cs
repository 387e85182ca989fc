/*
 * Builds the account's small requests as observables that callers watch. Get or Post names the
 * path and body, and the steps chained after it store the reply in Account, show a message or open
 * a reward popup. WithCommonErrors usually comes last, so it also reports an exception thrown by a
 * step before it, and the error still reaches the caller.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Net;

// The account's own small requests.
partial class HTTPNetworkManager
{
    /// <summary>
    /// Without WithCommonErrors this chain shows no error itself and leaves a failure to whoever
    /// watches it. The same goes for UserTimeEvent_AsObservable.
    /// </summary>
    public IObservable<JSONNode> System_AsObservable() => Get("/system").Do(reply => Account.SystemData.Value = reply);

    public IObservable<JSONNode> UserTimeEvent_AsObservable() =>
        Get("/user/time-event/list")
            .Do(reply =>
            {
                // The new list is in place and its watchers are told before the event shops are
                // asked for.
                Account.TimeEventDatas.SetAndNotify(reply.AsArray);
                Account.GetAllEventShop();
            });

    public IObservable<JSONNode> UpdateUserInfo_AsObservable() => Get("/user").WithCommonErrors();

    public IObservable<JSONNode> GetUserTagsInfo_AsObservable() => Get("/user/tags").Do(ReplaceTags).WithCommonErrors();

    public IObservable<JSONNode> ClientInfo_AsObservable(string paramStr) =>
        Post("/user/client/info", new() { ["Param"] = paramStr }, blockInput: false).WithCommonErrors();

    public IObservable<JSONNode> CompleteGuide_AsObservable(string guideIndex, bool blockInput) =>
        Post("/user/guide/complete", new() { ["GuideIndex"] = guideIndex }, blockInput)
            .Do(reply => OnGuideCompleted(guideIndex, reply))
            .WithCommonErrors();

    public IObservable<JSONNode> SetIcon_AsObservable(string icon) =>
        Post("/user/icon/set", new() { ["Icon"] = icon }).WithCommonErrors();

    /// <summary>
    /// The logout waits for a successful reply; after a failure the player stays signed in.
    /// </summary>
    public IObservable<JSONNode> Unregister_AsObservable() =>
        Post("/user/unregister").Do(_ => Account.Logout(true)).WithCommonErrors();

    public IObservable<JSONNode> TestUnregister_AsObservable() => Post("/user/test-unregister").WithCommonErrors();

    /// <summary>
    /// The one post here that turns setChangedData off: its reply answers a search by nickname and
    /// does not come from a change to the player's account.
    /// </summary>
    public IObservable<JSONNode> UserSearch_AsObservable(string nickname) =>
        Post("/user/search", new() { ["Nickname"] = nickname }, setChangedData: false).WithCommonErrors();

    public IObservable<JSONNode> CheckRefill_AsObservable(MyEnum.CurrencyType currencyType) =>
        Post("/user/refill", new() { ["Currency"] = currencyType }).WithCommonErrors();

    /// <param name="userMasterSkillPanel">Redraws the skill, unless it has been closed by then.</param>
    public IObservable<JSONNode> LevelUpMasterSkill(
        string masterSkillIndex,
        UserMasterSkillPanel? userMasterSkillPanel
    ) =>
        Post("/user/master-skill/upgrade", new() { ["MasterSkillIndex"] = masterSkillIndex }, blockInput: false)
            .Do(_ =>
            {
                // The message appears even if the panel is gone; only the redraw depends on it.
                Dialogs.CreateMessage("MasterSkillUpgraded");
                if (userMasterSkillPanel.Exists())
                    userMasterSkillPanel!.OnMasterSkillUpgraded(masterSkillIndex);
            })
            .WithCommonErrors();

    /// <summary>
    /// UntilDestroyed stands before Do, so a reply that comes after this manager is destroyed no
    /// longer touches the account.
    /// </summary>
    public IObservable<JSONNode> GetChatMacro_AsObservable() =>
        Get("/user/chat-macro/list").UntilDestroyed(this).Do(reply => Account.ResetChatMacro(reply)).WithCommonErrors();

    /// <summary>
    /// The macro is stored from the arguments, and only once the server has accepted it, so a
    /// refused one leaves the old text.
    /// </summary>
    public IObservable<JSONNode> SetChatMacro_AsObservable(int slot, string message) =>
        Post("/user/chat-macro/set", new() { ["Slot"] = slot, ["Msg"] = message })
            .UntilDestroyed(this)
            .Do(_ => Account.SetChatMacro(slot, message))
            .WithCommonErrors();

    public IObservable<JSONNode> GetPopupNotice_AsObservable() =>
        Get("/user/popup-notice/list")
            .UntilDestroyed(this)
            .Do(reply => Account.ResetPopupNoticeInfo(reply))
            .WithCommonErrors();

    public IObservable<JSONNode> UpdateCountryCode_AsObservable() =>
        Post("/user/update-country-code").UntilDestroyed(this).WithCommonErrors();

    public IObservable<JSONNode> GetIronSource_AsObservable() =>
        Get("/user/iron-source").UntilDestroyed(this).Do(ApplyAs("IronSource")).WithCommonErrors();

    public IObservable<JSONNode> IronSourceRewardsReceive_AsObservable(
        MyEnum.IronSourceCommonFromType ironSourceCommonFromType,
        Action? onRewardPopupClosed
    )
    {
        // Made once per call, outside the chain. The popup opens only when the reply arrives, so a
        // failure leaves none to close.
        var display = new RewardDisplay("{IronSourceRewardTitle}", MyEnum.GetBySomeWhereType.IronSourceRewards)
        {
            IsRandom = true,
            OnClosed = onRewardPopupClosed,
        };
        return Post("/user/iron-source/rewards/receive", new() { ["From"] = ironSourceCommonFromType })
            .UntilDestroyed(this)
            .Do(display.Show)
            .WithCommonErrors();
    }

    public IObservable<JSONNode> UseBonusTimeTicket_AsObservable(string id) =>
        Post("/user/bonus-time-ticket/use", new() { ["Id"] = id }).UntilDestroyed(this).WithCommonErrors();

    static void ReplaceTags(JSONNode reply)
    {
        // A reply that is not an array leaves the tags alone. An array is wrapped as a partial
        // account: ["a","b"] becomes {"UserTags":["a","b"]}. An empty array is passed on as well.
        if (reply is JSONArray)
            Account.SetMyAccount(new JSONClass { ["UserTags"] = reply }, false);
    }

    static void OnGuideCompleted(string guideIndex, JSONNode reply)
    {
        // Closing the popup tells the guide system an event named after the guide: "G1" gives
        // "G1_RewardPopupClosed". Without rewards no popup opens, so that event is not sent from
        // here.
        var display = new RewardDisplay("{GuideCompleteReward}", MyEnum.GetBySomeWhereType.GuideComplete)
        {
            OnClosed = () => Guide.GuideManager.TellEvent(guideIndex + "_RewardPopupClosed"),
        };
        if (!reply.Peek("Rewards").IsEmpty())
            display.Show(reply);
        // Sent for every completed guide, with or without rewards.
        AnalyticsManager.SendEvent(guideIndex);
    }
}
