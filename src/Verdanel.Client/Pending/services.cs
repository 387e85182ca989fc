namespace Verdanel.Client.Model
{
    public partial class MyAccountInfo
    {
        // Tests of the connection watch the nickname to see that changes arrive.
        public void SetMyAccount(JSONNode jData, bool refresh) =>
            Nickname.Value = NotYet.Value("account model", (string?)jData["Nickname"] ?? Nickname.Value);

        public void Logout(bool deleteAuthInfo) => NotYet.Skip("account model");

        public void PostLogout(bool selfKicked) => NotYet.Skip("account model");

        public void AddUserTag(string name, JSONNode userTag) => NotYet.Skip("account model");

        public void RemoveUserTag(string name) => NotYet.Skip("account model");

        public void AddBonusTime(string index, JSONNode bonusTime) => NotYet.Skip("account model");

        public void RemoveBonusTime(string index) => NotYet.Skip("account model");

        public void AddPopupNoticeInfo(JSONNode value) => NotYet.Skip("account model");

        public void RemovePopupNoticeInfo(string id) => NotYet.Skip("account model");

        public void UpdateCastleDefenceResultList() => NotYet.Skip("account model");

        public void GetAllEventShop() => NotYet.Skip("account model");

        public void SetGuildData(JSONNode jGuildData, bool isResetData) => NotYet.Skip("account model");

        public void ClearGuildData() => NotYet.Skip("account model");

        public void AddGuildMemberData(JSONNode member) => NotYet.Skip("account model");

        public void UpdateGuildMemberData(JSONNode member) => NotYet.Skip("account model");

        public void RemoveGuildMemberData(JSONNode member) => NotYet.Skip("account model");

        public bool IsJoinedGuild() => NotYet.Value("account model", false);

        public MyEnum.GuildMemberRoleType GetGuildRoleType() =>
            NotYet.Value("account model", MyEnum.GuildMemberRoleType.Member);

        public List<JSONNode> GetTimeEventsByWhat(MyEnum.TimeEventWhat what) =>
            NotYet.Value("account model", new List<JSONNode>());

        public IObservable<JSONNode> ParcelList_AsObservable() =>
            NotYet.Value("account model", Observable.Empty<JSONNode>());
    }
}

namespace Verdanel.Client.Boot
{
    public static partial class LoadScene
    {
        public static ReactiveValue<MyEnum.ActiveSceneType> CurrentActiveSceneType => Runtime.Get<PendingScene>().Type;
        public static bool IsLoadingScene => NotYet.Value("scene loading", false);

        public static bool Load(MyEnum.ActiveSceneType nextActiveSceneType, object[]? loadParams = null) =>
            NotYet.Value("scene loading", false);

        sealed class PendingScene : Service
        {
            public ReactiveValue<MyEnum.ActiveSceneType> Type { get; } = new(MyEnum.ActiveSceneType.None);
        }
    }

    public partial class LoadingScreenHolder : SceneSingleton<LoadingScreenHolder>
    {
        int holds;

        public ReactiveValue<bool> OnLoadingPanelHidden { get; } = new();

        public int GetWaitingRefCnt() => holds;

        public void ShowWaitingTimer() => holds += NotYet.Value("waiting spinner", 1);

        public void HideWaitingTimer() => holds -= NotYet.Value("waiting spinner", 1);

        public bool IsLoadingScreenHolderOn() => NotYet.Value("loading screen", false);
    }

    public partial class SelectProviderPanel
    {
        public static bool bAutoSelectProvider
        {
            set => NotYet.Skip("sign-in screen");
        }
    }
}

namespace Verdanel.Client.Platform
{
    public partial class KelpaHandler : SceneSingleton<KelpaHandler>
    {
        public IObservable<JSONNode> Logout_AsObservable() =>
            NotYet.Value("publisher services", Observable.Empty<JSONNode>());
    }

    public partial class MyIronSourceManager : SceneSingleton<MyIronSourceManager>
    {
        public bool IsRewardedVideoAvailable(bool checkPlacementCapped) => NotYet.Value("rewarded videos", false);
    }

    public partial class GooglePlayGamesManager : SceneSingleton<GooglePlayGamesManager>
    {
        public void IncrementAchievement(MyEnum.GoogleAchievementType type, int steps) => NotYet.Skip("achievements");
    }

    public partial class SystemSetting
    {
        public static SystemLanguage SystemLanguage => NotYet.Value("device settings", SystemLanguage.English);
    }
}
