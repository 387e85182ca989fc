/*
 * Writes one skill as factor rows, a SkillInfo row, a SkillDirectionInfo row with its script,
 * their texts and an atlas picture. Both Write overloads end in the second, which writes factors,
 * rules and direction, and for a channelled skill also a buff that keeps casting an inner skill,
 * the pulse, which it then writes by calling itself. The rows find each other by key, so
 * skill.Key, ChannelKey and pulse.Key have to agree wherever they appear. The file names returned
 * are drawn from the scripts, and SkillStep stores them in ResourceList.
 */
using static Verdanel.ContentBuild.Skills.Cues;

namespace Verdanel.ContentBuild.Skills;

/// <summary>Writes skills: their rows, factors, texts, scripts and icons.</summary>
sealed class SkillRows(SkillKit kit, JobOutput output)
{
    const string Atlas = "Skills";
    const int MostLines = 4;

    /// <summary>Writes a unit's skill, and returns the files that its script needs.</summary>
    public string[] Write(Skill skill, string name)
    {
        // The picture is stored under the skill's key, and the same key is passed on as the icon,
        // so the direction row points at this picture.
        WriteIcon(skill, skill.Key);
        return Write(skill, output.TextCell($"Skill_{skill.Key}", name, skill.Recipe.Where), skill.Key);
    }

    /// <summary>The same for a skill whose name and icon are written already.</summary>
    public string[] Write(Skill skill, string nameCell, string icon)
    {
        WriteFactors(skill);
        WriteRules(skill);
        var files = WriteDirection(skill, nameCell, icon);
        if (skill.Channelled is not { } pulse)
            return files;
        WriteChannel(skill, pulse, nameCell, icon);
        // The buff from WriteChannel casts pulse.Key, and this call writes the rows under that
        // key. The pulse shares the outer skill's name cell and icon, so it needs no text or
        // picture of its own.
        return [.. files, .. Write(pulse, nameCell, icon)];
    }

    /// <summary>A unit's skills have a round mask; master skills stay square.</summary>
    public void WriteIcon(Skill skill, string name)
    {
        var ground = skill.Kind == SkillKind.Ultimate ? "rays" : skill.Shape.Ground;
        var isRound = skill.Kind != SkillKind.Team;
        using var icon = kit.Icons.Skill(
            skill.Recipe["icon"],
            skill.User.Element,
            ground,
            isRound ? "round" : "square"
        );
        // Only the round form gets an alpha mask; a square picture passes null.
        output.AtlasPicture(Atlas, name, icon, alpha: isRound ? "skill" : null);
    }

    void WriteFactors(Skill skill)
    {
        foreach (var factor in skill.Main)
            factor.Write(output, LeadOf(skill));
        foreach (var factor in skill.Splash)
            factor.Write(output, "to the others hit, ");
        foreach (var factor in skill.Self)
            factor.Write(output, factor.Action == "Rescue" ? "also " : "on self, ");
    }

    /// <summary>
    /// Builds the words before a main factor from trigger and target: a skill triggered by Struck
    /// with target "E" gives "when struck: on the attacker, ". A target not listed adds nothing.
    /// </summary>
    static string LeadOf(Skill skill)
    {
        var whom = skill.Target switch
        {
            "E" => "on the attacker, ",
            "E*" => "on all foes, ",
            "O*" => "on all allies, ",
            _ => "",
        };
        // Entry leaves the target out. A skill with no trigger gets an empty lead unless it is an
        // Ability, which says "each time: " and its target.
        return skill.Trigger switch
        {
            Trigger.Entry => "on entering battle, ",
            Trigger.Acted => $"after acting: {whom}",
            Trigger.Struck => $"when struck: {whom}",
            _ => skill.Kind == SkillKind.Ability ? $"each time: {whom}" : "",
        };
    }

