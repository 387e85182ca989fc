namespace Verdanel.Client.Lobby;

/// <summary>The master skills of one member of a raid party; the player's own row can be reordered by dragging.</summary>
public sealed class MasterSkillList : Component
{
    public CustomText PlayerNumberText = null!;
    public MasterSkillIcon[] MasterSkillIconAttchers = null!;

    MyEnum.GAME_MODE gameMode;

    public string Nickname { get; private set; } = "";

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
    }

    public void Clear(bool isClearDraggingMasterSkillIcon)
    {
        foreach (var icon in MasterSkillIconAttchers)
        {
            icon.ClearUI();
            if (isClearDraggingMasterSkillIcon)
                icon.ClearDraggingMasterSkillIcon();
        }
        Nickname = "";
        PlayerNumberText.Value = "";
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
    }

    /// <summary>The two icons trade skills, lose their recommended marks, and the row's order is saved.</summary>
    void Swap(MasterSkillIcon dragged, MasterSkillIcon target)
    {
        if (!MasterSkillIconAttchers.Contains(dragged) || !MasterSkillIconAttchers.Contains(target))
            return;
        var (draggedRow, targetRow) = (dragged.Row, target.Row);
        Fill(target, draggedRow);
        Fill(dragged, targetRow);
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
