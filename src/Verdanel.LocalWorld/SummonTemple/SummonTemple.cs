using System.Text.Json;

namespace Verdanel.LocalWorld;

/// <summary>
/// The summon temple: a summon is paid for by a free summon that is due, a ticket that the player holds, or its
/// price, less the first discount rate when it answers the temple's offer; each draw takes a group of the temple's
/// drop rates by its chance and then an outcome of that group's box. Equal heroes of one summon earn its twin bonus,
/// and every summon earns mileage, more while a bonus period runs.
/// </summary>
sealed class SummonTemple : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/summon-temple", call => call.Player.State<SummonTempleRecord>());
        routes.Post("/summon-temple/use", Summon);
    }

    static object Summon(Call call)
    {
        var player = call.Player;
        var row =
            call.Tables["SummonTempleInfo"].Find(call.Request.Text("SummonTempleIndex"))
            ?? throw new Refusal("NotFoundSummonTemple");
        Refusal.Unless(row.Flag("Use") || FirstOfType(call, row).Flag("Use"), "NotFoundSummonTemple");
        Refusal.Unless(IsOpen(call, row), "NotFoundActiveTimeEvent");
        RequireSpaceFor(call, row);
        var record = player.State<SummonTempleRecord>();
        var usage = record.UsageOf(player, row.Key);
        var offer = call.Request.Flag("Free") ? TakeFreeSummon(call, row, usage) : Pay(call, row, usage);
        usage.UseCount++;
        usage.DiscountSessionId = offer;

        List<Goods> drawn = [.. Enumerable.Range(0, int.Parse(row.Text("Name"))).Select(_ => Draw(call, row))];
        var twins = row.Flag("EnableTwinHero") ? TwinRewards.Of(call.Tables, drawn) : [];
        var rewards = player.Grant([
            .. drawn,
            .. row.List<Goods>("BonusProperties"),
            .. twins.SelectMany(twin => twin.Rewards),
        ]);
        EarnMileage(call, record, row);
        QuestEvents.Happened(player, QuestEvents.Summoned, drawn.Count);
        return new
        {
            Rewards = rewards,
            DefaultRewards = drawn,
            TwinRewardIndices = twins.Select(twin => twin.Index).ToArray(),
        };
    }

    /// <summary>A summon of equipment needs room among the pieces, any other room among the heroes.</summary>
    static void RequireSpaceFor(Call call, Row row) =>
        Refusal.If(
            row.Text("Type") == "GearTemple"
                ? call.Player.Belongings.Equipments.Count >= call.Player.Belongings.EquipmentInventorySlotCount
                : call.Player.Belongings.Heroes.Count >= call.Tables.UserConfig.Value<int>("MaxHeroInventoryCount"),
            "NotEnoughSpace"
        );

    /// <summary>A temple that only its event opens sells while a summon event of its type runs.</summary>
    static bool IsOpen(Call call, Row row) =>
        !FirstOfType(call, row).Flag("UseTimeEventForNewTab")
        || TimeEvents.IsRunning(call, "SummonTemple", p => (string?)p["SummonTempleType"] == row.Text("Type"));

    static Row FirstOfType(Call call, Row row) =>
        call.Tables["SummonTempleInfo"].Rows.First(other => other.Text("Type") == row.Text("Type"));

    /// <summary>Uses the free summon, which must be due; a free summon opens no offer.</summary>
    static string TakeFreeSummon(Call call, Row row, SummonTempleUsage usage)
    {
        var (coolDown, limit) = (row.Int("CoolDownMinutes"), row.Int("DailyFreeLimitCount"));
        Refusal.If(coolDown < 1, "NotFoundFreeSummon");
        Refusal.If(limit > 0 && usage.DailyFreeUseCount >= limit, "NoFreeSummonLeft");
        Refusal.If(usage.FreeUsedAt.AddMinutes(coolDown) > call.Now, "FreeSummonCoolDown");
        usage.FreeUsedAt = call.Now;
        usage.DailyFreeUseCount++;
        return "";
    }

    /// <summary>Takes a held ticket, or the price; returns the offer that a summon of gems opens for the next one.</summary>
    static string Pay(Call call, Row row, SummonTempleUsage usage)
    {
        var player = call.Player;
        var ticket = row.List<string>("SummonTicketIndices")
            .FirstOrDefault(index =>
                player.Belongings.Products.Exists(p => p.Type == "SummonTicket" && p.Index == index)
            );
        // A held ticket pays before any price, offer or not.
        if (ticket is not null)
        {
            player.Take(new Goods("SummonTicket", ticket));
            return "";
        }
        if (row.Int("GoldCost") >= 1)
        {
            player.Take(Goods.Of(Currency.Gold, row.Int("GoldCost")));
            return "";
        }
        var answered = call.Request.Text("DiscountSessionId");
        Refusal.If(
            answered.Length > 0 && (answered != usage.DiscountSessionId || !row.Flag("Discounting")),
            "InvalidDiscountSession"
        );
        var price = Goods.GemCost(call.Tables, row.Text("MagicGemCostIndex"));
        if (answered.Length > 0)
            price = price with { Count = Discounted(call.Tables, price.Count) };
        player.Take(price);
        return row.Flag("Discounting") ? NewOffer(call) : "";
    }

    /// <summary>
    /// The price less its first discount rate, truncated, computed in single precision as the client shows it. The
    /// client always offers the first rate, so every answered offer gets it.
    /// </summary>
    public static int Discounted(WorldTables tables, int price)
    {
        var rates = JsonSerializer.Deserialize<float[]>(tables.UserConfig.Value<string>("AddSummonDiscountRate"))!;
        return price - (int)MathF.Truncate(price * rates[0]);
    }

    static string NewOffer(Call call) => $"Offer-{call.Random.NextInt64():x16}";

    /// <summary>One draw: a group of the first drop-rate row by its chance, then one outcome of its box.</summary>
    static Goods Draw(Call call, Row row)
    {
        var rates = call.Tables["ProbabilityInfo"][row.List<string>("ProbabilityIndices")[0]];
        var group = call.Random.Pick(rates.List<RateGroup>("ProbabilityGroups"), group => group.Probability);
        var box = call.Tables["RandomBoxInfo"][group.RandomBoxIndex].List<BoxGroup>("Groups")[0];
        var outcomes = call.Tables["RandomBoxPropertyInfo"].Rows.Where(o => o.Text("GroupIndex") == box.GroupIndex);
        var outcome = call.Random.Pick([.. outcomes], o => o.Get<double?>("Weight") ?? 1);
        return new(outcome.Text("PropertyType"), outcome.Text("PropertyIndex"), outcome.Int("PropertyCount"));
    }

    static void EarnMileage(Call call, SummonTempleRecord record, Row row)
    {
        record.Mileage += row.Int("RewardMileage") * SummonTempleCalendar.Multiplier(call, Mileage.Multiply, "Mileage");
        record.EquipmentMileage +=
            row.Int("RewardEquipmentMileage")
            * SummonTempleCalendar.Multiplier(call, Mileage.Multiply, "EquipmentMileage");
    }

    sealed record RateGroup(string Name, double Probability, string RandomBoxIndex);

    sealed record BoxGroup(string GroupIndex);
}
