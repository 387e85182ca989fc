using Verdanel.Client.Modes;

namespace Verdanel.Client.Guild;

partial class GuildWarGameReadyPanel
{
    public GuildWarSelectedHeroList SelectedHeroList = null!;
    public CustomText LeftTimeText = null!;
    public ExtendButton AutoSelectHeroButton = null!;
    public ExtendButton DeselectAllHeroButton = null!;
    public Dropdown HeroListSortDropdown = null!;
    public ToggleButton HeroListSortUpDownToggleButton = null!;
    public DisplayedLayout HeroListDisplayedLayout = null!;
    public Node HeroListEmpty = null!;
    public ExtendButton SaveTeamButton = null!;
    public Node SaveTeamButtonEffect = null!;

    /// <summary>Says, once the ranks are closed, that no company was saved for this war.</summary>
    public Node NoSavedTeamsNotice = null!;

    /// <summary>Above everything, for a hero that is being dragged or flies back to its slot.</summary>
    public Node DragLayer = null!;

    static readonly Insets SaveGlowSpread = new(-44, -26);

    // Closed ranks with no company saved leave only their notice, in a frame that ends under it.
    const float NoticeHeight = 160;

    /// <summary>The companies' frame, which ends under the notice once the ranks are closed with none saved.</summary>
    public Node TeamPanel = null!;

    /// <summary>The heroes' frame, and their list in it.</summary>
    public Node HeroFrame = null!;

    public Node HeroGrid = null!;

    // Both sides, above the menu's button.
    Node Sides = null!;

    protected override Node Layout() =>
        Stack(
            Page(
                // The war's companies gather at the guild's hall: the war map's isles would read as places behind them.
                Backdrop(Painting.GuildHallMuster),
                TitleBar(Gap(58), Title("{GuildWarGameReady_Title}")),
                Row(
                        Space.Large,
                        TeamSide().Width(700).Stretch().AlignSelf(Anchor.Top),
                        Column(Space.None, HeroListSide().As(out HeroFrame).Yielding().Stretch(), Spacer())
                            .Grow()
                            .Stretch()
                    )
                    .AboveMenuButton(fitted: true)
                    .As(out Sides)
            ),
            Stack().As(out DragLayer).Fill().Untouchable()
        );

    Node TeamSide() =>
        OrnatePanel(
                Row(
                    Space.Small,
                    Heading("{GuildWar_MyAttackTeams}").Grow(),
                    Icon(Symbol.Hourglass, 22),
                    Caption(out LeftTimeText).Outlined()
                ),
                Make(out SelectedHeroList).Grow(),
                Stack(EmptyNotice("{GuildWar_NoSavedTeams}", Symbol.Swords))
                    .MinHeight(NoticeHeight)
                    .Grow()
                    .As(out NoSavedTeamsNotice)
                    .Hidden(),
                Row(
                    Space.Small,
                    PlainButton(out AutoSelectHeroButton, "{GameReady_AutoSelect}", OnClickAutoSelectHeroButton),
                    PlainButton(out DeselectAllHeroButton, "{GameReady_DeselectAll}", OnClickDeselectAllHeroButton),
                    Spacer(),
                    Stack(
                        Glow(1).Fill(SaveGlowSpread).As(out SaveTeamButtonEffect).Untouchable().Hidden(),
                        MainButton(out SaveTeamButton, "{GuildWar_SaveTeam}").Width(200)
                    )
                )
            )
            .Wire(out TeamPanel);

    Node HeroListSide() =>
        Panel(
                Row(
                    Space.Small,
                    Heading("{GameReady_Heroes}").Grow(),
                    Choice(out HeroListSortDropdown),
                    OrderToggle(out HeroListSortUpDownToggleButton)
                ),
                TeamHeroGrid
                    .Of<GuildWarGameReadyHeroIcon>(out HeroListDisplayedLayout, out HeroListEmpty)
                    .Grow()
                    .As(out HeroGrid)
            )
            .With<GuildWarGameReadyRightPanel>();

