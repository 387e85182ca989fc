namespace Verdanel.Client.Boot;

/// <summary>Creates one of the developer's own accounts, and signs in with it.</summary>
public sealed partial class RegisterPanel : SceneSingleton<RegisterPanel>
{
    public TextInput Account = null!;
    public TextInput Password1 = null!;
    public TextInput Password2 = null!;
    public TextInput Email = null!;
    public Button OkButton = null!;
    public ExtendButton CloseButton = null!;

    public void SetDescription(string text, Color color) =>
        DialogManager.Instance.CreateCustomMessage("Error", text, MessageWindow.TYPE.MB_OK);

    protected override void OnEnabled()
    {
        OkButton.IsInteractable = true;
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(Node);
    }

    static void OnClickClose() => PanelLayerManager.Instance.HideCurrentPanel(false);

    void OnClickOk()
    {
        var password = Password1.Value;
        if (password != Password2.Value)
        {
            DialogManager.Instance.CreateMessage("DifferentPassword");
            return;
        }
        OkButton.IsInteractable = false;
        var body = SignIn.OwnAccountBody(Account.Value, password);
        body["Email"] = Email.Value;
        HTTPNetworkManager
            .Instance.Post("/account/register", body)
            .Watch(reply => OnRegistered(reply["Account"].Value, password), OnRefused)
            .WhileEnabled(this);
    }

    void OnRefused(Exception error)
    {
        HTTPNetworkManager.Instance.ProcessRequestError(error);
        OkButton.IsInteractable = true;
    }

    void OnRegistered(string account, string password)
    {
        Developer.Log(VDL_LOG.PACKET, () => "Register account result received : " + Secrets.Hidden);
        OkButton.IsInteractable = true;
        // Not bound to the panel: the new account is remembered even if the player has left.
        SignIn
            .Authenticate(SignIn.OwnAccountBody(account, password), MyEnum.AccountType.Dravik)
            .Watch(LogIn, HTTPNetworkManager.Instance.ProcessRequestError);
    }

    void LogIn() => SignIn.LogIn().Watch(onError: OnLoginFailed).WhileEnabled(this);

    void OnLoginFailed(Exception error)
    {
        if (SignIn.CodeOf(error) == SignIn.NeedCreateUser)
        {
            Util.SetInputFieldText(AuthPanel.Instance.Account, Account.Value);
            Util.SetInputFieldText(AuthPanel.Instance.Password, Password1.Value);
            OnClickClose();
        }
        HTTPNetworkManager.Instance.ProcessRequestError(error);
    }
}
