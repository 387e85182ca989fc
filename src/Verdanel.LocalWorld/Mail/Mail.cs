namespace Verdanel.LocalWorld;

/// <summary>Goods that wait for the player to collect them.</summary>
sealed class Mail : Feature
{
    public override void Map(Routes routes) =>
        routes.Get(
            "/parcel/list",
            call => call.Player.State<Mailbox>().Parcels.Where(parcel => parcel.ExpireAt > call.Now)
        );

    /// <param name="title">A text, or a text's key in braces.</param>
    public static void Send(Player player, string title, Goods goods)
    {
        var expiry = player.Call.Now.AddDays(player.Call.Tables.UserConfig.Value<int>("ParcelExpireDays"));
        var parcel = new Parcel(player.NewId(), title, new("{Parcel_FromTheRealm}"), goods, expiry);
        player.State<Mailbox>().Parcels.Add(parcel);
        player.Push("AddParcel", parcel);
    }
}
