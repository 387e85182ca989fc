/*
 * Helpers that turn the enumerations into one another, into text keys and into yes-or-no answers.
 * Most are pure mappings over their arguments; the platform and webhook lookups read the current
 * device profile and build settings, and the costume status reads the player's account and, for a
 * hero not owned, the costume table. Unknown input usually falls to a default, but an unknown room
 * type or a missing costume row throws.
 */
using static Verdanel.Client.Platform.KelpaSDK.LoginModuleType;

namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>
    /// Searched in both directions, first match winning, so a module or account should appear once.
    /// The guest pair must stay first: AccountTypeToKelpaAccountInt falls back to index 0.
    /// </summary>
    static readonly (KelpaSDK.LoginModuleType Module, AccountType Account)[] KelpaAccounts =
    [
        (KELPA_LOGIN_MODULE_TYPE_GUEST, AccountType.KelpaGuest),
        (KELPA_LOGIN_MODULE_TYPE_KELPA, AccountType.Kelpa),
        (KELPA_LOGIN_MODULE_TYPE_FACEBOOK, AccountType.KelpaFacebook),
        (KELPA_LOGIN_MODULE_TYPE_TWITTER, AccountType.KelpaTwitter),
        (KELPA_LOGIN_MODULE_TYPE_GOOGLE, AccountType.KelpaGooglePlus),
        (KELPA_LOGIN_MODULE_TYPE_APPLE, AccountType.KelpaApple),
    ];

    /// <summary>
    /// The explicit fallback matters: without it an unlisted module would yield the default tuple,
    /// whose account is None. KelpaUnknown does not convert back, as it has no pair and becomes the
    /// guest module.
    /// </summary>
    public static AccountType KelpaLoginModuleTypeToAccountType(KelpaSDK.LoginModuleType module) =>
        KelpaAccounts
            .FirstOrDefault(pair => pair.Module == module, (Module: module, Account: AccountType.KelpaUnknown))
            .Account;

    /// <summary>An account that is not the publisher's counts as a guest.</summary>
    public static KelpaSDK.LoginModuleType AccountTypeToKelpaAccountInt(AccountType account) =>
        KelpaAccounts.FirstOrDefault(pair => pair.Account == account, KelpaAccounts[0]).Module;

    /// <summary>
    /// Hard with act 3 gives "Hard_3"; the act is not range-checked.
    /// </summary>
    public static string GetEventTimeRiftIndex(EventTimeRiftDifficulty difficulty, int act) => $"{difficulty}_{act}";

    /// <summary>
    /// The second land's digit belongs to the member name, so Easy2 with act 3 gives "Easy2_3".
    /// </summary>
    public static string GetCampaignIndex(CampaignDifficulty difficulty, int act) => $"{difficulty}_{act}";

    public static string GetCampaignName(string difficulty) => $"{difficulty}Campaign";

    public static string GetCampaignName(CampaignDifficulty difficulty) => GetCampaignName(difficulty.ToString());

    /// <summary>
    /// Matching is exact and case-sensitive; null and unknown text count as Closed.
    /// </summary>
    public static REWARDICON_STATE ConvRewardIconState(string? state) =>
        state switch
        {
            "Enabled" => REWARDICON_STATE.OpenMe,
            "Opened" => REWARDICON_STATE.Opened,
            _ => REWARDICON_STATE.Closed,
        };

    /// <summary>The platform's folder on the content server.</summary>
    public static string GetPlatformName() =>
        DeviceProfile.Current.Platform switch
        {
            DevicePlatform.Android or DevicePlatform.Windows => "Android",
            DevicePlatform.iOS => "iOS",
            _ => "",
        };

    /// <summary>Empty unless the settings name an address.</summary>
    public static string GetWebHooksUrl(WEBHOOKS_TYPE channel) =>
        channel switch
        {
            WEBHOOKS_TYPE.LOG => BuildSettings.Current.LogWebhookUrl,
            WEBHOOKS_TYPE.MESSAGE => BuildSettings.Current.MessageWebhookUrl,
            _ => "",
        };

    public static CostumeStatus GetCostumeStatus(string? heroId, string heroIndex, string costumeIndex)
    {
        var account = MyAccountInfo.Instance;
        if (account.GetHeroData(heroId) is { } hero)
        {
            // The worn costume is tested first, since one that is also owned would otherwise come
            // back as CanPut.
            return hero.CostumeIndex == costumeIndex ? CostumeStatus.Put
                : account.HasCostume_ByCostumeIndex(costumeIndex, includeDefaultCostume: true) ? CostumeStatus.CanPut
                : CostumeStatus.CanBuy;
        }
        // Default costumes are left out of this ownership test, so they go on to the table check
        // below.
        if (account.HasCostume_ByCostumeIndex(costumeIndex, includeDefaultCostume: false))
            return CostumeStatus.NoHeroButOwn;

        var costume =
            Tables.CostumeInfo.Get(costumeIndex).OrNull()
            ?? throw new KeyNotFoundException($"CostumeInfo has no row {costumeIndex}.");
        // A DirectionNo of 0 marks the default costume; any other number gives NoHeroNotDefault.
        return costume.Peek("DirectionNo").AsInt == 0 ? CostumeStatus.NoHeroDefault : CostumeStatus.NoHeroNotDefault;
    }

    public static bool IsShowVersus(GAME_MODE mode) => mode == GAME_MODE.RandomArena;

    public static bool IsShowEnemyMasterSkillList(GAME_MODE mode) =>
        mode is GAME_MODE.Arena or GAME_MODE.Friend or GAME_MODE.RandomArena or GAME_MODE.Castle;

    /// <exception cref="ArgumentException">The room type is no game mode.</exception>
    public static GAME_MODE RoomTypeToGameMode(string roomType) =>
        Util.TryToEnum(roomType, out GAME_MODE mode)
            ? mode
            : throw new ArgumentException($"\"{roomType}\" is no game mode.", nameof(roomType));

    /// <summary>
    /// Both ends are included, and the test relies on the numeric order of TargetType: a member
    /// placed between them becomes an enemy target.
    /// </summary>
    public static bool TargetIsEnemy(TargetType target) =>
        target is >= TargetType.TARGET_ENEMY and <= TargetType.ALL_ENEMY;

    /// <summary>
    /// Two separate ranges, ends included; a value outside them is not thereby an enemy, so do not
    /// use one test as the negation of the other.
    /// </summary>
    public static bool TargetIsAlliance(TargetType target) =>
        target
            is (>= TargetType.TARGET_M and <= TargetType.TARGET_MP)
                or (>= TargetType.TARGET_OUR and <= TargetType.TARGET_C_ALL_OUR);
}
