using Verdanel.Client.Net;
using Verdanel.Client.Platform;

namespace Verdanel.Desktop;

/// <summary>Where the client finds its servers. Only <paramref name="Content"/> ends in a slash.</summary>
sealed record ServerAddresses(string Global, string Korean, string Directory, string Content)
{
    public void GiveToClient(string accountPassword)
    {
        HTTPNetworkManager.AuthHost = [Global, Korean];
        BuildSettings.Current = BuildSettings.Current with
        {
            WorldDirectoryUrl = Directory,
            ContentServerUrl = Content,
            AccountPassword = accountPassword,
        };
    }
}
