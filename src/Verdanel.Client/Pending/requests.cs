namespace Verdanel.Client.Model
{
    public partial class MyAccountInfo
    {
        public void PostLogin(JSONNode data) => NotYet.Skip("account model");

        public void SetMyAccountWithKey(string key, JSONNode jData, bool isClear) => NotYet.Skip("account model");

        public void ResetChatMacro(JSONNode value) => NotYet.Skip("account model");

        public void SetChatMacro(int slot, string message) => NotYet.Skip("account model");

        public void ResetPopupNoticeInfo(JSONNode value) => NotYet.Skip("account model");

        public void UpdateEventShop(JSONNode jData) => NotYet.Skip("account model");

        public void SetGuildMemberData(JSONArray jGuildMemberData) => NotYet.Skip("account model");
    }
}

namespace Verdanel.Client.Boot
{
    public partial class LoadingScreenHolder
    {
        public static int DelayBeforeShowWaitingTimer
        {
            get => NotYet.Value("waiting spinner", 0);
            set => NotYet.Skip("waiting spinner");
        }
    }

    public partial class SoundManager : SceneSingleton<SoundManager>
    {
        public void Play2D(string effect, SINGLE_TYPE singleType) => NotYet.Skip("sound");
    }
}

namespace Verdanel.Client.Platform
{
    public partial class AnalyticsManager
    {
        public static void SendEvent(string name) => NotYet.Skip("analytics");
    }
}
