using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

partial class GameReadyPanel
{
    /// <summary>The backdrop's name.</summary>
    public const string Painting = "GameReady";

    public CustomText Title = null!;

    /// <summary>A stage's difficulty, in small letters above its name, so that the title stays short.</summary>
    public CustomText TitleKicker = null!;
    public HeroIcon EnemyHeroIcon = null!;
    public Node EnemyHeroIconContainer = null!;

    /// <summary>The card of the stage's foes, under "Foes ahead"; a team that is only edited has none.</summary>
    public Node EnemyInfoCard = null!;
    public CustomText EnemyCardCaption = null!;
    public CombatPowerContainer EnemyCombatPowerContainer_ = null!;
    public ActClearsReward ActClearsReward_ = null!;
    public Node StarImagesContainer = null!;
    public Node[] StarImages = null!;
    public SelectedHeroList SelectedHeroList_ = null!;

    public Node MasterSkillContainer = null!;
    public Node MasterSkillIconContainer = null!;
    public ExtendButton ShowMasterSkillSettingButton = null!;
    public Node UIFX_SelectButtonn2_ShowMasterSkillSettingButton = null!;
    public Node NewMasterSkillAlarmImage = null!;
    public UserMasterSkillPanel UserMasterSkillPanel_ = null!;
    public Node MasterSkillPanelFrame = null!;
    public Node MasterSkillChoiceVeil = null!;

    public Node AutoSelectButton = null!;
    public ExtendButton StartGameButton = null!;
    public ExtendButton DeselectAllButton = null!;
    public Node StartGameButtonEffect = null!;
    public GameStartButton GameStartButton_ = null!;

    /// <summary>What the start lacks, beside it: shown while the team is empty.</summary>
    public CustomText StartLack = null!;

    public Node BackgroundPlayContainer = null!;
    public Node BackgroundPlayLock = null!;
    public Node ContinuousBackgroundContainer = null!;
    public Node ContinuousBackgroundLock = null!;
    public Node ClearTicketContainer = null!;
    public Node ContinusCampaignClearTicketButtonLock = null!;
    public Node MagicTowerContinuousGameStartButton = null!;

    /// <summary>Why the locked ways to play the stage again are locked.</summary>
    public CustomText ModeLockReason = null!;

    /// <summary>What the set-ups of other modes fill: a friend's avatar, the arena's grade, a floor's gods and the like.</summary>
    public Node[] ModeContainers = null!;

    public Node EpisodeCostContainer = null!;
    public CustomText EpisodeCostText = null!;

    public Dropdown HeroListSortDropdown = null!;
    public ToggleButton HeroListSortUpDownToggleButton = null!;
    public DisplayedLayout HeroListDisplayedLayout = null!;
    public Node HeroListEmpty = null!;

    /// <summary>Above everything, for a hero that is being dragged or flies to its place.</summary>
    public Node DragLayer = null!;

    // The team is as tall as it needs; the heroes take no more than that, or the room that the screen leaves above
    // the menu's button, on whole rows, and then the list scrolls, its frame ending level with the team's. Fewer heroes
    // end their frame under their last row, and the painting shows below both.
    Node Sides = null!;

    /// <summary>The team's frame, at the left.</summary>
    public Node TeamFrame = null!;

    /// <summary>The heroes' frame, and their list in it.</summary>
    public Node HeroFrame = null!;

    public Node HeroGrid = null!;

    // How far the ready start's halo reaches past the button. It takes the button's shape, so that it does not spill
    // over the card above.
    static readonly Insets StartGlowSpread = new(-44, -26);

    static readonly string[] ModeContainerNames =
    [
        "MasterIconContainer",
        "ArenaInfoIconContainer",
        "ArenaOptionContainer",
        "CastleInfoContainer",
        "RampartInfoIconContainer",
        "SiegeInfoContainer",
        "MagicTowerInfoContainer",
        "DungeonInfoContainer",
        "JungleInfoContainer",
        "EpisodeGodContainer",
    ];

