/*
 * Turns one unit's recipe into rows of the hero, costume, direction, model and audio tables,
 * together with its texts and skills. Write is the entry and its order matters: WriteKind writes
 * the skills and thereby fills skillFiles, which WriteCostume then lists as the files of each
 * costume. WriteLook is shared by the costumes and the form. The rows refer to one another by keys
 * built from the unit's Id, so a change to a key must be made wherever it is used.
 */
using Verdanel.ContentBuild.Characters;
using Verdanel.ContentBuild.Skills;

namespace Verdanel.ContentBuild.Units;

/// <summary>Writes one unit: its kind, skills and grades, and a costume, direction and model for each of its looks.</summary>
sealed class UnitRows(Unit unit, SkillKit kit, JobOutput output)
{
    const int MostSkills = 3;

    // What a battle loads ahead for the unit's skills.
    readonly SortedSet<string> skillFiles = new(StringComparer.Ordinal);

    public void Write()
    {
        var name = output.TextCell($"Hero_{unit.Id}", unit.Recipe["name"]);
        var story = output.TextCell($"Hero_{unit.Id}_Story", unit.Recipe["story"]);
        WriteKind(name, story);
        // All six grades are written whatever the rarity: a Legend hero starts at grade 4 by
        // Growth.FirstGrade, but has rows for 1 to 3 too.
        for (var grade = 1; grade <= Growth.HighestGrade; grade++)
            output.Row("HeroEvolveInfo", $"{unit.Id}_{grade}", Growth.At(unit, grade));
        // Grade 0 is the state before any awakening: it adds nothing, but its row names the
        // materials of the first one. That makes seven rows, 0 to 6, and the last names no
        // materials.
        if (unit.IsOwned)
            for (var grade = 0; grade <= Growth.HighestAwakeningGrade; grade++)
                output.Row("HeroAwakeningInfo", $"{unit.Id}_{grade}", Growth.Awakened(unit, grade));
        // As with awakening, grade 0 carries the materials of the first step, which gives six
        // rows, 0 to 5.
        if (unit.IsOwned)
            for (var grade = 0; grade <= Growth.HighestPromotionGrade; grade++)
                output.Row("HeroPromotionInfo", $"{unit.Id}_{grade}", Growth.Promoted(unit, grade));

        // Number 0 is the unit's own look, with its Id as the model. HeroInfo points at the
        // direction written here, so it must keep this number.
        WriteCostume(0, unit.Id, name, story);
        // Costumes of the recipe count from 1, after the default. The number is part of their
        // keys, so inserting one before others renumbers those that follow; new ones belong at the
        // end if keys are to stay.
        foreach (var (index, costume) in unit.Costumes.Index())
        {
            var model = costume.AllowOnly("model", "name", "story")["model"].Text;
            var title = output.TextCell($"Costume_{model}", costume["name"]);
            WriteCostume(index + 1, model, title, output.TextCell($"Costume_{model}_Story", costume["story"]));
        }
        // A form has a look but no costume row; the costumes reach it through
        // ExtraHeroDirectionIndex.
        if (unit.Form is { } form)
            WriteLook(FormDirection, form["model"].Text, "M", effectSize: 1.3);
    }

    /// <summary>
    /// Write files the form's look under this key and the costumes refer to it, so both take it
    /// from here.
    /// </summary>
    string FormDirection => unit.Form is null ? "" : $"{unit.Id}_FormDirection";

    bool IsBoss => unit.Type == UnitType.Boss;

    // A guardian stands a head above the heroes it fights beside.
    string ModelSize =>
        unit.Type switch
        {
            UnitType.Boss => "XL",
            UnitType.Guardian => "M",
            _ => "S",
        };

    void WriteKind(string name, string story)
    {
        var skills = WriteSkills(unit.Recipe["skills"], $"{unit.Id}_Skill");
        var formSkills = unit.Form is { } form ? WriteSkills(form["skills"], $"{unit.Id}_FormSkill") : [];
        var passive = WritePassive();
        // A form's recipe allows only a model and skills, so the form shares the unit's own
        // passive.
        var formPassive = unit.Form is null ? null : passive;
        output.Row(
            "HeroInfo",
            unit.Id,
            new
            {
                Name = name,
                AlignedName = name,
                SName = unit.Recipe.Find("shortName") is { } brief
                    ? output.TextCell($"Hero_{unit.Id}_Short", brief)
                    : name,
                Description = output.TextCell($"Hero_{unit.Id}_Title", unit.Recipe["title"]),
                HeroStory = story,
                UnitType = $"{unit.Type}",
                RoleType = $"{unit.Role}",
                Rarity = $"{unit.Rarity}",
                RewardType = unit.Type == UnitType.Hero ? "Normal" : "None",
                RecommendPosition = $"{unit.Position}",
                MinEvolveGradeForClient = Growth.FirstGrade(unit),
                MaxEvolveGrade = Growth.HighestGrade,
                ActiveSkillIndices = skills,
                ExtraActiveSkillIndices = formSkills,
                PassiveSkill = passive,
                ExtraPassiveSkill = formPassive,
                // A hero's own equipment set changes no skills, but the client reads them from these columns.
                UniqueSetActiveSkillIndices = skills,
                UniqueSetExtraActiveSkillIndices = formSkills,
                UniqueSetPassiveSkill = passive,
                UniqueSetExtraPassiveSkill = formPassive,
                // The look of its first costume, which a talk shows when a line names none of the others.
                HeroDirectionIndex = $"{unit.Id}_Direction0",
            }
        );
    }

