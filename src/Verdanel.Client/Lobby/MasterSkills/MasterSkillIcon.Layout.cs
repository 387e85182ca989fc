namespace Verdanel.Client.Lobby;

partial class MasterSkillIcon
{
    public SkillIcon SkillIcon = null!;
    public CustomText UnlockLevelText = null!;
    public Node LockMark = null!;
    public Node AlphaCover = null!;
    public Node SelectedImage = null!;
    public Node ChosenMark = null!;
    public ExtendButton SelectButton = null!;
    public ExtendButton UpgradeButton = null!;
    public Node NewMasterSkillAlarmImage = null!;
    public CustomText SkillName = null!;
    public Node Recommended = null!;
    public Node UIFX_MasterSkillUpgraded = null!;

    protected override Node Layout() =>
        Column(
                IconGap,
                Stack(
                        Make(out SkillIcon).Fill(),
                        Cover().As(out AlphaCover).Hidden(),
                        // A padlock over the art; the level that opens the skill lies on the tab below it.
                        Icon(Symbol.Lock, 30).At(Anchor.Center).Untouchable().As(out LockMark).Hidden(),
                        SelectionRim().As(out SelectedImage).Hidden(),
                        // On the free upper corner, clear of the advised tag at the foot and the raise button.
                        ChosenTick().At(Anchor.TopLeft, -4).As(out ChosenMark).Hidden(),
                        Stack().Touchable().Fill().AsButton().Wire(out SelectButton).Named("SelectButton").Hidden(),
                        // At the foot, clear of the level in the upper corner.
                        Badge("{GameReady_SkillAdvised}", Palette.Good)
                            .At(Anchor.Bottom, 0, 6)
                            .As(out Recommended)
                            .Hidden(),
                        Badge("{MasterSkill_New}")
                            .At(Anchor.BottomLeft, 4, 6)
                            .As(out NewMasterSkillAlarmImage)
                            .Hidden(),
                        // On the upper corner, clear of the tags at the foot.
                        IconButton(out UpgradeButton, Symbol.Up, size: 30).At(Anchor.TopRight, 6, 6).Hidden(),
                        Rays(IconSize.Medium.X * 1.6f).At(Anchor.Center).As(out UIFX_MasterSkillUpgraded).Hidden()
                    )
                    // An empty slot still takes a dropped skill.
                    .Touchable()
                    .Size(IconSize.Medium),
                Caption(out SkillName).Centered().Outlined().Shrinking().Width(IconSize.Medium.X + 16).Hidden()
            )
            .Hug();

    // The level lies on a dark tab of its own under the art, so that it neither reads as scrawled over the art nor
    // hides any of it. A closed skill's tab names, beside a padlock and in a muted hand, the level that opens it, so
    // that every skill's name stands the same way under its icon and tab.
    Node levelTab = null!;
    Node lockTab = null!;

    const float LevelTabHeight = 22;

    /// <summary>The height of an icon with its level's tab under it, which a row of master skills takes.</summary>
    public static readonly float Height = IconSize.Medium.Y + IconGap + LevelTabHeight;

    const float IconGap = 4;

    protected override void Assemble()
    {
        var room = Node.AddChild(Stack().Size(IconSize.Medium.X, LevelTabHeight).Untouchable().Named("LevelRoom"));
        room.SiblingIndex = 1;
        levelTab = room.AddChild(Plate(Skin.Pill).Fill().Named("LevelTab"));
        lockTab = room.AddChild(
            Plate(Skin.Pill)
                .Fill()
                .Containing(
                    Row(
                            2,
                            Icon(Symbol.Lock, 14).Colored(Palette.Muted),
                            Strong(out UnlockLevelText, size: TextSize.Small).Colored(Palette.Muted)
                        )
                        .Hug()
                        .At(Anchor.Center)
                )
                .Named("LockTab")
                .Hidden()
        );
        if (SkillIcon.LevelText is not { } level)
            return;
        levelTab.AddChild(level.Node);
        level.Align = TextAlign.Center;
        level.Node.Box.Fill(new(2, 1));
    }
}
