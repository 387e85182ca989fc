/*
 * Shows one line per row of the named table inside a scrolling list. ApplyData spawns the lines
 * from one template into the container that Layout built, then adds the repeat rewards, if given,
 * as the last line. Their count of 0 makes the line item use its repeat wording.
 */
namespace Verdanel.Client.UI;

/// <summary>Lists a mode's rewards for taking part. Data: [table name, repeat rewards or null, description].</summary>
public sealed class DailyTryRewardListPopup : PopupBase
{
    public Node RewardContainer = null!;
    public CustomText Description = null!;

    readonly Template<DailyTryRewardListItem> lineTemplate = TemplateOf<DailyTryRewardListItem>();

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Well(ScrollList(Column(out RewardContainer, Space.Small), centred: true)).MinHeight(110).MaxHeight(450),
                Caption(out Description).Centered()
            )
            .Width(540);

    protected override void ApplyData()
    {
        base.ApplyData();
        foreach (var row in JSONManager.GetSJObject(Data<string>(0), true).Childs)
            lineTemplate.Spawn(RewardContainer).SetData(row["ParticipationCount"].AsInt, row["Rewards"]);
        if (Data<JSONNode?>(1) is { } repeatRewards)
            lineTemplate.Spawn(RewardContainer).SetData(0, repeatRewards);
        Description.SetText(Data<string?>(2));
        // Reads the caption's value after SetText, so these two lines must keep their order.
        Description.SetActive(Description.Value.Length > 0);
    }
}
