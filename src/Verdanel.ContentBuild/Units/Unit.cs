using Verdanel.ContentBuild.Skills;

namespace Verdanel.ContentBuild.Units;

// The members of these enumerations are the words of the tables.
enum UnitType
{
    Hero,
    Mob,
    Boss,
    Guardian,
}

enum Role
{
    Attack,
    Defence,
    Shield,
    Spell,
}

enum Rarity
{
    Common,
    Uncommon,
    Rare,
    Legend,
}

enum Position
{
    Center,
    Front,
    Side,
}

/// <summary>A hero, monster, boss or guardian, as its recipe in content/units describes it.</summary>
sealed class Unit(SourceFile file)
{
    public YamlNode Recipe { get; } =
        file.ReadYaml()
            .AllowOnly(
                "name",
                "shortName",
                "title",
                "story",
                "role",
                "rarity",
                "element",
                "position",
                "speed",
                "weapon",
                "costumes",
                "form",
                "skills",
                "passive"
            );

    /// <summary>Its key in HeroInfo, and the name of its model.</summary>
    public string Id => file.Stem;

    public UnitType Type =>
        file.Path.Split('/')[1] switch
        {
            "heroes" => UnitType.Hero,
            "monsters" => UnitType.Mob,
            "bosses" => UnitType.Boss,
            "guardians" => UnitType.Guardian,
            _ => throw Recipe.Error("a unit belongs in heroes, monsters, bosses or guardians"),
        };

    public Role Role => Recipe["role"].Enum<Role>();
    public Rarity Rarity => IsOwned ? Recipe["rarity"].Enum<Rarity>() : Rarity.Common;

    /// <summary>A hero or a castle's guardian: a unit that a player owns, grows and fields.</summary>
    public bool IsOwned => Type is UnitType.Hero or UnitType.Guardian;
    public Position Position => Recipe["position"].Enum<Position>();
    public string Element => Recipe["element"].Text;
    public Weapon Weapon => Recipe["weapon"].Among(Weapon.Kinds);
    public int Speed => Recipe["speed"].Int;
    public IReadOnlyList<YamlNode> Costumes => Recipe.Find("costumes")?.Items ?? [];

    /// <summary>What a Transform buff turns it into.</summary>
    public YamlNode? Form => Recipe.Find("form")?.AllowOnly("model", "skills");
}
