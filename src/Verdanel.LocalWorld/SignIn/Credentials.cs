namespace Verdanel.LocalWorld;

/// <summary>An account with a sign-in provider. It has a player once a nickname has been chosen.</summary>
sealed class Credentials
{
    /// <summary>Of the password, or of the publisher's token.</summary>
    public required string SecretHash { get; init; }

    /// <summary>Of the "At" and "Code" of the latest sign-in.</summary>
    public string TicketHash { get; set; } = "";

    public string? PlayerId { get; set; }

    /// <summary>When the player asked to be deleted.</summary>
    public DateTime? WithdrewAt { get; set; }

    /// <summary>The account that a request names, if the request holds its ticket.</summary>
    public static Credentials ProvenBy(Call call)
    {
        var request = call.Request;
        var account = call.Store.Find<Credentials>(request.Text("AccountId"));
        var ticket = HashTicket(request.Text("At"), request.Text("Code"));
        Refusal.Unless(account != null && account.TicketHash == ticket, "InvalidAuth");
        return account;
    }

    public static string HashTicket(string at, string code) => Secret.HashToken($"{at}/{code}");
}
