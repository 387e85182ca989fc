namespace Verdanel.LocalWorld;

/// <summary>The master's own skills: learnt early for gems, and raised level by level.</summary>
sealed class MasterSkills : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/master-skill/unlock", Unlock);
        routes.Post("/user/master-skill/upgrade", Upgrade);
    }

    /// <summary>The level that the player has raised a skill's group to; 1 when it has not been raised.</summary>
    public static int LevelOf(Player player, string group) =>
        player.State<MasterSkillLevels>().MasterSkillUpgrades.Find(upgrade => upgrade.Group == group)?.Level ?? 1;

    /// <summary>Skills open in their order, by the level or by an early purchase.</summary>
    public static bool IsUnlocked(Player player, Row skill) =>
        skill.Int("Sequence") <= player.Profile.UnlockedMasterSkillSequence
        || skill.Int("UnlockLevel") <= player.Profile.Level;

    /// <summary>Only the first skill that is still locked can be bought, and only if it has a price.</summary>
    static void Unlock(Call call)
    {
        var (player, table) = (call.Player, call.Tables["MasterSkillInfo"]);
        var skill = table.Find(call.Request.Text("MasterSkillIndex")) ?? throw new Refusal("InvalidMasterSkill");
        var next = table
            .Rows.Where(row => row.Int("Level") == 1 && !IsUnlocked(player, row))
            .OrderBy(row => row.Int("Sequence"))
            .FirstOrDefault(row => row.Text("MagicGemCostToPreUnlock") != "");
        Refusal.Unless(next is not null && next.Text("Group") == skill.Text("Group"), "InvalidMasterSkill");
        player.Take(Goods.GemCost(call.Tables, next.Text("MagicGemCostToPreUnlock")));
        player.Profile.UnlockedMasterSkillSequence = next.Int("Sequence");
    }

    /// <summary>Raises a skill from the level it has to the next, once the master's level allows it.</summary>
    static void Upgrade(Call call)
    {
        var (player, table) = (call.Player, call.Tables["MasterSkillInfo"]);
        var skill = table.Find(call.Request.Text("MasterSkillIndex")) ?? throw new Refusal("InvalidMasterSkill");
        var group = skill.Text("Group");
        Refusal.Unless(skill.Int("Level") == LevelOf(player, group) && IsUnlocked(player, skill), "InvalidMasterSkill");
        var next = table.Find($"{group}_{skill.Int("Level") + 1}") ?? throw new Refusal("MasterSkillMaxLevel");
        Refusal.Unless(player.Profile.Level >= next.Int("UnlockLevel"), "NotEnoughUserLevel");
        player.Take(Goods.GemCost(call.Tables, skill.Text("MagicGemCostToLevelUp")));
        var upgrades = player.State<MasterSkillLevels>().MasterSkillUpgrades;
        upgrades.RemoveAll(upgrade => upgrade.Group == group);
        upgrades.Add(new(group, next.Int("Level")));
    }
}

/// <summary>The level of every master skill that has been raised.</summary>
public sealed class MasterSkillLevels : AccountState
{
    public List<MasterSkillUpgrade> MasterSkillUpgrades { get; set; } = [];
}

public sealed record MasterSkillUpgrade(string Group, int Level);
