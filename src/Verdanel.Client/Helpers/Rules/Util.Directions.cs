/*
 * Turns table rows into the names of the scripts, effects and models to load for a hero or skill.
 * Skill and buff directions share DirectionOf, which lets a costume replace the default. For the
 * lobby, GetAllLastHeroResourceNames reads the saved hero ids through GetAllLastHeroDatas and
 * gathers the paths of each hero found. The methods keep no state of their own and read Tables and
 * Account at each call.
 */
namespace Verdanel.Client.Helpers;

// Which scripts, effects and models show a hero and its skills.
public static partial class Util
{
    public static string GetSkillDirectionIndex_BySkillAndCostume(string skillIndex, string? costumeIndex) =>
        DirectionOf(skillIndex, costumeIndex, "SkillDirectionIndexBySkillIndex");

    public static string GetBuffDirectionIndex_ByBuffAndCostume(string buffIndex, string? costumeIndex) =>
        DirectionOf(buffIndex, costumeIndex, "BuffDirectionIndexByBuffIndex");

    /// <summary>The effects of a skill and of the buffs that it gives, repeats included; null for an unknown direction.</summary>
    public static List<string>? GetSkillParticleNames(string? heroDirectionIndex, string skillDirectionIndex)
    {
        var direction = Tables.SkillDirectionInfo.Get(skillDirectionIndex);
        if (!direction.Exists)
            return null;

        var heroEffects = Tables.HeroDirectionInfo.Get(heroDirectionIndex).Peek("DefaultEffect");
        // The names cast, fly and hit stand for the hero's own default effects, so "hit" is
        // replaced by what DefaultEffect holds under that key. Other names pass unchanged, and
        // names that end up empty are dropped.
        var own = direction["SkillParticleList"]
            .Texts()
            .Select(name => name is "cast" or "fly" or "hit" ? heroEffects.Peek(name).Value : name)
            .Where(name => name != "");
        // The way to a buff's effects leads from the direction's skill to its main factors, then
        // through the factors whose action is Buff to the BuffIndex in their parameters.
        var ofBuffs = Tables
            .SkillInfo.Get(direction["SkillIndex"].Value, "MainSkillFactorIndices")
            .Texts()
            .Select(factor => Tables.SkillFactorInfo.Get(factor))
            .Where(factor => factor["ActionIndex"].Value == "Buff")
            .SelectMany(factor =>
                Tables.BuffInfo.Get(factor["ActionParams"]["BuffIndex"].Value, "BuffParticleList").Texts()
            );
        return [.. own, .. ofBuffs];
    }

    /// <summary>What must be loaded to show the hero in the lobby, as it is dressed now.</summary>
    public static List<string> GetAllResourceNamesForLastHero(HeroData heroData)
    {
        var direction = Tables.HeroDirectionInfo.Get(heroData.HeroDirectionIndex);
        var model = Tables.HeroModelInfo.Get(direction["HeroModelIndex"].Value, "ModelPath").Value;
        var changes = direction.Peek("ChangeModel");
        return
        [
            $"MyPrefabs/{model}/Object",
            .. changes
                .Peek("material")
                .Childs.Select(change => ResourceManager.GetChangeMaterialPath(change["mat"].Value)),
            .. changes.Peek("particle").Childs.Select(change => ResourceManager.GetParticlePath(change["name"].Value)),
            $"MyPrefabs/{model}/Animations/victory",
            $"MyPrefabs/{model}/Animations/wait",
        ];
    }

    /// <summary>Those heroes of the last battle's team that the player still owns.</summary>
    public static List<HeroData> GetAllLastHeroDatas() =>
        [.. Account.GetString("LastHeroIds").Split(',').Select(id => Account.GetHeroData(id)).OfType<HeroData>()];

    /// <summary>
    /// Heroes that share a model bring the same paths more than once, as nothing here removes
    /// repeats.
    /// </summary>
    public static List<string> GetAllLastHeroResourceNames() =>
        [.. GetAllLastHeroDatas().SelectMany(GetAllResourceNamesForLastHero)];

    /// <summary>
    /// A costume's entry for this index wins; without a costume or such an entry the name is built
    /// from the index, so "Slash" gives "Slash_Direction0".
    /// </summary>
    static string DirectionOf(string index, string? costumeIndex, string overridesKey)
    {
        var replacement = string.IsNullOrEmpty(costumeIndex)
            ? JSONNode.Missing
            : Tables.CostumeInfo.Get(costumeIndex).Peek("OverrideDirection").Peek(overridesKey).Peek(index);
        return replacement.Exists ? replacement.Value : $"{index}_Direction0";
    }
}