    /// <summary>
    /// The place in the recipe decides the kind: the second skill has slot 1, which is cast to
    /// SkillKind, and gets a key ending in 2. Reordering skills therefore changes their kinds. The
    /// count is checked before any of them is written.
    /// </summary>
    string[] WriteSkills(YamlNode skills, string prefix) =>
        skills.Members.Count is >= 1 and <= MostSkills
            ? [.. skills.Members.Select((skill, slot) => WriteSkill($"{prefix}{slot + 1}", (SkillKind)slot, skill))]
            : throw skills.Error($"a unit has from one to {MostSkills} skills");

    /// <summary>
    /// A unit without a passive leaves the section out and gets null. Only a section with exactly
    /// one member passes, so an empty one throws as well.
    /// </summary>
    object? WritePassive() =>
        unit.Recipe.Find("passive") switch
        {
            null => null,
            { Members.Count: 1 } one => new
            {
                Index = WriteSkill($"{unit.Id}_Passive", SkillKind.Ability, one.Members.Single()),
            },
            var several => throw several.Error("a unit has at most one passive skill"),
        };

    string WriteSkill(string key, SkillKind kind, KeyValuePair<string, YamlNode> named)
    {
        var user = new SkillUser(unit.Element, unit.Weapon, IsGiant: IsBoss);
        var skill = new Skill(key, kind, named.Value.AllowOnly(Skill.Keys), user, kit);
        // Skills that share a file add it once, and the ordinal order keeps the list the same
        // whatever the order of the skills.
        skillFiles.UnionWith(new SkillRows(kit, output).Write(skill, named.Key));
        return key;
    }

    /// <summary>
    /// The number ties the costume row to its direction row. The default costume has a single level
    /// and adds no strength, so only the others improve the unit.
    /// </summary>
    void WriteCostume(int number, string model, string name, string story)
    {
        var direction = $"{unit.Id}_Direction{number}";
        var isDefault = number == 0;
        output.Row(
            "CostumeInfo",
            $"{unit.Id}_Costume{number}",
            new
            {
                HeroIndex = unit.Id,
                Name = name,
                Description = story,
                DirectionNo = number,
                HeroDirectionIndex = direction,
                ExtraHeroDirectionIndex = FormDirection,
                ResourceList = skillFiles,
                MaxLevel = isDefault ? 1 : 5,
                Hp = isDefault ? 0 : 100,
                Atk = isDefault ? 0 : 15,
                HpUpByLevel = isDefault ? 0 : 50,
                AtkUpByLevel = isDefault ? 0 : 8,
            }
        );
        WriteLook(direction, model, ModelSize, effectSize: IsBoss ? 2 : 1);
    }

    /// <summary>
    /// The direction row has a key of its own, but the model, audio and portrait rows are keyed by
    /// the model, so two looks with the same model would write those three keys twice. The entrance
    /// script depends on the unit and not on the look: a boss has it in its form too.
    /// </summary>
    void WriteLook(string direction, string model, string size, double effectSize)
    {
        output.Row(
            "HeroDirectionInfo",
            direction,
            new
            {
                HeroIndex = unit.Id,
                HeroModelIndex = model,
                PortraitName = model,
                TalkPortrait = model,
                FullPortrait = model,
                ModelSize = size,
                EffectSize = effectSize,
                DefaultEffect = new
                {
                    cast = $"FX_{unit.Element}_Cast",
                    fly = $"FX_{unit.Element}_Bolt",
                    hit = $"FX_{unit.Element}_Hit",
                },
                AppearanceDirection = IsBoss ? Entrance.Script(unit.Element, kit.Clips[ClipTiming.Entrance]) : null,
            }
        );
        output.Row("HeroModelInfo", model, new { ModelPath = $"Characters/{model}", ResourceList = FilesOf(model) });
        // One hurt voice, the same in every language: the sound step gives each model its Damaged1.
        output.Row(
            "HeroAudioInfo",
            $"Characters/{model}",
            new { DamagedAudioCount_English = 1, DamagedAudioCount_Korean = 1 }
        );
        // The row sets no cells; its key alone enters the model in the table.
        output.Row("TalkPortraitInfo", model, new { });
    }

    /// <summary>
    /// The model's object comes first, then one animation for each clip of the kit. The entrance
    /// clip is left out except for bosses, in step with AppearanceDirection, which only they have.
    /// </summary>
    IEnumerable<string> FilesOf(string model) =>
        kit
            .Clips.Keys.Where(clip => clip != ClipTiming.Entrance || IsBoss)
            .Select(clip => $"MyPrefabs/Characters/{model}/Animations/{clip}.anim")
            .Prepend($"MyPrefabs/Characters/{model}/Object");
}
