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

    // The painting's sheet and its middle, in the units its landscape is laid out in.
    static readonly Vector2 Sheet = new(1680, 960);
    static readonly Vector2 SheetMiddle = new(640, 360);

    // On the sheet: the keep's middle, and where the first house of the hamlet begins at the right.
    static readonly Vector2 KeepOnSheet = new(190, 380);
    const float HamletOnSheet = 950;

    // The middle of the player's side, from the window's middle; the sides stand together in the middle.
    const float PlayerSideMiddle = -275;

    // In a wide window the painting stands a little smaller than its sheet, its middle so far from the window's, so
    // that the keep stands behind the player's side and the whole hamlet behind the rival's.
    const float WideScale = 0.84f;
    static readonly Vector2 WideMiddle = new(-10, 25);

    // How far past the window's right edge the hamlet begins in any other window.
    const float AirBeyondEdge = 20;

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
                // The painting is placed for the window's shape, so that its keep stands whole behind the player's
                // side instead of peeking out beside it (see PaintingPlace).
                Stack(Backdrop(Painting.CastleVersus).Wire(out painting), Gloom(240).Faded(0.55f))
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
                // Read at a glance as the way on, over the field below the two sides.
                Strong(out TouchGuide, "{CastleMatch_TouchGuide}")
                    .HeavilyOutlined()
                    .Centered()
                    .Dock(Anchor.Bottom)
                    .Height(60),
                Stack().Fill().AsButton().Wire(out ClickBlock)
            )
            .Fill();

    Node painting = null!;

    /// <summary>
    /// How large the painting stands, as a share of its sheet, and where its middle stands from the window's middle
    /// (y upward), for a canvas of that size. A wide window keeps the keep behind the player's side and the hamlet
    /// behind the rival's. A taller or wider one, which needs the painting larger to cover it, stands the keep in the
    /// middle of the player's side and leaves the hamlet past the window's right edge, so that no building is cut by a
    /// side's edge or the window's.
    /// </summary>
    static (float Scale, Vector2 Middle) PaintingPlace(Vector2 canvas)
    {
        var half = canvas / 2;
        var wide = Sheet / 2 * WideScale;
        if (wide.X - Math.Abs(WideMiddle.X) >= half.X && wide.Y - Math.Abs(WideMiddle.Y) >= half.Y)
            return (WideScale, WideMiddle);
        var scale = Math.Max(
            // The hamlet's first house starts past the window's right edge...
            (half.X + AirBeyondEdge - PlayerSideMiddle) / (HamletOnSheet - KeepOnSheet.X),
            // ...and the sheet covers the window.
            Math.Max(canvas.Y / Sheet.Y, (half.X + PlayerSideMiddle) / (Sheet.X / 2 - (SheetMiddle.X - KeepOnSheet.X)))
        );
        var middle = new Vector2(PlayerSideMiddle + (SheetMiddle.X - KeepOnSheet.X) * scale, 0);
        return (scale, middle);
    }

    void PlacePainting()
    {
        var (scale, middle) = PaintingPlace(Screen.CanvasSize);
        var half = Screen.CanvasSize / 2;
        var size = Sheet * scale;
        // Insets from the window's edges; a negative one reaches past the edge.
        painting.Box.Fill(
            new Insets(
                Left: middle.X - size.X / 2 + half.X,
                Top: half.Y - (middle.Y + size.Y / 2),
                Right: half.X - (middle.X + size.X / 2),
                Bottom: middle.Y - size.Y / 2 + half.Y
            )
        );
    }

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
