namespace Verdanel.Client.Modes;

partial class CastleMatchDirectionPanel
{
    public Node MyInfoContainer = null!;
    public Node EnemyInfoContainer = null!;
    public Node UserInfoBg = null!;
    public Node UIFX_CastleMatch = null!;
    public Node UIFX_CastleVersus = null!;
    public ExtendButton ClickBlock = null!;
    public CustomText TouchGuide = null!;
    public UserInfo MyUserInfo = null!;
    public UserInfo EnemyUserInfo = null!;
    public ClipPlayer MyInfoClips = null!;
    public ClipPlayer EnemyInfoClips = null!;

    public const string DefenceAppearClip = "CastleMatch_DefenceUserInfoAppear";
    public const string DefenceDisappearClip = "CastleMatch_DefenceUserInfoDisappear";
    public const string AttackAppearClip = "CastleMatch_AttackUserInfoAppear";
    public const string AttackDisappearClip = "CastleMatch_AttackUserInfoDisappear";

    public const string SlidingPart = "SlidingInfo";
    const float SideWidth = 420;
    const float SlideReach = 360;
    const float AppearSeconds = 0.35f;
    const float DisappearSeconds = 0.5f;
    const float SideHeight = 576;
    const float PaintingReach = 120;

    /// <summary>One player's side: grade, name, power and the three hero teams.</summary>
    public sealed record UserInfo(
        CastleGradeIcon CastleGradeIcon_,
        CustomText Nickname,
        CustomText CombatPower,
        TeamInfo_[] TeamInfo
    );

    /// <summary>One team's row of a side.</summary>
    public sealed record TeamInfo_(Node Container, Node HeroIconContainer, CustomText HeroCount, CustomText CombatPower)
    {
        public MyEnum.CastleDirectionType Kind { get; set; }
    }

    protected override Node Layout() =>
        Stack(
                // The painting reaches past the window's left edge, so that its keep and its gate stand whole behind
                // the player's side instead of peeking out beside it and the "VS".
                Stack(Backdrop(Painting.Castle).Fill(new Insets(Left: -PaintingReach)), Gloom(240).Faded(0.55f))
                    .Named("Scenery")
                    .Fill()
                    .As(out UserInfoBg),
                Row(
                        Space.Huge,
                        Side(out MyUserInfo, Palette.Blue).As(out MyInfoContainer).With(out MyInfoClips),
                        Title("VS", TextSize.Huge)
                            .Colored(Palette.Gold)
                            .HeavilyOutlined()
                            .AlignSelf(Anchor.Center)
                            .As(out UIFX_CastleVersus),
                        Side(out EnemyUserInfo, Palette.Red).As(out EnemyInfoContainer).With(out EnemyInfoClips)
                    )
                    .At(Anchor.Center),
                Stack(
                        Glow(900, Palette.Parchment.WithAlpha(0.8f)).At(Anchor.Center),
                        Icon(Symbol.Swords, 96).At(Anchor.Center)
                    )
                    .Fill()
                    .Untouchable()
                    .As(out UIFX_CastleMatch),
                Caption(out TouchGuide, "{CastleMatch_TouchGuide}")
                    .Outlined()
                    .Centered()
                    .Dock(Anchor.Bottom)
                    .Height(60),
                Stack().Fill().AsButton().Wire(out ClickBlock)
            )
            .Fill();

    protected override void OnCreated()
    {
        base.OnCreated();
        // The player's side comes in from the left and the rival's from the right, and each leaves the way it came.
        AddSlides(MyInfoClips, DefenceAppearClip, DefenceDisappearClip, -SlideReach);
        AddSlides(EnemyInfoClips, AttackAppearClip, AttackDisappearClip, SlideReach);
    }

    static void AddSlides(ClipPlayer clips, string appear, string disappear, float reach)
    {
        var away = new Vector2(reach, 0);
        clips.Add(
            new Clip(
                appear,
                Track.Slide(SlidingPart, new(0, away), new(AppearSeconds, Vector2.Zero, Ease.OutCubic)),
                Track.Alpha("", new(0, 0), new(AppearSeconds, 1))
            )
        );
        clips.Add(
            new Clip(
                disappear,
                Track.Slide(SlidingPart, new(0, Vector2.Zero), new(DisappearSeconds, away, Ease.InCubic)),
                Track.Alpha("", new(0, 1), new(DisappearSeconds, 0))
            )
        );
    }

    static Node Side(out UserInfo side, Color accent)
    {
        var rows = new TeamInfo_[ConstVar.MaxCastleDefenceTeamByHeroes];
        var panel = OrnatePanel(
                Column(
                    Space.Small,
                    Make(out CastleGradeIcon grade).Size(IconSize.Large).AlignSelf(Anchor.Center),
                    Heading(out CustomText nickname, size: TextSize.Large).Outlined().Centered(),
                    Row(Space.Tiny, Icon(Symbol.Swords, 20), Strong(out CustomText power).Colored(Palette.Highlight))
                        .AlignSelf(Anchor.Center),
                    Hairline().Stretch().Colored(accent),
                    Repeat(rows.Length, at => TeamRow(out rows[at]))
                )
            )
            .Fill()
            .Named(SlidingPart);
        side = new(grade, nickname, power, rows);
        return Stack(panel).Width(SideWidth).Height(SideHeight);
    }

    static Node TeamRow(out TeamInfo_ row)
    {
        // The team's icon, then its figures, each under its name, sharing the rest of the row.
        var node = ListRow(
                Stack().Size(CastleTeamIconBase.Size.X, CastleTeamIconBase.Size.Y).As(out Node icon),
                Figure("{CastleMatch_Heroes}", Strong(out CustomText count)),
                Figure("{CombatPower}", Row(Space.Tiny, Icon(Symbol.Swords, 16), Strong(out CustomText power)))
            )
            .Stretch();
        row = new(node, icon, count, power);
        return node;
    }

    static Node Figure(string name, Node value) =>
        Column(Space.Tiny, Caption(name).Colored(Palette.Muted).Centered(), value.AlignSelf(Anchor.Center))
            .Grow()
            .AlignSelf(Anchor.Center);
}
