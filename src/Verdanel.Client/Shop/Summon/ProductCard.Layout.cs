namespace Verdanel.Client.Shop;

partial class ProductCard
{
    public static readonly Vector2 CardSize = new(136, 204);

    // The portrait takes the card's width inside the frame's inner rim; a hero's is smaller, its stars hanging under
    // its chin in a room of their own. Under them the band of the name and the rarity reaches down to the ornament at
    // the card's foot, and holds them in its middle.
    const float PortraitSize = 98;
    const float HeroPortraitSize = 80;
    const float StarsRoom = 16;
    const float NameBand = 46;

    // The hero's stars, moved from the portrait's foot to the room under it, where they cover no face.
    static readonly (Vector2 Min, Vector2 Max) StarsUnderPortrait = (
        new(0.08f, -(StarsRoom + Space.Tiny) / HeroPortraitSize),
        new(0.92f, -Space.Tiny / HeroPortraitSize)
    );

    // A name keeps inside the frame's inner rim on one line (a set's piece on two: the set's, plain, then the piece's
    // in bold), at the theme's least size; only a set's line too long for it shrinks a little, never wraps, so that
    // the two lines read as one name. The plates hang from the band's top, so the names of a row stand level whether
    // or not a rarity stands under them; the rarity's plate is a little narrower than the name's room.
    const float NameWidth = 112;
    const float RarityWidth = 106;
    const float NameLeast = 11;

    // A reward's face holds its reward and the large name under it in the card's middle, between the ornaments at
    // the card's top and foot; the name keeps inside the frame's inner rim, a little wider than a hero's (its face has
    // no stars to clear). A host draws such cards smaller than their size, so its letters keep a size that reads
    // there, and a long name ("Draft Arena Ticket") goes on in a second line, evenly broken, rather than shrink; the
    // reward's picture is then smaller by that line, so that the two still keep between the ornaments.
    const float RewardPortraitSize = 96;
    const float RewardNameWidth = 112;
    const float RewardNameSize = 14;
    const float NamePadX = 3;

    // The name band's gap above the rarity's plate, and the plate.
    const float NameBandGap = 2;
    const float RarityRoom = NameBandGap + HeroRarityIcon.PlateHeight;

    // The two lines of a set's piece stand a little apart, so that they read as one name set on two lines.
    const float NameLineSpacing = 1.08f;

    /// <summary>
    /// A card that only ever shows a reward (no hero's rarity under it): the reward stands in the card's middle, its
    /// name large enough to read on a card drawn smaller than its size, on one line.
    /// </summary>
    public bool RewardFace { get; init; }

    // By rarity: a hero's Common to Legend, or a gold-backed piece's Uncommon to Unique. Each brighter and busier.
    static readonly (Color Light, int Sparks, bool Rays)[] RarityLights =
    [
        (Palette.Muted, 0, false),
        (Palette.Good, 3, false),
        (Palette.Time, 5, false),
        (Palette.Highlight, 8, true),
        (Palette.Violet, 12, true),
    ];

    public Node CardBody = null!;

    /// <summary>The room under a hero's portrait that its stars stand in.</summary>
    public Node StarsRoomNode = null!;

    /// <summary>The card's glows and rays, under its body.</summary>
    public Node Lights = null!;

