namespace Verdanel.LocalWorld;

/// <summary>The account's experience, and what a new level brings at once.</summary>
static class Levels
{
    public static Row RowOf(Player player) => player.Call.Tables["UserLevelInfo"][player.Profile.Level];

    public static void AddExp(Player player, int gained)
    {
        var profile = player.Profile;
        var highest = player.Call.Tables.UserConfig.Value<int>("MaxUserLevel");
        var exp = (long)profile.Exp + gained;
        var levelBefore = profile.Level;
        while (profile.Level < highest && RowOf(player) is var level && exp >= level.Int("ExpRequired"))
        {
            exp -= level.Int("ExpRequired");
            // Before the level rises, so that the time up to now refills to the old limit.
            player.Grant(Goods.Of(Currency.Stamina, level.Int("BonusStamina")));
            profile.Level++;
            UnlockMasterSkills(player);
        }
        profile.Exp = profile.Level < highest ? (int)exp : 0;
        if (profile.Level != levelBefore)
            EventCalendar.Remeasure(player);
    }

    public static void UnlockMasterSkills(Player player) =>
        player.Profile.UnlockedMasterSkillSequence = player
            .Call.Tables["MasterSkillInfo"]
            .Rows.Where(skill => skill.Int("Level") == 1 && skill.Int("UnlockLevel") <= player.Profile.Level)
            .Select(skill => skill.Int("Sequence"))
            .Append(player.Profile.UnlockedMasterSkillSequence)
            .Max();
}
