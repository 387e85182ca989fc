/*
 * Compares the client's account with the world's player and describes each mismatch in a sentence.
 * Differences checks currencies and heroes itself. For equipment, materials and letters it turns
 * each side into a dictionary from id to a short text, and Compare matches those texts. Both sides
 * must therefore word the same thing identically, or equal things would be told as different.
 */
using Verdanel.Client.Model;
using Verdanel.LocalWorld;

namespace Verdanel.Dev;

/// <summary>Whether the client owns what the world says that the player owns.</summary>
static class AccountAgreement
{
    /// <summary>The currencies, heroes, equipment, materials and letters in which the two differ; empty when they agree.</summary>
    public static List<string> Differences(MyAccountInfo account, Player player)
    {
        List<string> differences = [];
        foreach (var currency in Enum.GetValues<Currency>())
        {
            // Stamina grows back on the client's own clock between the world's reports.
            if (currency.ToString().EndsWith("Stamina", StringComparison.Ordinal))
                continue;
            // The property is found by the currency's name. A currency that has none, or one that
            // is not a ReactiveValue<int>, is skipped without a word.
            if (
                typeof(MyAccountInfo).GetProperty(currency.ToString())?.GetValue(account) is not ReactiveValue<int> held
            )
                continue;
            if (held.Value != player.Amount(currency))
                differences.Add($"{currency} is {held.Value} in the client and {player.Amount(currency)} in the world");
        }
        // Heroes are matched by id alone, as sets, so neither their order nor their level counts.
        var clientHeroes = account.GetAllHeroData().Select(hero => hero.HeroId).ToHashSet();
        var worldHeroes = player.Belongings.Heroes.Select(hero => hero.Id).ToHashSet();
        if (!clientHeroes.SetEquals(worldHeroes))
        {
            var onlyClient = string.Join(", ", clientHeroes.Except(worldHeroes));
            var onlyWorld = string.Join(", ", worldHeroes.Except(clientHeroes));
            differences.Add($"heroes only the client has: [{onlyClient}]; only the world has: [{onlyWorld}]");
        }
        Compare(
            differences,
            "equipment",
            account.Equipments.Value.ToDictionary(
                pair => pair.Key,
                pair => $"{pair.Value["Index"].Value} level {pair.Value["Level"].AsInt}"
            ),
            player.Belongings.Equipments.ToDictionary(piece => piece.Id, piece => $"{piece.Index} level {piece.Level}")
        );
        // The client keeps its records one level down, under their types, so SelectMany flattens
        // them first. World products with a count of 0 are left out, so a record that the client
        // still holds at 0 is told as a difference.
        Compare(
            differences,
            "materials",
            account
                .InventoryProducts.Value.Childs.SelectMany(type => type.Childs)
                .ToDictionary(
                    record => record["Id"].Value,
                    record => $"{record["Count"].AsInt} {record["Index"].Value}"
                ),
            player
                .Belongings.Products.Where(product => product.Count > 0)
                .ToDictionary(product => product.Id, product => $"{product.Count} {product.Index}")
        );
        // Only the world's side is filtered by expiry, and a letter that expires exactly now is
        // already out. One that the client still lists then shows up as a difference.
        Compare(
            differences,
            "letters",
            account.Parcels.Value.Childs.ToDictionary(parcel => parcel["Id"].Value, parcel => parcel["Title"].Value),
            player
                .State<Mailbox>()
                .Parcels.Where(parcel => parcel.ExpireAt > player.Call.Now)
                .ToDictionary(parcel => parcel.Id, parcel => parcel.Title)
        );
        return differences;
    }

    /// <summary>Things by id, each told by what matters of it.</summary>
    static void Compare(
        List<string> differences,
        string what,
        Dictionary<string, string> client,
        Dictionary<string, string> world
    )
    {
        // An id that the other side lacks gives null, which matches no description, so missing and
        // changed things are both caught. A piece at level 3 in the client and level 4 in the
        // world lands in both lists.
        var onlyClient = client.Where(pair => world.GetValueOrDefault(pair.Key) != pair.Value).ToList();
        var onlyWorld = world.Where(pair => client.GetValueOrDefault(pair.Key) != pair.Value).ToList();
        if (onlyClient.Count == 0 && onlyWorld.Count == 0)
            return;
        // Shows at most six things for each side, so six in a message may stand for more.
        static string Show(IEnumerable<KeyValuePair<string, string>> things) =>
            string.Join(", ", things.Take(6).Select(pair => $"{pair.Key}: {pair.Value}"));
        differences.Add($"{what} as the client has it: [{Show(onlyClient)}]; as the world has it: [{Show(onlyWorld)}]");
    }
}
