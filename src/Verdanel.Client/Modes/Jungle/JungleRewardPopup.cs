namespace Verdanel.Client.Modes;

/// <summary>What a hunting ground can yield: the bonus of a running bonus event first, then its own rewards, with a
/// random box opened into what it may hold.</summary>
public sealed class JungleRewardPopup : PopupBase
{
    static readonly Template<PropertyIcon> ProductIconTemplate = new(
        "JungleRewardPopupIcon",
        () => Make<PropertyIcon>().Size(IconSize.Small)
    );

    public CustomText RewardGold = null!;
    public Node RewardContainer = null!;

    string _jungleMapIndex = "";

    protected override void ApplyData()
    {
        base.ApplyData();
        _jungleMapIndex = Data<string>(0);
        var row = Tables.JungleMapInfo.Get(_jungleMapIndex);
        RewardGold.Value = "";
        if (MyAccountInfo.Instance.GetTimeEventsBy(MyEnum.TimeEventWhat.PveGameBonusReward, true).Count > 0)
            List(row["BonusRewards"], bonus: true);
        List(row["Rewards"], bonus: false);
    }

    /// <summary>Base gold is told in words; bonus gold is not shown at all.</summary>
    void List(JSONNode rewards, bool bonus)
    {
        foreach (var reward in rewards.Childs)
        {
            switch (reward["Type"].Value)
            {
                case "Gold":
                    if (!bonus)
                        RewardGold.Value = Util.toGN(reward["Count"].Value);
                    break;
                case "RandomBox":
                    foreach (var content in Tables.RandomBoxInfo.GetAsDistinctRewards(reward["Index"].Value))
                        AddIcon(content.ToRewardJson());
                    break;
                default:
                    AddIcon(reward);
                    break;
            }
        }
    }

    /// <summary>Each reward beside its name, so that two that look alike can be told apart.</summary>
    void AddIcon(JSONNode reward)
    {
        var line = RewardContainer.AddChild(Row(Space.Small).Align(Anchor.Left).Size(LineSize.X, LineSize.Y));
        ProductIconTemplate.Spawn(line).InitByRewardJSON(reward, MyEnum.RareEffectType.Default);
        line.AddChild(Caption(DynamicItemName.GetName(reward, false)).Wrapping().Grow());
    }

    static readonly Vector2 LineSize = new(200, IconSize.Small.Y);

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Small,
                    Icon(Symbol.Coin, 28),
                    Strong(out RewardGold).Colored(Palette.Gold),
                    Caption("{Gold}").Colored(Palette.Muted)
                ),
                Layouts.Grid(LineSize, Space.Small).As(out RewardContainer).Stretch()
            )
            .Width(420);
}
