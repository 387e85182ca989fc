/*
 * Plans three jobs, for buffs, master skills and potions, all of which share one SkillKit. Master
 * skills and potions follow the same path: a recipe becomes a Skill of kind Team, SkillRows writes
 * its rows, and a MasterSkillInfo row refers to it by key. The name and icon are written once for
 * each recipe, and SkillRows is given both through the overload that expects them to exist.
 */
namespace Verdanel.ContentBuild.Skills;

/// <summary>Makes what belongs to no unit: the buffs and the master skills.</summary>
sealed class SkillStep : ContentStep
{
    const int MasterLevels = 5;
    const int LevelsBetweenUpgrades = 3;

    public override string[] Kits => SkillKit.Code;

    /// <summary>
    /// The kit is read while planning, but the master and potion recipes are parsed only when their
    /// jobs run.
    /// </summary>
    public override IEnumerable<Job> Plan(ContentSources sources)
    {
        // Content without skills plans nothing. Once there is any YAML file under "skills", the
        // kit's files, master.yaml and potions.yaml must all exist, or File throws.
        if (!sources.Files("skills", "*.yaml").Any())
            return [];
        var kit = new SkillKit(sources);
        var masters = sources.File("skills/master.yaml");
        var potions = sources.File("skills/potions.yaml");
        return
        [
            new Job("skills/buffs.yaml", [kit], output => WriteBuffs(kit, output)),
            new Job(masters.Path, [masters, kit], output => WriteMasterSkills(masters.ReadYaml(), kit, output)),
            new Job(potions.Path, [potions, kit], output => WritePotions(potions.ReadYaml(), kit, output)),
        ];
    }

    /// <summary>
    /// The job's only input is the kit, whose fingerprint already covers buffs.yaml.
    /// </summary>
    static void WriteBuffs(SkillKit kit, JobOutput output)
    {
        foreach (var buff in kit.Buffs.Values)
            buff.Write(kit.Icons, output);
        // Painted once for all channelled skills: SkillRows.WriteChannel names "channel" as the
        // BuffIcon of each buff it writes.
        using var channel = kit.Icons.Buff(["swirl"], isBoon: true);
        output.AtlasPicture("Buffs", "channel", channel);
    }

    static void WriteMasterSkills(YamlNode recipes, SkillKit kit, JobOutput output)
    {
        // Sequence follows the order of the recipes in the file and starts at 1, so moving a
        // recipe changes its number. Potions use 0.
        foreach (var (index, (group, recipe)) in recipes.Members.Index())
            WriteMasterSkill(group, index + 1, recipe, kit, output);
        using var unknown = kit.Icons.Skill(["question"], "Steel", "ring", "square");
        output.AtlasPicture("Skills", "unknownmasterskill", unknown);
        using var spent = kit.Icons.Skill(["moon", "star"], "Steel", "ring", "square");
        output.AtlasPicture("Skills", "potionback", spent);
    }

    /// <summary>Each potion is a master skill of one level, keyed by its own name, that no one learns or raises.</summary>
    static void WritePotions(YamlNode recipes, SkillKit kit, JobOutput output)
    {
        foreach (var (key, recipe) in recipes.Members)
        {
            recipe.AllowOnly([.. Skill.Keys, "name", "ready"]);
            var rows = new SkillRows(kit, output);
            // The "magic" weapon sets no effect or sound of its own, so the element decides them.
            var user = new SkillUser(recipe["element"].Text, Weapon.Kinds["magic"]);
            var icon = $"potion_{key}";
            var name = output.TextCell($"Skill_{icon}", recipe["name"]);
            // The skill's key carries the "potion_" prefix, while the row below is keyed by the
            // bare name; SkillIndex links the two.
            var skill = new Skill(icon, SkillKind.Team, recipe, user, kit, 1);
            rows.WriteIcon(skill, icon);
            output.Row(
                "MasterSkillInfo",
                key,
                new
                {
                    Group = key,
                    Level = 1,
                    SkillIndex = skill.Key,
                    Sequence = 0,
                    UnlockLevel = 1,
                    StartTime = recipe["ready"].Int,
                    Conditions = Array.Empty<string>(),
                    MagicGemCostToPreUnlock = "",
                    MagicGemCostToLevelUp = "",
                    Potion = true,
                    ResourceList = rows.Write(skill, name, icon),
                },
                recipe.Where
            );
        }
    }

    /// <summary>
    /// Writes one MasterSkillInfo row and one skill for each level from 1 to MasterLevels. With
    /// "unlock: 4" the levels open at 4, 7, 10, 13 and 16. The cost to unlock early is blank when
    /// unlock is 1 or less, and the last level has no cost to level up, as nothing follows it.
    /// </summary>
    static void WriteMasterSkill(string group, int sequence, YamlNode recipe, SkillKit kit, JobOutput output)
    {
        recipe.AllowOnly([.. Skill.Keys, "name", "unlock", "ready", "condition"]);
        var rows = new SkillRows(kit, output);
        var user = new SkillUser(recipe["element"].Text, Weapon.Kinds["magic"]);
        var (icon, unlock) = ($"master_{group}", recipe["unlock"].Int);
        var name = output.TextCell($"Skill_{icon}", recipe["name"]);
        for (var level = 1; level <= MasterLevels; level++)
        {
            var skill = new Skill($"{icon}_{level}", SkillKind.Team, recipe, user, kit, level);
            // All levels show the same picture under a name without the level, so it is painted
            // only once.
            if (level == 1)
                rows.WriteIcon(skill, icon);
            // ResourceList calls rows.Write while the row's cells are being built, so the level's
            // skill rows are written before this row.
            output.Row(
                "MasterSkillInfo",
                $"{group}_{level}",
                new
                {
                    Group = group,
                    Level = level,
                    SkillIndex = skill.Key,
                    Sequence = sequence,
                    // Each further level asks the master for a few more levels of its own.
                    UnlockLevel = unlock + LevelsBetweenUpgrades * (level - 1),
                    StartTime = recipe["ready"].Int,
                    Conditions = recipe.Find("condition")?.OneOrMany.Select(condition => condition.Text) ?? [],
                    MagicGemCostToPreUnlock = unlock > 1 ? "MasterSkillUnlock" : "",
                    MagicGemCostToLevelUp = level < MasterLevels ? $"MasterSkillLevelUp{level}" : "",
                    ResourceList = rows.Write(skill, name, icon),
                },
                recipe.Where
            );
        }
    }
}
