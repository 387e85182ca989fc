/*
 * Checks the start of the game with the publisher's SDK: when the splash opens, how missing
 * permissions hold it back, and how sign-in behaves without the plug-in or after a restart. Tests
 * set the platform, publisher, store and refusals first, because Launch spawns the managers, the
 * splash and KelpaHandler and runs the first frames at once. The splash counts its Init messages
 * in splashesOpened, and SignIn builds on Launch to return the member and token.
 */
using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Tests.Platform;

public sealed class PublisherStartTests : IDisposable
{
    readonly TestEngine engine = new TestEngine().WithBuiltInContent();
    /// <summary>
    /// The test framework creates a new instance for each test, so this count starts at zero every
    /// time.
    /// </summary>
    int splashesOpened;

    static AndroidPermissionWarningManager Warning => AndroidPermissionWarningManager.Instance;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The SDK is called only for the Kelpa publisher on the two mobile platforms, and permissions
    /// are asked for on Android alone. The splash must open once in every case, even with no calls.
    /// </summary>
    [Theory]
    [InlineData(
        DevicePlatform.Android,
        ConstVar.PUBLISHER.Kelpa,
        "INITIALIZE LOGOUT HAS_GRANTED_PERMISSION HAS_GRANTED_PERMISSION"
    )]
    [InlineData(DevicePlatform.iOS, ConstVar.PUBLISHER.Kelpa, "INITIALIZE LOGOUT")]
    [InlineData(DevicePlatform.Android, ConstVar.PUBLISHER.Dravik, "")]
    [InlineData(DevicePlatform.Windows, ConstVar.PUBLISHER.Kelpa, "")]
    public void The_splash_opens_once_on_every_device(
        DevicePlatform platform,
        ConstVar.PUBLISHER publisher,
        string calls
    )
    {
        DeviceProfile.Current = new() { Platform = platform };
        BuildSettings.Current = new() { Publisher = publisher };
        ConstVar.DefinedStore = ConstVar.STORE.OneStore;

        Launch();

        var made = engine.Logged.Select(entry => entry.Message).Where(line => line.Contains("Invoke_AsObservable"));
        // Splitting on blanks and commas leaves the call's name as the fifth piece of the log
        // line, so this depends on the wording of that line.
        Assert.Equal((1, calls), (splashesOpened, string.Join(' ', made.Select(line => line.Split(' ', ',')[4]))));
    }

    [Fact]
    public void Missing_permissions_hold_the_splash_and_stop_the_game_when_they_are_taken_away()
    {
        ConstVar.DefinedStore = ConstVar.STORE.GoogleStore;
        StandInKelpa.Current.Refuse(KelpaAPI.HAS_GRANTED_PERMISSION, 1);
        Launch();
        Assert.False(Warning.ManualGrantGuideText.Node.IsLive);

        // Closing the warning leads to another refusal. Only then does the manual guide appear,
        // and the splash stays shut.
        engine.Tap("CloseButton").RunSeconds(1.2);
        Assert.Equal((0, true), (splashesOpened, Warning.ManualGrantGuideText.Node.IsLive));

        StandInKelpa.Current.Allow(KelpaAPI.HAS_GRANTED_PERMISSION);
        // No tap is needed here: the warning notices the granted permission by itself, closes and
        // lets the splash open.
        engine.RunSeconds(3);
        Assert.Equal((1, false), (splashesOpened, Warning.Container.IsLive));

        StandInKelpa.Current.Refuse(KelpaAPI.HAS_GRANTED_PERMISSION, 1);
        // Losing and regaining focus makes the game look at the permissions again. The warning
        // returns, but without the guide.
        AppNotices.HasFocus.Value = false;
        AppNotices.HasFocus.Value = true;
        engine.RunFrames(5);
        Assert.Equal((true, false), (Warning.Container.IsLive, Warning.ManualGrantGuideText.Node.IsLive));
    }

    [Fact]
    public void Without_the_plug_in_a_blocking_call_fails_at_once_and_blocks_nothing()
    {
        DeviceProfile.Current = new() { Platform = DevicePlatform.Windows, Kelpa = null };
        Launch();
        List<int> codes = [];

        // The second attempt proves that the first left no input block behind, since it must fail
        // with the same -1. The code is read from the error's message, which is itself JSON.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            KelpaHandler
                .Instance.Invoke_AsObservable(KelpaAPI.PURCHASE, blockInput: true)
                .Watch(onError: error => codes.Add(JSON.Parse(error.Message)["return_code"].AsInt));
            engine.ExpectError("Kelpa SDK is null");
        }

        Assert.Equal([-1, -1], codes);
    }

    [Fact]
    public void The_member_and_the_token_outlive_a_restart_and_reach_no_log()
    {
        var first = SignIn();
        Assert.DoesNotContain(engine.Logged, entry => entry.Message.Contains(first.Token));

        engine.Relaunch();
        engine.WithBuiltInContent();

        // Tuples compare by value, so both the member and the token must be the same as before the
        // relaunch.
        Assert.Equal(first, SignIn());
    }

    [Fact]
    public void A_sign_in_through_a_missing_activity_fails()
    {
        List<string> heard = [];
        AndroidManager.evtOnSignInSucceeded += _ => heard.Add("signed in");
        AndroidManager.evtOnSignInFailed += _ => heard.Add("failed");

        AndroidManager.GetInstance().ConnectGooglePlus();

        // The failure is heard without running a frame, once and with no success beside it.
        Assert.Equal(["failed"], heard);
    }

    [Fact]
    public void The_canned_replies_keep_the_order_of_start_and_sign_in()
    {
        KelpaAPI[] calls =
        [
            KelpaAPI.LOGIN,
            KelpaAPI.INITIALIZE,
            KelpaAPI.INITIALIZE,
            KelpaAPI.LOGIN,
            KelpaAPI.LOGIN,
            KelpaAPI.LOGOUT,
            KelpaAPI.LOGIN,
        ];

        var codes = calls.Select(api => JSON.Parse(KelpaDummy.invokedummy(api, "", "r"))["return_code"].AsInt);

        // The replies depend on the calls before them: LOGIN gives 39005 until INITIALIZE has run,
        // a second INITIALIZE gives 39007, a second LOGIN gives 39008, and after LOGOUT a LOGIN
        // gives 0 again.
        Assert.Equal([39005, 0, 39007, 0, 39008, 0, 0], codes);
    }

    void Launch()
    {
        PlatformManagers.Spawn();
        Node.Spawn("SplashPanel").Add<Component>(new Splash(() => splashesOpened++));
        Node.Spawn(nameof(KelpaHandler)).Add<KelpaHandler>();
        engine.RunFrames(10);
    }

    (string Member, string Token) SignIn()
    {
        Launch();
        KelpaHandler.Instance.Login_AsObservable(false).Watch();
        // The reply comes in a later frame, so LastLoginInfo may be read only after these frames
        // have run.
        engine.RunFrames(2);
        var info = KelpaHandler.LastLoginInfo!["login_info"];
        return (info["member_no"].Value, info["game_access_token"].Value);
    }

    sealed class Splash(Action onInit) : Component
    {
        /// <summary>
        /// Each Init message runs the callback, so a second one would raise the count to 2 and fail
        /// the tests that expect 1.
        /// </summary>
        protected override void OnCreated() => Receive("Init", onInit);
    }
}
