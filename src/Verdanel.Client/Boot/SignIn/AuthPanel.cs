namespace Verdanel.Client.Boot;

/// <summary>Signs in to one of the developer's own accounts: by name and password, or as a tester or this device.</summary>
public sealed partial class AuthPanel : SceneSingleton<AuthPanel>
{
    const string DeviceAccountKey = "UidAccount";
    const int DeviceAccountLength = 8;

    public TextInput Account = null!;
    public TextInput Password = null!;
    public Button AuthButton = null!;
    public ExtendButton CloseButton = null!;

    static DialogManager Dialogs => DialogManager.Instance;

    public void RequestAuth(string account, string password)
    {
        if (password.Length == 0)
        {
            Dialogs.CreateCustomMessage(
                Tables.TranslationString.Get("Lobby_Information"),
                Tables.TranslationString.Get("InputPassword"),
                MessageWindow.TYPE.MB_OK
            );
            return;
        }
        SignIn
            .AuthenticateAndLogIn(SignIn.OwnAccountBody(account, password), MyEnum.AccountType.Dravik)
            .Watch(onError: SignIn.Report)
            .WhileEnabled(this);
    }

    public void OnClickOpenRegisterDetail() => PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.RegisterPanel);

    public void OnClickTempAuth(string account) => RequestAuth(account, BuildSettings.Current.AccountPassword);

    public void OnClickUidAuth() =>
        Dialogs.CreateCustomMessage(
            "",
            Util.FormatTranslationString("LoginByTemporaryAccount", DeviceAccount()),
            MessageWindow.TYPE.MB_OKCANCEL,
            OnClickOK_LoginUidAccount
        );

    public void OnClickOK_LoginUidAccount() => OnClickTempAuth(DeviceAccount());

    protected override void OnEnabled()
    {
        Util.SetInputFieldText(Account, "");
        Util.SetInputFieldText(Password, "");
        Password.Submitted.Watch(OnClickAuth).WhileEnabled(this);
        Password.Changed.Watch(_ => ShowSignInReady()).WhileEnabled(this);
        ShowSignInReady();
        Dialogs.SetSortingLayerAsTopMostByHierarchyOrder(Node);
    }

    /// <summary>The start of an identifier that is made once for this device.</summary>
    static string DeviceAccount()
    {
        if (Preferences.GetString(DeviceAccountKey).Length < DeviceAccountLength)
            Preferences.SetString(DeviceAccountKey, Guid.NewGuid().ToString());
        return Preferences.GetString(DeviceAccountKey)[..DeviceAccountLength];
    }

    static void OnClickClose() => PanelLayerManager.Instance.HideCurrentPanel(false);

    void OnClickAuth() => RequestAuth(Account.Value, Password.Value);

    // Without a password the sign-in stands on an unlit plate, with what it lacks above it; a press still asks for one.
    void ShowSignInReady()
    {
        var ready = Password.Value.Length > 0;
        ((ExtendButton)AuthButton).Reskin(ready ? Skin.MainButton : Skin.WaitingButton);
        SignInLack.Node.IsActive = !ready;
    }
}
