namespace Verdanel.LocalWorld;

/// <summary>A player's currencies. Change them through <see cref="Player.Take"/> and <see cref="Player.Grant"/>.</summary>
sealed class Wallet : AccountState
{
    public Dictionary<Currency, int> Amounts { get; init; } = [];
    public Dictionary<Currency, DateTime> RefilledAt { get; init; } = [];

    public int this[Currency currency]
    {
        get => Amounts.GetValueOrDefault(currency);
        set => Amounts[currency] = value;
    }

    // The times come first: a countdown that saw new stamina with an old time would ask for a refill again.
    protected internal override JsonObject Show() =>
        new([
            .. RefilledAt.Select(pool => Member($"{pool.Key}RefilledAt", pool.Value)),
            .. Enum.GetValues<Currency>().Select(currency => Member($"{currency}", this[currency])),
        ]);

    static KeyValuePair<string, JsonNode?> Member(string key, JsonNode value) => new(key, value);
}
