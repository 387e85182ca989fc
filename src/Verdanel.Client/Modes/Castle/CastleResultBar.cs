namespace Verdanel.Client.Modes;

/// <summary>
/// Where a castle point total stands on the result screen's bar: the bar's left end is the threshold of the grade
/// below, its middle that of the grade reached, its right end that of the grade above.
/// </summary>
public static class CastleResultBar
{
    /// <summary>The three thresholds around a grade: below (none when it is the lowest), its own, above.</summary>
    public readonly record struct Thresholds(int? Lower, int Middle, int Upper, bool IsBest);

    public readonly record struct Ends(float Left, float Middle, float Right);

    /// <summary>A smaller number is a better grade; at the best grade the upper end is the total that would promote it.</summary>
    public static Thresholds Of(int grade)
    {
        var table = Tables.CastleGradeInfo;
        var (lower, own, better) = (table.Get(grade + 1), table.Get(grade), table.Get(grade - 1));
        var isBest = !better.Exists;
        return new(
            lower.Exists ? lower["CastlePointToDemote"].AsInt : null,
            own.Exists ? own["CastlePointToDemote"].AsInt : 0,
            isBest ? own["CastlePointToPromote"].AsInt : better["CastlePointToDemote"].AsInt,
            isBest
        );
    }

    /// <summary>The bar position of the old total or the new one, given whether points were won.</summary>
    public static float PositionOf(int points, bool isOld, int oldPoints, int newPoints, Thresholds at, Ends x)
    {
        if (points < at.Middle && at.Lower is not { } low)
            return x.Middle;
        if (at.Lower is { } lower && points >= lower && points < at.Middle)
            return x.Left + (points - lower) * (x.Middle - x.Left) / (float)(at.Middle - lower);
        if (points >= at.Middle && points <= at.Upper)
            return at.Upper == at.Middle
                ? x.Middle
                : x.Middle + (points - at.Middle) * (x.Right - x.Middle) / (float)(at.Upper - at.Middle);
        if (isOld)
            return at.Lower is null && oldPoints < newPoints ? x.Middle
                : oldPoints < newPoints ? x.Left
                : x.Right;
        return at.IsBest && oldPoints > newPoints ? x.Middle
            : oldPoints < newPoints ? x.Right
            : x.Left;
    }

    /// <summary>A change of points as the bar's label counts it: signed, and "+0" for nothing.</summary>
    public static string ChangeText(float change) =>
        ((int)MathF.Truncate(change)).ToString("+0;-#", System.Globalization.CultureInfo.InvariantCulture);
}
