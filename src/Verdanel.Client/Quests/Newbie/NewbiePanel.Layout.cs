using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Quests;

partial class NewbiePanel
{
    // Right of the level reward and of the map's time gift, which stand at the bottom left before it; without the
    // gift, right of the level reward.
    static float HubLeft =>
        WorldMapPanel.InstanceOrNull?.TimeRewardNotice.NoticeButtonContainer.IsActive == false
            ? WorldMapPanel.TimeGiftLeft
            : WorldMapPanel.TimeGiftLeft + TimeGiftRoom;

    // The gift's button and its name, and the gap after them.
    const float TimeGiftRoom = 104;

    // Under the top bar, right of the special quest's box, so that the quests stand together, and below the news
    // bubble that hangs from the bar's menu button.
    const float AboveLeft = WorldMapPanel.QuestBoxRight + SpecialQuestInfoInWorldMap.BoxWidth / 2 + Space.Small;
    const float AboveTop = 74;

    public Node NewbieButtons = null!;

    protected override Node Layout() =>
        Stack(
            Row(
                    Space.Small,
                    ProgrammeButton(
                        NewbieProgramme.First.Emblem,
                        "{NewbieHub_Newbie}",
                        out NewbieQuestButton,
                        out NewbieQuestEndTimeText,
                        out NewbieQuestAlarm
                    ),
                    ProgrammeButton(
                        NewbieProgramme.Second.Emblem,
                        "{NewbieHub_Newbie2}",
                        out Newbie2QuestButton,
                        out Newbie2QuestEndTimeText,
                        out Newbie2QuestAlarm
                    ),
                    ProgrammeButton(
                        NewbieProgramme.Third.Emblem,
                        "{NewbieHub_Newbie3}",
                        out Newbie3QuestButton,
                        out Newbie3QuestEndTimeText,
                        out Newbie3QuestAlarm
                    ),
                    Row(Space.Small, JobEventButtonsOfTemplate()).As(out JobEventButtons).Hug()
                )
                .Named("NewbieButtons")
                .As(out NewbieButtons)
                .Hug()
                .At(Anchor.BottomLeft, HubLeft, Space.Medium),
            Row(Space.Small)
                .As(out JobEventButtonsAbove)
                .Hug()
                .At(Anchor.Top, AboveLeft, -AboveTop)
                .Pivot(Anchor.TopLeft)
        );

    static Node ProgrammeButton(
        Symbol symbol,
        string title,
        [NotNull] out ExtendButton button,
        [NotNull] out CustomText endTime,
        [NotNull] out Node alarm,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Column(
                0,
                RoundButton(symbol, text: title, size: 52)
                    .As(out button, name)
                    .Overlay(RedDot().As(out alarm, $"{name}Alarm").Hidden()),
                Caption(out endTime, name: $"{name}EndTime").Colored(Palette.Time).Bold().Outlined().Centered()
            )
            .Width(96)
            .Hidden();
}
