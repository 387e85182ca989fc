namespace Verdanel.LocalWorld;

/// <summary>A player's parcels, oldest first.</summary>
public sealed class Mailbox : PlayerState
{
    public List<Parcel> Parcels { get; init; } = [];

    protected internal override void OnNewDay(Player player) =>
        Parcels.RemoveAll(parcel => parcel.ExpireAt <= player.Call.Now);
}

/// <summary>One kind of goods in the mail.</summary>
public sealed record Parcel(string Id, string Title, ParcelSender Sender, Goods Property, DateTime ExpireAt);

/// <summary>A player, with their icon, or a text's key in braces.</summary>
public sealed record ParcelSender(string Nickname, string? Icon = null);

/// <summary>Puts parcels into a player's mailbox, and tells the player.</summary>
public static class ParcelPost
{
    /// <param name="title">Shown as it stands, in every language: a title is never translated.</param>
    /// <param name="sender">By default the realm's courier.</param>
    /// <param name="lasting">By default the configured number of days.</param>
    public static Parcel Send(
        Player player,
        string title,
        Goods goods,
        ParcelSender? sender = null,
        TimeSpan? lasting = null
    )
    {
        var days = player.Call.Tables.UserConfig.Value<int>("ParcelExpireDays");
        var expiry = player.Call.Now + (lasting ?? TimeSpan.FromDays(days));
        var parcel = new Parcel(player.NewId(), title, sender ?? new("{Parcel_FromTheRealm}"), goods, expiry);
        player.State<Mailbox>().Parcels.Add(parcel);
        player.Push("AddParcel", parcel);
        return parcel;
    }
}
