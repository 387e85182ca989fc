/*
 * Wraps the SDK's calls about the signed-in member, the push consents and the remote
 * configuration. Most methods name an API and its parameters and leave the rest to Call; those
 * that keep something do it in Do, which runs when a reply arrives and before the subscriber sees
 * it. An error skips that step, so the stored state stays as it was. LastLoginInfo, configInfo and
 * the consents in Account are what later calls and other parts of the class read.
 */
using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Platform;

// The publisher's member: sign-in, character, push consents; and the remote configuration.
public sealed partial class KelpaHandler
{
    /// <summary>
    /// These two numbers go to the SDK as the "type" of a consent, so they must keep the values
    /// that it expects.
    /// </summary>
    const int DayConsent = 1;
    const int NightConsent = 2;

    /// <param name="useLastLoginResult">Asks the SDK nothing, and gives a missing node if nobody is signed in.</param>
    public IObservable<JSONNode> Login_AsObservable(bool useLastLoginResult) =>
        useLastLoginResult
            ? Observable.Defer(() => Observable.Return(LastLoginInfo ?? JSONNode.Missing))
            : Call(KelpaAPI.LOGIN).Do(reply => LastLoginInfo = reply);

    /// <summary>
    /// The sign-in is forgotten only on a reply; after an error, Login_AsObservable(true) still
    /// gives the old one.
    /// </summary>
    public IObservable<JSONNode> Logout_AsObservable() => Call(KelpaAPI.LOGOUT).Do(_ => LastLoginInfo = null);

    public IObservable<JSONNode> Unregister_AsObservable() => Call(KelpaAPI.UNREGISTER);

    public IObservable<JSONNode> GetGameAccessToken_AsObservable() => Call(KelpaAPI.GETGAMEACCESSTOKEN);

    public IObservable<JSONNode> SetCharacter_AsObservable(string worldId, string nickname, long kelpaNicknameNo) =>
        Call(
            KelpaAPI.SETCHARACTER,
            new()
            {
                ["character_no"] = kelpaNicknameNo,
                ["api_call_yn"] = "Y",
                ["world_id"] = worldId,
                ["character_name"] = nickname,
            }
        );

    /// <summary>
    /// A reply without "config_info" leaves the configuration from before in place, so the page
    /// addresses read from it survive.
    /// </summary>
    public IObservable<JSONNode> GetConfig_AsObservable() =>
        Call(KelpaAPI.CONFIGINFO).Do(reply => configInfo = reply.Peek("config_info").OrNull() ?? configInfo);

    public IObservable<JSONNode> GetMemberPushInfo_AsObservable()
    {
        // In the editor these defaults are stored at once, before anyone subscribes. The call
        // below is still made, and a reply to it overwrites them.
        if (DeviceProfile.Current.IsEditor)
            StoreConsents(day: true, night: false);
        return Call(KelpaAPI.GET_MEMBER_PUSHINFO)
            .Do(reply =>
                StoreConsents(IsYes(reply, "game_service_push_yn"), IsYes(reply, "game_service_push_night_yn"))
            );

        // Any text but "Y" or "y" counts as a refusal.
        static bool IsYes(JSONNode reply, string key) => reply["member_push_info"][key].Value is "Y" or "y";
    }

    public IObservable<JSONNode> SetMemberPushInfo_AsObservable(bool on) =>
        SendConsent(DayConsent, on).Do(_ => Account.SetKelpaMemberPushInfo(on));

    public IObservable<JSONNode> SetMemberNightPushInfo_AsObservable(bool on) =>
        SendConsent(NightConsent, on).Do(_ => Account.SetKelpaMemberPushNightInfo(on));

    /// <summary>Whether this device takes pushes at all, whoever is signed in.</summary>
    public IObservable<JSONNode> GetPushInfo_AsObservable() => Call(KelpaAPI.GETPUSHINFO);

    public IObservable<JSONNode> SetPushInfo_AsObservable(bool on) =>
        Call(KelpaAPI.SETPUSHINFO, new() { ["is_active"] = on });

    static void StoreConsents(bool day, bool night)
    {
        Account.SetKelpaMemberPushInfo(day);
        Account.SetKelpaMemberPushNightInfo(night);
    }

    /// <summary>
    /// Turning the night consent off sends type 2 with value "N". The value is a letter here, while
    /// SetPushInfo_AsObservable sends a boolean.
    /// </summary>
    IObservable<JSONNode> SendConsent(int type, bool on) =>
        Call(KelpaAPI.SET_MEMBER_PUSHINFO, new() { ["type"] = type, ["value"] = on ? "Y" : "N" });
}
