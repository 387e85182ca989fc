namespace Verdanel.Client.Lobby;

/// <summary>Asks before a master skill is raised to its next level. After a cost confirmation's data: [skill index].</summary>
public sealed class MasterSkillLevelUpConfirmPopup : CostConfirmPopup
{
    public CustomText LevelText = null!;
    public CustomText NextLevelText = null!;
    public Node SkillIconContainer = null!;
    public Node NextSkillIconContainer = null!;

    protected override Node Details() =>
        Well(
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
        DynamicItem.GetMasterSkillIcon(index, SkillIconContainer, true);
        DynamicItem.GetMasterSkillIcon(next["Index"].Value, NextSkillIconContainer, true);
        LevelText.SetText("{Lv.}", Tables.MasterSkillInfo.Get(index, "Level").AsInt);
        NextLevelText.SetText("{Lv.}", next["Level"].AsInt);
    }
}
