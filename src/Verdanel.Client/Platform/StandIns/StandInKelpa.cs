using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Platform;

/// <summary>Stands in for the publisher's SDK: one member for each installation, and a store that charges nothing.</summary>
public sealed partial class StandInKelpa : IKelpaPlugin
{
    const int CancelledCode = 39002;
    const int UnknownItemCode = 39003;
    const int UnreadableMemberCode = 39006;
    const int NightConsent = 2;
    const string DayConsentKey = "StandInKelpa_Push";
    const string NightConsentKey = "StandInKelpa_NightPush";
    const string DevicePushKey = "StandInKelpa_DevicePush";

    readonly Dictionary<KelpaAPI, int> refusals = [];
    int requestCount;
    bool isSignedIn;

    /// <summary>The one in the device's profile.</summary>
    public static StandInKelpa Current => (StandInKelpa)DeviceProfile.Current.Kelpa!;

    /// <summary>The remote configuration; while it is null, replies carry none.</summary>
    public JSONClass? Configuration { get; set; }

    StandInMember? Member => field ??= StandInMember.LoadOrEnrol();

    /// <summary>Makes every call of that kind fail with the code, until it is allowed again.</summary>
    public void Refuse(KelpaAPI api, int returnCode) => refusals[api] = returnCode;

    public void Allow(KelpaAPI api) => refusals.Remove(api);

    public string invoke(int apiId, string param)
    {
        var requestId = $"request-{++requestCount}";
        // As a device's SDK answers from a thread of its own: in a later frame, which need not wait out this one's pause.
        if (!Runtime.IsQuitting)
            MainThread.Inbox.PostAwaited(() =>
                Serve((KelpaAPI)apiId, param == "" ? new JSONClass() : JSON.Parse(param), Reply)
            );
        return requestId;

        void Reply(JSONClass reply)
        {
            var code = reply.Peek("return_code").AsInt;
            (reply["request_id"], reply["api_id"]) = (requestId, apiId);
            (reply["return_code"], reply["return_message"]) = (code, code == 0 ? "Success" : "Refused");
            Scenes.Find(ListenerObjectName)?.Send(ListenerObjectName, reply.ToString());
        }
    }

    /// <summary>A message that no call asked for, such as a purchase of the item recovery.</summary>
    void Announce(JSONClass message)
    {
        (message["request_id"], message["api_id"]) = ("", (int)KelpaAPI.PURCHASE);
        (message["return_code"], message["return_message"]) = (0, "Success");
        Scenes.Find(ListenerObjectName)?.Send(ListenerObjectName, message.ToString());
    }

    public string getVersions() => "Desktop stand-in";

    /// <summary>It answers for the publisher's pages, but has none to show.</summary>
    public bool HasOwnPages => false;

    public bool getAutoLoginStatus() => true;

    public string getAccessToken() => isSignedIn ? Member?.Token ?? "" : "";

    public bool isPopBackStack() => false;

    public void setKelpaNetworkTimeout(int timeInterval) => Keep($"network time-out {timeInterval}");

    public bool sendAction(string action, string character, int sendOption)
    {
        Keep($"action {action}");
        return true;
    }

    public void setLogSettings(string settings) => Keep("log settings");

    public void marketingToolsEventMessage(string message) => Keep($"marketing event {message}");

    public void marketingToolsClearTutorial() => Keep("end of the tutorial");

    static void Keep(string what) => Log.Info($"Not sent to the publisher: {what}");

    static JSONClass Failure(int code) => new() { ["return_code"] = code };

    static void AskToLeave(Action<JSONClass> reply)
    {
        var page = new JSONClass { ["ui_num"] = (int)KelpaLaunchUI.EXITPOPUP };
        DialogManager.Instance.CreateMessageWithAction(
            "ConfirmFinalExit",
            () => reply(page),
            () => reply(Failure(CancelledCode))
        );
    }

    static JSONClass Remember(string key, string value)
    {
        Preferences.SetString(key, value);
        return [];
    }

    static JSONClass Consents() =>
        new()
        {
            ["game_service_push_yn"] = Preferences.GetString(DayConsentKey, "Y"),
            ["game_service_push_night_yn"] = Preferences.GetString(NightConsentKey, "N"),
        };

    void Serve(KelpaAPI api, JSONNode parameters, Action<JSONClass> reply)
    {
        if (refusals.TryGetValue(api, out var code))
            reply(Failure(code));
        else if (api == KelpaAPI.LAUNCHUI && parameters["ui_num"].AsInt == (int)KelpaLaunchUI.EXITPOPUP)
            AskToLeave(reply);
        else if (api == KelpaAPI.PURCHASE)
            Sell(parameters, reply);
        else
        {
            reply(AnswerTo(api, parameters));
            if (api == KelpaAPI.GETMARKETITEMLIST)
                OfferUnfinishedOrdersInLobby();
        }
    }

    JSONClass AnswerTo(KelpaAPI api, JSONNode parameters) =>
        api switch
        {
            KelpaAPI.INITIALIZE when Configuration is not null => new()
            {
                ["config_info"] = new JSONClass { ["nameValuePairs"] = Configuration },
            },
            KelpaAPI.CONFIGINFO when Configuration is not null => new() { ["config_info"] = Configuration },
            KelpaAPI.LOGIN => SignIn(),
            KelpaAPI.LOGOUT or KelpaAPI.UNREGISTER => SignOut(),
            KelpaAPI.GETGAMEACCESSTOKEN => new() { ["game_access_token"] = Member?.Token ?? "" },
            KelpaAPI.LAUNCHUI => new() { ["ui_num"] = parameters["ui_num"].AsInt },
            KelpaAPI.GETMARKETITEMLIST => new() { ["context"] = new JSONClass { ["item_info"] = MarketItems() } },
            KelpaAPI.GET_MEMBER_PUSHINFO => new() { ["member_push_info"] = Consents() },
            KelpaAPI.SET_MEMBER_PUSHINFO => Remember(
                parameters["type"].AsInt == NightConsent ? NightConsentKey : DayConsentKey,
                parameters["value"].Value
            ),
            KelpaAPI.GETPUSHINFO => new() { ["is_active"] = Preferences.GetString(DevicePushKey, "Y") == "Y" },
            KelpaAPI.SETPUSHINFO => Remember(DevicePushKey, parameters["is_active"].AsBool ? "Y" : "N"),
            _ => [],
        };

    JSONClass SignIn()
    {
        if (Member is not { } member)
            return RefuseUnreadableMember();
        isSignedIn = true;
        return new()
        {
            ["login_info"] = new JSONClass
            {
                ["member_no"] = member.Number,
                ["member_id"] = $"desktop-{member.Number}",
                ["profile_img_url"] = "",
                ["nickname"] = "",
                ["account_type"] = (int)LoginModuleType.KELPA_LOGIN_MODULE_TYPE_KELPA,
                ["game_access_token"] = member.Token,
            },
        };
    }

    // Signing in anew would make a new player in the old one's place: the player hears which file, and the game stops.
    static JSONClass RefuseUnreadableMember()
    {
        var (file, isKeptAside) = StandInMember.Trouble() ?? ("", false);
        DialogManager.Instance.CreateMessageWithAction(
            isKeptAside ? "PublisherSecretDamaged" : "PublisherSecretUnreadable",
            Util.ApplicationQuit,
            null,
            Markup.Literal(file)
        );
        return Failure(UnreadableMemberCode);
    }

    JSONClass SignOut()
    {
        isSignedIn = false;
        return [];
    }
}
