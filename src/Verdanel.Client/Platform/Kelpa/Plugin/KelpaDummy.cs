/*
 * Builds replies as JSON text without any plug-in. invokedummy starts from a success that carries
 * the caller's API number and request id, then alters it according to the call and to static flags
 * that remember earlier calls. INITIALIZE has to come before LOGIN, or LOGIN is refused. A call
 * without a case of its own keeps the plain success.
 */
using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Platform;

/// <summary>Canned replies in the SDK's format, for work without it. Its token opens nothing.</summary>
public static class KelpaDummy
{
    static bool bInit;
    static bool bLogin;

    static KelpaDummy() => StaticState.OnReset(() => bInit = bLogin = bSetCharacter = false);

    public static bool bSetCharacter { get; private set; }

    static JSONClass SampleMember =>
        new()
        {
            ["member_no"] = 10000123456,
            ["member_id"] = "sample@kelpa.example",
            ["profile_img_url"] = "",
            ["nickname"] = "Sample",
            ["account_type"] = (int)LoginModuleType.KELPA_LOGIN_MODULE_TYPE_KELPA,
            ["game_access_token"] = "SampleLoginTicket>>dummy_not_usable",
        };

    public static string invokedummy(KelpaAPI eAPIID, string strParam, string strRequestID)
    {
        var reply = new JSONClass
        {
            ["return_code"] = 0,
            ["return_message"] = "Success",
            ["api_id"] = (int)eAPIID,
            ["request_id"] = strRequestID,
        };
        switch (eAPIID)
        {
            case KelpaAPI.INITIALIZE:
                // Tested before the flag is set, so the first call succeeds and a second one gets
                // 39007.
                FailIf(bInit, 39007, "Already Initialized");
                bInit = true;
                break;
            case KelpaAPI.LOGIN when bInit:
                // The member goes into the reply even when the code then says 39008, already
                // logged in.
                reply["login_info"] = SampleMember;
                FailIf(bLogin, 39008, "Already Logged in");
                bLogin = true;
                break;
            case KelpaAPI.LOGIN:
                FailIf(true, 39005, "No Initialized");
                break;
            // The SDK stays initialised, so LOGIN succeeds again without another INITIALIZE.
            case KelpaAPI.LOGOUT or KelpaAPI.UNREGISTER:
                bLogin = bSetCharacter = false;
                break;
            case KelpaAPI.LAUNCHUI:
                // Only this call reads strParam, which must then be JSON with a "ui_num".
                reply["ui_num"] = JSON.Parse(strParam)["ui_num"].AsInt;
                break;
            case KelpaAPI.SETCHARACTER:
                (reply["character_no"], reply["character_name"]) = (115599L, "FirstCharacter");
                bSetCharacter = true;
                break;
        }
        return reply.ToString();

        // Replaces only the code and the message. It does not leave the case, so flags and fields
        // are still set after a failure.
        void FailIf(bool condition, int code, string message)
        {
            if (condition)
                (reply["return_code"], reply["return_message"]) = (code, message);
        }
    }
}
