using System.Globalization;

namespace Verdanel.Client.Guild;

/// <summary>How the war's reward screens write rates and contributions.</summary>
public static class GuildWarRewardRules
{
    /// <summary>The colour of a rate that the victory multiplier has raised.</summary>
    public const string RaisedRateColor = "#28FF00FF";

    /// <summary>
    /// A rate in whole per cent, cut towards zero. The product is first rounded to nine decimals, so that a rate of
    /// 0.29, whose double is a hair below it, is 29 and not 28; 7.5 still gives 7.
    /// </summary>
    public static int RatePercent(double fraction, double multiplier = 1) =>
        (int)Math.Truncate(Math.Round(fraction * 100 * multiplier, 9));

    /// <summary>A guild's total of a reward currency and its rate: "1,234(5%)", the bracket green when a win raised it.</summary>
    public static string TotalDescription(int amount, double fraction, bool isWin, double multiplier)
    {
        var raised = isWin && multiplier > 1.0;
        var percent = Number(RatePercent(fraction, raised ? multiplier : 1));
        return raised
            ? Util.toGN(amount) + "<color=" + RaisedRateColor + ">(" + percent + "%)</color>"
            : Util.toGN(amount) + "(" + percent + "%)";
    }

    /// <summary>A grade's rate as the reward information lists it: up to fifteen digits, as in 29% or 12.5%.</summary>
    public static string InfoRate(double fraction) =>
        (fraction * 100).ToString("G15", CultureInfo.InvariantCulture) + "%";

    /// <summary>A member's contribution and its share: "1,200(40%)".</summary>
    public static string ContributionText(JSONNode member) =>
        Util.toGN(member["_TotalContribuetPoint"].Value) + "(" + member["_TotalContribuetPointRate"].AsInt + "%)";

    /// <summary>The multiplier as a decimal number, for the line that tells it.</summary>
    public static string Multiplier(double multiplier) => multiplier.ToString("G15", CultureInfo.InvariantCulture);

    static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);
}
