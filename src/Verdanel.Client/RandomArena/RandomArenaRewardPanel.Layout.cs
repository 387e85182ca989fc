using Verdanel.Client.Shop;

namespace Verdanel.Client.Modes;

partial class RandomArenaRewardPanel
{
    /// <summary>The most rewards that a reveal shows: the richest row of the tables has five.</summary>
    public const int CardCount = 6;

    static readonly Vector2 Centre = new(0, 12);

    /// <summary>The fan of cards, drawn larger on a window taller than 16:9.</summary>
    public Node Cards = null!;

    /// <summary>
    /// How large the fan stands on a canvas of that size. A window taller than 16:9 (4:3) draws every unit smaller, and
    /// has room above and under the fan: the fan grows by the canvas's extra height, so that its cards and their names
    /// read at least as large as in a 16:9 window of the same height.
    /// </summary>
    public static float FanScale(Vector2 canvas) => MathF.Max(1, canvas.Y / Screen.ReferenceSize.Y);

    protected override Node Layout() =>
        Stack(
            Swatch(Palette.Ink.WithAlpha(0.45f)).Fill(PastBodyMargins),
            Gap(1)
                .Named(nameof(ProductCardCenterPosition))
                .As(out ProductCardCenterPosition)
                .At(Anchor.Center, Centre.X, Centre.Y),
            Box().Named(nameof(UIFX_SummonTemple_Material)).As(out UIFX_SummonTemple_Material),
            Stack(
                    Repeat(
                        out ProductCards,
                        CardCount,
                        _ => Make(new ProductCard { RewardFace = true }).At(Anchor.Center).Scaled(0.85f)
                    )
                )
                .Named("Cards")
                .As(out Cards)
                .Fill(),
            ButtonRow(
                    PlainButton(out OpenAllCardButton, "{RandomArena_OpenAll}"),
                    MainButton(out ConfirmRewardButton, "{RandomArena_Confirm}")
                )
                .At(Anchor.Bottom, Space.Medium)
        );

    // The reward box: a chest in a turning crown of light, with sparks that gather to it while it opens.
    static Node Box()
    {
        var emitter = new ParticleEmitter(
            new()
            {
                Additive = true,
                Duration = 2.2f,
                Rate = 60,
                Area = EmitterArea.Shell,
                Radius = 300,
                Lifetime = new(0.6f, 1f),
                Speed = new(-420, -280),
                Size = new(8, 18),
                Alpha = [0, 1, 1, 0],
                Colors = [Color.White, Palette.Amber],
            }
        );
        return Stack(
                Glow(620, Palette.Amber),
                Rays(760, Palette.Title.WithAlpha(0.5f)).With(new Spin { DegreesPerSecond = 30 }),
                new Node("Gathering").With(new ParticleGraphic(emitter)).With(emitter).At(Anchor.Center),
                Art("MyUIs/RandomArena/RewardBox").Size(180)
            )
            .At(Anchor.Center, Centre.X, Centre.Y)
            .Untouchable();
    }
}