    // The back button and its gap take the first 82 units from the left; the lobby's purse, with its time to the next
    // stamina, begins about 275 units further. The title keeps a gap before it: the longest stage name shrinks a
    // little to stay on one line in this much.
    const float TitleRoom = 250;

    /// <summary>The team's frame, as wide as its formation asks on a window of the canvas's shape.</summary>
    const float TeamWidth = 680;

    protected override Node Layout() =>
        Stack(
            Page(
                Backdrop(Painting),
                // The title keeps clear of the player's purse, which the lobby lays over the bar's middle. A stage's
                // difficulty stands above its name, so that the name keeps its letters.
                TitleBar(
                    Gap(58),
                    Column(
                            Space.None,
                            Caption(out TitleKicker, size: TextSize.Small).Aligned(TextAlign.Left).Outlined().Hidden(),
                            Title(out Title, "{GameReady_Title}").Aligned(TextAlign.Left)
                        )
                        .Width(TitleRoom)
                ),
                // Both sides are opaque: the painting shows only around and below them.
                Row(
                        Space.Large,
                        TeamSide().As(out TeamFrame).Width(TeamWidth).Stretch(),
                        Column(Space.None, HeroListSide().As(out HeroFrame).Yielding().Stretch(), Spacer())
                            .Grow()
                            .Stretch()
                    )
                    .AboveMenuButton(fitted: true)
                    .As(out Sides)
            ),
            MasterSkillChoice(),
            Stack().As(out DragLayer).Fill().Untouchable()
        );

    Node TeamSide() =>
        OrnatePanel(
            Row(
                    Space.Large,
                    // On a taller screen the team stays at the top, level with the foes' card.
                    // While no hero stands in the team, what the start lacks is said on the line of the team's
                    // power, and the start stands on a dark plate.
                    Make(out SelectedHeroList_)
                        .Overlay(
                            Caption(out StartLack, "{GameReady_ChooseAHero}")
                                .Aligned(TextAlign.Right)
                                .At(Anchor.TopRight, 0, -6)
                                .Untouchable()
                                .Hidden()
                        )
                        .AlignSelf(Anchor.Top),
                    Column(
                            Space.Medium,
                            Spacer().As(out RoomAboveCards).Hidden(),
                            EnemyCard(),
                            MasterSkills(),
                            Stack(ModeInfo()).Grow().As(out ModeInfoRoom)
                        )
                        .Grow()
                        .Stretch()
                )
                .Grow(),
            Row(
                Space.Small,
                PlainButton("{GameReady_AutoSelect}", OnClickAutoSelectHero)
                    .GuideTagged("GameReadyAutoSelect")
                    .Named("AutoSelectButton")
                    .As(out AutoSelectButton),
                PlainButton(out DeselectAllButton, "{GameReady_DeselectAll}", OnClickDeselectAllHeroButton)
                    .Named("DeselectAllButton"),
                BookScreens.HelpButton("Help_Team_Heroes", 44),
                Spacer(),
                Stack(
                    Glow(1).Fill(StartGlowSpread).As(out StartGameButtonEffect).Untouchable().Hidden(),
                    ButtonOf(Skin.MainButton, null, Make(out GameStartButton_).Grow())
                        .GuideTagged("GameReadyStart")
                        .Wire(out StartGameButton)
                        .Named("StartButton")
                        .Width(200)
                        .Height(ButtonHeight)
                )
            )
        );

    // The stage: its foes, its stars, and the ways to play it again.
    Node EnemyCard() =>
        Card(
                Caption(out EnemyCardCaption, "{GameReady_Enemy}"),
                Row(
                    Space.Medium,
                    Stack(Make(out EnemyHeroIcon)).As(out EnemyHeroIconContainer),
                    Column(
                        Space.Small,
                        Make(out EnemyCombatPowerContainer_),
                        Stars(out StarImages).As(out StarImagesContainer).Hidden()
                    )
                ),
                ModeButtons(),
                Caption(out ModeLockReason).Wrapping().Hidden()
            )
            .As(out EnemyInfoCard);

