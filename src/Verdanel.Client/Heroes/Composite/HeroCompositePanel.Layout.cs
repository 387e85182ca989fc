namespace Verdanel.Client.Heroes;

partial class HeroCompositePanel
{
    public static readonly Template<VictimHeroIcon> VictimHeroIconTemplate = TemplateOf<VictimHeroIcon>();

    static readonly Template<CostButton> CompositeButtonTemplate = new(
        "CompositeButton",
        () => Make(new CostButton { Caption = "{HeroManageTab_Composite}" })
    );

    protected override Node Layout() =>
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
                            Make(out resultIcon).Fill(),
                            Stack(AtlasLayer().As(out CompositeResultRoleIcon)).Size(30).At(Anchor.TopLeft, -6)
                        )
                        .Size(IconSize.Large)
                )
                .AlignSelf(Anchor.Center),
            Make(CompositeResultEvolveGradeStarSmall = new EvolveGradeStarSmall { StarSize = 20 })
                .AlignSelf(Anchor.Center),
            Label(out RequireVictimHeroConditionText, "{HeroComposite_PickVictims}").Centered().Colored(Palette.Muted),
            Divider("{HeroComposite_Candidates}"),
            Stack(
                    ScrollList(
                            Grid(IconSize.Medium, Space.Small)
                                .Pad(Space.Small)
                                .As(out VictimHeroIconList)
                                .Pooled(out VictimHeroIconPool, VictimHeroIconTemplate)
                        )
                        .As(out VictimHeroIconScrollView)
                        .Fill(),
                    Label(out NoRightConditionVictimHeroText, "{HeroComposite_NoCandidates}")
                        .Wrapping()
                        .Centered()
                        .Colored(Palette.Muted)
                        .AlignSelf(Anchor.Center)
                        .Hidden(),
                    Column(
                            Space.Medium,
                            Label(out RequireHeroLevelText).Centered().Outlined(),
                            PlainButton(out GoToReinforceTabButton, "{GoToReinforce}")
                        )
                        .Pad(Space.Medium)
                        .Skinned(Skin.Veil)
                        .As(out RequireHeroConditionComtainer)
                        .AlignSelf(Anchor.Center)
                )
                .Grow()
                .Stretch(),
            ButtonRow(Attacher(out CompositeCostButtonAttacher, CompositeButtonTemplate).Size(300, 52))
        );

    HeroIcon victim0 = null!;
    HeroIcon victim1 = null!;
    HeroIcon resultIcon = null!;

    protected override void Assemble() => VictimHeroIcons = [victim0, victim1];

    // An empty socket shows where a chosen hero goes.
    static Node VictimSlot(out HeroIcon icon, string name) =>
        Stack(Plate(Skin.Well).Fill(), Make(out icon).Named(name).Fill().Hidden()).Size(IconSize.Large);
}
