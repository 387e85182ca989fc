namespace Verdanel.Client.Boot;

/// <summary>The pictures of the loading screen: the road alone, or with a hero who travels it.</summary>
static class LoadingArt
{
    public static string PathOf(string name) => "MyUIs/Loading/" + name;

    public static void DefineAll()
    {
        Define("Road", Road);
        foreach (var hero in (string[])["corvane", "vaelra", "sorrel", "fenlis", "skadra"])
            Define(hero, () => Road().Containing(Traveller(hero)));
    }

    static void Define(string name, Func<Node> build) => Assets.Define(PathOf(name), () => new Template(name, build));

    static Node Road() => Stack(Backdrop("Loading")).Fill();

    static Node Traveller(string hero)
    {
        var portrait = Tables.HeroDirectionInfo.Get(HeroData.GetHeroDirectionIndex(hero, null), "FullPortrait").Value;
        return Column(
                Space.None,
                Art(ResourceManager.GetHeroFullPortraitPath(portrait)).Size(460),
                Ribbon(Tables.HeroInfo.Get(hero, "Name").Value)
            )
            .At(Anchor.Center, 370, 50);
    }
}
