using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>An arena grade: its daily reward, the points that keep a player in it, and those below which one drops.</summary>
public sealed class TooltipArenaGrade : TooltipParent
{
    public RewardBag DailyRewardBag = null!;
    public CustomText PointRangeText = null!;
    public CustomText PointToDemoteText = null!;

    /// <summary>Which grade the tooltip tells of, over its points.</summary>
    public CustomText GradeNameText = null!;

    public void Set(int arenaGrade)
    {
        var table = JSONManager.GetSJObject("ArenaGradeInfo", true);
        var row = table.Peek(Text(arenaGrade));
        GradeNameText.SetText(row.Peek("Name").Value);
        Util.GetFirstCurrencyReward(row.Peek("DailyRewards"), out var type, out var count);
        DailyRewardBag.Init(REWARDICON_STATE.Closed, type, "", count, null);
        PointRangeText.SetText(PointRange(table, arenaGrade));
        var demote = row.Peek("GradePointToDemote").AsInt;
        PointToDemoteText.SetText("{ArenaGradeTooltip_PointToDemoteText}", Util.toGN(demote));
        PointToDemoteText.SetActive(demote > 0);
    }

    /// <summary>
    /// From the next grade's threshold up to one below this grade's, with a dash and thousands marks as the top bar
    /// writes numbers; the top grade has no end.
    /// </summary>
    public static string PointRange(JSONNode table, int arenaGrade)
    {
        var lower = table.Peek(Text(arenaGrade + 1)) is { Exists: true } next
            ? next.Peek("GradePointToPromote").AsInt
            : 0;
        var upper = table.Peek(Text(arenaGrade)).Peek("GradePointToPromote").AsInt - 1;
        return upper > 0 ? $"{Util.toGN(lower)}–{Util.toGN(upper)}" : $"{Util.toGN(lower)}+";
    }

    static string Text(int grade) => grade.ToString(CultureInfo.InvariantCulture);

    protected override Node Layout() =>
        TooltipFrame(
                Row(
                    Space.Medium,
                    Column(
                        Space.Tiny,
                        Caption("{ArenaGradeTooltip_DailyReward}").Centered(),
                        // The bag's rewards stand beside it, not over it, so that they reach no lower than the bag.
                        Row(0, Make(out DailyRewardBag).Size(56), Gap(RewardsBesideBag)).AlignSelf(Anchor.Center)
                    ),
                    Column(
                            Space.Tiny,
                            Heading(out GradeNameText, size: TextSize.Medium).Colored(Palette.Gold),
                            Strong(out PointRangeText, size: TextSize.Medium).Colored(Palette.Highlight),
                            Caption(out PointToDemoteText).Wrapping()
                        )
                        .Grow()
                        .AlignSelf(Anchor.Center)
                )
            )
            .Width(400);

    const float RewardsBesideBag = 44;

    protected override void OnCreated()
    {
        base.OnCreated();
        var rewards = DailyRewardBag.ListRewards[0].Node.Parent!.Box;
        (rewards.AnchorMin, rewards.AnchorMax, rewards.Pivot) = (Anchor.Right, Anchor.Right, Anchor.Left);
        rewards.AnchoredPosition = new(2, 0);
    }
}
