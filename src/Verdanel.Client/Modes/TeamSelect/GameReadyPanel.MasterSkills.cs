/*
 * Keeps the row of master skill icons in step with the indices that the account stores for the
 * current mode and stage group. CreateMasterSkillIcons must have filled the row first;
 * InitMasterSkillIcon then settles the stored choice and UpdateMasterSkill paints it, pairing
 * icons and indices by position. The order of the container's children is the only record of the
 * order on screen, so a drop moves the children and reads the new order back from them.
 */
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The three master skills that the team takes into battle, in the order that the player has dragged them into.
partial class GameReadyPanel
{
    /// <summary>
    /// Sets both how many icons are made and how many stored skills are checked for a
    /// recommendation.
    /// </summary>
    const int MasterSkillSlots = 3;

    readonly List<string> recommendMasterSkillIndices = [];

    public bool IsRecommendedMasterSkill(string masterSkillIndex) =>
        recommendMasterSkillIndices.Contains(masterSkillIndex);

    /// <summary>Whether one of the skills that have an icon is among those that the stage recommends.</summary>
    public bool AnyMasterSkill_IsRecommendedMasterSkill() =>
        Account
            .GetMasterSkillIndices(gameMode, PrivateGetPveGameInfoGroupName())
            .Take(MasterSkillSlots)
            .Any(IsRecommendedMasterSkill);

    public void InitMasterSkillIcon()
    {
        // Comes before the repaint, which reads the stored indices that this call may change.
        Account.SaveMasterSkillIndicesIfNoSelectedMasterSkillOrUpgraded(gameMode, PrivateGetPveGameInfoGroupName());
        UIFX_SelectButtonn2_ShowMasterSkillSettingButton.IsActive = false;
        UpdateMasterSkill();
    }

    public void UpdateMasterSkill()
    {
        var stored = Account.GetMasterSkillIndices(gameMode, PrivateGetPveGameInfoGroupName());
        var icons = MasterSkillIconsInOrder();
        for (var i = 0; i < icons.Count; i++)
        {
            // With two indices stored, the third icon gets a null row and is never marked as
            // recommended.
            var index = i < stored.Count ? stored[i] : null;
            var row = index is null ? null : Tables.MasterSkillInfo.Get(index);
            icons[i].Init(row, false, false, gameMode == GAME_MODE.RandomArena);
            icons[i].UpdateUI(true, false, false, false, index is not null && IsRecommendedMasterSkill(index), false);
        }
        NewMasterSkillAlarmImage.IsActive = Util.IsNewMasterSkill();
        // One empty index holds the post back.
        if (gameMode == GAME_MODE.RandomArena && stored.All(index => index.Length > 0))
            Http.Post("/random-arena/master-skills/set", new() { ["MasterSkillIndices"] = AsArray(stored) })
                .WithCommonErrors()
                .Watch(_ => { }, _ => { })
                .WhileAlive(this);
    }

    /// <summary>Swaps the places of two icons; the mode may keep the new order.</summary>
    public void OnMasterSkillDropped(MasterSkillIcon draggedIcon, MasterSkillIcon droppedIcon)
    {
        // Both places are read before either is written, since the first move can renumber the
        // other icon. A dropped on C turns A, B, C into C, B, A.
        var (from, to) = (draggedIcon.Node.SiblingIndex, droppedIcon.Node.SiblingIndex);
        draggedIcon.Node.SiblingIndex = to;
        droppedIcon.Node.SiblingIndex = from;
        // Without the flag the swap is not stored, and the next UpdateMasterSkill paints the
        // stored order again.
        if (!Tables.GameRoomInfo.GetBy(gameMode)["SaveLastSelectedMasterSkills"].AsBool)
            return;
        Account.SaveMasterSkillIndices(
            gameMode,
            PrivateGetPveGameInfoGroupName(),
            [.. MasterSkillIconsInOrder().Where(icon => !icon.IsNotDragable).Select(icon => icon.MasterSkillIndex)],
            true
        );
    }

    void CreateMasterSkillIcons()
    {
        // Adds without clearing, so a second call would leave six icons.
        for (var i = 0; i < MasterSkillSlots; i++)
        {
            var icon = Make<MasterSkillIcon>().Named("MasterSkillIcon" + i);
            MasterSkillIconContainer.AddChild(icon);
            var skill = icon.Require<MasterSkillIcon>();
            skill.IsNotDragable = false;
            skill.OnDropped = OnMasterSkillDropped;
        }
    }

    List<MasterSkillIcon> MasterSkillIconsInOrder() =>
        [.. MasterSkillIconContainer.Children.Select(child => child.Get<MasterSkillIcon>()).OfType<MasterSkillIcon>()];

    static JSONArray AsArray(IEnumerable<string> indices)
    {
        var array = new JSONArray();
        foreach (var index in indices)
            array.Add(index);
        return array;
    }
}
