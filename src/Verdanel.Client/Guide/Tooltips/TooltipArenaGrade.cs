using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>An arena grade: its daily reward, the points that keep a player in it, and those below which one drops.</summary>
public sealed class TooltipArenaGrade : TooltipParent
{
    public RewardBag DailyRewardBag = null!;
    public CustomText PointRangeText = null!;
    public CustomText PointToDemoteText = null!;

    public void Set(int arenaGrade)
    {
        var table = JSONManager.GetSJObject("ArenaGradeInfo", true);
        var row = table.Peek(Text(arenaGrade));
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
                    // The bag's rewards hang below it, so the room under it is kept for them.
                    Column(0, Make(out DailyRewardBag).Size(64), Gap(28)),
                    Column(
                            Space.Tiny,
                            Caption("{ArenaGradeTooltip_DailyReward}"),
                            Strong(out PointRangeText, size: TextSize.Medium).Colored(Palette.Highlight),
                            Caption(out PointToDemoteText).Wrapping()
                        )
                        .Grow()
                )
            )
            .Width(390);
}
