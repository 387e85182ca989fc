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
