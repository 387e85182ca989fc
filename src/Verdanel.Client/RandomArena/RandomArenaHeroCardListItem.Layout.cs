/*
 * Builds the hero card: portrait, texts, skill icons and pick button in a framed column, with
 * effect layers for rare and legendary heroes stacked behind and in front of it. Layout also fills
 * the fields that UpdateUI and ClearUI write to. The effect nodes start hidden under names made by
 * EffectName, and UpdateUI plays them by composing the same names, so a change to the pattern has
 * to be made in both places.
 */
namespace Verdanel.Client.Modes;

partial class RandomArenaHeroCardListItem
{
    /// <summary>
    /// The effects are measured from this size as well, so a change here scales the halo, the
    /// motes' radius and the flash together with the card.
    /// </summary>
    public static readonly Vector2 CardSize = new(300, 400);

    // By rarity, the light of a pick worth watching: behind the card a turning halo, round it rising motes, and as it
    // is dealt a ring of sparks with a flash.
    static readonly (string Rarity, Color Light)[] PickLights = [("Rare", Palette.Time), ("Legend", Palette.Highlight)];

    /// <summary>
    /// The order of the stack is the drawing order: halo, card, motes, impact. The effect layers
    /// cover the card's area, so they are untouchable to let clicks through to the portrait and the
    /// pick button. Three active skill icons are made whatever the hero has; UpdateUI clears those
    /// that it has no skill for.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Stack([.. PickLights.Select(look => Halo(look.Rarity, look.Light))])
                    .Named(nameof(UIFxContainer_Rarity_back))
                    .With(out UIFxContainer_Rarity_back)
                    .Fill()
                    .Untouchable(),
                Column(
                        Space.Small,
                        Stack(
                                Make(new RawImage()).As(out HeroTalkPortraitRawImage).Fill(),
                                AtlasIcon(36, TextureAtlasManager.KIND.ETC)
                                    .As(out RoleIconImage)
                                    .At(Anchor.TopLeft, Space.Small),
                                Pill(Icon(Symbol.Star, 18), Caption("{RandomArena_Recommended}").Colored(Palette.Title))
                                    .As(out RecommendImage)
                                    .At(Anchor.TopRight, Space.Small)
                            )
                            .Skinned(Skin.Well)
                            .Height(200)
                            .AsButton()
                            .Named(nameof(LargeHeroImageButton))
                            .Wire(out LargeHeroImageButton),
                        Heading(out HeroNameText).Centered().Shrinking(),
                        Caption(out HeroDescText).Wrapping().Centered(),
                        Row(
                                Space.Small,
                                Repeat(out ActiveSkillIcons, 3, _ => Make<SkillIcon>().Size(52)),
                                Make(out PassiveSkillIcon).Size(52)
                            )
                            .Align(Anchor.Center),
                        PlainButton(out SelectHeroButton, "{RandomArena_Pick}").Stretch()
                    )
                    .Pad(Space.Medium)
                    .Skinned(Skin.Card)
                    .Fill(),
                Stack([.. PickLights.Select(look => Motes(look.Rarity, look.Light))])
                    .Named(nameof(UIFxContainer_Rarity_loop))
                    .With(out UIFxContainer_Rarity_loop)
                    .Fill()
                    .Untouchable(),
                Stack([.. PickLights.Select(look => Impact(look.Rarity, look.Light))])
                    .Named(nameof(UIFxContainer_Rarity_impact))
                    .With(out UIFxContainer_Rarity_impact)
                    .Fill()
                    .Untouchable()
            )
            .Size(CardSize);

    /// <summary>
    /// For "Rare" and "Back" this gives UIFX_RandomAreaPick_Rare_Back. IsPlayingPickEffect matches
    /// on the ending, so the part has to stay last.
    /// </summary>
    static string EffectName(string rarity, string part) => $"UIFX_RandomAreaPick_{rarity}_{part}";

    /// <summary>
    /// Both lights are larger than the card so that they show past its edges: with a height of 400
    /// the glow is 540 and the rays are 600. At 12 degrees a second the rays need 30 seconds for a
    /// full turn.
    /// </summary>
    static Node Halo(string rarity, Color light) =>
        Stack(
                Glow(CardSize.Y * 1.35f, light),
                Rays(CardSize.Y * 1.5f, light.WithAlpha(0.55f)).With(new Spin { DegreesPerSecond = 12 })
            )
            .Named(EffectName(rarity, "Back"))
            .At(Anchor.Center)
            .Hidden();

    static Node Motes(string rarity, Color light)
    {
        // The radius is 0.55 of the card's width, 165 of 300, so a little more than half of it,
        // and motes also appear beyond the sides. Alpha runs from 0 to 1 and back to 0, so a mote
        // fades in and out instead of popping. A legendary hero gets the denser stream.
        var emitter = new ParticleEmitter(
            new()
            {
                Additive = true,
                Loops = true,
                Rate = rarity == "Legend" ? 16 : 9,
                Area = EmitterArea.Sphere,
                Radius = CardSize.X * 0.55f,
                Lifetime = new(0.9f, 1.6f),
                Speed = new(30, 80),
                Direction = Vector3.UnitY,
                Size = new(6, 18),
                Alpha = [0, 1, 0],
                Colors = [Color.White, light],
            }
        );
        // The graphic and the node share one emitter, so what is drawn is what the node's emitter
        // produces.
        return new Node(EffectName(rarity, "Loop"))
            .With(new ParticleGraphic(emitter))
            .With(emitter)
            .At(Anchor.Center)
            .Hidden();
    }

    /// <summary>
    /// Unlike the motes this is one burst that does not loop, 48 sparks for a legendary hero and 30
    /// otherwise. The longest spark lives 0.7, the same as the effect's duration.
    /// </summary>
    static Node Impact(string rarity, Color light)
    {
        var emitter = new ParticleEmitter(
            new()
            {
                Additive = true,
                Duration = 0.7f,
                Burst = rarity == "Legend" ? 48 : 30,
                Radius = 30,
                Lifetime = new(0.35f, 0.7f),
                Speed = new(260, 620),
                Drag = 3,
                Size = new(10, 24),
                Alpha = [1, 1, 0],
                Colors = [Color.White, light],
            }
        );
        // The flash has one colour for both rarities; the sparks carry the rarity's own light.
        return Stack(
                Glow(CardSize.X * 1.2f, Palette.Title.WithAlpha(0.8f)),
                new Node("Sparks").With(new ParticleGraphic(emitter)).With(emitter)
            )
            .Named(EffectName(rarity, "Impact"))
            .At(Anchor.Center)
            .Hidden();
    }
}
