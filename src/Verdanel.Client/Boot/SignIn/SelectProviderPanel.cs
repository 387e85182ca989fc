using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>The root of the login scene. Whenever it comes to the top, it picks a way to sign in by itself.</summary>
public sealed partial class SelectProviderPanel : SceneSingleton<SelectProviderPanel>
{
    const double ChoiceDelaySeconds = 0.1;

    public ExtendButton DravikButton = null!;
    public ExtendButton KelpaButton = null!;

    bool autoSelects = true;
    Routine? choosing;

    /// <summary>Whether coming to the top starts the automatic choice. Outside the login scene it means nothing.</summary>
    public static bool bAutoSelectProvider
    {
        get => IsCreated() && Instance.autoSelects;
        set => InstanceOrNull?.autoSelects = value;
    }

    static DialogManager Dialogs => DialogManager.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>The buttons stay in view while an accepted login loads and waits for the push channel.</summary>
    bool IsLoginAccepted => MyAccountInfo.Instance.IsLoadingLogin || (MyAccountInfo.Instance.LoggedIn && !autoSelects);

    public void SelectProperProvider()
    {
        choosing?.Stop();
        PanelLayerManager.Instance.HideAllPanels(false);
        choosing = StartRoutine(ChooseProvider());
    }

    public void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Node && autoSelects)
            SelectProperProvider();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        MyAccountInfo.LoginResultHandler += OnLoginResult;
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnEnabled()
    {
        wasKelpaPressed = false;
        var offersOwnAccounts = ConstVar.DefinedAuthHost != ConstVar.AUTHHOST.NextQA || !DeviceProfile.Current.IsMobile;
        if (ConstVar.DefinedPublisher == ConstVar.PUBLISHER.Kelpa)
            DravikButton.SetActive(offersOwnAccounts);
        Dialogs.SetSortingLayerAsTopMostByHierarchyOrder(Node);
    }

    protected override void OnDestroyed()
    {
        MyAccountInfo.LoginResultHandler -= OnLoginResult;
        PanelLayerManager.FocusHandler -= OnFocus;
        base.OnDestroyed();
    }

    IEnumerator<Wait> ChooseProvider()
    {
        // The pause is the one moment of the sign-in in which the game waits on nothing else.
        Tables.ReadAhead(MyAccountInfo.TablesOfLogin);
        yield return Wait.Seconds(ChoiceDelaySeconds);
        // A change of scene uncovers this panel too, on its way out.
        yield return Wait.While(() => LoadScene.IsLoadingScene);

        var isRemembered = MyAuthInfo.GetAuthInfo(out var provider, out _, out _, out _, out _);
        // No button signs in with these directly any more; the publisher's accounts link to them.
        if (provider is ProviderType.Facebook or ProviderType.GooglePlus)
        {
            MyAuthInfo.DeleteAuthInfo();
            isRemembered = false;
        }
        ButtonFor(isRemembered ? provider : null)?.Press();
    }

    ExtendButton? ButtonFor(ProviderType? remembered) =>
        remembered switch
        {
            ProviderType.Dravik => DravikButton,
            null when SignIn.HeldPublisherLogin.Exists => KelpaButton,
            null or ProviderType.Kelpa => DeviceProfile.Current.IsMobile ? KelpaButton : DravikButton,
            _ => null,
        };

    void OnClickDravik()
    {
        choosing?.Stop();
        if (IsLoginAccepted)
            return;
        if (!MyAuthInfo.GetAuthInfo(out var provider, out var account, out var password, out _, out _))
            PanelLayerManager.Instance.ShowPanel(PanelType.AuthPanel);
        else if (provider == ProviderType.Dravik && MyAuthInfo.GetAuthInfo_PasswordSetAside() is { } kept)
            // Signing in without it would begin a new player over the old one: the player decides.
            DialogManager.Instance.CreateMessageWithAction(
                "SignInSecretDamaged",
                () => PanelLayerManager.Instance.ShowPanel(PanelType.AuthPanel),
                null,
                Markup.Literal(kept)
            );
        else if (provider == ProviderType.Dravik)
            RequestAuth(SignIn.OwnAccountBody(account, password), AccountType.Dravik);
        else
            MyAuthInfo.DeleteAuthInfo();
    }

    void RequestAuth(JSONClass jParams, AccountType accountType) =>
        SignIn.AuthenticateAndLogIn(jParams, accountType).Watch(onError: OnRefused).WhileEnabled(this);

    void OnRefused(Exception error)
    {
        if (SignIn.CodeOf(error) == "FailedCheckGameAccessToken" && MayTryAgain())
            RefreshToken();
        else
            SignIn.Report(error);
    }
}
