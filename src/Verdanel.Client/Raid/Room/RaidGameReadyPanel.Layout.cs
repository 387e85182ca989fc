using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;

namespace Verdanel.Client.Raids;

partial class RaidGameReadyPanel
{
    /// <summary>The party gathers at the raid's own gate, as every mode's team stands in its own place.</summary>
    public const string Painting = RaidMainPanel.Painting;

    // Master-skill rows stand by a member's lowest position, so there is one for each position of the grid.
    const int MasterSkillRows = 10;
    const int MemberRows = 2;
    const float TitleRoom = 540;
    public const float ChatMinHeight = 210;

    // One line of what ready lacks.
    const float ReadyLackLine = TextSize.Small * 1.2f;

    public ExtendButton GlobalBackwardButton = null!;
    public ExtendButton InviteRaidPublicButton = null!;
    public ExtendButton ReadyCompleteButton = null!;
    public ExtendButton ReadyCancelButton = null!;
    public ExtendButton FlipPositionButton = null!;
    public ExtendButton DeselectAllHeroButton = null!;
    public ExtendButton AutoSelectHeroButton = null!;
    public ExtendButton ShowMasterSkillSettingButton = null!;

    public CustomText TitleText = null!;
    public CustomText RequireCombatPowerText = null!;
    public CustomText TeamCombatPowerText = null!;
    public CustomText LeftTimeToCloseText = null!;

    /// <summary>What ready lacks, just above it, while its press would only say so.</summary>
    public CustomText ReadyLack = null!;

    public Dropdown HeroListSortDropdown = null!;
    public ToggleButton HeroListSortUpDownToggleButton = null!;
    public DisplayedLayout HeroListDisplayedLayout = null!;
    public Node HeroListEmpty = null!;

    public RaidSelectedHeroList RaidSelectedHeroList = null!;
    public RaidMemberListItem[] RaidMemberListItems = null!;
    public MasterSkillList[] MasterSkillLists = null!;
    public UserMasterSkillPanel UserMasterSkillPanel_ = null!;
    public Node MasterSkillPanelFrame = null!;

    /// <summary>The master skills' card, which reaches down to the powers' card under it.</summary>
    public Node MasterSkillsCard = null!;

    public Node PowersCard = null!;

    /// <summary>The room of the partner's master skills in the card, while a party's room waits for one.</summary>
    public Node PartnerSkillsPlace = null!;
    public Node MasterSkillChoiceVeil = null!;
    public Node NewMasterSkillAlarmImage = null!;

    /// <summary>The party's panel at the left, and the heroes and the chat beside it, which end level with it.</summary>
    public Node PartyPanel = null!;

    public Node HeroesSide = null!;

    // The heroes' frame and the list in it, which ends on a whole row.
    Node HeroFrame = null!;
    Node HeroGrid = null!;

    /// <summary>Under the heroes, at least <see cref="ChatMinHeight"/> tall however many heroes there are.</summary>
    public Node ChatPanel = null!;

    public ScrollView RaidPartyChatScrollRect = null!;
    public CustomText RaidPartyChatText = null!;

    /// <summary>Over the party's chat while nobody has said anything.</summary>
    public Node ChatEmpty = null!;
    public CustomInputField RaidPartyChatInputField = null!;
    public Color RaidPartyChatColor = Palette.Text;
    public Color MyRaidPartyChatColor = Palette.Highlight;
    public Color SystemRaidPartyChatColor = Palette.Time;

    /// <summary>The master skills' choice, which the room closes when a press lands outside it.</summary>
    public UserMasterSkillPanel UserMasterSkillPanel => UserMasterSkillPanel_;

    // The room's two sides end level: the party's panel is as tall as its formation at full size asks, up to the page's
    // foot, where the formation shrinks; beside it the heroes' list ends under its last row, or takes what the chat's
    // least height leaves and shows whole rows, and the chat takes the rest. The painting shows below in a tall window.
    // The time left before the room closes stands beside the title, clear of the powers.
    protected override Node Layout() =>
        Stack(
            Page(
                Backdrop(Painting),
                TitleBar(
                    BackButton(out GlobalBackwardButton),
                    Row(
                        Space.Large,
                        Title(out TitleText, "{Raid}").Aligned(TextAlign.Left).Shrinking().Width(TitleRoom),
                        Row(
                            Space.Tiny,
                            Icon(Symbol.Clock, 20),
                            Strong(out LeftTimeToCloseText).Colored(Palette.Time).Outlined()
                        )
                    )
                ),
                Column(
                    Space.None,
                    Row(
                            Space.Large,
                            PartySide().Wire(out PartyPanel).Width(740).Stretch(),
                            Column(
                                    Space.Medium,
                                    HeroListSide().Yielding().As(out HeroFrame),
                                    ChatSide().Wire(out ChatPanel).MinHeight(ChatMinHeight).Grow()
                                )
                                .Wire(out HeroesSide)
                                .AboveMenuButton(cornerFree: true)
                                .Grow()
                                .Stretch()
                        )
                        .Yielding()
                )
            ),
            MasterSkillChoice()
        );

