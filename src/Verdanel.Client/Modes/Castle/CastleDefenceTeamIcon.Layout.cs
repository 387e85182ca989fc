namespace Verdanel.Client.Modes;

partial class CastleDefenceTeamIcon
{
    public static readonly Vector2 Size = new(150, 104);

    const float FaceSize = 44;

    public Node TeamNotExist = null!;
    public Node TeamExist = null!;
    public Node CanDragEnd = null!;
    public Node CannotDragEnd = null!;
    public Node HeroIconContainer = null!;
    public CustomText Name = null!;
    public ExtendButton ClickArea = null!;
    public Node CombatPowerContainer = null!;
    public CustomText CombatPowerText = null!;
    public Node ConditionalUsingAlphaCover = null!;

    /// <summary>The grade from which the team fights, on the cover of a team that does not fight at the player's.</summary>
    public CustomText ConditionalUsingText = null!;

    Node _facePlaceholder = null!;
    Node _addHeroesMark = null!;

    /// <summary>The team's face, name and power, put away whole under the cover of a team locked at this grade.</summary>
    Node _teamFaceAndWords = null!;

    protected override Node Layout() =>
        Stack(
                Plate(Skin.Well).Fill(),
                Column(
                        Space.Tiny,
                        Icon(Symbol.Flag, 26).AlignSelf(Anchor.Center).Faded(0.5f),
                        Caption("{CastleDefenceEmptySlot}").Colored(Palette.Muted).Centered()
                    )
                    .At(Anchor.Center)
                    .As(out TeamNotExist),
                Stack(
                        ButtonOf(
                                Skin.Card,
                                null,
                                // Margins of its own, since the row floats over the plate's padding: a long name
                                // ("Guardian 3") shrinks inside the card instead of running to its edge.
                                Row(
                                        Space.Tiny,
                                        Stack(
                                                Icon(Symbol.Helmet, 34)
                                                    .Faded(0.35f)
                                                    .At(Anchor.Center)
                                                    .As(out _facePlaceholder),
                                                Icon(Symbol.Plus, 26).At(Anchor.Center).As(out _addHeroesMark).Hidden(),
                                                Stack().Fill().As(out HeroIconContainer)
                                            )
                                            .Size(FaceSize),
                                        Column(
                                                Space.Tiny,
                                                Strong(out Name, size: TextSize.Small).Outlined().Shrinking(),
                                                Row(
                                                        Space.Tiny,
                                                        Icon(Symbol.Swords, 16),
                                                        Caption(out CombatPowerText).Colored(Palette.Highlight)
                                                    )
                                                    .As(out CombatPowerContainer)
                                            )
                                            .Grow()
                                    )
                                    .Pad(Space.Tiny, 0)
                                    .Fill()
                                    .As(out _teamFaceAndWords)
                            )
                            .As(out ClickArea)
                            .Fill(),
                        Cover(
                                // The grade's words stand alone on it: the team's own face and words are put away beneath it.
                                Swatch(Palette.Ink.WithAlpha(0.96f)).Fill(),
                                Column(
                                        Space.Tiny,
                                        Icon(Symbol.Lock, 24).AlignSelf(Anchor.Center),
                                        Strong(out ConditionalUsingText, size: TextSize.Small)
                                            .Outlined()
                                            .Centered()
                                            .Balanced()
                                    )
                                    .Width(Size.X - 24)
                                    .At(Anchor.Center)
                            )
                            .As(out ConditionalUsingAlphaCover)
                            .Hidden()
                    )
                    .Inset(0.04f)
                    .As(out TeamExist)
                    .Hidden(),
                SelectionRim().Colored(Palette.Green).As(out CanDragEnd).Hidden(),
                // The refusal's cross stands in the corner, clear of the slot's words and of its team's name and power.
                Stack(
                        Swatch(Palette.Red.WithAlpha(0.28f)).Fill(),
                        Icon(Symbol.Close, 24).At(Anchor.TopRight, Space.Small)
                    )
                    .Untouchable()
                    .Fill()
                    .As(out CannotDragEnd)
                    .Hidden()
            )
            .Size(Size.X, Size.Y);

    /// <summary>
    /// A team without heroes stands as a place still to fill: a dark plate with a plus where the face would be, its
    /// name muted, and no power beside it.
    /// </summary>
    void ShowAsEmptyTeam(bool empty)
    {
        ClickArea.Reskin(empty ? Skin.Well : Skin.Card);
        _facePlaceholder.SetActive(!empty);
        _addHeroesMark.SetActive(empty);
        Name.Color = empty ? Palette.Muted : Palette.Text;
        CombatPowerContainer.SetActive(!empty);
    }

    /// <summary>
    /// The arrow from the slot that a drag left to the slot under the pointer: a gold shaft from a bead at its tail,
    /// in the middle of the emptied slot, so that it reads as drawn from there, to a head at the other end.
    /// </summary>
    static Node MakeArrow() =>
        Stack(
                Swatch(Palette.Gold.WithAlpha(0.9f)).Over(0, 0.38f, 1, 0.62f),
                Bead(22, Palette.Gold).At(Anchor.Left, -11),
                Icon(Symbol.Right, 30).Dock(Anchor.Right)
            )
            .Untouchable()
            .Size(10, 30)
            .Named("CastleDefenceArrow");
}
