using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>What both result popups of background play read from the server's result.</summary>
public static class BackgroundPlayResults
{
    /// <summary>The count of the first reward of that type, or 0.</summary>
    public static int FirstCount(JSONNode result, string type) =>
        result["Rewards"].Childs.FirstOrDefault(reward => reward["Type"].Value == type)?["Count"].AsInt ?? 0;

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
