namespace Verdanel.LocalWorld;

/// <summary>A player's creation, logging in and out, withdrawal and return.</summary>
sealed class Login : Feature
{
    public override void Map(Routes routes)
    {
        routes.Open.Post("/user-nickname/confirm", call => Nicknames.RequireFree(call, call.Request.Text("Nickname")));
        routes.Open.Post("/user-create", Create);
        routes.Open.Post("/user-login", LogIn);
        routes.Open.Post("/user-restore", Restore);
        routes.Open.Post("/user-logout", LogOut);
        routes.Post("/user/test-unregister", MayWithdraw);
        routes.Post("/user/unregister", Withdraw);
        routes.Get("/user", call => call.Player.Snapshot());
    }

    static void Create(Call call)
    {
        var account = Credentials.ProvenBy(call);
        Refusal.If(HasPlayer(call, account), "AlreadyExistUser");
        DeletePlayer(call, account);
        account.PlayerId = NewPlayer.Create(call, call.Request.Text("Nickname")).Id;
    }

    /// <summary>The account's player goes, with all that others keep of them; the account may make another.</summary>
    internal static void DeletePlayer(Call call, Credentials account)
    {
        if (account.PlayerId is { } withdrawn)
        {
            Session.End(call, withdrawn);
            call.PlayerWithId(withdrawn).Delete();
        }
        (account.PlayerId, account.WithdrewAt) = (null, null);
    }

    static object LogIn(Call call)
    {
        var account = Credentials.ProvenBy(call);
        Refusal.Unless(HasPlayer(call, account), "NeedCreateUser");
        Refusal.If(account.WithdrewAt != null, "NeedRestoreUser");
        var player = call.PlayerWithId(account.PlayerId!);
        Session.Begin(call, player);
        player.State<StoreAccount>().PaysInStore = Authentication.IsPublisherAccount(call.Request.Text("AccountId"));
        // Others see when a player was last here, which a ping moves on.
        player.State<LastSeen>().At = call.Now;
        Stamina.RefillAll(player);
        var reply = player.Snapshot();
        reply["LoggedInAt"] = call.Now;
        if (Games.Find(player) is { } game)
            (reply["GameId"], reply["RoomType"]) = (game.Id, game.Battle.Mode);
        return reply;
    }

    // A client logs out after its player has withdrawn, when the world has already ended its login.
    static void LogOut(Call call)
    {
        if (Session.PlayerIdOf(call, call.Request.Cookie) is { } playerId)
            Session.End(call, playerId);
    }

    /// <summary>Asked before the player is asked twice: nobody leaves in the middle of a battle.</summary>
    static void MayWithdraw(Call call) => Refusal.If(Games.Find(call.Player) is not null, "AlreadyInAnotherGame");

    // Every login of the player ends with it: nothing more may be claimed until the player returns.
    static void Withdraw(Call call)
    {
        MayWithdraw(call);
        WithdrawNow(call);
        Session.End(call, call.Player.Id);
    }

    static void WithdrawNow(Call call)
    {
        var account = call.Store.All<Credentials>().Single(account => account.PlayerId == call.Player.Id);
        account.WithdrewAt ??= call.Now;
        call.Expect(account.WithdrewAt.Value + TimeToReturn(call));
    }

    static void Restore(Call call)
    {
        var account = Credentials.ProvenBy(call);
        Refusal.Unless(HasPlayer(call, account) && account.WithdrewAt != null, "NotFoundUser");
        account.WithdrewAt = null;
    }

    static bool HasPlayer(Call call, Credentials account) =>
        account.PlayerId != null && !(account.WithdrewAt + TimeToReturn(call) <= call.Now);

    /// <summary>How long a withdrawn player may come back before they are deleted.</summary>
    internal static TimeSpan TimeToReturn(Call call) =>
        TimeSpan.FromHours(call.Tables.UserConfig.Value<int>("UnregisterDelayHours"));
}

/// <summary>A player whose withdrawal has waited its time out is deleted then, whether or not the account returns.</summary>
sealed class WithdrawalsDue : Deadline
{
    public override DateTime? Reach(Call call)
    {
        DateTime? soonest = null;
        foreach (var account in call.Store.All<Credentials>())
        {
            if (account is not { PlayerId: not null, WithdrewAt: { } withdrewAt })
                continue;
            var due = withdrewAt + Login.TimeToReturn(call);
            if (due <= call.Now)
                Login.DeletePlayer(call, account);
            else if (!(soonest <= due))
                soonest = due;
        }
        return soonest;
    }
}
