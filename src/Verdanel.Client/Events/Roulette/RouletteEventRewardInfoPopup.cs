namespace Verdanel.Client.Events;

/// <summary>Every cell of every wheel with its reward and its limit, daily or for the account.</summary>
public sealed class RouletteEventRewardInfoPopup : PopupBase
{
    public CustomText[] RewardNames = [];
    public CustomText[] LimitTexts = [];

    /// <summary>A cell's limit: the daily one when set, else the account's, else none.</summary>
    public static (string Key, int Count)? LimitOf(JSONNode row) =>
        row["DailyLimitCount"].AsInt >= 1 ? ("{RouletteEventRewardInfoPopup.DailyLimit}", row["DailyLimitCount"].AsInt)
        : row["LimitCount"].AsInt < 1 ? null
        : ("{RouletteEventRewardInfoPopup.AccountLimit}", row["LimitCount"].AsInt);

    protected override void ApplyData()
    {
        base.ApplyData();
        foreach (var name in RewardNames)
            name.SetText("{RouletteEventRewardInfoPopup.Item" + name.Node.Name + "}");
        foreach (var limit in LimitTexts)
        {
            if (LimitOf(Tables.RouletteCellInfo.Get(limit.Node.Name)) is var (key, count))
                limit.SetText(key, count);
            else
                limit.SetText("");
        }
    }

    protected override Node Layout()
    {
        var keys = Tables.RouletteCellInfo.Rows.Select(row => $"{row["Level"].AsInt}_{row["Order"].AsInt}").ToList();
        RewardNames = new CustomText[keys.Count];
        LimitTexts = new CustomText[keys.Count];
        return Well(
                VerticalScroll(
                    Column(
                        Space.Tiny,
                        keys.Select(
                                (key, i) =>
                                    ListRow(
                                        Label(out RewardNames[i]).Named(key).Grow(),
                                        Caption(out LimitTexts[i]).Colored(Palette.Gold).Named(key)
                                    )
                            )
                            .ToArray()
                    )
                )
            )
            .Size(460, 420);
    }
}
