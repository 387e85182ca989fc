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
    const float TimeGiftRoom = 92;

    /// <summary>How far the shelf's edges stand round its buttons. It stands on the window's foot, as the menu's band
    /// does, so that two rows keep under the map's southern signs in a 16:9 window.</summary>
    public static readonly Insets ShelfPadding = new(Space.Small, 2);

    /// <summary>The gap between the shelf's end and the menu's button.</summary>
    public const float MenuGap = Space.Medium;

    /// <summary>The gap between two of the hub's buttons, so that their names stand apart.</summary>
    public const float ButtonGap = Space.Medium;

    /// <summary>The hub's medals, a little smaller than the side rail's, so that two rows of them keep under the map's
    /// southern signs in a 16:9 window.</summary>
    public const float MedalSize = 44;

    public Node NewbieButtons = null!;

    /// <summary>The plate under the hub's rows, which makes of them one group at the foot.</summary>
    public Node Shelf = null!;

    protected override Node Layout() =>
        Stack(
            Column(
                    2,
                    Row(ButtonGap).As(out JobEventButtonsAbove).Hug().Hidden(),
                    Row(
                            ButtonGap,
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
                            Row(ButtonGap, JobEventButtonsOfTemplate()).As(out JobEventButtons).Hug()
                        )
                        .Named("NewbieButtons")
                        .As(out NewbieButtons)
                        .Hug()
                )
                .Align(Anchor.BottomLeft)
                .Pad(ShelfPadding)
                .Skinned(Skin.Veil)
                .Named("Shelf")
                .As(out Shelf)
                .Hug()
                .At(Anchor.BottomLeft, HubLeft, 0)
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
