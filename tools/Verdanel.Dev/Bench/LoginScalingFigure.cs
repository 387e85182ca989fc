/*
 * Checks how the time to apply a login grows with its size. Measure builds both logins once,
 * outside the timing, and applies them in turn to one account; the median of the rounds' ratios is
 * the result. With ten times the data, work that grows in step with it gives about 10, so the
 * limit leaves a little room above that.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// Applying a login with 1,000 heroes, 3,000 pieces of equipment in sets and storages, over one with a tenth of each.
/// </summary>
sealed class LoginScalingFigure() : Figure("login-scaling", 12)
{
    const int Rounds = 41;

    public override double Measure(Bench bench)
    {
        // The heroes of Login name this row as their Index.
        using var engine = new TestEngine()
            .WithContent()
            .WithRows("HeroInfo", "{ bench: { Index: bench, UnitType: Hero, Rarity: Rare, RoleType: Attack } }");
        var account = Node.Spawn("Account").Add<MyAccountInfo>();
        var (large, small) = (Login(1000), Login(100));
        Bench.WarmUp(() => SecondsToApply(small));
        return Bench.Median(Rounds, () => SecondsToApply(large) / SecondsToApply(small));

        // First applies, untimed, a record with a count of 0 for each hero the account holds,
        // since the account is shared and still has the heroes of the login before. The collection
        // then keeps garbage from that step and from earlier rounds out of the timed call as far
        // as it can.
        double SecondsToApply(JSONNode login)
        {
            var dismissals = account.GetAllHeroDatas().Keys.Select(id => new JSONClass { ["Id"] = id, ["Count"] = 0 });
            account.SetMyAccount(new JSONClass { ["Heroes"] = new JSONArray(dismissals) }, refresh: false);
            GC.Collect();
            return Bench.Seconds(() => account.SetMyAccount(login, refresh: true));
        }
    }

    // Each hero wears two pieces of one set and leaves one in the bag, beside a stack of books; a tenth as many pieces
    // and heroes again wait in the storages.
    static JSONClass Login(int heroes) =>
        new()
        {
            ["Heroes"] = Records(
                heroes,
                n => $"{{Id:h{n},Index:bench,Level:20,EvolveGrade:3,EquipmentIds:[w{n},a{n},\"\",\"\",\"\",\"\"]}}"
            ),
            ["Equipments"] = new JSONArray([
                .. Records(heroes, n => Piece($"w{n}", "EmberBrand")),
                .. Records(heroes, n => Piece($"a{n}", "EmberMail")),
                .. Records(heroes, n => Piece($"e{n}", "TempestStave")),
            ]),
            ["Products"] = Records(heroes, n => $"{{Id:p{n},Type:ExpBook,Index:book{n},Count:3}}"),
            ["EquipmentSubInventoryCount"] = 5,
            ["EquipmentSubInventories"] = Storages(heroes / 10, "Equipments", n => Piece($"s{n}", "GroveBow")),
            ["HeroSubInventoryCount"] = 5,
            ["HeroSubInventories"] = Storages(heroes / 10, "Heroes", n => $"{{Id:sh{n},Index:bench,Level:1,Count:1}}"),
        };

    static string Piece(string id, string index) =>
        $"{{Id:{id},Index:{index},Level:5,Count:1,Options:[{{Index:AtkFlat,Value:12}}],Seals:[{{Slot:0,Type:Fury,Value:0.02}}]}}";

    /// <summary>
    /// Splits the things evenly over five storages, numbered from 1. Ids start at number * things,
    /// so they can't meet between storages: with 100 things, storage 1 holds 100 to 119 and storage
    /// 2 holds 200 to 219.
    /// </summary>
    static JSONArray Storages(int things, string member, Func<int, string> text) =>
        new(
            Enumerable
                .Range(1, 5)
                .Select(number =>
                    (JSONNode)
                        new JSONClass
                        {
                            ["InventoryNumber"] = number,
                            [member] = Records(things / 5, n => text(number * things + n)),
                        }
                )
        );

    /// <summary>
    /// Parses a text of its own for each number from 0, so no two records share a node.
    /// </summary>
    static JSONArray Records(int count, Func<int, string> text) =>
        new(Enumerable.Range(0, count).Select(n => JSON.Parse(text(n))));
}
