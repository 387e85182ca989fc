/*
 * Holds the wares and the choice, and keeps the screen in step with its controls. A change of
 * search or order rebuilds the rows, while a change of amount or gift wrap only rewrites the
 * total. A click on a row goes through Choose, which ends in ShowTotal, and buying adds a parcel
 * to the satchel.
 */
using Verdanel.Engine.UI;

namespace Verdanel.Samples;

/// <summary>A whole screen written as the game's are, with every control: a list of wares, and an order form.</summary>
public sealed partial class MarketSample : Component
{
    static readonly string[] Colours = ["Amber", "Dawn", "Ember", "Frost", "Moon", "Moss"];
    static readonly string[] Stones = ["Opal", "Garnet", "Quartz", "Beryl", "Jasper"];

    public ScrollView Scroll = null!;
    public Node List = null!;
    public TextInput Search = null!;
    public Dropdown Order = null!;
    public Text ChosenName = null!;
    public Node[] Stars = [];
    public Slider Amount = null!;
    public Text Total = null!;
    public Toggle GiftWrap = null!;
    public TextInput Note = null!;
    public Button BuyButton = null!;
    public Node Satchel = null!;

    /// <summary>
    /// Six colours by five stones give 30 wares. Stars run from 1 to 5 and prices from 20 to 199:
    /// "Dawn Opal", at index 5, gets 1 star and a price of 20 + 185 % 180 = 25.
    /// </summary>
    readonly Ware[] wares =
    [
        .. Colours
            .SelectMany(colour => Stones, (colour, stone) => $"{colour} {stone}")
            .Select((name, i) => new Ware(name, Stars: 1 + i * 7 % 5, Price: 20 + i * 37 % 180)),
    ];

    Ware? chosen;

    protected override void OnCreated()
    {
        Search.Changed.Add(_ => ShowWares());
        Order.Changed.Add(_ => ShowWares());
        Amount.Changed.Add(_ => ShowTotal());
        GiftWrap.Changed.Add(_ => ShowTotal());
        ShowWares();
        Choose(wares[0]);
    }

    void ShowWares()
    {
        // Copied to an array first, because destroying a row changes the children being walked.
        foreach (var row in List.Children.ToArray())
            row.DestroyNow();
        // An empty search is contained in every name, so it lists all wares.
        var found = wares.Where(ware => ware.Name.Contains(Search.Value, StringComparison.OrdinalIgnoreCase));
        foreach (var ware in Order.Value == 0 ? found.OrderBy(ware => ware.Name) : found.OrderBy(ware => ware.Price))
            List.AddChild(WareRow(ware));
        Scroll.VerticalPosition = 1;
    }

    void Choose(Ware ware)
    {
        chosen = ware;
        ChosenName.Value = ware.Name;
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].IsActive = i < ware.Stars;
        ShowTotal();
    }

    /// <summary>
    /// With a ware of 20 gold, an amount of 3 and gift wrap, this shows 65: the wrap is charged
    /// once, not per piece.
    /// </summary>
    void ShowTotal()
    {
        Total.Value = $"{Amount.Value} for <b>{chosen?.Price * Amount.Value + (GiftWrap.IsOn ? 5 : 0)}</b> gold";
        BuyButton.IsInteractable = Amount.Value > 0;
    }

    void OnClickBuy() => Satchel.AddChild(Parcel((int)Amount.Value));

    sealed record Ware(string Name, int Stars, int Price);
}