    /// <summary>
    /// Writes the SkillInfo row, which lists factors by key. The description lines also take in the
    /// pulse's main factors, so that the outer skill tells what its channel does, while the Main,
    /// Sub and Self columns hold only the skill's own.
    /// </summary>
    void WriteRules(Skill skill)
    {
        Factor[] factors = [.. skill.Main, .. skill.Splash, .. skill.Self, .. skill.Channelled?.Main ?? []];
        var lines = factors.Select(factor => factor.Key).ToList();
        var labels = factors.Select(factor => factor.Label).Distinct().ToList();
        if (skill.Channelled is { } pulse)
        {
            // The pulse's main factors stand last, so this puts the channel's line just before
            // them. With one main factor, one on self and one in the pulse, the index is 3 - 1 = 2
            // and the order is main, self, channel, pulse.
            lines.Insert(lines.Count - pulse.Main.Length, skill.ChannelKey);
            labels.Insert(0, "Channel");
        }
        // The channel's line counts too, so a channelled skill has room for three factors, its own
        // and the pulse's main ones together.
        if (lines.Count is 0 or > MostLines)
            throw skill.Recipe.Error($"a skill does from one to {MostLines} things");

        var summary = string.Join(", ", labels);
        output.Row(
            "SkillInfo",
            skill.Key,
            new
            {
                SkillKind = $"{skill.Kind}",
                MpCost = skill.Cost,
                OrderTarget = skill.Target,
                OrderTargetForTooltip = (skill.Channelled ?? skill).Target,
                Trigger = skill.Trigger?.ToString(),
                MainSkillFactorIndices = skill.MainKeys,
                SubSkillFactorIndices = skill.SubKeys,
                SelfSkillFactorIndices = skill.Self.Select(factor => factor.Key),
                SkillFactorIndicesForDesc = lines,
                SkillFunction = skill.Main.Select(factor => factor.Function).OfType<string>().FirstOrDefault(),
                SkillMainFunctionDesc = output.TextCell($"Skill_{skill.Key}_Summary", summary, skill.Recipe.Where),
            },
            skill.Recipe.Where
        );
    }

    string[] WriteDirection(Skill skill, string nameCell, string icon)
    {
        // Composed before the row, because the particle list and the returned files are both
        // picked out of the finished script.
        var script = new Script(skill, nameCell, kit).Compose();
        output.Row(
            "SkillDirectionInfo",
            $"{skill.Key}_Direction0",
            new
            {
                SkillIndex = skill.Key,
                Name = nameCell,
                Image = new { ImageName = icon, Atlas = "skill" },
                ShowUsingSkill = skill.Kind is not (SkillKind.Normal or SkillKind.Ability),
                SkillParticleList = NamesIn(script, "FX_"),
                SkillDirectionScript = script,
            },
            skill.Recipe.Where
        );
        return [.. FilesOf(script)];
    }

    /// <summary>
    /// Joins the skill to its pulse in two rows under one key: a factor that applies the buff for
    /// the time in "for", and the buff that casts the pulse at the interval in "every". Both values
    /// come from the pulse's recipe, not the outer skill's.
    /// </summary>
    void WriteChannel(Skill skill, Skill pulse, string nameCell, string icon)
    {
        var (key, where) = (skill.ChannelKey, pulse.Recipe.Where);
        var effect = $"FX_{skill.User.Element}_Channel";
        // The braces are plain text here, not C# interpolation. They hold paths to cells: Duration
        // in the factor row below, and ActionInterval in the buff row reached through BuffIndex.
        // Renaming those columns means changing this text as well.
        var description = output.TextCell(
            $"Factor_{key}",
            "Channel for [{ActionParams#Duration}] seconds, casting every "
                + "[{BuffInfo#ActionParams#BuffIndex#Params#ActionInterval}].",
            where
        );
        output.Row(
            "SkillFactorInfo",
            key,
            new
            {
                ActionIndex = "Buff",
                ActionParams = new { BuffIndex = key, Duration = pulse.Recipe["for"].Int },
                Beneficial = true,
                Score = 4,
                Description = description,
                DescriptionBySkillLevelUp = description,
            },
            where
        );
        output.Row(
            "BuffInfo",
            key,
            new
            {
                Name = nameCell,
                Description = output.TextCell(
                    $"Buff_{key}",
                    "casts again every [{Params#ActionInterval}] seconds",
                    where
                ),
                Beneficial = true,
                BuffIcon = "channel",
                BuffIconGroupIndex = "channel",
                BuffParticleList = new[] { effect },
                SwitchIndex = "Channeling",
                Params = new
                {
                    BuffIndex = key,
                    ActionInterval = pulse.Recipe["every"].Int,
                    ActionParams = new { SkillIndex = pulse.Key },
                },
                RemoveWhenKnockDown = true,
                RemoveWhenDisabled = true,
            },
            where
        );
        // The look goes under the buff's key and uses the skill's own icon, while the row's
        // BuffIcon is the shared "channel" picture that SkillStep paints.
        new BuffLook(nameCell, [effect, "bottom"], "SFX_Channel").Write(output, key, icon, "skill");
    }
}
