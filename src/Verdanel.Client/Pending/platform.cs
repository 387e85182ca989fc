/*
 * Adds the client's start and two init-only settings, which can be set only while a record is
 * created or copied using "with".
 */
namespace Verdanel.Client
{
    public static partial class ClientApp
    {
        public static void Start(IObservable<float>? serversProgress = null) => NotYet.Skip("the client's start");
    }
}

namespace Verdanel.Client.Platform
{
    public sealed partial record DeviceProfile
    {
        public bool LiveService { get; init; } = true;
    }

    public sealed partial record BuildSettings
    {
        public string AccountPassword { get; init; } = "";
    }
}
