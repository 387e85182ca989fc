using System.Text;

namespace Verdanel.Client.Tests.Model.Account;

/// <summary>A login of many records ends in the account that its records, applied one by one, would leave.</summary>
public sealed class AccountBatchTests : AccountRig
{
    static readonly string[] Pieces = ["MilitiaSword", "WardenPlate", "RamblerBoots", "DewEarrings", "TideAmulet"];
    static readonly string[] ProductTypes = ["ExpBook", "EquipmentExpBook", "Rune", "Shard", "SummonTicket"];

    public static TheoryData<string, string> Shapes =>
        new()
        {
            // Every hero wears what the same login brings.
            { "dressed", Login(heroes: 40, pieces: 80, products: 40) },
            // Pieces change hands, heroes come twice and some leave again within the batch.
            { "reshuffled", Login(heroes: 40, pieces: 30, products: 0, wearerStep: 7, twice: true) },
            // Stacks of every type, some emptied and filled again before the batch ends.
            { "stacked", Login(heroes: 0, pieces: 0, products: 120, twice: true) },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_login_applied_whole_ends_where_its_records_one_by_one_end(string shape, string login)
    {
        Apply(login, refresh: true);
        var whole = Fingerprint();
        AssertConsistent();

        Server.Answer("/user-logout", "{}");
        Account.Logout(deleteAuthInfo: false);
        Settle();
        Apply("{Equipments:[],Products:[]}", refresh: true);
        var records = JSON.Parse(login);
        foreach (var member in new[] { "Equipments", "Heroes", "Products" })
        {
            foreach (var record in records[member].Childs)
                Account.SetMyAccount(new JSONClass { [member] = JSONArray.Of(record) }, refresh: false);
        }

        Assert.True(whole.Length > 200, shape);
        Assert.Equal(whole, Fingerprint());
    }

    // Whoever the account names as a piece's wearer wears it, in the very record that the account holds, and the
    // books by index are those of the books owned.
    static void AssertConsistent()
    {
        foreach (var (pieceId, heroId) in Account.EquippedEquipmentIdsWithHeroId.Value)
        {
            var hero = Account.GetHeroData(heroId);
            var slot = Array.FindIndex(hero?.EquipmentIds ?? [], id => id.Value == pieceId);
            Assert.True(slot >= 0, $"{pieceId} is listed as worn by {heroId}");
            Assert.Same(Account.GetEquipment(pieceId), hero!.Equipments[slot].Value);
        }
        foreach (var hero in Account.GetAllHeroDatas().Values)
        {
            foreach (var (id, worn) in hero.EquipmentIds.Zip(hero.Equipments))
            {
                if (Account.GetEquipment(id.Value) is { } piece)
                    Assert.Same(piece, worn.Value);
            }
        }
        var books = Account.GetInventoryProducts("ExpBook").Childs.ToDictionary(book => book["Index"].Value);
        Assert.Equal(books.Keys.Order(), Account.InventoryExpBooksByIndex.Keys.Order());
        Assert.All(books, book => Assert.Same(book.Value, Account.InventoryExpBooksByIndex[book.Key]));
    }

    // A login as the server sends it: equipment, then heroes naming what they wear, then stacks.
    static string Login(int heroes, int pieces, int products, int wearerStep = 1, bool twice = false)
    {
        var equipment = Enumerable
            .Range(0, pieces)
            .Select(n =>
                $"{{Id:e{n},Index:{Pieces[n % Pieces.Length]},Level:{1 + n % 9},Count:1,Options:[],Seals:[]}}"
            );
        var heroRecords = Enumerable
            .Range(0, heroes)
            .Select(n =>
                $"{{Id:h{n},Index:{(n % 5 == 4 ? "warden" : "wren")},Level:{1 + n},EvolveGrade:{1 + n % 3},"
                + $"EquipmentIds:[{(pieces == 0 ? "" : $"e{n * wearerStep % pieces},e{(n * wearerStep + 1) % pieces}")}]}}"
            );
        // One stack of each type for each index, its count going up and down.
        var stacks = Enumerable
            .Range(0, products)
            .Select(n =>
                $"{{Type:{ProductTypes[n % ProductTypes.Length]},Id:p{n % 35},Index:i{n % 35 % 7},Count:{n % 4}}}"
            );
        if (twice)
        {
            heroRecords = heroRecords.Concat(
                heroRecords
                    .Where((_, n) => n % 3 == 0)
                    .Select((record, n) => n % 2 == 0 ? record : "{Id:h" + 3 * n + ",Count:0}")
            );
            stacks = stacks.Concat(stacks.Reverse().Take(products / 3));
        }
        return $"{{Equipments:[{string.Join(",", equipment)}],Heroes:[{string.Join(",", heroRecords)}],"
            + $"Products:[{string.Join(",", stacks)}]}}";
    }

    static string Fingerprint()
    {
        var text = new StringBuilder();
        foreach (var (id, hero) in Account.GetAllHeroDatas().OrderBy(hero => hero.Key, StringComparer.Ordinal))
        {
            text.Append($"{id} {hero.HeroIndex} {hero.Level.Value} {hero.EvolveGrade.Value} ")
                .Append($"{string.Join("/", hero.EquipmentIds.Select(slot => slot.Value))} ")
                .Append($"{string.Join("/", hero.Equipments.Select(slot => slot.Value["Id"].Value))} ")
                .Append($"{hero.Stat.Value.Atk} {hero.Stat.Value.Hp} {hero.CombatPower.Value} ")
                .AppendLine($"{hero.EquipmentSetInfos.Value.Count} {hero.SkillIndicesPrefix.Value}");
        }
        foreach (var (id, piece) in Account.Equipments.Value.OrderBy(piece => piece.Key, StringComparer.Ordinal))
            text.AppendLine($"{id} {piece} worn by {Account.GetHeroIdByEquippedEquipmentId(id)}");
        text.AppendLine($"{Account.HeroCount.Value} {Account.EquippedEquipmentIdsWithHeroId.Value.Count}");
        foreach (var type in ProductTypes)
            text.AppendLine($"{type} {Ordered(Account.GetInventoryProducts(type))}");
        text.AppendLine(
            $"{Ordered(Account.InventoryExpBooksByIndex)} {Ordered(Account.InventoryEquipmentExpBooksByIndex)}"
        );
        return text.ToString();

        static string Ordered(JSONNode members) =>
            string.Join(",", members.Keys.Order(StringComparer.Ordinal).Select(key => $"{key}={members[key]}"));
    }
}
