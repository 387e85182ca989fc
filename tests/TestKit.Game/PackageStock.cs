using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Players with monthly and level packages that the world has sold them, since the popups do not sell.</summary>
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
}
