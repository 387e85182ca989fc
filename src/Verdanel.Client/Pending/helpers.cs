namespace Verdanel.Client.Boot
{
    public partial class ResourceManager : SceneSingleton<ResourceManager>
    {
        public static string GetParticlePath(string name) => $"MyPrefabs/Particles/FX/{name}";

        public static string GetHeroTalkPortraitPath(string imageName) => NotYet.Value("resource paths", imageName);

        public T? Load<T>(string assetName, MyEnum.RESOURCE_GROUP resourceGroup)
            where T : Asset => NotYet.Value("resource manager", Assets.Load<T>(assetName));
    }

    public partial class AutoUpdatePanel : SceneSingleton<AutoUpdatePanel>
    {
        public void SetDescription(string text) => NotYet.Skip("patch screen");
    }
}
