namespace Verdanel.Client.Heroes;

partial class HeroViewerPanel
{
    HeroViewerInfoPanel infoPage = null!;
    HeroViewerSkillPanel skillPage = null!;
    HeroViewerRewardPanel rewardPage = null!;
    HeroParameterChanger skill0 = null!,
        skill1 = null!,
        skill2 = null!;

    const float ModelMaxHeight = 600;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.HeroBoard),
            TitleBar(Gap(56).Named("BackButtonRoom"), Title("{HeroViewer_Title}")),
            Row(
                Space.Medium,
                Stack(
                        // No taller than a 16:9 window gives it, so that a taller window does not draw the hero
                        // wider than its room, into the steppers beside it.
                        Make(out HeroRenderTexturePanel_).MaxHeight(ModelMaxHeight),
                        Column(
                                Space.Tiny,
                                Make(new HeroNameLayout { Heading = true }).As(out HeroNameLayout_),
                                Make(new EvolveGradeStarSmall { StarSize = 20 }).As(out EvolveGradeStar_)
                            )
                            .Named("NameLine")
                            .Dock(Anchor.Top),
                        Row(Space.Small, Icon(Symbol.Swords, 26), Fanfare(out CombatPower).Outlined())
                            .Named("CombatPowerLine")
                            .Dock(Anchor.Bottom, Space.Large),
                        IconButton(out PrevButton, Symbol.Left, size: 48).AlignSelf(Anchor.Left),
                        IconButton(out NextButton, Symbol.Right, size: 48).AlignSelf(Anchor.Right)
                    )
                    .Named("HeroModel")
                    .Grow()
                    .Stretch(),
                Column(
                        Space.Medium,
                        // A taller window gives the steppers its room, spread evenly down to the ratings, which
                        // end level with the stats beside them.
                        Well(
                                Column(
                                        Space.None,
                                        Spread(
                                            Stepper("{HeroViewer_Evolve}", nameof(EvolveGrade), out EvolveGrade),
                                            Stepper("{HeroViewer_Transcend}", nameof(Transcendence), out Transcendence),
                                            Stepper("{HeroViewer_Promote}", nameof(PromotionGrade), out PromotionGrade),
                                            Stepper("{HeroViewer_Awaken}", nameof(AwakeningGrade), out AwakeningGrade),
                                            Stepper("{HeroViewer_Level}", nameof(Level), out Level),
                                            Divider("{HeroViewer_SkillLevels}"),
                                            Stepper("{HeroViewer_Skill1}", "SkillLevels0", out skill0),
                                            Stepper("{HeroViewer_Skill2}", "SkillLevels1", out skill1),
                                            Stepper("{HeroViewer_Skill3}", "SkillLevels2", out skill2)
                                        )
                                    )
                                    .Grow()
                            )
                            .Named("Steppers")
                            .Grow(),
                        // What players made of the hero on the rating board, beside the way to the board.
                        Well(
                                Row(
                                    Space.Small,
                                    Make(new HeroRatingInfoSet { StarSize = 22 }).As(out HeroRatingInfoSet).Grow(),
                                    IconButton(out HeroRatingBoardButton, Symbol.Quill)
                                )
                            )
                            .Named("Ratings")
                    )
                    .Width(320)
                    .With(new BoardFoot { FootRoom = MenuCornerRoom })
                    .AlignSelf(Anchor.Top),
                OrnatePanel(
                        Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Tiny })
                            .As(out TabList_),
                        // As tall as the page shown, so that the frame ends under what it holds; a taller window's
                        // frame reaches down to the menu's corner, and the page shown fills it: its tiles share the
                        // room, its buttons at the frame's foot.
                        Stack(Make(out infoPage), Make(out skillPage), Make(out rewardPage)).Named("Pages").Grow()
                    )
                    .Width(540)
                    .With(new BoardFoot { FootRoom = MenuCornerRoom })
                    .AlignSelf(Anchor.Top)
            )
        );

    // Rows a small space apart, sharing out whatever height the column has beyond theirs.
    static Node[] Spread(params Node[] rows) =>
        [.. rows.SelectMany((row, index) => index == 0 ? [row] : new[] { Spacer().MinHeight(Space.Small), row })];

    /// <summary>The most that a gap between a page's rows grows to in a tall frame: about a row's height.</summary>
    public const float MostRowGap = 56;

    static Node Stepper(string label, string name, out HeroParameterChanger stepper) =>
        Row(Space.Small, Label(label).Colored(Palette.Muted).Grow(), Make(out stepper).Named(name));

    // The pages lie in the order of the tabs' values.
    protected override void Assemble()
    {
        HeroViewerSubPanel = [infoPage.Node, skillPage.Node, rewardPage.Node];
        SkillLevels = [skill0, skill1, skill2];
        (spriteInfo, spriteSkill, spriteReward) = (SpriteOf(Symbol.Info), SpriteOf(Symbol.Bolt), SpriteOf(Symbol.Gift));
    }
}
