/*
 * Keeps the master skills picked for each mode and stage group, and works out which ones are
 * unlocked or upgraded. Picks are stored on the device as one joined text, and pass through
 * AsPlayedIn both when saved and when read. MasterSkillUpgrades holds the upgrades by group; a
 * saved pick moves to its upgraded index only when
 * SaveMasterSkillIndicesIfNoSelectedMasterSkillOrUpgraded runs.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// The player's own battle skills. Which are taken into each mode is kept on the device.
public sealed partial class MyAccountInfo
{
    /// <summary>
    /// Joins the slots in order, so an index must not contain it. Slots A, empty, B are stored as
    /// A``B and split back into three.
    /// </summary>
    const char MasterSkillSeparator = '`';
    /// <summary>
    /// Written on confirmation and read at login; with another text, the confirmations already on
    /// devices would no longer be found.
    /// </summary>
    const string ConfirmedMasterSkillKey = "Setting_ConfirmedUnlockdeMasterSkillSequence";

    public static string GetMasterSkillIndicesKey(GAME_MODE gameMode, string pveGameInfoGroupName) =>
        $"Setting_SelectedMasterSkillIndices_{gameMode}_{pveGameInfoGroupName}";

    /// <summary>In slot order; an empty slot is an empty text.</summary>
    public List<string> GetMasterSkillIndices(GAME_MODE gameMode, string pveGameInfoGroupName)
    {
        var stored = GetString(GetMasterSkillIndicesKey(gameMode, pveGameInfoGroupName));
        // With nothing stored the list has no slots at all, which differs from a list of empty
        // slots.
        return stored.Length == 0 ? [] : [.. AsPlayedIn(gameMode, stored.Split(MasterSkillSeparator))];
    }

    public void SaveMasterSkillIndices(
        GAME_MODE gameMode,
        string pveGameInfoGroupName,
        List<string> masterSkillIndices,
        bool isChangedEventDispatch
    )
    {
        var stored = string.Join(MasterSkillSeparator, AsPlayedIn(gameMode, masterSkillIndices));
        SetString(GetMasterSkillIndicesKey(gameMode, pveGameInfoGroupName), stored);
        if (isChangedEventDispatch)
            OnSavedMasterSkillIndicesChanged.SetAndNotify(true);
    }

    public void SaveMasterSkillIndicesIfNoSelectedMasterSkillOrUpgraded(GAME_MODE gameMode, string pveGameInfoGroupName)
    {
        // All is true for an empty list too, so a mode with nothing saved gets the preselected
        // skills just like one whose slots are all empty.
        var selected = GetMasterSkillIndices(gameMode, pveGameInfoGroupName);
        // The table's kept answer may be another player's, or older than an upgrade.
        if (selected.All(string.IsNullOrEmpty))
            Save(Tables.MasterSkillInfo.GetPreSelectedMasterSkillIndices(MasterSkillUpgrades.Value, ignoreCache: true));
        else if (selected.Any(index => UpgradeOf(index) is not null))
            Save([.. selected.Select(index => UpgradeOf(index) ?? index)]);

        void Save(List<string> indices) => SaveMasterSkillIndices(gameMode, pveGameInfoGroupName, indices, true);
    }

    public bool IsAllMasterSkillSelected(GAME_MODE gameMode, string pveGameInfoGroupName) =>
        !GetMasterSkillIndices(gameMode, pveGameInfoGroupName).Any(string.IsNullOrEmpty);

    /// <summary>Skills open in sequence, each by the server's unlock or by the player's level.</summary>
    public int GetUnlockedSequence() =>
        Tables
            .MasterSkillInfo.GetTableOrderedSequence(MasterSkillUpgrades.Value)
            .TakeWhile(skill =>
                skill["Sequence"].AsInt <= UnlockedMasterSkillSequence.Value
                || skill["UnlockLevel"].AsInt <= Level.Value
            )
            .Select(skill => skill["Sequence"].AsInt)
            .Append(1)
            .Max();

    /// <summary>
    /// GetUnlockedSequence stops at the first locked skill. If the server has unlocked up to 2 and
    /// the player is level 10, a third skill that needs level 12 stops the count at 2, even if the
    /// fourth needs only level 8. The result is at least 1.
    /// </summary>
    public void SaveConfirmedUnlockMasterSkillSequence()
    {
        ConfirmedUnlockedMasterSkillSequence.Value = GetUnlockedSequence();
        SetInt(ConfirmedMasterSkillKey, ConfirmedUnlockedMasterSkillSequence.Value);
    }

    public IObservable<JSONNode> UpdateUnlockMasterSkill_AsObservable(string nextUnlockMasterSkillInfoIndex)
    {
        Log.Info("UpdateRequestUnlockMasterSkill");
        return Http.Post("/user/master-skill/unlock", new() { ["MasterSkillIndex"] = nextUnlockMasterSkillInfoIndex })
            .UntilDestroyed(this)
            .WithCommonErrors();
    }

    void SetMasterSkillUpgrades(JSONNode upgrades)
    {
        // Groups in the update replace the held ones and the rest are kept. Holding A at level 1
        // and B at level 1, an update with A at level 2 leaves A at 2 and B at 1.
        var kept = MasterSkillUpgrades.Value.FindAll(held => FirstWith(upgrades, "Group", held["Group"].Value) is null);
        MasterSkillUpgrades.SetAndNotify([.. upgrades.Childs, .. kept]);
    }

    /// <summary>The index of a skill's group at the level reached; null when the group has no upgrade.</summary>
    string? UpgradeOf(string masterSkillIndex)
    {
        // The upgraded index is built from the group and level: a skill of group Fire with an
        // upgrade at level 3 becomes Fire_3. Table indices must keep to that form.
        var group = Tables.MasterSkillInfo.Get(masterSkillIndex, "Group").Value;
        return FirstWith(MasterSkillUpgrades.Value, "Group", group) is { } upgrade
            ? $"{group}_{upgrade["Level"].Value}"
            : null;
    }

    // Upgrades do not count in the random arena.
    static IEnumerable<string> AsPlayedIn(GAME_MODE gameMode, IEnumerable<string> indices) =>
        gameMode == GAME_MODE.RandomArena
            ? indices.Select(index => Tables.MasterSkillInfo.GetLevel1MasterSkillIndex(index))
            : indices;
}
