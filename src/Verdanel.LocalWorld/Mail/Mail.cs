namespace Verdanel.LocalWorld;

/// <summary>Goods that wait for the player to collect them.</summary>
sealed class Mail : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get(
            "/parcel/list",
            call => call.Player.State<Mailbox>().Parcels.Where(parcel => parcel.ExpireAt > call.Now)
        );
        routes.Post("/parcel/take", Take);
    }

    /// <param name="title">A text, or a text's key in braces.</param>
    public static void Send(Player player, string title, Goods goods)
    {
        var expiry = player.Call.Now.AddDays(player.Call.Tables.UserConfig.Value<int>("ParcelExpireDays"));
        var parcel = new Parcel(player.NewId(), title, new("{Parcel_FromTheRealm}"), goods, expiry);
        player.State<Mailbox>().Parcels.Add(parcel);
        player.Push("AddParcel", parcel);
    }

    /// <summary>Gives a parcel's goods and takes it out of the mailbox. A select box gives the one choice named.</summary>
    static object Take(Call call)
    {
        var player = call.Player;
        var parcels = player.State<Mailbox>().Parcels;
        var id = call.Request.Text("ParcelId");
        var parcel =
            parcels.Find(parcel => parcel.Id == id && parcel.ExpireAt > call.Now)
            ?? throw new Refusal("NotFoundParcel");
        var goods = parcel.Property.Type == "SelectBox" ? Chosen(call, parcel.Property) : parcel.Property;
        parcels.Remove(parcel);
        player.Push("RemoveParcel", new { parcel.Id });
        return new { Rewards = player.Grant(goods) };
    }

    static Goods Chosen(Call call, Goods box)
    {
        var (type, index) = call.Request.Has("ProductTypeWhenSelectBox")
            ? (call.Request.Text("ProductTypeWhenSelectBox"), call.Request.Text("ProductIndexWhenSelectBox"))
            : ("", "");
        var choice =
            SelectBox
                .Choices(call.Tables, box.Index)
                .FirstOrDefault(goods => goods.Type == type && goods.Index == index)
            ?? throw new Refusal("InvalidSelectBoxProduct");
        return choice * box.Count;
    }
}