    // Many heroes end their frame on a whole row, the first that holds the ten companies in full where the room above
    // the menu's button allows, else the last that fits, the companies then scrolling; the companies' frame ends level
    // with it, their lines spread over what they do not need. Fewer heroes end their frame under their last row, and
    // the companies are as tall as they need. Closed ranks with none saved end their frame under the notice, level with
    // the heroes' frame.
    protected override void OnLateUpdate()
    {
        var room = Sides.Box.Height - Sides.Children[^1].Box.Height;
        var companies = SelectedHeroList.Node;
        if (room <= 0)
        {
            // A floor that the notice left on the heroes' frame would outlive it here.
            if (HeroFrame.Box.MinSize != Vector2.Zero)
                HeroFrame.Box.MinSize = Vector2.Zero;
            TeamPanel.Box.MinSize = Vector2.Zero;
            var notice = TeamPanel.Box.PreferredSize.Y;
            if (TeamPanel.Box.MaxSize.Y != notice)
                TeamPanel.Box.MaxSize = new(float.PositiveInfinity, notice);
            return;
        }
        if (NoSavedTeamsNotice.IsActive)
        {
            // The notice's frame and the heroes' end level, on the taller of the two: the notice's frame takes the rest
            // round its words, and a short list of heroes keeps some bare well under its last row.
            TeamHeroGrid.FitFrame(HeroFrame, HeroGrid, room);
            var frameChrome = HeroFrame.Box.Height - HeroGrid.Box.Height;
            var heroes = MathF.Min(
                frameChrome + HeroListDisplayedLayout.ItemContainer.Box.Height,
                HeroFrame.Box.MaxSize.Y
            );
            var notice = TeamPanel.Box.Height - NoSavedTeamsNotice.Box.Height + NoticeHeight;
            var foot = MathF.Min(MathF.Max(heroes, notice), room);
            if (TeamPanel.Box.MaxSize.Y != foot || TeamPanel.Box.MinSize.Y != foot)
                (TeamPanel.Box.MinSize, TeamPanel.Box.MaxSize) = (new(0, foot), new(float.PositiveInfinity, foot));
            var heroFloor = MathF.Min(foot, HeroFrame.Box.MaxSize.Y);
            if (HeroFrame.Box.MinSize.Y != heroFloor)
                HeroFrame.Box.MinSize = new(0, heroFloor);
            return;
        }
        if (HeroFrame.Box.MinSize != Vector2.Zero)
            HeroFrame.Box.MinSize = Vector2.Zero;
        var teamChrome = TeamPanel.Box.Height - companies.Box.Height;
        var need = teamChrome + SelectedHeroList.NeededHeight;
        var heroChrome = HeroFrame.Box.Height - HeroGrid.Box.Height;
        var level = TeamHeroGrid.FrameReaching(need, heroChrome);
        if (level > room)
            level = TeamHeroGrid.FrameOfWholeRows(room, heroChrome);
        var many = heroChrome + HeroListDisplayedLayout.ItemContainer.Box.Height >= level;
        var team = many ? level : MathF.Min(need, room);
        if (TeamPanel.Box.MaxSize.Y != team)
            (TeamPanel.Box.MinSize, TeamPanel.Box.MaxSize) = (new(0, team), new(float.PositiveInfinity, team));
        if (HeroFrame.Box.MaxSize.Y != level)
            HeroFrame.Box.MaxSize = HeroFrame.Box.MaxSize with { Y = level };
        SelectedHeroList.SpreadLines(team - need);
    }
}

/// <summary>The hero list's side of the war's team-select screen, where a hero dragged out of a team leaves it.</summary>
public sealed class GuildWarGameReadyRightPanel : Component, IDropTarget
{
    public void OnDrop(PointerEvent pointer)
    {
        if (GuildWarEmptySlot.DraggedFrom is not { GuildWarGameReadyHeroIcon: { } dragged })
            return;
        var screen = GuildWarGameReadyPanel.Instance;
        screen.TryUnselectHero(screen.GetGuildWarGameReadyHeroIcon(dragged.HeroId));
    }
}
