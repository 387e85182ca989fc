namespace Verdanel.Client.Lobby;

/// <summary>Asks before a master skill is raised to its next level. After a cost confirmation's data: [skill index].</summary>
public sealed class MasterSkillLevelUpConfirmPopup : CostConfirmPopup
{
    public CustomText LevelText = null!;
    public CustomText NextLevelText = null!;
    public Node SkillIconContainer = null!;
    public Node NextSkillIconContainer = null!;

    /// <summary>The skill's name, as its tab in the master's skills names it.</summary>
    public CustomText SkillNameText = null!;

    protected override Node Details() =>
        Card(
            Heading(out SkillNameText, size: TextSize.Medium).Centered(),
            Row(
                    Space.Large,
                    Column(
                        Space.Small,
                        Stack().Size(IconSize.Medium).As(out SkillIconContainer),
                        Strong(out LevelText).Centered()
                    ),
                    Icon(Symbol.Forward, 32),
                    Column(
                        Space.Small,
                        Stack().Size(IconSize.Medium).As(out NextSkillIconContainer),
                        Strong(out NextLevelText).Colored(Palette.Good).Centered()
                    )
                )
                .Align(Anchor.Center)
        );

    protected override void ApplyData()
    {
        base.ApplyData();
        var index = _popupData.GetStr();
        var next = Tables.MasterSkillInfo.GetNextLevelMasterSkillInfo(index);
        var icon = Plain(DynamicItem.GetMasterSkillIcon(index, SkillIconContainer, true));
        Plain(DynamicItem.GetMasterSkillIcon(next["Index"].Value, NextSkillIconContainer, true));
        SkillNameText.SetText(icon.GetSkillDirection()["Name"].Value);
        LevelText.SetText("{Lv.}", Tables.MasterSkillInfo.Get(index, "Level").AsInt);
        NextLevelText.SetText("{Lv.}", next["Level"].AsInt);
    }

    /// <summary>
    /// A tile shows its picture alone here: the levels stand under the tiles, and the skill's name over them, so that
    /// neither is said twice nor lies over the picture.
    /// </summary>
    static SkillIcon Plain(Node tile)
    {
        var icon = tile.Require<SkillIcon>();
        icon.LevelText?.SetActive(false);
        icon.MainFuncText.SetActive(false);
        return icon;
    }
}
