/*
 * OnClickKelpa asks the SDK for a login, and RequestKelpaAuth turns its member number, token and
 * module type into the shared RequestAuth. A failure leads to a message once the retries are used
 * up, to a fresh token if the old one is stale, or else to a sign-out and another press of the
 * button. OnRefused draws on the same retry count when the token is refused.
 */
namespace Verdanel.Client.Boot;

// Signing in through the publisher's SDK.
partial class SelectProviderPanel
{
    /// <summary>How often a failure is met by trying again before the player is told.</summary>
    const int SilentRetries = 3;

    bool wasKelpaPressed;
    int retries;

    void OnClickKelpa()
    {
        // Keeps a pending automatic choice from pressing a button after this click.
        choosing?.Stop();
        if (IsLoginAccepted)
            return;
        // The patch scene has signed in already.
        var useLastLoginResult = !wasKelpaPressed && SignIn.HeldPublisherLogin.Exists;
        // Only the first press since the panel was enabled may reuse the held login, so the press
        // after a sign-out asks the SDK anew.
        wasKelpaPressed = true;
        KelpaHandler
            .Instance.Login_AsObservable(useLastLoginResult)
            .Watch(result => OnKelpaSignedIn(result["login_info"]), OnKelpaFailed)
            .WhileEnabled(this);
    }

    void OnKelpaSignedIn(JSONNode member) =>
        RequestKelpaAuth(member["member_no"].Value, member["game_access_token"].Value, ModuleOf(member));

    void OnKelpaFailed(Exception error)
    {
        if (!MayTryAgain())
            Dialogs.CreateMessage("PublisherSignInFailed");
        else if (SignIn.IsStaleToken(error))
            RefreshToken();
        else
            SignOutAndInAgain();
    }

    void SignOutAndInAgain()
    {
        MyAuthInfo.DeleteAuthInfo();
        KelpaHandler.Instance.Logout_AsObservable().Watch(KelpaButton.Press).WhileEnabled(this);
    }

    void RefreshToken() =>
        KelpaHandler
            .Instance.GetGameAccessToken_AsObservable()
            .Watch(answer => RequestKelpaAuthWithFreshToken(answer["game_access_token"].Value))
            .WhileEnabled(this);

    void RequestKelpaAuthWithFreshToken(string token)
    {
        var held = SignIn.HeldPublisherLogin;
        // The account and its type must come from the same source: both from the remembered
        // sign-in, or both from the held login.
        if (MyAuthInfo.GetAuthInfo_Account() is { Length: > 0 } remembered)
            RequestKelpaAuth(remembered, token, MyEnum.AccountTypeToKelpaAccountInt(MyAuthInfo.AccountType));
        else
            RequestKelpaAuth(held["member_no"].Value, token, ModuleOf(held));
    }

    void RequestKelpaAuth(string memberNo, string token, KelpaSDK.LoginModuleType module) =>
        RequestAuth(SignIn.PublisherBody(memberNo, token), MyEnum.KelpaLoginModuleTypeToAccountType(module));

    static KelpaSDK.LoginModuleType ModuleOf(JSONNode member) => (KelpaSDK.LoginModuleType)member["account_type"].AsInt;

    /// <summary>Counts a failure. After the one that is not tried again, the count starts anew.</summary>
    bool MayTryAgain()
    {
        // With three silent retries the count runs 1, 2, 3, 0: three failures return true and the
        // fourth returns false.
        retries = (retries + 1) % (SilentRetries + 1);
        return retries > 0;
    }
}
