/*
 * Fetches one file from a local test server that answers with a given status, and checks which
 * fault the failure callback reports: 403 and 404 mean refused, 500 and 503 a server fault.
 */
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Boot;

public sealed class PatchFetchTests : NetRig
{
    [Theory]
    [InlineData(404, DownloadFault.Refused)]
    [InlineData(403, DownloadFault.Refused)]
    [InlineData(500, DownloadFault.ServerFault)]
    [InlineData(503, DownloadFault.ServerFault)]
    public void A_file_the_server_lacks_and_a_server_that_fails_are_told_apart(int status, DownloadFault fault)
    {
        Server.Answer("/content/myuis/portrait", "", status);
        // Stays null if success is reported, which then fails the comparison.
        DownloadFault? heard = null;

        PatchFiles.Fetch(
            $"{Server.Address}/content/",
            new("myuis/portrait", 3, 0, 1),
            () => heard = null,
            failure => heard = failure
        );
        Settle();

        Assert.Equal(fault, heard);
    }
}
