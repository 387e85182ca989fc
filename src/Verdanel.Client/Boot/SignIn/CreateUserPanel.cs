namespace Verdanel.Client.Boot;

/// <summary>Where a new player chooses a nickname.</summary>
public sealed partial class CreateUserPanel : SceneSingleton<CreateUserPanel>
{
    public TextInput Nickname = null!;
    public Button OkButton = null!;
    public ExtendButton CloseButton = null!;

    // A name refused on the press of the button shakes its reason, so that the player sees why nothing happened.
    const double NudgeSeconds = 0.35;
    const float NudgeReach = 8;

    bool isUserCreated;
    Routine? nudging;
    Routine? editingAgain;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        CloseButton.SetActive(false);
        AnalyticsManager.SendEvent("LoginRegisterScene");
    }

    protected override void OnEnabled()
    {
        Util.SetInputFieldText(Nickname, "");
        ShowRule(null);
        Nickname.Changed.Watch(ShowRuleOf).WhileEnabled(this);
        Nickname.Submitted.Watch(OnClickOk).WhileEnabled(this);
        Nickname.IsInteractable = OkButton.IsInteractable = true;
        isUserCreated = false;
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(Node);
        Timers.NextFrame().Watch(Nickname.BeginEditing).WhileEnabled(this);
    }

    static void StartOverSignedOut()
    {
        MyAuthInfo.DeleteAuthInfo();
        LoadScene.Load(MyEnum.ActiveSceneType.AutoUpdateScene);
    }

    void OnClickClose()
    {
        if (MyAuthInfo.IsKelpaAccountType())
            KelpaHandler
                .Instance.Logout_AsObservable()
                .Watch(StartOverSignedOut, _ => StartOverSignedOut())
                .WhileEnabled(this);
        else
            StartOverSignedOut();
    }

    /// <summary>The first of the world's rules that the name breaks: its reason stands beside the field, not in a window.</summary>
    static TextRefusal? RefusalOf(string nickname) => ValidationChecker.NicknameRefusal(nickname);

    // An empty field shows the standing rule, which says what to type; a name that breaks one shows that rule instead.
    void ShowRuleOf(string nickname) => ShowRule(nickname.Length == 0 ? null : RefusalOf(nickname));

    // Until the name can be sent, Begin stands on an unlit plate under the line that says why; a press nudges that line.
    void ShowRule(TextRefusal? refusal)
    {
        RuleLine.IsActive = refusal is null;
        RefusalLine.IsActive = refusal is not null;
        if (refusal is not null)
            RefusalText.Value = Markup.Literal(refusal.Text);
        var ready = refusal is null && Nickname.Value.Length > 0;
        ((ExtendButton)OkButton).Reskin(ready ? Skin.MainButton : Skin.WaitingButton);
    }

    static IEnumerator<Wait> Nudge(Node line)
    {
        var start = Time.RealSeconds;
        while (Time.RealSeconds - start < NudgeSeconds)
        {
            var share = (float)((Time.RealSeconds - start) / NudgeSeconds);
            line.Box.AnchoredPosition = new(NudgeReach * (1 - share) * MathF.Sin(share * MathF.PI * 6), 0);
            yield return Wait.Frame;
        }
        line.Box.AnchoredPosition = Vector2.Zero;
    }

    void OnClickOk()
    {
        if (!OkButton.IsInteractable)
            return;
        if (Nickname.Value.Length == 0 || RefusalOf(Nickname.Value) is not null)
        {
            ShowRuleOf(Nickname.Value);
            nudging?.Stop();
            nudging = StartRoutine(Nudge(Nickname.Value.Length == 0 ? RuleLine : RefusalLine));
            return;
        }
        OkButton.IsInteractable = false;
        if (isUserCreated)
            LogIn();
        else
            Confirm(Nickname.Value);
    }

    void Confirm(string nickname) =>
        Http.Post(
                "/user-nickname/confirm",
                new()
                {
                    ["Nickname"] = nickname,
                    ["Provider"] = MyAuthInfo.Provider,
                    ["AccountId"] = MyAuthInfo.AccountId,
                }
            )
            .Watch(() => Create(nickname), error => OnRefused("NicknameCreateFailed1", nickname, error))
            .WhileEnabled(this);

    void Create(string nickname) =>
        Http.Post(
                "/user-create",
                new()
                {
                    ["Provider"] = MyAuthInfo.Provider,
                    ["AccountId"] = MyAuthInfo.AccountId,
                    ["At"] = MyAuthInfo.At,
                    ["Code"] = MyAuthInfo.Code,
                    ["Nickname"] = nickname,
                }
            )
            .Watch(OnUserCreated, error => OnRefused("NicknameCreateFailed2", nickname, error))
            .WhileEnabled(this);

    void OnUserCreated()
    {
        isUserCreated = true;
        Nickname.IsInteractable = false;
        AnalyticsManager.SendEvent("NicknameCreated");
        LogIn();
    }

    void LogIn() => SignIn.LogIn().Watch(onError: LetPlayerTryAgain).WhileEnabled(this);

    void OnRefused(string analyticsEvent, string nickname, Exception error)
    {
        AnalyticsManager.SendEvent(
            analyticsEvent,
            new Dictionary<string, object> { [SignIn.CodeOf(error)] = nickname }
        );
        LetPlayerTryAgain(error);
    }

    // The refusal's window takes the keys while it stands; once it has gone, what the player types goes into the name
    // again.
    void LetPlayerTryAgain(Exception error)
    {
        Http.ProcessRequestError(error);
        OkButton.IsInteractable = true;
        if (Nickname.IsInteractable)
        {
            editingAgain?.Stop();
            editingAgain = StartRoutine(EditAgainOnceAnswered());
        }
    }

    IEnumerator<Wait> EditAgainOnceAnswered()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => !Scenes.FindAll<MessageWindow>().Exists(window => window.Node.IsLive));
        Nickname.BeginEditing();
    }
}
