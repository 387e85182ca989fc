/*
 * Builds the node tree of the jungle's team list: a title bar, then a grid of team items with the
 * daily gauge below it. Layout fills the fields through its out arguments, so they hold null until
 * it has run.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class JungleTeamListPanel
{
    /// <summary>
    /// The grid is made just wide enough for this many items and the gaps between them: three items
    /// and two gaps.
    /// </summary>
    const int Columns = 3;

    public Node JungleTeamItemContainer = null!;
    public JungleTeamItem[] JungleTeamItems = null!;
    public DailyTryRewardGauge DailyTryRewardGauge_ = null!;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Jungle),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Jungle_Title}")),
            Column(
                    Space.Medium,
                    Layouts
                        .Grid(
                            JungleTeamItem.Size,
                            Space.Small,
                            Repeat(out JungleTeamItems, ConstVar.MaxJungleTeam, _ => Make<JungleTeamItem>())
                        )
                        .Width(Columns * JungleTeamItem.Size.X + (Columns - 1) * Space.Small)
                        .As(out JungleTeamItemContainer),
                    Make(out DailyTryRewardGauge_).Width(520)
                )
                // The teams start under the title bar; the camp's painting shows below them.
                .Pad(0, Space.Medium, 0, 0)
                .AlignSelf(Anchor.Top)
        );
}