    protected override Node Layout()
    {
        CardBackSprites = [CardBack("CardBack"), CardBack("CardBackGold")];
        var (portrait, nameWidth) = RewardFace ? (RewardPortraitSize, RewardNameWidth) : (PortraitSize, NameWidth);
        var nameBand = Column(
                NameBandGap,
                Make(out _ProductNameLayout)
                    .Tweak<Text>(name =>
                    {
                        // The card's names bold their own words (a set's line above a piece's name stays plain).
                        (name.Font, name.Balanced, name.LineSpacing) = (Font.Sans, true, NameLineSpacing);
                        (name.FontSize, name.WordWrap, name.MinFontSize) = RewardFace
                            ? (RewardNameSize, true, RewardNameSize - 1)
                            : (TextSize.Tiny, false, NameLeast);
                    })
                    .Pad(NamePadX, 2)
                    .MaxWidth(nameWidth)
                    .Skinned(Skin.Flat)
                    .Colored(Palette.Ink.WithAlpha(0.85f)),
                // The rarity's plate keeps inside the frame's rim with the name, rather than over the frame.
                Make(HeroRarityDesc_ = new HeroRarityDesc { Width = RewardFace ? nameWidth : RarityWidth })
                    .Named(nameof(HeroRarityDesc_))
            )
            .Align(RewardFace ? Anchor.Center : Anchor.Top);
        if (!RewardFace)
            nameBand.Height(NameBand);
        return Stack(
                // The lights stand under the card; a host that lays cards side by side moves them under all of its
                // cards (ShineFrom), so that no card's rays cross a neighbour's face.
                Stack(
                        Stack([.. RarityLights.Select(RarityGlow)])
                            .Named("HeroRarityCardEffectUIFxContainer")
                            .With(out HeroRarityCardEffectUIFxContainer)
                            .Fill()
                            .Untouchable(),
                        Glow(CardSize.Y * 1.5f, Palette.Highlight).As(out RarityEffect).At(Anchor.Center).Hidden(),
                        // The turn's light breaks out from behind the card, so that its face, stars and name read whole.
                        Stack(Rays(CardSize.Y * 1.6f, Palette.Title), Glow(CardSize.Y * 1.3f, Palette.Title), Burst())
                            .Named("OpenEffect")
                            .As(out OpenEffect)
                            .At(Anchor.Center)
                            .Untouchable()
                            .Hidden()
                    )
                    .Named("Lights")
                    .As(out Lights)
                    .Size(CardSize)
                    .At(Anchor.Center)
                    .Untouchable(),
                Stack(
                        Stack(
                                AtlasIcon(0).Fill().As(out CardFrameImage),
                                Column(
                                        Space.Tiny,
                                        Slot(out ProductIconContainer).Size(portrait),
                                        new Node("StarsRoom").Height(StarsRoom).As(out StarsRoomNode).Hidden(),
                                        // A set's name comes in its rarity's colour, which may be the card's own: the
                                        // veil keeps it readable. It stands on a line of its own above the piece's;
                                        // a long one wraps onto another line at the smallest running size rather
                                        // than shrink out of reading, and the portrait leaves it that room above the
                                        // ornament at the card's foot.
                                        nameBand
                                    )
                                    .Pad(6, 6)
                                    .Align(RewardFace ? Anchor.Center : Anchor.Top),
                                Icon((Sprite?)null, 44).As(out TwinBonusImage).At(Anchor.TopRight, -4, 4).Hidden()
                            )
                            .Named("CardFrontContainer")
                            .As(out CardFrontContainer)
                            .Fill(),
                        Stack(Art(CardBackSprites[0]!).Fill().As(out CardBackImage))
                            .Named("CardBackContainer")
                            .As(out CardBackContainer)
                            .Fill()
                            .AsButton()
                            .Wire(out CardBackButton)
                    )
                    .Named("CardBody")
                    .As(out CardBody)
                    .Fill()
            )
            .Size(CardSize);
    }

    static Sprite CardBack(string name) => Assets.LoadOrPlaceholder<Sprite>($"MyUIs/SummonCards/{name}");

    static Node RarityGlow((Color Light, int Sparks, bool Rays) look, int index)
    {
        var glow = Stack(Glow(CardSize.Y * (1.45f + 0.15f * index), look.Light));
        if (look.Rays)
            glow.AddChild(Rays(CardSize.Y * (1.5f + 0.15f * index), look.Light.WithAlpha(0.45f + 0.1f * index)));
        if (look.Sparks > 0)
            glow.AddChild(Motes(look.Light, look.Sparks));
        return glow.Named($"Rarity{index}").At(Anchor.Center).Hidden();
    }

    // Motes that rise around a turned card for as long as its rarity glows.
    static Node Motes(Color light, int rate)
    {
        var emitter = new ParticleEmitter(
            new()
            {
                Additive = true,
                Loops = true,
                Rate = rate,
                Area = EmitterArea.Sphere,
                Radius = CardSize.X * 0.6f,
                Lifetime = new(0.8f, 1.4f),
                Speed = new(20, 60),
                Direction = Vector3.UnitY,
                Size = new(6, 16),
                Alpha = [0, 1, 0],
                Colors = [Color.White, light],
            }
        );
        return new Node("Motes").With(new ParticleGraphic(emitter)).With(emitter).At(Anchor.Center);
    }

    // The burst of one turn: a ring of sparks thrown outward.
    static Node Burst()
    {
        var emitter = new ParticleEmitter(
            new()
            {
                Additive = true,
                Duration = 0.5f,
                Burst = 26,
                Radius = 20,
                Lifetime = new(0.3f, 0.6f),
                Speed = new(220, 520),
                Drag = 3,
                Size = new(8, 20),
                Alpha = [1, 1, 0],
                Colors = [Color.White, Palette.Highlight],
            }
        );
        return new Node("Burst").With(new ParticleGraphic(emitter)).With(emitter).At(Anchor.Center);
    }
}
