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