    // The master skills stand on a card, as the foes do. Where the mode says nothing under them and the card falls
    // short of the formation's foot by less than three quarters of its row of skills, it reaches down to that foot,
    // its skills in the middle of the room under its heading, so that the column ends level with the formation.
    // Further from the foot, the skills would float in a tall empty card: it keeps to its heading and its row, right
    // under the foes, as on the other modes' cards, and the two cards stand in the column's middle.
    Node MasterSkills() =>
        Card(
                Row(
                    Space.Small,
                    Caption("{GameReady_MasterSkills}").Grow(),
                    IconButton(out ShowMasterSkillSettingButton, Symbol.Gear, OnClickShowMasterSkillSetting, 36)
                        .Backed(Glow(60).As(out UIFX_SelectButtonn2_ShowMasterSkillSettingButton).Hidden())
                        .Overlay(RedDot(out NewMasterSkillAlarmImage).Hidden())
                ),
                Column(Space.None, Row(out MasterSkillIconContainer, Space.Small)).Align(Anchor.Left).Grow()
            )
            .As(out MasterSkillContainer);

    // Under the master skills: what the set-up of the mode shows, if anything.
    Node ModeInfoRoom = null!;

    // Over the foes' card: half the column's spare room, where the mode shows nothing under the master skills and their
    // card keeps to its row, so that the two cards stand in the column's middle beside the formation and no bare block
    // is left over the start.
    Node RoomAboveCards = null!;

    // The master skills' card takes the column's room while the mode shows nothing under it and that room is less than
    // three quarters of a row of skills more than the card needs; further from the foot, the two cards keep their own
    // height in the column's middle. What the card would gain is the same whichever holds the room now: the card's
    // height and the empty rooms', with the gap that the room above brings, past the card's own.
    void GiveRoomToModeInfo()
    {
        var modeSays = EpisodeCostContainer.IsActive || ModeContainers.Any(container => container.IsActive);
        var card = MasterSkillContainer.Box;
        var above = RoomAboveCards.IsActive ? RoomAboveCards.Box.Height + Space.Medium : 0;
        var gain = card.Height + ModeInfoRoom.Box.Height + above - card.PreferredSize.Y;
        var reaches = !modeSays && gain < MasterSkillIconContainer.Box.Height * 0.75f;
        card.Grow = reaches ? 1 : 0;
        ModeInfoRoom.Box.Grow = reaches ? 0 : 1;
        var centred = !modeSays && !reaches && MasterSkillContainer.IsActive;
        if (RoomAboveCards.IsActive != centred)
            RoomAboveCards.IsActive = centred;
    }

    // Floats over the dimmed team until a press lands outside it or on its close button.
    Node MasterSkillChoice() =>
        Lobby
            .MasterSkillChoice.Veil(CloseMasterSkillPanel, out UserMasterSkillPanel_, out MasterSkillPanelFrame)
            .As(out MasterSkillChoiceVeil);

    Node ModeButtons() =>
        Row(
            Space.Small,
            SmallButton("{GameReady_BackgroundPlay}", OnClickBackgroundPlay, Symbol.Hourglass)
                .Overlay(Lock().As(out BackgroundPlayLock).Hidden())
                .As(out BackgroundPlayContainer)
                .Hidden(),
            SmallButton("{GameReady_RepeatPlay}", OnClickContinuousBackgroundButton, Symbol.Refresh)
                .Overlay(Lock().As(out ContinuousBackgroundLock).Hidden())
                .As(out ContinuousBackgroundContainer)
                .Hidden(),
            SmallButton("{GameReady_ClearTickets}", OnClickCampaignClearTicket, Symbol.Fast)
                .Overlay(Lock().As(out ContinusCampaignClearTicketButtonLock).Hidden())
                .As(out ClearTicketContainer)
                .Hidden(),
            SmallButton("{GameReady_TowerRepeat}", OnClickMagicTowerContinuousGame, Symbol.Refresh)
                .As(out MagicTowerContinuousGameStartButton)
                .Hidden()
        );

