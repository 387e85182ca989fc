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

    // The challenge's room, which takes no height while the challenge is hidden.
    Node _challengeRoom = null!;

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

    protected override Node Layout() =>
        Stack(
                Column(
                        Space.Small,
                        Row(
                                Space.Small,
                                Heading(out Title).Outlined().Shrinking().Grow(),
                                Badge("{MagicTower_Cleared}").As(out Cleared).Hidden()
                            )
                            .Stretch(),
                        Row(
                                Space.Medium,
                                Stack()
                                    .Size(IconSize.Medium)
                                    .As(out EnemyGodContainer)
                                    .Overlay(Rays(0).Inset(-0.5f).As(out EffectFindGod).Untouchable().Hidden()),
                                Column(
                                        Space.Tiny,
                                        // The god's name, while it is revealed, follows the heading beside the
                                        // portrait rather than lying across the portrait's foot.
                                        Row(
                                                Space.Small,
                                                Caption("{MagicTower_FloorGod}").Colored(Palette.Muted),
                                                Strong(out GodName)
                                                    .Outlined()
                                                    .Colored(Palette.Highlight)
                                                    .Shrinking()
                                                    .Grow()
                                                    .Hidden()
                                            )
                                            .Stretch(),
                                        Caption(out SkillMainFunctionDescText)
                                            .Colored(Palette.Parchment)
                                            .Wrapping()
                                            .Stretch(),
                                        Row(
                                                Space.Small,
                                                Icon(Symbol.Swords, 22),
                                                Caption("{MagicTower_FloorPower}").Colored(Palette.Muted).Grow(),
                                                Strong(out CombatPowerText).Colored(Palette.Highlight)
                                            )
                                            .Stretch()
                                    )
                                    .Grow()
                            )
                            .Stretch(),
                        Caption("{MagicTower_Foes}").Colored(Palette.Muted),
                        // A floor's five foes stand in one row, so that the challenge keeps its place in a 720-high window.
                        Layouts.Grid(new(74, 40), 3).As(out EnemyInfoContainer).Stretch(),
                        Divider("{MagicTower_Rewards}"),
                        Row(Space.Tiny).As(out RewardContainer).Height(IconSize.Small.Y).AlignSelf(Anchor.Left),
                        Row(
                                Space.Small,
                                Caption("{MagicTower_ReachedBy}").Colored(Palette.Muted),
                                Make(out FriendMasterIcon).Size(IconSize.Small),
                                Label(out FriendNickname).Outlined().Shrinking().Grow()
                            )
                            .As(out FriendContainer)
                            .Stretch()
                            .Hidden(),
                        Spacer(),
                        Caption(out RequiredUserLevelText)
                            .Colored(Palette.Bad)
                            .Wrapping()
                            .Centered()
                            .Stretch()
                            .Hidden(),
                        Stack(
                                Caption("{MagicTower_GodComing}")
                                    .Colored(Palette.Muted)
                                    .Centered()
                                    .Wrapping()
                                    .Stretch()
                                    .Height(ButtonHeight)
                                    .As(out _godComing)
                                    .Hidden(),
                                Glow(1).Fill(12).As(out GameStartButtonEffect).Untouchable().Hidden(),
                                ButtonOf(Skin.MainButton, null, Make(out GameStartButton).Grow())
                                    .Wire(out GameStartExtendButton)
                                    .Named("ChallengeButton")
                                    .Stretch()
                            )
                            .As(out _challengeRoom)
                            .Stretch()
                            .Hidden()
                    )
                    .As(out Panel)
                    .Hidden(),
                EmptyNotice("{MagicTower_PickFloor}", Symbol.Search).As(out PickFloorNotice)
            )
            .Width(Width);
}
