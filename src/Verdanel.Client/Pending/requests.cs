/*
 * The delay is not stored: a read hands over 0 whatever was set.
 */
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
}
