/*
 * Sends the player's day and night choices through Kelpa and sets the buttons from the reply, not
 * from the click. Both click handlers end in UpdateMemberPushButton, which settles the day consent
 * first and then runs ShowNightPush, either at once or as the action of the day message.
 */
namespace Verdanel.Client.Lobby;

// The publisher's consent to notices, by day and by night.
partial class GameOptionPopup
{
    void OnClickPush(bool on) =>
        Kelpa.SetMemberPushInfo_AsObservable(on).Watch(reply => UpdateMemberPushButton(reply, true)).WhileAlive(this);

    void OnClickNightPush(bool on) =>
        Kelpa
            .SetMemberNightPushInfo_AsObservable(on)
            .Watch(reply => UpdateMemberPushButton(reply, true))
            .WhileAlive(this);

    /// <summary>
    /// Only "y", in either case, counts as consent; other text reads as no.
    /// </summary>
    static bool IsYes(JSONNode data, string key) =>
        string.Equals(data["member_push_info"][key].Value, "y", StringComparison.OrdinalIgnoreCase);

    /// <param name="displayDesc">Whether to tell the player, with the date, that the consent has changed.</param>
    public void UpdateMemberPushButton(JSONNode data, bool displayDesc)
    {
        var day = IsYes(data, "game_service_push_yn");
        // Read before the buttons switch below, since PushOnButton's visibility is the only record
        // here of the previous consent. Off to on gives MemberPushOnDesc; an unchanged consent
        // gives no message.
        var wasOff = PushOnButton.Node.IsActive;
        var notice =
            !displayDesc ? null
            : day && wasOff ? "MemberPushOnDesc"
            : !day && !wasOff ? "MemberPushOffDesc"
            : null;
        PushOnButton.SetActive(!day);
        PushOffButton.SetActive(day);
        LocalNotificationSettingButton.IsInteractable = day;
        if (notice is null)
            ShowNightPush(data, displayDesc);
        else
            DialogManager.Instance.CreateMessageWithAction(
                notice,
                () => ShowNightPush(data, displayDesc),
                null,
                Today()
            );
    }

    void ShowNightPush(JSONNode data, bool displayDesc)
    {
        var night = IsYes(data, "game_service_push_night_yn");
        // Both tests compare the reply with the old button state, so they must come before the
        // SetActive calls.
        if (displayDesc && night && NightPushOnButton.Node.IsActive)
            DialogManager.Instance.CreateMessage("MemberNightPushOnDesc", Today());
        if (displayDesc && !night && !NightPushOnButton.Node.IsActive)
            DialogManager.Instance.CreateMessage("MemberNightPushOffDesc", Today());
        NightPushOnButton.SetActive(!night);
        NightPushOffButton.SetActive(night);
    }

    /// <summary>The device's own date and time, as the message shows them.</summary>
    static object?[] Today()
    {
        var now = Time.LocalNow;
        return [now.Year, now.Month, now.Day, now.Hour, now.Minute];
    }
}
