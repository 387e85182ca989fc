namespace Verdanel.Client.Lobby;

partial class MasterSkillIcon
{
    public SkillIcon SkillIcon = null!;
    public CustomText UnlockLevelText = null!;
    public Node AlphaCover = null!;
    public Node SelectedImage = null!;
    public ExtendButton SelectButton = null!;
    public ExtendButton UpgradeButton = null!;
    public Node NewMasterSkillAlarmImage = null!;
    public CustomText SkillName = null!;
    public Node Recommended = null!;

    protected override Node Layout() =>
        Column(
                Space.Small,
                Stack(
                        Plate(Skin.Well),
                        Make(out SkillIcon).Inset(0.06f),
                        Cover().As(out AlphaCover).Hidden(),
                        Strong(out UnlockLevelText, size: TextSize.Small).Centered().Outlined().Hidden(),
                        SelectionRim().As(out SelectedImage).Hidden(),
                        Badge("{GameReady_SkillAdvised}", Palette.Green)
                            .At(Anchor.Top, -8)
                            .As(out Recommended)
                            .Hidden(),
                        RedDot(out NewMasterSkillAlarmImage).Hidden(),
                        SmallButton(out SelectButton, "{GameReady_SkillChoose}").At(Anchor.Bottom, -10).Hidden(),
                        IconButton(out UpgradeButton, Symbol.Rise, OnClickUpgrade, 30)
                            .At(Anchor.BottomRight, -6)
                            .Hidden()
                    )
                    .Size(IconSize.Medium),
                Caption(out SkillName).Centered().Hidden()
            )
            .Named("MasterSkillIcon");
}
