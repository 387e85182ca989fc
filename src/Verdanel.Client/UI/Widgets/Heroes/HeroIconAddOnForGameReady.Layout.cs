namespace Verdanel.Client.UI;

partial class HeroIconAddOnForGameReady
{
    public Node MagicTowerContainer_ = null!;
    public Node BannedImage = null!;

    public Node ArenaContainer_ = null!;
    public Node ExcludedImage = null!;

    public Node JungleContainer_ = null!;
    public Node FitHeroInfoContainer = null!;
    public CustomText FitHeroCombatPowerMultiplyRateText = null!;
    public Node AlreadyUsedInOtherJungleTeam = null!;

    public Node RampartContainer_ = null!;
    public Node DeathImage = null!;
    public CustomText RemainTimeToReviveText = null!;

    public Node EpisodeContainer_ = null!;
    public Image CostRarityImage = null!;
    public CustomText CostText = null!;
    public Node SpecializedHeroTagContainer = null!;

    public Node RandomArenaContainer_ = null!;
    public CustomText RequiredWinText = null!;

    protected override Node Layout() =>
        Stack(
                Mode(Barred().As(out BannedImage).Hidden()).As(out MagicTowerContainer_),
                Mode(Barred().As(out ExcludedImage).Hidden()).As(out ArenaContainer_),
                Mode(
                        Cover(Icon(Symbol.Hourglass, 40)).As(out AlreadyUsedInOtherJungleTeam).Hidden(),
                        // On the frame's top corner, clear of the hero's face and level.
                        Badge(out FitHeroCombatPowerMultiplyRateText, color: Palette.Green)
                            .At(Anchor.TopRight, 8, 10)
                            .As(out FitHeroInfoContainer)
                            .Hidden()
                    )
                    .As(out JungleContainer_),
                // A fallen hero's tile is dimmed, its skull and the time to its revival on the band at its foot, so
                // that the face stays clear.
                Mode(
                        Stack(
                                Plate(Skin.Veil).Fill(),
                                FootBand(
                                    Row(Space.Tiny, Icon(Symbol.Skull, 16), Note().As(out RemainTimeToReviveText))
                                        .Align(Anchor.Center)
                                )
                            )
                            .Fill()
                            .As(out DeathImage)
                            .Hidden()
                    )
                    .As(out RampartContainer_),
                Mode(
                        // The hero's cost, as a price tag on the top corner: the level keeps the other corner and the
                        // team's order the foot, so the three numbers stand apart.
                        Stack(
                                Icon(null, 30).As(out CostRarityImage),
                                Strong(out CostText, size: TextSize.Small).Centered().Fill()
                            )
                            .At(Anchor.TopRight, 8, 8),
                        // On the foot's corner, over the rim, clear of the hero's face and the cost above.
                        Icon(Symbol.Rise, 28)
                            .Over(0.74f, -0.1f, 1.1f, 0.26f)
                            .As(out SpecializedHeroTagContainer)
                            .Hidden()
                    )
                    .As(out EpisodeContainer_),
                Mode(FootBand(Note().As(out RequiredWinText)).As(out requiredWinBand).Hidden())
                    .As(out RandomArenaContainer_),
                SortValue()
            )
            .Untouchable();

    static Node Mode(params ReadOnlySpan<Nodes> marks) => Stack(marks).Fill().Hidden();

    // A small sign at the top corner, over the dimmed tile: the player sees who is out, and why at a touch.
    static Node Barred() => AtlasIcon(34, TextureAtlasManager.KIND.ETC, "barred").At(Anchor.TopRight, 2, 2);

    Node requiredWinBand = null!;

    static Node Note() => Strong(size: TextSize.Small).Centered().ShrinkingToTile();

    // A dark band over the foot of the tile, no taller than the strip where its stars run, inside the frame's rim:
    // words on it never reach the hero's chin, however small the tile.
    static Node FootBand(Node words) => Stack(words).Skinned(Skin.Pill).Over(0.05f, 0.02f, 0.95f, 0.216f);
}
