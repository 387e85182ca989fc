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

    /// <summary>How far above the window's foot the row over the foot's row begins: over the foot's row, a small gap
    /// apart.</summary>
    float AboveFoot => Space.Medium + NewbieButtons.Box.Size.Y + Space.Tiny;

    /// <summary>The hub's medals, a little smaller than the side rail's, so that two rows of them keep under the map's
    /// southern signs in a 16:9 window.</summary>
    public const float MedalSize = 44;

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
            Row(Space.Small).As(out JobEventButtonsAbove).Hug().At(Anchor.BottomLeft, HubLeft, Space.Medium)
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
                RoundButton(symbol, text: title, size: MedalSize)
                    .As(out button, name)
                    .Overlay(RedDot().As(out alarm, $"{name}Alarm").Hidden()),
                Caption(out endTime, name: $"{name}EndTime").Colored(Palette.Time).Bold().Outlined().Centered()
            )
            .Width(84)
            .Hidden();
}
