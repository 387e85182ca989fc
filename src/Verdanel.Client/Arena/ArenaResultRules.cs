namespace Verdanel.Client.Arenas;

/// <summary>Where trophy counts lie on the result's bar, whose middle is at 0 and whose ends are at minus and plus half its width.</summary>
public static class ArenaResultRules
{
    /// <param name="lower">Where the grade below begins, or null when there is none.</param>
    /// <param name="middle">Where the grade reached begins.</param>
    /// <param name="upper">Where the grade above begins, or for the best grade a little past the count.</param>
    public readonly record struct Bounds(int? Lower, int Middle, int Upper);

    /// <summary>The bar's bounds around the grade that <paramref name="current"/> trophies reach.</summary>
    public static Bounds BoundsOf(int current)
    {
        var grades = Tables.ArenaGradeInfo;
        var grade = grades.GetByTrophy(current)["ArenaGrade"].AsInt;
        int? lower = grades.Get(grade + 1).Exists ? grades.GetRequiredArenaTrophy(grade + 1) : null;
        var upper = grades.Get(grade - 1).Exists ? grades.GetRequiredArenaTrophy(grade - 1) : (int)(current * 1.1);
        return new(lower, grades.GetRequiredArenaTrophy(grade), upper);
    }

    /// <summary>The start from the old count: held at the ends when it lies beyond them.</summary>
    public static float Start(Bounds bounds, int old, float halfWidth) =>
        Place(bounds, old, halfWidth)
        ?? (
            bounds.Lower is { } lower && old < lower ? -halfWidth
            : old > bounds.Upper ? halfWidth
            : 0
        );

    /// <summary>The end from the new count: the middle when it lies outside both halves.</summary>
    public static float End(Bounds bounds, int current, float halfWidth) => Place(bounds, current, halfWidth) ?? 0;

    static float? Place(Bounds bounds, int trophies, float halfWidth)
    {
        if (trophies < bounds.Middle && (bounds.Lower is not { } lower || trophies >= lower))
            return bounds.Lower is { } from && bounds.Middle > from
                ? -halfWidth + halfWidth * (trophies - from) / (bounds.Middle - from)
                : 0;
        if (trophies >= bounds.Middle && trophies <= bounds.Upper)
            return bounds.Upper > bounds.Middle
                ? halfWidth * (trophies - bounds.Middle) / (bounds.Upper - bounds.Middle)
                : 0;
        return null;
    }
}
