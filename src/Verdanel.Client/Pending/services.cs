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
