using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>What both result popups of background play read from the server's result.</summary>
public static class BackgroundPlayResults
{
    /// <summary>The amounts that the reward popup shows in lines of their own, not as icons.</summary>
    static readonly string[] Amounts = ["Exp", "Gold", "GuildToken", "GuildPoint"];

    /// <summary>The count of the first reward of that type, or 0.</summary>
    public static int FirstCount(JSONNode result, string type) =>
        Util.GetCurrencyTypeReward(result.Peek("Rewards"), type);

    /// <summary>
    /// The icons of the reward list, in order: what the plays brought, less the books and stamina that came back and
    /// less what an event added on top, then the event's additions, marked as its bonus. Amounts that have lines of
    /// their own, and anything that comes to nothing, are left out.
    /// </summary>
    public static List<JSONNode> ItemsShown(JSONNode result, string withdrawnBook, bool showsRaidTokens)
    {
        var (books, stamina) = (result.Peek("WithdrawalExpBookCount").AsInt, result.Peek("WithdrawalStamina").AsInt);
        var items = result
            .Peek("Rewards")
            .Childs.Where(reward => !Amounts.Contains(reward["Type"].Value) && reward["Count"].AsInt > 0)
            .Select(reward => reward.Copy())
            .ToList();
        foreach (var item in items)
        {
            if (books > 0 && item["Type"].Value == "ExpBook" && item.Peek("Index").Value == withdrawnBook)
                item["Count"] = item["Count"].AsInt - books;
            if (stamina > 0 && item["Type"].Value == "Stamina")
                item["Count"] = item["Count"].AsInt - stamina;
        }
        var bonuses = result.Peek("EventBonusRewardsForCampaignReward").Childs.Select(AsBonus).ToList();
        Util.SubtractBonusRewards(items, bonuses);
        return
        [
            .. items
                .Concat(bonuses)
                .Where(item => item["Count"].AsInt > 0 && (showsRaidTokens || item["Type"].Value != "RaidToken")),
        ];

        static JSONNode AsBonus(JSONNode reward)
        {
            var bonus = reward.Copy();
            bonus["IsBonus"] = true;
            return bonus;
        }
    }

    /// <summary>Withdrawn experience always comes as the smallest book.</summary>
    public static string WithdrawnBookIndex()
    {
        var books = JSONManager.GetSJObject("ExpBookInfo", true);
        return books.Keys.MinBy(key => books[key]["ExpAmount"].AsInt) ?? "";
    }

    /// <summary>The gold and experience badges of the bonuses that were on; the box hides when none was.</summary>
    public static void ShowBonusRates(
        JSONNode result,
        Node container,
        TimeEventRateUpIcon gold,
        TimeEventRateUpIcon exp
    )
    {
        if (!result.Peek("GoldRate").Exists && !result.Peek("HeroExpRate").Exists)
        {
            container.IsActive = false;
            return;
        }
        var shown = false;
        foreach (
            var (badge, type, key) in (ReadOnlySpan<(TimeEventRateUpIcon, BonusRateUpType, string)>)
                [(gold, BonusRateUpType.Gold, "GoldRate"), (exp, BonusRateUpType.HeroExp, "HeroExpRate")]
        )
        {
            var rate = result.Peek(key).Exists ? result[key].AsFloat : 1;
            badge.Node.IsActive = rate != 1;
            if (rate != 1)
                badge.SetRate(type, rate);
            shown |= rate != 1;
        }
        container.IsActive = shown;
    }
}
