/*
 * Builds the tab's node tree and binds its nodes to the fields that the other parts of the class
 * draw on. Two blocks lie stacked in the same space: the books with their buttons, and the pane
 * that raises the cap, which starts hidden until ShowMaxLevelUpPaneIfPossible shows one and hides
 * the other. Levels, fills and costs are left blank here, as UpdateExp writes them for the
 * selected hero. The number of book rows is the highest grade in the ExpBookInfo table, not the
 * number of books, so grades 1, 2 and 4 make four rows, and an empty table makes none.
 */
namespace Verdanel.Client.Heroes;

partial class HeroReinforcePanel
{
    /// <summary>
    /// Shared by the badges and by both slots that can hold the current level's badge, so that the
    /// badge fits whichever slot PlaceBadge moves it to.
    /// </summary>
    const float BadgeSize = 104;

    /// <summary>
    /// The current level's badge starts in the centre slot, with the left slot empty beside the
    /// arrow and the projected level. PlaceBadge moves that one badge to the left when there is a
    /// projection to show and back to the centre when there is none, so both slots must exist from
    /// the start. In the bar, the green fill is measured from the bar's start and not from the
    /// amber's end, so the amber has to lie over it for only the gained part to show green. The
    /// pale fill stands for a whole level already passed.
    /// </summary>
    protected override Node Layout() =>
        Stack(
            Column(
                    Space.Medium,
                    Stack(
                            Row(
                                    Space.Large,
                                    Stack().As(out LevelPositionLeft).Size(BadgeSize),
                                    Icon(Symbol.Forward, 40).As(out LevelArrow),
                                    Badge(out AfterLvText, "AfterLvText").As(out AfterLvImage)
                                )
                                .AlignSelf(Anchor.Center),
                            Stack(Badge(out BeforeLvText, "BeforeLvText").As(out BeforeLvImage))
                                .As(out LevelPositionCenter)
                                .Size(BadgeSize)
                                .AlignSelf(Anchor.Center)
                        )
                        .Height(BadgeSize + 8)
                        .Stretch(),
                    Row(
                            Space.Small,
                            Icon(Symbol.Swords, 24),
                            Strong(out CombatPowerBeforeText, size: TextSize.Large),
                            Icon(Symbol.Forward, 20).As(out CombatPowerArrow),
                            Strong(out CombatPowerAfterText, size: TextSize.Large).Colored(Palette.Good)
                        )
                        .AlignSelf(Anchor.Center),
                    Stack(
                            SlimTrack(
                                24,
                                SlimFill(out ExpFullImage, Palette.Highlight.WithAlpha(0.45f)),
                                SlimFill(out ExpUpImage, Palette.Green),
                                SlimFill(out ExpImage, Palette.Amber)
                            ),
                            // White on a heavy rim, so that it reads over the amber, the green and the pale fill.
                            Strong(out ExpText, size: TextSize.Small).Centered().HeavilyOutlined()
                        )
                        .Stretch(),
                    Divider("{ReinforceExpBooks}"),
                    // In a frame reaching a taller window's foot the books' rows share the room above the buttons.
                    Column(
                            Space.Small,
                            Repeat(
                                out ExpBookListItems,
                                BookGrades(),
                                _ => Make<ExpBookListItem>().With(new GrowsWhenReaching())
                            )
                        )
                        .With(new GrowsWhenReaching { Weight = BookGrades() })
                        .Stretch(),
                    Spacer(),
                    ButtonRow(
                        Make(new CostButton { Caption = "{HeroRandomLevelUpButton}" })
                            .As(out RandomLevelUpButton, "RandomLevelUpButton"),
                        PlainButton(out AutoReinforceButton, "{AutoReinforce}"),
                        MainButton(out ReinforceButton, "{Reinforce}")
                    )
                )
                .As(out HeroLevelUpContainer),
            MaxLevelUpPane(),
            Stack(Glow(220), Rays(180)).As(out UIFX_expup).Hidden().AlignSelf(Anchor.Top).Untouchable()
        );

    /// <summary>
    /// Fills the fields of MaxLevelUpInfo rather than fields of the panel. OnCreated subscribes to
    /// the cost button made here, so the pane must be built even for a hero that cannot raise its
    /// cap yet.
    /// </summary>
    Node MaxLevelUpPane()
    {
        // The object exists already, made by the field's initializer, so the out arguments below
        // can write straight into it. Its members have to stay fields for this, since C# does not
        // let a property be passed as out.
        var pane = MaxLevelUpInfo;
        return Column(
                Space.Medium,
                Divider("{MaxLevelUpName}"),
                Label(out pane.RequiredTranscendenceText).Colored(Palette.Bad).Centered(),
                // A frame reaching a taller window's foot keeps the button at its foot and the cap and essence
                // together in the middle of the room above it, the spacer under them keeping next to none of it.
                Row(
                        Space.None,
                        Column(
                            Space.Medium,
                            Row(
                                    Space.Large,
                                    Medal(BadgeSize, Fanfare(out pane.MaxLevelFrom).Centered().Outlined()),
                                    Icon(Symbol.Forward, 40),
                                    Medal(
                                        BadgeSize,
                                        Fanfare(out pane.MaxLevelTo).Colored(Palette.Good).Centered().Outlined()
                                    )
                                )
                                .AlignSelf(Anchor.Center),
                            Caption("{MaxLevelUpTitle}").Colored(Palette.Muted).Centered(),
                            Row(
                                    Space.Medium,
                                    Make(out pane.MaxLevelUpMaterialIcon_).Size(IconSize.Medium),
                                    Column(
                                        Space.Tiny,
                                        Label("{MaxLevelUp_Essence}").Colored(Palette.Muted),
                                        Strong(out pane.CountText, size: TextSize.Large)
                                    )
                                )
                                .Pad(Space.Medium)
                                .Skinned(Skin.Well)
                                .AlignSelf(Anchor.Center)
                        )
                    )
                    .Align(Anchor.Center)
                    .With(new GrowsWhenReaching { Weight = 50 }),
                Spacer(),
                ButtonRow(
                    Make(new CostButton { Caption = "{MaxLevelUpName}" })
                        .As(out pane.CostButton_, "MaxLevelUpButton")
                        .Size(300, 52)
                ),
                Label(out pane.LackingText, "{HeroGrowth_NotEnoughEssence}").Colored(Palette.Bad).Centered()
            )
            .As(out pane.Container)
            .Hidden();
    }

    /// <summary>
    /// Makes the badges for both the current and the projected level. SetMaxMark finds the crown by
    /// the name MaxLevelImage, searching from the badge it is given, so both badges can use the
    /// same name, but renaming it here alone would break that lookup. The crown starts hidden and
    /// shows only for a level at the cap. ColourBadges likewise looks under each badge for a node
    /// named Disc.
    /// </summary>
    static Node Badge(out CustomText level, string name) =>
        Medal(
                BadgeSize,
                Column(
                        0,
                        Caption("{Level}").Colored(Palette.Muted).Centered(),
                        Heading(out level, size: TextSize.Large).Centered().Outlined().Named(name)
                    )
                    .AlignSelf(Anchor.Center)
            )
            .Overlay(Icon(Symbol.Crown, 34).Named("MaxLevelImage").At(Anchor.Top, -10).Hidden());

    // As many rows as the books have grades.
    static int BookGrades() =>
        JSONManager.GetSJObject("ExpBookInfo", true).Childs.Select(book => book["Grade"].AsInt).DefaultIfEmpty(0).Max();
}
