/*
 * Numbers the ways to sign in; KelpaDummy writes such a number into a reply's "account_type", so
 * the values are set by hand and keep their gaps.
 */
namespace Verdanel.Client.Platform;

public static partial class KelpaSDK
{
    /// <summary>How the player signed in to the publisher's platform.</summary>
    public enum LoginModuleType
    {
        KELPA_LOGIN_MODULE_TYPE_GUEST = 0,
        KELPA_LOGIN_MODULE_TYPE_KELPA = 1,
        KELPA_LOGIN_MODULE_TYPE_FACEBOOK = 2,
        KELPA_LOGIN_MODULE_TYPE_TWITTER = 3,
        KELPA_LOGIN_MODULE_TYPE_NAVER = 6,
        KELPA_LOGIN_MODULE_TYPE_GOOGLE = 9,
        KELPA_LOGIN_MODULE_TYPE_EMAIL = 10,
        KELPA_LOGIN_MODULE_TYPE_REFRESH_TOKEN = 11,
        KELPA_LOGIN_MODULE_TYPE_JOIN = 12,
        KELPA_LOGIN_MODULE_TYPE_APPLE = 14,
    }
}
