/*
 * Runs the world status check and the binary version check against a local test server. Each test
 * prepares the server's answer, starts the check, and calls Settle before it looks at the result.
 * The callbacks add words to a list, so comparing the whole list shows both which one ran and that
 * it ran once. The last two tests switch the host to NextQA, where the version comes from an ini
 * file instead of the JSON reply.
 */
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Helpers;

public sealed class WorldCheckTests : NetRig
{
    const string Window = "'MaintenanceKorean_From':'2030-01-01 10:00:00','MaintenanceKorean_To':'2030-01-01 12:00:00'";

    public WorldCheckTests()
    {
        Engine.WithBuiltInContent();
        // The built-in resources name the environment, and with it another version file.
        PassVersionChecks();
    }

    /// <summary>
    /// Both ends of the window count as maintenance; one second later play resumes. A listed
    /// Android device passes the maintenance but still queues, while the iPhone list does not help
    /// here. Without a LoginProcessTime, ten waiters mean a queue and nine do not; with 50,
    /// nineteen still play, and 0 does not switch the queue off.
    /// </summary>
    [Theory]
    [InlineData("10:00:00", 0, Window, "maintenance")]
    [InlineData("12:00:00", 0, Window, "maintenance")]
    [InlineData("12:00:01", 0, Window, "play")]
    [InlineData("11:00:00", 10, Window + ",'WhiteAndroidIDs':',,desktop,'", "wait")]
    [InlineData("11:00:00", 0, Window + ",'WhiteIPhoneAdvertisingIDs':'desktop'", "maintenance")]
    [InlineData("11:00:00", 9, "'MaintenanceKorean_From':'soon'", "play")]
    [InlineData("11:00:00", 19, "'LoginProcessTime':50", "play")]
    [InlineData("11:00:00", 10, "'LoginProcessTime':0", "wait")]
    [InlineData("11:00:00", 0, "'LoginProcessTime':2000", "play")]
    public void The_worlds_status_decides_between_playing_queueing_and_maintenance(
        string time,
        int waiters,
        string customs,
        string expected
    )
    {
        Server.Answer(
            "/status/01",
            $"{{'data':{{'Time':'2030-01-01 {time}','WaiterCount':{waiters},'Customs':{{{customs}}}}}}}".Replace(
                '\'',
                '"'
            )
        );
        List<string> outcomes = [];

        Util.CheckWorldMaintenance(
            () => outcomes.Add("play"),
            _ => outcomes.Add("maintenance"),
            _ => outcomes.Add("wait"),
            () => outcomes.Add("error")
        );
        Settle();

        Assert.Equal([expected], outcomes);
    }

    /// <summary>
    /// The part before the slash must equal the running version, 1.2.0: a higher one such as 9.9.9
    /// also asks for a new version, as does a missing Android entry. A value that cannot be read as
    /// version/number counts as a failure, so nobody is told to update because of a broken reply.
    /// </summary>
    [Theory]
    [InlineData("""{"AndroidVersion":"1.2.0/57"}""", "went on")]
    [InlineData("""{"AndroidVersion":"1.1.0/57"}""", "new version")]
    [InlineData("""{"AndroidVersion":"9.9.9/57","IOSVersion":"1.2.0/57"}""", "new version")]
    [InlineData("""{"AndroidVersion":""}""", "new version")]
    [InlineData("""{"IOSVersion":"1.2.0/57"}""", "new version")]
    [InlineData("""{"AndroidVersion":"1.2.0"}""", "failed")]
    [InlineData("""{"AndroidVersion":"1.2.0/fifty"}""", "failed")]
    [InlineData("""{"AndroidVersion":"<html><body>Bad gateway</body></html>"}""", "failed")]
    [InlineData("""{"AndroidVersion":{"Major":1}}""", "failed")]
    [InlineData("\"1.2.0/57\"", "failed")]
    [InlineData("[]", "failed")]
    public void Only_the_binary_that_the_server_names_may_go_on_and_a_garbled_name_is_no_news(
        string data,
        string expected
    )
    {
        Server.Answer("/client-version", $$$"""{"data":{{{data}}}}""");
        List<string> outcomes = [];

        Util.CheckBinaryVersionAndQuitIfNotUpToDate(
            () => outcomes.Add("went on"),
            onError: () => outcomes.Add("failed")
        );
        Settle();

        // That message's only button quits.
        if (Scenes.FindAll<MessageWindow>() is [_])
        {
            PressOk();
            // A window whose button does not quit gives a word that no case expects, so the test
            // fails.
            outcomes.Add(Runtime.IsQuitting ? "new version" : "a message");
        }
        Assert.Equal([expected], outcomes);
    }

    [Fact]
    public void A_version_file_may_end_in_a_line_break()
    {
        ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.NextQA;
        PassVersionChecks();
        BuildSettings.Current = new() { ContentServerUrl = Server.Address.TrimEnd('/') + "/" };
        // The number after the slash becomes a folder of the CDN address, so a line break left on
        // it would end up in the URL.
        Server.Answer("/NextQA/NextQAAndroidVersion.ini", "1.2.0/57\r\n");

        Util.CheckBinaryVersionAndQuitIfNotUpToDate(null);
        Settle();

        Assert.EndsWith("/NextQA/57/Android/", GlobalVariable.CDNServerRootUrl);
    }

    [Fact]
    public void The_version_file_is_tried_three_times()
    {
        ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.NextQA;
        BuildSettings.Current = new() { ContentServerUrl = Server.Address.TrimEnd('/') + "/" };
        Server.Answer("/NextQA/NextQAAndroidVersion.ini", "", status: 404);

        // The 404 is answered on every try, so the check must give up without going on.
        Util.CheckBinaryVersionAndQuitIfNotUpToDate(() => Assert.Fail("went on"));
        Settle();

        Assert.Equal(3, Server.RequestsTo("/NextQA/NextQAAndroidVersion.ini").Count);
    }
}
