namespace Verdanel.Client.Modes;

/// <summary>The siege's acts to choose from, the first for act 1.</summary>
public sealed class SiegeLevelSelector : Component
{
    const int Acts = 3;

    public SiegeLevelSelectListItem[] SiegeLevelSelectListItems = [];

    protected override Node Layout() =>
        Row(Space.Large, Repeat(out SiegeLevelSelectListItems, Acts, _ => Make<SiegeLevelSelectListItem>()))
            .Align(Anchor.Center);
}

/// <summary>One act: its name, the level it asks, its final rewards and its start.</summary>
public sealed class SiegeLevelSelectListItem : Component
{
    const int RewardSlots = 3;

    public CustomText SiegeMatchNameText = null!;
    public CustomText RequireUserLevelText = null!;
    public ExtendButton StartSiegeButton = null!;
    public Node ProductIconsHorizontalLayoutGroup = null!;
    public PropertyIcon[] ProductIcons = [];

    public int RequireUserLevel { get; set; }

    protected override Node Layout() =>
        Card(
                Column(
                        Space.Medium,
                        // The fortress's banner over its walls.
                        Stack(
                                Glow(120, Palette.Gold).Untouchable().At(Anchor.Center),
                                Icon(Symbol.Shield, 76).At(Anchor.Center),
                                Icon(Symbol.Flag, 36).At(Anchor.Center, 0, -4)
                            )
                            .Size(96, 88)
                            .AlignSelf(Anchor.Center),
                        Strong(out SiegeMatchNameText, size: TextSize.Large).Outlined().Centered().Stretch(),
                        Caption(out RequireUserLevelText).Centered().Stretch(),
                        Row(Space.Small, Repeat(out ProductIcons, RewardSlots, _ => Make<PropertyIcon>().Size(56)))
                            .As(out ProductIconsHorizontalLayoutGroup)
                            .AlignSelf(Anchor.Center),
                        Spacer(),
                        MainButton(out StartSiegeButton, "{Siege_Start}").Stretch()
                    )
                    .Fill()
            )
            .Size(280, 330);
}

/// <summary>A god hero gained in the act, with the glow that marks its arrival in the column.</summary>
public sealed class SiegeGodIcon : Component
{
    public HeroIcon HeroIcon = null!;
    public Node Positioned = null!;

    public string HeroIndex { get; private set; } = "";

    public void Init(string heroIndex)
    {
        HeroIndex = heroIndex;
        HeroIcon.Init(heroIndex);
        Positioned.IsActive = false;
    }

    protected override Node Layout() =>
        Stack(
                Glow(110, Palette.Gold).Untouchable().At(Anchor.Center).As(out Positioned).Hidden(),
                Make(out HeroIcon).Fill()
            )
            .Size(IconSize.Small);
}

/// <summary>The siege tokens held.</summary>
public sealed class SiegeTokenInfo : Component
{
    public CustomText _text = null!;

    protected override void OnEnabled() =>
        MyAccountInfo.Instance.SiegeToken.Watch(tokens => _text.Value = Util.toGN(tokens)).WhileEnabled(this);

    protected override Node Layout() =>
        Pill(
                Icon(DynamicItem.GetCostSprite("SiegeToken"), 28),
                Caption("{SiegeToken}").Colored(Palette.Muted),
                Strong(out _text).Aligned(TextAlign.Right).Grow()
            )
            .Height(44)
            .Width(220);
}
