namespace Verdanel.Client.Shop;

partial class SummonResultPanel
{
    const float CardGap = 24;
    const float SingleCardScale = 1.35f;

    // How far above the middle the one card's head stands: just under the foot of the temple.
    const float SingleCardRise = 40;

    Node _cardLights1 = null!;
    Node _cardLights10 = null!;

    // Each temple's call, by its EffectType: a storm of its colour gathering into the middle.
    static readonly (string Name, Color Light)[] Intros =
    [
        ("HeroSummonIntro", Palette.Time),
        ("GearSummonIntro", Palette.Amber),
        ("PremiumSummonIntro", Palette.Violet),
    ];

    protected override Node Layout()
    {
        var homes = TenCardHomes();
        _summons10.posisions = homes;
        // The temple of the painting stands small on the middle line, wholly behind the middle card of the top row;
        // the one card stands under it, so that the temple stays whole in sight above it.
        _summons1.posision = new(0, SingleCardRise - ProductCard.CardSize.Y * SingleCardScale / 2);
        return Stack(
            Scenery(Painting.SummonCards),
            Swatch(Palette.Ink.WithAlpha(0.35f)).Fill(),
            Swatch(new Color(0, 0, 0, 0))
                .Fill()
                .AsButton()
                .Named("GlobalBackwardButton")
                .Wire(out GlobalBackwardButton),
            Stack([.. Intros.Select(intro => Intro(intro.Name, intro.Light))])
                .Named("UIFXContainer")
                .As(out UIFXContainer)
                .Fill()
                .Untouchable(),
            Stack(
                    CardLights(out _cardLights1),
                    Make(out _summons1._productIcon)
                        .At(Anchor.Center, _summons1.posision.X, _summons1.posision.Y)
                        .Scaled(SingleCardScale)
                )
                .Named("Summons1")
                .As(out _summons1._object)
                .Fill()
                .Hidden(),
            Stack(
                    CardLights(out _cardLights10),
                    Repeat(
                        out _summons10._productIcons,
                        10,
                        i => Make<ProductCard>().At(Anchor.Center, homes[i].X, homes[i].Y)
                    )
                )
                .Named("Summons10")
                .As(out _summons10._object)
                .Fill()
                .Hidden(),
            Pill(
                    Caption("{SummonResult_Bonus}").Colored(Palette.Highlight),
                    Make(out _bonusReward.BonusProductIcon).Size(40),
                    Strong(out _bonusReward._count)
                )
                .As(out _bonusRewardContainer)
                .At(Anchor.TopRight, Space.Large)
                .Hidden(),
            Row(
                    Space.Large,
                    MainButton(out OpenAllCardButton, "{SummonResult_OpenAll}").Hidden(),
                    // A price, on the same gold plate as the temple's own summons.
                    ButtonOf(
                            Skin.GoldButton,
                            null,
                            ButtonText("{SummonResult_Again}"),
                            Stack(Icon((Sprite?)null, 28).As(out _additionalButton._productIconImage))
                                .As(out _additionalButton._productIcon),
                            ButtonText().As(out _additionalButton._cost),
                            Slot(out _additionalButton._imageTicket).Size(30)
                        )
                        .Height(56)
                        .As(out _additionalButton.AdditionalSummonButton)
                        .Overlay(
                            Badge("", Palette.Red)
                                .As(out SummonDiscountRateContainer)
                                .At(Anchor.TopRight, -Space.Medium)
                                .Hidden()
                        )
                        .Hidden()
                )
                .At(Anchor.Bottom, Space.Large),
            RevealHint("{SummonResult_TapToSkip}").As(out SkipCaption).At(Anchor.Bottom, HintRise).Hidden(),
            // Once every card is open, a click anywhere leaves: the screen says so.
            RevealHint("{SummonResult_TapToLeave}").As(out LeaveCaption).At(Anchor.Top, Space.Large).Hidden()
        );
    }

    // Where the cards' lights shine, under all of the cards.
    static Node CardLights(out Node layer) => Stack().Named("CardLights").As(out layer).Fill().Untouchable();

    /// <summary>
    /// Two rows of five on one grid, in the middle of the band between the line at the top and the buttons at the foot,
    /// which stand taller: so the grid keeps as much room above it as below.
    /// </summary>
    static Vector2[] TenCardHomes()
    {
        var (step, rise) = (ProductCard.CardSize + new Vector2(CardGap), 14f);
        return
        [
            .. Enumerable
                .Range(0, 10)
                .Select(i => new Vector2((i % 5 - 2) * step.X, (i < 5 ? 0.5f : -0.5f) * step.Y + rise)),
        ];
    }

    static Node Intro(string name, Color light)
    {
        var emitter = new ParticleEmitter(
            new()
            {
                Additive = true,
                Duration = 2.2f,
                Rate = 90,
                Area = EmitterArea.Shell,
                Radius = 420,
                Lifetime = new(0.7f, 1.1f),
                Speed = new(-520, -360),
                Size = new(8, 22),
                Alpha = [0, 1, 1, 0],
                Colors = [Color.White, light],
            }
        );
        // A gold card spins out of the light as it gathers, and bursts into a flash as the call ends.
        var clip = new Clip(
            "Call",
            Track.Scale(
                "Heart",
                new Keyframe<float>(0, 0.15f),
                new(1.7f, 1, Ease.OutQuad),
                new(2.1f, 1.3f, Ease.InQuad)
            ),
            Track.Value("Card", Turn, new(0, 0), new(2.1f, 9, Ease.OutQuad)),
            Track.Scale("Rays", new Keyframe<float>(0, 0.5f), new(2.2f, 1.2f)),
            Track.Value("Flash", Fade, new(1.85f, 0), new(2.1f, 0.85f), new(2.2f, 0))
        );
        return Stack(
                Swatch(Palette.Ink.WithAlpha(0.6f)).Fill(),
                Stack(Rays(1100, light)).Named("Rays").At(Anchor.Center),
                Glow(760, light).At(Anchor.Center),
                new Node("Gathering").With(new ParticleGraphic(emitter)).With(emitter).At(Anchor.Center),
                Stack(
                        Glow(320, Palette.Title),
                        Art("MyUIs/SummonCards/CardBackGold").Size(ProductCard.CardSize).Named("Card")
                    )
                    .Named("Heart")
                    .At(Anchor.Center),
                Swatch(Palette.Parchment).Named("Flash").Fill().Faded(0)
            )
            .Named(name)
            .Fill()
            .Untouchable()
            .With(new ClipPlayer { PlaysWhenEnabled = clip.Name }.Add(clip))
            .Hidden();
    }

    static void Turn(Node card, float halfTurns) => card.LocalScale = new(MathF.Abs(float.CosPi(halfTurns)), 1, 1);

    static void Fade(Node node, float alpha) => node.Faded(alpha);
}
