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

namespace Verdanel.Client.UI
{
    public partial class DialogManager
    {
        /// <summary>Read by the connection tests' rig in place of real windows.</summary>
        public List<(string Key, Action? OnOk)> PendingMessages { get; } = [];

        public Node? CreateMessageWithAction(
            string messageKey,
            Action? callbackOkYesFuncAction,
            Action? callbackCancelNoFuncAction = null,
            params object[] param
        )
        {
            PendingMessages.Add((messageKey, callbackOkYesFuncAction));
            return NotYet.Value<Node?>($"message window {messageKey}", null);
        }

        public void CreateCustomMessage(
            string title,
            string message,
            MessageWindow.TYPE type,
            Action? callbackOkYesFuncAction = null,
            Action? callbackCancelNoFuncAction = null
        ) => NotYet.Skip("dialogs");

        public void CreateBuyShopProductConfirmPopup(string title, object?[] objs) => NotYet.Skip("dialogs");

        public void CreatePopup(
            string popupName,
            string title,
            object?[] data,
            PopupWindow.PopupCreateData? createData
        ) => NotYet.Skip("dialogs");

        public void CreateQuestCompletedNotice(string message, MyEnum.QuestType questType) => NotYet.Skip("dialogs");

        public void OnReceivePublicChat_RollingNotice(JSONNode? jData, string message) => NotYet.Skip("dialogs");

        public void DestroyAllPopupWindow() => NotYet.Skip("dialogs");
    }

    public partial class MessageWindow
    {
        public enum TYPE
        {
            MB_OK,
            MB_CANCEL,
            MB_OKCANCEL,
            MB_YESNO,
            NO_BUTTON,
        }
    }

    public partial class PopupWindow
    {
        public sealed record PopupCreateData(
            MyEnum.POPUPWINDOW_CLOSETYPE closeType = MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON,
            Action? onCloseCallback = null,
            bool showTitle = true,
            bool showBackground = true,
            bool enableBlur = true,
            bool UseIgnoreLockedUILayer_ForCloseButton = true
        );
    }

    public partial class PanelLayerManager : SceneSingleton<PanelLayerManager>
    {
        public void ShowPanel(MyEnum.PanelType nextPanelType) => NotYet.Skip("panel stack");

        public void HideAllPanels(bool hideRootPanel) => NotYet.Skip("panel stack");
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
