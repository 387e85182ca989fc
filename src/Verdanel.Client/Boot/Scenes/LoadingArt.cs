namespace Verdanel.Client.Boot;

/// <summary>The pictures of the loading screen: the lakeside camp alone, or with a hero who rests there.</summary>
static class LoadingArt
{
    /// <summary>The backdrop behind every one of them.</summary>
    public const string Painting = "Loading";

    public static string PathOf(string name) => "MyUIs/Loading/" + name;

    public static void DefineAll()
    {
        Define("Lakeside", Lakeside);
        foreach (var hero in (string[])["corvane", "vaelra", "sorrel", "fenlis", "skadra"])
            Define(hero, () => Lakeside().Containing(HeroCard(hero)));
    }

    static void Define(string name, Func<Node> build) => Assets.Define(PathOf(name), () => new Template(name, build));

    static Node Lakeside() => Stack(Backdrop(Painting)).Fill();

    static Node HeroCard(string hero)
    {
        var portrait = Tables.HeroDirectionInfo.Get(HeroData.GetHeroDirectionIndex(hero, null), "FullPortrait").Value;
        var picture = Assets.LoadOrPlaceholder<Sprite>(ResourceManager.GetHeroFullPortraitPath(portrait));
        var fade = ThemeSprites.Named("Parts/CardFade");
        return OrnatePanel(
                // The portrait's rays reach its edges: they melt into the card rather than end on a straight cut.
                Make(
                        new RawImage
                        {
                            Texture = picture.Texture,
                            Uv = picture.Uv,
                            Mask = fade.Texture,
                            MaskUv = fade.Uv,
                            KeepsAspect = true,
                            TakesHits = false,
                        }
                    )
                    .Size(384, 216)
                    .With(new LetsPictureGo(picture)),
                Title(Tables.HeroInfo.Get(hero, "Name").Value).Centered()
            )
            .At(Anchor.TopLeft, 40);
    }

    /// <summary>
    /// Frees its node's picture with the node. A hero's portrait is shown on a wait now and then, and each is large:
    /// it is read again next time rather than kept.
    /// </summary>
    sealed class LetsPictureGo(Sprite picture) : Component
    {
        protected override void OnDestroyed() => picture.Free();
    }
}