    // A padlock in the corner, so that the button still says what it is for.
    static Node Lock() => Stack(Cover(), Icon(Symbol.Lock, 20).At(Anchor.TopRight, -6)).Fill().Untouchable();

    Node ModeInfo() =>
        Stack(
            Repeat(out ModeContainers, ModeContainerNames.Length, i => ModeContainerOf(ModeContainerNames[i])),
            Row(
                    Space.Small,
                    Caption("{GameReady_EpisodeCost}"),
                    Strong(out EpisodeCostText),
                    IconButton(Symbol.Help, OnClickShowEpisodeCostRulePopup, 32).Named("ShowEpisodeCostRulePopupButton")
                )
                .As(out EpisodeCostContainer)
                .AlignSelf(Anchor.Top)
                .Hidden()
        );

    // The modes with no foe to show, the castle and the jungle, say their few words on a card that reaches down to
    // the foot of the formation beside it, so that the column ends level with it and not on the bare plate. A friendly
    // bout's friend stands on such a card too, and so do a siege's defender and the rest of their team, apart from
    // the foe on the card above.
    static readonly string[] ModeCardNames =
    [
        "CastleInfoContainer",
        "JungleInfoContainer",
        "MasterIconContainer",
        "SiegeInfoContainer",
    ];

    static Node ModeContainerOf(string name) =>
        ModeCardNames.Contains(name)
            ? Column(Space.Medium).Align(Anchor.Center).Pad(Space.Medium).Skinned(Skin.Card).Fill().Named(name).Hidden()
            : Column(Space.Small).Named(name).Hidden();

    Node HeroListSide() =>
        Panel(
                Row(
                    Space.Small,
                    Heading("{GameReady_Heroes}").Grow(),
                    Choice(out HeroListSortDropdown),
                    OrderToggle(out HeroListSortUpDownToggleButton),
                    IconButton(Symbol.Player, OnClickOpenHeroManagePanel).Named("AllHeroButton")
                ),
                TeamHeroGrid
                    .Of<GameReadyHeroIcon>(out HeroListDisplayedLayout, out HeroListEmpty)
                    .Grow()
                    .As(out HeroGrid),
                // The act's wins stand under the heroes, where the list leaves room: beside the foes and the master
                // skills they would reach under the start button in a window of 720 or less.
                Make(out ActClearsReward_).Hidden()
            )
            .With<GameReadyRightPanel>();

    protected override void OnLateUpdate()
    {
        GiveRoomToModeInfo();
        // The heroes reach no lower than the team needs, so that the team is never drawn out past its buttons.
        var room = Sides.Box.Height - Sides.Children[^1].Box.Height;
        TeamHeroGrid.FitFrame(HeroFrame, HeroGrid, MathF.Min(room, TeamFrame.Box.PreferredSize.Y));
        // Heroes that scroll reach down level with a taller team, their view still stopping on a whole row.
        var least = HeroListDisplayedLayout.ScrollRect.Range.Y > 0.5f ? TeamFrame.Box.Height : 0;
        if (HeroFrame.Box.MinSize.Y != least)
            HeroFrame.Box.MinSize = HeroFrame.Box.MinSize with { Y = least };
    }

    /// <summary>The hero list's side, where a hero dragged out of the team leaves it.</summary>
    public sealed class GameReadyRightPanel : Component, IDropTarget
    {
        public void OnDrop(PointerEvent pointer)
        {
            if (EmptySlot.DraggedFrom is not { GameReadyHeroIcon: { } dragged })
                return;
            var screen = Instance;
            screen.TryUnselectHero(screen.GetGameReadyHeroIcon(dragged.HeroId));
            EmptySlot.ClearDragged();
        }
    }
}
