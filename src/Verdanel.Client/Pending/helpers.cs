namespace Verdanel.Client.UI
{
    public partial class FadeComponent : Component
    {
        public void FadeIn(float delay, float fadeInDuration) => NotYet.Skip("fades");

        public void FadeOut(float delay, float fadeOutDuration, bool deactivateOnEnd) => NotYet.Skip("fades");
    }
}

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

namespace Verdanel.Client.Model
{
    public partial class MyAccountInfo
    {
        public int CurrentCampaignContinuousGamePlayCount => NotYet.Value("account model", 0);

        public int CurrentMagicTowerContinuousGameFloor => NotYet.Value("account model", 0);

        public List<HeroData> GetAllHeroData() => NotYet.Value<List<HeroData>>("account model", []);

        public List<HeroData> GetAllHeroDataByUnitType(MyEnum.UnitType unitType) =>
            NotYet.Value<List<HeroData>>("account model", []);

        public int GetUnlockedSequence() => NotYet.Value<int>("account model", 0);

        public JSONNode? GetJobEventDataByJobInfoIndex(string index) =>
            NotYet.Value<JSONNode?>("account model", DicJobDataByJobIndex.GetValueOrDefault(index));

        public JSONNode? GetWorldJobEventDataByWorldJobInfoIndex(string index) =>
            NotYet.Value<JSONNode?>("account model", null);

        public List<string> GetJungleTeamHeroesUnderHunting() => NotYet.Value<List<string>>("account model", []);

        public bool ExistAnyUserTags(JSONArray names) => NotYet.Value<bool>("account model", false);

        public bool IsRedAlarmOnForHeroCollectionOf(MyEnum.HeroRarityType rarity) =>
            NotYet.Value<bool>("account model", false);

        public bool IsGreenAlarmOnForHeroCollectionOf(MyEnum.HeroRarityType rarity) =>
            NotYet.Value<bool>("account model", false);

        public bool IsGreenAlarmOnForCostumeShop() => NotYet.Value<bool>("account model", false);

        public bool IsGreenAlarmOnForHeroReborn() => NotYet.Value<bool>("account model", false);

        public bool IsAbleToSummonFree(string index) => NotYet.Value<bool>("account model", false);

        public bool HaveAnySummonTicket() => NotYet.Value<bool>("account model", false);

        public bool CanAttendGuild() => NotYet.Value<bool>("account model", false);

        public JSONNode? GetTimeReward() => NotYet.Value<JSONNode?>("account model", null);

        public int GetShardCount(string index) => NotYet.Value<int>("account model", 0);

        public int GetPieceCount(string index) => NotYet.Value<int>("account model", 0);

        public bool IsRewardableAttendanceShop() => NotYet.Value<bool>("account model", false);

        public JSONNode? GetTimeEventDataById(string id) => NotYet.Value<JSONNode?>("account model", null);

        public TimeEventState GetTimeEventBy(MyEnum.TimeEventWhat what, bool activeOnly) =>
            NotYet.Value<TimeEventState>("account model", default);

        public List<JSONNode> GetTimeEventsByWhat(MyEnum.TimeEventWhat what, bool activeOnly) =>
            NotYet.Value<List<JSONNode>>("account model", []);
    }
}
