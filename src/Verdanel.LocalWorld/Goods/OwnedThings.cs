namespace Verdanel.LocalWorld;

/// <summary>One thing of a player's, or one stack of them.</summary>
public abstract class OwnedThing
{
    public required string Id { get; init; }

    /// <summary>The key of its row in the table of its kind.</summary>
    public required string Index { get; set; }

    public int Count { get; set; } = 1;
}

/// <summary>A hero, with all that can grow.</summary>
public sealed class OwnedHero : OwnedThing
{
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public int EvolveGrade { get; set; } = 1;
    public int PromotionGrade { get; set; }
    public int AwakeningGrade { get; set; }
    public int TranscendenceGrade { get; set; }
    public int TranscendencePoint { get; set; }
    public int UsedTranscendenceGrade { get; set; }
    public bool MaxTranscendenceGradeRewarded { get; set; }
    public int[] SkillLevels { get; set; } = [];

    /// <summary>By skill slot: what failed reinforcements have added to the next try's chance, from 0 to 1.</summary>
    public double[] SkillReinforcementBonusProbabilities { get; set; } = [];

    /// <summary>By slot; an empty text for an empty one.</summary>
    public string[] EquipmentIds { get; set; } = ["", "", "", "", "", ""];

    public RuneSlot[] Runes { get; set; } = [];
    public string CostumeId { get; set; } = "";
    public bool Protected { get; set; }

    /// <summary>When a request last changed the hero, so that a client can tell a changed record from an unchanged one.</summary>
    public DateTime UpdatedAt { get; set; }
}

/// <summary>A hero's place for a rune of one colour; the index is empty while it is.</summary>
public sealed record RuneSlot(string SlotType, string Index = "")
{
    static readonly string[] Colours = ["Red", "Green", "Gold", "White"];

    /// <summary>A hero's slots, empty and in random colours.</summary>
    public static RuneSlot[] Draw(Call call) =>
        [
            .. call
                .Random.GetItems(Colours, call.Tables["HeroConfigInfo"].Value<int>("RuneSlotCount"))
                .Select(colour => new RuneSlot(colour)),
        ];
}

/// <summary>A piece of equipment.</summary>
public sealed class OwnedEquipment : OwnedThing
{
    public int Level { get; set; }
    public int Exp { get; set; }
    public int TranscendenceGrade { get; set; }
    public JsonArray Options { get; set; } = [];
    public JsonArray Seals { get; set; } = [];
    public bool Protected { get; set; }
    public DateTime CreatedAt { get; init; }
}

/// <summary>A costume; a player has each at most once.</summary>
public sealed class OwnedCostume : OwnedThing
{
    public int Level { get; set; }
}

/// <summary>A stack of materials, books, tickets, runes or the like.</summary>
public sealed class OwnedProduct : OwnedThing
{
    public required string Type { get; init; }
}
