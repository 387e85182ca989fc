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
        routes.Post("/parcel/take-all", TakeAll);
    }

    public static Parcel Send(Player player, string title, Goods goods) => ParcelPost.Send(player, title, goods);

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

    /// <summary>
    /// Gives every parcel of the kinds named, except select boxes, which wait for their choice; each taken parcel is
    /// then pushed as removed.
    /// </summary>
    static object TakeAll(Call call)
    {
        var player = call.Player;
        var types = call.Request.Get<List<string>>("Types").ToHashSet();
        var taken = player
            .State<Mailbox>()
            .Parcels.Where(parcel =>
                parcel.ExpireAt > call.Now
                && types.Contains(parcel.Property.Type)
                && parcel.Property.Type != "SelectBox"
            )
            .ToList();
        player.State<Mailbox>().Parcels.RemoveAll(taken.Contains);
        var rewards = taken.SelectMany(parcel => player.Grant(parcel.Property)).ToList();
        foreach (var parcel in taken)
            player.Push("RemoveParcel", new { parcel.Id });
        return new { Rewards = rewards };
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
