namespace Verdanel.Client.Heroes;

/// <summary>How the info tab writes a stat: its base, and the part that growth, gear and bonuses add.</summary>
public static class HeroStatLines
{
    const string Worse = "E82B2BFF";

    /// <summary>One stat's texts; a bonus that makes the hero worse is red.</summary>
    public readonly record struct Line(string Name, string Base, string Bonus);

    public static Line[] Of(HeroData.Stat_ origin, HeroData.Stat_ current)
    {
        var bonus = current - origin;
        return
        [
            new("Hp", Util.toGN(origin.Hp), Flat(bonus.Hp)),
            new("Atk", Util.toGN(origin.Atk), Flat(bonus.Atk)),
            Speed("Spd", 1000, origin.Spd, current.Spd),
            Speed("MpSpd", 5, origin.MpSpd, current.MpSpd),
            Rate("CriProbability", origin.CriProbability, bonus.CriProbability),
            Rate("CriTimes", origin.CriTimes, bonus.CriTimes),
            Rate("DmgReduce", origin.DamageReduceRate, bonus.DamageReduceRate),
            Rate("Vampiric", origin.VampiricRate, bonus.VampiricRate),
            Rate("BlockProbability", origin.BlockProbability, bonus.BlockProbability),
            Rate("BlockRate", origin.BlockRate, bonus.BlockRate),
            Rate("DirectHitProbability", origin.DirectHitProbability, bonus.DirectHitProbability),
            Rate("DirectHitTimes", origin.DirectHitTimes, bonus.DirectHitTimes),
        ];
    }

    static string Flat(int bonus) => Red(bonus < 0, Util.toEmptyStringOrFormatString(bonus, Util.intToIntString_Sign));

    static Line Rate(string name, double origin, double bonus) =>
        new(
            name,
            Util.doubleUnderZeroToDoubleString_Percent(origin),
            Red(bonus < 0, Util.toEmptyStringOrFormatString(bonus, Util.doubleUnderZeroToDoubleString_Sign_Percent))
        );

    // Speeds are shown as the time between turns: a hero made quicker shows a minus, and one made slower a red plus.
    static Line Speed(string name, double scale, double origin, double current)
    {
        var quicker = double.Parse(
            TextFormat.Number(scale / origin - scale / current, "F2"),
            System.Globalization.CultureInfo.InvariantCulture
        );
        return new(
            name,
            TextFormat.Number(scale / origin, "F2"),
            Red(quicker < 0, Util.toEmptyStringOrFormatString(-quicker, Util.doubleToDoubleStringWith2Decimal_Sign))
        );
    }

    static string Red(bool worse, string text) => worse && text.Length > 0 ? Util.WrapColorTag(Worse, text) : text;
}
