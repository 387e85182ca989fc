namespace Verdanel.Client.Heroes;

partial class HeroCompositePanel
{
    public static readonly Template<VictimHeroIcon> VictimHeroIconTemplate = TemplateOf<VictimHeroIcon>();

    static readonly Template<CostButton> CompositeButtonTemplate = new(
        "CompositeButton",
        () => Make(new CostButton { Caption = "{HeroManageTab_Composite}" })
    );

    // The recipe stands in a well of its own at the top and the candidates in a tray under it, one row that scrolls for
    // more in a window 720 high; a frame reaching a taller window's foot gives the tray the room down to the button.
    protected override Node Layout() =>
        Column(
            Space.Medium,
            Column(
                    Space.Medium,
                    Row(
                            Space.Medium,
                            Make(out CurrentHeroIcon).Size(IconSize.Large),
                            Icon(Symbol.Add, 26),
                            VictimSlot(out victim0, "VictimHeroIcons0"),
                            Icon(Symbol.Add, 26),
                            VictimSlot(out victim1, "VictimHeroIcons1"),
                            Icon(Symbol.Forward, 30),
                            Stack(
                                    Glow(200).Untouchable(),
                                    Make(out resultIcon).Size(IconSize.Large),
                                    Stack(AtlasLayer().As(out CompositeResultRoleIcon)).Size(26).At(Anchor.TopLeft, 5)
                                )
                                .Size(IconSize.Large)
                        )
                        .AlignSelf(Anchor.Center),
                    Make(CompositeResultEvolveGradeStarSmall = new EvolveGradeStarSmall { StarSize = 24 })
                        .AlignSelf(Anchor.Center),
                    Label(out RequireVictimHeroConditionText, "{HeroComposite_PickVictims}")
                        .Centered()
                        .Balanced()
                        .Colored(Palette.Muted),
                    Row(
                            Space.Large,
                            Label(out RequireHeroLevelText),
                            PlainButton(out GoToReinforceTabButton, "{GoToReinforce}")
                        )
                        .Align(Anchor.Center)
                        .As(out RequireHeroConditionComtainer)
                )
                .Pad(Space.Large)
                .Skinned(Skin.Well),
            Divider("{HeroComposite_Candidates}"),
            // Above the candidates dimmed while the hero is short of its level, clear of their faces: why none can be
            // chosen.
            Row(Space.Small, Icon(Symbol.Lock, 22), Label(out CandidatesLockedText).Colored(Palette.Muted))
                .Align(Anchor.Center)
                .As(out CandidatesLocked)
                .Hidden(),
            Stack(
                    // In the tray's room down to the button, the grid's empty cells stand behind the candidates, so
                    // that a few heroes read as a bag with room to spare.
                    HeroTray
                        .Of(
                            IconSize.Large,
                            Space.Medium,
                            Space.Small,
                            VictimHeroIconTemplate,
                            out VictimHeroIconList,
                            out VictimHeroIconPool,
                            out VictimHeroIconScrollView
                        )
                        .Fill(),
                    Label(out NoRightConditionVictimHeroText, "{HeroComposite_NoCandidates}")
                        .Wrapping()
                        .Centered()
                        .Colored(Palette.Muted)
                        .AlignSelf(Anchor.Center)
                        .Hidden()
                )
                .Pad(Space.Small)
                .Skinned(Skin.Well)
                .MinHeight(IconSize.Large.Y + 4 * Space.Small)
                .MaxHeight(IconSize.Large.Y + 4 * Space.Small)
                .With(new ReachingWell { OwnPlate = true })
                .Stretch(),
            ButtonRow(
                Attacher(out CompositeCostButtonAttacher, CompositeButtonTemplate).Size(300, 52),
                Label(out StillToChooseText).Colored(Palette.Muted).Hidden()
            )
        );

    HeroIcon victim0 = null!;
    HeroIcon victim1 = null!;
    HeroIcon resultIcon = null!;

    protected override void Assemble() => VictimHeroIcons = [victim0, victim1];

    // An empty socket shows where a chosen hero goes.
    static Node VictimSlot(out HeroIcon icon, string name) =>
        Stack(
                Plate(Skin.Well).Fill(),
                Icon(Symbol.Plus, 30).At(Anchor.Center).Faded(0.5f),
                Make(out icon).Named(name).Fill().Hidden()
            )
            .Size(IconSize.Large);
}
