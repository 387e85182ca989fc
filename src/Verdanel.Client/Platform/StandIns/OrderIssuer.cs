namespace Verdanel.Client.Platform;

/// <summary>
/// Notes a paid order of the stand-in store in the ledger that the game server reads when the order is redeemed, and
/// gives its id once it is kept for good. An order id is honoured only if the store gave it, so nothing that a client
/// sends can pass for a payment. The host that starts a local world hands over the world's ledger.
/// </summary>
/// <param name="buyer">The player's "nickname_no", as the purchase names them.</param>
/// <param name="item">The store's item.</param>
/// <param name="product">The game's product, which the purchase's payload names as its "Param1".</param>
public delegate string OrderIssuer(string buyer, string item, string product);
