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

    /// <summary>The act's own crest over its card.</summary>
    public Image Crest = null!;

    /// <summary>Under a locked act's button: the level that opens it.</summary>
    public Node LockedHint = null!;

    public Node Padlock = null!;

    public CustomText LockedHintText = null!;

    /// <summary>Shows the crest of an act; each act has its own.</summary>
    public void ShowCrest(int act) => Crest.Sprite = ThemeSprites.Named($"Parts/SiegeCrest{act}");

    /// <summary>A locked act keeps its button's words on a dark plate, with what opens it under it.</summary>
    public void ShowLocked(bool locked)
    {
        StartSiegeButton.IsInteractable = !locked;
        StartSiegeButton.Reskin(locked ? Skin.Well : Skin.MainButton);
        Padlock.IsActive = locked;
        // The hint keeps its room on an open act too, so that every card's button stands at one height.
        LockedHint.GetOrAdd<GroupAlpha>().Alpha = locked ? 1 : 0;
        LockedHintText.SetText("{Siege_LockedHint}", Util.toGN(RequireUserLevel));
        RequireUserLevelText.Color = locked ? Palette.Bad : Palette.Good;
    }

    protected override Node Layout() =>
        Card(
                Column(
                        Space.Medium,
                        Stack(
                                Glow(120, Palette.Gold).Untouchable().At(Anchor.Center),
                                Icon((Sprite?)null, 92).As(out Crest).At(Anchor.Center)
                            )
                            .Size(96, 92)
                            .AlignSelf(Anchor.Center),
                        Heading(out SiegeMatchNameText).Outlined().Centered().Stretch(),
                        Caption(out RequireUserLevelText).Centered().Stretch(),
                        Row(Space.Small, Repeat(out ProductIcons, RewardSlots, _ => Make<PropertyIcon>().Size(56)))
                            .As(out ProductIconsHorizontalLayoutGroup)
                            .AlignSelf(Anchor.Center),
                        Spacer(),
                        MainButton(out StartSiegeButton, "{Siege_Start}")
                            .Stretch()
                            .Overlay(Icon(Symbol.Lock, 26).At(Anchor.Left, 14, 0).As(out Padlock).Hidden()),
                        Caption(out LockedHintText).Outlined().Centered().Balanced().Stretch().As(out LockedHint)
                    )
                    .Pad(Space.Medium)
                    .Fill()
            )
            .Size(280, 370);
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
