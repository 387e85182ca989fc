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

    /// <summary>Draws each member's skills at the member's lowest position; a member with no row there shows none.</summary>
    public void UpdateMasterSkill(bool isFlippedUserPosition)
    {
        var members = RaidRoomRules.Entries(Members);
        ClearAllMasterSkillListItem(isFlippedUserPosition);
        for (var playerNumber = 0; playerNumber < members.Count; playerNumber++)
        {
            var member = members[playerNumber];
            if (MasterSkillListAt(GetMasterSkillPosition(member["ValidPositions"])) is not { } list)
                continue;
            var nickname = RaidRoomRules.Nickname(member);
            var isMe = nickname == _myNickname;
            // Shown first: a row that wakes up empties itself.
            list.Node.IsActive = true;
            list.Init(GAME_MODE.Raid);
            list.SetData(
                nickname,
                [.. RaidRoomRules.Entries(member["MasterSkillIndices"]).Select(index => index.Value)],
                _recommendMasterSkillIndices,
                playerNumber,
                isMe && !_isReady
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
