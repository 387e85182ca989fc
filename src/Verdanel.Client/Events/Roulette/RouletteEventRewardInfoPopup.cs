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

    public PropertyIcon[] RewardIcons = [];
    public (CustomText Text, int Level)[] LevelHeadings = [];

    protected override void ApplyData()
    {
        base.ApplyData();
        foreach (var (text, level) in LevelHeadings)
            text.SetText("{RouletteEvent_StepDesc}", level);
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

    // Each wheel under its own heading, each cell a row with its reward's picture; the list ends on a whole row.
    protected override Node Layout()
    {
        var keys = Tables.RouletteCellInfo.Rows.Select(row => $"{row["Level"].AsInt}_{row["Order"].AsInt}").ToList();
        RewardNames = new CustomText[keys.Count];
        LimitTexts = new CustomText[keys.Count];
        RewardIcons = new PropertyIcon[keys.Count];
        var entries = new List<Node>();
        var headings = new List<(CustomText, int)>();
        var level = 0;
        foreach (var (i, key) in keys.Index())
        {
            var row = Tables.RouletteCellInfo.Get(key);
            if (row["Level"].AsInt != level)
            {
                level = row["Level"].AsInt;
                entries.Add(Strong(out CustomText heading).Colored(Palette.Gold).Pad(Space.Small, Space.Tiny));
                headings.Add((heading, level));
            }
            entries.Add(
                ListRow(
                    Make(out RewardIcons[i]).Named($"Icon{key}").Size(IconSize.Tiny),
                    Label(out RewardNames[i]).Named(key).Grow(),
                    Caption(out LimitTexts[i]).Colored(Palette.Gold).Named(key)
                )
            );
        }
        LevelHeadings = [.. headings];
        return Well(ScrollList(Column(Space.Tiny, entries.ToArray()))).Size(460, 440);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var (i, name) in RewardNames.Index())
            RewardIcons[i]
                .InitByRewardJSON(
                    Tables.RouletteCellInfo.Get(name.Node.Name)["Rewards"][0],
                    MyEnum.RareEffectType.Default
                );
        // The name beside the picture says the amount, which the small picture has no room for.
        foreach (var icon in RewardIcons)
            icon.Count.IsEnabled = false;
    }
}
