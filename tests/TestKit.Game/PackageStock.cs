using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Players with what the shops sell or buy: monthly and level packages, which their popups do not sell, and treasures.</summary>
public static class PackageStock
{
    /// <summary>A player whose traveller's pass runs for two more days.</summary>
    public static TestGame MonthlyPass(bool taken) =>
        TestGame.InLobby(player =>
            player.State<MonthlyPackages>().PackagePurchases = [
                new()
                {
                    Index = "StaminaPackage",
                    EndAt = player.Call.Today.AddDays(3),
                    ReceivedOn = taken ? player.Call.Today : DateTime.MinValue,
                },
            ]
        );

    /// <summary>A player of level 25 who has bought the sprout pack and collected its first step.</summary>
    public static TestGame LevelPack() =>
        TestGame.InLobby(player =>
        {
            player.Profile.Level = 25;
            player.State<LevelPackages>().PackagePurchases = [new() { Index = "Sprout", UsedLevel = 1 }];
        });

    /// <summary>A player with gold ingots and silver ingots to sell.</summary>
    public static TestGame Treasurer() =>
        TestGame.InLobby(player =>
            player.Grant(new Goods("GoldDummy", "GoldIngot", 3), new Goods("GoldDummy", "SilverIngot", 10))
        );
}
