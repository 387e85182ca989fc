namespace Verdanel.LocalWorld;

/// <summary>A player's one login, which the client proves with a cookie made of the player's id and a token.</summary>
sealed record Session(string CookieHash)
{
    public const string CookieName = "session";

    public static string? PlayerIdOf(Call call, string? cookie) =>
        cookie?.Split('.') is [var id, _] && call.Store.Find<Session>(id)?.CookieHash == Secret.HashToken(cookie)
            ? id
            : null;

    /// <summary>Ends the login that this client had, and kicks any other client that is logged in as the player.</summary>
    public static void Begin(Call call, Player player)
    {
        if (PlayerIdOf(call, call.Request.Cookie) is { } former)
            End(call, former);
        player.Push("SelfKicked", new { });
        End(call, player.Id);

        var cookie = $"{player.Id}.{Secret.NewToken()}";
        call.Store.Put(player.Id, new Session(Secret.HashToken(cookie)));
        call.AfterCommit(() => call.Request.SetCookie(cookie));
    }

    public static void End(Call call, string playerId)
    {
        call.Store.Remove<Session>(playerId);
        call.AfterCommit(() => call.World.Pushes.Close(playerId));
    }
}
