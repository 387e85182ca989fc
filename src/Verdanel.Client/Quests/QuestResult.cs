namespace Verdanel.Client.Quests;

/// <summary>A finished quest with what it gave. Data: the quest type, the quest's index, and the claim's reply.</summary>
public sealed class QuestResult : PopupBase
{
    public CustomText _name = null!;
    public CustomText _desc = null!;
    public Node _rtRewardContainer = null!;

    readonly Template<PropertyIcon> _ProductIconTemplate = TemplateOf<PropertyIcon>(IconSize.Small);

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Heading(out _name, size: TextSize.Large).Centered(),
                Label(out _desc).Colored(Palette.Muted).Wrapping().Centered(),
                Row(Space.Small).As(out _rtRewardContainer).Height(IconSize.Medium.Y).AlignSelf(Anchor.Center)
            )
            .Pad(Space.Large)
            .Width(520);

    protected override void ApplyData()
    {
        base.ApplyData();
        SetData(Data<MyEnum.QuestType>(0), Data<string>(1), Data<JSONNode>(2));
    }

    protected override void OnEnabled() => SoundManager.PlayUI("UI_Reward");

    public void SetData(MyEnum.QuestType questType, string questIndex, JSONNode jResult)
    {
        var table = JSONManager.GetSJObject($"{questType}QuestInfo", true);
        if (!table.Exists)
            return;
        var row = table[questIndex];
        _name.SetText(row["Name"].Value);
        _desc.SetText(Util.DecodeDescription(row, "Description", 1, ""));
        PropertyIcon.DisplayReward(Util.CollectReward(jResult, "Rewards"), _ProductIconTemplate, _rtRewardContainer);
    }
}
