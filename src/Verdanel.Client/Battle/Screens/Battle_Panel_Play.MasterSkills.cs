using static Verdanel.Client.Battle.Skill;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The players' own skills: shown by side, chosen by hand, or reserved in order for auto play.
partial class Battle_Panel_Play
{
    public const int MasterSkillsPerSide = 6;

    readonly Skill?[] myTeamMasterSkills = new Skill?[MasterSkillsPerSide];
    readonly Skill?[] enemyTeamMasterSkills = new Skill?[MasterSkillsPerSide];
    bool masterSkillUnlock;

    public Node LeftSideMasterSkillListRect = null!;
    public Node RightSideMasterSkillListRect = null!;
    public SkillButton[] LeftSideMasterSkillButtonList = [];
    public SkillButton[] RightSideMasterSkillButtonList = [];

    public static event MasterSkill_Delegate? ReservedMasterSkillHandler;
    public static event MasterSkill_Delegate? CanceledMasterSkillReservationHandler;

    /// <summary>The master skills of the player's side: the player's own, then the team mates'.</summary>
    public IReadOnlyList<Skill?> MyTeamMasterSkills => myTeamMasterSkills;

    /// <summary>Puts each user's master skills on its side, in the order of the stage; a side has room for six.</summary>
    public static void FillMasterSkills(
        JSONNode stageData,
        string myTeam,
        string myNickname,
        Skill?[] mySide,
        Skill?[] enemySide
    )
    {
        var (mine, theirs) = (0, 0);
        foreach (var user in stageData["Users"].Childs)
        {
            var isMySide = user["Team"].Value == myTeam;
            var alliance =
                !isMySide ? ALLIANCE_TYPE.ENEMY
                : user["Nickname"].Value == myNickname ? ALLIANCE_TYPE.ME
                : ALLIANCE_TYPE.ALLY;
            foreach (var (slot, brought) in user["MasterSkills"].Childs.Index())
            {
                ref var next = ref isMySide ? ref mine : ref theirs;
                var side = isMySide ? mySide : enemySide;
                if (next >= side.Length)
                    break;
                var skill = new Skill(
                    null,
                    brought["MasterSkillIndex"].Value,
                    slot,
                    brought["Level"].AsInt,
                    brought["NextTime"].AsDouble,
                    true,
                    alliance
                );
                skill.Used.Value = brought["Used"].AsBool;
                side[next++] = skill;
            }
        }
    }

    public Skill? GetMasterSkillBySlot(ALLIANCE_TYPE alliance, int skillSlot) =>
        Array.Find(
            Util.IsMyTeam(alliance) ? myTeamMasterSkills : enemyTeamMasterSkills,
            skill => skill is not null && skill.Alliance == alliance && skill.SkillSlot == skillSlot
        );

    public Skill? GetMyMasterSkill_ByMasterSkillIndex(string masterSkillIndex) =>
        Array.Find(
            myTeamMasterSkills,
            skill => skill is { Alliance: ALLIANCE_TYPE.ME } && skill.MasterSkillIndex == masterSkillIndex
        );

    public void RefreshMasterSkillList()
    {
        for (var index = 0; index < MasterSkillsPerSide; index++)
        {
            ShowMasterSkill(myTeamMasterSkills[index], index, mySide: true, !IsUsableMasterSkill(index));
            ShowMasterSkill(enemyTeamMasterSkills[index], index, mySide: false, grayscale: true);
        }
    }

    public void ShowMasterSkillList(bool show)
    {
        var shown = show && masterSkillUnlock;
        RefreshMasterSkillList();
        // A side that brought none shows no empty list.
        MyTeamMasterSkillListRect.IsActive = shown && Array.Exists(myTeamMasterSkills, skill => skill is not null);
        EnemyTeamMasterSkillListRect.IsActive =
            shown
            && MyRoomInfo.IsCreated()
            && IsShowEnemyMasterSkillList(Room.GameMode)
            && Array.Exists(enemyTeamMasterSkills, skill => skill is not null);
    }

    /// <summary>By hand, a master skill is chosen for the unit whose turn it is; in auto play it is reserved.</summary>
    public void OnClickMasterSkillButton(int skillSlot, ALLIANCE_TYPE alliance)
    {
        if (alliance != ALLIANCE_TYPE.ME || SelectedHero is { Alliance: not ALLIANCE_TYPE.ME } && !IsAuto)
            return;
        if (GetMasterSkillButtonBySlot(ALLIANCE_TYPE.ME, skillSlot) is not { } button)
            return;
        if (button.GetSkill(false) is not { } skill || !skill.CheckMasterSkillActivateCondition())
        {
            Dialogs.CreateMessage("Battle_MasterSkillIsNotActivated");
            return;
        }
        if (!IsAuto)
            PrivateOnClickSkillButton(button, true);
        else if (ReservedOrderOf(button) > 0)
            CancelMyMasterSkillReservation(button);
        else
            ReserveMyMasterSkill(button);
    }

    public void ReserveMyMasterSkill(SkillButton skillButton)
    {
        if (skillButton.GetSkill(false) is not { } skill || skillButton.MyMasterSkillButton_ is not { } mark)
            return;
        if (skill.Used.Value)
        {
            ProceedInvalidSkill(SkillValid.INVALID_USED, skill);
            return;
        }
        if (skill.GetLeftCoolTime() > 0)
        {
            ProceedInvalidSkill(SkillValid.INVALID_COOLTIME, skill);
            return;
        }
        mark.ReservedOrder = OwnReservations().Select(own => own.ReservedOrder).DefaultIfEmpty(0).Max() + 1;
        ReservedMasterSkillHandler?.Invoke(skillButton);
    }

