namespace Verdanel.LocalWorld;

/// <summary>The account's summon temple: its mileage and, for each summon, how it has been used.</summary>
public sealed class SummonTempleRecord : AccountState
{
    public int Mileage { get; set; }
    public int EquipmentMileage { get; set; }
    public List<SummonTempleUsage> Usages { get; set; } = [];

    /// <summary>The usage of a summon, made when first needed.</summary>
    public SummonTempleUsage UsageOf(Player player, string index)
    {
        if (Usages.Find(usage => usage.Index == index) is { } known)
            return known;
        // Before the first free summon its cool-down counts from the account's creation, as the client counts it.
        var usage = new SummonTempleUsage { Index = index, FreeUsedAt = player.Profile.CreatedAt };
        Usages.Add(usage);
        return usage;
    }

    protected internal override JsonObject Show() => new() { ["SummonTemple"] = base.Show() };

    protected internal override void OnNewDay(Player player) => Usages.ForEach(usage => usage.DailyFreeUseCount = 0);
}

/// <summary>How one summon of the temple has been used.</summary>
public sealed class SummonTempleUsage
{
    public string Index { get; set; } = "";
    public int UseCount { get; set; }
    public DateTime FreeUsedAt { get; set; }
    public int DailyFreeUseCount { get; set; }

    /// <summary>The offer of a discount that the next summon may answer; empty when there is none.</summary>
    public string DiscountSessionId { get; set; } = "";
}