    // The heroes' side asks no more height than the party's panel does, so that a long list of heroes takes the room
    // beside the party and scrolls, and does not carry both sides down to the page's foot. The heroes' frame then ends
    // on a whole row of what the chat's least height leaves, and the chat takes the rest.
    protected override void OnLateUpdate()
    {
        var most = PartyPanel.Box.PreferredSize.Y;
        if (HeroesSide.Box.MaxSize.Y != most)
            HeroesSide.Box.MaxSize = HeroesSide.Box.MaxSize with { Y = most };
        TeamHeroGrid.FitFrame(HeroFrame, HeroGrid, HeroesSide.Box.Height - ChatMinHeight - Space.Medium);
    }

    Node PartySide() =>
        OrnatePanel(
            Column(Space.Small, Repeat(out RaidMemberListItems, MemberRows, _ => Make<RaidMemberListItem>())),
            Row(
                    Space.Medium,
                    Make(out RaidSelectedHeroList).Stretch(),
                    // The master skills at the top, level with the formation's, a row for each member, the partner's
                    // row too while one is awaited, in a card that reaches down to the powers; the powers end level
                    // with the formation, so that the column leaves no bare plate beside it in a tall window, and the
                    // rows stand in the middle of the card's room under its heading. What ready lacks stands at the
                    // column's foot, right over the button that it explains.
                    Column(
                            Space.Small,
                            Card(
                                    Row(
                                        Space.Small,
                                        Caption("{GameReady_MasterSkills}").Grow(),
                                        IconButton(out ShowMasterSkillSettingButton, Symbol.Gear, null, 36)
                                            .Overlay(RedDot(out NewMasterSkillAlarmImage).Hidden())
                                    ),
                                    Column(
                                            Space.Medium,
                                            Repeat(
                                                out MasterSkillLists,
                                                MasterSkillRows,
                                                _ => Make<MasterSkillList>().Hidden()
                                            ),
                                            PartnerSkillsRow()
                                        )
                                        .Align(Anchor.Center)
                                        .Grow()
                                )
                                .Wire(out MasterSkillsCard)
                                .Grow(),
                            Card(
                                    Fact("{RaidRoom_RequiredCombatPower}", Strong(out RequireCombatPowerText)),
                                    Fact("{RaidRoom_TeamCombatPower}", Strong(out TeamCombatPowerText))
                                )
                                .Wire(out PowersCard),
                            // Its line keeps its room while ready lacks nothing, so that the cards above stand still
                            // as members come and go.
                            Stack(Caption(out ReadyLack).Aligned(TextAlign.Right).Balanced().Stretch().Hidden())
                                .MinHeight(ReadyLackLine)
                                .Stretch()
                        )
                        .Grow()
                        .Stretch()
                )
                .Grow(),
            Row(
                Space.Small,
                SmallButton(out AutoSelectHeroButton, "{GameReady_AutoSelect}", null, Symbol.Sparkle),
                SmallButton(out DeselectAllHeroButton, "{GameReady_DeselectAll}", null, Symbol.Trash),
                SmallButton(out FlipPositionButton, "{RaidRoom_Flip}", null, Symbol.Swap),
                SmallButton(out InviteRaidPublicButton, "{RaidRoom_InvitePublic}", null, Symbol.Horn),
                Spacer(),
                MainButton(out ReadyCompleteButton, "{RaidRoom_Ready}").Width(160),
                DangerButton(out ReadyCancelButton, "{RaidRoom_Cancel}").Width(160).Hidden()
            )
        );

    // While a party's host waits for a partner, the partner's row of master skills keeps its room and says there what
    // ready lacks, so that the card stands as it will once the partner joins rather than over a bare plate.
    Node PartnerSkillsRow() =>
        Row(
                Space.Small,
                Heading("P2").Colored(Palette.Muted).Width(44),
                Caption(ReadyLackKey(PartnerAwaited)).Balanced().Grow()
            )
            .Height(MasterSkillIcon.Height)
            .As(out PartnerSkillsPlace)
            .Hidden();

    Node HeroListSide() =>
        Panel(
            Row(
                Space.Small,
                Heading("{GameReady_Heroes}").Grow(),
                Choice(out HeroListSortDropdown),
                OrderToggle(out HeroListSortUpDownToggleButton)
            ),
            TeamHeroGrid.Of<RaidGameReadyHeroIcon>(out HeroListDisplayedLayout, out HeroListEmpty).As(out HeroGrid)
        );

    Node ChatSide() =>
        Panel(
            Well(
                    ScrollList(
                            Label(out RaidPartyChatText).Aligned(TextAlign.TopLeft).Wrapping(),
                            RaidPartyChatScrollRect = new ScrollView()
                        )
                        .Overlay(
                            Caption("{RaidRoom_ChatEmpty}").Centered().Wrapping().At(Anchor.Center).As(out ChatEmpty)
                        )
                )
                .Grow(),
            InputField(out RaidPartyChatInputField, "{RaidRoom_ChatHint}")
        );

    // Floats over the dimmed room until a press lands outside it or on its close button.
    Node MasterSkillChoice() =>
        Lobby
            .MasterSkillChoice.Veil(CloseMasterSkillPanel, out UserMasterSkillPanel_, out MasterSkillPanelFrame)
            .As(out MasterSkillChoiceVeil);
}
