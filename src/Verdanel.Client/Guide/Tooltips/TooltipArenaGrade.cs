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
                        Make(out DailyRewardBag).Size(56).AlignSelf(Anchor.Center),
                        // The bag's rewards hang under it, not over it.
                        Gap(RewardsBelowBag)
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

    const float RewardsBelowBag = 40;

    protected override void OnCreated()
    {
        base.OnCreated();
        var rewards = DailyRewardBag.ListRewards[0].Node.Parent!.Box;
        (rewards.AnchorMin, rewards.AnchorMax, rewards.Pivot) = (Anchor.Bottom, Anchor.Bottom, Anchor.Top);
        rewards.AnchoredPosition = new(0, -2);
    }
}
