using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>Applying a login with 1,000 heroes and 3,000 items, over one with a tenth of each.</summary>
sealed class LoginScalingFigure() : Figure("login-scaling", 12)
{
    const int Rounds = 41;

    public override double Measure(Bench bench)
    {
        using var engine = new TestEngine()
            .WithContent()
            .WithRows("HeroInfo", "{ bench: { Index: bench, UnitType: Hero, Rarity: Rare, RoleType: Attack } }");
        var account = Node.Spawn("Account").Add<MyAccountInfo>();
        var (large, small) = (Login(1000), Login(100));
        Bench.WarmUp(() => SecondsToApply(small));
        return Bench.Median(Rounds, () => SecondsToApply(large) / SecondsToApply(small));

        double SecondsToApply(JSONNode login)
        {
            var dismissals = account.GetAllHeroDatas().Keys.Select(id => new JSONClass { ["Id"] = id, ["Count"] = 0 });
            account.SetMyAccount(new JSONClass { ["Heroes"] = new JSONArray(dismissals) }, refresh: false);
            GC.Collect();
            return Bench.Seconds(() => account.SetMyAccount(login, refresh: true));
        }
    }

    // Each hero wears one item and leaves one in the bag, beside a stack of books.
    static JSONClass Login(int heroes) =>
        new()
        {
            ["Heroes"] = Records(heroes, n => $"{{Id:h{n},Index:bench,Level:20,EvolveGrade:3,EquipmentIds:[e{n}]}}"),
            ["Equipments"] = Records(2 * heroes, n => $"{{Id:e{n},Index:sword,Level:5,Count:1,Options:[],Seals:[]}}"),
            ["Products"] = Records(heroes, n => $"{{Id:p{n},Type:ExpBook,Index:book{n},Count:3}}"),
        };

    static JSONArray Records(int count, Func<int, string> text) =>
        new(Enumerable.Range(0, count).Select(n => JSON.Parse(text(n))));
}
