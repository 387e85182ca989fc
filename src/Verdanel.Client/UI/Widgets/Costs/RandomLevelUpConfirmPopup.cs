namespace Verdanel.Client.UI;

/// <summary>Asks before a hero's level is raised by chance. After a cost confirmation's data: [level, lowest, highest].</summary>
public sealed class RandomLevelUpConfirmPopup : CostConfirmPopup
{
    public CustomText LevelText = null!;
    public CustomText LevelUpRangeText = null!;

    protected override Node Details() =>
        Well(
            Row(
                    Space.Large,
                    Heading(out LevelText),
                    Icon(Symbol.Forward, 32),
                    Heading(out LevelUpRangeText).Colored(Palette.Good)
                )
                .Align(Anchor.Center)
        );

    protected override void ApplyData()
    {
        base.ApplyData();
        LevelText.SetText("{Lv.}", _popupData.GetInt());
        LevelUpRangeText.SetText("{Lv.~}", _popupData.GetInt(), _popupData.GetInt());
    }
}
