namespace Verdanel.LocalWorld;

/// <summary>What a unit's stats and skills come from.</summary>
public sealed record HeroBuild(string Index, int EvolveGrade, int Level)
{
    public int PromotionGrade { get; init; }
    public int AwakeningGrade { get; init; }
    public int TranscendenceGrade { get; init; }

    /// <summary>By slot; a slot beyond these has level 1.</summary>
    public int[] SkillLevels { get; init; } = [];

    public string[] Runes { get; init; } = [];
    public string Costume { get; init; } = "";
    public int CostumeLevel { get; init; }

    /// <summary>What the hero wears, slot by slot, leaving out empty slots.</summary>
    public WornPiece[] Equipment { get; init; } = [];

    /// <summary>The rows of HeroCollectionSetInfo of the steps that the owner has received, one for each group.</summary>
    public string[] CollectionSteps { get; init; } = [];

    public int SkillLevel(int slot) => slot < SkillLevels.Length ? SkillLevels[slot] : 1;

    public static HeroBuild Of(Player player, OwnedHero hero)
    {
        var costume = player.Belongings.Costumes.Find(owned => owned.Id == hero.CostumeId);
        return new(hero.Index, hero.EvolveGrade, hero.Level)
        {
            PromotionGrade = hero.PromotionGrade,
            AwakeningGrade = hero.AwakeningGrade,
            TranscendenceGrade = hero.TranscendenceGrade,
            SkillLevels = hero.SkillLevels,
            Runes = [.. hero.Runes.Select(slot => slot.Index).Where(index => index != "")],
            Costume = costume?.Index ?? "",
            CostumeLevel = costume?.Level ?? 0,
            Equipment =
            [
                .. from id in hero.EquipmentIds
                where id != ""
                let piece = player.Belongings.Equipments.Find(owned => owned.Id == id)
                where piece is not null
                select WornPiece.Of(piece),
            ],
            CollectionSteps =
            [
                .. player
                    .State<HeroCollection>()
                    .HeroCollectionSets.Select(step => $"{step.GroupIndex}_{step.Sequence}"),
            ],
        };
    }
}

/// <summary>A piece of equipment as it counts in a battle: its kind, its level and its rolls.</summary>
public sealed record WornPiece(string Index, int Level)
{
    /// <summary>By EquipmentOptionInfo row.</summary>
    public Roll[] Options { get; init; } = [];

    /// <summary>By EquipmentSealTypeInfo row.</summary>
    public Roll[] Seals { get; init; } = [];

    public static WornPiece Of(OwnedEquipment piece) =>
        new(piece.Index, piece.Level)
        {
            Options = [.. piece.Options.Select(option => Roll.Of(option!, "Index"))],
            Seals = [.. piece.Seals.Select(seal => Roll.Of(seal!, "Type"))],
        };
}

/// <summary>An option or a seal: which kind, and the value rolled for it.</summary>
public sealed record Roll(string Kind, double Value, int DigitAfterDecimalPoint)
{
    public static Roll Of(JsonNode roll, string kindMember) =>
        new(
            roll[kindMember]?.Deserialize<string>(Json.Options) ?? "",
            roll["Value"]?.Deserialize<double>(Json.Options) ?? 0,
            roll["DigitAfterDecimalPoint"]?.Deserialize<int>(Json.Options) ?? 0
        );
}
