/*
 * Registers accounts and signs them in, each request first passing through NamedAccount, which
 * yields the provider and the id under which Credentials are stored. Signing in then checks a
 * password or a token by provider and leaves the hash of a fresh ticket on the account. Login
 * later has Credentials.ProvenBy compare that hash with the At and Code a client sends.
 */
namespace Verdanel.LocalWorld;

/// <summary>Turns a password or a publisher's token into the ticket with which a client logs in.</summary>
sealed class Authentication : Feature
{
    const int LongestName = 64;
    const int ShortestPassword = 4;

    /// <summary>
    /// The names are the prefixes of stored account ids, so renaming one would cut existing
    /// accounts off from their sign-ins.
    /// </summary>
    enum Provider
    {
        Dravik,
        Kelpa,
    }

    public override void Map(Routes routes)
    {
        routes.Open.Post("/account/register", Register);
        routes.Open.Post("/auth", Authenticate);
    }

    static object Register(Call call)
    {
        var (provider, id) = NamedAccount(call.Request);
        var password = call.Request.Text("Password");
        Refusal.Unless(provider == Provider.Dravik, "InvalidAccount");
        Refusal.If(password.Length < ShortestPassword, "InvalidPassword");
        Refusal.If(call.Store.Find<Credentials>(id) != null, "AlreadyExistAccount");
        // Hashing stops the call the first time and runs it again with the hash at hand, so the
        // refusals above come first and spare that work.
        Add(call, id, Secret.HashPassword(call, password));
        return new { Provider = provider, Account = call.Request.Text("Account") };
    }

    static object Authenticate(Call call)
    {
        var (provider, id) = NamedAccount(call.Request);
        var account = provider == Provider.Kelpa ? CheckToken(call, id) : CheckPassword(call, id);
        var (at, code) = (Secret.NewToken(), Secret.NewToken());
        // Overwriting the hash ends the ticket of any earlier sign-in.
        account.TicketHash = Credentials.HashTicket(at, code);
        return new
        {
            Provider = provider,
            AccountId = id,
            At = at,
            Code = code,
        };
    }

    static Credentials CheckPassword(Call call, string id)
    {
        var password = call.Request.Text("Password");
        if (call.Store.Find<Credentials>(id) is { } account)
            return Secret.IsPassword(call, id, password, account.SecretHash)
                ? account
                : throw new Refusal("WrongPassword");
        // An unknown account is created on the spot if it gives the world's temporary password.
        Refusal.If(password == "" || password != call.World.Options.TemporaryAccountPassword, "NotFoundAccount");
        return Add(call, id, Secret.HashPassword(call, password));
    }

    // There is no publisher to ask, so a member's first token is the one that counts from then on.
    static Credentials CheckToken(Call call, string id)
    {
        var token = call.Request.Text("AccessToken");
        var account = call.Store.Find<Credentials>(id) ?? Add(call, id, Secret.HashToken(token));
        // A newly added account passes this comparison, having just stored the same token's hash.
        Refusal.If(token == "" || account.SecretHash != Secret.HashToken(token), "FailedCheckGameAccessToken");
        return account;
    }

    /// <summary>Whether the account signs in through the publisher, whose store takes every payment.</summary>
    public static bool IsPublisherAccount(string accountId) =>
        accountId.StartsWith($"{Provider.Kelpa}:", StringComparison.Ordinal);

    static (Provider Provider, string Id) NamedAccount(Request request)
    {
        var (provider, name) = (request.Get<Provider>("Provider"), request.Text("Account"));
        Refusal.If(string.IsNullOrWhiteSpace(name) || name.Length > LongestName, "InvalidAccount");
        // Lowercasing makes names case-insensitive: Dravik with "Anna" gives "Dravik:anna".
        return (provider, $"{provider}:{name.ToLowerInvariant()}");
    }

    static Credentials Add(Call call, string id, string secretHash) =>
        call.Store.Put(id, new Credentials { SecretHash = secretHash });
}
