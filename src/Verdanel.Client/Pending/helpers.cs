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

namespace Verdanel.Client.Platform
{
    public partial class KelpaHandler
    {
        public JSONNode? GetMarketItemInfo(string itemId) => NotYet.Value<JSONNode?>("store items", null);

        public IObservable<JSONNode> GetMarketItemList_AsObservable(bool displayErrorMessage) =>
            NotYet.Value("store items", Observable.Return<JSONNode>(new JSONArray()));
    }

    public partial class MyIronSourceManager
    {
        public void ShowRewardedVideo(string nickname, string authHost, Action? onRewarded) =>
            NotYet.Value("rewarded videos", onRewarded)?.Invoke();
    }
}
