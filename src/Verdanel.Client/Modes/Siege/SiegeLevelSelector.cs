namespace Verdanel.Client.Modes;

/// <summary>The siege's acts to choose from, the first for act 1.</summary>
public sealed class SiegeLevelSelector : Component
{
    const int Acts = 3;

    public SiegeLevelSelectListItem[] SiegeLevelSelectListItems = [];

    protected override Node Layout() =>
        Row(Space.Large, Repeat(out SiegeLevelSelectListItems, Acts, _ => Make<SiegeLevelSelectListItem>()))
            .Align(Anchor.Center);

    /// <summary>The row of cards at its own size: three cards a theme's gap apart.</summary>
    public static float RowWidth => Acts * SiegeLevelSelectListItem.Width + (Acts - 1) * Space.Large;

    // The cards keep this much of the room clear at each side, reach over this much of its height, and grow no larger
    // than this, so that their words stay in scale with the rest of the screen.
    const float Margin = Space.Large;
    const float Reach = 0.9f;
    const float MostScale = 1.15f;

    /// <summary>
    /// The cards' scale and their height at that scale for the room they stand in: as large as the room's width lets
    /// them, and as tall as its height, so that a taller window's room is filled by taller cards rather than bare sky.
    /// </summary>
    public static (float Scale, float Height) CardShape(Vector2 room)
    {
        var byWidth = (room.X - 2 * Margin) / RowWidth;
        var byHeight = room.Y * Reach / SiegeLevelSelectListItem.LeastHeight;
        var scale = Math.Clamp(Math.Min(byWidth, byHeight), 0.5f, MostScale);
        return (scale, Math.Max(SiegeLevelSelectListItem.LeastHeight, room.Y * Reach / scale));
    }

    Vector2 laidRoom;

    /// <summary>Fits the cards to the room they stand in, once for each size of it.</summary>
    public void Fit(Vector2 room)
    {
        if (room.X <= 0 || room.Y <= 0 || Vector2.Distance(room, laidRoom) < 0.5f)
            return;
        laidRoom = room;
        var (scale, height) = CardShape(room);
        Node.LocalScale = new(scale, scale, 1);
        foreach (var item in SiegeLevelSelectListItems)
            item.Stand(height);
    }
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

    /// <summary>The act's own crest, before its keep.</summary>
    public Image Crest = null!;

    /// <summary>The castle the act is laid to: its keep on its crag, in a sunken picture at the card's head.</summary>
    public Image Keep = null!;

    /// <summary>The picture's room, which takes what the card's height leaves over its words.</summary>
    public Node Scene = null!;

    public const float Width = 300;

    /// <summary>The card's least height: its words, rewards and button under a picture of the least size.</summary>
    public const float LeastHeight = 440;

    // The keep fills most of its picture's height, and the crest stands before its foot. The words, rewards and button
    // under the picture take this much of the card's height.
    const float Words = 250;
    const float LeastKeep = 150;
    const float MostKeep = 260;
    const float CrestSize = 72;
    const float KeepLift = CrestSize / 4;

    /// <summary>Gives the card its height; the picture takes the room that the words leave, its keep grown into it.</summary>
    public void Stand(float height)
    {
        Node.Size(Width, height);
        Keep.Node.Size(Math.Clamp(height - Words - KeepLift * 2 - Space.Small, LeastKeep, MostKeep));
    }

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
        StartSiegeButton.Reskin(locked ? Skin.WaitingButton : Skin.MainButton);
        Padlock.IsActive = locked;
        // The hint keeps its room on an open act too, so that every card's button stands at one height.
        LockedHint.GetOrAdd<GroupAlpha>().Alpha = locked ? 1 : 0;
        LockedHintText.SetText("{Siege_LockedHint}", Util.toGN(RequireUserLevel));
        RequireUserLevelText.Color = locked ? Palette.Bad : Palette.Good;
    }

    protected override Node Layout() =>
        OrnateCard(
                Column(
                        Space.Medium,
                        // The keep glows on its sunken plate, with the act's crest before its foot, as its banner.
                        Stack(
                                Plate(Skin.Well).Fill(),
                                Glow(MostKeep, Palette.Gold).Faded(0.6f).Untouchable().At(Anchor.Center),
                                Icon(ThemeSprites.Named("Parts/SiegeKeep"), LeastKeep)
                                    .As(out Keep)
                                    .At(Anchor.Center, 0, -KeepLift),
                                Icon((Sprite?)null, CrestSize).As(out Crest).At(Anchor.Bottom, 0, Space.Small)
                            )
                            .Stretch()
                            .Grow()
                            .As(out Scene),
                        Heading(out SiegeMatchNameText).Outlined().Centered().Stretch(),
                        Caption(out RequireUserLevelText).Centered().Stretch(),
                        Row(Space.Small, Repeat(out ProductIcons, RewardSlots, _ => Make<PropertyIcon>().Size(56)))
                            .As(out ProductIconsHorizontalLayoutGroup)
                            .AlignSelf(Anchor.Center),
                        MainButton(out StartSiegeButton, "{Siege_Start}")
                            .Stretch()
                            .Overlay(Icon(Symbol.Lock, 26).At(Anchor.Left, 14, 0).As(out Padlock).Hidden()),
                        Caption(out LockedHintText).Outlined().Centered().Balanced().Stretch().As(out LockedHint)
                    )
                    .Pad(Space.Medium)
                    .Fill()
            )
            .Size(Width, LeastHeight);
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
