using System.Text.Json;
using Verdanel.LocalWorld;

namespace Verdanel.Dev;

/// <summary>
/// What a player has won so far, as the world keeps it: currencies, heroes, items, levels, the mail, packages bought,
/// orders redeemed, summons, matches and every mark of a reward claimed. In the first hour each of these only grows,
/// but for the currencies that summons and matches spend and the parcels that are taken out of the mail.
/// </summary>
sealed record Holdings(SortedDictionary<string, long> Amounts)
{
    public static readonly Holdings None = new(new SortedDictionary<string, long>(StringComparer.Ordinal));

    /// <summary>The marks that a claim sets: each can be won only once.</summary>
    static readonly string[] ClaimMarks =
    [
        "UsedLevel",
        "guide:",
        "used stars:",
        // A package paid in the store is sold once for the one order that it redeems: the order is the mark.
        "redeemed orders",
        "summons",
        "quests rewarded",
        "job used:",
        "guild attended",
        "arena matches",
    ];

    /// <summary>Marks that a new day or week sets back: the period's quests and jobs, and the week's matches.</summary>
    static readonly string[] Periodic = ["quests rewarded", "job used:", "arena matches"];

    /// <summary>What a request may spend: currencies, and the parcels that a claim takes out of the mail.</summary>
    static bool IsSpent(string key) =>
        key.StartsWith("mail:", StringComparison.Ordinal) || Enum.TryParse<Currency>(key, out _);

    public static Holdings Of(Player player)
    {
        var amounts = new SortedDictionary<string, long>(StringComparer.Ordinal);
        foreach (var currency in Enum.GetValues<Currency>())
        {
            // Stamina is spent, and grows back by the clock; raid tokens come with each day.
            if (!currency.ToString().EndsWith("Stamina", StringComparison.Ordinal) && currency != Currency.RaidToken)
                amounts[$"{currency}"] = player.Amount(currency);
        }
        amounts["Level"] = player.Profile.Level;
        amounts["UsedLevel"] = player.Profile.UsedLevel;
        var belongings = player.Belongings;
        foreach (var hero in belongings.Heroes)
            amounts[$"hero:{hero.Index}"] = amounts.GetValueOrDefault($"hero:{hero.Index}") + 1;
        foreach (var product in belongings.Products)
            amounts[$"item:{product.Index}"] = amounts.GetValueOrDefault($"item:{product.Index}") + product.Count;
        amounts["equipment"] = belongings.Equipments.Count();
        foreach (var parcel in player.State<Mailbox>().Parcels)
        {
            var key = $"mail:{parcel.Property.Type}:{parcel.Property.Index}";
            amounts[key] = amounts.GetValueOrDefault(key) + parcel.Property.Count;
        }
        foreach (var purchase in player.State<CashPackagePurchases>().ProductPurchases)
            amounts[$"package:{purchase.Index}"] =
                amounts.GetValueOrDefault($"package:{purchase.Index}") + purchase.Ever;
        amounts["redeemed orders"] = player.Call.Store.All<RedeemedOrder>().Count(order => order.PlayerId == player.Id);
        foreach (var guide in player.State<Guides>().GuideCompletes)
            amounts[$"guide:{guide}"] = amounts.GetValueOrDefault($"guide:{guide}") + 1;
        var campaign = player.State<CampaignProgress>();
        foreach (var (difficulty, clears) in campaign.Clears)
        {
            amounts[$"clears:{difficulty}"] = clears.Count;
            amounts[$"stars:{difficulty}"] = clears.Sum(clear => clear.Star);
        }
        foreach (var (difficulty, used) in campaign.UsedStars)
            amounts[$"used stars:{difficulty}"] = used;
        amounts["summons"] = player.State<SummonTempleRecord>().Usages.Sum(usage => usage.UseCount);
        amounts["quests rewarded"] = player.State<QuestBook>().Quests.Count(quest => quest.Rewarded);
        foreach (var (_, record) in player.State<JobEventRecords>().Events)
        foreach (var (job, count) in record.Jobs)
            amounts[$"job used:{job}"] = amounts.GetValueOrDefault($"job used:{job}") + count.UsedCount;
        amounts["guild attended"] = player.State<GuildAttendanceDay>().Last is null ? 0 : 1;
        amounts["arena matches"] = ArenaRanks.RecordOf(player).ArenaMatchCount;
        amounts["raid clears"] = player.State<RaidAccount>().Raid.ActClears.Sum(clear => clear.ClearedStep);
        return new(amounts);
    }

    /// <summary>Null for a line that was cut short.</summary>
    public static Holdings? TryParse(string json)
    {
        try
        {
            var amounts = JsonSerializer.Deserialize<Dictionary<string, long>>(json)!;
            return new(new SortedDictionary<string, long>(amounts, StringComparer.Ordinal));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public bool IsSameAs(Holdings other) => Amounts.SequenceEqual(other.Amounts);

    public string ToJson() => JsonSerializer.Serialize(Amounts);

    /// <summary>How these differ from what was confirmed, worst first; empty if they are the same.</summary>
    /// <param name="unconfirmed">How many requests were on their way, whose effects may be here or not.</param>
    public List<string> Against(Holdings confirmed, int unconfirmed)
    {
        List<string> faults = [];
        var claims = 0L;
        foreach (var key in Amounts.Keys.Union(confirmed.Amounts.Keys).Order(StringComparer.Ordinal))
        {
            var (now, then) = (Amounts.GetValueOrDefault(key), confirmed.Amounts.GetValueOrDefault(key));
            if (now < then && !(unconfirmed > 0 && IsSpent(key)) && !Array.Exists(Periodic, key.StartsWith))
                faults.Add($"{key} was {then} when confirmed and is {now} now: it has been lost");
            else if (now > then && unconfirmed == 0)
                faults.Add($"{key} was {then} when confirmed and is {now} now, with nothing on its way");
            else if (now > then && IsClaimMark(key))
                claims++;
        }
        if (claims > unconfirmed)
            faults.Add($"{claims} rewards were marked claimed by only {unconfirmed} requests on their way");
        foreach (var (key, count) in Amounts)
        {
            if (key.StartsWith("guide:", StringComparison.Ordinal) && count > 1)
                faults.Add($"{key} is marked done {count} times");
        }
        return faults;
    }

    static bool IsClaimMark(string key) =>
        Array.Exists(
            ClaimMarks,
            mark => key == mark || (mark.EndsWith(':') && key.StartsWith(mark, StringComparison.Ordinal))
        );
}
