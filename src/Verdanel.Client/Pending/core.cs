namespace Verdanel.Client.Model
{
    public partial class MyAccountInfo : SceneSingleton<MyAccountInfo>
    {
        public HeroData? GetHeroData(string? heroId) => NotYet.Value<HeroData?>("owned heroes", null);

        public bool HasCostume_ByCostumeIndex(string costumeIndex, bool includeDefaultCostume) =>
            NotYet.Value("owned costumes", false);
    }
}

namespace Verdanel.Client.UI
{
    public partial class DialogManager : SceneSingleton<DialogManager>
    {
        public Node? CreateMessage(string messageKey, params object[] param) =>
            CreateMessageWithAction(messageKey, null, null, param);
    }

    public partial class MaterialManager
    {
        public enum MATERIAL_TYPE
        {
            MT_UIDEFAULT,
            MT_UIGRAYSCALE,
            MT_ATLAS_RAWIMAGE,
            MT_GRAYSCALE_ATLAS_RAWIMAGE,
        }
    }
}

namespace Verdanel.Client.Boot
{
    public partial class ResourceManager
    {
        public static string GetEpisodeImagePath(string image) => $"MyUIs/Episode/{image}";
    }
}
