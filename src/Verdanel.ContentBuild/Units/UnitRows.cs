namespace Verdanel.ContentBuild.Units;

/// <summary>Writes one unit: its kind, its grades, and a costume, direction and model for each of its looks.</summary>
sealed class UnitRows(Unit unit, YamlNode clips, JobOutput output)
{
    public void Write()
    {
        var name = Text($"Hero_{unit.Id}", unit.Recipe["name"]);
        var story = Text($"Hero_{unit.Id}_Story", unit.Recipe["story"]);
        WriteKind(name, story);
        for (var grade = 1; grade <= Growth.HighestGrade; grade++)
            output.Row("HeroEvolveInfo", $"{unit.Id}_{grade}", Growth.At(unit, grade));

        WriteCostume(0, unit.Id, name, story);
        foreach (var (index, costume) in unit.Costumes.Index())
        {
            var model = costume.AllowOnly("model", "name", "story")["model"].Text;
            var title = Text($"Costume_{model}", costume["name"]);
            WriteCostume(index + 1, model, title, Text($"Costume_{model}_Story", costume["story"]));
        }
        if (unit.Form is { } form)
            WriteLook(FormDirection, form["model"].Text, "M", effectSize: 1.3);
    }

    string FormDirection => unit.Form is null ? "" : $"{unit.Id}_FormDirection";

    void WriteKind(string name, string story) =>
        output.Row(
            "HeroInfo",
            unit.Id,
            new
            {
                Name = name,
                AlignedName = name,
                SName = unit.Recipe.Find("shortName") is { } brief ? Text($"Hero_{unit.Id}_Short", brief) : name,
                Description = Text($"Hero_{unit.Id}_Title", unit.Recipe["title"]),
                HeroStory = story,
                UnitType = $"{unit.Type}",
                RoleType = $"{unit.Role}",
                Rarity = $"{unit.Rarity}",
                RewardType = unit.Type == UnitType.Hero ? "Normal" : "None",
                RecommendPosition = $"{unit.Position}",
                MinEvolveGradeForClient = Growth.FirstGrade(unit),
                MaxEvolveGrade = Growth.HighestGrade,
            }
        );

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
                MaxLevel = isDefault ? 1 : 5,
                Hp = isDefault ? 0 : 100,
                Atk = isDefault ? 0 : 15,
                HpUpByLevel = isDefault ? 0 : 50,
                AtkUpByLevel = isDefault ? 0 : 8,
            }
        );
        var isBoss = unit.Type == UnitType.Boss;
        WriteLook(direction, model, isBoss ? "XL" : "S", effectSize: isBoss ? 2 : 1);
    }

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
            }
        );
        output.Row("HeroModelInfo", model, new { ModelPath = $"Characters/{model}", ResourceList = FilesOf(model) });
        output.Row("TalkPortraitInfo", model, new { });
    }

    IEnumerable<string> FilesOf(string model) =>
        clips
            .Members.Keys.Where(clip => clip != "entrance" || unit.Type == UnitType.Boss)
            .Select(clip => $"MyPrefabs/Characters/{model}/Animations/{clip}.anim")
            .Prepend($"MyPrefabs/Characters/{model}/Object");

    string Text(string key, YamlNode text)
    {
        output.Text(key, text.Text, text.Where);
        return $"{{{key}}}";
    }
}
