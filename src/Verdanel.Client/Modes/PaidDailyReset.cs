using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// A mode's reset of the day's victories, bought with magic gems: its price is the table's column for the mode, its
/// texts are the mode's own (the message that none are left, and the confirmation's title and message), and the count
/// it prices is the one the next press would buy.
/// </summary>
public readonly record struct PaidDailyReset(string Column, string NoneLeft, string Title, string Message)
{
    // The reset shows the gems that its press asks; with none left today it stays pressable, greyed, to say so.
    public void Price(CostButton button, int next)
    {
        var remaining = Tables.DailyResetInfo.GetRemainDailyResetCountByMagicGem(next, Column);
        button.ShowPrice(remaining >= 1);
        button.Unready = remaining < 1;
        if (remaining >= 1)
            button.SetCost(Tables.DailyResetInfo.GetCostByMagicGem(next, Column), CostType.MagicGem);
    }

    // Asks for the gems, then resets; with none left today it says so instead.
    public void Offer(int next, Action reset)
    {
        var remaining = Tables.DailyResetInfo.GetRemainDailyResetCountByMagicGem(next, Column);
        if (remaining < 1)
        {
            DialogManager.Instance.CreateMessage(NoneLeft);
            return;
        }
        var price = Tables.DailyResetInfo.GetCostByMagicGem(next, Column);
        DialogManager.Instance.CreateCostConfirmPopup(
            Title,
            Util.FormatTranslationString(Message, price, remaining),
            price,
            CostType.MagicGem,
            reset
        );
    }
}
