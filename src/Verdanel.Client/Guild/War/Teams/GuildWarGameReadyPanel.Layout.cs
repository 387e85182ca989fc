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

    // The ten companies fill a page 720 high; a taller window shows the painting under both sides.
    const float SideHeight = 720 - TitleBarHeight - 2 * Space.Large;

    // Closed ranks with no company saved leave only their notice, in a frame that ends under it.
    const float NoticeHeight = 160;

    /// <summary>The companies' frame, which ends under the notice once the ranks are closed with none saved.</summary>
    public Node TeamPanel = null!;

    protected override Node Layout() =>
        Stack(
            Page(
                // The war's companies gather at the guild's hall: the war map's isles would read as places behind them.
                Backdrop(Painting.GuildHallMuster),
                TitleBar(Gap(58), Title("{GuildWarGameReady_Title}")),
                Row(
                    Space.Large,
                    Column(Space.None, TeamSide().SeeThrough().MaxHeight(SideHeight).Grow().Stretch())
                        .Width(700)
                        .Stretch(),
                    HeroListSide().SeeThrough().MaxHeight(SideHeight).AboveMenuButton(fitted: true).Grow().Stretch()
                )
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
                    .Height(NoticeHeight)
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
                TeamHeroGrid.Of<GuildWarGameReadyHeroIcon>(out HeroListDisplayedLayout, out HeroListEmpty).Grow()
            )
            .With<GuildWarGameReadyRightPanel>();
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
