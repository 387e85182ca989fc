/*
 * Builds the raid panel: a side column with the act tabs, the received invitations and the request
 * filter, and beside it a space shared by two views. One view is the scrolling list of steps to
 * summon, the other the panel of a boss already summoned, which starts hidden. Building also fills
 * the fields, through out parameters, so code that uses those controls has to run after Layout.
 */
namespace Verdanel.Client.Raids;

partial class RaidMainPanel
{
    /// <summary>The raid's own painting: a moonlit crag over the marsh where the great beasts sleep.</summary>
    public const string Painting = "Raid";

    /// <summary>
    /// Fixed, so that the steps and the summoned boss share whatever width is left.
    /// </summary>
    const float SideWidth = 250;

    protected override Node Layout()
    {
        // Slot 0 has no sprite and the three symbols stand at 1 to 3, so a new tab's sprite must
        // be added at its own index.
        _spriteTab = [null, SpriteOf(Symbol.Skull), SpriteOf(Symbol.Flame), SpriteOf(Symbol.Crown)];
        return Page(
            Scenery(Painting),
            TitleBar(Gap(56).Named("BackButtonRoom"), Title("{Raid_Title}")),
            Row(
                Space.Large,
                Column(
                        Space.Small,
                        Make(new TabList { VerticalTabButton = true, TabButtonTemplate = TemplateOf<TabButtonRaid>() })
                            .As(out TabList)
                            .Stretch(),
                        Spacer(),
                        SmallButton("{Raid_ReceivedInvites}", null, Symbol.Mail)
                            .As(out ShowRaidPartyInvitesPopupButton)
                            .Stretch()
                            .Overlay(RedDot(out NewPartyRaidInvitesAlarmImage).Hidden()),
                        Caption("{Raid_RequestFilter}").Outlined(),
                        Choice(out RaidRequestFilterDropdown).Stretch()
                    )
                    .Width(SideWidth)
                    .Stretch(),
                Stack(StepList(), Summoned()).Grow().Stretch()
            )
        );
    }

    /// <summary>
    /// Only the pooled row is built here; the cards come from the pool when the list is filled.
    /// Three handles are kept: the pool for the cards, the scroll for its position, and the
    /// container for showing or hiding the whole view.
    /// </summary>
    Node StepList() =>
        HorizontalScroll(
                // The steps stand low, so that the mire and the crag over it show above them.
                Row(Space.Medium)
                    .Pad(Space.Small, Space.Small, Space.Small, Space.Large)
                    .Align(Anchor.BottomLeft)
                    .Pooled(out RaidEnemyCustomLayout, TemplateOf<RaidEnemyListItem>())
            )
            .Wire(out RaidEnemyScrollRect)
            .Named("StepListContainer")
            .As(out StepListContainer);

    /// <summary>
    /// Hidden until there is a boss to show, as it lies over the step list in the same stack. The
    /// controls are written straight into RaidConquerUI, whose members must stay fields, since a
    /// property cannot be passed as out.
    /// </summary>
    Node Summoned()
    {
        // The three glows lie on one spot and each starts hidden, so the one for the boss's act
        // has to be switched on: 0 is green, 1 red and 2 blue. Of the width of 820, the portrait
        // takes 260 and a pair of buttons 400, which leaves 160 for the gaps and the frame; wider
        // buttons must fit into that.
        return OrnatePanel(
                Row(
                    Space.Large,
                    Stack(
                            Repeat(out RaidConquerUI.BossContainers, 3, act => BossHalo(act)),
                            Make(out RaidConquerUI.HeroIconAttacher).Size(IconSize.Huge).At(Anchor.Center)
                        )
                        .Size(260),
                    Column(
                            Space.Medium,
                            Caption(out RaidConquerUI.RaidNameText).Colored(Palette.Muted),
                            Row(
                                Space.Small,
                                Badge(out RaidConquerUI.StepText),
                                Title(size: TextSize.Large).Wire(out RaidConquerUI.BossNameText)
                            ),
                            Row(
                                Space.Tiny,
                                Icon(Symbol.Sword, 24),
                                Strong(out RaidConquerUI.CombatPowerText).Colored(Palette.Gold)
                            ),
                            Row(
                                Space.Tiny,
                                Icon(Symbol.Hourglass, 24),
                                Caption("{Raid_ClosesIn}"),
                                Strong(out RaidConquerUI.LeftTimeToCloseText)
                            ),
                            // Two rows of equal buttons: what the boss gives and giving it up, then the ways to fight.
                            Row(
                                Space.Medium,
                                PlainButton(out RaidConquerUI.ShowRewardPopupButton, "{Raid_Rewards}").Width(200),
                                DangerButton(out RaidConquerUI.AbandonButton, "{Raid_Abandon}").Width(200)
                            ),
                            Row(
                                Space.Medium,
                                PlainButton(out RaidConquerUI.JoinSingleRaidButton, "{Raid_JoinSingle}").Width(200),
                                MainButton(out RaidConquerUI.JoinMultiRaidButton, "{Raid_JoinMulti}").Width(200)
                            )
                        )
                        .Grow()
                )
            )
            .Width(820)
            .At(Anchor.Center)
            .As(out RaidConquerUI.Container)
            .Hidden();
    }

    // Each act's boss stands in a glow of its own colour.
    static Node BossHalo(int act) =>
        Glow(
                240,
                act switch
                {
                    0 => Palette.Green,
                    1 => Palette.Red,
                    _ => Palette.Blue,
                }
            )
            .At(Anchor.Center)
            .Hidden();
}
