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

    // The gift's button and its name, and the gap after them: no wider, so that the shelf in two rows ends a clear gap
    // before the campaign's ribbon.
    const float TimeGiftRoom = 84;

    /// <summary>How far the shelf's frame stands round its buttons. The shelf stands a little over the window's foot,
    /// so that two rows keep under the map's southern signs in a 16:9 window.</summary>
    public static readonly Insets ShelfPadding = new(Space.Small, Space.Tiny);

    /// <summary>The gap between the shelf's frame and the window's foot: level with the foot's corner where the map
    /// leaves room over it (4:3 and taller), and a small gap in wider windows, where its two rows would reach the
    /// map's southern signs.</summary>
    public static float ShelfFoot => Screen.CanvasSize.Y >= 0.7f * Screen.CanvasSize.X ? Space.Medium : Space.Tiny;

    /// <summary>The gap between the shelf's end and the menu's button.</summary>
    public const float MenuGap = Space.Medium;

    /// <summary>The gap between two of the hub's buttons, so that their names stand apart.</summary>
    public const float ButtonGap = Space.Small;

    /// <summary>The gap between the hub's two rows, which keeps a medal's red dot off the time over it.</summary>
    public const float RowGap = 6;

    /// <summary>The least width of a button of the hub, a programme's or a job event's, so that the times of buttons
    /// side by side keep apart.</summary>
    public const float MinCellWidth = 64;

    /// <summary>The hub's medals, a little smaller than the side rail's, so that two rows of them keep under the map's
    /// southern signs in a 16:9 window.</summary>
    public const float MedalSize = 38;

    /// <summary>The size of a button's name and of its time left, on lines close under its medal.</summary>
    public const float WordSize = 13;

    public Node NewbieButtons = null!;

    /// <summary>The plate under the hub's rows, which makes of them one group at the foot.</summary>
    public Node Shelf = null!;

    protected override Node Layout() =>
        Stack(
            Column(
                    RowGap,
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
                .Skinned(Skin.Panel)
                .Named("Shelf")
                .As(out Shelf)
                .Hug()
                .At(Anchor.BottomLeft, HubLeft, ShelfFoot)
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
                // The red dot stands on the medal's corner, not on the name's, so that it keeps inside its column.
                Column(
                        0,
                        Medal(MedalSize, Icon(symbol, MedalSize * 0.7f))
                            .Overlay(RedDot().At(Anchor.TopRight, -3).As(out alarm, $"{name}Alarm").Hidden()),
                        Strong(title, WordSize).Centered()
                    )
                    .AsButton()
                    .Hug()
                    .As(out button, name),
                Caption(out endTime, size: WordSize, name: $"{name}EndTime")
                    .Colored(Palette.Time)
                    .Bold()
                    .Outlined()
                    .Centered()
            )
            .Hug()
            .MinWidth(MinCellWidth)
            .Hidden();
}
