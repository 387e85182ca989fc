namespace Verdanel.LocalWorld;

/// <summary>The master's level rewards: taken one at a time, lowest level first, once the level is reached.</summary>
sealed class LevelRewards : Feature
{
    public override void Map(Routes routes) => routes.Post("/user/level-rewards/receive", Receive);

    /// <summary>The first rewarded level above those already taken; null when none is left.</summary>
    public static Row? NextReward(Call call, int usedLevel) =>
        call.Tables["UserLevelInfo"]
            .Rows.Where(row => row.List<Goods>("Rewards").Count > 0)
            .OrderBy(row => row.Int("Level"))
            .FirstOrDefault(row => row.Int("Level") > usedLevel);

    static object Receive(Call call)
    {
        var profile = call.Player.Profile;
        var next = NextReward(call, profile.UsedLevel) ?? throw new Refusal("NoUserLevelRewardLeft");
        Refusal.Unless(call.Request.Int("Level") == next.Int("Level"), "InvalidUserLevelReward");
        Refusal.Unless(profile.Level >= next.Int("Level"), "NotEnoughUserLevel");
        profile.UsedLevel = next.Int("Level");
        return new { Rewards = call.Player.Grant(next.List<Goods>("Rewards")) };
    }
}
