namespace Verdanel.Client.Model
{
    public partial class MyAccountInfo : SceneSingleton<MyAccountInfo>
    {
        public HeroData? GetHeroData(string? heroId) => NotYet.Value<HeroData?>("owned heroes", null);

        public bool HasCostume_ByCostumeIndex(string costumeIndex, bool includeDefaultCostume) =>
            NotYet.Value("owned costumes", false);
    }
}

namespace Verdanel.Client.Boot
{
    public partial class ResourceManager
    {
        public static string GetEpisodeImagePath(string image) => $"MyUIs/Episode/{image}";
    }
}
