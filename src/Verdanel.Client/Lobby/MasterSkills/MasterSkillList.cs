namespace Verdanel.Client.Lobby;

/// <summary>The master skills of one member of a raid party; the player's own row can be reordered by dragging.</summary>
public sealed class MasterSkillList : Component
{
    public CustomText PlayerNumberText = null!;
    public MasterSkillIcon[] MasterSkillIconAttchers = null!;

    MyEnum.GAME_MODE gameMode;

    public string Nickname { get; private set; } = "";

    // The player number that the row was last filled for, and whether it has been emptied since.
    int playerNumberShown = -1;
    bool cleared;

    public void Init(MyEnum.GAME_MODE mode) => gameMode = mode;

    public void SetData(
        string nickname,
        IReadOnlyList<string> masterSkillIndices,
        IReadOnlyCollection<string> recommendMasterSkillIndices,
        int playerNumber,
        bool canMasterSkillSwap
    )
    {
        Nickname = nickname;
        foreach (var (i, icon) in MasterSkillIconAttchers.Index())
        {
            if (i >= masterSkillIndices.Count)
            {
                icon.ClearUI();
                continue;
            }
            var index = masterSkillIndices[i];
            icon.Init(Tables.MasterSkillInfo.Get(index), false, false, false);
            icon.UpdateUI(true, false, false, false, recommendMasterSkillIndices.Contains(index), false);
            icon.IsNotDragable = !canMasterSkillSwap;
        }
        PlayerNumberText.Value = $"P{playerNumber + 1}";
        PlayerNumberText.Color = ConstVar.RAID_PLAYER_COLORS[playerNumber];
        (playerNumberShown, cleared) = (playerNumber, false);
    }

    /// <summary>
    /// Whether <see cref="SetData"/> with these would leave the row as it stands: the same member and player number,
    /// and each icon the same skill, recommended or not, and dragged or not in the same way. Read from the icons, so a
    /// drag that traded two of them counts as a change.
    /// </summary>
    public bool Shows(
        string nickname,
        JSONNode masterSkillIndices,
        IReadOnlyCollection<string> recommendMasterSkillIndices,
        int playerNumber,
        bool canMasterSkillSwap
    )
    {
        if (cleared || nickname != Nickname || playerNumber != playerNumberShown)
            return false;
        for (var i = 0; i < MasterSkillIconAttchers.Length; i++)
        {
            var icon = MasterSkillIconAttchers[i];
            if (i >= masterSkillIndices.Count)
            {
                if (icon is not { Row: null, MasterSkillIndex: "", IsUnlock: false })
                    return false;
                continue;
            }
            var index = masterSkillIndices[i].Value;
            // A skill that the table lacks leaves its icon empty.
            var row = Tables.MasterSkillInfo.Get(index).OrNull();
            var same =
                ReferenceEquals(icon.Row, row)
                && icon.MasterSkillIndex == (row is null ? "" : index)
                && icon is { IsUnlock: true, IsSelected: false, IsNewMasterSkill: false, IsDisplayUpgradeButton: false }
                && icon.IsRecommended == recommendMasterSkillIndices.Contains(index)
                && icon.IsNotDragable == !canMasterSkillSwap;
            if (!same)
                return false;
        }
        return true;
    }

    /// <summary>Empties the row; one already empty is left alone unless a drag is to end.</summary>
    public void Clear(bool isClearDraggingMasterSkillIcon)
    {
        if (cleared && !isClearDraggingMasterSkillIcon)
            return;
        foreach (var icon in MasterSkillIconAttchers)
        {
            icon.ClearUI();
            if (isClearDraggingMasterSkillIcon)
                icon.ClearDraggingMasterSkillIcon();
        }
        Nickname = "";
        PlayerNumberText.Value = "";
        (playerNumberShown, cleared) = (-1, true);
    }

    protected override Node Layout() =>
        Row(
            Space.Small,
            Heading(out PlayerNumberText).Width(44),
            Repeat(out MasterSkillIconAttchers, 3, _ => Make<MasterSkillIcon>())
        );

    protected override void OnCreated()
    {
        foreach (var icon in MasterSkillIconAttchers)
        {
            icon.ClearUI();
            icon.OnDropped = Swap;
        }
        cleared = true;
    }

    /// <summary>The two icons trade skills, lose their recommended marks, and the row's order is saved.</summary>
    void Swap(MasterSkillIcon dragged, MasterSkillIcon target)
    {
        if (!MasterSkillIconAttchers.Contains(dragged) || !MasterSkillIconAttchers.Contains(target))
            return;
        var (draggedRow, targetRow) = (dragged.Row, target.Row);
        Fill(target, draggedRow);
        Fill(dragged, targetRow);
        cleared = false;
        MyAccountInfo.Instance.SaveMasterSkillIndices(
            gameMode,
            "",
            [.. MasterSkillIconAttchers.Select(icon => icon.MasterSkillIndex)],
            true
        );
    }

    static void Fill(MasterSkillIcon icon, JSONNode? row)
    {
        icon.Init(row, false, false, false);
        if (row is not null)
            icon.UpdateUI(true, false, false, false, false, false);
    }
}
