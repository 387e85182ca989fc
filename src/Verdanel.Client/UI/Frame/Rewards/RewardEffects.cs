using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>The card that turns and the chest that bursts open, over the whole screen, before rewards are shown.</summary>
static class RewardEffects
{
    /// <summary>When the prize breaks out, in seconds.</summary>
    const float Climax = 1.7f;

    public static Node Build(CommonRewardEffectType effect) =>
        effect switch
        {
            CommonRewardEffectType.CommonCard => TurningCard("MyUIs/Rewards/CommonCard", Palette.Time),
            CommonRewardEffectType.NotCommonCard => TurningCard("MyUIs/Rewards/RareCard", Palette.Highlight),
            _ => BurstingChest(),
        };

    static Node TurningCard(string picture, Color light) =>
        Staged(light, Art(picture), Track.Value("Prize", Turn, new(0.3f, 0), new(Climax, 4, Ease.InOutQuad)));

    static Node BurstingChest() =>
        Staged(
            Palette.Highlight,
            Stack(
                Art("MyUIs/Rewards/ClosedChest").Named("Closed"),
                Art("MyUIs/Rewards/OpenChest").Named("Open").Hidden()
            ),
            Track.Value("Prize", Rattle, new(0.4f, 0), new(Climax, 1))
        );

    static Node Staged(Color light, Node prize, Track suspense)
    {
        var clip = new Clip(
            "Reveal",
            suspense,
            Track.Scale(
                "Stand",
                new Keyframe<float>(0, 0.2f),
                new(0.4f, 1, Ease.OutBack),
                new(Climax, 1),
                new(2, 1.2f, Ease.OutBack)
            ),
            Track.Scale("Light", new Keyframe<float>(0, 0.1f), new(Climax, 0.5f), new(2.1f, 1.3f, Ease.OutQuart)),
            Track.Value(
                "Flash",
                Fade,
                new(Climax - 0.05f, 0),
                new(Climax, 0.7f),
                new(2.05f, 0),
                new(2.5f, 0),
                new(2.8f, 1)
            )
        );
        return Stack(
                // A reward has no mode of its own: it opens on the painting for such screens, veiled toward the ink
                // so that the prize and its light stand out, and whole, so that nothing behind shows through.
                Backdrop(Painting.Page),
                Swatch(Palette.Ink.WithAlpha(0.6f)).Fill(),
                Stack(Rays(900, light), Glow(760, light)).Named("Light").At(Anchor.Center),
                Sparks(light),
                Stack(prize.Named("Prize")).Named("Stand").At(Anchor.Center),
                // Bright words in an ink rim, so that the hint reads over the rays and the sparks alike.
                RevealHint("{CommonReward_TapToSkip}").At(Anchor.Bottom, HintRise),
                Swatch(Palette.Parchment).Named("Flash").Fill().Faded(0)
            )
            .Named("RewardEffect")
            .Fill()
            .With(new ClipPlayer { PlaysWhenEnabled = clip.Name }.Add(clip));
    }

    static Node Sparks(Color light)
    {
        var emitter = new ParticleEmitter(
            new()
            {
                Additive = true,
                Delay = Climax,
                Burst = 110,
                Radius = 60,
                Lifetime = new(0.6f, 1.2f),
                Speed = new(300, 1100),
                Drag = 2,
                Gravity = 260,
                Size = new(12, 34),
                Alpha = [1, 1, 0],
                Colors = [Color.White, light],
            }
        );
        return new Node("Sparks").With(new ParticleGraphic(emitter)).With(emitter).At(Anchor.Center);
    }

    static void Turn(Node card, float halfTurns) => card.LocalScale = new(MathF.Abs(float.CosPi(halfTurns)), 1, 1);

    static void Fade(Node node, float alpha) => node.Faded(alpha);

    static void Rattle(Node chest, float progress)
    {
        chest.Rotated(float.SinPi(progress * progress * 16) * progress * 9);
        chest.Find("Closed")!.IsActive = progress < 1;
        chest.Find("Open")!.IsActive = progress >= 1;
    }
}
