/*
 * Shows one finished quest above the rewards its claim returned. ApplyData unpacks the popup's
 * three data values and passes them to SetData, which finds the quest's row in the table of its
 * type and draws the rewards gathered from the reply.
 */
namespace Verdanel.Client.Quests;

/// <summary>A finished quest with what it gave. Data: the quest type, the quest's index, and the claim's reply.</summary>
public sealed class QuestResult : PopupBase
{
    public readonly QuestFace _quest = new();
    public Node _rtRewardContainer = null!;
    public Node _hlgRewardContainer = null!;

    readonly Template<PropertyIcon> _ProductIconTemplate = TemplateOf<PropertyIcon>(IconSize.Small);

    protected override Node Layout() =>
        Column(
                Space.Medium,
                _quest.Layout(TextSize.Large),
                Divider("{Quest_Rewards}"),
                Row(Space.None, Row(Space.Small).As(out _hlgRewardContainer).Height(IconSize.Medium.Y))
                    .As(out _rtRewardContainer)
                    .AlignSelf(Anchor.Center)
            )
            .Pad(Space.Large)
            .Width(520);

    protected override void ApplyData()
    {
        base.ApplyData();
        // Whoever opens the popup must pass the values in this order and with these types.
        SetData(Data<MyEnum.QuestType>(0), Data<string>(1), Data<JSONNode>(2));
    }

    protected override void OnEnabled() => SoundManager.PlayUI("UI_Reward");

    public void SetData(MyEnum.QuestType questType, string questIndex, JSONNode jResult)
    {
        // The type names the table, so Daily reads DailyQuestInfo. If that table does not exist,
        // quest and rewards stay unfilled.
        var table = JSONManager.GetSJObject($"{questType}QuestInfo", true);
        if (!table.Exists)
            return;
        _quest.Show(table[questIndex]);
        PropertyIcon.DisplayReward(Util.CollectReward(jResult, "Rewards"), _ProductIconTemplate, _hlgRewardContainer);
    }
}
