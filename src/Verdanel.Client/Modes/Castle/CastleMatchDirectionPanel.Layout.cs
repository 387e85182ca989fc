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
                Scenery(Painting.Castle).Fill().As(out UserInfoBg),
                Row(
                        Space.Huge,
                        Side(out MyUserInfo, Palette.Blue).As(out MyInfoContainer),
                        Title("VS", TextSize.Huge)
                            .Colored(Palette.Gold)
                            .HeavilyOutlined()
                            .AlignSelf(Anchor.Center)
                            .As(out UIFX_CastleVersus),
                        Side(out EnemyUserInfo, Palette.Red).As(out EnemyInfoContainer)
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

    static Node Side(out UserInfo side, Color accent)
    {
        var rows = new TeamInfo_[ConstVar.MaxCastleDefenceTeamByHeroes];
        var node = OrnatePanel(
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
            .Width(340);
        side = new(grade, nickname, power, rows);
        return node;
    }

    static Node TeamRow(out TeamInfo_ row)
    {
        var node = ListRow(
                Stack().Size(IconSize.Small).As(out Node icon),
                Column(
                        Space.Tiny,
                        Caption(out CustomText count),
                        Row(Space.Tiny, Icon(Symbol.Swords, 16), Strong(out CustomText power, size: TextSize.Small))
                    )
                    .Grow()
            )
            .Stretch();
        row = new(node, icon, count, power);
        return node;
    }
}
