/*
 * Evaluates conditions from the menu table against the account, the room and the running battle,
 * and shows a message when a refused caller asks for one. First takes a condition apart into key
 * and value, and Locks, Unlocks or Focuses judges the pair by its key. Locks and Focuses answer
 * null for a key they do not know, and each caller decides what that means. Account state is read
 * at every check, so an answer holds only for that moment.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.UI;

/// <summary>Says which features are open to the player, by the rules of the menu table. A menu without a row is open.</summary>
public sealed class MenuConfigManager : SceneSingleton<MenuConfigManager>
{
    const string NotCleared = "NotCleared";

    /// <summary>
    /// Tells a campaign key from the other condition keys, so a name that GetCampaignName gives is
    /// accepted without a case of its own.
    /// </summary>
    static readonly HashSet<string> CampaignNames =
    [
        .. EnumTable<MyEnum.CampaignDifficulty>.Members.Select(difficulty => MyEnum.GetCampaignName(difficulty)),
    ];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static bool HasCampaignProgress => Account.CampaignProgress.Value is { Exists: true };

    static bool HasFirstPracticeReward =>
        Modes.RandomArenaPanel.IsFirstPracticeRewardReceived(Account.RandomArenaData.Value);

    public bool CheckUnlockCondition(string? name, bool bDisplayErrorMessage)
    {
        var row = Tables.MenuConfigInfo.Get(name);
        // An absent condition does not lock, but an unknown key does: null differs from false, so
        // a mistyped key keeps the menu shut.
        var isLocked = First(row["LockCondition"]) is var (lockKey, lockValue) && Locks(lockKey, lockValue) != false;
        var unlock = First(row["UnlockCondition"]);
        if (!isLocked && (unlock is not var (key, value) || Unlocks(key, value)))
            return true;

        if (!bDisplayErrorMessage)
            return false;
        // The stage is named only if the unlock condition alone failed, on a campaign key, with
        // progress present; otherwise the menu's plain message is shown.
        if (!isLocked && unlock is var (campaign, stage) && CampaignNames.Contains(campaign) && HasCampaignProgress)
            NameMissingStage(name, stage);
        else
            displayErrorMessage(name);
        return false;
    }

    /// <summary>Unlike <see cref="CheckUnlockCondition"/>, this takes a lock that it does not know for none.</summary>
    public bool CheckLockCondition(string? name, bool bDisplayErrorMessage)
    {
        var condition = First(Tables.MenuConfigInfo.Get(name)["LockCondition"]);
        var isLocked = condition is var (key, value) && Locks(key, value) == true;
        if (isLocked && bDisplayErrorMessage)
            displayErrorMessage(name);
        return isLocked;
    }

    public void displayErrorMessage(string? name) => DialogManager.Instance.CreateMessage(MessageKeyOf(name));

    /// <summary>The effect that draws the eye to a sign of the world map, or "" for none.</summary>
    public string CheckLocationSignFocusCondition(MyEnum.LocationSignType type)
    {
        var row = Tables.MenuConfigInfo.Get(type.ToString());
        var conditions = row["LocationSignFocusCondition"].AsArray;
        foreach (var condition in conditions)
        {
            // All conditions must hold, and the first that fails ends the search. An unknown key
            // or a condition without keys gives null, which is logged and counts as failed.
            var holds = First(condition) is var (key, value) ? Focuses(key, value) : null;
            if (holds is null)
                Log.Error("Invalid LocationSignFocusCondition : " + type);
            if (holds != true)
                return "";
        }
        // An empty list passes the loop untouched, so the count keeps it from showing an effect.
        return conditions.Count > 0 ? row["LocationSignFocusPrefabName"].Value : "";
    }

    static string MessageKeyOf(string? name) => Tables.MenuConfigInfo.Get(name, "UnlockMessageKey").Value;

    /// <summary>Only the first key of a condition counts.</summary>
    static (string Key, JSONNode Value)? First(JSONNode condition) =>
        condition.Keys.FirstOrDefault() is { } key ? (key, condition[key]) : null;

    /// <summary>
    /// Without a room or a play time, the condition counts as locking. The time limit is inclusive
    /// and binds only in the tutorial: with a value of 30, a play time of 30 locks and 30.5 does
    /// not.
    /// </summary>
    static bool? Locks(string key, JSONNode value) =>
        key switch
        {
            "PveGameIndex" => MyRoomInfo.InstanceOrNull is not { } room
                || value.Texts().Contains(room.GetCurrentPveGameIndex()),
            "TutorialGameTimeDownOrEqual" => BattleSceneManager.InstanceOrNull?.PlayTime.Value is not { } playTime
                || (MyRoomInfo.Instance.GameMode == MyEnum.GAME_MODE.Tutorial && playTime <= value.AsFloat),
            _ => null,
        };

    /// <summary>
    /// An unknown key keeps the menu closed, and so does a campaign key while there is no campaign
    /// progress.
    /// </summary>
    static bool Unlocks(string key, JSONNode value) =>
        key switch
        {
            "GuideProgress" => Account.IsGuideCompleted(value.Value),
            "RandomArenaFirstPracticeRewardReceived" => HasFirstPracticeReward,
            _ => CampaignNames.Contains(key) && HasCampaignProgress && IsCleared(key, value),
        };

    /// <summary>
    /// Differs from Unlocks in that missing campaign progress makes both the cleared and the
    /// not-cleared condition hold. For the latter the suffix is cut off, so a campaign name
    /// followed by "NotCleared" is looked up by the name alone. A false value for
    /// "RaidBossNotCreated" asks nothing and holds.
    /// </summary>
    static bool? Focuses(string key, JSONNode value) =>
        key switch
        {
            "GuideProgress" or "RandomArenaFirstPracticeRewardReceived" => Unlocks(key, value),
            "GuideNotProgress" => !Account.IsGuideCompleted(value.Value),
            "RandomArenaFirstPracticeRewardNotReceived" => !HasFirstPracticeReward,
            "RaidTokenUpOrEqual" => Account.RaidToken.Value >= value.AsInt,
            "RaidBossNotCreated" => !value.AsBool
                || Account.RaidData.Value["Act"].AsInt == 0
                || Account.RaidData.Value["Step"].AsInt == 0,
            _ when CampaignNames.Contains(key) => !HasCampaignProgress || IsCleared(key, value),
            _ when key.EndsWith(NotCleared, StringComparison.Ordinal)
                    && key[..^NotCleared.Length] is var campaign
                    && CampaignNames.Contains(campaign) => !HasCampaignProgress || !IsCleared(campaign, value),
            _ => null,
        };

    static bool IsCleared(string campaignName, JSONNode stage) =>
        Account.IsCampaignGameCleared(campaignName, stage["Act"].AsInt, stage["Step"].AsInt);

    /// <summary>
    /// Fills the menu's message with act, step and a translated text whose key ends in the menu's
    /// name, in that order.
    /// </summary>
    static void NameMissingStage(string? name, JSONNode stage) =>
        DialogManager.Instance.CreateMessage(
            MessageKeyOf(name),
            stage["Act"].AsInt,
            stage["Step"].AsInt,
            Util.FormatTranslationString("NeedCampaignClear_" + name)
        );
}
