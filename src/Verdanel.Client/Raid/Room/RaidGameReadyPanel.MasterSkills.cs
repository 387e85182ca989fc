using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

// Each member's master skills, drawn at that member's lowest position; the player's own are sent whenever they change.
partial class RaidGameReadyPanel
{
    void WatchMasterSkills()
    {
        Account.UnlockedMasterSkillSequence.Changes.Watch(_ => SaveMasterSkillToServer()).AddTo(_whileShown);
        Account.ConfirmedUnlockedMasterSkillSequence.Changes.Watch(_ => SaveMasterSkillToServer()).AddTo(_whileShown);
        Account.OnSavedMasterSkillIndicesChanged.Changes.Watch(_ => SaveMasterSkillToServer()).AddTo(_whileShown);
        Account
            .MasterSkillUpgrades.Changes.Watch(_ =>
            {
                InitMasterSkillIcon();
                SaveMasterSkillToServer();
            })
            .AddTo(_whileShown);
    }

    public bool IsRecommendedMasterSkill(string masterSkillIndex) =>
        _recommendMasterSkillIndices.Contains(masterSkillIndex);

    public void InitMasterSkillIcon()
    {
        ClearAllMasterSkillListItem(true);
        Account.SaveMasterSkillIndicesIfNoSelectedMasterSkillOrUpgraded(GAME_MODE.Raid, "");
        SaveMasterSkillToServer();
    }

    public void SaveMasterSkillToServer() =>
        Http.RaidMasterSkillsSet_AsObservable(Account.GetMasterSkillIndices(GAME_MODE.Raid, ""))
            .Watch(_ => { }, _ => { })
            .WhileAlive(this);

    /// <summary>
    /// Draws each member's skills at the member's lowest position; a member with no row there shows none. A row that
    /// already shows just what it would be given is left as it stands, unless the sides were swapped.
    /// </summary>
    public void UpdateMasterSkill(bool isFlippedUserPosition)
    {
        var members = Members.AsArray;
        for (var at = 0; at < MasterSkillLists.Length; at++)
        {
            var list = MasterSkillLists[at];
            // A later member drawn at the same row takes it over.
            var playerNumber = -1;
            for (var i = 0; i < members.Count; i++)
            {
                if (GetMasterSkillPosition(members[i]["ValidPositions"]) == at)
                    playerNumber = i;
            }
            if (playerNumber < 0)
            {
                list.Clear(isFlippedUserPosition);
                list.Node.IsActive = false;
                continue;
            }
            var member = members[playerNumber];
            var nickname = RaidRoomRules.Nickname(member);
            var canSwap = nickname == _myNickname && !_isReady;
            var indices = member["MasterSkillIndices"].AsArray;
            if (
                !isFlippedUserPosition
                && list.Node.IsActive
                && list.Shows(nickname, indices, _recommendMasterSkillIndices, playerNumber, canSwap)
            )
            {
                list.Init(GAME_MODE.Raid);
                continue;
            }
            list.Clear(isFlippedUserPosition);
            // Shown first: a row that wakes up empties itself.
            list.Node.IsActive = true;
            list.Init(GAME_MODE.Raid);
            list.SetData(
                nickname,
                [.. RaidRoomRules.Entries(indices).Select(index => index.Value)],
                _recommendMasterSkillIndices,
                playerNumber,
                canSwap
            );
        }
        NewMasterSkillAlarmImage.IsActive = Util.IsNewMasterSkill();
    }

    public void ClearAllMasterSkillListItem(bool isFlippedUserPosition)
    {
        foreach (var list in MasterSkillLists)
        {
            list.Clear(isFlippedUserPosition);
            list.Node.IsActive = false;
        }
    }

    public int GetMasterSkillPosition(JSONNode validPositions) => RaidRoomRules.MasterSkillPosition(validPositions);

    // A position beyond the rows, or none at all (999), has no row.
    MasterSkillList? MasterSkillListAt(int position) =>
        position >= 0 && position < MasterSkillLists.Length ? MasterSkillLists[position] : null;
}
