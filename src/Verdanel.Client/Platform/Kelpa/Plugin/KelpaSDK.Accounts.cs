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

    /// <summary>The kinds of the publisher's accounts.</summary>
    public enum AccountType
    {
        KELPA_ACCOUNT_TYPE_GUEST = 0,
        KELPA_ACCOUNT_TYPE_KELPA = 1,
        KELPA_ACCOUNT_TYPE_FACEBOOK = 2,
        KELPA_ACCOUNT_TYPE_NAVER = 6,
        KELPA_ACCOUNT_TYPE_GOOGLE = 9,
        KELPA_ACCOUNT_TYPE_EMAIL = 10,
        KELPA_ACCOUNT_TYPE_REFRESH_TOKEN = 11,
        KELPA_ACCOUNT_TYPE_JOIN = 12,
    }

    /// <summary>What an account can be linked to.</summary>
    public enum KELPA_LINK_ACCOUNT_TYPE
    {
        FACEBOOK = 0,
        GOOGLE = 1,
        KELPA = 2,
        EMAIL = 3,
        TWITTER = 4,
        APPLE = 5,
    }

    /// <summary>What can be done with the publisher's deep links.</summary>
    public enum KelpaLinkType
    {
        KELPA_LINK_LATEST_INFO = 0,
        KELPA_LINK_INFO = 1,
        KELPA_LINK_LIST_INFO = 2,
        KELPA_LINK_EXECUTE = 3,
        KELPA_LINK_REMOVE = 4,
        KELPA_LINK_REMOVE_ALL = 5,
    }

    /// <summary>What can be done with a public profile.</summary>
    public enum PlayerProfile
    {
        CREATE_CHARACTER = 0,
        CREATE_MEMBER = 1,
        UPDATE_CHARACTER = 2,
        UPDATE_MEMBER = 3,
        DELETE_CHARACTER = 4,
        DELETE_MEMBER = 5,
        READ_CHARACTER = 6,
        READ_MEMBER = 7,
        READ_CHARACTERS = 8,
        READ_MEMBERS = 9,
    }

    /// <summary>What can be done with a character's statistics.</summary>
    public enum Stats
    {
        CREATE_CHARACTER = 0,
        UPDATE_CHARACTER = 1,
        READ_CHARACTER = 2,
    }

    /// <summary>How friends are found.</summary>
    public enum SocialGraphType
    {
        KELPA_SOCIAL_GRAPH_TYPE_AUTO = 0,
    }
}