    /// <summary>A button that is not reserved changes nothing, so that the other reservations keep their places.</summary>
    public void CancelMyMasterSkillReservation(SkillButton skillButton)
    {
        if (skillButton.MyMasterSkillButton_ is not { ReservedOrder: > 0 } cancelled)
            return;
        // Those behind it move up, so that the places stay 1 to n.
        foreach (var mark in OwnReservations())
            if (mark.ReservedOrder > cancelled.ReservedOrder)
                mark.ReservedOrder--;
        cancelled.ReservedOrder = 0;
        CanceledMasterSkillReservationHandler?.Invoke(skillButton);
    }

    /// <summary>The first reserved master skill, in the order of reservation, that the unit can use now.</summary>
    public Skill? GetReservedMyMasterSkill(Hero attackHero)
    {
        var reserved = OwnMasterSkillButtons().Where(button => ReservedOrderOf(button) > 0).OrderBy(ReservedOrderOf);
        foreach (var button in reserved)
            if (
                GetMasterSkillBySlot(ALLIANCE_TYPE.ME, button.SkillSlot) is { } skill
                && attackHero.IsValidSkill(skill) == SkillValid.VALID
            )
                return skill;
        return null;
    }

    public SkillButton? GetMasterSkillButtonBySlot(ALLIANCE_TYPE alliance, int skillSlot) =>
        Array.Find(
            Util.IsMyTeam(alliance) ? GetMyTeamMasterSkillButtonList() : GetEnemyTeamMasterSkillButtonList(),
            button => button.GetSkill(false) is { } skill && skill.Alliance == alliance && button.SkillSlot == skillSlot
        );

    public SkillButton[] GetMyTeamMasterSkillButtonList() =>
        Battle.IsMyTeam_LeftSide ? LeftSideMasterSkillButtonList : RightSideMasterSkillButtonList;

    public SkillButton[] GetEnemyTeamMasterSkillButtonList() =>
        Battle.IsMyTeam_LeftSide ? RightSideMasterSkillButtonList : LeftSideMasterSkillButtonList;

    /// <summary>The server says that a master skill has been used, or when it may be used again.</summary>
    public void UpdateMasterSkill(ALLIANCE_TYPE alliance, int slot, double nextTime, bool used)
    {
        var skill =
            alliance == ALLIANCE_TYPE.ENEMY
                ? enemyTeamMasterSkills.ElementAtOrDefault(slot)
                : GetMasterSkillBySlot(alliance, slot);
        if (skill is null)
            return;
        (skill.NextTime.Value, skill.Used.Value) = (nextTime, used);
        // A team mate's skill of the same slot leaves the player's own reservations alone.
        if (used && alliance == ALLIANCE_TYPE.ME && GetMasterSkillButtonBySlot(ALLIANCE_TYPE.ME, slot) is { } button)
            CancelMyMasterSkillReservation(button);
    }

    /// <summary>Auto play off, or the next wave reached: every reservation is dropped, without a word.</summary>
    void ForgetReservations()
    {
        foreach (var mark in OwnReservations())
            mark.ReservedOrder = 0;
    }

    IEnumerable<SkillButton> OwnMasterSkillButtons() =>
        GetMyTeamMasterSkillButtonList().Where(button => button.GetSkill(false) is { Alliance: ALLIANCE_TYPE.ME });

    IEnumerable<MyMasterSkillButton> OwnReservations() =>
        OwnMasterSkillButtons().Select(button => button.MyMasterSkillButton_).OfType<MyMasterSkillButton>();

    static int ReservedOrderOf(SkillButton button) => button.MyMasterSkillButton_?.ReservedOrder ?? 0;

    Node MyTeamMasterSkillListRect =>
        Battle.IsMyTeam_LeftSide ? LeftSideMasterSkillListRect : RightSideMasterSkillListRect;

    Node EnemyTeamMasterSkillListRect =>
        Battle.IsMyTeam_LeftSide ? RightSideMasterSkillListRect : LeftSideMasterSkillListRect;

    /// <summary>Greyed in a replay, when its conditions fail, and when the player may not use it now.</summary>
    bool IsUsableMasterSkill(int index) =>
        myTeamMasterSkills[index] is { } skill
        && !BattleSceneManager.IsReplay
        && skill.CheckMasterSkillActivateCondition()
        && skill.Alliance != ALLIANCE_TYPE.ALLY
        && (IsAuto || SelectedHero is { Alliance: ALLIANCE_TYPE.ME });

    void FillMasterSkills(JSONNode stageData)
    {
        HideAllMasterSkillButtons();
        FillMasterSkills(
            stageData,
            Battle.MyTeam,
            MyAccountInfo.Instance.Nickname.Value,
            myTeamMasterSkills,
            enemyTeamMasterSkills
        );
        for (var index = 0; index < MasterSkillsPerSide; index++)
        {
            ShowMasterSkillButton(index, mySide: true, myTeamMasterSkills[index] is not null);
            ShowMasterSkillButton(index, mySide: false, enemyTeamMasterSkills[index] is not null);
        }
    }

    void ReadUnlocks()
    {
        if (BattleSceneManager.IsTestScene)
            return;
        masterSkillUnlock = MenuConfigManager.Instance.CheckUnlockCondition("MasterSkill", false);
        skipButtonUnlock = MenuConfigManager.Instance.CheckUnlockCondition("SkipOrder", false);
    }
}
