/*
 * Takes the game from the SDK's Init call to the patch scene. Away from mobile, Init starts
 * DelayedLoadNextLevel at once; on mobile the logo step and AfterLogo come first, and on NextQA
 * the configuration is fetched as well. These paths meet in DelayedLoadNextLevel, which loads
 * nothing until the servers are ready. Beside them, ShowServerStart runs from OnCreated and draws
 * the servers' progress.
 */
namespace Verdanel.Client.Boot;

/// <summary>Shows the makers' logo, at most once in four hours, while the services and the servers start.</summary>
public sealed partial class SplashPanel(ServerStart servers) : Component
{
    const string LogoShownKey = "lastLogoDisplayed_DateTime";
    const double HoursBetweenLogos = 4;
    const float LogoSeconds = 1;
    const float LingerSeconds = 1;

    public Node DravikLogo = null!;

    Node gameLogo = null!;
    Node serversNotice = null!;
    Image serversBar = null!;

    /// <summary>The publisher's SDK calls this once it is ready.</summary>
    public void Init()
    {
        DravikLogo.IsActive = false;
        if (!DeviceProfile.Current.IsMobile)
        {
            StartRoutine(DelayedLoadNextLevel(0));
            return;
        }
        DravikLogo.IsActive = TakeLogoTurn();
        gameLogo.IsActive = !DravikLogo.IsActive;
        // With the makers' logo the pauses add up to two seconds, one for the logo and one to
        // linger; without it the timer runs for zero and only the second to linger is left.
        Timers.After(DravikLogo.IsActive ? LogoSeconds : 0).Watch(AfterLogo).WhileEnabled(this);
    }

    public IEnumerator<Wait> DelayedLoadNextLevel(float seconds)
    {
        // The screens are registered within the pause, rather than in the way of the first panel.
        _ = ScreenCatalogue.Current;
        yield return Wait.Seconds(seconds);
        yield return Wait.Until(() => servers.IsReady);

        var device = DeviceProfile.Current;
        device.GameServices.Start();
        // On Android the scene loads from the sign-in's callback, which ignores its argument, so
        // the outcome of the sign-in does not change where the boot goes.
        if (device.Platform == DevicePlatform.Android)
            device.GameServices.SignIn(_ => Scenes.Load(BootScenes.Patch));
        else
            Scenes.Load(BootScenes.Patch);
    }

    protected override void Assemble() => Receive(nameof(Init), Init);

    protected override void OnCreated()
    {
        AnalyticsManager.SendEventBeforeFirstPatch("SplashScene");
        TitleArt.DecodeAhead();
        ScreenCatalogue.FindFeaturesAhead();
        StartRoutine(ShowServerStart());
    }

    static bool TakeLogoTurn()
    {
        // After a logo at 10:00, a start at 13:59 is refused, as under four hours have passed, and
        // one at 14:00 gets its turn. The time is saved only when the turn is given, so refused
        // starts do not push the next logo back.
        if ((Time.LocalNow - MyAccountInfo.GetDateTime(0, "", LogoShownKey)).TotalHours < HoursBetweenLogos)
            return false;
        var now = new DateTimeOffset(Time.LocalNow, Time.Zone.GetUtcOffset(Time.UtcNow));
        MyAccountInfo.SetString(0, "", LogoShownKey, $"{now:O}");
        return true;
    }

    void AfterLogo() =>
        StartRoutine(
            ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.NextQA
                ? ReadConfiguration()
                : DelayedLoadNextLevel(LingerSeconds)
        );

    IEnumerator<Wait> ReadConfiguration()
    {
        // The host's own addresses must be set before these replace them.
        yield return Wait.Until(() => servers.IsReady);
        KelpaHandler.Instance.GetConfig_AsObservable().Watch(ApplyConfiguration).WhileEnabled(this);
    }

    void ApplyConfiguration(JSONNode reply)
    {
        if (reply.ContainsKey("config_info"))
            RemoteConfiguration.Apply(reply["config_info"]);
        else
            DialogManager.Instance.CreateAutoCloseMessage(
                "Kelpa config에서 config_info를 찾을 수 없습니다.\nconfig_info 를 입력해 주세요."
            );
        // The boot goes on even when the reply had no config_info and the message is up.
        StartRoutine(DelayedLoadNextLevel(LingerSeconds));
    }

    IEnumerator<Wait> ShowServerStart()
    {
        // A failure ends the loop just as readiness does, but DelayedLoadNextLevel still waits for
        // IsReady, so the message below offers to quit.
        while (servers is { IsReady: false, Failure: null })
        {
            serversNotice.IsActive = true;
            serversBar.FillAmount = servers.Progress;
            yield return Wait.Frame;
        }
        serversNotice.IsActive = false;
        if (servers.Failure is { } cause)
            DialogManager.Instance.CreateMessageWithAction(
                "ServersDidNotStart",
                Util.ApplicationQuit,
                null,
                Markup.Literal(cause)
            );
    }
}
