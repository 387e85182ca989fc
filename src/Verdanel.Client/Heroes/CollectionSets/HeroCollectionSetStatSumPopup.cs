/*
 * Shows twelve stat bonuses in two columns and redraws them when the account's collection set
 * dictionary reports a change. Layout builds the rows through Line, which fills each text field
 * and adds its row to lines. ShowSum then reads the summed bonus and passes each text with its
 * value to Show, which finds the row by the text's position in Texts. So the rows in Layout, the
 * entries in Texts and the values in ShowSum must keep one order.
 */
namespace Verdanel.Client.Heroes;

/// <summary>What the received steps of every collection set add to every hero, stat by stat.</summary>
public sealed class HeroCollectionSetStatSumPopup : PopupBase
{
    public CustomText PlusHp = null!;
    public CustomText PlusAtk = null!;
    public CustomText PlusSpd = null!;
    public CustomText PlusMpSpd = null!;
    public CustomText PlusCriProbability = null!;
    public CustomText PlusCriTimes = null!;
    public CustomText PlusDmgReduce = null!;
    public CustomText PlusVampiric = null!;
    public CustomText PlusBlockProbability = null!;
    public CustomText PlusBlockRate = null!;
    public CustomText PlusDirectHitProbability = null!;
    public CustomText PlusDirectHitTimes = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The dictionary only signals the change: the handler ignores what it is given and reads
        // the sum afresh. Layout must have run by then, since ShowSum needs the texts and their
        // rows.
        MyAccountInfo.Instance.HeroCollectionSetDictionary.Watch(_ => ShowSum()).WhileAlive(this);
    }

    void ShowSum()
    {
        var sum = MyAccountInfo.Instance.AddedHeroStatByHeroCollectionSet;
        Show(PlusHp, Util.intToIntString_Sign(sum.Hp), sum.Hp);
        Show(PlusAtk, Util.intToIntString_Sign(sum.Atk), sum.Atk);
        // The rates follow health and attack, in the order of the lines.
        var rates = Texts[2..];
        double[] values =
        [
            sum.SpdUpRate,
            sum.MpSpdUpRate,
            sum.CriProbability,
            sum.CriTimes,
            sum.DamageReduceRate,
            sum.VampiricRate,
            sum.BlockProbability,
            sum.BlockRate,
            sum.DirectHitProbability,
            sum.DirectHitTimes,
        ];
        // Ten texts are left once the first two are cut off, and values needs one entry for each.
        // Stat 0 pairs PlusSpd with SpdUpRate; a text added to Texts alone would run past the end
        // of values.
        for (var stat = 0; stat < rates.Length; stat++)
            Show(rates[stat], Util.doubleUnderZeroToDoubleString_Sign_Percent(values[stat]), values[stat]);
    }

    // A bonus that no set gives yet reads muted, its name and mark too, so the ones that count stand out.
    void Show(CustomText text, string value, double amount)
    {
        text.Value = value;
        // Only an exact zero is muted; a negative amount would be green as well.
        text.Color = amount == 0 ? Palette.Muted : Palette.Green;
        // PlusSpd is at 2 in Texts, so its row is lines[2]. A text missing from Texts would give
        // -1 and throw here.
        var line = lines[Array.IndexOf(Texts, text)];
        line.GetOrAdd<GroupAlpha>().Alpha = amount == 0 ? 0.6f : 1;
    }

    CustomText[] Texts =>
        [
            PlusHp,
            PlusAtk,
            PlusSpd,
            PlusMpSpd,
            PlusCriProbability,
            PlusCriTimes,
            PlusDmgReduce,
            PlusVampiric,
            PlusBlockProbability,
            PlusBlockRate,
            PlusDirectHitProbability,
            PlusDirectHitTimes,
        ];

    readonly List<Node> lines = [];

    protected override Node Layout() =>
        Columns(
                2,
                Space.Small,
                Line("Hp", out PlusHp),
                Line("Atk", out PlusAtk),
                Line("SpdUpRate", out PlusSpd),
                Line("MpSpdUpRate", out PlusMpSpd),
                Line("CriProbability", out PlusCriProbability),
                Line("CriTimes", out PlusCriTimes),
                Line("DamageReduceRate", out PlusDmgReduce),
                Line("VampiricRate", out PlusVampiric),
                Line("BlockProbability", out PlusBlockProbability),
                Line("BlockRate", out PlusBlockRate),
                Line("DirectHitProbability", out PlusDirectHitProbability),
                Line("DirectHitTimes", out PlusDirectHitTimes)
            )
            .Width(620);

    // The lines stand in the order of the info tab's stats, each with that stat's mark.
    Node Line(string stat, out CustomText value)
    {
        // The count before the row is added is the row's own index, 0 for Hp and 1 for Atk, so
        // adding it earlier would shift each mark by one.
        var line = ListRow(
            Icon(HeroStatInHeroInfoListPanel.Marks[lines.Count], 18),
            Label(StatText.NameKey(stat)).Grow(),
            Strong(out value).Colored(Palette.Green)
        );
        lines.Add(line);
        return line;
    }
}
