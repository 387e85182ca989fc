using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>The steps that every way of signing in shares.</summary>
static class SignIn
{
    public const string NeedCreateUser = "NeedCreateUser";

    const int StaleTokenCode = 39008;

    /// <summary>The member number, token and account type of the publisher's last sign-in, if there was one.</summary>
    public static JSONNode HeldPublisherLogin => KelpaHandler.LastLoginInfo?.Peek("login_info") ?? JSONNode.Missing;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public static JSONClass OwnAccountBody(string account, string password) =>
        new()
        {
            ["Provider"] = ProviderType.Dravik,
            ["Account"] = account,
            ["Password"] = password,
        };

    public static JSONClass PublisherBody(string memberNo, string accessToken) =>
        new()
        {
            ["Provider"] = ProviderType.Kelpa,
            ["Account"] = memberNo,
            ["AccessToken"] = accessToken,
        };

    /// <summary>Gets the ticket for <see cref="LogIn"/>, and remembers the sign-in for the next start.</summary>
    public static IObservable<JSONNode> Authenticate(JSONClass body, AccountType accountType) =>
        Http.Post("/auth", body)
            .Do(ticket =>
                MyAuthInfo.SetAuthResult(
                    ticket,
                    accountType,
                    body["Account"],
                    body.Peek("Password"),
                    HTTPNetworkManager.WorldType
                )
            );

    /// <summary>Its success is announced by <see cref="MyAccountInfo.LoginResultHandler"/>, once the account is loaded.</summary>
    public static IObservable<JSONNode> LogIn() =>
        Http.Login_AsObservable(MyAuthInfo.Provider, MyAuthInfo.AccountId, MyAuthInfo.At, MyAuthInfo.Code);

    public static IObservable<JSONNode> AuthenticateAndLogIn(JSONClass body, AccountType accountType) =>
        Authenticate(body, accountType).SelectMany(_ => LogIn());

    /// <summary>Shows the error, or the screen that it asks for. A wrong password is not remembered.</summary>
    public static void Report(Exception error)
    {
        if (CodeOf(error) == "WrongPassword")
            MyAuthInfo.DeleteAuthInfo();
        Http.ProcessRequestError(error);
    }

    public static string CodeOf(Exception error) =>
        error is HTTPNetworkManager.RequestException refusal ? refusal.err : error.Message;

    /// <summary>Whether the publisher's SDK has failed only because its token has run out.</summary>
    public static bool IsStaleToken(Exception sdkError) => sdkError is KelpaFailure { ReturnCode: StaleTokenCode };
}
