/*
 * Checks the client's dealings with services beside the game server: rewarded videos, achievements
 * and leader boards, and the upload of error logs. Tests set static switches and the device
 * profile first, then trigger an event and read its effect from the profile, the engine's log or
 * the requests the server received. The constructor turns IsEditor off before any component is
 * created.
 */
using Verdanel.Client.Tests.Model;

namespace Verdanel.Client.Tests.Platform;

public sealed class OutsideServiceTests : AccountRig
{
    public OutsideServiceTests() => DeviceProfile.Current = DeviceProfile.Current with { IsEditor = false };

    /// <summary>
    /// Finds the log entries with this prefix and cuts it off, so "Game services: five +2" gives
    /// "five +2".
    /// </summary>
    IEnumerable<string> Lines(string start) =>
        Engine
            .Logged.Where(entry => entry.Message.StartsWith(start, StringComparison.Ordinal))
            .Select(entry => entry.Message[start.Length..]);

    [Theory]
    [InlineData(ConstVar.AUTHHOST.Live, "CountryCode:US,", true, false)]
    [InlineData(ConstVar.AUTHHOST.Live, "CountryCode:DE,", true, true)]
    [InlineData(ConstVar.AUTHHOST.Live, "", true, true)]
    [InlineData(ConstVar.AUTHHOST.Dev, "", false, false)]
    public void A_login_starts_the_videos_with_the_countrys_consent(
        ConstVar.AUTHHOST build,
        string country,
        bool starts,
        bool consents
    )
    {
        (ConstVar.DefinedAuthHost, GlobalVariable.IronSourceConsentFalse_CountryCodes) = (build, ["KR", "US"]);
        var videos = Create<MyIronSourceManager>();

        // The country text brings its own trailing comma, so an empty one still leaves a valid
        // object. US is on the list and gets no consent; DE and a missing country do. The Dev
        // build starts no videos at login, so its consent stays false.
        Account.PostLogin(JSON.Parse($"{{{country}LoggedInAt:{In(0)},CreatedAt:{In(0)}}}"));
        Settle();

        Assert.Equal(
            (starts, consents),
            (videos.IsRewardedVideoAvailable(true), DeviceProfile.Current.Videos.HasConsent)
        );
    }

    [Fact]
    public void Only_a_video_that_played_rewards()
    {
        ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.Dev;
        var videos = Create<MyIronSourceManager>();
        List<string> rewarded = [];

        videos.ShowRewardedVideo("Wren", "https://game.example:8443/api", () => rewarded.Add("too early"));
        Settle();
        // The first video was asked for before this call, so its reward must not run, not even
        // later. The second one can play.
        videos.OnKelpaLoginSucceeded();
        videos.ShowRewardedVideo("Wren", "https://game.example:8443/api", () => rewarded.Add("watched"));
        Settle();

        Assert.Equal(["watched"], rewarded);
        // The user id joins the name to the bare host: scheme, port and path are left out.
        Assert.Equal("Wren@game.example", DeviceProfile.Current.Videos.UserId);
    }

    [Fact]
    public void Counting_achievements_are_reported_before_those_that_unlock()
    {
        Given(
            "GoogleAchievementInfo",
            "{a:{Type:WinArena,IncrementalCount:1,QaManifestId:first},b:{Type:WinArena,IncrementalCount:5,QaManifestId:five}}"
        );

        // An IncrementalCount of 5 makes b a counting achievement that advances by 2; a has 1 and
        // is unlocked at 100%. The log must show b first although a is listed first.
        GooglePlayGamesManager.IncrementAchievement(MyEnum.GoogleAchievementType.WinArena, 2);
        foreach (var board in EnumTable<MyEnum.GoogleLeaderBoardIndex>.Members)
            GooglePlayGamesManager.ReportLeaderBoardScore(board, -1);

        Assert.Equal(["five +2", "first at 100%", "qa-win-arena-count -1"], Lines("Game services: ").Take(3));
    }

    [Theory]
    [InlineData(
        false,
        true,
        "Error twice,Exception thrown,Error through the bridge,Error elsewhere through the bridge"
    )]
    [InlineData(true, true, "")]
    [InlineData(false, false, "")]
    public void A_release_build_uploads_each_place_once_even_after_the_scene_has_gone(
        bool isDebug,
        bool allowed,
        string uploads
    )
    {
        DeviceProfile.Current = DeviceProfile.Current with { IsDebugBuild = isDebug };
        GlobalVariable.UploadClientLog = allowed;
        // Two reporters come and go: uploads must outlive their nodes, yet not double because
        // there were two.
        Create<CrashReport>().Node.DestroyNow();
        Create<CrashReport>().Node.DestroyNow();

        Log.Warning("only a warning");
        for (var time = 0; time < 2; time++)
            Happen(() => Log.Error("twice"), "twice");
        Happen(() => Safely.Run(() => throw new InvalidOperationException("thrown")), "thrown");
        Happen(() => KelpaLogger.logError("through the bridge"), "through");
        // Both bridge calls pass through the same logger method, and each must still be uploaded.
        Happen(() => KelpaLogger.logError("elsewhere through the bridge"), "elsewhere");

        var sent = Server.RequestsTo("/client/log").Select(seen => JSON.Parse(seen.Body)["Data"]);
        // Keeps only the text after the last bracket or colon of the condition, so prefixes do not
        // matter.
        Assert.Equal(
            uploads,
            string.Join(
                ',',
                sent.Select(data => $"{data["LogType"].Value} {data["Condition"].Value.Split(']', ':')[^1].Trim()}")
            )
        );

        // The error is declared expected after it was logged, and Settle then lets the upload
        // reach the server before the next fault.
        void Happen(Action fault, string text)
        {
            fault();
            Engine.ExpectError(text);
            Settle();
        }
    }
}
