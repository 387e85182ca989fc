using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// The level packages, sold in the order of their "Sequence", each once: a bought package pays its "LevelRewards" one
/// step after another, as the player reaches each step's level.
/// </summary>
sealed class UserLevelShop : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/user-level-shop", call => new { call.Player.State<LevelPackages>().PackagePurchases });
        routes.Post("/user-level-shop/use", Buy);
        routes.Post("/user-level-shop/level-rewards/receive", Receive);
    }

    static object Buy(Call call)
    {
        var (packages, index, row) = Package(call);
        Refusal.If(packages.Of(index) is not null, "AlreadyBoughtUserLevelShopPackage");
        var sequence = row.Int("Sequence");
        if (sequence > 1)
        {
            var previous = call.Tables["UserLevelShopPackageInfo"]
                .Rows.FirstOrDefault(other => other.Int("Sequence") == sequence - 1);
            Refusal.If(
                previous is not null && packages.Of(previous.Key)?.UsedLevel != LastLevel(previous),
                "NotAvailableUserLevelShopPackage"
            );
        }
        Orders.Redeem(call.Player, row);
        packages.PackagePurchases.Add(new LevelPurchase { Index = index });
        return new { };
    }

    /// <summary>
    /// "/levelPackage Sprout": the package counts as bought, none of its steps collected, since the shop's own buy
    /// button is never live.
    /// </summary>
    internal static void Own(Call call, string[] words)
    {
        Refusal.Unless(
            words is [var index] && call.Tables["UserLevelShopPackageInfo"].Find(index) is not null,
            "NotFoundUserLevelShopPackage"
        );
        var packages = call.Player.State<LevelPackages>();
        Refusal.If(packages.Of(words[0]) is not null, "AlreadyBoughtUserLevelShopPackage");
        packages.PackagePurchases.Add(new LevelPurchase { Index = words[0] });
    }

    static object Receive(Call call)
    {
        var (packages, index, row) = Package(call);
        var purchase = packages.Of(index) ?? throw new Refusal("NeedToBuyUserLevelShopPackageToReceiveReward");
        var level = call.Request.Int("Level");
        var next = Levels(row).FirstOrDefault(step => step > purchase.UsedLevel);
        Refusal.Unless(next > 0 && next == level, "InvalidUserLevelShopLevel");
        Refusal.If(call.Player.Profile.Level < level, "NotEnoughUserLevel");
        purchase.UsedLevel = level;
        var rewards = row.Get<Dictionary<string, List<Goods>>>("LevelRewards")![$"{level}"];
        return new { Rewards = call.Player.Grant(rewards) };
    }

    static IEnumerable<int> Levels(Row row) =>
        row.Get<Dictionary<string, JsonNode>>("LevelRewards")!
            .Keys.Select(key => int.Parse(key, CultureInfo.InvariantCulture));

    static int LastLevel(Row row) => Levels(row).Last();

    static (LevelPackages, string, Row) Package(Call call)
    {
        var index = call.Request.Text("UserLevelShopPackageIndex");
        var row =
            call.Tables["UserLevelShopPackageInfo"].Find(index) ?? throw new Refusal("NotFoundUserLevelShopPackage");
        return (call.Player.State<LevelPackages>(), index, row);
    }
}

/// <summary>The level packages that the player has bought, and the last step of each that was collected.</summary>
public sealed class LevelPackages : PlayerState
{
    public List<LevelPurchase> PackagePurchases { get; set; } = [];

    public LevelPurchase? Of(string index) => PackagePurchases.Find(purchase => purchase.Index == index);
}

public sealed class LevelPurchase
{
    public string Index { get; set; } = "";
    public int UsedLevel { get; set; }
}
