using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

partial class FloorInfo
{
    public const float Width = 388;

    public Node Panel = null!;
    public Node PickFloorNotice = null!;
    public Node RewardContainer = null!;
    public ExtendButton GameStartExtendButton = null!;
    public GameStartButton GameStartButton = null!;
    public Node GameStartButtonEffect = null!;

    // In the challenge's room while the floor's god is revealed: why the challenge is not there yet.
    Node _godComing = null!;
    public CustomText RequiredUserLevelText = null!;
    public Node Cleared = null!;
    public CustomText Title = null!;
    public CustomText CombatPowerText = null!;
    public Node FriendContainer = null!;
    public CustomText FriendNickname = null!;
    public MasterIcon FriendMasterIcon = null!;
    public Node EnemyInfoContainer = null!;
    public Node EnemyGodContainer = null!;
    public CustomText SkillMainFunctionDescText = null!;
    public Node EffectFindGod = null!;
    public CustomText GodName = null!;

    public static readonly Template<PropertyIcon> RewardIconTemplate = TemplateOf<PropertyIcon>();
    public static readonly Template<EnemyInfoLayout> EnemyLineTemplate = TemplateOf<EnemyInfoLayout>();
    public static readonly Template<GodIcon> GodIconTemplate = TemplateOf<GodIcon>();

    /// <summary>The least height of the foes' room, which grows with a taller window.</summary>
    const float FoesRoomHeight = 136;

    /// <summary>The width of each foe's level under its figure, so that the levels keep the figures' columns.</summary>
    public const float EnemyLineWidth = 72;

    /// <summary>The room that the foes' levels and stars take at the foot of their hall, under the figures' feet.</summary>
    public const float EnemyLinesHeight = PillHeight + 2 + 12 + Space.Small;

    public MagicTowerRenderTexturePanel MagicTowerRenderTexturePanel = null!;

    // The friend beside the rewards: a small face and a name of a set width, so that the row holds three rewards too.
    const float FriendFace = 36;
    const float FriendNameWidth = 64;

    protected override Node Layout() =>
        Stack(
                Column(
                        Space.Small,
                        // The floor's god beside its title, what the god does and the foes' power.
                        Row(
                                Space.Medium,
                                // A god not shown yet (a floor out of reach, or before its reveal) leaves its
                                // sunken slot with a padlock, not a bare gap before the title.
                                Stack(
                                        Plate(Skin.Well).Fill(),
                                        Icon(Symbol.Lock, 28).Faded(0.6f),
                                        Stack()
                                            .Size(IconSize.Small)
                                            .As(out EnemyGodContainer)
                                            .Overlay(Rays(0).Inset(-0.5f).As(out EffectFindGod).Untouchable().Hidden())
                                    )
                                    .Size(IconSize.Small),
                                Column(
                                        Space.Tiny,
                                        Row(
                                                Space.Small,
                                                Heading(out Title).Outlined().Shrinking().Grow(),
                                                Badge("{MagicTower_Cleared}").As(out Cleared).Hidden()
                                            )
                                            .Stretch(),
                                        // The god's name, while it is revealed, follows the words beside the
                                        // portrait rather than lying across the portrait's foot.
                                        Row(
                                                Space.Small,
                                                Caption("{MagicTower_FloorGod}").Colored(Palette.Muted),
                                                Strong(out GodName)
                                                    .Outlined()
                                                    .Colored(Palette.Highlight)
                                                    .Shrinking()
                                                    .Hidden(),
                                                Caption(out SkillMainFunctionDescText)
                                                    .Colored(Palette.Parchment)
                                                    .Shrinking()
                                                    .Grow()
                                            )
                                            .Stretch(),
                                        Row(
                                                Space.Small,
                                                Icon(Symbol.Swords, 20),
                                                Caption("{MagicTower_FloorPower}").Colored(Palette.Muted).Grow(),
                                                Strong(out CombatPowerText).Colored(Palette.Highlight)
                                            )
                                            .Stretch()
                                    )
                                    .Grow()
                            )
                            .Stretch(),
                        // The foes themselves in the floor's hall, each one's level and stars on the floor at its
                        // feet, in the figures' own columns.
                        Well(
                                Stack(
                                        Make(out MagicTowerRenderTexturePanel),
                                        Row(Space.Tiny)
                                            .As(out EnemyInfoContainer)
                                            .At(Anchor.Bottom, 0, Space.Tiny)
                                            .Untouchable()
                                    )
                                    .Grow()
                                    .Stretch()
                            )
                            .Pad(Space.Tiny)
                            .Named("Foes")
                            .MinHeight(FoesRoomHeight)
                            .Grow()
                            .Stretch(),
                        // The rewards, named at their left, and the friend who reached the floor last beside them,
                        // under words of its own.
                        // Each keeps to one line: a long nickname ends in an ellipsis.
                        Row(
                                Space.Small,
                                Caption("{MagicTower_Rewards}").Colored(Palette.Muted).Shrinking(),
                                Row(Space.Tiny).As(out RewardContainer).Height(IconSize.Small.Y),
                                Spacer(),
                                Column(
                                        Space.Tiny,
                                        Caption("{MagicTower_ReachedBy}").Colored(Palette.Muted).Shrinking(),
                                        Row(
                                            Space.Small,
                                            Make(out FriendMasterIcon).Size(FriendFace),
                                            Label(out FriendNickname).Outlined().CutShort().Width(FriendNameWidth)
                                        )
                                    )
                                    .As(out FriendContainer)
                                    .Hidden()
                            )
                            .Stretch(),
                        // The challenge's room keeps its height while the challenge is away, so that the foes'
                        // hall keeps its size from floor to floor; a floor out of reach says why in it.
                        Stack(
                                Caption(out RequiredUserLevelText)
                                    .Colored(Palette.Bad)
                                    .Wrapping()
                                    .Centered()
                                    .Stretch()
                                    .Hidden(),
                                Caption("{MagicTower_GodComing}")
                                    .Colored(Palette.Muted)
                                    .Centered()
                                    .Wrapping()
                                    .Stretch()
                                    .As(out _godComing)
                                    .Hidden(),
                                Glow(1).Fill(12).As(out GameStartButtonEffect).Untouchable().Hidden(),
                                ButtonOf(Skin.MainButton, null, Make(out GameStartButton).Grow())
                                    .Wire(out GameStartExtendButton)
                                    .Named("ChallengeButton")
                                    .Stretch()
                                    .Hidden()
                            )
                            .Height(ButtonHeight)
                            .Stretch()
                    )
                    .As(out Panel)
                    .Hidden(),
                EmptyNotice("{MagicTower_PickFloor}", Symbol.Search).As(out PickFloorNotice)
            )
            .Width(Width);
}
