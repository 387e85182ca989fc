namespace Verdanel.Client.Net;

// Entering and leaving a world.
partial class HTTPNetworkManager
{
    /// <summary>Logs in, opens the push channel and loads the account. The caller handles a failure.</summary>
    public IObservable<JSONNode> Login_AsObservable(
        MyEnum.ProviderType provider,
        string? accountId,
        string? at,
        string? code
    ) => LoginWithoutProceeding_AsObservable(provider, accountId, at, code).Do(ProceedWithLogin);

    public IObservable<JSONNode> LoginWithoutProceeding_AsObservable(
        MyEnum.ProviderType provider,
        string? accountId,
        string? at,
        string? code
    ) =>
        Post(
            "/user-login",
            new()
            {
                ["Provider"] = provider,
                ["AccountId"] = accountId,
                ["At"] = at,
                ["Code"] = code,
                ["DeviceOs"] = DeviceProfile.Current.Platform,
                ["Time"] = DeviceTimeText,
            }
        );

    /// <summary>Signs the publisher's member out of every other world, without waiting for them.</summary>
    public void KelpaMemberLogout(JSONNode kelpaMemberAuth)
    {
        foreach (var world in EnumTable<MyEnum.WorldType>.Members.Where(world => world != WorldType))
            RequestToSpecificWorld(world, "/kelpa-member-logout", HttpVerb.Post, kelpaMemberAuth).Watch();
    }

    /// <summary>The presence loop stops with this call, whether or not the request is then sent.</summary>
    public IObservable<JSONNode> Logout_AsObservable()
    {
        StopPresence();
        return Post("/user-logout");
    }

    void ProceedWithLogin(JSONNode reply)
    {
        waitForAttendRequest = false;
        if (reply.ContainsKey("KelpaMemberAuth"))
            KelpaMemberLogout(reply["KelpaMemberAuth"]);
        WebSocketManager.Instance.Init(GetAuthHost()!);
        Account.PostLogin(reply);
    }
}
